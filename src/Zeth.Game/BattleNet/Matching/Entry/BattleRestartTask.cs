using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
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
        if (!record.restart)
        {
            Finish();
            return;
        }
        var matching = PreMatchingJob.Instance;
        switch (record.restartTeamBuildingOperationType)
        {
            case RESTART_TEAM_BUILDING_OPERATION_TYPE_CREATE:
                matching.SetCallBackToContentJoinRoom(Finish);
                matching.RequestCreateRoom(
                    record.battleMasterId,
                    VesselManager.battleLatitude,
                    VesselManager.battleLongitude,
                    MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_INVITATION,
                    onRefused: _ => GiveUp()
                );
                break;
            case RESTART_TEAM_BUILDING_OPERATION_TYPE_JOIN:
                matching.SetCallBackToContentJoinRoom(Finish);
                matching.JoinWithRoomName(
                    $"{record.restartTeamBuildingId}",
                    MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_INVITATION,
                    JOIN_ROOM_TYPE.JOIN_ROOM_TYPE_INVITED,
                    errorCallBack: null,
                    onRefused: _ => GiveUp()
                );
                break;
            default:
                // A wait: the home page manager reads the record and clears it.
                Finish();
                break;
        }
    }

    /// <summary>
    /// A refused room still lets the player reach home, alone: the record goes, so that home opens no room page,
    /// and so does the wait for the player's arrival in a room.
    /// </summary>
    void GiveUp()
    {
        VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData = new();
        PreMatchingJob.Instance.SetCallBackToContentJoinRoom(null);
        Finish();
    }

    void Finish() => processStep = PROCESS_STEP.PROCESS_STEP_DONE;
}
