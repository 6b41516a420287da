using Zeth.Game.Battle.Driver;

namespace Zeth.Game.Battle.World.Fog;

/// <summary>Holds a scene's fog settings, and adds the fog system of this participant's variant.</summary>
public sealed class FOWSystemFactory : Component
{
    // What the picture is multiplied by where the team has never looked, and where it is not looking now.
    public Color unexploredColor { get; init; } = new(0.05f, 0.05f, 0.05f, 1);
    public Color exploredColor { get; init; } = new(0.2f, 0.2f, 0.2f, 1);

    /// <summary>Seconds in which a new state of the fog fades in.</summary>
    public float textureBlendTime { get; init; } = 0.6f;
    public int blurIterations { get; init; } = 1;

    protected override void OnCreate() => ServerClientComponentManager.CreateFowSystemInstance(Owner);
}
