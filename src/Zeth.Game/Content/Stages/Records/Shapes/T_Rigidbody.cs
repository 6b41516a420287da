/*
 * Holds a body's physics settings as a fixed-size record, which AddToGo converts to a
 * RigidBodyData and attaches to the object.
 */
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Stages.Records.Shapes;

/// <summary>The record of an object's body settings.</summary>
[FixedRecord]
[CopiesTo(typeof(RigidBodyData))]
public partial struct T_Rigidbody
{
    public float mass;
    public float drag;
    public float angularDrag;
    public int interpolation;
    public int collisionDetectionMode;
    public int constraints;
    public bool useGravity;
    public bool isKinematic;

    /// <summary>
    /// Filler has a place in the record but is kept out of the copy to RigidBodyData.
    /// </summary>
    [NotCopied]
    public byte add_b_1;

    [NotCopied]
    public byte add_b_2;

    public readonly RigidBodyData AddToGo(SceneObject go) => go.With(Convert());
}
