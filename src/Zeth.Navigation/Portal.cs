namespace Zeth.Navigation;

/// <summary>The way from one cell into another, with its ends as seen by whoever walks through.</summary>
sealed class Portal(Cell from, Cell into, Vector2 left, Vector2 right)
{
    public Cell From { get; } = from;
    public Cell Into { get; } = into;
    public Vector2 Left { get; } = left;
    public Vector2 Right { get; } = right;

    /// <summary>What the latest search that came by has noted here.</summary>
    public PathFinder.Visit Visit;

    /// <summary>The point through which the walk from <paramref name="start"/> to <paramref name="goal"/> is about shortest.</summary>
    public Vector2 Crossing(Vector2 start, Vector2 goal)
    {
        var span = Left - Right;
        float startGap = MathF.Abs(Planar.Cross(span, start - Right));
        float goalGap = MathF.Abs(Planar.Cross(span, goal - Right));
        var aim = startGap > 0 ? start + (goal - start) * (startGap / (startGap + goalGap)) : start;
        return Planar.NearestOnSegment(Right, Left, aim);
    }
}
