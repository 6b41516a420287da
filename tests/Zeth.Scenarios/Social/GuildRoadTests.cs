/*
 * Plays the master of a guild in a window, while a second process running GuildClientProgram with
 * the word "apply" plays the applicant. Control passes to and fro: Tell releases the applicant
 * from a wait, and his words "applied", "entered", "heard" and "home" let the master's side go on.
 * He may be released only once the guild is founded, because he searches for it by name. Ranks are
 * read back from the server's table through Authority.
 */
using Dapper;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Guild.Hall;
using Zeth.Scenarios.Online;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Social;

/// <summary>Two players, each in a game of their own on one server: one founds a guild, the other joins, and is expelled.</summary>
public sealed class GuildRoadTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public GuildRoadTests()
    {
        server = new(new(folder["server"]) { FullRoster = true });
        server.Ready.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_founded_guild_takes_an_applicant_chats_with_him_promotes_and_expels_him()
    {
        using var other = OtherGame();
        int otherViewer = int.Parse(
            other.WaitFor("viewer", Patience),
            System.Globalization.CultureInfo.InvariantCulture
        );
        // The applicant waits meanwhile, for up to GuildClientProgram.Founding seconds, so the
        // climb and the founding must fit into that.
        using var master = GuildRoad.AtFoundingLevel(View.Window, folder["master"], server.Address);

        GuildRoad.Found(master);
        var hall = GuildRoad.WaitForHall(master);
        master.Look("guild/hall");

        // An empty line is enough: the applicant's Await looks only at whether a line has come,
        // not at what it says.
        other.Tell("");
        other.WaitFor("applied", Patience);
        master.Tap("Members");
        var members = master.WaitFor<GuildMemberListContent>();
        master.Tap("Applications");
        master.Tap("Approve");
        master.WaitFor("Approve");
        master.Look("guild/order-approve");
        master.Tap("Approve");
        master.Tap("OK");
        // One Window serves both tabs, so its units are applications here and members after the
        // next tap: first 0, then 2.
        master.WaitUntil(() => members.Window!.Units.Count == 0, what: "no application left");
        master.Tap("Members");
        master.WaitUntil(() => members.Window!.Units.Count == 2, what: "the approved member's row");

        other.Tell("");
        other.WaitFor("entered", Patience);
        master.Tap("Back");
        // Sent only after "entered", when the applicant is in the hall and watches its chat for
        // this very line.
        GuildRoad.Type(master, "ChatInput", GuildRoad.ChatLine);
        master.Tap("Send");
        master.WaitUntil(
            () => hall.Chat.Comments.Any(line => line.message == GuildRoad.ChatLine),
            what: "the own line"
        );
        // From here the applicant waits 120 seconds for the notice of his removal, so appointing
        // and expelling have to be done within that time.
        other.WaitFor("heard", Patience);
        master.Look("guild/chat");

        master.Tap("Members");
        master.WaitUntil(() => members.Window!.Units.Count == 2, what: "the member rows");
        // The first tap is on the member's row, the second on the button of the same name that
        // confirms it; Expel below goes the same way.
        master.Tap("Appoint");
        master.Tap("Appoint");
        master.Tap("OK");
        master.WaitUntil(() => master.CanTap("Remove"), what: "the sub-leader's row");
        master.Look("guild/members");
        Assert.Equal(GlobalConst.GUILD_AUTHORITY_LEADER, Authority(otherViewer));

        master.Tap("Expel");
        master.Tap("Expel");
        master.Tap("OK");
        master.WaitUntil(() => members.Window!.Units.Count == 1, what: "the list without him");
        // The word carries the applicant's current scene, said after he has closed the notice, so
        // it proves that he was sent home.
        Assert.Equal(GlobalConst.SCENE_NAME_HOME, other.WaitFor("home", Patience));
        Assert.Null(Authority(otherViewer));
        Assert.Equal(GlobalConst.GUILD_AUTHORITY_MASTER, VesselManager.guildData.AuthData.authority);
        // Ends the ReadLine at the close of the applicant's Run, which lets his process exit.
        other.Tell("");
    }

    /// <summary>
    /// Null when the player has no row, that is, belongs to no guild; more than one row throws.
    /// </summary>
    int? Authority(int viewerId)
    {
        using var database = server.OpenDatabase();
        return database
            .Query<int?>("SELECT authority FROM guild_members WHERE viewer_id = @viewerId", new { viewerId })
            .SingleOrDefault();
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    ClientProcess OtherGame()
    {
        string data = folder["other"];
        return ScenarioProgram.Start(
            [GuildClientProgram.Command],
            server.Address,
            data,
            $"{GuildClientProgram.Apply} {GuildRoad.GuildName}"
        );
    }
}
