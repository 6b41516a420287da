using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Rooms;
using Zeth.Scenarios.Social;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Lobby;

/// <summary>
/// A second player's game in a process of its own that walks the room pages: it tells its id, accepts the friend request
/// of the player that it is told of, and once told to on its
/// input, joins its friend's free battle room and picks, or opens a one-on-one room for its friend; it tells when its
/// champion stands in the battle, and leaves on the next line. As <see cref="LeadTeam"/> or <see cref="LeadFree"/> it
/// opens a five against five team room or a free battle room for friends instead, tells when it stands in it as its
/// leader, and leaves on the next line.
/// </summary>
public static class RoomPagesClientProgram
{
    public const string Command = "room-pages-client";
    public const string LeadTeam = "lead-team";
    public const string LeadFree = "lead-free";

    /// <param name="args">The server's address, the game's data folder, and the kind of room.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, var kind])
        {
            Console.Error.WriteLine("Expected a server, a data folder and a kind of room.");
            return 2;
        }
        using var player = new GamePlayer(View.Window, sharedServer: new(server), dataFolder: folder);
        RoomPagesRoad.StandAtPlace();
        player.ReachHome();
        Say("viewer", Certification.ViewerId);
        player.AcceptTheToldRequest();
        Console.ReadLine();
        if (kind is LeadTeam or LeadFree)
        {
            if (kind == LeadTeam)
            {
                TeamRoomRoad.OpenSearch(player);
                TeamRoomRoad.CreateRoom(player, "LimitFriend");
            }
            else
            {
                RoomPagesRoad.OpenFreeRooms(player);
                RoomPagesRoad.CreateFreeRoom(player, "rooms/free-room-limit-leader");
            }
            Say("opened", PreMatchingJob.Instance.teamBuildingRoomId);
            Console.ReadLine();
            return 0;
        }
        if (kind == RoomPagesRoad.Free)
        {
            var search = RoomPagesRoad.OpenFreeRooms(player);
            var room = RoomPagesRoad.JoinFreeRoom(player, search, look: "rooms/free-search-listed");
            // Across from the leader; a second friend on the red team takes a champion of his own.
            player.Tap("Join Red");
            player.WaitUntil(
                () => PreMatchingDataManager.Instance.myMatchingInfo is { team: TeamType.TeamTypeRed },
                what: "the own place on the red team"
            );
            RoomPagesRoad.GiveWayInTheRoom(player, room);
            player.Wait(1);
            player.Look("rooms/free-room-member");
            Say("joined", PreMatchingDataManager.Instance.myMatchingInfo!.idx);
            RoomPagesRoad.Pick(player);
        }
        else
        {
            RoomPagesRoad.OpenDuelRooms(player);
            RoomPagesRoad.OpenDuel(player);
            Say("waiting", 1);
        }
        LobbyRoad.WaitForBattle(player);
        Say("battle", BattleDataManager.Instance.battleRoomId);
        Console.ReadLine();
        return 0;
    }
}
