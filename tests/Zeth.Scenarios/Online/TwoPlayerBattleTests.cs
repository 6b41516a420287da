using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Scenarios.Online;

public sealed class TwoPlayerBattleTests(TwoPlayerBattle battle) : IClassFixture<TwoPlayerBattle>
{
    [Fact]
    public void Both_games_agree_with_the_authority_at_the_result_though_one_crashed_and_rejoined()
    {
        Assert.Equal(battle.Red, battle.HandedOver);
        Assert.Contains(battle.Red, battle.HandedBack);
        Assert.True(battle.SecondRedId > battle.FirstRedId);
        Assert.True(battle.AutoOnReturn);
        Assert.StartsWith("winner TeamType", battle.AuthorityOutcome);
        Assert.Equal([battle.AuthorityOutcome, battle.AuthorityOutcome], battle.Outcomes);
        foreach (var report in battle.Reports)
        {
            Assert.True(report.Faults == "0 ", report.Faults);
            Assert.True(report.HitPoints > 0 && report.Positions > 0, $"{report}");
        }

        var winner = Enum.Parse<TeamType>(battle.AuthorityOutcome.Split('\n')[0]["winner ".Length..]);
        Assert.Equal((int)winner, StoredBattle.WinTeamOf(battle.Server, battle.Room));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void Its_replay_agrees_with_the_authority_at_each_speed(float speed)
    {
        using var viewer = WatchAsRed(View.Headless);
        using var agreement = new EventAgreement();
        ReplayRoad.PlayAt(viewer, speed);
        // A replay has no authority to keep pace with: the game's clock runs as fast as the machine steps it.
        viewer.EachFrame = null;

        viewer.WaitUntil(() => agreement.Outcome is not null, seconds: 1800 / speed);
        Assert.Equal(battle.AuthorityOutcome, agreement.Outcome);
        Assert.Equal("", string.Join("\n", agreement.Faults));
        Assert.True(agreement.HitPointChecks > 0 && agreement.PositionChecks > 0);
    }

    /// <summary>
    /// Opened from the red player's History, the replay shows in the window from his eyes, with the red total first; its
    /// bar steps its speeds, freezes, follows the other side's champion and leaves the replay for home.
    /// </summary>
    [Fact]
    public void Its_replay_shows_from_the_eyes_of_the_red_player_and_its_bar_steps_speeds_freezes_follows_and_leaves()
    {
        using var viewer = WatchAsRed(View.Window);
        var playback = ReplayDatamanager.Instance;
        viewer.WaitUntil(
            () => ClientRenderIngameSceneManager.Current?.inGameCanvas?.moveUI is { redImageCount: 1 },
            seconds: 60,
            what: "the replay's bar"
        );
        var bar = ClientRenderIngameSceneManager.Of(InGameSceneManager.instance).inGameCanvas.moveUI!;
        Assert.Equal((1, 1), (bar.blueImageCount, bar.redImageCount));
        Assert.True(InGameSceneManager.instance.isReplayLoadEnd);
        Assert.Equal(
            (battle.Red, TeamType.TeamTypeRed),
            (playback.replayMainCharacterViewerId, playback.replayViewerTeam)
        );
        Assert.True(bar.redTeamScoreBase.LocalPosition.X < bar.blueTeamScoreBase.LocalPosition.X);
        viewer.Wait(20);
        Assert.True(BattleDataManager.Instance.GetUnit(battle.Red)!.param.isVisible);
        viewer.Look("online-replay");

        // Stopped, a new speed waits for the next play; past the last speed it goes back to the first.
        viewer.Tap(bar.stopButton);
        Assert.Equal(0, playback.GetTimeScale());
        viewer.Tap("SpeedButton");
        Assert.Equal((0f, 2f, "×2"), (playback.GetTimeScale(), bar.currentPlaySpeed, bar.speedText.Text));
        viewer.Tap(bar.playButton);
        Assert.Equal(2, playback.GetTimeScale());
        viewer.Tap("SpeedButton");
        viewer.Tap("SpeedButton");
        Assert.Equal((0.5f, "×0.5"), (playback.GetTimeScale(), bar.speedText.Text));
        Assert.Equal([1f, 0, 0, 0], bar.speedArrow.Select(arrow => arrow.Color.A));

        // Following the blue champion draws the towers and bushes as the blue side sees them.
        viewer.Tap((Widget)bar.blueTeamIcons[0].Find("Follow")!);
        Assert.Equal(battle.Blue, playback.replayMainCharacterViewerId);
        Assert.Equal(TeamType.TeamTypeBlue, playback.replayViewerTeam);
        var followed = BattleDataManager.Instance.GetUnit(battle.Blue)!;
        Assert.Equal(followed.Owner.Position, playback.characterCamera!.FollowedPosition);
        viewer.Wait(2);
        viewer.Look("replay-bar-blue");

        // The back key closes the end dialog without ending; its confirmation leaves the room for home.
        viewer.Tap("EndButton");
        Assert.Equal((true, 0f), (bar.isOpenDialog, playback.GetTimeScale()));
        viewer.Look("replay-end-dialog");
        viewer.PressBack();
        viewer.Step(2);
        Assert.Equal((false, 0.5f), (bar.endDialog.Active, playback.GetTimeScale()));
        viewer.Tap("EndButton");
        viewer.Tap("Leave");
        Assert.True(bar.isEnd);
        Assert.Equal((1f, 0), (playback.GetTimeScale(), playback.replayObjList!.Count));
        Assert.Null(RealtimeNetworkManager.Relay.Room);
        Assert.Equal(
            (GlobalConst.SCENE_NAME_HOME, "replayEnd"),
            (ZethSceneManager.Instance.nextScene, SharedState.currentSceneName)
        );
    }

    /// <summary>
    /// The red player's game, started again on his own data folder, opens the duel's replay from his History; at its
    /// first start it is told, once, that the battle that it left at its result has ended.
    /// </summary>
    GamePlayer WatchAsRed(View view)
    {
        var viewer = new GamePlayer(view, sharedServer: battle.Server.Address, dataFolder: battle.RedFolder);
        try
        {
            viewer.ReachHome();
            if (!battle.IsRedToldOfTheEnd)
            {
                viewer.WaitFor(MasterDataAccessor.GetMessageText(TextId.ERROR_BATTLE_ALREADY_FINISHED));
                viewer.Tap("Close");
                battle.IsRedToldOfTheEnd = true;
            }
            var row = ReplayRoad.OpenFromHistory(viewer);
            Assert.Equal(MultiBattleType.MultiBattleTypeOneOnOneBattle, row.battlePlayType);
            return viewer;
        }
        catch
        {
            viewer.Dispose();
            throw;
        }
    }
}
