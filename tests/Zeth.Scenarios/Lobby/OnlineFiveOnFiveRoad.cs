using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.BattleResults;
using Zeth.Scenarios.Online;
using Zeth.Server;

namespace Zeth.Scenarios.Lobby;

/// <summary>
/// A new player's five against five, played online against the server's authority as he reaches it: the mode's Play
/// Alone, the match that the server fills with computers on both sides, and its pick phase. Against a player below the
/// newcomer level the computers of the other side wear nothing and play a beginner's game, those beside him wear his
/// measure.
/// </summary>
/// <remarks>
/// With its towers and cores whole, the battle takes some seven minutes and his side on automatic play wins it: every
/// one of the newcomer benchmark's first five against fives on Auto was won. With them low, it ends in a few minutes,
/// but as a race of the pawns that either side may win: at one hit point the beginners won two of three, at 500 one of
/// four. A test that needs the win plays the whole battle; one that needs its end, whoever won, plays the short one.
/// </remarks>
static class OnlineFiveOnFiveRoad
{
    const int WeakTowers = 1;
    const float LongestBattle = 1500;
    const float ToTheBoard = 60;

    /// <summary>A player alone is matched with computers as soon as the server stops waiting for others.</summary>
    static readonly TimeSpan FillTime = TimeSpan.FromSeconds(3);

    /// <summary>A server that fills a lone player's match with computers at once, its battles whole.</summary>
    public static ServerOptions WithBattles(ServerOptions options) => options with { MatchingFillTime = FillTime };

    /// <summary>A server that fills a lone player's match with computers at once and stands its towers low.</summary>
    public static ServerOptions WithShortBattles(ServerOptions options) =>
        WithBattles(options) with
        {
            TowerHitPoints = WeakTowers,
        };

    /// <summary>From home through the five against five's Play Alone to its team board, whichever side won.</summary>
    /// <param name="server">The server that the game plays on, when it is not the game's own.</param>
    public static HomeBattleResultFriendContent PlayFiveOnFive(GamePlayer player, GameServer? server = null)
    {
        EnterFiveOnFive(player, server);
        player.WaitUntil(() => player.CanTap("Tap to continue"), seconds: LongestBattle, what: "the battle's end");
        player.Tap("Tap to continue");
        return WaitForTheBoard(player);
    }

    /// <summary>
    /// From home through the five against five's Play Alone to the team board of the battle that he won, on a server
    /// whose battles are whole.
    /// </summary>
    /// <inheritdoc cref="PlayFiveOnFive"/>
    public static HomeBattleResultFriendContent WinFiveOnFive(GamePlayer player, GameServer? server = null)
    {
        Assert.Null((server ?? player.Server)!.Options.TowerHitPoints);
        var board = PlayFiveOnFive(player, server);
        Assert.True(board.win.Active, "The five against five was lost.");
        return board;
    }

    /// <summary>
    /// From home through the five against five's Play Alone, the server's match and the pick phase into the battle,
    /// with the player's champion on automatic play, once the towers stand low on a server that lowers them.
    /// </summary>
    /// <inheritdoc cref="PlayFiveOnFive"/>
    public static void EnterFiveOnFive(GamePlayer player, GameServer? server = null)
    {
        LobbyRoad.EnterAlone(player, LobbyRoad.FiveOnFive);
        // The server's match: the player beside four computers, against five.
        var seats = PreMatchingDataManager.Instance.playerMatchingInfoList;
        var side = PreMatchingDataManager.Instance.myMatchingInfo!.team;
        Assert.Equal([Certification.ViewerId], seats.Where(seat => seat.IsHuman).Select(seat => seat.viewerId));
        Assert.Equal(
            (4, 5),
            (
                seats.Count(seat => !seat.IsHuman && seat.team == side),
                seats.Count(seat => !seat.IsHuman && seat.team != side)
            )
        );
        if ((server ?? player.Server)!.Options.TowerHitPoints is { } low)
            LobbyRoad.WaitForLowTowers(player, low);
        OnlineClientProgram.PlayAutomatically(player);
    }

    /// <summary>Waits for the team board that the result leads to, until the server has told how the battle closed.</summary>
    public static HomeBattleResultFriendContent WaitForTheBoard(GamePlayer player)
    {
        var board = player.WaitForPage<HomeBattleResultFriendContent>();
        player.WaitUntil(() => board.loadObject.IsGone, seconds: ToTheBoard, what: "the battle's closing answer");
        return board;
    }
}
