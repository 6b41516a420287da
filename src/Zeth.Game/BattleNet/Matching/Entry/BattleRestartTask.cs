using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Core.SceneFlow;
using static Zeth.Game.AppServer.Store.Multiplayer.RESTART_TEAM_BUILDING_OPERATION_TYPE;

namespace Zeth.Game.BattleNet.Matching.Entry;

/// <summary>Settles the wish to gather the last battle's team again, before the home scene acts on it.</summary>
public sealed class BattleRestartTask : ZethTask
{
    public override void Excute() => CheckBattleRestart();

    void CheckBattleRestart()
    {
        var record = VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData;
        if (
            record.restart
            && record.restartTeamBuildingOperationType
                is RESTART_TEAM_BUILDING_OPERATION_TYPE_CREATE
                    or RESTART_TEAM_BUILDING_OPERATION_TYPE_JOIN
        )
            GiveUp();
        else
            // A wait, or nothing to do: the home page manager reads the record and clears it.
            processStep = PROCESS_STEP.PROCESS_STEP_DONE;
    }

    /// <summary>
    /// Without the room the player still reaches home, alone: the record goes, so that home opens no room page,
    /// and so does the wait for the player's arrival in a room.
    /// </summary>
    void GiveUp()
    {
        VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData = new();
        PreMatchingJob.Instance.SetCallBackToContentJoinRoom(null);
        processStep = PROCESS_STEP.PROCESS_STEP_DONE;
    }
}
