/*
 * Runs the restart task for a saved team-building record whose operation is to wait or to do
 * nothing. The task must be finished as soon as Excute returns, with the record and the join
 * callback untouched.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleNet.Matching.Entry;
using Zeth.Game.Tests.AppServer;
using static Zeth.Game.AppServer.Store.Multiplayer.RESTART_TEAM_BUILDING_OPERATION_TYPE;
using static Zeth.Game.Core.SceneFlow.ZethTask.PROCESS_STEP;

namespace Zeth.Game.Tests.BattleNet.Matching;

public sealed class BattleRestartTaskTests : RequestTest
{
    [Theory]
    [InlineData(RESTART_TEAM_BUILDING_OPERATION_TYPE_WAIT)]
    [InlineData(RESTART_TEAM_BUILDING_OPERATION_TYPE_NONE)]
    public void A_wait_or_nothing_ends_at_once_and_leaves_the_record_to_home(
        RESTART_TEAM_BUILDING_OPERATION_TYPE operation
    )
    {
        var saved = Restart(operation);
        // The empty callback is only a marker: finding it still set afterwards shows that the task
        // did not clear or use it.
        PreMatchingJob.Instance.SetCallBackToContentJoinRoom(() => { });

        var task = new BattleRestartTask();
        task.Excute();

        Assert.Equal(PROCESS_STEP_DONE, task.processStep);
        Assert.True(saved.lastBattleTeamBuildingData.restart);
        Assert.NotNull(PreMatchingJob.Instance.CallBackToContentJoinRoom);
    }

    /// <summary>
    /// Writes to the shared save data and returns that same object, so the test sees any change the
    /// task makes to the record.
    /// </summary>
    static VesselMultiBattleUserSaveData Restart(RESTART_TEAM_BUILDING_OPERATION_TYPE operation)
    {
        var saved = VesselManager.multiBattleUserSaveData;
        saved.lastBattleTeamBuildingData = new()
        {
            restart = true,
            restartTeamBuildingOperationType = operation,
            restartTeamBuildingId = 12,
            battleMasterId = 3,
        };
        return saved;
    }
}
