using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Scenarios.Lobby;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Online;

/// <summary>
/// A player's game in a process of its own, headless, against a shared server. At the duel's page it tells its viewer id
/// and waits for a line on its input; then it presses Play Alone, tells the battle that the match put it in and its side,
/// hands its champion to automatic play, and tells what it saw.
/// </summary>
/// <remarks>It tells its parent through <see cref="ClientProcess.Say"/>.</remarks>
public static class OnlineClientProgram
{
    public const string Command = "online-client";
    public const string Enter = "enter";
    public const string Rejoin = "rejoin";

    const float LongestBattle = 1800;
    const float AutoRetrySeconds = 2;
    const float AutoOnReturnSeconds = 10;

    /// <param name="args">The server's address, the game's data folder, and <see cref="Enter"/> or <see cref="Rejoin"/>.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, Enter or Rejoin])
        {
            Console.Error.WriteLine($"Expected a server, a data folder, and {Enter} or {Rejoin}.");
            return 2;
        }
        using var player = new GamePlayer(sharedServer: new(server), dataFolder: folder);
        if (args[2] == Enter)
        {
            player.ReachHome();
            LobbyRoad.OpenMode(player, LobbyRoad.OneOnOne);
            Say("viewer", Certification.ViewerId);
            Console.ReadLine();
            // Two who press at about the same time are matched with each other.
            player.Tap("Play Alone");
            LobbyRoad.WaitForBattle(player);
            Say("battle", BattleDataManager.Instance.battleRoomId);
            Say("team", (int)BattleDataManager.Instance.GetUnit(Certification.ViewerId)!.param.team);
        }
        else
        {
            OnlineBattle.Rejoin(player);
            // It left on automatic play, and comes back to it without a tap.
            var champion = BattleDataManager.Instance.GetUnit(Certification.ViewerId)!;
            for (float end = Clock.RealTime + AutoOnReturnSeconds; !champion.param.IsAUTO && Clock.RealTime < end; )
                player.Step();
            Say("auto", champion.param.IsAUTO);
        }

        Fight(player);
        return 0;
    }

    /// <summary>From the battle's first frame to its result on automatic play, telling what the game saw on the way.</summary>
    public static void Fight(Player player)
    {
        using var agreement = new EventAgreement();
        Say("joined", RealtimeNetworkManager.Relay.LocalPlayer.Id);
        PlayAutomatically(player);
        int told = 0;
        player.WaitUntil(
            () =>
            {
                for (; told < agreement.Connections.Count; told++)
                {
                    var (champion, isConnected) = agreement.Connections[told];
                    Say(isConnected ? "connected" : "disconnected", champion);
                }
                return agreement.Outcome is not null;
            },
            seconds: LongestBattle,
            what: "the battle's result"
        );

        Say("hit-points", agreement.HitPointChecks);
        Say("positions", agreement.PositionChecks);
        Say("faults", agreement.FaultCount);
        foreach (string fault in agreement.Faults)
            Say("fault", fault);
        foreach (string line in agreement.Outcome!.Split('\n'))
            Say("outcome", line);
    }

    /// <summary>Taps the automatic play until the authority has agreed, which it may refuse while the champion is busy.</summary>
    public static void PlayAutomatically(Player player)
    {
        var champion = BattleDataManager.Instance.GetUnit(Certification.ViewerId)!;
        while (!champion.param.IsAUTO)
        {
            player.Tap("AutoButton");
            for (float end = Clock.RealTime + AutoRetrySeconds; !champion.param.IsAUTO && Clock.RealTime < end; )
                player.Step();
        }
    }
}
