/*
 * Tests convex outlines against points and each other, and cuts one out of another. The sides run
 * counter-clockwise, so the inside lies to the left of every side's line, and a point is outside
 * once it is beyond one of them. Distances within Planar.Tolerance count as on the line
 * throughout, so outlines that merely touch do not overlap. Cutting makes new outlines and leaves
 * this one as it is.
 */
namespace Zeth.Navigation;

/// <summary>A convex outline.</summary>
sealed class Convex(Side[] sides)
{
    public Side[] Sides => sides;
    public Bounds Bounds { get; } = Bounds.Of(sides);

    public bool Contains(Vector2 point)
    {
        if (!Bounds.Contains(point))
            return false;
        foreach (var side in sides)
        {
            if (side.Line.Beyond(point) > Planar.Tolerance)
                return false;
        }
        return true;
    }

    public bool Overlaps(Convex other) => Bounds.Overlaps(other.Bounds) && !Excludes(other) && !other.Excludes(this);

    /// <summary>Adds the convex pieces that remain when <paramref name="hole"/> is cut out.</summary>
    public void Subtract(Convex hole, List<Convex> pieces)
    {
        if (!Overlaps(hole))
        {
            pieces.Add(this);
            return;
        }
        // Each side of the hole slices off what lies outside it, and the rest shrinks towards the
        // hole. What remains after the last side lies within the hole and is dropped. A hole from
        // 4 to 6 in the middle of a square from 0 to 10 leaves four pieces.
        var rest = this;
        foreach (var side in hole.Sides)
        {
            if (!rest.ReachesBeyond(side.Line))
                continue;
            // The rest lies wholly outside this side, so the hole takes nothing more from it and
            // it is kept undivided.
            if (!rest.ReachesBeyond(side.Line.Reversed))
            {
                pieces.Add(rest);
                return;
            }
            pieces.Add(rest.LeftOf(side.Line.Reversed));
            rest = rest.LeftOf(side.Line);
        }
    }

    /// <summary>
    /// True if one of this outline's sides has the whole other outline on its outer side. Overlaps
    /// asks both ways, because the separating side may belong to either outline.
    /// </summary>
    bool Excludes(Convex other)
    {
        foreach (var side in sides)
        {
            if (!other.ReachesBeyond(side.Line.Reversed))
                return true;
        }
        return false;
    }

    bool ReachesBeyond(Line line)
    {
        foreach (var side in sides)
        {
            if (line.Beyond(side.From) > Planar.Tolerance)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Cuts off what lies to the right of the line. Some corner must lie to the left by more than
    /// the tolerance, or no side is kept and the search for the gap fails; Subtract checks this
    /// first.
    /// </summary>
    Convex LeftOf(Line line)
    {
        List<Side> kept = [];
        foreach (var side in sides)
        {
            var (from, to) = (Snapped(line.Beyond(side.From)), Snapped(line.Beyond(side.To)));
            if (from >= 0 && to >= 0)
                continue;
            // The ends lie on opposite sides here, so the divisor is not zero: distances of 2 and
            // -3 put the crossing at 2 / 5 = 0.4 of the way.
            var crossing = from > 0 || to > 0 ? Vector2.Lerp(side.From, side.To, from / (from - to)) : default;
            kept.Add(side with { From = from > 0 ? crossing : side.From, To = to > 0 ? crossing : side.To });
        }
        // The cut leaves one real gap in the ring, found as the widest step from one side's end to
        // the next one's start. A new side on the cutting line closes it, keeping the order of the
        // ring.
        int open = Enumerable
            .Range(0, kept.Count)
            .MaxBy(i => Vector2.DistanceSquared(kept[i].To, kept[(i + 1) % kept.Count].From));
        kept.Insert(open + 1, new(kept[open].To, kept[(open + 1) % kept.Count].From, line));
        return new([.. kept]);
    }

    static float Snapped(float distance) => MathF.Abs(distance) <= Planar.Tolerance ? 0 : distance;
}
