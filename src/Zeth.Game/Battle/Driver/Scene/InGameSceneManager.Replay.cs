using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Battle.Driver.Scene;

// Playback: the recorded events go to the channel as though the authority sent them, each at its time.
public abstract partial class InGameSceneManager
{
    bool isReplayClockSet;
    bool isReplayBroken;

    /// <summary>The record that ends the creation of the battle has been fed; later records wait for their time.</summary>
    bool instantiateFinish;

    protected override void OnFixedStep()
    {
        if (Connection.IsReplayMode())
            FeedReplay();
    }

    void FeedReplay()
    {
        if (ReplayDatamanager.Instance.replayObjList is not { } records)
            return;
        if (!isReplayClockSet && records.TryPeek(out var first))
        {
            TimeScaleUtil.RunOnOwnClock(first.ingameTime);
            isReplayClockSet = true;
        }
        if (!isInit || isGameSet || this is not InGameSceneManagerClient { clientReplayReady: true })
            return;

        if (!instantiateFinish && records.Count == 0)
        {
            RefuseReplay();
            return;
        }
        while (records.TryPeek(out var record))
        {
            if (instantiateFinish && record.ingameTime > TimeScaleUtil.GetIngameTime())
                return;
            records.Dequeue();
            MultiEventEmitter.Instance.OnEventHandler(
                (byte)record.eventCode,
                record.content,
                BattleAuthority.masterId,
                EventCallManager.ChunkSendCode
            );
            if (record.eventCode == (int)EMIT_EVENT_CODE.EMIT_EVENT_CODEINSTANTIATION_COMMAND_FINISH)
            {
                TimeScaleUtil.ingameTime = record.ingameTime;
                instantiateFinish = true;
                // Without a screen there is no replay bar to wait for.
                isReplayLoadEnd |= !IsPresented;
            }
        }
    }

    /// <summary>A replay that never finishes creating its battle cannot be watched; the viewer goes back home.</summary>
    void RefuseReplay()
    {
        if (isReplayBroken)
            return;
        isReplayBroken = true;
        BattleHooks.Notices?.ShowNotice(
            MasterDataAccessor.GetMessageText(TextId.BATTLE_CAN_NOT_PLAY),
            MasterDataAccessor.GetMessageText(TextId.COMMON_CLOSE),
            () =>
            {
                BattleHooks.Notices?.CloseNotice();
                ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
            }
        );
    }
}
