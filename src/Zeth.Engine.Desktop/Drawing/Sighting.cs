namespace Zeth.Engine.Desktop.Drawing;

/// <summary>A renderer that a camera sees, with its place in the order of drawing.</summary>
readonly record struct Sighting(Renderer Renderer, Sighting.Stages Stage, float Distance) : IComparable<Sighting>
{
    public enum Stages
    {
        Scenery,

        /// <summary>Solid, and shown through scenery.</summary>
        Figure,
        Blended,
        DrawLayer,
    }

    public static Stages StageOf(Renderer renderer) =>
        renderer switch
        {
            { DrawLayer: not null } => Stages.DrawLayer,
            MeshRenderer { Material: { Blend: BlendMode.Solid, IgnoresDepth: false, Overall.A: >= 1 } } mesh =>
                mesh.ShowsWhenHidden ? Stages.Figure : Stages.Scenery,
            _ => Stages.Blended,
        };

    // Near solids go first because they spare the pixels behind them.
    (int, int, int, float, int) Key =>
        Stage < Stages.Blended
            ? ((int)Stage, 0, 0, Distance, Renderer.Serial)
            : ((int)Stage, Renderer.DrawLayer ?? 0, Renderer.Order, -Distance, Renderer.Serial);

    public int CompareTo(Sighting other) => Key.CompareTo(other.Key);
}
