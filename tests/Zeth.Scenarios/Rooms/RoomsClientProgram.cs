using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Rooms;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Social;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// Another player's game in a process of its own, at the place where the room scenario's players stand, which walks
/// the pages that each line of its input names and answers every line under a word of its own: the first under "r1",
/// the next "r2", and so on. Lines that begin with "forge-" send a room request that no page sends, and answer its
/// result code.
/// </summary>
public static class RoomsClientProgram
{
    public const string Command = "rooms-client";

    /// <summary>The room search's tabs, in their order.</summary>
    public static readonly string[] SearchTabs = ["TabFriend", "TabNearUser", "TabGuildMember"];

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <param name="args">The server's address, the game's data folder, and a word.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, _])
        {
            Console.Error.WriteLine("Expected a server, a data folder and a word.");
            return 2;
        }
        RoomPagesRoad.StandAtPlace();
        using var player = new GamePlayer(sharedServer: new(server), dataFolder: folder);
        player.ReachHome();
        RoomHand.WaitForNode(player);
        Say("viewer", Certification.ViewerId);
        int answered = 0;
        while (Console.ReadLine() is { } line && line != "quit")
            Say($"r{++answered}", Walk(player, line));
        return 0;
    }

    /// <summary>
    /// "accept", told a player, takes his friend request and answers "friends"; "join", told a leader, finds his room on the
    /// friend tab and joins it; "search" tells the leaders listed on each tab of the room search, then goes home;
    /// "invitation" joins the room of the invitation that comes home; "seats", told viewer ids, waits for the room page
    /// to show those players and tells whom it shows; "removed" waits for the word that the room is closed to him, and
    /// tells what the top page then says.
    /// </summary>
    static string Walk(GamePlayer player, string line)
    {
        string[] words = line.Split(' ');
        int Number(int at) => int.Parse(words[at], CultureInfo.InvariantCulture);
        switch (words[0])
        {
            case "accept":
                player.AcceptFriendRequest(Number(1));
                return "friends";
            case "join":
                var found = TeamRoomRoad.OpenSearch(player);
                TeamRoomRoad.JoinRoom(player, found, Number(1));
                return PreMatchingJob.Instance.teamBuildingRoomId;
            case "search":
                var search = TeamRoomRoad.OpenSearch(player);
                string listed = string.Join(
                    " ",
                    SearchTabs.Select(tab =>
                        $"{tab}:{string.Join(",", TeamRoomRoad.ListedLeaders(player, search, tab))}"
                    )
                );
                player.ReturnHome();
                return listed;
            case "invitation":
                TeamRoomRoad.JoinByInvitation(player, Patience);
                return PreMatchingJob.Instance.teamBuildingRoomId;
            case "seats":
                var room = Scenes.Find<HomeNormalBattleTeamMatchingContent>()!;
                string expected = words.Length > 1 ? words[1] : "";
                var watch = System.Diagnostics.Stopwatch.StartNew();
                while (TeamRoomRoad.Seated(room) != expected && watch.Elapsed < Patience)
                    player.Step();
                return TeamRoomRoad.Seated(room);
            case "removed":
                string closed = MasterDataAccessor.GetMessageText(TextId.DIALOG_INFO_DISOOLVED_ROOM);
                player.WaitUntilAnswered(() => player.Sees(closed), Patience, what: "the word that the room closed");
                player.Tap("OK");
                player.WaitForPage<HomeTopContent>();
                string removed = MasterDataAccessor.GetMessageText(TextId.BATTLE_ERR_LEADER_LEAVE_ROOM);
                player.WaitFor(removed);
                player.Tap("Close");
                return removed;
            default:
                return Forge(player, line);
        }
    }

    /// <summary>Sends the room request that a "forge-" line names, which the player's own pages would not send, and tells its result code.</summary>
    public static string Forge(GamePlayer player, string line)
    {
        var job = PreMatchingJob.Instance;
        string[] words = line.Split(' ');
        int Number(int at) => int.Parse(words[at], CultureInfo.InvariantCulture);
        NetworkJob forged = words[0] switch
        {
            // A player who was not invited claims to be, in a room that no page showed him.
            "forge-join" => new JoinRoomNetworkJob
            {
                team_building_room_id = words[1],
                player_type = MultiPlayerType.MultiPlayerType_PLAYER,
                player_idx = -1,
                room_limit_type = (MULTI_ROOM_LIMIT_TYPE)Number(2),
                join_room_type = JOIN_ROOM_TYPE.JOIN_ROOM_TYPE_INVITED,
            },
            "forge-remove" => new MultiRemovePlayer
            {
                room_name = job.teamBuildingRoomId,
                player_idx = Number(1),
                remove_viewer_id = Number(2),
                remove_player_type = MultiPlayerType.MultiPlayerType_PLAYER,
            },
            "forge-champion" => new UpdateMultiUserNetworkJob
            {
                team_building_room_id = job.teamBuildingRoomId,
                update_type = "champion",
                player_idx = Number(1),
                champion_id = Number(2),
                champion_lv = 99,
            },
            "forge-cpu" => new AddCpuNetworkJob
            {
                room_name = job.teamBuildingRoomId,
                player_idx = Number(1),
                champion_id = Number(2),
            },
            "forge-limit" => new ChangeRoomLimitTypeNetworkJob
            {
                team_building_room_id = int.Parse(job.teamBuildingRoomId, CultureInfo.InvariantCulture),
                room_limit_type = (MULTI_ROOM_LIMIT_TYPE)Number(1),
            },
            _ => throw new ArgumentException($"No such step: {line}"),
        };
        return ((int)RoomHand.Refusal(player, forged)).ToString(CultureInfo.InvariantCulture);
    }
}
