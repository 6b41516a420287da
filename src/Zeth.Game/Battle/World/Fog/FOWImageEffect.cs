namespace Zeth.Game.Battle.World.Fog;

/// <summary>Has the camera on its object draw the fog of war over its picture.</summary>
public sealed class FOWImageEffect : Component
{
    protected override void OnEnable() => Owner.Get<Camera>()?.Fog = true;

    protected override void OnStart() => Enabled = FOWSystem.Instance is not null;

    protected override void OnDisable() => Owner.Get<Camera>()?.Fog = false;
}
