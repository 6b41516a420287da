/*
 * Connects a convex region to its neighbours by splitting each of its sides into portals, where
 * another cell borders it, and walls in between. Link must run before Portals and Walls hold
 * anything; it replaces both, so it can run again with other candidates.
 */
namespace Zeth.Navigation;

/// <summary>A convex piece of walkable ground, whose sides are divided into portals and walls.</summary>
sealed class Cell(Convex shape)
{
    public Convex Shape => shape;
    public Portal[] Portals { get; private set; } = [];
    public Side[] Walls { get; private set; } = [];

    public void Link(ReadOnlySpan<Cell> candidates)
    {
        List<Portal> portals = [];
        List<Side> walls = [];
        foreach (var side in shape.Sides)
        {
            int first = portals.Count;
            FindPortals(side, candidates, portals);

            var from = side.From;
            // Going through this side's portals in order along it makes each gap a wall. On a side
            // from 0 to 10 with portals at 2 to 4 and 6 to 7, the walls are 0 to 2, 4 to 6 and 7
            // to 10.
            foreach (var portal in portals.Skip(first).OrderBy(portal => side.Line.Along(portal.Right)))
            {
                walls.Add(side with { From = from, To = portal.Right });
                from = portal.Left;
            }
            walls.Add(side with { From = from });
        }
        Portals = [.. portals];
        // Portals that touch each other or a corner leave gaps of no length, which are dropped
        // here.
        Walls = [.. walls.Where(wall => wall.Length > Planar.Tolerance)];
    }

    void FindPortals(Side side, ReadOnlySpan<Cell> candidates, List<Portal> portals)
    {
        var (line, reversed) = (side.Line, side.Line.Reversed);
        foreach (var other in candidates)
        {
            if (!other.Shape.Bounds.Overlaps(shape.Bounds))
                continue;
            foreach (var facing in other.Shape.Sides)
            {
                // The comparison is exact, without tolerance, so it relies on neighbours having
                // built their lines from the same numbers.
                if (facing.Line != reversed)
                    continue;
                // The facing side runs the other way, so its To is where it starts along this one.
                // With this side from 0 to 10 and the facing side from 14 to 6, the shared stretch
                // is 6 to 10.
                var shared = side with
                {
                    From = line.Along(facing.To) > line.Along(side.From) ? facing.To : side.From,
                    To = line.Along(facing.From) < line.Along(side.To) ? facing.From : side.To,
                };
                if (shared.Length > Planar.Tolerance)
                    portals.Add(new(this, other, left: shared.To, right: shared.From));
            }
        }
    }
}
