/*
 * Builds tweens that read a property through a getter and write it back through its setter, so
 * each step has the setter's effects, such as repainting or placing the widget again. The lambdas
 * are static and get their object as an argument, which avoids a closure per tween. Every tween is
 * tied with For to the widget that it changes.
 */
namespace Zeth.Engine.Ui;

/// <summary>Tweens of a widget's own values, from what they are when the tween starts. The widget is their target.</summary>
public static class WidgetTweens
{
    extension(Widget widget)
    {
        public Tween TweenAlpha(float to, float seconds) =>
            Tween.To(widget, static w => w.Alpha, to, seconds, static (w, alpha) => w.Alpha = alpha).For(widget);

        public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tween
                .To(widget, static w => w.AnchoredPosition, to, seconds, static (w, at) => w.AnchoredPosition = at)
                .For(widget);

        public Tween TweenAnchoredX(float to, float seconds) => TweenAnchored(widget, Axis.X, to, seconds);

        public Tween TweenAnchoredY(float to, float seconds) => TweenAnchored(widget, Axis.Y, to, seconds);

        // The SizeDelta setter ends FitsWidth or FitsHeight on an axis whose value changes, so the
        // widget no longer follows its content there afterwards.
        public Tween TweenSizeDelta(Vector2 to, float seconds) =>
            Tween.To(widget, static w => w.SizeDelta, to, seconds, static (w, size) => w.SizeDelta = size).For(widget);
    }

    public static Tween TweenColor(this Image image, Color to, float seconds) =>
        Tween.To(image, static i => i.Color, to, seconds, static (i, color) => i.Color = color).For(image);

    public static Tween TweenColor(this Label label, Color to, float seconds) =>
        Tween.To(label, static l => l.Color, to, seconds, static (l, color) => l.Color = color).For(label);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.To(image, static i => i.FillAmount, to, seconds, static (i, amount) => i.FillAmount = amount).For(image);

    /// <summary>
    /// Each step reads the position anew and replaces one axis, so an X and a Y tween can run
    /// together: with X at 40 and Y at 10, a step of Y to 12 gives (40, 12). TweenAnchoredPosition
    /// writes both axes and would overwrite either.
    /// </summary>
    static Tween TweenAnchored(Widget widget, Axis axis, float to, float seconds) =>
        Tween
            .To(
                (Widget: widget, Axis: axis),
                static on => on.Widget.AnchoredPosition.Along(on.Axis),
                to,
                seconds,
                static (on, value) => on.Widget.AnchoredPosition = on.Widget.AnchoredPosition.With(on.Axis, value)
            )
            .For(widget);
}
