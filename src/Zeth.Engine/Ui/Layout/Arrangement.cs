namespace Zeth.Engine.Ui.Layout;

/// <summary>A widget that places its active children, and is as large as they need until it is sized.</summary>
public abstract class Arrangement : Image
{
    protected Arrangement(float padding, Anchor alignment) => (Padding, Alignment) = (new(padding), alignment);

    public Edges Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children go when there is room to spare.</summary>
    public Anchor Alignment
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>When off, the children stay where they are and can be moved freely.</summary>
    public bool Arranges
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    private protected static Widget? AsMember(SceneObject child) =>
        child is Widget { Active: true, Floats: false } member ? member : null;

    private protected float PaddingAlong(Axis axis) =>
        axis == Axis.X ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;

    private protected float Room(Axis axis) => Size.Along(axis) - PaddingAlong(axis);

    /// <summary>The distance from the left or top edge at which something of a given length starts.</summary>
    private protected float Start(Axis axis, float length) =>
        axis == Axis.X
            ? Padding.Left + (Room(axis) - length) * Alignment.Point.X
            : Padding.Top + (Room(axis) - length) * (1 - Alignment.Point.Y);
}
