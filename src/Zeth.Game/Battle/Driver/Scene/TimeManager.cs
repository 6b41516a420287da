using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Boot.Root;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>Advances the battle clock with each fixed step of a running battle.</summary>
public sealed class TimeManager : Component
{
    protected override void OnFixedStep()
    {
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
