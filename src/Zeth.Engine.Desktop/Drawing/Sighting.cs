namespace Zeth.Engine.Desktop.Drawing;

/// <summary>A renderer that a camera sees, with its place in the order of drawing.</summary>
/// <remarks>
/// The place is read from the renderer once, when it is seen, so that sorting compares plain numbers rather than
/// reaching into every renderer again at each comparison.
/// </remarks>
readonly struct Sighting : IComparable<Sighting>
{
    readonly int layer,
        order,
        serial;

    /// <summary>Near first for solids, far first for the rest.</summary>
    readonly float depth;

    public Sighting(Renderer renderer, Stages stage, float distance)
    {
        (Renderer, Stage, Distance, serial) = (renderer, stage, distance, renderer.Serial);
        // Near solids go first because they spare the pixels behind them.
        (layer, order, depth) =
            stage < Stages.Blended ? (0, 0, distance) : (renderer.DrawLayer ?? 0, renderer.Order, -distance);
    }

    public enum Stages
    {
        Scenery,

        /// <summary>Solid, and shown through scenery.</summary>
        Figure,
        Blended,
        DrawLayer,
    }

    public Renderer Renderer { get; }
    public Stages Stage { get; }
    public float Distance { get; }

    public static Stages StageOf(Renderer renderer) =>
        renderer switch
        {
            { DrawLayer: not null } => Stages.DrawLayer,
            MeshRenderer { Material: { Blend: BlendMode.Solid, IgnoresDepth: false, Overall.A: >= 1 } } mesh =>
                mesh.ShowsWhenHidden ? Stages.Figure : Stages.Scenery,
            _ => Stages.Blended,
        };

    public int CompareTo(Sighting other)
    {
        if (Stage != other.Stage)
            return Stage < other.Stage ? -1 : 1;
        if (layer != other.layer)
            return layer < other.layer ? -1 : 1;
        if (order != other.order)
            return order < other.order ? -1 : 1;
        int byDepth = depth.CompareTo(other.depth);
        return byDepth != 0 ? byDepth : serial.CompareTo(other.serial);
    }
}
