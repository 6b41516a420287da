/*
 * Animates one image from a single clock, time, which ReStart sets to zero and OnFrame advances.
 * Draw works out the phase from it alone: the glint until 0.1 s, the burst until 0.8 s, the pulses
 * until 4.8 s. It then hides the image and disables the component, which rests until the next
 * ReStart.
 */
namespace Zeth.Game.BattleView.Minimap.Pings;

/// <summary>The light behind a ping's icon: a glint, a burst and four pulses.</summary>
public sealed class EmotionBackLight : Component
{
    const float awakeAnimationTime = 0.1f;
    const float firstAnimationTime = 0.7f;
    const float loopAnimationTime = 1;
    const int loopNum = 4;
    const float firstScale = 1;
    const float loopScale = 0.7f;
    const float baseAlpha = 0.8f;

    static readonly Vector3 awakeScale = new(2, 0.08f, 1);

    float time;

    Image image => (Image)Owner;

    public void ReStart(Color color)
    {
        (time, image.Color, Enabled) = (0, color, true);
        Draw();
    }

    protected override void OnFrame()
    {
        time += Clock.Delta;
        Draw();
    }

    void Draw()
    {
        float burst = (time - awakeAnimationTime) / firstAnimationTime;
        // At 2.05 s this is (2.05 - 0.8) / 1 = 1.25: a quarter of the way through the second
        // pulse.
        float pulses = (time - awakeAnimationTime - firstAnimationTime) / loopAnimationTime;
        if (burst < 0)
            (image.LocalScale, image.Alpha) = (awakeScale * (1 - time / awakeAnimationTime), baseAlpha);
        else if (pulses < 0)
            Swell(firstScale, Ease.OutQuint, burst);
        else if (pulses < loopNum)
            Swell(loopScale, Ease.OutQuart, pulses % 1);
        else
            (image.Alpha, Enabled) = (0, false);
    }

    void Swell(float scale, Ease ease, float progress) =>
        (image.LocalScale, image.Alpha) = (new(scale * ease.At(progress)), baseAlpha * (1 - Ease.InExpo.At(progress)));
}
