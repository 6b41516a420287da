using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>Advances the battle clock with each fixed step of a running battle, and always in a replay.</summary>
public sealed class TimeManager : Component
{
    /// <summary>A replay runs at the speed that its viewer chose.</summary>
    public static float SpeedFactor =>
        RealtimeMultiPlayManager.Instance.IsReplayMode() ? ReplayDatamanager.Instance.GetTimeScale() : 1;

    protected override void OnFixedStep()
    {
        // The feed sets a replay's clock where the battle began; from there it always runs.
        if (RealtimeMultiPlayManager.Instance.IsReplayMode())
        {
            TimeScaleUtil.UpdateIngameTime(Clock.Delta * SpeedFactor);
            return;
        }
        bool running = SharedState.battleStepStatus == SharedState.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSSTART;
        if (
            running
            && !RealtimeMultiPlayManager.Instance.IsReconnecting
            && InGameSceneManager.Instance is { isInit: true }
        )
            TimeScaleUtil.UpdateIngameTime(Clock.Delta);
    }
}
