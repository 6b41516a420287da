using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Boot.Title;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Readme;
using Zeth.Scenarios.Rooms;
using Zeth.Scenarios.Social;
using Zeth.Scenarios.Tutorial;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Online;

/// <summary>
/// A new player's game in a process of its own, on one of several servers that share a database, in a team mode's
/// rooms. As "lead", told the other's id, he asks him to be friends, opens a team room for friends once told that he
/// accepted, and applies once his friend has his champion; as "join", told the asker, he accepts, and told again, finds
/// the room on the friend tab and joins it with a lane, where the mode has lanes, and a champion of his own. Both say
/// when the pick phase shows, and told to go on, pick and enter the battle; told "fight", they fight it to its team
/// board, and told "home" instead, they start the game again and tell what its title says. Told "replay" at the board,
/// a player starts the game again and watches the battle's replay from his history.
/// </summary>
public static class SharedWorldClientProgram
{
    public const string Command = "shared-world-client";
    public const string Lead = "lead";
    public const string Join = "join";
    const float Matching = 180;

    /// <param name="args">
    /// The mode's card (<see cref="LobbyRoad.FiveOnFive"/> or <see cref="LobbyRoad.ThreeOnThree"/>), the server's
    /// address, the game's data folder, and <see cref="Lead"/> or <see cref="Join"/>.
    /// </param>
    public static int Run(string[] args)
    {
        if (args is not [LobbyRoad.FiveOnFive or LobbyRoad.ThreeOnThree, var server, var folder, Lead or Join])
        {
            Console.Error.WriteLine($"Expected a team mode, a server, a data folder, and {Lead} or {Join}.");
            return 2;
        }
        string mode = args[0];
        using var player = new GamePlayer(sharedServer: new(server), dataFolder: folder, newcomer: true);
        bool leads = args[3] == Lead;
        HomeTutorialRoad.PlayTheFirstHour(player, leads ? "Ada" : "Bram");
        RoomHand.WaitForNode(player);
        Say("viewer", Certification.ViewerId);
        int other = int.Parse(Console.ReadLine()!, CultureInfo.InvariantCulture);
        if (leads)
            LeadTheRoom(player, mode, other);
        else
            JoinTheRoom(player, mode, other);
        Say("matching", 1);
        LobbyRoad.WaitForPickPhase(player);
        Say("picking", 1);
        Console.ReadLine();
        RoomPagesRoad.Pick(player);
        LobbyRoad.WaitForBattle(player);
        Say("battle", Zeth.Game.Battle.Driver.Registry.BattleDataManager.Instance.battleRoomId);
        if (Console.ReadLine() == "home")
            ComeBack(player);
        else
        {
            OnlineClientProgram.Fight(player);
            player.Tap("Tap to continue");
            var board = player.WaitForPage<HomeBattleResultFriendContent>();
            player.Wait(1);
            player.Look($"online/shared-world-board-{mode}-{args[3]}");
            Say("board", board.battleResultPlayerUnitList.Count(row => row.visible));
            if (Console.ReadLine() == "replay")
                ReadmeClientProgram.WatchTheReplay(player, $"online/shared-world-replay-{mode}-{args[3]}");
        }
        Console.ReadLine();
        return 0;
    }

    static void LeadTheRoom(GamePlayer player, string mode, int friend)
    {
        var page = player.OpenFriends();
        player.Tap("SearchTab");
        player.Type(page.Widgets.InputIdText, friend.ToString(CultureInfo.InvariantCulture));
        player.Tap("Search");
        player.WaitFor<HomeFriendRequestDialog>();
        player.Tap("Send request");
        player.WaitFor("Your friend request has been sent.");
        player.Tap("Close");
        Say("asked", friend);
        Console.ReadLine();
        player.ReturnHome();

        OpenSearch(player, mode);
        var room = TeamRoomRoad.CreateRoom(player, "LimitFriend");
        Say("room", PreMatchingJob.Instance.teamBuildingRoomId);
        player.WaitUntil(
            () => room.memberList[0] is { viewerId: > 0 } seat && seat.viewerId == friend,
            seconds: Matching,
            what: "the friend in the room"
        );
        // The friend says when he has his own champion; then the leader applies.
        Console.ReadLine();
        player.Wait(1);
        player.Look($"online/shared-world-room-{mode}");
        TeamRoomRoad.Apply(player, room);
    }

    static void JoinTheRoom(GamePlayer player, string mode, int leader)
    {
        var page = player.OpenFriends();
        player.Tap("ReceivedTab");
        player.WaitUntil(() => player.CanTap("Accept"), seconds: Matching, what: "the received request");
        player.Tap("Accept");
        player.WaitFor<HomeFriendAnswerDialog>();
        player.Tap("Accept");
        player.WaitFor("You are now friends!");
        player.Tap("Close");
        Say("friends", page.Widgets.ApprovalTab.ScrollController.dataList.Count);
        player.ReturnHome();

        Console.ReadLine();
        var search = OpenSearch(player, mode);
        var room = TeamRoomRoad.JoinRoom(player, search, leader);
        Say("joined", PreMatchingJob.Instance.teamBuildingRoomId);
        // A battle of three has one lane, and its room no lanes to choose.
        int? lane = mode == LobbyRoad.FiveOnFive ? TeamRoomClientProgram.Lane : null;
        Say("champion", TeamRoomRoad.TakeLaneAndChampion(player, room, lane));
        TeamRoomRoad.WaitForApplication(player, room, Matching);
    }

    /// <summary>
    /// From home to the mode's room search. A new player's first visit shows the mode's introduction and then the
    /// page's, which he skips; the search asks for no position once it has recommended one.
    /// </summary>
    static HomeNormalBattleRoomSearchContent OpenSearch(GamePlayer player, string mode)
    {
        LobbyRoad.TapCard(player, mode, "BattleTop" + mode);
        string[] onward = ["Skip", "Next", "Close", "OK", "With Friends"];
        player.WaitUntil(
            () =>
            {
                if (Scenes.Find<HomeNormalBattleRoomSearchContent>() is not null)
                    return true;
                if (onward.FirstOrDefault(player.CanTap) is { } button)
                {
                    player.Tap(button);
                    player.Wait(0.5f);
                }
                return false;
            },
            seconds: 90,
            what: "the room search past the introductions"
        );
        player.Wait(1);
        return Scenes.Find<HomeNormalBattleRoomSearchContent>()!;
    }

    /// <summary>
    /// The battle's server has gone: the player starts the game again, as one whose battle froze would, and tells
    /// whether the title could not reach the server or what the title or home said of the battle.
    /// </summary>
    static void ComeBack(GamePlayer player)
    {
        player.Restart();
        const string NoConnection = "Can't reach the server";
        // Read once the game has started again, with the messages that it reads at its start.
        (string Word, string Text)[] Words() =>
            [
                ("ended-with-its-server", MasterDataAccessor.GetMessageText(TextId.ERROR_BATTLE_ENDED_BY_SERVER_STOP)),
                ("ended-by-restart", MasterDataAccessor.GetMessageText(TextId.ERROR_BATTLE_ENDED_BY_SERVER_RESTART)),
                ("unreachable", NoConnection),
            ];
        player.WaitUntil(
            () =>
            {
                if (player.CanTap("Tap to Start") && Scenes.Find<TitleManager>() is not null)
                    player.Tap("Tap to Start");
                if (player.CanTap("Accept"))
                    player.Tap("Accept");
                return Words().Any(word => player.Sees(word.Text));
            },
            seconds: Matching,
            what: "the title's or home's word on the battle"
        );
        player.Wait(0.5f);
        string told = Words().First(word => player.Sees(word.Text)).Word;
        player.Look($"online/shared-world-{told}");
        Say("home", told);
    }
}
