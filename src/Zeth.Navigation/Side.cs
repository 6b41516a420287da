namespace Zeth.Navigation;

/// <summary>A stretch of a line, with the walkable ground to its left.</summary>
readonly record struct Side(Vector2 From, Vector2 To, Line Line)
{
    public static Side[] Around(ReadOnlySpan<Vector2> corners)
    {
        var sides = new Side[corners.Length];
        for (int i = 0; i < sides.Length; i++)
        {
            var next = corners[(i + 1) % sides.Length];
            sides[i] = new(corners[i], next, Line.Through(corners[i], next));
        }
        return sides;
    }

    /// <summary>Negative when the ends have crossed over.</summary>
    public float Length => Line.Along(To) - Line.Along(From);

    /// <summary>How far along the line a point lies from the nearer end; negative beyond either.</summary>
    public float Inset(Vector2 point) =>
        MathF.Min(Line.Along(point) - Line.Along(From), Line.Along(To) - Line.Along(point));
}
