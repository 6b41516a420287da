namespace Zeth.Game.Media.Effects.Scripts;

/// <summary>Scales a unit quad to cover the view of an orthographic camera; the main one unless another is given.</summary>
public sealed class AutoScaleQuad(Camera? targetCamera = null) : Component
{
    public void UpdateScale()
    {
        if ((targetCamera ??= Camera.Main) is { OrthographicSize: { } size } camera)
            Owner.LocalScale = new(2 * size * camera.Aspect, 2 * size, 0);
    }

    protected override void OnStart() => UpdateScale();
}
