using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Boot.Root;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>Advances the battle clock with each fixed step of a running battle, and always in a replay.</summary>
public sealed class TimeManager : Component
{
    protected override void OnFixedStep()
    {
        // A replay's clock runs at the speed that its viewer chose; the feed sets it where the battle began.
        if (RealtimeMultiPlayManager.Instance.IsReplayMode())
        {
            TimeScaleUtil.UpdateIngameTime(Clock.Delta * ReplayDatamanager.Instance.GetTimeScale());
            return;
        }
        bool running =
            MasterManagerBehaviourEx.battleStepStatus
            == MasterManagerBehaviourEx.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSSTART;
        if (
            running
            && !RealtimeMultiPlayManager.Instance.IsReconnecting
            && InGameSceneManager.Instance is { isInit: true }
        )
            TimeScaleUtil.UpdateIngameTime(Clock.Delta);
    }
}
