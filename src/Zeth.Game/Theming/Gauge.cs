namespace Zeth.Game.Theming;

/// <summary>A rounded bar that is filled from the left. <see cref="Image.FillAmount"/> is its value.</summary>
public class Gauge : Image
{
    public Gauge(Color color)
        : base(Skins.GaugeFill, color) => Size = new(320, 32);

    public float Value
    {
        get => FillAmount;
        set => FillAmount = value;
    }

    public void Show(float amount, float full) => Value = full > 0 ? amount / full : 0;

    protected override void Paint(Painter painter)
    {
        if (!Visible)
            return;
        painter.Sprite(Skins.Track, Rect, Color.White.WithAlpha(Color.A));
        var margin = new Vector2(MathF.Min(4, Height / 7));
        var inner = Rect.Between(Rect.Min + margin, Rect.Max - margin);
        var filled = inner with { Width = inner.Width * Value };
        // A sliver is cut from a whole round end, which would otherwise be squeezed out of the track's shape.
        painter.Sprite(Skins.GaugeFill, filled with { Width = MathF.Max(filled.Width, inner.Height) }, Color, filled);
    }
}
