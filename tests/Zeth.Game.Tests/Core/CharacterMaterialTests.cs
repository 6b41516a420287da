/*
 * Gives a figure's renderer a named material, asks for the 512 swap for a skin and reads back the
 * material's name, with bundles off and one finer material built in.
 */
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Loading;
using Zeth.Testing;

namespace Zeth.Game.Tests.Core;

public sealed class CharacterMaterialTests : ResourceTest
{
    [Theory]
    [InlineData("CH_MD_012_body (Instance)", 3, "CH_MD_012_body_512")]
    [InlineData("CH_MD_012_body", 4, "CH_MD_012_body")]
    [InlineData("CH_MD_twelve", 3, "CH_MD_twelve")]
    [InlineData("plain", 3, "plain")]
    public void A_figure_takes_the_finer_material_only_if_its_skin_has_one(string before, int skin, string after)
    {
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        // The folder 03 matches skin 3 only, so skin 4 finds nothing and keeps its name.
        BuildIn(
            "Characters/CH_MD_012/03/Models/Materials/CH_MD_012_body_512.material",
            MaterialFile.Write(new Material())
        );
        var renderer = new MeshRenderer(Mesh.Square, new Material { Name = before });

        ResourcesUtil.SwapCharacterTex512(renderer, skin);
        Assert.Equal(after, renderer.Material.Name);
    }
}
