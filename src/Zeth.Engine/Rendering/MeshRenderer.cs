namespace Zeth.Engine.Rendering;

/// <summary>Draws a mesh at its object, or each part of the mesh at an object of its own, in one draw.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Renderer
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>Shared with whoever else was given it; each instance of a model has its own.</summary>
    public Material Material { get; set; } = material;

    /// <summary>The objects that the mesh's parts follow, by index. A part is hidden while its object is inactive.</summary>
    public SceneObject[] Parts { get; set; } = [];

    /// <summary>The radius of the blob shadow under the first part, in that part's units; 0 for none.</summary>
    public float ShadowRadius { get; set; }

    /// <summary>Shows as a hatched shape through scenery, for cameras with <see cref="Hatching.HiddenFigures"/>.</summary>
    public bool ShowsWhenHidden { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            for (int part = 0; part < Mesh.PartBounds.Length; part++)
                bounds = bounds.Including(Mesh.PartBounds[part].Transformed(ObjectOf(part).WorldMatrix));
            return bounds;
        }
    }

    internal SceneObject ObjectOf(int part) => part < Parts.Length ? Parts[part] : Owner;
}
