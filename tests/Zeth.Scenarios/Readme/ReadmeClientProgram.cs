using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hud.Meters;
using Zeth.Game.Core;
using Zeth.Game.Home.BattleResults.OneOnOne;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData.Rewards;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Tutorial;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Readme;

/// <summary>
/// A new player's game in a process of its own, on the server that README's second and third lines name, with a data
/// folder of its own: it signs up, plays the first hour as a new player does, and, once told on its input, applies for a
/// one-on-one duel by Play Alone and fights it to its result board. The one told to <see cref="Watch"/> then opens the duel's replay from
/// the battle history and tells what its clock showed.
/// </summary>
/// <remarks>It tells its parent through <see cref="ClientProcess.Say"/>.</remarks>
public static class ReadmeClientProgram
{
    public const string Command = "readme-client";
    public const string Play = "play";
    public const string Watch = "watch";

    /// <summary>How long the replay plays between the two looks at its clock.</summary>
    const float ReplaySeconds = 6;

    /// <param name="args">The server's address, the game's data folder, and <see cref="Play"/> or <see cref="Watch"/>.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, Play or Watch])
        {
            Console.Error.WriteLine($"Expected a server, a data folder, and {Play} or {Watch}.");
            return 2;
        }
        using var player = new GamePlayer(sharedServer: new(server), dataFolder: folder, newcomer: true);
        HomeTutorialRoad.PlayTheFirstHour(player, args[2] == Watch ? "Ayla" : "Bram");
        Say("viewer", Certification.ViewerId);
        LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
        Console.ReadLine();
        // Two who press at about the same time are matched at once, before the waiting panel has even shown.
        player.Tap("Play Alone");
        LobbyRoad.WaitForBattle(player);
        Say("battle", BattleDataManager.Instance.battleRoomId);
        Say("type", (int)VesselManager.challengeGameModeData.GetMultBattleType());
        OnlineClientProgram.Fight(player);
        Say("board", ReadTheBoard(player));
        Say("trophies", LeaveForHome(player));
        if (args[2] == Watch)
            WatchTheReplay(player);
        return 0;
    }

    /// <summary>Leaves the battle for its board, and gives what the board says of the duel.</summary>
    static string ReadTheBoard(GamePlayer player)
    {
        player.WaitUntil(() => player.CanTap("Tap to continue"), seconds: 120, what: "the battle's end");
        player.Tap("Tap to continue");
        var board = player.WaitForPage<HomeResultContentOneOnOne>();
        player.WaitUntil(
            () => board.victory.Active || board.lose.Active || board.draw.Active,
            seconds: 60,
            what: "the board's outcome"
        );
        player.Wait(1);
        player.Look("readme/duel-board");
        return board.victory.Active ? "victory"
            : board.lose.Active ? "defeat"
            : "draw";
    }

    /// <summary>
    /// From the board, once the server's answer has lifted its cover, through the result page's count, its trophies and
    /// the rewards that they reached, to the home scene's one-on-one lobby; gives the trophies that the store then holds.
    /// </summary>
    static int LeaveForHome(GamePlayer player)
    {
        var board = player.WaitForPage<HomeResultContentOneOnOne>();
        player.WaitUntil(() => board.loadObject.IsGone, seconds: 60, what: "the battle's closing answer");
        Say("board-trophies", board.trophy.Text);
        player.Tap("Next");
        var page = player.WaitFor<HomeResultContent>();
        player.WaitUntil(() => player.CanTap("CountNext"), what: "the count's end");
        player.Tap("CountNext");
        player.WaitUntil(() => page.Sequence.IsTrophyCountDone, what: "the trophy count");
        Say("counted", page.Sequence.ShownTrophies);
        player.Look("readme/duel-trophies");
        player.Tap("Next");
        player.WaitUntil(
            () =>
            {
                if (Scenes.Current == GlobalConst.SCENE_NAME_HOME)
                    return true;
                if (player.CanTap("Tap"))
                    player.Tap("Tap");
                return false;
            },
            seconds: 60,
            what: "home after the trophies"
        );
        return VesselManager.achievementData.Get((int)AchievementType.AchievementTypeOneOnOneTotalCount)?.count ?? 0;
    }

    /// <summary>From a game started again, through the battle tab's history, into its one battle's replay.</summary>
    /// <param name="look">The name of the replay's screenshot.</param>
    internal static void WatchTheReplay(GamePlayer player, string look = "readme/duel-replay")
    {
        player.Restart();
        player.ReachHome();
        var row = ReplayRoad.OpenFromHistory(player);
        Say("history", (int)row.battlePlayType);
        Say("mode", RealtimeMultiPlayManager.Instance.GetPlayMode());
        var clock = (Label)Scenes.Find<InGameTimer>()!.Owner;
        Say("replay-clock", clock.Text);
        player.Wait(ReplaySeconds);
        player.Look(look);
        Say("replay-clock", clock.Text);
    }
}
