namespace Zeth.Game.Media.Effects.Scripts;

/// <summary>A component that changes the material of the mesh on its own object.</summary>
public abstract class MaterialScript : Component
{
    protected Material Material =>
        (Owner.Get<MeshRenderer>() ?? throw new InvalidOperationException($"{this} has no mesh.")).Material;
}
