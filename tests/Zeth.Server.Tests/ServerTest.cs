using System.Data.Common;
using System.Text.Json;
using Dapper;
using Microsoft.Data.Sqlite;
using Zeth.Game.Content.Server;
using Zeth.Server.Rules;
using Zeth.Testing;

namespace Zeth.Server.Tests;

/// <summary>
/// Gives each test a real server with an empty database, and fails it on any logged error. The database is the SQLite
/// file, or one of its own on the run's PostgreSQL server when the run names one.
/// </summary>
public abstract partial class ServerTest : IDisposable
{
    readonly TemporaryFolder folder = new();
    readonly ErrorWatch errors = new();
    readonly SkippingTime time = new();
    readonly TestDatabase? postgres = TestDatabase.IsPostgres ? new() : null;
    readonly List<TemporaryFolder> foldersBeside = [];

    protected ServerTest() =>
        Server = new(
            new(folder.Path)
            {
                Time = time,
                FullRoster = true,
                // The tests sign up many players from this machine.
                SignUpsPerAddress = int.MaxValue,
                DatabaseAddress = postgres?.Address,
                // A port of its own that stays free while the test restarts the server.
                Listen = new(System.Net.IPAddress.Loopback, FreePort.Pick()),
            }
        );

    protected GameServer Server { get; private set; }

    /// <summary>What the server has warned of since the test began, with what other tests' servers have.</summary>
    protected IReadOnlyList<string> Warnings => errors.Warnings;

    public virtual void Dispose()
    {
        Server.Dispose();
        postgres?.Dispose();
        folder.Dispose();
        foreach (var folderBeside in foldersBeside)
            folderBeside.Dispose();
        GC.SuppressFinalize(this);
        errors.Dispose();
    }

    /// <summary>Runs an action and claims the errors that the server logs meanwhile, which would fail the test.</summary>
    protected IReadOnlyList<LogEntry> ErrorsDuring(Action action) => errors.During(action);

    internal WireClient NewPlayer() => new WireClient(Server.Address).SignUp();

    /// <summary>The server's own rules, as its built assets give them.</summary>
    internal ServerRules Rules => new RuleTables(Server.Options.RulesFolder).ReadRules();

    /// <summary>One of the tables that the server reads its rules from, as its built assets give it.</summary>
    internal T Table<T>()
        where T : Game.MasterData.MasterTable, new() => new RuleTables(Server.Options.RulesFolder).Get<T>();

    /// <summary>The seconds of a pick phase, as the server tells the player's game.</summary>
    internal static int PickSeconds(WireClient player) =>
        player.Ask(Endpoint.Load)["common_define"]["pick_seconds"].Int;

    /// <param name="whileStopped">What happens after the server has stopped and before it starts again.</param>
    protected void RestartServer(Func<ServerOptions, ServerOptions>? change = null, Action? whileStopped = null)
    {
        Server.Dispose();
        whileStopped?.Invoke();
        Server = new(change?.Invoke(Server.Options) ?? Server.Options);
    }

    /// <summary>
    /// Another server over the test's PostgreSQL database, with a data folder of its own, as a second machine would
    /// run it; the caller disposes it, and the test's end removes its folder.
    /// </summary>
    protected GameServer ServerBeside()
    {
        var itsFolder = new TemporaryFolder();
        foldersBeside.Add(itsFolder);
        return new(
            Server.Options with
            {
                DataFolder = itsFolder.Path,
                Listen = new(System.Net.IPAddress.Loopback, 0),
                DatabaseAddress =
                    postgres?.Address ?? throw new InvalidOperationException("Only PostgreSQL is shared."),
            }
        );
    }

    /// <summary>The test's PostgreSQL database, when the run has one.</summary>
    private protected TestDatabase? Postgres => postgres;

    /// <summary>Sends each request from a thread of its own, all let go at one moment, and waits for every answer.</summary>
    protected static async Task<T[]> AtOnce<T>(IEnumerable<Func<T>> requests)
    {
        using var start = new ManualResetEventSlim();
        var sent = requests
            .Select(request =>
                Task.Factory.StartNew(
                    () =>
                    {
                        start.Wait();
                        return request();
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToList();
        start.Set();
        return await Task.WhenAll(sent);
    }

    /// <summary>Waits, within a while, for what a server does on its own clock.</summary>
    protected static async Task Until(Func<bool> condition)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < end, "It did not happen in time.");
            await Task.Delay(200);
        }
    }

    /// <summary>
    /// Sends twenty copies of one request of <paramref name="player"/> at once, as a game does that retries over several
    /// connections, and holds that they all got one answer and kept one session, which the player then goes on with;
    /// gives that answer.
    /// </summary>
    internal static async Task<ResponseData> PostCopiesAtOnce(WireClient player, Endpoint type, object? keys = null)
    {
        var copies = Enumerable.Range(0, 20).Select(_ => player.Copy()).ToList();
        var answers = await AtOnce(copies.Select(copy => (Func<ResponseData>)(() => copy.Post(type, keys))));

        Assert.All(answers, answer => Assert.Equal(RC_OK, answer.resultCode));
        Assert.Single(answers.Select(answer => $"{answer.data}").Distinct());
        Assert.Single(copies.Select(copy => copy.Session).Distinct());
        player.Session = copies[0].Session;
        return answers[0];
    }

    protected void Skip(int seconds) => Skip(TimeSpan.FromSeconds(seconds));

    protected void Skip(TimeSpan span) => time.Now += span;

    /// <summary>Past the wait after which computers fill a battle that too few players asked for.</summary>
    protected void SkipPastFill() => Skip(Server.Options.MatchingFillTime);

    /// <summary>The world's calendar, as the server's rules give it.</summary>
    internal WorldCalendar Calendar => new(Rules.TimeZone);

    /// <summary>Sets the server's clock to a time of the world's time zone, exactly.</summary>
    protected void SkipTo(DateTime worldTime) =>
        time.Now = DateTimeOffset.FromUnixTimeSeconds(Calendar.UnixTime(worldTime));

    /// <summary>The server's clock in the world's time zone.</summary>
    protected DateTime WorldTime => Calendar.Time(time.Now);

    /// <summary>Changes the database behind the server's back.</summary>
    protected void Execute(string sql)
    {
        using var database = OpenDatabase();
        database.Execute(sql);
    }

    /// <summary>Makes two players friends behind the server's back.</summary>
    internal void BeFriends(WireClient one, WireClient other) =>
        Execute(
            $"INSERT INTO friendships VALUES ({one.ViewerId}, {other.ViewerId}, 1), ({other.ViewerId}, {one.ViewerId}, 1)"
        );

    /// <summary>Reads one number from the database behind the server's back.</summary>
    protected long Count(string sql)
    {
        using var database = OpenDatabase();
        return database.ExecuteScalar<long>(sql);
    }

    /// <summary>
    /// Gives each case a new player and its change to the database behind the server's back ("" for none), and holds
    /// that its request is refused with its code and leaves every row as it was.
    /// </summary>
    internal void AssertEachRefusedChangesNothing(
        IEnumerable<(string What, string SetUp, Func<WireClient, ResponseData> Send, ResultCode Code)> cases
    )
    {
        foreach (var (what, setUp, send, code) in cases)
        {
            var player = NewPlayer();
            if (setUp != "")
                Execute(setUp);
            string before = Dump();
            Assert.True(send(player).resultCode == code, what);
            Assert.True(before == Dump(), what);
        }
    }

    /// <summary>The same for cases that all send their keys to one endpoint.</summary>
    internal void AssertEachRefusedChangesNothing(
        Endpoint endpoint,
        IEnumerable<(string What, string SetUp, object Keys, ResultCode Code)> cases
    ) =>
        AssertEachRefusedChangesNothing(
            cases.Select(refused =>
                (
                    refused.What,
                    refused.SetUp,
                    (Func<WireClient, ResponseData>)(player => player.Post(endpoint, refused.Keys)),
                    refused.Code
                )
            )
        );

    /// <summary>The one value that a query gives, read behind the server's back.</summary>
    protected T Scalar<T>(string sql)
    {
        using var database = OpenDatabase();
        return database.ExecuteScalar<T>(sql)!;
    }

    /// <summary>
    /// The tables that count wrong takeover guesses, which a refused guess must leave counted, the sign-ups of
    /// addresses, whose old rows the server sweeps on its own clock beside whatever request is under way, the
    /// matcher's seat, which a server takes on that clock as it becomes the matcher, where the removal of old play
    /// has come to, which its passes move on that clock, and where the counting of the boxes that an earlier version
    /// kept has come to, which goes once it is done, beside the requests of the server's first seconds.
    /// </summary>
    static readonly string[] GuessCounts =
    [
        "takeover_guesses",
        "takeover_guess_turns",
        "sign_ups",
        "sign_up_turns",
        "matcher_seat",
        "pruning_cursors",
        "present_counting",
    ];

    /// <summary>Every row of every table but the counts of guesses and sign-ups, in the order of all their columns.</summary>
    protected string Dump()
    {
        using var database = OpenDatabase();
        var tables = database.Query<string>(
            postgres is null
                ? "SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name"
                : "SELECT table_name FROM information_schema.tables WHERE table_schema = current_schema() ORDER BY table_name"
        );
        return JsonSerializer.Serialize(
            tables
                .Except(GuessCounts)
                .Select(table => database.Query($"SELECT * FROM {table} ORDER BY {Ordinals(database, table)}"))
        );
    }

    /// <summary>Makes inserts into a table fail as a full disk would, until <see cref="AllowInserts"/>.</summary>
    protected void RefuseInserts(string table) =>
        Execute(
            postgres is null
                ? $"CREATE TRIGGER full_disk BEFORE INSERT ON {table} BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END"
                : $$"""
                CREATE FUNCTION full_disk() RETURNS trigger LANGUAGE plpgsql AS $body$
                BEGIN RAISE EXCEPTION 'could not extend file: the disk is full'; END $body$;
                CREATE TRIGGER full_disk BEFORE INSERT ON {{table}} FOR EACH ROW EXECUTE FUNCTION full_disk();
                """
        );

    protected void AllowInserts(string table) =>
        Execute(
            postgres is null
                ? "DROP TRIGGER full_disk"
                : $"DROP TRIGGER full_disk ON {table}; DROP FUNCTION full_disk()"
        );

    /// <summary>1, 2, … for each of a table's columns, to order its rows by all of them.</summary>
    static string Ordinals(DbConnection database, string table)
    {
        using var reader = database.ExecuteReader($"SELECT * FROM {table} LIMIT 0");
        return string.Join(", ", Enumerable.Range(1, reader.FieldCount));
    }

    private protected DbConnection OpenDatabase() =>
        (DbConnection?)postgres?.Open()
        ?? new SqliteConnection($"Data Source={Server.Options.DatabasePath};Pooling=false");

    sealed class SkippingTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = System.GetUtcNow();

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
