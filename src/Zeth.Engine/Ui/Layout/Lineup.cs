/*
 * Sizes and places active, non-floating children, one axis per call. Along the direction, Measure
 * adds up lengths and gaps, and ArrangeAlong shares out the room left among filling members by
 * weight. Across it, the largest member sets the size and ArrangeAcross aligns each member on its
 * own.
 */
namespace Zeth.Engine.Ui.Layout;

/// <summary>What rows and columns share: children follow each other along one axis.</summary>
public abstract class Lineup : Arrangement
{
    readonly Axis direction;

    private protected Lineup(Axis direction, float gap, float padding, Anchor alignment)
        : base(padding, alignment) => (this.direction, Gap) = (direction, gap);

    public float Gap
    {
        get;
        set => SetLayout(ref field, value);
    }

    protected override float Measure(Axis axis)
    {
        float taken = 0,
            weights = 0,
            largest = 0;
        int count = 0;
        foreach (var child in this)
        {
            if (AsMember(child) is not { } member)
                continue;
            count++;
            float size = member.WantedSize(axis);
            // Filling members need a length per weight that suits the most demanding: sizes 30 and
            // 40 with weights 1 and 2 ask for 30 and 20, so 30 * 3 = 90 is reserved.
            if (axis != direction)
                taken = MathF.Max(taken, size);
            else if (member.Fills(axis))
                (weights, largest) = (weights + member.Weight, MathF.Max(largest, size / member.Weight));
            else
                taken += size;
        }
        float gaps = axis == direction ? Gap * Math.Max(0, count - 1) : 0;
        return taken + largest * weights + gaps + PaddingAlong(axis);
    }

    protected override void Arrange(Axis axis)
    {
        if (Arranges && axis == direction)
            ArrangeAlong();
        else if (Arranges)
            ArrangeAcross(axis);
    }

    void ArrangeAlong()
    {
        // Starts one gap short, as each member adds a gap but only those between members count.
        float taken = -Gap,
            weights = 0;
        foreach (var child in this)
        {
            if (AsMember(child) is not { } member)
                continue;
            taken += Gap + (member.Fills(direction) ? 0 : member.WantedSize(direction));
            weights += member.Fills(direction) ? member.Weight : 0;
        }

        // With nothing to fill, spare stays 0 and the alignment places the group instead.
        float spare = weights > 0 ? MathF.Max(0, Room(direction) - taken) : 0;
        float next = Start(direction, taken + spare);
        foreach (var child in this)
        {
            if (AsMember(child) is not { } member)
                continue;
            // In a room of 100 with a gap of 10, a fixed 20 and weights 1 and 3, taken is 40 and
            // the spare 60 splits into 15 and 45.
            float size = member.Fills(direction) ? spare * member.Weight / weights : member.WantedSize(direction);
            member.PutAt(direction, next, size);
            next += size + Gap;
        }
    }

    void ArrangeAcross(Axis axis)
    {
        foreach (var child in this)
        {
            if (AsMember(child) is not { } member)
                continue;
            float size = member.Fills(axis) ? Room(axis) : member.WantedSize(axis);
            // A text wraps rather than sticking out of a column.
            if (axis == Axis.X && member is Label { FitsWidth: true })
                size = MathF.Min(size, Room(axis));
            member.PutAt(axis, Start(axis, size), size);
        }
    }
}
