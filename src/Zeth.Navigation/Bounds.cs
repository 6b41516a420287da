/*
 * Gives outlines a cheap box test to run before exact geometry, with edges that count as inside.
 */
namespace Zeth.Navigation;

/// <summary>An upright box around an outline, a tolerance wider than it.</summary>
readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public static Bounds Of(IEnumerable<Side> sides)
    {
        // Starting inverted lets the first corner set both ends, and leaves the box of an empty
        // outline overlapping nothing. Taking From alone is enough, as each side of a closed
        // outline ends where the next begins.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var side in sides)
            (min, max) = (Vector2.Min(min, side.From), Vector2.Max(max, side.From));
        return new(min - new Vector2(Planar.Tolerance), max + new Vector2(Planar.Tolerance));
    }

    public bool Contains(Vector2 point) => Overlaps(new(point, point));

    public bool Overlaps(Bounds other) =>
        other.Min.X <= Max.X && other.Max.X >= Min.X && other.Min.Y <= Max.Y && other.Max.Y >= Min.Y;
}
