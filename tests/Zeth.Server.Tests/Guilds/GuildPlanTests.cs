/*
 * A world of 10,000 guilds and 30,000 players is filled once and shared by the tests, which hand
 * the guilds' SQL to QueryPlans to check that the named tables are reached by index. Fixed
 * statements come from a table keyed by name, one theory case each; the member count, whose text
 * depends on the dialect, has a test of its own. The tests only examine plans against the shared
 * world, and it is disposed with the class fixture.
 */
using Zeth.Server.Guilds;
using Zeth.Server.Tests.Storage;

namespace Zeth.Server.Tests.Guilds;

/// <summary>The guilds' statements reach a world of thousands of guilds by index, after the stores have analysed it.</summary>
public sealed class GuildPlanTests(GuildPlanTests.World world) : IClassFixture<GuildPlanTests.World>
{
    const int Guilds = 10_000;

    /// <summary>
    /// 30,000 players, one guild for each of the first 10,000, whose master he is; everyone in the guild of his
    /// number's remainder, three a guild, and trophies spread over the guilds.
    /// </summary>
    public sealed class World : IDisposable
    {
        /// <summary>
        /// Accounts come first, then guilds, then their members, and Analyze last, so that the
        /// statistics describe the filled tables. Player 20,007 falls in guild (20,007 - 1) %
        /// 10,000 + 1 = 7, beside its master, player 7, and player 10,007; the statements below use
        /// these numbers.
        /// </summary>
        public QueryPlans Plans { get; } =
            new QueryPlans()
                .Accounts(3 * Guilds)
                .Fill(
                    Guilds,
                    """
                    INSERT INTO guilds (guild_id, guild_name, guild_comment, approve_type, master_viewer_id, created_at,
                      guild_rate)
                    SELECT n, 'guild ' || n, '', n % 2, n, 1000000 + n * 60, n * 13 % 9001 FROM numbers
                    """
                )
                .Fill(
                    3 * Guilds,
                    $"""
                    INSERT INTO guild_members (viewer_id, guild_id, authority, joined_at)
                    SELECT n, (n - 1) % {Guilds} + 1, CASE WHEN n <= {Guilds} THEN 1 ELSE 0 END, n FROM numbers
                    """
                )
                .Analyze();

        public void Dispose() => Plans.Dispose();
    }

    /// <summary>
    /// Each entry holds the SQL, arguments that name rows of the world, and the tables that must be
    /// read by index. A new statement needs only an entry here to be tested.
    /// </summary>
    static readonly Dictionary<string, (string Sql, object Arguments, string[] Tables)> Statements = new()
    {
        [nameof(GuildCards.RankingPage)] = (GuildCards.RankingPage, new { RankedGuilds = 100 }, ["guilds"]),
        [nameof(GuildCards.GuildsAhead)] = (
            GuildCards.GuildsAhead,
            new
            {
                guild_rate = 4_500L,
                guild_id = 5_000,
                RankedGuilds = 100,
            },
            ["guilds"]
        ),
        [nameof(GuildEndpoints.Recommendation)] = (
            GuildEndpoints.Recommendation,
            new
            {
                own = 7,
                MostMembers = 30,
                RecommendedGuilds = 10,
            },
            ["guilds", "guild_members"]
        ),
        [nameof(Guild.CountMembers)] = (Guild.CountMembers, new { guild_id = 7 }, ["guild_members"]),
        [nameof(Guild.JoinersTrophies)] = (Guild.JoinersTrophies, new { viewerId = 20_007 }, ["profiles"]),
        [nameof(Guild.AddTrophies)] = (Guild.AddTrophies, new { trophies = 35L, guildId = 7 }, ["guilds"]),
        [nameof(Guild.RemoveTrophies)] = (
            Guild.RemoveTrophies,
            new { viewerId = 20_007, guildId = 7 },
            ["guilds", "profiles"]
        ),
        [nameof(Guild.MoveMembersTrophies)] = (
            Guild.MoveMembersTrophies,
            new { viewerId = 20_007, change = -10L },
            ["guilds", "guild_members"]
        ),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks up the rest, which keeps the cases readable
    /// in a test report.
    /// </summary>
    public static TheoryData<string> Names => [.. Statements.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_guild_statement_reads_by_index(string name)
    {
        var (sql, arguments, tables) = Statements[name];
        world.Plans.AssertIndexed(sql, arguments, tables, statement: name);
    }

    [Fact]
    public void The_members_of_a_page_of_guilds_are_counted_by_index()
    {
        // A hundred ids spread over the world, from 1 to 99 * 97 + 1 = 9,604, so each names a
        // guild that exists.
        int[] page = [.. Enumerable.Range(0, 100).Select(index => index * 97 + 1)];
        // The ids are passed in the form that the dialect takes, so text and arguments are built
        // together once the dialect is known.
        world.Plans.AssertIndexed(
            dialect => (GuildCards.MemberCountsText(dialect), new { ids = dialect.IdList(page) }),
            ["guild_members"]
        );
    }
}
