/*
 * Walks through the real master data and loads the assets that each skin refers to, so a missing
 * or mismatched asset fails here and not in play. For each action of the skin's character it
 * builds the model, swaps in the close-up texture, and compares the first motion with its clip.
 */
using Zeth.Game.Content;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Content;

public class ChampionAssetTests : GameTest
{
    [Fact]
    public void Every_skin_has_a_model_with_a_close_up_material_and_motions_as_long_as_their_clips()
    {
        MasterDataAccessor.Init();
        // Without this an empty table would pass, as the loop would check nothing.
        Assert.NotEmpty(MasterDataAccessor.GetCharacterSkinMaster().All);
        foreach (var skin in MasterDataAccessor.GetCharacterSkinMaster().All)
        {
            var actions = MasterDataAccessor.GetAssetData().FindAll(row => row.Character_Id == skin.character_id);
            foreach (var action in actions.Where(row => row.motion_type < 600))
            {
                var settings = CharacterEditorDataLoader.Instance.Load(action.path)!.GetBySkinId(skin.skin_id)!;
                var body = Make(settings.modelRPath).Find("Mesh")!.Get<MeshRenderer>()!;
                ResourcesUtil.SwapCharacterTex512(body, skin.skin_id);
                Assert.Equal(512, body.Material.Texture!.Width);

                var motion = settings.motionList[0];
                // The settings repeat the clip's length, and the two must be exactly equal: a
                // changed clip needs its settings changed too.
                Assert.Equal(motion.motionLength, Make(motion.motionRPath).Get<ClipPlayer>()!.States[0].Length);
            }
        }
    }

    static SceneObject Make(string path) => ResourcesUtil.Load<Template>(path, isTemporary: false)!.Instantiate(null);
}
