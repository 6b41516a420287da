using Zeth.Game.AppServer.Identity;
using Zeth.Game.Home.Top;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Social;

/// <summary>
/// The second member's game in a process of its own: it applies to the guild named on its input, enters once approved,
/// tells when the master's chat line arrives, and when the expulsion's notice sends it home.
/// </summary>
public static class GuildClientProgram
{
    public const string Command = "guild-client";
    const float Patience = 120;

    /// <param name="args">The server's address, the game's data folder, and the guild's name.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, var guild])
        {
            Console.Error.WriteLine("Expected a server, a data folder and a guild's name.");
            return 2;
        }
        using var player = new GamePlayer(sharedServer: new(server), dataFolder: folder);
        Online.OnlineBattle.KeepToRealTime(player);
        player.ReachHome();
        Say("viewer", Certification.ViewerId);
        Await(player);
        GuildRoad.Apply(player, guild);
        Say("applied", 1);
        Await(player);
        var hall = GuildRoad.Enter(player);
        Say("entered", 1);
        player.WaitUntil(
            () => hall.Chat.Comments.Any(line => line.message == GuildRoad.ChatLine),
            seconds: Patience,
            what: "the master's line"
        );
        Say("heard", 1);
        player.WaitFor("You have been removed from your guild.", Patience);
        Say("removed", 1);
        player.Tap("Close");
        player.WaitForPage<HomeTopContent>();
        Say("home", Scenes.Current);
        Console.ReadLine();
        return 0;
    }

    /// <summary>The game goes on while its player waits for the word to go on.</summary>
    static void Await(GamePlayer player)
    {
        var line = Task.Run(Console.ReadLine);
        player.WaitUntil(() => line.IsCompleted, seconds: Patience * 2, what: "the word to go on");
    }
}
