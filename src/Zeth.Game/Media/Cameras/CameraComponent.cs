namespace Zeth.Game.Media.Cameras;

/// <summary>A component that works the camera on its own object.</summary>
public abstract class CameraComponent : Component
{
    public Camera RefCamera =>
        field ??= Owner.Get<Camera>() ?? throw new InvalidOperationException($"{this} has no camera.");
}
