namespace Zeth.Engine.Ui.Drawing;

/// <summary>Takes a widget's shapes in the widget's own space, and places, tints and clips them into a draw list.</summary>
public sealed partial class Painter
{
    /// <summary>Each side of a mask can add one corner to a convex shape.</summary>
    const int CornersFromClipping = 4;

    DrawList list = new();
    DrawState state;
    bool inWorld;

    internal Painter() { }

    /// <summary>Any shape whose corners can all be seen from the first one.</summary>
    public void Shape(Texture texture, params ReadOnlySpan<Corner> corners)
    {
        bool inside = true;
        foreach (var corner in corners)
            inside &= IsWithinPicture(corner.Uv);
        var region = inside ? OnPage(ref texture) : new Rect(0, 0, 1, 1);
        Span<Corner> placed = stackalloc Corner[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            var (position, uv, color) = corners[i];
            placed[i] = new(
                Vector2.Transform(position, state.Transform),
                region.Min + uv * region.Size,
                color * state.Tint
            );
        }
        if (state.Clip is not { } clip)
        {
            AddFan(texture, placed);
            return;
        }
        for (int i = 1; i + 1 < placed.Length; i++)
            AddClipped(texture, clip, [placed[0], placed[i], placed[i + 1]]);
    }

    internal void Fill(DrawList target, Canvas canvas)
    {
        (list, inWorld) = (target, canvas.InWorld);
        list.Clear();
        Visit(canvas, DrawState.Of(canvas));
    }

    /// <summary>An upright rectangle; <paramref name="uv"/> starts at the picture's top left.</summary>
    internal void Quad(Texture texture, Rect rect, Rect uv, Color color)
    {
        if (IsWithinPicture(uv.Min) && IsWithinPicture(uv.Max))
        {
            var region = OnPage(ref texture);
            uv = new(region.Min + uv.Min * region.Size, uv.Size * region.Size);
        }
        var m = state.Transform;
        Vector2 uv0 = uv.Min,
            uv1 = new(uv.Max.X, uv.Y),
            uv2 = uv.Max,
            uv3 = new(uv.X, uv.Max.Y);
        Vector2 p0 = new(rect.X, rect.Max.Y),
            p1 = rect.Max,
            p2 = new(rect.Max.X, rect.Y),
            p3 = rect.Min;
        (p0, p1) = (Vector2.Transform(p0, m), Vector2.Transform(p1, m));
        (p2, p3) = (Vector2.Transform(p2, m), Vector2.Transform(p3, m));
        color *= state.Tint;

        if (
            state.Clip is { } clip
            && !(clip.Contains(p0) && clip.Contains(p1) && clip.Contains(p2) && clip.Contains(p3))
        )
        {
            if (clip.Overlaps(rect.Transformed(m)))
                AddClipped(
                    texture,
                    clip,
                    [new(p0, uv0, color), new(p1, uv1, color), new(p2, uv2, color), new(p3, uv3, color)]
                );
            return;
        }
        uint packed = color.Pack();
        list.Add(
            texture,
            state.Style,
            new(p0, uv0, packed),
            new(p1, uv1, packed),
            new(p2, uv2, packed),
            new(p3, uv3, packed)
        );
    }

    /// <summary>
    /// Swaps a small picture for its place on the atlas's page, so that it joins the batch of its neighbours, and
    /// gives the part of the texture (0 to 1) that the picture now fills.
    /// </summary>
    static Rect OnPage(ref Texture texture)
    {
        if (texture == Atlas.Page || !Atlas.TryPlace(texture, out var region))
            return new(0, 0, 1, 1);
        texture = Atlas.Page;
        var side = new Vector2(texture.Width, texture.Height);
        return new(region.Min / side, region.Size / side);
    }

    // Beyond its edges a picture of its own would repeat the edge or tile, which the page cannot do.
    static bool IsWithinPicture(Vector2 uv) => uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1;

    /// <summary>False when a rectangle of the widget's space is wholly masked.</summary>
    internal bool CanShow(Rect rect) => state.Clip?.Overlaps(rect.Transformed(state.Transform)) ?? true;

    void Visit(SceneObject node, in DrawState own)
    {
        if (own.Tint.A <= 0 || own.Transform.GetDeterminant() == 0)
            return;
        state = own;
        (node as Widget)?.Paint(this);

        var inside = own.Inside(node);
        foreach (var child in node)
        {
            if (child.Active && child is not Canvas)
                Visit(child, inside.Entering(child));
        }
    }

    void AddClipped(Texture texture, Rect clip, ReadOnlySpan<Corner> convex)
    {
        Span<Corner> a = stackalloc Corner[convex.Length + CornersFromClipping];
        Span<Corner> b = stackalloc Corner[a.Length];
        int count = Cut(convex, a, Vector2.UnitX, clip.X);
        count = Cut(a[..count], b, -Vector2.UnitX, -clip.Max.X);
        count = Cut(b[..count], a, Vector2.UnitY, clip.Y);
        count = Cut(a[..count], b, -Vector2.UnitY, -clip.Max.Y);
        AddFan(texture, b[..count]);
    }

    /// <summary>Keeps the part of a shape that reaches at least <paramref name="limit"/> along a direction.</summary>
    static int Cut(ReadOnlySpan<Corner> shape, Span<Corner> kept, Vector2 direction, float limit)
    {
        int count = 0;
        for (int i = 0; i < shape.Length && count < kept.Length; i++)
        {
            var (from, to) = (shape[i], shape[(i + 1) % shape.Length]);
            float here = Vector2.Dot(from.Position, direction) - limit;
            float there = Vector2.Dot(to.Position, direction) - limit;
            if (here >= 0)
                kept[count++] = from;
            if (here * there < 0 && count < kept.Length)
                kept[count++] = Corner.Lerp(from, to, here / (here - there));
        }
        return count;
    }

    void AddFan(Texture texture, ReadOnlySpan<Corner> corners)
    {
        for (int i = 1; i + 1 < corners.Length; i += 2)
        {
            var last = corners[Math.Min(i + 2, corners.Length - 1)];
            list.Add(texture, state.Style, Pack(corners[0]), Pack(corners[i]), Pack(corners[i + 1]), Pack(last));
        }
    }

    static UiVertex Pack(in Corner corner) => new(corner.Position, corner.Uv, corner.Color.Pack());
}
