namespace Zeth.Server.Rooms;

/// <summary>
/// The rule of the near tabs in SQL, on the plane of the nearby searches: within <c>@near</c> metres of the seeker at
/// (<c>@x</c>, <c>@y</c>).
/// </summary>
static class Nearness
{
    /// <summary>The square of the distance from the seeker to a place of these columns, in square metres.</summary>
    public static string Distance(string x, string y) => $"({x} - @x) * ({x} - @x) + ({y} - @y) * ({y} - @y)";

    /// <summary>Within the square around the seeker, which an index on the columns finds, then within the circle.</summary>
    public static string Within(string x, string y) =>
        $"{x} BETWEEN @x - @near AND @x + @near AND {y} BETWEEN @y - @near AND @y + @near AND {Distance(x, y)} <= @near * @near";
}
