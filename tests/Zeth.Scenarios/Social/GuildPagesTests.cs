/*
 * Walks one player in a window through the guild pages, while a second process founds the guild
 * Oakshield for him to search for, apply to and see ranked. Both have to win their way up to the
 * founding level, which they do at the same time. After that the steps lean on each other: the
 * application is withdrawn before the player founds Ashgrove, the ranking page needs both guilds,
 * and disbanding must leave him without one in the client and in the database.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Guild.Hall;
using Zeth.Game.Home.Top;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Social;

/// <summary>One player walks every guild page and dialog: applying and withdrawing, the ranking, founding and editing.</summary>
public sealed class GuildPagesTests : IDisposable
{
    const string Other = "Oakshield";

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public GuildPagesTests()
    {
        server = new(new(folder["server"]) { FullRoster = true });
        // Blocks, as a constructor can't await; both games need the server's address to answer.
        server.Ready.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_player_applies_withdraws_looks_at_the_ranking_founds_and_edits_a_guild()
    {
        // Another player founds the guild that the player applies to, while the player wins his own way up.
        using var founder = ScenarioProgram.Start(
            [GuildClientProgram.Command],
            server.Address,
            folder["founder"],
            GuildClientProgram.Founder(Other, approveEach: true)
        );
        using var player = GuildRoad.AtFoundingLevel(View.Window, folder["player"], server.Address);
        // Awaited only after the player's own climb, so that the two climbs overlap. Until this
        // word comes, Oakshield may not exist for the search below.
        founder.WaitFor("founded", TimeSpan.FromSeconds(GuildClientProgram.Founding));

        player.Tap("Guild");
        player.Tap("Find a Guild");
        player.WaitFor(Other);
        player.Look("guild/search");
        GuildRoad.Type(player, "GuildSearchName", "Nobody's");
        player.Tap("Search");
        // The expected text is the typed name in curly quotes, a line break, and the message from
        // the master data, so rewording that message doesn't break the test.
        player.WaitFor(
            "\u201CNobody's\u201D\n"
                + Game.MasterData.MasterDataAccessor.GetMessageText(
                    Game.MasterData.Messages.TextId.GUILD_DIALOG_SEARCH_ERROR_GUILD_NOT_FOUND
                )
        );
        player.Tap("Close");
        GuildRoad.Type(player, "GuildSearchName", Other);
        player.Tap("Search");
        // Follows from approveEach: true above. A guild open to all takes the player in by "Join"
        // instead of "Send", as GuildRoad.Join shows.
        player.WaitFor("By approval");
        player.Look("guild/application");
        player.Tap("Apply");
        player.Tap("Send");
        player.Tap("OK");

        player.Tap("Guild");
        player.WaitFor("Application sent");
        player.Look("guild/join-pending");
        player.Tap("Withdraw Application");
        player.Look("guild/cancel-application");
        player.Tap("Withdraw");
        player.Tap("OK");
        // Counts the whole table, which works because the player is the only applicant on this
        // server.
        Assert.Equal(0, server.Scalar<int>("SELECT COUNT(*) FROM guild_applications"));

        player.Tap("Guild");
        player.Tap("Guild Ranking");
        player.WaitFor(Other);
        player.Look("guild/ranking-dialog");
        player.Tap(Other);
        player.WaitFor("Members");
        player.Look("guild/information");
        player.Tap("Members");
        player.Wait(1);
        player.Look("guild/member-list-dialog");
        player.Tap("Back");
        player.PressBack();
        player.PressBack();
        player.PressBack();
        // Found begins with the home page's Guild button, so the dialogs must be gone first. The
        // pattern also holds when there is no DialogManager at all.
        player.WaitUntil(
            () => Zeth.Game.Toolkit.Dialogs.DialogManager.Instance is not { HasDialog: true },
            what: "no dialog"
        );

        GuildRoad.Found(player, "Ashgrove", "All welcome", approveEach: false, look: false);
        // Found returns right after its tap on the hall's button, so the hall still has to be
        // awaited.
        var hall = GuildRoad.WaitForHall(player);

        player.Tap("Ranking");
        var ranking = player.WaitFor<GuildRankingContent>();
        // While Window is null the comparison with 2 is false and the wait goes on. The two are
        // Oakshield and Ashgrove.
        player.WaitUntil(() => ranking.Window?.Units.Count == 2, what: "both guilds ranked");
        player.Look("guild/ranking-page");
        player.PressBack();
        // The hall has to be fully opaque again before its Details button is tapped.
        player.WaitUntil(() => ((Widget)hall.Owner).Alpha >= 1, what: "the hall again");

        player.Tap("Details");
        player.WaitFor("Disband");
        player.Look("guild/detail");
        player.Tap("Edit");
        player.Look("guild/edit");
        GuildRoad.Type(player, "GuildComment", "All welcome and wary");
        player.Tap("Decide");
        player.Tap("Save");
        player.WaitUntil(
            () => Zeth.Game.Toolkit.Dialogs.DialogManager.Instance is not { HasDialog: true },
            what: "the dialogs to close"
        );
        // The old comment, "All welcome", is only the beginning of this text and so can't satisfy
        // the wait.
        player.WaitFor("All welcome and wary");
        player.Look("guild/hall-edited");

        player.Tap("Details");
        player.Tap("Disband");
        player.Tap("Disband It");
        player.Tap("OK");
        player.WaitForPage<HomeTopContent>();
        // Checks the client's own copy, where 0 stands for no guild, and then the server's table,
        // since one could change without the other.
        Assert.Equal(0, VesselManager.guildData.Guild.guild_id);
        Assert.Equal(
            0,
            server.Scalar<int>(
                "SELECT COUNT(*) FROM guild_members WHERE viewer_id = @viewerId",
                new { viewerId = Certification.ViewerId }
            )
        );
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }
}
