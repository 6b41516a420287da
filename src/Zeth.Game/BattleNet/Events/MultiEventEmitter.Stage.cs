/*
 * Sends the stage's scripted moments and the battle result as events, and carries them out on
 * arrival. Each public method packs its arguments into a fixed record for EmitBytes, and the
 * matching On... handler reads that record back on the receiving side. Handlers for staging branch
 * on IsPresenting: a participant with a screen plays the animation, one without holds the battle
 * clock for the same staging. Lock events go to the others only, so the sender must change its own
 * unit itself.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Scripting;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Device;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.SEND_TARGET;

namespace Zeth.Game.BattleNet.Events;

// The stage's script, and the end of the battle.
public abstract partial class MultiEventEmitter
{
    // How long the players watch these stagings, in real seconds.
    const float WarningSeconds = 2;
    const float BossEntranceSeconds = 3.7f;

    const string SceneNameAfterReplay = "replay";

    /// <summary>Runs once, after the battle's result has been handled.</summary>
    public CallbackStageEventBattleResult? callbackOnceStageEventResult { get; set; }

    public void StageEventEvent(StageEventEvalState evalState, in StageEventEventObject obj) =>
        EmitBytes(
            EMIT_EVENT_CODESTAGE_EVENT_EVENT,
            new ParamStageEventEvent { evalStateId = (int)evalState, obj = obj }
        );

    /// <summary>Has the clients raise (1) or lower the damage lock of the unit with this object name.</summary>
    public void StageEvent0010(string name, int value) =>
        EmitBytes(
            EMIT_EVENT_CODESTAGE_EVENT_0010,
            new ParamStageEvent { name = name, value = value },
            SEND_TARGETOTHERS
        );

    /// <summary>Has the clients raise (1) or lower the targeting lock of the unit with this object name.</summary>
    public void StageEvent0011(string name, int value) =>
        EmitBytes(
            EMIT_EVENT_CODESTAGE_EVENT_0011,
            new ParamStageEvent { name = name, value = value },
            SEND_TARGETOTHERS
        );

    /// <summary>
    /// Only X and Z travel; the handler rebuilds the point at height 0.
    /// </summary>
    public void StageEventCameraMove(Vector3 position) =>
        EmitBytes(
            EMIT_EVENT_CODESTAGE_EVENT_CAMERA_MOVE,
            new ParamStageEventCameraMove { posX = position.X, posZ = position.Z }
        );

    /// <summary>
    /// The character id travels in the record's value, and name stays unset.
    /// </summary>
    public void StageEventEnemyAppeared(int characterId) =>
        EmitBytes(EMIT_EVENT_CODESTAGE_EVENT_ENEMY_APPEARED, new ParamStageEvent { value = characterId });

    public void StageEventBattleResult(TeamType winTeam) =>
        EmitBytes(EMIT_EVENT_CODESTAGE_EVENT_BATTLE_RESULT, new ParamBattleResult { winTeam = (int)winTeam });

    protected abstract void ProcessOnStageEventEvent(in ParamStageEventEvent data);

    void OnStageEventEvent(ReadOnlySpan<byte> payload) => ProcessOnStageEventEvent(Read<ParamStageEventEvent>(payload));

    /// <summary>
    /// The cleanse follows the lock change and runs for raising and lowering alike, but only if the
    /// unit was found.
    /// </summary>
    static void OnStageEvent0010(ReadOnlySpan<byte> payload) =>
        ChangeLock(payload, UnitLock.Damage)?.CleanseAllCC(false);

    static void OnStageEvent0011(ReadOnlySpan<byte> payload) => ChangeLock(payload, UnitLock.Targeting);

    /// <summary>
    /// Value 1 adds one to the counter and any other value, such as 0, takes one away. The change
    /// is relative, so handling the same event twice counts twice. Returns null, with nothing
    /// changed, when no scene object has that name or it holds no Unit.
    /// </summary>
    static Unit? ChangeLock(ReadOnlySpan<byte> payload, UnitLock counter)
    {
        var data = Read<ParamStageEvent>(payload);
        var unit = Scenes.Find(data.name)?.Get<Unit>();
        unit?.param.AddCCCount(counter, data.value == 1 ? 1 : -1);
        return unit;
    }

    static void OnStageEventCameraMove(ReadOnlySpan<byte> payload)
    {
        // Without presentation there is no camera to move, so the payload is not even read.
        if (!IsPresenting)
            return;
        var data = Read<ParamStageEventCameraMove>(payload);
        Director?.hidePauseButton();
        BattleCamera?.fixedTarget = OnGround(data.posX, data.posZ);
    }

    static void OnStageEventWarning(ReadOnlySpan<byte> payload)
    {
        if (IsPresenting)
            Director?.WarningAnimation();
        else
            SharedState.cor._StartCoroutine(WaitForStaging(WarningSeconds));
    }

    static void OnStageEventEnemyAppeared(ReadOnlySpan<byte> payload)
    {
        if (IsPresenting)
            Director?.BossAnimation(Read<ParamStageEvent>(payload).value);
        else
            SharedState.cor._StartCoroutine(WaitForStaging(BossEntranceSeconds));
    }

    /// <summary>An authority that shows nothing still holds the battle while its players watch.</summary>
    static IEnumerator<Wait> WaitForStaging(float seconds)
    {
        // The battle is held before the wait begins, and the wait counts real seconds because
        // battle time stands still meanwhile. Resume must follow every Pause made here.
        TimeScaleUtil.Pause();
        yield return Wait.RealSeconds(seconds);
        TimeScaleUtil.Resume();
    }

    void OnStageEventBattleResult(ReadOnlySpan<byte> payload)
    {
        DeviceManager.SetKeepScreenOn(false);
        Hub.battleResult((TeamType)Read<ParamBattleResult>(payload).winTeam, false);
        // A replay has no further use for its room or data once the result is shown, so both are
        // given up before the callback runs.
        if (RealtimeMultiPlayManager.Instance.IsReplayMode())
        {
            SharedState.currentSceneName = SceneNameAfterReplay;
            ReplayDatamanager.Instance.ClearReplayData();
            Relay.LeaveRoom();
        }
        callbackOnceStageEventResult?.Invoke();
        // Cleared after the call, which makes the callback run once; one that is assigned during
        // the call is cleared too.
        callbackOnceStageEventResult = null;
    }

    [FixedRecord]
    public partial struct ParamStageEventEvent
    {
        public int evalStateId;
        public StageEventEventObject obj;
    }

    [FixedRecord]
    public partial struct ParamStageEvent
    {
        /// <summary>
        /// The record's size belongs to its type, so events that use only value still carry the
        /// room for this name.
        /// </summary>
        [StringSize(256)]
        public string name;
        /// <summary>
        /// For the locks this is 1 or another value; for an appearing enemy it is the character id.
        /// </summary>
        public int value;
    }

    [FixedRecord]
    public partial struct ParamStageEventCameraMove
    {
        public float posX;
        public float posZ;
    }

    [FixedRecord]
    public partial struct ParamBattleResult
    {
        public int winTeam;
    }
}
