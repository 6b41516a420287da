using Zeth.Game.Core;
using Zeth.Server.Tests;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks.World;

/// <summary>
/// The accounts that time the endpoints, each in the standing that its requests need: a veteran with battles behind
/// him, guild masters and members, a player without a guild, friends, and one whose box holds presents.
/// </summary>
sealed class Actors
{
    Actors(WireClient[] all) => All = all;

    public IReadOnlyList<WireClient> All { get; }

    public WireClient Veteran => All[0];
    public WireClient BoxKeeper => All[1];

    /// <summary>The master of a guild that approves each applicant, and a member of it.</summary>
    public WireClient Master => All[2];

    public WireClient Member => All[3];

    /// <summary>The master of a guild that lets anybody in.</summary>
    public WireClient OpenMaster => All[4];

    /// <summary>A player in no guild.</summary>
    public WireClient Wanderer => All[5];

    public WireClient Asker => All[6];
    public WireClient Answerer => All[7];

    /// <summary>A player who opens rooms, and his friend, whom he invites.</summary>
    public WireClient Roomer => All[8];

    public WireClient Guest => All[9];

    public const string ManualGuild = "Hearth";
    public const string OpenGuild = "Open door";
    const int SingleDraw = 101;
    const int Presents = 260;

    public static Actors SignUp(Uri server)
    {
        var all = new WireClient[10];
        Parallel.For(0, all.Length, index => all[index] = new WireClient(server).SignUp());
        return new(all);
    }

    public void MoveTo(Uri server)
    {
        foreach (var actor in All)
            actor.Server = server;
    }

    /// <summary>What each needs before the world is copied around them, through the requests a player sends.</summary>
    public void Prepare()
    {
        foreach (var actor in All)
        {
            actor.Ask(Endpoint.Tutorial, new { step = GlobalConst.TutorialStepStart, skip = 1 });
            actor.Ask(Endpoint.Load);
        }
        Master.Ask(
            Endpoint.GuildBuildNewGuild,
            new
            {
                guild_name = ManualGuild,
                guild_comment = "Ask first",
                approve_type = 1,
            }
        );
        OpenMaster.Ask(
            Endpoint.GuildBuildNewGuild,
            new
            {
                guild_name = OpenGuild,
                guild_comment = "Come in",
                approve_type = 0,
            }
        );
        Member.Ask(Endpoint.GuildApply, new { guild_id = GuildOf(Master), approve_type = 1 });
        Master.Ask(Endpoint.GuildApproveApplication, new { target_id = Member.ViewerId });
        Master.Ask(Endpoint.GuildSendChat, new { message = "Welcome", guild_id = GuildOf(Master) });
        Guest.Ask(Endpoint.FriendRequest, new { friend_id = Roomer.ViewerId });
        Roomer.Ask(Endpoint.FriendAccept, new { friend_id = Guest.ViewerId });
        for (int draw = 0; draw < Presents; draw++)
            BoxKeeper.Ask(Endpoint.GachaExec, new { gacha_id = SingleDraw, number = 1 });
        Veteran.Ask(Endpoint.UpdateLocation, new { x = 12.5, y = 41.5 });
        Roomer.Ask(Endpoint.UpdateLocation, new { x = 12.5, y = 41.5 });
    }

    public static long GuildOf(WireClient member) =>
        member.Ask(Endpoint.GuildGetIndexInformation)["guild"]["guild_id"].Long;
}
