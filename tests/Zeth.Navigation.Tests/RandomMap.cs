/*
 * Builds a map twice from one seed: as a WalkableArea, the code under test, and as a
 * NetTopologySuite geometry that tests compare it with. The constructor cuts rectangles out of a
 * square, triangulates the rest into a mesh, and applies obstacles to both sides. It then works
 * out which corners of the ground see each other, and ShortestWay searches that table. AnyPoint
 * keeps drawing from the seeded random stream, so the order of calls decides which points come
 * out.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Triangulate.Polygon;

namespace Zeth.Navigation.Tests;

/// <summary>A random map with random obstacles, and the same ground in an independent geometry library.</summary>
sealed class RandomMap
{
    const float Size = 120;
    const float Margin = 0.1f;

    readonly Random random;
    readonly bool onGrid;
    readonly IPreparedGeometry generous;
    readonly Vector2[] corners;
    readonly bool[,] sees;

    public RandomMap(int seed)
    {
        // Every other map sits on a grid, where sides coincide and corners touch.
        (random, onGrid) = (new(seed), seed % 2 == 0);
        Ground = Shape([new(0, 0), new(Size, 0), new(Size, Size), new(0, Size)]);
        for (int i = 0; i < 14; i++)
            Ground = Ground.Difference(
                Shape(Obstacle.Rectangle(AnyPoint(), AnyPoint() / 3 + Vector2.One, AnyAngle()).Outline(0))
            );
        var triangles = (GeometryCollection)ConstrainedDelaunayTriangulator.Triangulate(Ground);
        // A triangle's ring repeats its first corner at the end, so only three coordinates of each
        // are written.
        Assert.True(
            NavMesh.TryLoad(
                NavMesh.Write([.. triangles.Geometries.SelectMany(t => t.Coordinates[..3].Select(Vector))]),
                out var mesh
            )
        );
        Area = new(mesh);

        // Some obstacles come and go first, so that regions are cut again beside others that are not.
        var obstacles = Enumerable.Range(0, 20).Select(_ => (Obstacle: AnyObstacle(), Margin)).ToArray();
        Area.Divide(obstacles[..12]);
        // Obstacles 0 to 5 are in the first call only. The ground below leaves them out, so this
        // call must replace the earlier obstacles and not add to them.
        Area.Divide(obstacles[6..]);
        foreach (var (obstacle, _) in obstacles[6..])
            Ground = Ground.Difference(Shape(obstacle.Outline(Margin)));

        // Growing the ground by 0.002 lets lines along a side or through a corner count as inside
        // despite rounding.
        generous = PreparedGeometryFactory.Prepare(Ground.Buffer(2e-3, 1));
        corners = [.. Ground.Coordinates.Select(Vector).Distinct()];
        sees = new bool[corners.Length, corners.Length];
        for (int a = 0; a < corners.Length; a++)
        {
            for (int b = 0; b < a; b++)
                sees[a, b] = sees[b, a] = Allows(corners[a], corners[b]);
        }
    }

    public WalkableArea Area { get; }
    public Geometry Ground { get; }

    public static Point At(Vector2 point) => new(point.X, point.Y);

    public Vector2 AnyPoint()
    {
        var point = new Vector2(random.NextSingle(), random.NextSingle()) * Size;
        // On a grid map 50 becomes 48: 50 / 6 rounds to 8, times 6.
        return onGrid ? Vector2.Round(point / 6) * 6 : point;
    }

    /// <summary>
    /// Equal ends are tested as a point, because a line needs two different ones.
    /// </summary>
    public bool Allows(Vector2 from, Vector2 to) =>
        generous.Covers(from == to ? At(from) : new LineString([At(from).Coordinate, At(to).Coordinate]));

    /// <summary>Dijkstra over the visibility graph; infinite when there is no way.</summary>
    public float ShortestWay(Vector2 start, Vector2 goal)
    {
        float Leg(Vector2 from, Vector2 to) => Allows(from, to) ? Vector2.Distance(from, to) : float.PositiveInfinity;
        float[] cost = [.. corners.Select(corner => Leg(start, corner))];
        var open = Enumerable.Range(0, corners.Length).ToList();
        while (open.Count > 0)
        {
            // Once only unreachable corners are left, the cheapest costs infinity and can improve
            // no other.
            int next = open.MinBy(i => cost[i]);
            open.Remove(next);
            foreach (int i in open.Where(i => sees[next, i]))
                cost[i] = MathF.Min(cost[i], cost[next] + Vector2.Distance(corners[next], corners[i]));
        }
        return corners.Select((corner, i) => cost[i] + Leg(corner, goal)).Append(Leg(start, goal)).Min();
    }

    float AnyAngle() => onGrid ? 0 : random.NextSingle() * MathF.Tau;

    Obstacle AnyObstacle() =>
        random.Next(2) == 0
            ? Obstacle.Circle(AnyPoint(), 1 + random.Next(4))
            : Obstacle.Rectangle(AnyPoint(), AnyPoint() / 6 + Vector2.One, AnyAngle());

    static Polygon Shape(Vector2[] outline) =>
        new(new LinearRing([.. outline.Append(outline[0]).Select(v => At(v).Coordinate)]));

    static Vector2 Vector(Coordinate c) => new((float)c.X, (float)c.Y);
}
