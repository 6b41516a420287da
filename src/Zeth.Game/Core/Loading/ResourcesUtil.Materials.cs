using System.Globalization;

namespace Zeth.Game.Core.Loading;

public static partial class ResourcesUtil
{
    /// <summary>A character's model up close in the home scene: the finer material of its skin, outlined.</summary>
    public static void DressCloseUp(MeshRenderer mesh, int skinId)
    {
        SwapCharacterTex512(mesh, skinId);
        mesh.Material.Outline = GlobalConst.outlineWidth;
        mesh.Material.OutlineColor = GlobalConst.outlineColor;
    }

    /// <summary>Gives a character the finer material of its close-ups, if its skin has one.</summary>
    public static void SwapCharacterTex512(MeshRenderer? skinMesh, int skinId)
    {
        if (skinMesh is null)
            return;
        // Named like "CH_MD_012_body", perhaps with a remark after a blank.
        string name = skinMesh.Material.Name.Split(' ')[0];
        if (
            name.Split('_') is not [_, _, var id, ..]
            || !int.TryParse(id, CultureInfo.InvariantCulture, out int character)
        )
            return;
        // A copy, as each figure is tinted and faded through its own material.
        if (Find<Material>($"Characters/CH_MD_{character:000}/{skinId:00}/Models/Materials/{name}_512") is { } finer)
            skinMesh.Material = finer.Copy();
    }
}
