namespace Zeth.AssetBuilder.Figures.Shaping;

/// <summary>A line through points, straight from one to the next or curving smoothly through them.</summary>
/// <param name="Steps">The pieces that each stretch between two points is cut into.</param>
sealed record Course(IReadOnlyList<Vector4> Points, bool IsCurved = false, int Steps = 1)
{
    public int Pieces => (Points.Count - 1) * Steps;

    /// <param name="piece">From 0 to <see cref="Pieces"/>.</param>
    public Vector4 At(float piece)
    {
        int from = (int)(piece / Steps);
        if (from >= Points.Count - 1)
            return Points[^1];

        float t = piece / Steps - from;
        var (start, end) = (Points[from], Points[from + 1]);
        if (!IsCurved)
            return Vector4.Lerp(start, end, t);

        var chord = end - start;
        var (leaving, arriving) = (SlopeAt(from), SlopeAt(from + 1));
        return start + t * (leaving + t * (3 * chord - 2 * leaving - arriving + t * (leaving + arriving - 2 * chord)));
    }

    Vector4 SlopeAt(int index)
    {
        var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, Points.Count - 1));
        return (Points[after] - Points[before]) / (after - before);
    }
}
