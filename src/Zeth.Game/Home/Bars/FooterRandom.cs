using Zeth.Game.Media.Effects.Animation;

namespace Zeth.Game.Home.Bars;

/// <summary>Restarts the footer's decoration at one of two points, so that it keeps no steady beat.</summary>
public sealed class FooterRandom : ClipListener
{
    static readonly float[] starts = [0.02f, 0.25f];

    public void FooterRandomNum() => PlayLoop(starts[Chance.Range(0, starts.Length)]);

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(FooterRandomNum), FooterRandomNum);
}
