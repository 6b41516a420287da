namespace Zeth.Engine.Rendering;

/// <summary>Where a camera lays pencil strokes over its picture.</summary>
[Flags]
public enum Hatching
{
    None = 0,
    Shadows = 1,

    /// <summary>Where scenery hides a renderer that has <see cref="MeshRenderer.ShowsWhenHidden"/>.</summary>
    HiddenFigures = 2,
}
