using SkiaSharp;

namespace Zeth.Game.Theming;

/// <summary>The recipe of a rounded nine-slice sprite: a dark edge, a rim and a softly shaded face.</summary>
public sealed record Plate(float Radius, Color Top, Color Bottom)
{
    /// <summary>The rows between the corners. The shading is smoothest when the plate is shown near its own height.</summary>
    public int Stretch { get; init; } = 48;

    public Color Edge { get; init; } = Theme.Night.WithAlpha(0.85f);
    public float EdgeWidth { get; init; } = 2;
    public Color RimTop { get; init; }
    public Color RimBottom { get; init; }
    public float RimWidth { get; init; }

    /// <summary>The height of the darker side that shows below the face of something raised.</summary>
    public float Lip { get; init; }
    public Color LipColor { get; init; }

    /// <summary>The strength of the sheen on the upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>Adds it to the atlas; keep the sprite in a static field.</summary>
    public Sprite ToSprite(string name)
    {
        int corner = Scalar.CeilToInt(Radius) + 2;
        int lip = Scalar.CeilToInt(Lip);
        var (width, height) = (2 * corner + 4, 2 * corner + lip + Stretch);
        return Atlas.Add(
            name,
            width,
            height,
            canvas => Paint(canvas, new(0, 0, width, height)),
            new(corner, corner, corner, corner + lip)
        );
    }

    /// <summary>A disc that is scaled as a whole.</summary>
    public Sprite ToDisc(string name, int side) =>
        Atlas.Add(name, side, side, canvas => (this with { Radius = side / 2f }).Paint(canvas, new(0, 0, side, side)));

    void Paint(SKCanvas canvas, SKRect box)
    {
        float radius = Radius - 1;
        box.Inflate(-1, -1);
        Layer(EdgeWidth, Edge, Edge);
        if (Lip > 0)
            Brush.Fill(canvas, box, radius, LipColor, LipColor);
        box.Bottom -= Lip;
        Layer(RimWidth, RimTop, RimBottom);
        Brush.Fill(canvas, box, radius, Top, Bottom, replace: Top.A < 1);
        if (Gloss == 0)
            return;
        var sheen = new SKRect(box.Left + 4, box.Top + 3, box.Right - 4, box.Bottom - 3);
        Brush.Fill(canvas, sheen, radius - 4, Color.White.WithAlpha(Gloss), Color.White.WithAlpha(0), reach: 0.55f);

        void Layer(float width, Color top, Color bottom)
        {
            if (width == 0)
                return;
            Brush.Fill(canvas, box, radius, top, bottom);
            box.Inflate(-width, -width);
            radius -= width;
        }
    }
}
