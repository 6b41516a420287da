namespace Zeth.Engine.Ui;

// Anchors, pivot, anchored position and size delta are what is stored; size and local position follow at once.
public partial class Widget
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 anchorMin = Middle;
    Vector2 anchorMax = Middle;
    Vector2 pivot = Middle;
    Vector2 anchoredPosition;
    Vector2 sizeDelta;
    Vector2 placedAt;

    /// <summary>As a share of the parent's rectangle, from its bottom left. Anchors that lie apart stretch the widget.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetPlace(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetPlace(ref anchorMax, value);
    }

    /// <summary>The point that the widget is placed by, and turns and scales about, as a share of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetPlace(ref pivot, value);
    }

    /// <summary>From the anchors to the pivot, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => SetPlace(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the space between the anchors. An axis that is changed stops fitting its content.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            FitsWidth &= value.X == sizeDelta.X;
            FitsHeight &= value.Y == sizeDelta.Y;
            SetPlace(ref sizeDelta, value);
        }
    }

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size
    {
        get => Rect.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Rect.Width;
        set
        {
            FitsWidth = false;
            Resize(Axis.X, value);
        }
    }

    public float Height
    {
        get => Rect.Height;
        set
        {
            FitsHeight = false;
            Resize(Axis.Y, value);
        }
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright box around the world corners. On a screen canvas, world units are screen pixels.</summary>
    public Rect ScreenRect => Rect.Transformed(WorldMatrix.Flattened);

    Rect ParentRect => Parent is Widget parent ? parent.Rect : default;
    Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    /// <summary>Where a corner, the middle of an edge or the centre is in the world.</summary>
    public Vector3 WorldPoint(Anchor place) => ToWorld(new(Rect.Min + Rect.Size * place.Point, 0));

    /// <summary>A point of the screen in the widget's own space.</summary>
    public Vector2 FromScreen(Vector2 point) => ToLocal(new(point, 0)).XY;

    /// <summary>The upright box around another widget, wherever it lies in the tree, in this widget's own space.</summary>
    public Rect RectOf(Widget other)
    {
        var screen = other.ScreenRect;
        var (a, b) = (FromScreen(screen.Min), FromScreen(screen.Max));
        var min = Vector2.Min(a, b);
        return new(min, Vector2.Max(a, b) - min);
    }

    internal void Resize(Axis axis, float size) =>
        SetPlace(ref sizeDelta, sizeDelta.With(axis, size - AnchorSpan.Along(axis)));

    internal override void OnReparented() => Place();

    internal override void OnPlaced()
    {
        if (Replace(ref placedAt, LocalPosition.XY))
            anchoredPosition = placedAt - AnchorPoint;
        base.OnPlaced();
    }

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    void SetPlace(ref Vector2 stored, Vector2 value)
    {
        if (Replace(ref stored, value))
            Place();
    }

    void Place()
    {
        if (Replace(ref placedAt, AnchorPoint + anchoredPosition))
            LocalPosition = new(placedAt, LocalPosition.Z);

        var size = AnchorSpan + sizeDelta;
        var rect = new Rect(-size * pivot, size);
        if (rect == Rect)
            return;
        Rect = rect;
        foreach (var child in this)
            (child as Widget)?.Place();
        Notice(TreeChange.Layout);
    }
}
