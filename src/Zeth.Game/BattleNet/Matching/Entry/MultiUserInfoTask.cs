/*
 * Ends at once as done when the viewer id is 0, and otherwise leaves the outcome to the request's
 * callbacks.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.BattleNet.Matching.Entry;

/// <summary>Refreshes the online status of a player who has signed up.</summary>
public sealed class MultiUserInfoTask : ZethTask
{
    public override void Excute()
    {
        if (Certification.ViewerId == 0)
        {
            processStep = PROCESS_STEP.PROCESS_STEP_DONE;
            return;
        }

        // Past this point only the callbacks set processStep: success ends the task as done, and
        // maintenance ends it as an error rather than letting it pass.
        NetworkJobManager.Send(
            new MultiGetMultiUserInfoNetworkJob
            {
                CallbackOnSuccess = _ => processStep = PROCESS_STEP.PROCESS_STEP_DONE,
                CallbackOnMaintenance = () => processStep = PROCESS_STEP.PROCESS_STEP_ERROR,
            }
        );
    }
}
