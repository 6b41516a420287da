/*
 * Turns sprites and simple shapes into textured geometry in the widget's space, where y points up
 * while texture rows run down. Sprite cuts its rectangle into nine parts, which Slice crops and
 * hands to Quad. The other shapes list their corners in order around the outline and hand them to
 * Shape, so each outline must be wholly visible from its first corner.
 */
namespace Zeth.Engine.Ui.Drawing;

public sealed partial class Painter
{
    const int StepsOfRoundCorner = 8;

    /// <summary>A sprite over a rectangle, nine-sliced if it has a border, and cut to <paramref name="crop"/>.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color color, Rect? crop = null)
    {
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0 || !CanShow(rect))
            return;
        var (border, region) = (sprite.Border, sprite.Region);
        // Borders that do not fit shrink alike on both axes, so that round corners stay round.
        float room = MathF.Min(rect.Width / (border.Left + border.Right), rect.Height / (border.Top + border.Bottom));
        // Without borders the room is infinite and the sprite's own scale holds. With borders of
        // 20 + 20 on a width of 30, room is 0.75: each border shrinks to 15 and the middle column
        // vanishes.
        float scale = MathF.Min(sprite.UnitsPerPixel, room);

        ReadOnlySpan<float> xs = [rect.X, rect.X + border.Left * scale, rect.Max.X - border.Right * scale, rect.Max.X];
        // Listed from the top down, to pair with the texture rows in vs.
        ReadOnlySpan<float> ys = [rect.Max.Y, rect.Max.Y - border.Top * scale, rect.Y + border.Bottom * scale, rect.Y];
        ReadOnlySpan<float> us = [region.X, region.X + border.Left, region.Max.X - border.Right, region.Max.X];
        ReadOnlySpan<float> vs = [region.Y, region.Y + border.Top, region.Max.Y - border.Bottom, region.Max.Y];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var slice = Rect.Between(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row]));
                var source = Rect.Between(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                Slice(sprite.Texture, slice, source, color, crop);
            }
        }
    }

    /// <summary>A plain shape whose corners can all be seen from the first one.</summary>
    public void Polygon(Color color, params ReadOnlySpan<Vector2> points)
    {
        Span<Corner> corners = stackalloc Corner[points.Length];
        // The middle of the white sprite leaves the colour untinted, and being on the atlas page
        // lets the shape share a batch with its neighbours.
        for (int i = 0; i < points.Length; i++)
            corners[i] = new(points[i], UvAt(Atlas.Solid, new(0.5f)), color);
        Shape(Atlas.Page, corners);
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        // The direction turned by a quarter, half the width long: from (0, 0) to (10, 0) at width
        // 4 it is (0, 2).
        var side = new Vector2(from.Y - to.Y, to.X - from.X).Normalized * width / 2;
        Polygon(color, from + side, to + side, to - side, from - side);
    }

    /// <summary>A slice of a sprite from twelve o'clock; positive <paramref name="turns"/> go clockwise.</summary>
    internal void Pie(Sprite sprite, Rect rect, Color color, float turns)
    {
        const int Octants = 8;
        float reach = MathF.Abs(turns) * Octants;
        // The centre, the start and one corner for each octant begun: 0.3 turns reach 2.4 octants,
        // so five corners, with edge points at 0, 1, 2 and 2.4.
        Span<Corner> corners = stackalloc Corner[Scalar.CeilToInt(reach) + 2];
        corners[0] = CornerAt(sprite, rect, new(0.5f), color);
        for (int i = 1; i < corners.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.CopySign(MathF.Min(i - 1, reach), turns) * MathF.Tau / Octants);
            // Dividing by the larger part pushes the point from the circle out to the square.
            // Whole octants land on its corners and the middles of its sides, so straight lines
            // between the points follow the outline.
            var onEdge = new Vector2(sin, cos) / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
            corners[i] = CornerAt(sprite, rect, (onEdge + Vector2.One) / 2, color);
        }
        Shape(sprite.Texture, corners);
    }

    internal void Rounded(Sprite sprite, Rect rect, Color color, float radius)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || !CanShow(rect))
            return;
        // The radius as a fraction of each side, at most half the shorter one: 10 on a 100 by 40
        // rectangle gives (0.1, 0.25).
        var share = new Vector2(MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2)) / rect.Size;
        Span<Corner> corners = stackalloc Corner[4 * (StepsOfRoundCorner + 1)];
        for (int i = 0; i < corners.Length; i++)
        {
            var (quarter, step) = Math.DivRem(i, StepsOfRoundCorner + 1);
            // Quarters run anticlockwise from the top right. The last step of one and the first of
            // the next have the same angle but different centres, which leaves the straight side
            // between them.
            var centre = new Vector2(quarter is 0 or 3 ? 1 - share.X : share.X, quarter < 2 ? 1 - share.Y : share.Y);
            var (sin, cos) = MathF.SinCos((quarter + (float)step / StepsOfRoundCorner) * MathF.PI / 2);
            corners[i] = CornerAt(sprite, rect, centre + new Vector2(cos, sin) * share, color);
        }
        Shape(sprite.Texture, corners);
    }

    void Slice(Texture texture, Rect slice, Rect source, Color color, Rect? crop)
    {
        var shown = crop?.Intersect(slice) ?? slice;
        // Also catches the empty slices of a missing border, before the division by the slice's
        // size.
        if (shown.Width <= 0 || shown.Height <= 0)
            return;
        var pixelsPerUnit = source.Size / slice.Size;
        // What the crop takes off the left and top is skipped in the texture too: at 0.5 pixels
        // per unit, 4 units cut from the left skip 2 pixels.
        var start = source.Min + new Vector2(shown.X - slice.X, slice.Max.Y - shown.Max.Y) * pixelsPerUnit;
        var textureSize = new Vector2(texture.Width, texture.Height);
        Quad(texture, shown, new(start / textureSize, shown.Size * pixelsPerUnit / textureSize), color);
    }

    static Corner CornerAt(Sprite sprite, Rect rect, Vector2 share, Color color) =>
        new(rect.Min + rect.Size * share, UvAt(sprite, share), color);

    /// <summary>
    /// A share counts from the bottom left, hence the flipped y.
    /// </summary>
    static Vector2 UvAt(Sprite sprite, Vector2 share) =>
        (sprite.Region.Min + sprite.Region.Size * new Vector2(share.X, 1 - share.Y))
        / new Vector2(sprite.Texture.Width, sprite.Texture.Height);
}
