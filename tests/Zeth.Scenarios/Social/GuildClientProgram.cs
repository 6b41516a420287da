using Zeth.Game.AppServer.Identity;
using Zeth.Game.Home.Top;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Social;

/// <summary>
/// Another player's game in a process of its own, in the guild that its word names. As "apply", it applies to the guild,
/// enters once approved, tells when the master's chat line arrives, and when the expulsion's notice sends it home. As
/// "found", it wins quests up to the founding level and founds the guild, one that approves each member ("approve") or
/// one open to all ("open"), and tells when it has.
/// </summary>
public static class GuildClientProgram
{
    public const string Command = "guild-client";
    public const string Apply = "apply";
    public const string Found = "found";
    const float Patience = 120;

    /// <summary>Real seconds that a founder may take to win his way up to the founding level and found his guild.</summary>
    public const float Founding = 900;

    /// <summary>The word of a founder's game: the guild's name and how it takes members.</summary>
    public static string Founder(string guild, bool approveEach) =>
        $"{Found} {guild} {(approveEach ? "approve" : "open")}";

    /// <param name="args">The server's address, the game's data folder, and "apply" or "found" with the guild's name.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, var word] || word.Split(' ') is not [Apply or Found, var guild, ..])
        {
            Console.Error.WriteLine(
                "Expected a server, a data folder, and \"apply\" or \"found\" with a guild's name."
            );
            return 2;
        }
        using var player = new GamePlayer(sharedServer: new(server), dataFolder: folder);
        player.ReachHome();
        Say("viewer", Certification.ViewerId);
        if (word.StartsWith(Found, StringComparison.Ordinal))
            FoundTheGuild(player, guild, approveEach: word.EndsWith("approve", StringComparison.Ordinal));
        else
            ApplyAndStay(player, guild);
        Console.ReadLine();
        return 0;
    }

    static void FoundTheGuild(GamePlayer player, string guild, bool approveEach)
    {
        GuildRoad.ReachFoundingLevel(player);
        GuildRoad.Found(player, guild, "Shields up", approveEach, look: false);
        GuildRoad.WaitForHall(player);
        Say("founded", guild);
    }

    static void ApplyAndStay(GamePlayer player, string guild)
    {
        Online.OnlineBattle.KeepToRealTime(player);
        Await(player, Founding);
        GuildRoad.Apply(player, guild);
        Say("applied", 1);
        Await(player, Patience * 2);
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
    }

    /// <summary>The game goes on while its player waits for the word to go on.</summary>
    static void Await(GamePlayer player, float seconds)
    {
        var line = Task.Run(Console.ReadLine);
        player.WaitUntil(() => line.IsCompleted, seconds, what: "the word to go on");
    }
}
