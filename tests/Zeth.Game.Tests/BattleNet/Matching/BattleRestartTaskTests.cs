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
    [InlineData(RESTART_TEAM_BUILDING_OPERATION_TYPE_CREATE, false)]
    [InlineData(RESTART_TEAM_BUILDING_OPERATION_TYPE_JOIN, false)]
    [InlineData(RESTART_TEAM_BUILDING_OPERATION_TYPE_WAIT, true)]
    [InlineData(RESTART_TEAM_BUILDING_OPERATION_TYPE_NONE, true)]
    public void A_restart_without_its_room_still_lets_home_load(
        RESTART_TEAM_BUILDING_OPERATION_TYPE operation,
        bool recordKept
    )
    {
        var saved = VesselManager.multiBattleUserSaveData;
        saved.lastBattleTeamBuildingData = new()
        {
            restart = true,
            restartTeamBuildingOperationType = operation,
            restartTeamBuildingId = 12,
        };
        PreMatchingJob.Instance.SetCallBackToContentJoinRoom(() => { });

        var task = new BattleRestartTask();
        task.Excute();

        Assert.Equal(PROCESS_STEP_DONE, task.processStep);
        Assert.Equal(recordKept, saved.lastBattleTeamBuildingData.restart);
        Assert.Equal(recordKept, PreMatchingJob.Instance.CallBackToContentJoinRoom is not null);
    }
}
