/*
 * Draws a slider in layers, track first, then the gold bar, then the knob that hides the bar's
 * blunt end; the base class supplies HandleX and the pressed state.
 */
namespace Zeth.Game.Theming;

/// <summary>A slider with a gold bar and a round knob.</summary>
public class SliderBar : Slider
{
    const float KnobSide = 60;
    const float TrackHeight = 26;
    /// <summary>
    /// A pressed knob is 60 * 1.15 = 69 units, which still fits the height of 72.
    /// </summary>
    const float PressedGrowth = 1.15f;

    /// <summary>
    /// Half a knob of margin keeps a resting knob inside the slider at both ends.
    /// </summary>
    public SliderBar(float min = 0, float max = 1)
        : base(min, max) => (Size, EndMargin) = (new(480, 72), KnobSide / 2);

    protected override void Paint(Painter painter)
    {
        var track = new Rect(Rect.X, Rect.Center.Y - TrackHeight / 2, Width, TrackHeight);
        var margin = new Vector2(4);
        var knob = new Vector2(KnobSide * (IsPressed ? PressedGrowth : 1));
        painter.Sprite(Skins.Track, track, Color.White);
        painter.Sprite(
            Skins.GaugeFill,
            Rect.Between(track.Min + margin, new(HandleX, track.Max.Y - margin.Y)),
            Theme.Gold
        );
        painter.Sprite(Skins.Knob, new(new Vector2(HandleX, Rect.Center.Y) - knob / 2, knob), Color.White);
    }
}
