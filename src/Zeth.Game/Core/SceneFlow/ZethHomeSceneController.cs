/*
 * Queues the menu index update and then the login bonus, which ZethSceneController runs in that
 * order; its Excute calls Init first, so each entry starts with an empty queue.
 */
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Store;

namespace Zeth.Game.Core.SceneFlow;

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
        processList.Enqueue(new UpdateMenuIndexTask());
        processList.Enqueue(new LoginBonusTask());
    }
}
