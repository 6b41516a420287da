namespace Zeth.Navigation;

/// <summary>A shape that is cut out of the walkable area while the game runs.</summary>
public readonly record struct Obstacle
{
    /// <summary>Enough to look round, and few enough that a detour fits in a path's corners.</summary>
    const int CircleCorners = 12;

    readonly Vector2 center;
    readonly Vector2 halfSize;
    readonly float angle;
    readonly bool isRound;

    Obstacle(Vector2 center, Vector2 halfSize, float angle, bool isRound) =>
        (this.center, this.halfSize, this.angle, this.isRound) = (center, Vector2.Abs(halfSize), angle, isRound);

    public static Obstacle Circle(Vector2 center, float radius) => new(center, new(radius), 0, isRound: true);

    /// <summary>A rectangle turned by <paramref name="radians"/> from the x axis towards the y axis.</summary>
    public static Obstacle Rectangle(Vector2 center, Vector2 size, float radians) =>
        new(center, size / 2, radians, false);

    /// <summary>The corners of what is cut out, counter-clockwise. A circle's lie outside it.</summary>
    public Vector2[] Outline(float margin)
    {
        var half = halfSize + new Vector2(margin);
        var corners = new Vector2[isRound ? CircleCorners : 4];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] =
                center
                + (
                    isRound
                        ? Turned(
                            new(half.X / MathF.Cos(MathF.PI / CircleCorners), 0),
                            MathF.Tau * (i + 0.5f) / CircleCorners
                        )
                        : Turned(half * new Vector2(i is 0 or 3 ? 1 : -1, i < 2 ? 1 : -1), angle)
                );
        }
        return corners;
    }

    static Vector2 Turned(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
