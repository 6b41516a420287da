namespace Zeth.Engine.Ui;

/// <summary>Tweens of a widget's own values, from what they are when the tween starts. The widget is their target.</summary>
public static class WidgetTweens
{
    extension(Widget widget)
    {
        public Tween TweenAlpha(float to, float seconds) =>
            Tween.To(() => widget.Alpha, to, seconds, alpha => widget.Alpha = alpha).For(widget);

        public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tween.To(() => widget.AnchoredPosition, to, seconds, at => widget.AnchoredPosition = at).For(widget);

        public Tween TweenAnchoredX(float to, float seconds) => TweenAnchored(widget, Axis.X, to, seconds);

        public Tween TweenAnchoredY(float to, float seconds) => TweenAnchored(widget, Axis.Y, to, seconds);

        public Tween TweenSizeDelta(Vector2 to, float seconds) =>
            Tween.To(() => widget.SizeDelta, to, seconds, size => widget.SizeDelta = size).For(widget);
    }

    public static Tween TweenColor(this Image image, Color to, float seconds) =>
        Tween.To(() => image.Color, to, seconds, color => image.Color = color).For(image);

    public static Tween TweenColor(this Label label, Color to, float seconds) =>
        Tween.To(() => label.Color, to, seconds, color => label.Color = color).For(label);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.To(() => image.FillAmount, to, seconds, amount => image.FillAmount = amount).For(image);

    static Tween TweenAnchored(Widget widget, Axis axis, float to, float seconds) =>
        Tween
            .To(
                () => widget.AnchoredPosition.Along(axis),
                to,
                seconds,
                value => widget.AnchoredPosition = widget.AnchoredPosition.With(axis, value)
            )
            .For(widget);
}
