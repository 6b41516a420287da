using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Rooms;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// A player's game in a process of its own that does in rooms what each line of its input says, through
/// <see cref="RoomHand"/>, and answers every line under a word of its own: the first under "r1", the next "r2", and so on.
/// </summary>
public static class RoomsClientProgram
{
    public const string Command = "rooms-client";

    /// <param name="args">The server's address and the game's data folder.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, _])
        {
            Console.Error.WriteLine("Expected a server, a data folder and a word.");
            return 2;
        }
        using var player = new GamePlayer(sharedServer: new(server), dataFolder: folder);
        player.ReachHome();
        RoomHand.WaitForNode(player);
        Say("viewer", Certification.ViewerId);
        int answered = 0;
        while (Console.ReadLine() is { } line && line != "quit")
            Say($"r{++answered}", Do(player, line));
        return 0;
    }

    /// <summary>Does what one line says, and tells what came of it.</summary>
    public static string Do(GamePlayer player, string line)
    {
        var job = PreMatchingJob.Instance;
        string[] words = line.Split(' ');
        int Number(int at) => int.Parse(words[at], CultureInfo.InvariantCulture);
        switch (words[0])
        {
            case "create":
                return RoomHand.Create(player, Number(1), (MULTI_ROOM_LIMIT_TYPE)Number(2));
            case "join":
                return RoomHand
                    .Join(
                        player,
                        words[1],
                        (MULTI_ROOM_LIMIT_TYPE)Number(2),
                        (JOIN_ROOM_TYPE)Number(3),
                        words.Length > 4 ? Number(4) : -1,
                        words.Length > 5 ? (MultiPlayerType)Number(5) : MultiPlayerType.MultiPlayerType_PLAYER
                    )
                    .ToString();
            case "search":
                return string.Join(",", RoomHand.Search(player, Number(1), duels: words[2] == "duels"));
            case "members":
                return RoomHand.WaitForMembers(player, Number(1));
            case "place":
                return RoomHand.WaitForPlace(player, line["place ".Length..]);
            case "settle":
                break;
            case "lane":
                job.SelectLane(Number(1));
                break;
            case "champion":
                job.ChangeUserChampion(Number(1), Number(2), 1, 0, 0, 0, 0);
                break;
            case "remove":
                job.RemovePlayer(Number(1), (MultiPlayerType)Number(2), Number(3));
                break;
            case "cpu":
                job.AddCpu(Number(1), Number(2));
                break;
            case "limit":
                NetworkJobManager.Send(
                    new ChangeRoomLimitTypeNetworkJob
                    {
                        team_building_room_id = int.Parse(job.teamBuildingRoomId, CultureInfo.InvariantCulture),
                        room_limit_type = (MULTI_ROOM_LIMIT_TYPE)Number(1),
                    }
                );
                break;
            case "invite":
                job.BattleInvite(Number(1), BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_FRIEND);
                break;
            case "invitation":
                var (room, limit) = RoomHand.WaitForInvitation(player);
                return string.Create(CultureInfo.InvariantCulture, $"{room} {(int)limit}");
            case "apply":
                RoomHand.Apply(player, Number(1), words[2] == "team", words.Length > 3 ? words[3] : "");
                return "applied";
            case "matched":
                RoomHand.WaitUntilMatched(player);
                return job.jobProcessStatus.ToString();
            case "forge-remove":
                return Forged(
                    player,
                    new MultiRemovePlayer
                    {
                        room_name = job.teamBuildingRoomId,
                        player_idx = Number(1),
                        remove_viewer_id = Number(2),
                        remove_player_type = MultiPlayerType.MultiPlayerType_PLAYER,
                    }
                );
            case "forge-champion":
                return Forged(
                    player,
                    new UpdateMultiUserNetworkJob
                    {
                        team_building_room_id = job.teamBuildingRoomId,
                        update_type = "champion",
                        player_idx = Number(1),
                        champion_id = Number(2),
                        champion_lv = 99,
                    }
                );
            case "forge-cpu":
                return Forged(
                    player,
                    new AddCpuNetworkJob
                    {
                        room_name = job.teamBuildingRoomId,
                        player_idx = Number(1),
                        champion_id = Number(2),
                    }
                );
            case "forge-limit":
                return Forged(
                    player,
                    new ChangeRoomLimitTypeNetworkJob
                    {
                        team_building_room_id = int.Parse(job.teamBuildingRoomId, CultureInfo.InvariantCulture),
                        room_limit_type = (MULTI_ROOM_LIMIT_TYPE)Number(1),
                    }
                );
            case "leave":
                job.LeaveRoom(null);
                break;
            default:
                throw new ArgumentException($"No such step: {line}");
        }
        return RoomHand.Settle(player);
    }

    static string Forged(GamePlayer player, NetworkJob forged) =>
        ((int)RoomHand.Refusal(player, forged)).ToString(CultureInfo.InvariantCulture);
}
