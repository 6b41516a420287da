/*
 * Turns a description of nodes into live scene objects. ToTemplate passes Build to a template;
 * each run creates the tree by recursion, then attaches a renderer for each surface, and last
 * gives the root its clip player.
 */
namespace Zeth.Engine.Meshes;

/// <summary>A tree of named nodes with meshes. Its root gets a <see cref="ClipPlayer"/> with the clips.</summary>
public sealed record Model(ModelNode Root)
{
    public IReadOnlyList<AnimationClip> Clips { get; init; } = [];
    public string? AutoPlay { get; init; }

    public Template ToTemplate(string? name = null) => new(name ?? Root.Name, Build);

    SceneObject Build()
    {
        // Surfaces wait here until the tree is complete, because a part may follow a node that is
        // built after the surface's owner and could not be found during the recursion.
        List<(SceneObject, ModelSurface)> surfaces = [];
        var root = Build(Root, null, surfaces);
        foreach (var (owner, surface) in surfaces)
        {
            owner.With(
                new MeshRenderer(surface.Mesh, surface.Material.Copy())
                {
                    Parts = [.. surface.Parts.Select(FindPart)],
                    ShadowRadius = surface.ShadowRadius,
                    ShowsWhenHidden = surface.ShowsWhenHidden,
                }
            );
        }
        root.With(new ClipPlayer(Clips) { AutoPlay = AutoPlay });
        return root;

        // A part name without a node fails the build instead of leaving that part with nothing to
        // follow.
        SceneObject FindPart(string name) =>
            root.FindAnywhere(name) ?? throw new InvalidOperationException($"{Root.Name} has no node \"{name}\".");
    }

    static SceneObject Build(ModelNode node, SceneObject? parent, List<(SceneObject, ModelSurface)> surfaces)
    {
        var built = new SceneObject(node.Name, parent)
        {
            LocalPosition = node.Position,
            LocalEulerAngles = node.EulerAngles,
            LocalScale = node.Scale,
            Active = node.Active,
        };
        if (node.Surface is not null)
            surfaces.Add((built, node.Surface));
        foreach (var child in node.Children)
            Build(child, built, surfaces);
        return built;
    }
}
