/*
 * Builds the cover and the sparkles that mark the footer's selected tab, as templates under the
 * two paths. HomeFooter instantiates each once and then moves the same instance from button to
 * button.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.Media.Effects.Animation;

namespace Zeth.Game.Home.Bars;

/// <summary>The two marks of the footer's selected tab.</summary>
static class TabEffects
{
    public const string CoverPath = "Animations/Home/FooterMenuBtn/BtnCaverEffect";
    public const string SparklesPath = "Animations/Home/FooterEffect/FooterEffect";

    [Template(CoverPath)]
    public static Widget Cover() => new Image(HomeArt.Load("tab_selected")).Fill(2, -14, 2, 0);

    [Template(SparklesPath)]
    public static Widget Sparkles() => [Sparkle(seconds: 1.3f), Sparkle(seconds: 1.7f), Sparkle(seconds: 2.2f)];

    /// <summary>
    /// The star rises 150 units per loop and is brightest at 30% of it, which is 0.39 s for a loop
    /// of 1.3 s. Both tracks find the icon by the name Star, so it must keep that name.
    /// </summary>
    static Widget Sparkle(float seconds)
    {
        const string Star = nameof(Star);
        var rise = new AnimationClip(ClipListener.LoopClip, seconds)
        {
            Loops = true,
            Tracks =
            [
                new(Star, AnimatedValue.Position, new(0, 0, 0, 0), new(seconds, 0, 150, 0)),
                new(Star, AnimatedValue.Alpha, new(0, 0), new(seconds * 0.3f, 1), new(seconds, 0)),
            ],
            Events = [new(0, nameof(FooterEffect.FuncFooterEffect), FooterTemplate.TabWidth)],
        };
        var sparkle = new Widget { new Icon(HomeArt.Load("sparkle"), 32).Named(Star).At(0, -40).Faded(0) };
        sparkle.With(new ClipPlayer(rise) { AutoPlay = rise.Name });
        sparkle.With(new FooterEffect());
        return sparkle;
    }
}
