using Dapper;
using Npgsql;

namespace Zeth.Server.Storage;

/// <summary>Statements on a PostgreSQL connection, which the driver prepares itself once they are run often.</summary>
sealed class PostgresStatements(NpgsqlConnection connection, NpgsqlTransaction transaction) : IStatementRunner
{
    public int Execute(string sql, object? arguments = null) => connection.Execute(sql, arguments, transaction);

    public List<T> Query<T>(string sql, object? arguments = null) =>
        connection.Query<T>(sql, arguments, transaction).AsList();
}
