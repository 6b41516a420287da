/*
 * Sends a load only if no login bonus data is held and either the day has changed since the last
 * check or the first-login flag is set. Otherwise the task is done at once.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>Loads the player again before the home scene is entered, when new login bonuses may be due.</summary>
public sealed class LoginBonusTask : ZethTask
{
    public override void Excute()
    {
        var user = VesselManager.userData;
        if (
            VesselManager.loginBonusData is null
            && (TimeScaleUtil.IsDayChanged(user.loginData) || user.checkFirstLoginBonus)
        )
        {
            user.checkFirstLoginBonus = false;
            var load = new LoadNetworkJob
            {
                CallbackOnSuccess = _ => processStep = PROCESS_STEP.PROCESS_STEP_DONE,
                CallbackOnMaintenance = () => processStep = PROCESS_STEP.PROCESS_STEP_ERROR,
            };
            NetworkJobManager.Send(load, showConnectingOverlay: false);
        }
        else
            processStep = PROCESS_STEP.PROCESS_STEP_DONE;
        // Set whichever branch ran, so the next check compares its day with this one.
        user.loginData = TimeScaleUtil.GetApiServerTime();
    }
}
