namespace Zeth.Game.Media.Effects;

/// <summary>Makes a pooled effect follow an object without being its child.</summary>
public sealed class EffectTrackingControl : Component
{
    public SceneObject? ParentGameObject { get; set; }
    public Quaternion AdditionalRotate { get; set; } = Quaternion.Identity;

    /// <summary>An offset in the world: it does not turn with the followed object.</summary>
    public Vector3 OccurrenceLocation { get; set; }

    protected override void OnEnable() => (ParentGameObject, AdditionalRotate) = (null, Quaternion.Identity);

    protected override void OnFrame()
    {
        if (!ParentGameObject.IsAlive())
            return;
        Owner.Position = ParentGameObject.Position + OccurrenceLocation;
        Owner.Rotation = ParentGameObject.Rotation * AdditionalRotate;
    }
}
