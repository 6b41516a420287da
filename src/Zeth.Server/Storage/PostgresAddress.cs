using Npgsql;

namespace Zeth.Server.Storage;

/// <summary>
/// Reads a database address, postgresql://user@host:port/name. A password never stands in it, where a command line or
/// a log would show it: the driver takes it from PGPASSWORD or the pass file (PGPASSFILE, or ~/.pgpass).
/// </summary>
static class PostgresAddress
{
    const int DefaultPort = 5432;

    /// <summary>More statements than the requests run, so that each stays prepared once it has run twice.</summary>
    const int PreparedStatements = 256;

    /// <exception cref="ServerException">The address is not of that form.</exception>
    public static string Parse(string address)
    {
        if (
            !Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || uri.Scheme is not ("postgresql" or "postgres")
            || uri.Host == ""
            || uri.AbsolutePath.Trim('/') is not { Length: > 0 } name
            || name.Contains('/')
            || uri.Query != ""
            || uri.Fragment != ""
        )
            throw new ServerException(
                "A database address has the form postgresql://user@host:port/name, with the password in PGPASSWORD or a pass file."
            );
        if (uri.UserInfo.Contains(':'))
            throw new ServerException(
                "A database address holds no password, since the command line shows it: give it in PGPASSWORD or a pass file."
            );
        return new NpgsqlConnectionStringBuilder
        {
            Host = uri.Host,
            Port = uri.IsDefaultPort || uri.Port < 0 ? DefaultPort : uri.Port,
            Username = uri.UserInfo == "" ? null : Uri.UnescapeDataString(uri.UserInfo),
            Database = Uri.UnescapeDataString(name),
            // The locks that a transaction takes are given back by the store itself.
            NoResetOnClose = true,
            Enlist = false,
            // A request runs the same few dozen statements again and again: prepared on each connection, they are
            // parsed and planned once.
            MaxAutoPrepare = PreparedStatements,
            AutoPrepareMinUsages = 2,
        }.ConnectionString;
    }

    /// <summary>The address as a log may show it.</summary>
    public static string Shown(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        return $"postgresql://{settings.Username}{(settings.Username is null ? "" : "@")}{settings.Host}:{settings.Port}/{settings.Database}";
    }
}
