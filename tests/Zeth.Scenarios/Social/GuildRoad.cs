using Zeth.Game.AppServer.Identity;
using Zeth.Game.Core;
using Zeth.Game.Home.Guild.Hall;
using Zeth.Game.Home.Top;
using Zeth.Scenarios.Online;
using Zeth.Server;

namespace Zeth.Scenarios.Social;

/// <summary>The guild as a player walks it: from the home's guild button into the guild hall and its pages.</summary>
static class GuildRoad
{
    public const string GuildName = "Hearthkeep";
    public const string ChatLine = "Hello from the master";

    /// <summary>
    /// From home, raises the player to the founding level behind the server's back and starts his game again, which
    /// comes home knowing it, on a clock kept to real time as the guild's chat on the matching node is.
    /// </summary>
    public static void ComeBackAtFoundingLevel(GamePlayer player, GameServer server)
    {
        server.RaiseToFoundingLevel(Certification.ViewerId);
        player.Restart();
        OnlineBattle.KeepToRealTime(player);
        player.ReachHome();
    }

    public static void Type(GamePlayer player, string field, string text) =>
        player.Type(Scenes.FindAll<TextInput>().Last(input => input.Name == field && input.IsActive), text);

    public static GuildHomeContent WaitForHall(GamePlayer player)
    {
        player.WaitUntil(
            () =>
                Scenes.Current == GlobalConst.SCENE_NAME_GUILD
                && Scenes.Find<GuildHomeContent>() is { } hall
                && ((Widget)hall.Owner).Alpha >= 1,
            what: "the guild hall"
        );
        player.Wait(1);
        return Scenes.Find<GuildHomeContent>()!;
    }

    /// <summary>From the top page: the search finds the guild by its whole name, and the application waits for approval.</summary>
    public static void Apply(GamePlayer player, string guildName)
    {
        player.Tap("Guild");
        player.Tap("Find a Guild");
        player.WaitFor(guildName);
        Type(player, "GuildSearchName", guildName);
        player.Tap("Search");
        player.Tap("Apply");
        player.Tap("Send");
        player.Tap("OK");
    }

    /// <summary>The approval's welcome leads in.</summary>
    public static GuildHomeContent Enter(GamePlayer player)
    {
        player.WaitForPage<HomeTopContent>();
        player.Tap("Guild");
        player.Tap("Enter the Guild Hall");
        return WaitForHall(player);
    }

    /// <summary>From the top page: founds the guild, which asks to approve each member, and enters its hall.</summary>
    public static void Found(GamePlayer master)
    {
        master.Tap("Guild");
        master.WaitFor("Found a Guild");
        master.Look("guild/join");
        master.Tap("Found a Guild");
        Type(master, "GuildName", GuildName);
        Type(master, "GuildComment", "Friends of the hearth");
        master.Tap("I approve each member");
        master.Tap("Decide");
        master.Look("guild/found-confirm");
        master.Tap("Found");
        master.WaitFor("Enter the Guild Hall");
        master.Look("guild/founded");
        master.Tap("Enter the Guild Hall");
    }
}
