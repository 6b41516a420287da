namespace Zeth.Game.Media.Cameras;

/// <summary>The course of a camera's short radial blur.</summary>
struct RadialBlur(float time, float power)
{
    const float StrengthPerPower = 0.001f;

    readonly float RadialBlurTimeLength = time;
    readonly float RadialBlurPower = power * StrengthPerPower;
    float RadialBlurTime;

    public readonly bool IsRunning => RadialBlurTime < RadialBlurTimeLength;

    /// <summary>This frame's strength, after which the blur is a frame further.</summary>
    public float Step(bool grows)
    {
        if (!IsRunning)
            return 0;
        float progress = RadialBlurTime / RadialBlurTimeLength;
        RadialBlurTime += Clock.Delta;
        return (grows ? progress : 1 - progress) * RadialBlurPower;
    }
}
