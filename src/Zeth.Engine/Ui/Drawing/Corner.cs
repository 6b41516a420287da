namespace Zeth.Engine.Ui.Drawing;

/// <summary>A corner of a custom shape: its place in the widget's space, its texture coordinate and its colour.</summary>
public readonly record struct Corner(Vector2 Position, Vector2 Uv, Color Color)
{
    internal static Corner Lerp(in Corner a, in Corner b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
}
