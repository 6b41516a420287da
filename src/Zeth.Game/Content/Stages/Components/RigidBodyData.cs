namespace Zeth.Game.Content.Stages.Components;

/// <summary>
/// The body settings of a stage object. Stage files carry them; the engine has no dynamics to apply them to.
/// </summary>
public sealed class RigidBodyData : Component
{
    public float mass;
    public float drag;
    public float angularDrag;
    public int interpolation;
    public int collisionDetectionMode;
    public int constraints;
    public bool useGravity;
    public bool isKinematic;
}
