/*
 * Draws the mark for a trophy change: Play picks symbol and colour, fades the mark in and starts
 * an endless loop that lasts until the next Play stops it.
 */
namespace Zeth.Game.Home.Results;

/// <summary>The mark beside a trophy change: an arrow that climbs for a rise, a bar that breathes for none, an arrow that sinks for a fall.</summary>
public sealed class TrophySign(Icon mark) : Component
{
    /// <summary>
    /// How far the arrow moves from the middle, up or down.
    /// </summary>
    const float Travel = 18;
    const float StrokeSeconds = 0.6f;
    const float EntrySeconds = 0.3f;

    public enum Kind
    {
        Rise,
        Keep,
        Fall,
    }

    public Kind Shown { get; private set; }

    public void Play(Kind kind)
    {
        Shown = kind;
        // The loops never end by themselves, so an earlier one would go on moving the mark beside
        // the new one.
        Tween.KillAll(mark);
        (mark.Sprite, mark.Color) = kind switch
        {
            Kind.Rise => (Symbols.Up, Theme.Good),
            Kind.Fall => (Symbols.Down, Theme.Bad),
            _ => (Symbols.Minus, Theme.Muted),
        };
        var home = Vector2.Zero;
        mark.AnchoredPosition = home;
        mark.Alpha = 0;
        mark.TweenAlpha(1, EntrySeconds);
        if (kind == Kind.Keep)
        {
            Tween
                .To(1, 1.15f, StrokeSeconds, value => mark.LocalScale = new(value, value, 1))
                .Eased(Ease.InOutSine)
                .Looped(-1, LoopKind.BackAndForth)
                .For(mark);
            return;
        }
        // Gives the sign of the vertical offset: a rise swings between 0 and 18, a fall between 0
        // and -18.
        float direction = kind == Kind.Rise ? 1 : -1;
        Tween
            .To(0, 1, StrokeSeconds, value => mark.AnchoredPosition = home + new Vector2(0, direction * Travel * value))
            .Eased(Ease.InOutSine)
            .Looped(-1, LoopKind.BackAndForth)
            .For(mark);
    }

    public static TrophySign Build(float size)
    {
        var mark = new Icon(Symbols.Up, size).Named("Mark");
        // Leaves room for the travel both ways: size 64 gives a height of 100.
        return new Widget("TrophySign") { mark.At(Anchor.Center) }
            .Sized(size, size + 2 * Travel)
            .With(new TrophySign(mark));
    }
}
