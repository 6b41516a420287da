namespace Zeth.Navigation;

/// <summary>A mesh less some obstacles, and the queries on what remains. Queries allocate nothing.</summary>
public sealed class WalkableArea
{
    /// <summary>How far past the end of a wall a ray is followed to tell a graze from a hit.</summary>
    const float GrazeProbe = 0.02f;

    readonly Region[] regions;
    readonly RegionGrid grid;
    readonly PathFinder pathFinder = new();
    Dictionary<(Obstacle, float Margin), Convex> holes = [];
    Side[] walls = [];

    public WalkableArea(NavMesh mesh)
    {
        regions = [.. mesh.Regions.Select(shape => new Region(shape))];
        var leftOf = regions
            .SelectMany(region => region.Shape.Sides, (region, side) => (region, side))
            .ToLookup(pair => (pair.side.From, pair.side.To), pair => pair.region);
        foreach (var region in regions)
            region.Neighbourhood =
            [
                .. region.Shape.Sides.SelectMany(side => leftOf[(side.To, side.From)]).Append(region).Distinct(),
            ];
        grid = new(regions);
        Link(regions);
    }

    /// <summary>Makes these the obstacles, each widened by its margin. Only regions whose obstacles differ are cut again.</summary>
    public void Divide(IEnumerable<(Obstacle Obstacle, float Margin)> obstacles)
    {
        var known = holes;
        holes = [];
        List<Convex> shapes = [];
        foreach (var key in obstacles.Distinct())
        {
            var shape = holes[key] = known.GetValueOrDefault(key) ?? new(Side.Around(key.Obstacle.Outline(key.Margin)));
            if (shape.Sides.All(side => Planar.IsFinite(side.Line.Direction)))
                shapes.Add(shape);
        }
        Region[] changed = [.. regions.Where(region => region.Cut(shapes))];
        if (changed.Length > 0)
            Link(changed.SelectMany(region => region.Neighbourhood).Distinct());
    }

    /// <summary>The edge counts as inside.</summary>
    public bool Contains(Vector2 point) => grid.CellAt(point) is not null;

    /// <summary>The walkable point nearest to any point; false when nothing is walkable.</summary>
    public bool TryNearest(Vector2 point, out Vector2 nearest)
    {
        nearest = point;
        if (Contains(point))
            return true;
        float least = float.PositiveInfinity;
        nearest = default;
        foreach (ref readonly var wall in walls.AsSpan())
        {
            var candidate = Planar.NearestOnSegment(wall.From, wall.To, point);
            float distance = Vector2.DistanceSquared(candidate, point);
            if (distance < least && Contains(candidate))
                (least, nearest) = (distance, candidate);
        }
        return float.IsFinite(least);
    }

    /// <summary>Whether the straight walk leaves the area. One that starts outside leaves it at its start.</summary>
    public bool Raycast(Vector2 start, Vector2 target, out WallHit hit)
    {
        if (!Contains(start))
        {
            hit = new(start, TryNearest(start, out var nearest) ? Vector2.Normalize(start - nearest) : default);
            return true;
        }

        hit = default;
        float earliest = float.PositiveInfinity;
        foreach (ref readonly var wall in walls.AsSpan())
        {
            var (before, after) = (wall.Line.Beyond(start), wall.Line.Beyond(target));
            if (before > 2 * Planar.Tolerance || after <= Planar.Tolerance || after <= before)
                continue;
            float fraction = MathF.Max(before / (before - after), 0);
            var point = start + (target - start) * fraction;
            if (fraction < earliest && IsStoppedBy(wall, point, target))
                (earliest, hit) = (fraction, new(point, wall.Line.Normal));
        }
        return float.IsFinite(earliest);
    }

    /// <summary>
    /// Writes the corners from start to goal and returns how many; 0 when either is outside or there is no way. A path
    /// with more corners than fit is cut short.
    /// </summary>
    public int FindPath(Vector2 start, Vector2 goal, Span<Vector2> corners) =>
        grid.CellAt(start) is { } first && grid.CellAt(goal) is { } last && !corners.IsEmpty
            ? pathFinder.Find(first, start, last, goal, corners)
            : 0;

    /// <summary>Three corners for each triangle, counter-clockwise.</summary>
    public Vector2[] GetTriangles() =>
        [
            .. regions
                .SelectMany(region => region.Cells, (_, cell) => cell.Shape.Sides)
                .SelectMany(sides => sides[1..^1].SelectMany(side => new[] { sides[0].From, side.From, side.To })),
        ];

    bool IsStoppedBy(in Side wall, Vector2 crossing, Vector2 target)
    {
        float inset = wall.Inset(crossing);
        if (MathF.Abs(inset) > GrazeProbe / 4)
            return inset > 0;
        // At a corner, look a little ahead; and for a shallow ray, also where it would be clearly behind the wall.
        var ahead = Towards(GrazeProbe / Vector2.Distance(crossing, target));
        var behind = Towards(4 * Planar.Tolerance / wall.Line.Beyond(target));
        return !Contains(ahead) || (wall.Inset(behind) > 0 && !Contains(behind));

        Vector2 Towards(float fraction) => Vector2.Lerp(crossing, target, MathF.Min(fraction, 1));
    }

    void Link(IEnumerable<Region> stale)
    {
        foreach (var region in stale)
            region.Link();
        List<Side> all = new(walls.Length);
        foreach (var region in regions)
        {
            foreach (var cell in region.Cells)
                all.AddRange(cell.Walls);
        }
        walls = [.. all];
    }
}
