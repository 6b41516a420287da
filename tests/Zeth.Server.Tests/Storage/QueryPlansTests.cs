using Xunit.Sdk;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>The plan check tells a statement that reaches its rows by an index from one that reads a table whole.</summary>
public sealed class QueryPlansTests : IDisposable
{
    const string ByKey = "SELECT user_name FROM profiles WHERE viewer_id = @viewerId";
    const string ByComment = "SELECT user_name FROM profiles WHERE comment = @comment";

    readonly QueryPlans plans = new QueryPlans().Accounts(3_000).Analyze();

    public void Dispose() => plans.Dispose();

    [Fact]
    public void A_read_by_key_passes_and_a_read_by_an_unindexed_column_fails_naming_the_statement_and_its_plan()
    {
        plans.AssertIndexed(ByKey, new { viewerId = 17 }, ["profiles"]);

        var failure = Assert.Throws<XunitException>(() =>
            plans.AssertIndexed(ByComment, new { comment = "" }, ["accounts", "profiles"])
        );
        // Every store's plan is checked, and each that scans is named with its plan.
        Assert.StartsWith("ByComment reads profiles whole on Database:\n", failure.Message);
        Assert.Contains("SCAN profiles", failure.Message);
        Assert.Equal(
            TestDatabase.IsPostgres,
            failure.Message.Contains("whole on PostgresStore:\n[", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_walk_of_a_whole_index_or_a_search_by_too_few_of_its_columns_fails_the_search_check()
    {
        plans.AssertSearchedBy(_ => (ByKey, new { viewerId = 17 }), "profiles", ["viewer_id"]);

        // The index of the latest quest starts, walked from its first entry: an index, but all of it.
        var walk = Assert.Throws<XunitException>(() =>
            plans.AssertSearchedBy(
                _ => ("SELECT viewer_id FROM accounts ORDER BY last_quest_at, created_at, viewer_id LIMIT 5", null),
                "accounts",
                ["last_quest_at"]
            )
        );
        Assert.Contains("reads accounts without searching by last_quest_at on Database:\n", walk.Message);

        var tooFew = Assert.Throws<XunitException>(() =>
            plans.AssertSearchedBy(_ => (ByKey, new { viewerId = 17 }), "profiles", ["viewer_id", "comment"])
        );
        Assert.Contains("reads profiles without searching by comment on Database:\n", tooFew.Message);
        Assert.Equal(
            TestDatabase.IsPostgres,
            tooFew.Message.Contains("without searching by comment on PostgresStore:\n", StringComparison.Ordinal)
        );
    }
}
