namespace Zeth.Game.Theming;

/// <summary>A scroll view with a thin mark at its edge that shows how much more there is.</summary>
public class ScrollList : ScrollView
{
    /// <summary>Scrolls a column.</summary>
    public ScrollList(float gap = Theme.Gap, float padding = Theme.Gap)
        : this(new Column(gap, padding)) { }

    public ScrollList(Widget content, Axis direction = Axis.Y)
        : base(content, direction) => new Thumb(this).Fill().SetParent(this);

    /// <summary>A list made to fit grows with its content up to its largest size, and scrolls beyond it.</summary>
    protected override float Measure(Axis axis) =>
        axis == Axis.X ? (FitsWidth ? Content.PreferredWidth : 0)
        : FitsHeight ? Content.PreferredHeight
        : 0;

    sealed class Thumb(ScrollList list) : Widget(nameof(Thumb))
    {
        const float Thickness = 8;
        const float Shortest = 64;
        const float Margin = 4;

        protected override void Paint(Painter painter)
        {
            var axis = list.Vertical ? Axis.Y : Axis.X;
            float range = list.Range.Along(axis);
            if (range < 1 || list.Limits == ScrollLimits.None)
                return;
            float room = Size.Along(axis) - 2 * Theme.Gap;
            float length = MathF.Max(Shortest, room * room / (room + range));
            float start = Theme.Gap + (room - length) * Scalar.Clamp01(list.NormalizedPosition.Along(axis));
            var mark = list.Vertical
                ? new Rect(Rect.Max.X - Margin - Thickness, Rect.Y + start, Thickness, length)
                : new Rect(Rect.X + start, Rect.Y + Margin, length, Thickness);
            painter.Sprite(Skins.Rounded, mark, Theme.Muted.WithAlpha(0.55f));
        }
    }
}
