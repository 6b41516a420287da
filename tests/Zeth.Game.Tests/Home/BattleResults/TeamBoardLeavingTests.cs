using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.Home.BattleResults;

public sealed class TeamBoardLeavingTests : RequestTest
{
    const string Answer = """
        {"data": {
          "gain_character_exp": 10, "gain_gold": 20, "gain_player_exp": 5,
          "before_gold": 100, "after_gold": 120, "before_player_exp": 0, "after_player_exp": 5,
          "before_player_level": 1, "after_player_level": 1,
          "grow_characters": [
            {"character_id": 1001, "skin_id": 0, "before_level": 1, "after_level": 1, "before_exp": 0, "after_exp": 10}
          ]
        }}
        """;

    [Fact]
    public void The_boards_ok_shows_the_result_page_whose_count_leads_home()
    {
        MasterDataAccessor.Init();
        Templates.Register("UI/Home/Result/ResultContent", ResultTemplate.Build);
        Templates.Register(HomeBattleResultFriendContent.Path, BattleResultTemplates.BuildBoard);
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.isNomalBattle) = (GameMode.GameModeMultiBattle, true);
        mode.battleMasterId = (int)
            MasterDataAccessor
                .GetBattleMasterTable()
                .All.First(row => row.type == (uint)MultiBattleType.MultiBattleTypeNormalBattle)
                .id;
        VesselManager.vesselHomeSceneParameter.resultData = new(ResultCode.RC_OK, Payload.Parse(Answer));
        VesselManager.vesselHomeSceneParameter.battleResultVictory = true;
        new Canvas { new Widget().Fill().As(out var hud), new Widget().Fill().As(out var layer) }.LayOutNow();
        DirectionManager.AddTo(layer, hud);
        var board = Templates
            .Find(HomeBattleResultFriendContent.Path)!
            .Instantiate<HomeBattleResultFriendContent>(DirectionManager.instance.Owner);
        ((IBattleResultBoard)board).Present([]);
        board.LoadEndAction();
        StepSeconds(1);

        Tap("OK");
        var page = (Widget)Assert.Single(Scenes.FindAll<HomeResultContent>()).Owner;
        StepSeconds(5);
        Assert.True(page.IsShown);
        Assert.Equal(120, VesselManager.userData.gold);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == "120" && label.IsShown);

        // One way on at a time, and none back into a quest: the count's Next, then the page's after the trophies.
        Assert.Equal(["CountNext"], ShownWaysOn());

        // The board lies under the page: the tap reaches the count's own button.
        Tap(Assert.Single(Scenes.FindAll<TextButton>(), button => button.Name == "CountNext"));
        // The trophies count, and the page's own Next leads home.
        StepSeconds(3);
        Assert.Equal(["Next"], ShownWaysOn());
        Tap(Assert.Single(Scenes.FindAll<TextButton>(), button => button.Name == "Next"));
        Assert.Equal(GlobalConst.SCENE_NAME_HOME, ZethSceneManager.Instance.nextScene);
        Assert.Equal("NormalBattle", SharedState.currentSceneName);
    }

    static string[] ShownWaysOn() =>
        [
            .. Scenes
                .FindAll<TextButton>()
                .Where(button => button.IsShown && button.Name is "CountNext" or "Next" or "Retry" or "ToTop")
                .Select(button => button.Name),
        ];
}
