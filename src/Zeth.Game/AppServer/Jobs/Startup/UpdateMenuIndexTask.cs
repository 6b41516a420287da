/*
 * Sends a menu index request and ends the task by its outcome: done on success, error on failure
 * or maintenance.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>Refreshes the badges and the online status before the home scene is entered.</summary>
public sealed class UpdateMenuIndexTask : ZethTask
{
    /// <summary>
    /// This method does not set processStep itself; the callbacks do.
    /// </summary>
    public override void Excute() =>
        NetworkJobManager.Send(
            new MenuIndexNetworkJob
            {
                CallbackOnSuccess = _ => processStep = PROCESS_STEP.PROCESS_STEP_DONE,
                CallbackOnFailure = _ => processStep = PROCESS_STEP.PROCESS_STEP_ERROR,
                CallbackOnMaintenance = () => processStep = PROCESS_STEP.PROCESS_STEP_ERROR,
            },
            showConnectingOverlay: false
        );
}
