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
}
