namespace Zeth.Navigation;

/// <summary>A directed line. Cells that border each other hold the very same line, one of them reversed.</summary>
readonly record struct Line(Vector2 Origin, Vector2 Direction)
{
    public static Line Through(Vector2 from, Vector2 to)
    {
        // Both directions must come out of the same arithmetic, or neighbours would not recognise each other.
        bool ascends = (from.X, from.Y).CompareTo((to.X, to.Y)) < 0;
        return ascends ? new(from, Vector2.Normalize(to - from)) : new Line(to, Vector2.Normalize(from - to)).Reversed;
    }

    public Line Reversed => new(Origin, -Direction);

    /// <summary>Points to the right, out of the cell that the line bounds.</summary>
    public Vector2 Normal => new(Direction.Y, -Direction.X);

    /// <summary>How far a point lies to the right.</summary>
    public float Beyond(Vector2 point) => Planar.Cross(point - Origin, Direction);

    public float Along(Vector2 point) => Vector2.Dot(point - Origin, Direction);
}
