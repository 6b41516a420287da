namespace Zeth.Game.BattleView.Hub.Numbers;

/// <summary>The heights of a floating number's four digits over time. Each digit is later and lower than the last.</summary>
static class DigitBounce
{
    const float DelayPerDigit = 0.025f;

    public static readonly Track[] Heal = [Rise(0, -60), Rise(1, -50), Rise(2, -40), Rise(3, -30)];
    public static readonly Track[] Damage = [Hop(0, 100), Hop(1, 80), Hop(2, 60), Hop(3, 40)];

    static Track Rise(int digit, float from)
    {
        float delay = digit * DelayPerDigit;
        return new("", AnimatedValue.Position, new Keyframe(delay, from), new Keyframe(delay + 0.4f, 0, Ease.OutQuad));
    }

    /// <summary>Up, down past the rest and back, with the digit's delay before each of the three.</summary>
    static Track Hop(int digit, float peak)
    {
        float delay = digit * DelayPerDigit;
        float top = delay + 0.1f;
        float bottom = top + 0.25f;
        return new(
            "",
            AnimatedValue.Position,
            new Keyframe(delay, 0),
            new Keyframe(top, peak, Ease.OutQuad),
            new Keyframe(top + delay, peak),
            new Keyframe(bottom, -peak / 2, Ease.InOutQuad),
            new Keyframe(bottom + delay, -peak / 2),
            new Keyframe(bottom + delay + 0.2f, 0, Ease.OutQuad)
        );
    }
}
