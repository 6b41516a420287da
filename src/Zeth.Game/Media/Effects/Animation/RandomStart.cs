namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Starts a loop at a random point, so that copies of it do not run in step.</summary>
public sealed class RandomStart : ClipListener
{
    const float EarliestPercent = 10;

    /// <param name="value1">The latest point, in percent of the clip.</param>
    public void RadnomStartNum(float value1) => PlayLoop(Chance.Range(EarliestPercent, value1) / 100);

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(RadnomStartNum), RadnomStartNum);
}
