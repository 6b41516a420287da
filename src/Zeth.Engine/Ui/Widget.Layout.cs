namespace Zeth.Engine.Ui;

// Layout settles all widths and then all heights, because the height of a text follows from its width.
public partial class Widget
{
    /// <summary>Keeps the widget as wide as its content.</summary>
    public bool FitsWidth
    {
        get;
        set => SetLayout(ref field, value);
    }

    public bool FitsHeight
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>In a row or column, takes the width that is left.</summary>
    public bool FillsWidth
    {
        get;
        set => SetLayout(ref field, value);
    }

    public bool FillsHeight
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>This widget's share of the space that is left, where several fill it.</summary>
    public float Weight
    {
        get;
        set => SetLayout(ref field, value);
    } = 1;

    /// <summary>The least that fitting the content gives.</summary>
    public Vector2 MinSize
    {
        get;
        set => SetLayout(ref field, value);
    }

    public Vector2 MaxSize
    {
        get;
        set => SetLayout(ref field, value);
    } = new(float.PositiveInfinity);

    /// <summary>Keeps its own anchors inside a row, column or grid, and takes up no room there.</summary>
    public bool Floats
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The width that the content asks for; for a text, without wrapping.</summary>
    public float PreferredWidth => Measure(Axis.X);

    /// <summary>The height that the content asks for at the present width.</summary>
    public float PreferredHeight => Measure(Axis.Y);

    /// <summary>Brings the sizes and places of this widget and all below it up to date before the frame does.</summary>
    public void LayOutNow()
    {
        // The size of a member is its row's or column's to decide, so the work starts there.
        if (Parent is Arrangement { Arranges: true } arrangement && Active && !Floats)
        {
            arrangement.LayOutNow();
            return;
        }
        LayOut(this, Axis.X, sizedByParent: false);
        LayOut(this, Axis.Y, sizedByParent: false);
    }

    protected virtual float Measure(Axis axis) => 0;

    /// <summary>Places the children along one axis; the widget's own size along it is settled.</summary>
    protected virtual void Arrange(Axis axis) { }

    internal bool Fills(Axis axis) => axis == Axis.X ? FillsWidth : FillsHeight;

    /// <summary>The room that the widget asks of a row or column.</summary>
    internal float WantedSize(Axis axis) =>
        Fits(axis) || Fills(axis)
            ? MathF.Max(MinSize.Along(axis), MathF.Min(Measure(axis), MaxSize.Along(axis)))
            : Size.Along(axis);

    /// <summary>Puts the widget at a distance from its parent's left or top edge.</summary>
    internal void PutAt(Axis axis, float start, float size)
    {
        float edge = axis == Axis.X ? 0 : 1;
        float position = axis == Axis.X ? start + size * pivot.X : -start - size * (1 - pivot.Y);
        anchorMin = anchorMin.With(axis, edge);
        anchorMax = anchorMax.With(axis, edge);
        sizeDelta = sizeDelta.With(axis, size);
        anchoredPosition = anchoredPosition.With(axis, position);
        Place();
    }

    bool Fits(Axis axis) => (axis == Axis.X ? FitsWidth : FitsHeight) && anchorMin.Along(axis) == anchorMax.Along(axis);

    static void LayOut(SceneObject node, Axis axis, bool sizedByParent)
    {
        if (node is Widget widget)
        {
            if (widget.Fits(axis) && !widget.Fills(axis) && !(sizedByParent && !widget.Floats))
                widget.Resize(axis, widget.WantedSize(axis));
            widget.Arrange(axis);
        }
        foreach (var child in node)
        {
            if (child.Active)
                LayOut(child, axis, node is Arrangement { Arranges: true });
        }
    }
}
