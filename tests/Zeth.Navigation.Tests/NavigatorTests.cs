/*
 * Checks the navigator's levels and how it loads a mesh. Obstacles are added to a level, but the
 * walkable area changes only once that level is divided, and a level is cut by its own obstacles
 * and by those of the level below.
 */
namespace Zeth.Navigation.Tests;

public sealed class NavigatorTests
{
    static readonly byte[] Square = NavMesh.Write([
        new(0, 0),
        new(20, 0),
        new(20, 20),
        new(0, 0),
        new(0, 20),
        new(20, 20),
    ]);

    readonly Navigator navigator = new();

    [Fact]
    public void The_upper_level_lacks_the_obstacles_of_both_until_they_are_cleared()
    {
        // The first point lies under the wall on level 0. The second is 1.05 from the tower's
        // centre: outside its radius of 1, but inside the 1.1 that level 1's margin makes of it.
        Vector2 onWall = new(7, 7),
            onTower = new(15, 16.05f);
        (bool, bool) Walkable(int level) => (navigator[level].Contains(onWall), navigator[level].Contains(onTower));
        navigator.Load(Square);
        navigator.Clear(1, margin: 0.1f);
        navigator.Add(0, Obstacle.Rectangle(new(5, 5), new(8, 1), MathF.PI / 4));
        navigator.Add(1, Obstacle.Circle(new(15, 15), 1));
        Assert.Equal((true, true), Walkable(1));

        navigator.Divide(0);
        navigator.Divide(1);
        Assert.Equal([(false, true), (false, false)], [Walkable(0), Walkable(1)]);

        navigator.Clear(0);
        navigator.Divide(1);
        Assert.Equal((true, false), Walkable(1));
    }

    [Fact]
    public void A_damaged_file_is_refused_and_leaves_nothing_walkable()
    {
        byte[][] damaged =
        [
            [],
            Square[..^1],
            [.. "XXXX"u8, .. Square[4..]],
            NavMesh.Write([new(0, 0), new(1, 1), new(2, 2)]),
            NavMesh.Write([new(0, 0), new(1, 0), new(float.NaN, 2)]),
            NavMesh.Write([new(0, 0), new(1, 0), new(0, 1), new(0, 0), new(1, 0), new(0, 2)]),
        ];
        foreach (byte[] file in damaged)
        {
            // Loading a good mesh first shows that a refused file also empties what was walkable
            // before.
            Assert.True(navigator.Load(Square));
            Assert.False(navigator.Load(file));
            Assert.False(navigator[0].TryNearest(Vector2.One, out _));
        }
    }
}
