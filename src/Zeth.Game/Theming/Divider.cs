/*
 * Draws the line as two quads that meet in the middle, each blending from a transparent outer end
 * to the full colour at the centre.
 */
namespace Zeth.Game.Theming;

/// <summary>A fine line that fades out towards both ends, as wide as its parent.</summary>
public class Divider : Widget
{
    readonly Color color;

    public Divider(Color? color = null)
    {
        this.color = color ?? Theme.Steel;
        this.FillWidth().Tall(4);
    }

    protected override void Paint(Painter painter)
    {
        // The centre of the atlas's solid region, divided by the page size to give texture
        // coordinates; all corners share it, so only their colours vary.
        var uv = Atlas.Solid.Region.Center / new Vector2(Atlas.Page.Width, Atlas.Page.Height);
        foreach (float end in (ReadOnlySpan<float>)[Rect.X, Rect.Max.X])
        {
            painter.Shape(
                Atlas.Page,
                new(new(end, Rect.Y), uv, color.WithAlpha(0)),
                new(new(end, Rect.Max.Y), uv, color.WithAlpha(0)),
                new(new(Rect.Center.X, Rect.Max.Y), uv, color),
                new(new(Rect.Center.X, Rect.Y), uv, color)
            );
        }
    }
}
