using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Battles;

namespace Zeth.Scenarios.Online;

public sealed class ReplayTests
{
    const int ThreeOnThreeRow = 4;
    const float Seconds = 60;

    /// <summary>The computer's champions take the viewer ids of their seats.</summary>
    const int FirstBlueChampion = 101;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void A_recorded_battle_plays_back_to_the_same_standing_at_each_speed(float speed)
    {
        var (replay, recorded) = Record();

        using var viewer = ComputerBattle.NewPlayer();
        var playback = Play(replay, speed, isPresented: false);

        viewer.WaitUntil(() => playback.replayObjList!.Count == 0, seconds: Seconds * 2);
        viewer.Step();
        Assert.Equal(recorded, Standing());
        Assert.Equal(6, BattleDataManager.Instance.playerList.Count);
    }

    [Fact]
    public void A_replay_shows_in_the_window_from_the_eyes_of_one_of_its_players()
    {
        var (replay, _) = Record();
        using var viewer = ComputerBattle.NewPlayer(View.Window);
        Certification.ViewerId = FirstBlueChampion;
        Play(replay, speed: 1);

        viewer.WaitUntil(() => ReplayDatamanager.Instance.replayMainCharacterViewerId == FirstBlueChampion);
        viewer.Wait(20);
        viewer.Look("replay");
    }

    [Fact]
    public void The_bar_steps_speeds_freezes_follows_a_champion_and_leaves_the_replay()
    {
        var (replay, _) = Record();
        using var viewer = ComputerBattle.NewPlayer(View.Window);
        Certification.ViewerId = FirstBlueChampion;
        VesselManager.userData.tutorial_flag = GlobalConst.TutorialStepEnd;
        var playback = Play(replay, speed: 1);
        viewer.WaitUntil(
            () => ClientRenderIngameSceneManager.Current?.inGameCanvas?.moveUI is { redImageCount: 3 },
            seconds: Seconds
        );
        var bar = ClientRenderIngameSceneManager.Of(InGameSceneManager.instance).inGameCanvas.moveUI!;
        Assert.Equal((3, 3), (bar.blueImageCount, bar.redImageCount));
        Assert.True(InGameSceneManager.instance.isReplayLoadEnd);
        viewer.Wait(5);
        viewer.Look("replay-bar");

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

        // Following a red champion draws the towers and bushes as the red team sees them.
        viewer.Tap((Widget)bar.redTeamIcons[1].Find("Follow")!);
        Assert.Equal(bar.redTeamList[1], playback.replayMainCharacterViewerId);
        Assert.Equal(TeamType.TeamTypeRed, playback.replayViewerTeam);
        var followed = BattleDataManager.Instance.GetUnit(bar.redTeamList[1])!;
        Assert.Equal(followed.Owner.Position, playback.characterCamera!.FollowedPosition);
        viewer.Wait(2);
        viewer.Look("replay-bar-red");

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

    [Fact]
    public void Watching_from_a_red_champion_puts_the_red_total_first()
    {
        var (replay, _) = Record();
        using var viewer = ComputerBattle.NewPlayer(View.Window);
        int red = summary.First(row => row.team == (int)TeamType.TeamTypeRed).viewerId;
        Certification.ViewerId = red;
        Play(replay, speed: 1);
        viewer.WaitUntil(
            () => ClientRenderIngameSceneManager.Current?.inGameCanvas?.moveUI is { redImageCount: 3 },
            seconds: Seconds
        );
        var bar = ClientRenderIngameSceneManager.Of(InGameSceneManager.instance).inGameCanvas.moveUI!;

        Assert.Equal(
            (red, TeamType.TeamTypeRed),
            (ReplayDatamanager.Instance.replayMainCharacterViewerId, ReplayDatamanager.Instance.replayViewerTeam)
        );
        Assert.True(bar.redTeamScoreBase.LocalPosition.X < bar.blueTeamScoreBase.LocalPosition.X);
        viewer.Wait(3);
        Assert.True(BattleDataManager.Instance.GetUnit(red)!.param.isVisible);
        viewer.Look("replay-bar-from-red");
    }

    [Fact]
    public void A_replay_that_never_finishes_creating_its_battle_is_refused()
    {
        var (replay, _) = Record();
        using var viewer = ComputerBattle.NewPlayer();
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.battleMasterId) = (GameMode.GameModeMultiBattle, ThreeOnThreeRow);
        var playback = ReplayDatamanager.Instance;
        playback.Init();
        Assert.True(playback.BytesLoad(replay));
        var records = playback.replayObjList!;
        var kept = records
            .Where(record => record.eventCode != (int)EMIT_EVENT_CODE.EMIT_EVENT_CODEINSTANTIATION_COMMAND_FINISH)
            .ToList();
        records.Clear();
        kept.ForEach(records.Enqueue);
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY).Connect();
        SharedState.disableMasterServerUI = true;
        Scenes.Load(GlobalConst.SCENE_NAME_IN_GAME);

        viewer.WaitFor(MasterDataAccessor.GetMessageText(TextId.BATTLE_CAN_NOT_PLAY));
    }

    /// <summary>The players of the last recorded battle, as the battle history lists them.</summary>
    static List<InGameReplayData> summary = [];

    static ReplayDatamanager Play(
        byte[] replay,
        float speed,
        bool isPresented = true,
        Action<Queue<MultiEventEmitter.ReplayObject>>? edit = null
    ) => ReplayViewer.Play(replay, ThreeOnThreeRow, summary, speed, isPresented, edit);

    /// <summary>A computer battle's first minute as its replay, and how it stood at the end.</summary>
    static (byte[] Replay, string Standing) Record()
    {
        var (replay, _) = Record(Seconds);
        return (replay, lastStanding);
    }

    /// <summary>How the last recorded battle stood when it stopped.</summary>
    static string lastStanding = "";

    /// <summary>A battle played to its result, which it records, and how it stood when the result came.</summary>
    static readonly Lazy<(byte[] Replay, string Outcome)> wholeBattle = new(() => Record(float.MaxValue));

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void A_replay_of_a_whole_battle_stands_as_the_battle_did_at_its_result_at_each_speed(float speed)
    {
        var (replay, outcome) = wholeBattle.Value;
        Assert.NotEqual("", outcome);

        using var viewer = ComputerBattle.NewPlayer();
        Play(replay, speed, isPresented: false);
        using var agreement = new EventAgreement();
        viewer.WaitUntil(() => agreement.Outcome is not null, seconds: 1500 / speed);
        Assert.Equal(outcome, agreement.Outcome);
        Assert.Equal("", string.Join("\n", agreement.Faults));
    }

    [Fact]
    public void Once_a_replay_has_reached_its_result_nothing_more_is_fed()
    {
        var (replay, _) = wholeBattle.Value;
        using var viewer = ComputerBattle.NewPlayer();
        const int Result = (int)EMIT_EVENT_CODE.EMIT_EVENT_CODESTAGE_EVENT_BATTLE_RESULT;
        // A second result, a second after the first.
        void AddLateResult(Queue<MultiEventEmitter.ReplayObject> records)
        {
            var first = records.Last(record => record.eventCode == Result);
            records.Enqueue(first with { ingameTime = first.ingameTime + 1 });
        }
        var playback = Play(replay, speed: 4, edit: AddLateResult);
        int results = 0;
        MultiEventEmitter.Instance.callbackOnceStageEventResult = () => results++;
        viewer.WaitUntil(() => results > 0, seconds: 1500 / 4f);
        MultiEventEmitter.Instance.callbackOnceStageEventResult = () => results++;

        viewer.Wait(2);
        Assert.True(InGameSceneManager.instance.isGameSet);
        Assert.Equal(1, results);
        Assert.Empty(playback.replayObjList!);
    }

    static (byte[] Replay, string Outcome) Record(float seconds)
    {
        using var player = ComputerBattle.NewPlayer();
        var recorder = ReplayDatamanager.Instance;
        void Record(EMIT_EVENT_CODE code, ReadOnlySpan<byte> payload) =>
            recorder.AddBytes(
                (int)code,
                TimeScaleUtil.GetIngameTime(),
                TimeScaleUtil.frameCount,
                payload.Length,
                payload,
                code == EMIT_EVENT_CODE.EMIT_EVENT_CODEINSTANTIATION_FIGURINES
                    ? ReplayDatamanager.FileTypeInstantiation
                    : ReplayDatamanager.FileTypeOther
            );
        var battle = new ComputerBattle(player, GlobalConst.threeOnThreeBattleQuestId, seed: 3, observer: Record);
        using var agreement = new EventAgreement();
        battle.Play(seconds);
        string outcome = agreement.Outcome ?? "";
        lastStanding = Standing();
        summary = BattleDataManager
            .Instance.playerList.Select(unit => new InGameReplayData
            {
                viewerId = unit.param.id,
                characterId = unit.param.characterID,
                skinId = unit.param.skinID,
                team = (int)unit.param.team,
                playerNameStr = unit.param.id.ToString(CultureInfo.InvariantCulture),
            })
            .ToList();
        recorder.CloseBytes();
        return (recorder.GetUploadReplayData()![ReplayFile.MemoryPrefixSize..], outcome);
    }

    /// <summary>What the events alone decide: each champion's level, and the towers that stand.</summary>
    static string Standing()
    {
        var registry = BattleDataManager.Instance;
        var champions = registry
            .playerList.OrderBy(unit => unit.param.id)
            .Select(unit => $"{unit.param.id}:{unit.param.GetLevel()}");
        int towers = registry.redTowerList.Concat(registry.blueTowerList).Count(tower => tower.IsAlive());
        return string.Join(" ", champions) + " towers " + towers.ToString(CultureInfo.InvariantCulture);
    }
}
