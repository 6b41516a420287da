using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Battles;

namespace Zeth.Scenarios.Online;

/// <summary>
/// The replay player as a piece of its own, fed a computer battle's file straight from the recorder, edited where a test
/// needs a file that no server would give: the standing that its events alone decide at each speed, a result fed once,
/// and a battle that never finishes being made. A replay as a player opens it, from History, with its bar, is in
/// <see cref="TwoPlayerBattleTests"/>.
/// </summary>
public sealed class ReplayTests
{
    const int ThreeOnThreeRow = 4;
    const float Seconds = 60;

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
    public void A_replay_that_never_finishes_creating_its_battle_is_refused()
    {
        var (replay, _) = Record();
        using var viewer = ComputerBattle.NewPlayer();
        static void DropTheFinish(Queue<MultiEventEmitter.ReplayObject> records)
        {
            var kept = records
                .Where(record => record.eventCode != (int)EMIT_EVENT_CODE.EMIT_EVENT_CODEINSTANTIATION_COMMAND_FINISH)
                .ToList();
            records.Clear();
            kept.ForEach(records.Enqueue);
        }
        Play(replay, speed: 1, isPresented: false, edit: DropTheFinish);

        viewer.WaitFor(MasterDataAccessor.GetMessageText(TextId.BATTLE_CAN_NOT_PLAY));
    }

    /// <summary>The players of the last recorded battle, as the battle history lists them.</summary>
    static List<InGameReplayData> summary = [];

    /// <summary>Loads the battle scene on the file directly, with the mode and the players that History would give it.</summary>
    /// <param name="edit">Changes the parsed records before they play.</param>
    static ReplayDatamanager Play(
        byte[] replay,
        float speed,
        bool isPresented = true,
        Action<Queue<MultiEventEmitter.ReplayObject>>? edit = null
    )
    {
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.battleMasterId) = (GameMode.GameModeMultiBattle, ThreeOnThreeRow);
        VesselManager.replayInfoData.replayData = [.. summary];
        var playback = ReplayDatamanager.Instance;
        playback.Init();
        if (!playback.BytesLoad(replay))
            throw new InvalidOperationException("The replay does not parse.");
        edit?.Invoke(playback.replayObjList!);
        playback.SetTimeScale(speed);
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY).Connect();
        SharedState.isMaster = false;
        SharedState.disableMasterServerUI = !isPresented;
        Scenes.Load(GlobalConst.SCENE_NAME_IN_GAME);
        return playback;
    }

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
