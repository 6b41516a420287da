namespace Zeth.Engine.Meshes;

/// <summary>The description of one object of a model, with those below it.</summary>
public sealed record ModelNode(string Name)
{
    public Vector3 Position { get; init; }
    public Vector3 EulerAngles { get; init; }
    public Vector3 Scale { get; init; } = Vector3.One;
    public bool Active { get; init; } = true;
    public ModelSurface? Surface { get; init; }
    public IReadOnlyList<ModelNode> Children { get; init; } = [];
}
