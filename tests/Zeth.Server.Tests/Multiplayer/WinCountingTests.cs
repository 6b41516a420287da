using Dapper;
using Zeth.Server.Multiplayer;
using Zeth.Testing;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>
/// A world whose wins were only in its battle history starts without counting them, and has them counted beside the
/// server: each player's wins read the same before, while and after, across a restart and the removal of old battles,
/// and no line is counted twice, however many servers count and remove at once.
/// </summary>
public sealed class WinCountingTests : ServerTest
{
    const int Accounts = 40;
    const int Battles = 2_000;

    /// <summary>
    /// As a world held them before its wins were kept: battles of three kinds, every other one past its days, with two
    /// players' lines, a computer's win and the win of a seat that names no account.
    /// </summary>
    static readonly string OldWorld = $"""
        DROP INDEX battle_statuses_by_room;
        DROP TABLE battle_wins;
        DROP TABLE win_counting;
        DELETE FROM schema_scripts WHERE name LIKE 'multiplayer.7.%' OR name LIKE 'multiplayer.10.%';
        WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < {Accounts})
        INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
        SELECT 5000 + n, 5000 + n, 'old' || n, '', '', 0 FROM numbers;
        WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < {Battles})
        INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
          created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
          team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
        SELECT n, n, 2 + n % 3, 0, 0, 600, CASE WHEN n % 2 = 1 THEN n ELSE 4102444800 END, '1', '1', 0, 0, 0, 0, 0, 0
        FROM numbers;
        WITH RECURSIVE numbers (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < {Battles})
        INSERT INTO battle_history_players
        SELECT n, 0, 5001 + n % {Accounts}, 0, 'a', 0, n % 2, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 FROM numbers
        UNION ALL SELECT n, 1, 5001 + (n * 7 / 3) % {Accounts}, 0, 'b', 1, 1 - n % 2, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0
        FROM numbers
        UNION ALL SELECT n, 2, 0, 1, '', 1, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 FROM numbers
        UNION ALL SELECT n, 3, 99, 0, 'gone', 1, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 FROM numbers WHERE n % 5 = 0;
        """;

    /// <summary>Every player's wins as counted all at once from his lines, as the world's upgrade once did.</summary>
    const string WonInTheHistory = """
        SELECT line.viewer_id, battle.battle_master_id, count(*) FROM battle_history_players line
        JOIN battle_histories battle ON battle.id = line.history_id
        WHERE line.win = 1 AND line.is_cpu = 0 AND line.viewer_id IN (SELECT viewer_id FROM accounts)
        GROUP BY line.viewer_id, battle.battle_master_id ORDER BY line.viewer_id, battle.battle_master_id
        """;

    const string KeptWins =
        "SELECT viewer_id, battle_master_id, wins FROM battle_wins ORDER BY viewer_id, battle_master_id";

    /// <summary>Makes the server's world an old one and starts it again; gives the wins that its history holds.</summary>
    async Task<List<(long, long, long)>> Upgraded()
    {
        await Server.Ready;
        Execute(OldWorld);
        List<(long, long, long)> won;
        using (var database = OpenDatabase())
            won = [.. database.Query<(long, long, long)>(WonInTheHistory)];
        RestartServer();
        await Server.Ready;
        Assert.Equal(0, Count("SELECT COUNT(*) FROM battle_wins"));
        Assert.Equal(Battles, Count("SELECT last_history_id FROM win_counting"));
        return won;
    }

    /// <summary>Each player's wins by kind as a request reads them.</summary>
    List<(long, long, long)> Read()
    {
        using var database = OpenDatabase();
        return
        [
            .. Enumerable
                .Range(5001, Accounts)
                .SelectMany(viewerId =>
                    database
                        .Query<(long Kind, long Wins)>(
                            $"{WinCount.Kept} UNION ALL {WinCounting.Uncounted}",
                            new { ViewerId = viewerId }
                        )
                        .GroupBy(row => row.Kind)
                        .Select(kind => ((long)viewerId, kind.Key, kind.Sum(row => row.Wins)))
                        .OrderBy(row => row.Key)
                ),
        ];
    }

    [Fact]
    public async Task Wins_read_the_same_before_while_and_after_they_are_counted_across_a_restart_and_the_removal()
    {
        var won = await Upgraded();
        Assert.Equal(won, Read());

        Assert.Equal(15, Server.CountWins(most: 15));
        Assert.Equal(won, Read());

        RestartServer();
        await Server.Ready;
        Assert.Equal(won, Read());
        // The removal takes the battles past their days, of counted and uncounted players alike.
        Server.Prune();
        Assert.Equal(Battles / 2, Count("SELECT COUNT(*) FROM battle_histories"));
        Assert.Equal(won, Read());

        Assert.Equal(Accounts - 15, Server.CountWins());
        Assert.Equal(0, Count("SELECT COUNT(*) FROM win_counting"));
        Assert.Equal(won, Read());
        using var database = OpenDatabase();
        Assert.Equal(won, database.Query<(long, long, long)>(KeptWins));
    }

    [PostgresFact]
    public async Task Servers_that_share_a_world_count_and_remove_at_once_each_line_once()
    {
        var won = await Upgraded();
        using var beside = ServerBeside();
        await beside.Ready;

        await Task.WhenAll(
            Task.Run(() => Server.CountWins()),
            Task.Run(() => beside.CountWins()),
            Task.Run(Server.Prune),
            Task.Run(beside.Prune)
        );

        Assert.Equal(0, Count("SELECT COUNT(*) FROM win_counting"));
        using var database = OpenDatabase();
        Assert.Equal(won, database.Query<(long, long, long)>(KeptWins));
    }
}
