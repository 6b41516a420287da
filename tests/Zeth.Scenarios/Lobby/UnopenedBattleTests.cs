using System.Globalization;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Lobby.Rooms.Free;
using Zeth.Scenarios.Rooms;

namespace Zeth.Scenarios.Lobby;

/// <summary>A battle that the server cannot open breaks its pick phase up, says so, and is never announced.</summary>
public sealed class UnopenedBattleTests : IDisposable
{
    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);

    // Without an authority to run it, no online battle opens.
    readonly RoomsServer rooms = new(options => options with { Authority = null });

    /// <summary>A friend in the room makes the battle an online one: alone, the leader's game would play it offline.</summary>
    [Fact]
    public void A_free_room_whose_battle_cannot_open_takes_its_leader_back_to_the_room_not_to_the_title()
    {
        using var friend = rooms.OtherGame(RoomPagesClientProgram.Command, RoomPagesRoad.Free, "friend");
        int friendViewer = int.Parse(friend.WaitFor("viewer", Start), CultureInfo.InvariantCulture);
        using var player = rooms.ArriveHome(View.Window, (friend, friendViewer));
        RoomPagesRoad.OpenFreeRooms(player);
        var room = RoomPagesRoad.CreateFreeRoom(player, "lobby/unopened-limit-dialog");
        friend.Tell("");
        friend.WaitFor("joined", Start);
        player.WaitUntil(
            () => room.playerListUnit.Values.Count(cell => cell.isPlayer) == 2,
            what: "the friend's place"
        );
        player.Tap("ButtonConfirmMember");
        RoomPagesRoad.Pick(player);

        player.WaitUntil(
            () => player.Sees("The battle could not be opened. Please try again."),
            seconds: 90,
            what: "the break of the pick phase"
        );
        player.Wait(3);
        player.Look("lobby/unopened-battle");
        Assert.NotEqual(GlobalConst.SCENE_NAME_MASTER_MANAGER, ZethSceneManager.Instance.nextScene);
        Assert.NotNull(Scenes.Find<HomeFreeBattleJoinedUserListContent>());
        Assert.Equal(PreMatchingJob.JOB_PROCESS_STATUS.NONE, PreMatchingJob.Instance.jobProcessStatus);
    }

    public void Dispose() => rooms.Dispose();
}
