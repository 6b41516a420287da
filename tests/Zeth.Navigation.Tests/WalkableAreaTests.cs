/*
 * Compares WalkableArea with the independent geometry of random maps: paths, rays and total area.
 * The maps are built once and shared by the tests. Walks moves random points to the nearest
 * walkable ones and draws from each map's own random stream, so a test's points depend on what was
 * drawn before it.
 */
namespace Zeth.Navigation.Tests;

public sealed class WalkableAreaTests
{
    static readonly RandomMap[] Maps =
    [
        .. Enumerable.Range(0, 16).AsParallel().AsOrdered().Select(seed => new RandomMap(seed)),
    ];

    static IEnumerable<(RandomMap Map, Vector2 Start, Vector2 Goal)> Walks(int perMap) =>
        Maps.SelectMany(map =>
            Enumerable.Range(0, perMap).Select(_ => (map, Nearest(map, map.AnyPoint()), Nearest(map, map.AnyPoint())))
        );

    static Vector2 Nearest(RandomMap map, Vector2 point)
    {
        Assert.True(map.Area.TryNearest(point, out var nearest));
        // The nearest point must be as far away as the reference ground is; a point already inside
        // gives zero for both.
        Assert.Equal(map.Ground.Distance(RandomMap.At(point)), Vector2.Distance(point, nearest), 0.01);
        return nearest;
    }

    [Fact]
    public void Paths_exist_when_they_should_stay_inside_and_are_nearly_shortest()
    {
        var corners = new Vector2[100];
        List<float> detours = [];
        foreach (var (map, start, goal) in Walks(40))
        {
            var path = corners[..map.Area.FindPath(start, goal, corners)];
            float shortest = map.ShortestWay(start, goal);
            Assert.Equal(float.IsFinite(shortest), path.Length > 0);
            // Equal ends would make the shortest way zero, and the detour below divides by it.
            if (path.Length == 0 || start == goal)
                continue;

            var legs = path.Zip(path[1..]).ToArray();
            Assert.Equal((start, goal), (path[0], path[^1]));
            Assert.All(legs, leg => Assert.True(map.Allows(leg.First, leg.Second)));
            Assert.All(legs, leg => Assert.False(map.Area.Raycast(leg.First, leg.Second, out _)));
            detours.Add(legs.Sum(leg => Vector2.Distance(leg.First, leg.Second)) / shortest);

            // A buffer that is too small must receive the first corners of the same path.
            var cutShort = new Vector2[3];
            Assert.Equal(path.Take(3), cutShort[..map.Area.FindPath(start, goal, cutShort)]);
        }
        // Single paths may be longer; on average, 105 units for a shortest way of 100 is the
        // limit.
        Assert.InRange(detours.Average(), 0.999, 1.05);
    }

    [Fact]
    public void A_ray_stops_where_it_first_leaves_with_the_normal_pointing_out()
    {
        foreach (var (map, start, goal) in Walks(300))
        {
            bool stopped = map.Area.Raycast(start, goal, out var hit);

            Assert.True(map.Allows(start, stopped ? hit.Point : goal));
            Assert.True(!stopped || Vector2.Dot(hit.Normal, goal - start) > 0);
            Assert.True(!stopped || map.Ground.Boundary.Distance(RandomMap.At(hit.Point)) < 0.01);
        }
    }

    /// <summary>
    /// Each triangle adds its signed area, so one wound clockwise would lower the sum.
    /// </summary>
    [Fact]
    public void The_triangles_cover_exactly_the_ground() =>
        Assert.All(
            Maps,
            map =>
                Assert.Equal(
                    map.Ground.Area,
                    map.Area.GetTriangles().Chunk(3).Sum(t => Vector2.Cross(t[1] - t[0], t[2] - t[0]) / 2),
                    0.1
                )
        );
}
