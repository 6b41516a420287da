using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.BattleNet.Matching.Entry;

/// <summary>Settles the wish to gather the last battle's team again, before the home scene acts on it.</summary>
public sealed class BattleRestartTask : ZethTask
{
    public override void Excute() => CheckBattleRestart();

    void CheckBattleRestart()
    {
        if (VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData.restart)
            GiveUp();
        else
            processStep = PROCESS_STEP.PROCESS_STEP_DONE;
    }

    /// <summary>Without a room the player still reaches home, alone.</summary>
    void GiveUp()
    {
        VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData = new();
        PreMatchingJob.Instance.SetCallBackToContentJoinRoom(null);
        processStep = PROCESS_STEP.PROCESS_STEP_DONE;
    }
}
