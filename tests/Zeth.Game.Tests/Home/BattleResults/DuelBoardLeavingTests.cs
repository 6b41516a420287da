/*
 * Follows a won duel from the result board through the trophy count and the reward dialog to the
 * request for the home scene. Templates and the dialog layer are set up first, then the server's
 * answer is handed over as the battle scene would do it. From there the test moves on only by
 * tapping buttons, waiting each time until the next one can be used.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Achievements;
using Zeth.Game.Home.BattleResults.OneOnOne;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Tests.AppServer;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests.Home.BattleResults;

public sealed class DuelBoardLeavingTests : RequestTest
{
    /// <summary>A first won duel, as the server answers it: ten trophies, and the ladder's first step reached.</summary>
    const string Answer = $$"""
        {"rate_normal": 10, "rate": 1020, "win": 1, "win_count": 1,
          "reward_data": {"achivement": [
            {"type": 1, "object_id": 0, "num": 3000, "present_set_id": 2001, "id": 7, "achievement_id": 1001, "skin_id": 0}
          ]},
          {{ResultBoards.Growth}}
        }
        """;

    /// <summary>
    /// The board of a won duel, its cover lifted by the server's answer, through the count and its trophies to the
    /// reward reached, whose close leads home.
    /// </summary>
    [Fact]
    public void A_won_duel_that_reaches_a_trophy_reward_counts_it_shows_the_reward_and_goes_home()
    {
        ResultBoards.WinBattleOf(
            MultiBattleType.MultiBattleTypeOneOnOneBattle,
            HomeResultContentOneOnOne.Path,
            OneOnOneTemplates.BuildBoard
        );
        // The dialog is opened by this path at the end of the count, so its template must be
        // registered before then.
        Templates.Register(
            "UI/Dialog/WinAchievementGetDialog/WinAchievementGetDialog",
            HomeWinAchievementGetDialog.Build
        );
        DialogManager.CreateLayer();
        var board = ResultBoards.Open<HomeResultContentOneOnOne>(HomeResultContentOneOnOne.Path);
        // The board asks for the friend list when it opens; this answers that request before the
        // battle's own result arrives.
        NextRequest().Answer(data: """{"friend_viewer_ids": []}""");
        StepSeconds(1);

        // The server's answer on the battle, as the battle scene takes it.
        ClientRenderIngameSceneManager.TakeResultData(
            new(ResultCode.RC_OK, Payload.Parse($$"""{"data": {{Answer}}}"""))
        );
        // The result must already be stored, as the board takes its trophies from it: 10 is shown
        // padded to four digits.
        board.Settrophy();
        board.LoadEndAction();
        Assert.Equal("0010", board.trophy.Text);
        Settle();
        Tap(board._nextButton);

        var page = Assert.Single(Scenes.FindAll<HomeResultContent>());
        // The button appears only after the page's entry has played.
        StepUntil(() => Named(page, "CountNext").IsShown);
        Tap(Named(page, "CountNext"));
        StepUntil(() => page.Sequence.IsTrophyCountDone);
        Assert.Equal(10, page.Sequence.ShownTrophies);
        StepSeconds(0.5f);
        Tap(Named(page, "Next"));

        // The dialog opens some time after the tap, so it is awaited rather than expected at once.
        StepUntil(() => Scenes.FindAll<HomeWinAchievementGetDialog>().Any(), seconds: 5);
        var dialog = Assert.Single(Scenes.FindAll<HomeWinAchievementGetDialog>());
        Assert.Equal("Reached 10 trophies", dialog.Threshold);
        // One button serves both taps: the first skips the reward's entry, the second closes the
        // dialog, as there is only one reward.
        var tap = Assert.Single(Scenes.FindAll<Button>(), button => button.Name == "Tap");
        Settle();
        Tap(tap);
        Assert.True(dialog.isAnimationSkip);
        Settle();
        Tap(tap);
        Assert.False(DialogManager.instance.HasDialog);
        // Only the requested scene is checked; no frame is stepped to load it.
        Assert.Equal(GlobalConst.SCENE_NAME_HOME, ZethSceneManager.Instance.nextScene);
    }

    /// <summary>
    /// Inactive buttons are searched too, so a button can be found before it is shown and its
    /// IsShown awaited.
    /// </summary>
    static TextButton Named(HomeResultContent page, string name) =>
        Assert.Single(page.Owner.GetAllInChildren<TextButton>(includeInactive: true), button => button.Name == name);
}
