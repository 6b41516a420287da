using System.Text.Json;
using Dapper;
using Microsoft.Data.Sqlite;
using Zeth.Testing;

namespace Zeth.Server.Tests;

/// <summary>Gives each test a real server with an empty database, and fails it on any logged error.</summary>
public abstract class ServerTest : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly ErrorWatch errors = new();
    readonly SkippingTime time = new();

    protected ServerTest() => Server = new(new(folder.Path) { Time = time, FullRoster = true });

    protected GameServer Server { get; private set; }

    /// <summary>What the server has warned of since the test began, with what other tests' servers have.</summary>
    protected IReadOnlyList<string> Warnings => errors.Warnings;

    public virtual void Dispose()
    {
        Server.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
        errors.Dispose();
    }

    /// <summary>Runs an action and claims the errors that the server logs meanwhile, which would fail the test.</summary>
    protected IReadOnlyList<LogEntry> ErrorsDuring(Action action) => errors.During(action);

    internal WireClient NewPlayer() => new WireClient(Server.Address).SignUp();

    protected void RestartServer(Func<ServerOptions, ServerOptions>? change = null)
    {
        Server.Dispose();
        Server = new(change?.Invoke(Server.Options) ?? Server.Options);
    }

    protected void Skip(int seconds) => time.Now += TimeSpan.FromSeconds(seconds);

    /// <summary>Sets the server's clock to a time of its own time zone, exactly.</summary>
    protected void SkipTo(DateTime serverLocalTime) =>
        time.Now = new DateTimeOffset(serverLocalTime, TimeZoneInfo.Local.GetUtcOffset(serverLocalTime));

    /// <summary>The server's clock in its own time zone.</summary>
    protected DateTime ServerLocalTime => time.Now.LocalDateTime;

    /// <summary>Changes the database behind the server's back.</summary>
    protected void Execute(string sql)
    {
        using var database = OpenDatabase();
        database.Execute(sql);
    }

    /// <summary>Every row of every table.</summary>
    protected string Dump()
    {
        using var database = OpenDatabase();
        var tables = database.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table'");
        return JsonSerializer.Serialize(tables.Select(table => database.Query($"SELECT * FROM {table}")));
    }

    SqliteConnection OpenDatabase() => new($"Data Source={Server.Options.DatabasePath};Pooling=false");

    sealed class SkippingTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = System.GetUtcNow();

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
