using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Lobby.Rooms.Free;

namespace Zeth.Scenarios.Lobby;

/// <summary>A battle that the server cannot open breaks its pick phase up, says so, and is never announced.</summary>
public class UnopenedBattleTests
{
    [Fact]
    public void A_free_room_whose_battle_cannot_open_takes_its_leader_back_to_the_room_not_to_the_title()
    {
        using var player = new GamePlayer(View.Window);
        // Without an authority to run it, no battle opens.
        player.StartServer(options => options with { Authority = null });
        player.ReachHome();
        RoomPagesRoad.OpenFreeRooms(player);
        RoomPagesRoad.CreateFreeRoom(player, "lobby/unopened-limit-dialog");
        player.Tap("ButtonConfirmMember");
        player.Tap("Yes");
        RoomPagesRoad.Pick(player);

        player.WaitUntil(
            () => player.Sees("The battle could not be opened. Please try again."),
            seconds: 30,
            what: "the break of the pick phase"
        );
        player.Wait(3);
        player.Look("lobby/unopened-battle");
        Assert.NotEqual(GlobalConst.SCENE_NAME_MASTER_MANAGER, ZethSceneManager.Instance.nextScene);
        Assert.NotNull(Scenes.Find<HomeFreeBattleJoinedUserListContent>());
        Assert.Equal(PreMatchingJob.JOB_PROCESS_STATUS.NONE, PreMatchingJob.Instance.jobProcessStatus);
    }
}
