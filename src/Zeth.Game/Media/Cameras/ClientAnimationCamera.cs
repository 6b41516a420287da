namespace Zeth.Game.Media.Cameras;

/// <summary>The places on the battle's animation camera under which stagings put their pieces.</summary>
public sealed class ClientAnimationCamera : Component
{
    public required SceneObject canvasFront { get; init; }
    public required SceneObject canvasBack { get; init; }
    public required SceneObject worldGameObject { get; init; }
}
