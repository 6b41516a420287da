using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Social;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// A friend in a game of his own, in a window, who first accepts the friend request of the player that he is told of. As "join", told the leader's id, he finds the leader's room on the friend
/// tab of the room search and joins it, chooses a lane and a champion of his own, and tells when the team reaches the
/// pick phase, where he readies, and fights the battle to its end. As "lead", he opens a room, invites the player that he is told of, waits for that player's lane, and
/// applies; told once more, he disbands the room.
/// </summary>
public static class TeamRoomClientProgram
{
    public const string Command = "team-room-client";
    public const int Lane = 2;
    const float Matching = 120;

    /// <param name="args">The server's address, the game's data folder, and a word.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, var role])
        {
            Console.Error.WriteLine("Expected a server, a data folder and a role.");
            return 2;
        }
        using var player = new GamePlayer(View.Window, sharedServer: new(server), dataFolder: folder);
        player.ReachHome();
        RoomHand.WaitForNode(player);
        Say("viewer", Certification.ViewerId);
        player.AcceptTheToldRequest();
        int other = int.Parse(Console.ReadLine()!, CultureInfo.InvariantCulture);
        if (role == "lead")
            Lead(player, other);
        else
            Join(player, other);
        Console.ReadLine();
        return 0;
    }

    static void Lead(GamePlayer player, int guest)
    {
        TeamRoomRoad.OpenSearch(player);
        var room = TeamRoomRoad.CreateRoom(player, "LimitInvitation");
        TeamRoomRoad.Invite(player, room, guest);
        Say("invited", PreMatchingJob.Instance.teamBuildingRoomId);
        player.WaitUntil(
            () => room.memberList[0] is { viewerId: > 0 } seat && seat.characterIconWithLaneUnit.GetLaneIndex() == Lane,
            seconds: Matching,
            what: "the guest's lane"
        );
        player.Wait(1);
        player.Look("rooms/team-room-guest-seen-by-leader");
        TeamRoomRoad.Apply(player, room);
        Say("matching", 1);

        // Told to, he disbands the room, and goes back to the mode's page.
        Console.ReadLine();
        player.WaitUntil(() => player.CanTap("Disband"), seconds: Matching, what: "the leader's way to disband");
        player.Tap("Disband");
        player.WaitForPage<HomeBattleNormalTopContent>();
        Say("disbanded", 1);
    }

    static void Join(GamePlayer player, int leader)
    {
        var search = TeamRoomRoad.OpenSearch(player);
        var room = TeamRoomRoad.JoinRoom(player, search, leader, look: true);
        Say("joined", PreMatchingJob.Instance.teamBuildingRoomId);
        Say("champion", TeamRoomRoad.TakeLaneAndChampion(player, room, Lane));

        TeamRoomRoad.WaitForApplication(player, room, Matching);
        Say("matching", 1);
        RoomPagesRoad.Pick(player);
        Say("picking", 1);
        LobbyRoad.WaitForBattle(player);
        OnlineClientProgram.Fight(player);
    }
}
