namespace Zeth.Game.Home.Results;

/// <summary>Fades a result logo in, in real time, while it shrinks to its final size in game time.</summary>
public sealed class ResultLogo(Image image) : Component
{
    Vector3 defaultSize;

    public float finishTime { get; set; } = 1.5f;
    public float finishSize { get; set; } = 0.7f;

    protected override void OnStart()
    {
        defaultSize = image.LocalScale;
        image.Alpha = 0;
        Tween.To(0, 1, finishTime, value => image.Alpha = value).Unscaled().For(image);
    }

    protected override void OnFrame()
    {
        var scale = image.LocalScale;
        if (scale.X <= finishSize && scale.Y <= finishSize && scale.Z <= finishSize)
            return;
        image.LocalScale = scale - (defaultSize - new Vector3(finishSize)) * (Clock.Delta / finishTime);
    }
}
