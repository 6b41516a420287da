using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Scenarios.Online;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Lobby;

/// <summary>
/// A player's game in a process of its own: it opens a mode, applies once told to on its input, readies in the pick phase
/// and tells the battle's room once its champion stands in it. It then fights to the result on automatic play and tells
/// what it saw, as <see cref="OnlineClientProgram"/> does.
/// </summary>
public static class LobbyClientProgram
{
    public const string Command = "lobby-client";

    /// <param name="args">The server's address, the game's data folder, and the mode's card.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, var mode])
        {
            Console.Error.WriteLine("Expected a server, a data folder and a mode.");
            return 2;
        }
        using var player = new GamePlayer(sharedServer: new(server), dataFolder: folder);
        player.ReachHome();
        var page = LobbyRoad.OpenMode(player, mode);
        Say("viewer", Certification.ViewerId);
        Console.ReadLine();
        LobbyRoad.Apply(player, page);
        Say("applied", 1);
        if (mode == LobbyRoad.FiveOnFive)
        {
            LobbyRoad.WaitForPickPhase(player);
            Say("picking", 1);
            LobbyRoad.GiveWayOnAClash(player);
            // Readies when told: the last readiness ends the phase, and the other game looks at its own first.
            Console.ReadLine();
            player.Tap("Ready!");
        }
        LobbyRoad.WaitForBattle(player);
        Say("battle", BattleDataManager.Instance.battleRoomId);
        OnlineClientProgram.Fight(player);
        return 0;
    }
}
