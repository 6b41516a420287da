/*
 * Runs the result page on a bare canvas, without a home scene, through a level-up and on to its
 * end. The test fills the stores itself, builds the page from ResultTemplate, starts it with
 * Sequence.Init and FadeIn, and lets time pass until the level-up pop-up is there. It then checks
 * that the pop-up takes the touch, closes it, and reads the stored gold.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.LevelUp;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Tests.Home.Results;

/// <summary>The result page as a team battle or a duel shows it: over the finished battle, with no home scene.</summary>
public sealed class BattleSceneResultTests : GameTest
{
    [Fact]
    public void A_player_who_rises_a_level_sees_the_pop_up_above_the_page_and_goes_on_once_it_closes()
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        VesselManager.characterData.Set(1001, CharacterData.Create(1001, 1));
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        VesselManager.vesselHomeSceneParameter.resultData = new(
            ResultCode.RC_OK,
            Payload.Parse(
                """
                {"data": {
                  "gain_character_exp": 10, "gain_gold": 300, "gain_player_exp": 40,
                  "before_gold": 100, "after_gold": 400, "before_player_exp": 30, "after_player_exp": 70,
                  "before_player_level": 1, "after_player_level": 2,
                  "grow_characters": [
                    {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 0, "after_exp": 10}
                  ]
                }}
                """
            )
        );
        var page = ResultTemplate.Build();
        // The page is placed on a canvas before it starts, as the hit test below goes through the
        // canvases.
        _ = new Canvas { ((Widget)page.Owner).Fill() };
        page.Sequence.Init(page);
        page.FadeIn();
        StepSeconds(6);

        var popup = Scenes.Find<PlayerLevelUP>();
        Assert.NotNull(popup);
        // The touch in the middle of the screen meets the pop-up, not the page beneath it.
        var hit = Canvases.HitTest(Screen.Size / 2);
        // A touch that hits nothing fails as well, and the message gives the path of whatever was
        // hit instead.
        Assert.True(hit is not null && hit.IsWithin(popup.Owner), $"The middle of the screen is {hit?.Path}.");

        popup.CloseButton();
        StepSeconds(3);
        // 100 + 300 = 400, the answer's after_gold, must be in the player's data once the pop-up
        // is gone.
        Assert.Equal(400, VesselManager.userData.gold);
    }
}
