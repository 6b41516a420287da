using System.Text.Json;
using System.Text.RegularExpressions;
using Zeth.Game.Core;
using Zeth.Server.Matching;
using Zeth.Server.Multiplayer;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Matching;

/// <summary>
/// A matching turn and the look for gone servers read what they take, through the indexes, however many players wait
/// or are online: on SQLite by the plans of their statements, on PostgreSQL by the rows that those statements read.
/// </summary>
public sealed class BoundedTurnTests : IDisposable
{
    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;
    const int Seats = 10;
    const int Waiting = 5_000;
    static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);

    readonly TemporaryFolder folder = new();
    readonly TestDatabase? postgres = TestDatabase.IsPostgres ? new() : null;
    readonly Store store;

    public BoundedTurnTests() =>
        store = postgres is null ? new Database(folder["server.db"]) : new PostgresStore(postgres.Address);

    public void Dispose()
    {
        store.Dispose();
        postgres?.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void The_oldest_of_thousands_waiting_is_matched_with_his_nearest_and_the_turn_reads_only_those_near_him()
    {
        Applicant[] near =
        [
            Solo(1, 1500, 0),
            Solo(2, 1500, 5),
            Solo(3, 1500, 6),
            // As near below as the teams above, and waiting longer: taken first; then no team fits the two places left.
            Team(100, 5, 1499, 10),
            .. Enumerable.Range(0, 30).Select(team => Team(1_000 + 10 * team, 5, 1501, 11 + team)),
            Solo(4, 1502, 40),
            Solo(5, 1498, 50),
        ];
        // Newer on the same ratings, and the bulk of the queue far off on both sides.
        var later = Enumerable
            .Range(0, Waiting)
            .Select(n =>
                Solo(
                    10_000 + n,
                    (n % 10) switch
                    {
                        0 => 1498,
                        1 => 1502,
                        _ => n % 2 == 0 ? 600 + n % 800 : 1600 + n % 800,
                    },
                    60 + n % 500
                )
            );
        store.Transact(db =>
        {
            foreach (var applicant in near.Concat(later))
                MatchingRows.Enqueue(db, applicant);
            return 0;
        });
        Analyse("matching_entries", "matching_members");

        var (chosen, statements) = store.Transact(db =>
        {
            var recorded = new Recorded(db);
            var turn = new Transaction(recorded, db.Dialect);
            Assert.Equal((Start, Seats), MatchingRows.Queue(turn, FiveOnFive, Seats));
            var chosen = Matchmaker.NextBattle(
                turn,
                FiveOnFive,
                Seats,
                Start,
                new ServerOptions(DataFolder: "").MatchingFillTime
            );
            return (chosen, recorded.Statements);
        });

        Assert.Equal([1, 2, 3, 100, 4, 5], chosen!.Select(applicant => applicant.ViewerId));
        AssertReadsLittle(statements, most: Waiting / 10);
    }

    [Fact]
    public void The_servers_on_record_are_found_one_index_entry_each_however_many_players_they_hold()
    {
        store.Transact(db =>
        {
            db.Execute(
                $"""
                WITH RECURSIVE players (id) AS (SELECT 1 UNION ALL SELECT id + 1 FROM players WHERE id < {Waiting})
                INSERT INTO node_presences (viewer_id, server_id, connection_id) SELECT id, 7 + id % 3, 0 FROM players
                """
            );
            foreach (var (room, server) in new[] { (1, 9), (2, 11), (3, 11) })
                db.Execute(
                    """
                    INSERT INTO battle_hosts (battle_room_id, server_id, relay_host, relay_port, setup, tickets)
                    VALUES (@room, @server, '', 0, '', '')
                    """,
                    new { room, server }
                );
            return 0;
        });
        Analyse("node_presences", "battle_hosts");

        var (servers, statements) = store.Transact(db =>
        {
            var recorded = new Recorded(db);
            return (BattleHosts.ServersOnRecord(new Transaction(recorded, db.Dialect)), recorded.Statements);
        });

        Assert.Equal([7, 8, 9, 11], servers.Order());
        AssertReadsLittle(statements, most: 20);
    }

    /// <summary>
    /// PostgreSQL plans from what it last counted of a table, which its own upkeep counts again as the rows change; a
    /// table filled at once in a test is counted at once.
    /// </summary>
    void Analyse(params string[] tables)
    {
        if (postgres is not null)
            store.Transact(db => db.Execute($"ANALYZE {string.Join(", ", tables)}"));
    }

    static Applicant Solo(int viewerId, int rating, int waitedFrom) =>
        new(viewerId, FiveOnFive, rating, 1, Start.AddSeconds(waitedFrom));

    static Applicant Team(int leader, int size, int rating, int waitedFrom) =>
        Solo(leader, rating, waitedFrom) with
        {
            RoomId = leader,
            Party =
            [
                .. Enumerable.Range(0, size).Select(place => new Seat { ViewerId = leader + place, Index = place }),
            ],
        };

    static readonly Regex WholeTable = new(@"^SCAN (matching_entries|matching_members|node_presences|battle_hosts)\b");

    static readonly string[] Tables = ["matching_entries", "matching_members", "node_presences", "battle_hosts"];

    /// <summary>
    /// No statement scans a whole table, and none that stops after a few rows sorts them first, which would read all
    /// that it might stop at; on PostgreSQL, which runs them again to count, all of them together read no more than
    /// <paramref name="most"/> rows.
    /// </summary>
    void AssertReadsLittle(List<(string Sql, object? Arguments)> statements, int most)
    {
        Assert.NotEmpty(statements);
        var reads = store.Transact(db =>
            statements.ConvertAll(statement =>
            {
                if (postgres is null)
                {
                    var plan = db.Query<(long Id, long Parent, long Unused, string Detail)>(
                        $"EXPLAIN QUERY PLAN {statement.Sql}",
                        statement.Arguments
                    );
                    Assert.All(
                        plan,
                        step =>
                            Assert.False(
                                WholeTable.IsMatch(step.Detail)
                                    || (statement.Sql.Contains("LIMIT") && step.Detail.Contains("TEMP B-TREE")),
                                $"{step.Detail} in {statement.Sql}"
                            )
                    );
                    return 0;
                }
                string analysed = db.Query<string>(
                    $"EXPLAIN (ANALYZE, FORMAT JSON) {statement.Sql}",
                    statement.Arguments
                )[0];
                using var document = JsonDocument.Parse(analysed);
                return RowsRead(document.RootElement[0].GetProperty("Plan"));
            })
        );
        var mostRead = statements.Zip(reads).MaxBy(read => read.Second);
        Assert.True(reads.Sum() <= most, $"{reads.Sum()} rows read, {mostRead.Second} by {mostRead.First.Sql}");
    }

    /// <summary>The rows of the queue's and the servers' tables that a step of a plan and those under it read.</summary>
    static int RowsRead(JsonElement step)
    {
        double read = 0;
        if (step.TryGetProperty("Relation Name", out var table) && Tables.Contains(table.GetString()))
        {
            double removed = step.TryGetProperty("Rows Removed by Filter", out var filtered) ? filtered.GetDouble() : 0;
            read +=
                (step.GetProperty("Actual Rows").GetDouble() + removed) * step.GetProperty("Actual Loops").GetDouble();
        }
        if (step.TryGetProperty("Plans", out var under))
            read += under.EnumerateArray().Sum(child => RowsRead(child));
        return (int)Math.Ceiling(read);
    }

    /// <summary>Runs the statements on a transaction, keeping each with its arguments.</summary>
    sealed class Recorded(Transaction db) : IStatementRunner
    {
        public List<(string Sql, object? Arguments)> Statements { get; } = [];

        public int Execute(string sql, object? arguments = null)
        {
            Statements.Add((sql, arguments));
            return db.Execute(sql, arguments);
        }

        public void Write(string sql, object? arguments = null)
        {
            Statements.Add((sql, arguments));
            db.Write(sql, arguments);
        }

        public List<T> Query<T>(string sql, object? arguments = null)
        {
            Statements.Add((sql, arguments));
            return db.Query<T>(sql, arguments);
        }

        /// <summary>Each statement is recorded where it stands, so nothing is read ahead.</summary>
        public bool AnswersFromAfar => false;

        public object[] QueryTogether(IReadOnlyList<Reading> readings) =>
            throw new NotSupportedException("Nothing is read ahead over a runner that answers from near.");
    }
}
