using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Prepare;
using Zeth.Game.Home.Lobby.Rooms.Team;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// The leader's friend in a game of his own: told the leader's id, he finds the leader's room on the friend tab of the
/// room search and joins it, chooses a lane and a champion of his own, and tells when the team reaches the pick phase.
/// </summary>
public static class TeamRoomClientProgram
{
    public const string Command = "team-room-client";
    public const int Lane = 2;
    const string Mark = "@ ";
    const float Matching = 120;

    /// <param name="args">The server's address, the game's data folder, and a word.</param>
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
        int leader = int.Parse(Console.ReadLine()!, CultureInfo.InvariantCulture);

        var search = TeamRoomRoad.OpenSearch(player);
        var cell = TeamRoomRoad.WaitForRoom(player, search, leader);
        player.Tap(cell.buttonJoin);
        player.WaitUntil(() => search.joinConfirmDialog.Owner.Active, what: "the join layer");
        player.Tap("JoinRoom");
        var room = player.WaitForPage<HomeNormalBattleTeamMatchingContent>();
        player.Wait(2);
        Say("joined", PreMatchingJob.Instance.teamBuildingRoomId);

        var me = PreMatchingDataManager.Instance.myMatchingInfo!;
        TeamRoomRoad.ChooseLane(player, room, Lane);
        player.WaitUntil(() => me.lane == Lane, what: "the server's echo of the lane");
        var taken = PreMatchingDataManager.Instance.playerMatchingInfoList.Select(record => record.championId).ToList();
        int champion = TeamRoomRoad.ChooseChampion(player, room, taken);
        player.WaitUntil(() => me.championId == champion, what: "the server's echo of the champion");
        Say("champion", champion);

        player.WaitUntil(
            () => room.contentStatus == HomeNormalBattleTeamMatchingContent.CONTENT_STATUS.MATCHING,
            seconds: Matching,
            what: "the team's application"
        );
        Say("matching", 1);
        player.WaitUntil(() => Scenes.Find<HomeMultiBattlePrepareContent>() is not null, seconds: Matching, what: "the pick phase");
        Say("picking", 1);
        Console.ReadLine();
        return 0;
    }

    static void Say(string word, object value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Mark}{word} {value}"));
}
