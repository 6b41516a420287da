/*
 * Finds a walk between two cells in two stages: Search looks for a chain of portals from the first
 * cell into the last, and PullString then turns that chain into corners. Search and Reach keep
 * their notes in each portal's own Visit, stamped with the number of the search, so nothing is
 * reset between searches. Two searches must therefore not run at once over the same portals, and
 * the queue and corridor are reused from call to call.
 */
namespace Zeth.Navigation;

/// <summary>Searches for a corridor of portals with A*, and pulls a string taut through it.</summary>
sealed class PathFinder
{
    public struct Visit
    {
        /// <summary>
        /// The notes count only while this equals the finder's search number; otherwise the portal
        /// is treated as not yet reached.
        /// </summary>
        public int Search;
        public bool IsClosed;
        public float Cost;
        public Vector2 Point;
        public Portal? Previous;
    }

    /// <summary>Leaning towards the goal makes searches several times shorter, and paths about 1% longer.</summary>
    const float Greed = 1.15f;

    readonly PriorityQueue<Portal, float> open = new(256);
    readonly List<Portal> corridor = new(256);
    int search;

    /// <summary>Writes as many of the path's corners as fit and returns how many; 0 when there is no way.</summary>
    public int Find(Cell first, Vector2 start, Cell last, Vector2 goal, Span<Vector2> corners)
    {
        corridor.Clear();
        if (first != last)
        {
            for (var portal = Search(first, start, last, goal); portal is not null; portal = portal.Visit.Previous)
                corridor.Add(portal);
            if (corridor.Count == 0)
                return 0;
            corridor.Reverse();
        }
        return PullString(start, goal, corners);
    }

    Portal? Search(Cell first, Vector2 start, Cell last, Vector2 goal)
    {
        search++;
        open.Clear();
        foreach (var exit in first.Portals)
            Reach(exit, null, start, 0, goal);
        while (open.TryDequeue(out var portal, out _))
        {
            if (portal.Into == last)
                return portal;
            // Reach queues a portal again when it finds a better way there, so outdated entries
            // can surface after the portal is closed.
            if (portal.Visit.IsClosed)
                continue;
            portal.Visit.IsClosed = true;
            foreach (var exit in portal.Into.Portals)
            {
                if (exit.Into != portal.From && exit.Into != first)
                    Reach(exit, portal, portal.Visit.Point, portal.Visit.Cost, goal);
            }
        }
        return null;
    }

    /// <summary>
    /// Notes a way to the portal if it beats the one known in this search. A way 10 long with 20
    /// left to the goal is rated 10 + 20 * 1.15 = 33.
    /// </summary>
    void Reach(Portal portal, Portal? previous, Vector2 from, float cost, Vector2 goal)
    {
        ref var visit = ref portal.Visit;
        bool seen = visit.Search == search;
        if (seen && visit.IsClosed)
            return;
        var point = portal.Crossing(from, goal);
        cost += Vector2.Distance(from, point);
        float estimate = cost + Vector2.Distance(point, goal) * Greed;
        if (seen && estimate >= visit.Cost + Vector2.Distance(visit.Point, goal) * Greed)
            return;
        visit = new Visit
        {
            Search = search,
            Cost = cost,
            Point = point,
            Previous = previous,
        };
        open.Enqueue(portal, estimate);
    }

    /// <summary>
    /// Needs room for at least one corner, since the start is written without a check. Each corner
    /// found moves next forward, so the loop ends even if the span is never filled.
    /// </summary>
    int PullString(Vector2 start, Vector2 goal, Span<Vector2> corners)
    {
        int count = 0;
        var apex = corners[count++] = start;
        for (int next = 0; count < corners.Length; )
        {
            if (NextCorner(apex, goal, ref next) is not { } corner)
            {
                corners[count++] = goal;
                break;
            }
            if (Vector2.Distance(corner, goal) > Planar.Tolerance)
                corners[count++] = corner;
            apex = corner;
        }
        return count;
    }

    /// <summary>Narrows the view from the apex portal by portal; where it closes is a corner. None if the goal is in view.</summary>
    Vector2? NextCorner(Vector2 apex, Vector2 goal, ref int next)
    {
        // A portal that the apex stands in does not narrow the view.
        while (next < corridor.Count && StandsIn(apex, corridor[next]))
            next++;
        if (next == corridor.Count)
            return null;

        var (left, right) = (corridor[next].Left, corridor[next].Right);
        var (leftAt, rightAt) = (next, next);
        for (int i = next + 1; i <= corridor.Count; i++)
        {
            // Past the last portal the goal serves as a portal of no width. Seen from (0, 0)
            // through ends (1, 1) on the left and (1, -1) on the right, a goal at (2, 4) lies
            // beyond the left end, so (1, 1) is the corner.
            var (newLeft, newRight) = i < corridor.Count ? (corridor[i].Left, corridor[i].Right) : (goal, goal);
            if (Planar.Turn(apex, right, newRight) >= 0)
            {
                if (Planar.Turn(apex, left, newRight) > 0)
                {
                    // Resumes just behind the portal that gave the corner, so the portals after it
                    // are viewed again from the new apex.
                    next = leftAt + 1;
                    return left;
                }
                (right, rightAt) = (newRight, i);
            }
            if (Planar.Turn(apex, left, newLeft) <= 0)
            {
                if (Planar.Turn(apex, right, newLeft) < 0)
                {
                    next = rightAt + 1;
                    return right;
                }
                (left, leftAt) = (newLeft, i);
            }
        }
        return null;
    }

    static bool StandsIn(Vector2 point, Portal portal) =>
        Vector2.Distance(Planar.NearestOnSegment(portal.Left, portal.Right, point), point) <= 4 * Planar.Tolerance;
}
