using Zeth.Game.AppServer.Identity;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.Results;
using Zeth.Scenarios.Online;
using Zeth.Server;
using Zeth.Server.Relay;

namespace Zeth.Scenarios.Lobby;

/// <summary>
/// A five against five that the player cannot lose, played online against the server's authority: the player and four
/// computers against a single computer, with every tower and core standing at one hit point.
/// </summary>
static class OnlineWinRoad
{
    const int Room = 8411;
    const int TeamId = 5;
    const int FiveOnFiveRow = 2;
    const int FiveOnFiveType = 2;
    const int WeakTowers = 1;
    const float LongestBattle = 600;
    const float ToTheBoard = 60;

    /// <summary>Champions and lanes (1 top, 2 middle, 3 and 4 bottom) of the player's four computer mates.</summary>
    static readonly (int Champion, int Lane)[] mates = [(1002, 2), (1003, 3), (1004, 4), (1005, 1)];

    const int Rowan = 1001;
    const int LoneEnemy = 1009;

    /// <summary>A server that starts an authority for each battle and stands its towers low.</summary>
    public static ServerOptions WithBattles(ServerOptions options) => options with { TowerHitPoints = WeakTowers };

    /// <summary>From the five-on-five page into the battle that the server opens as matching would, to the team board.</summary>
    public static HomeBattleResultFriendContent WinFiveOnFive(GamePlayer player)
    {
        EnterFiveOnFive(player);
        player.WaitUntil(() => player.CanTap("Tap to continue"), seconds: LongestBattle, what: "the battle's end");
        player.Tap("Tap to continue");
        return WaitForTheBoard(player);
    }

    /// <summary>
    /// From the five-on-five page into the battle that the server opens as matching would, with the player's champion
    /// on automatic play.
    /// </summary>
    public static void EnterFiveOnFive(GamePlayer player)
    {
        LobbyRoad.OpenMode(player, LobbyRoad.FiveOnFive);
        var me = OnlineBattle.User(Certification.ViewerId, team: 0, slot: 0);
        (me["champion_id"], me["lane"], me["skin_id"]) = (Rowan, 1, 1);
        List<Dictionary<string, object>> users = [me];
        foreach (var (slot, (champion, lane)) in mates.Index())
        {
            var mate = OnlineBattle.User(0, team: 0, slot: slot + 1, human: false);
            (mate["champion_id"], mate["lane"]) = (champion, lane);
            users.Add(mate);
        }
        var enemy = OnlineBattle.User(0, team: 1, slot: 5, human: false);
        (enemy["champion_id"], enemy["lane"]) = (LoneEnemy, 2);
        users.Add(enemy);
        Assert.True(player.Server!.OpenBattle(new BattleSetup(Room, TeamId, FiveOnFiveRow, FiveOnFiveType, users)));

        OnlineBattle.Enter(player);
        OnlineClientProgram.PlayAutomatically(player);
    }

    /// <summary>Waits for the team board that the result leads to, until the server has told how the battle closed.</summary>
    public static HomeBattleResultFriendContent WaitForTheBoard(GamePlayer player)
    {
        var board = player.WaitForPage<HomeBattleResultFriendContent>();
        player.WaitUntil(() => board.loadObject.IsGone, seconds: ToTheBoard, what: "the battle's closing answer");
        Assert.True(board.win.Active);
        return board;
    }

    /// <summary>From the board's confirmation through the result page's count to its trophies; gives the page.</summary>
    public static HomeResultContent CountTheTrophies(GamePlayer player)
    {
        player.Tap("OK");
        var page = player.WaitFor<HomeResultContent>();
        player.WaitUntil(() => player.CanTap("CountNext"), what: "the count's end");
        player.Tap("CountNext");
        player.WaitUntil(() => page.Sequence.IsTrophyCountDone, what: "the trophy count");
        return page;
    }
}
