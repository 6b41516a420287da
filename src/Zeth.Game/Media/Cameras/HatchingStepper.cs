namespace Zeth.Game.Media.Cameras;

/// <summary>Shifts the pencil strokes of shadows now and then, so that they look drawn anew.</summary>
/// <param name="interval">Seconds between shifts; 0 shifts every frame.</param>
/// <param name="start">The first offset, and the time that has already passed.</param>
public sealed class HatchingStepper(float interval, float start = 0)
{
    public const float UsualInterval = 0.07f;

    const float Shift = 0.15f;

    float HatchingOffsetTime = start;

    public float HatchingOffset { get; private set; } = start;

    public void Step()
    {
        HatchingOffsetTime += Clock.Delta;
        if (HatchingOffsetTime < interval)
            return;
        HatchingOffsetTime = 0;
        HatchingOffset += Shift;
        if (HatchingOffset > 1)
            HatchingOffset -= 1;
        ShaderValues.Global.Set(ShaderNames.HatchingOffset, HatchingOffset);
    }
}
