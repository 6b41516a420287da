namespace Zeth.AssetBuilder.Figures.Shaping;

/// <summary>How a profile is turned about the y axis.</summary>
sealed record Sweep(int Sides)
{
    const float FullTurn = 360;

    /// <summary>From and to, in degrees from the front (+z) towards the right (+x).</summary>
    public Vector2 Arc { get; init; } = WholeArc;

    /// <summary>
    /// The share of the profile that is kept, at even steps from the start of the arc to its middle; the other half
    /// is the mirror image. It cuts fringes, hoods and ragged cloth.
    /// </summary>
    public float[] Hem { get; init; } = [1];

    public static Vector2 WholeArc => new(0, FullTurn);

    public Vector3 Place(float radius, float height, int side)
    {
        var (sin, cos) = float.SinCosPi(float.Lerp(Arc.X, Arc.Y, (float)side / Sides) % FullTurn / 180);
        return new(sin * radius, height, cos * radius);
    }

    public float KeptAt(int side)
    {
        float step = Math.Min(side, Sides - side) * 2f / Sides * (Hem.Length - 1);
        return float.Lerp(Hem[(int)step], Hem[Math.Min((int)step + 1, Hem.Length - 1)], step % 1);
    }
}
