/*
 * Plays the result page of a single quest from its count to its exit, using a canned server answer
 * in place of a fought battle. The test stores the game mode and the parsed answer in the shared
 * VesselManager state, pushes the result page, and then taps on through the level-up, the gold
 * count and the chests to the world map select page. It runs once headless and once in a window.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.Home.Results;
using Zeth.Game.Home.Shell;

namespace Zeth.Scenarios.Home;

public class ResultScenarioTests
{
    /// <summary>What the server answers to a first clear with a level gained and two drops.</summary>
    const string Answer = """
        {"data": {
          "gain_character_exp": 120, "gain_gold": 300, "gain_player_exp": 80,
          "before_gold": 10000, "after_gold": 10300, "before_player_exp": 0, "after_player_exp": 80,
          "before_player_level": 1, "after_player_level": 2, "stamina": 31, "max_stamina": 31, "max_friend": 20,
          "grow_characters": [
            {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 2, "before_exp": 0, "after_exp": 120},
            {"character_id": 1002, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 0, "after_exp": 60}
          ],
          "drop_rewards": [
            {"rarity": 1, "box_num": 2, "type": 1, "unit_num": 50},
            {"rarity": 2, "box_num": 1, "type": 2, "unit_num": 5}
          ]
        }}
        """;

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void A_result_counts_up_opens_its_chests_and_leads_on(View view)
    {
        using var player = new GamePlayer(view);
        player.ReachHome();
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeSingleQuest;
        VesselManager.vesselHomeSceneParameter.resultData = new(ResultCode.RC_OK, Payload.Parse(Answer));
        HomeManager.instance.PushContent(HomeManager.ContentType.Result);
        var page = player.WaitForPage<HomeResultContent>();
        player.Wait(1.5f);
        player.Look("result/counting");
        // Either button may be the first to appear, the level-up pop-up's OK or the count's
        // CountNext, so the wait accepts both and OK is tapped below only if it is there.
        player.WaitUntil(
            () => player.CanTap("OK") || player.CanTap("CountNext"),
            what: "the level-up or the end of the count"
        );
        player.Wait(0.5f);
        player.Look("result/level-up");
        // The header shows the new level's stamina at once.
        Assert.Equal("31/31", HomeManager.instance.header.staminaNumText.Text);
        if (player.CanTap("OK"))
            player.Tap("OK");
        // The total is before_gold plus gain_gold, 10000 + 300 = 10300, so reaching it means the
        // count has run to its end.
        player.WaitUntil(() => VesselManager.userData.gold == 10300, what: "the end of the gold count");
        player.Look("result/counted");
        Assert.Equal((10300, 2), (VesselManager.userData.gold, VesselManager.userData.lv));

        player.Tap("CountNext");
        player.WaitUntil(() => player.CanTap("DropNext"), what: "the chests");
        player.Wait(1);
        player.Look("result/chests");
        // Each chest becomes 5 if it is rare and 100 if not, so this checks the number and order
        // of the chests: first the plain drop of rarity 1, then the rare one of rarity 2.
        Assert.Equal([100, 5], page.Drops.Chests.Select(chest => chest.IsRare ? 5 : 100));
        player.Tap("DropNext");
        player.Tap("Next");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        // Leaving the page must also clear the stored result, so that nothing of it is left in the
        // shared state.
        Assert.False(VesselManager.vesselHomeSceneParameter.resultData.data.Exists);
    }
}
