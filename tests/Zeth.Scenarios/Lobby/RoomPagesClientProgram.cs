using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.MasterData.Stages;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Lobby;

/// <summary>
/// A second player's game in a process of its own that walks the room pages: it tells its id, and once told to on its
/// input, joins its friend's free battle room and picks, or opens a one-on-one room for its friend; it tells when its
/// champion stands in the battle, and leaves on the next line.
/// </summary>
public static class RoomPagesClientProgram
{
    public const string Command = "room-pages-client";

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
        Console.ReadLine();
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
