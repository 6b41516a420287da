namespace Zeth.Engine.Ui;

/// <summary>Shows a sprite, nine-sliced if it has a border, at its native size until sized. Without one it shows nothing.</summary>
public class Image : Widget
{
    public Image(Sprite? sprite = null) => (Sprite, FitsWidth, FitsHeight) = (sprite, true, true);

    public Image(Sprite? sprite, Color color)
        : this(sprite) => Color = color;

    /// <summary>A rectangle of plain colour.</summary>
    public Image(Color color)
        : this(Atlas.Solid, color) { }

    /// <summary>A whole texture, such as a render target.</summary>
    public Image(Texture texture)
        : this(new Sprite(texture)) { }

    public Sprite? Sprite
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Tints this image alone, not its children.</summary>
    public Color Color
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    /// <summary>When off, the image is not drawn but its children are.</summary>
    public bool Visible
    {
        get;
        set => SetLook(ref field, value);
    } = true;

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The radius to which the corners of a whole picture are cut; half the size gives a disc.</summary>
    public float Rounding
    {
        get;
        set => SetLook(ref field, value);
    }

    public ImageFill FillKind
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The share that is shown, 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => SetLook(ref field, float.IsNaN(value) ? 0 : Scalar.Clamp01(value));
    } = 1;

    public void UseNativeSize() => Size = Sprite?.Size ?? Size;

    protected override float Measure(Axis axis) => Sprite?.Size.Along(axis) ?? 0;

    protected internal override void Paint(Painter painter)
    {
        if (Sprite is not { } sprite || !Visible || FillAmount == 0)
            return;
        var rect = KeepsAspect ? Fitted(sprite.Size) : Rect;
        if (FillAmount < 1 && FillKind is ImageFill.Clockwise or ImageFill.Anticlockwise)
            painter.Pie(sprite, rect, Color, FillKind == ImageFill.Clockwise ? FillAmount : -FillAmount);
        else if (FillAmount < 1)
            painter.Sprite(sprite, rect, Color, FilledPart(rect));
        else if (Rounding > 0)
            painter.Rounded(sprite, rect, Color, Rounding);
        else
            painter.Sprite(sprite, rect, Color);
    }

    Rect Fitted(Vector2 shape)
    {
        var size = shape * MathF.Min(Width / shape.X, Height / shape.Y);
        return new(Rect.Center - size / 2, size);
    }

    Rect FilledPart(Rect rect)
    {
        var part = rect.Size * FillAmount;
        return FillKind switch
        {
            ImageFill.FromLeft => rect with { Width = part.X },
            ImageFill.FromRight => rect with { X = rect.Max.X - part.X, Width = part.X },
            ImageFill.FromBottom => rect with { Height = part.Y },
            _ => rect with { Y = rect.Max.Y - part.Y, Height = part.Y },
        };
    }
}
