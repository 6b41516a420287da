namespace Zeth.Engine.Ui.Layout;

public enum Axis
{
    X,
    Y,
}

/// <summary>Lets one piece of code serve both axes.</summary>
public static class Axes
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.X ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.X ? new(value, vector.Y) : new(vector.X, value);
}
