using Xunit;

namespace Zeth.Testing;

/// <summary>A test of what only a PostgreSQL database can do, such as serving two servers; skipped on SQLite.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (!TestDatabase.IsPostgres)
            Skip = $"Needs a PostgreSQL server in {TestDatabase.ServerVariable}, as the test script starts one.";
    }
}
