/*
 * Queues the tasks that run before the home scene and handles their outcome. The connection task
 * goes in first and the reconnect task last; a reconnect that ends with the in-game type changes
 * to the in-game scene, and a failed task leads to the dialog for returning to the title.
 */
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching.Entry;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Home.Shell;

/// <summary>The steps before the home scene is entered.</summary>
public sealed class ZethHomeSceneController : ZethSceneController
{
    protected override void Init()
    {
        base.Init();
        VesselManager.multiBattleUserSaveData.errorMsgId = null;
    }

    protected override void AddProcessList()
    {
        processList.Enqueue(new NodeConntionTask());
        processList.Enqueue(new UpdateMenuIndexTask());
        processList.Enqueue(new LoginBonusTask());
        processList.Enqueue(new BattleRestartTask());
        processList.Enqueue(new ReconnectTask());
    }

    protected override void CallBackTaskDone(ZethTask task)
    {
        // Other tasks, and a reconnect of another type, pass through here without effect.
        if (task is ReconnectTask { reconnectProcessType: RECONNECT_TYPE.RECONNECT_TYPE_INGAME })
            ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_IN_GAME);
    }

    protected override void Error(ZethTask task)
    {
        base.Error(task);
        NetworkJobManager.instance.GoToTitleDialog(
            BuildInTextId.GetMessageText(BuildInTextId.B_IN_ERR_MSG_GO_TO_TITLE)
        );
    }
}
