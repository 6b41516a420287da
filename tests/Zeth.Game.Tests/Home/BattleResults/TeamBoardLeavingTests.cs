using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.Home.BattleResults;

public sealed class TeamBoardLeavingTests : RequestTest
{
    const string Answer = $$"""{"data": { {{ResultBoards.Growth}} } }""";

    [Fact]
    public void The_boards_ok_shows_the_result_page_whose_count_leads_home()
    {
        ResultBoards.WinBattleOf(
            MultiBattleType.MultiBattleTypeNormalBattle,
            HomeBattleResultFriendContent.Path,
            BattleResultTemplates.BuildBoard
        );
        VesselManager.challengeGameModeData.isNomalBattle = true;
        VesselManager.vesselHomeSceneParameter.resultData = new(ResultCode.RC_OK, Payload.Parse(Answer));
        var board = ResultBoards.Open<HomeBattleResultFriendContent>(HomeBattleResultFriendContent.Path);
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
