using Zeth.Game.Core;
using Zeth.Game.Home.Guild.Hall;
using Zeth.Game.Home.Top;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Quests;

namespace Zeth.Scenarios.Social;

/// <summary>The guild as a player walks it: from the home's guild button into the guild hall and its pages.</summary>
static class GuildRoad
{
    public const string GuildName = "Hearthkeep";
    public const string ChatLine = "Hello from the master";

    /// <summary>From home, wins quests until the player may found a guild, and comes home.</summary>
    public static void ReachFoundingLevel(GamePlayer player) =>
        player.ClimbTo(GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL);

    /// <summary>
    /// A new player's game, at home on his data folder at the level from which he may found a guild: he has won quests up
    /// to it in the game without a window, which plays them many times faster than one drawn on the screen, and has then
    /// started the game again in the view given, on a clock kept to real time as the guild's chat on the matching node
    /// is. Without a server the game's own keeps his account in the data folder.
    /// </summary>
    public static GamePlayer AtFoundingLevel(View view, string dataFolder, Uri? server = null)
    {
        using (var climber = new GamePlayer(sharedServer: server, dataFolder: dataFolder))
        {
            climber.ReachHome();
            ReachFoundingLevel(climber);
        }
        var player = new GamePlayer(view, sharedServer: server, dataFolder: dataFolder);
        try
        {
            OnlineBattle.KeepToRealTime(player);
            player.ReachHome();
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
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
        Find(player, guildName);
        player.Tap("Apply");
        player.Tap("Send");
        player.Tap("OK");
    }

    /// <summary>From the top page: the search finds the guild open to all by its whole name, which takes the player in at once, and he enters its hall.</summary>
    public static GuildHomeContent Join(GamePlayer player, string guildName)
    {
        Find(player, guildName);
        player.Tap("Apply");
        player.Tap("Join");
        player.Tap("Enter the Guild Hall");
        return WaitForHall(player);
    }

    static void Find(GamePlayer player, string guildName)
    {
        player.Tap("Guild");
        player.Tap("Find a Guild");
        player.WaitFor(guildName);
        Type(player, "GuildSearchName", guildName);
        player.Tap("Search");
    }

    /// <summary>The approval's welcome leads in.</summary>
    public static GuildHomeContent Enter(GamePlayer player)
    {
        player.WaitForPage<HomeTopContent>();
        player.Tap("Guild");
        player.Tap("Enter the Guild Hall");
        return WaitForHall(player);
    }

    /// <summary>From the top page: founds the guild, one that asks to approve each member or one open to all, and enters its hall.</summary>
    /// <param name="look">Looks at the join dialog, the confirmation and the founding on the way.</param>
    public static void Found(
        GamePlayer master,
        string name = GuildName,
        string comment = "Friends of the hearth",
        bool approveEach = true,
        bool look = true
    )
    {
        master.Tap("Guild");
        master.WaitFor("Found a Guild");
        if (look)
            master.Look("guild/join");
        master.Tap("Found a Guild");
        Type(master, "GuildName", name);
        Type(master, "GuildComment", comment);
        if (approveEach)
            master.Tap("I approve each member");
        master.Tap("Decide");
        if (look)
            master.Look("guild/found-confirm");
        master.Tap("Found");
        master.WaitFor("Enter the Guild Hall");
        if (look)
            master.Look("guild/founded");
        master.Tap("Enter the Guild Hall");
    }
}
