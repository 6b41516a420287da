using Zeth.Engine.Hosting;
using Zeth.Game.Content.Server;
using Zeth.Server.Rules;

namespace Zeth.Server.Storage;

/// <summary>
/// Removes, as the server runs, the rows of play that no screen shows and no retry asks for any more: what is kept of
/// each table is written down in the architecture. Every statement removes a few rows found by an index, in a
/// transaction of its own, so that none holds the writer or a lock for long; every server of a world runs its own
/// passes, and since each removal is by key and age, two at once remove each row once.
/// </summary>
sealed class Pruner : IDisposable
{
    /// <summary>The pieces of a replay, a mebibyte each at most, that one statement removes.</summary>
    const int PiecesAtOnce = 4;

    /// <summary>The most lines of players that a battle has.</summary>
    const int LinesOfABattle = 10;

    readonly Store store;
    readonly ServerRules.Keeping kept;
    readonly int presentHistory;
    readonly int chatLines;
    readonly WorldCalendar calendar;
    readonly TimeProvider time;
    readonly ITimer timer;
    readonly Lock passing = new();
    readonly ManualResetEventSlim idle = new(true);
    bool isPassing;
    bool isDisposed;

    /// <summary>The last player whose rows a pass looked through; the next pass goes on after him, and from the first again.</summary>
    int lastLooked;

    /// <summary>The last guild whose chat a pass looked through, as <see cref="lastLooked"/> is of players.</summary>
    int lastGuild;

    public Pruner(Store store, ServerRules rules, WorldCalendar calendar, TimeProvider time)
    {
        this.store = store;
        kept = rules.Kept;
        presentHistory = rules.PresentHistory;
        chatLines = rules.Guilds.ChatLinesPerFetch;
        this.calendar = calendar;
        this.time = time;
        var period = TimeSpan.FromSeconds(kept.Seconds);
        timer = WorldClock.Steady.CreateTimer(_ => Tick(), null, period, period);
    }

    long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// One pass: the battles past their days, then the next players' rows, then the next guilds' chat; gives the rows
    /// removed.
    /// </summary>
    public int Pass()
    {
        lock (passing)
        {
            // A pass that overruns the period is not run twice at once, and none runs once the server stops.
            if (isPassing || isDisposed)
                return 0;
            isPassing = true;
            idle.Reset();
        }
        try
        {
            return Battles() + Players() + Chats();
        }
        finally
        {
            lock (passing)
                isPassing = false;
            idle.Set();
        }
    }

    void Tick()
    {
        try
        {
            Pass();
        }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            Log.Warning(
                $"Could not remove what the game no longer reaches; the next pass tries again: {exception.Message}"
            );
        }
        catch (Exception exception)
        {
            Log.Error("Could not remove what the game no longer reaches.", exception);
        }
    }

    /// <summary>
    /// Battles older than their days, oldest first by the index of their age, up to a batch of rows: each replay a few
    /// pieces at a time, then the battle with its players' lines.
    /// </summary>
    int Battles()
    {
        long before = Now - kept.BattleDays * 86_400L;
        int removed = 0;
        while (removed < kept.Batch)
        {
            var battles = store.Read(db =>
                db.Query<long>(ExpiredBattles, new { before, most = Math.Max(1, kept.Batch / LinesOfABattle) })
            );
            if (battles.Count == 0)
                break;
            foreach (long id in battles)
            {
                int pieces;
                do
                {
                    pieces = store.Transact(db =>
                        db.Execute(
                            """
                            DELETE FROM battle_replays WHERE history_id = @id AND piece IN (
                              SELECT piece FROM battle_replays WHERE history_id = @id ORDER BY piece LIMIT @most)
                            """,
                            new { id, most = PiecesAtOnce }
                        )
                    );
                    removed += pieces;
                } while (pieces == PiecesAtOnce);
                removed += store.Transact(db =>
                    db.Execute("DELETE FROM battle_history_players WHERE history_id = @id", new { id })
                    + db.Execute("DELETE FROM battle_histories WHERE id = @id", new { id })
                );
            }
        }
        return removed;
    }

    /// <summary>
    /// What the next players keep beyond what is still reached, by the keys of their own rows: each statement looks at
    /// their rows alone, and removes a batch at most.
    /// </summary>
    int Players()
    {
        var players = store.Read(db =>
            db.Query<int>(
                "SELECT viewer_id FROM accounts WHERE viewer_id > @lastLooked ORDER BY viewer_id LIMIT @most",
                new { lastLooked, most = kept.Players }
            )
        );
        if (players.Count == 0)
        {
            lastLooked = 0;
            return 0;
        }
        long now = Now;
        var range = new
        {
            after = lastLooked,
            last = players[^1],
            batch = kept.Batch,
            retried = now - kept.RetryHours * 3600L,
            today = Gacha.DrawCount.DayOf(calendar, now),
            presents = presentHistory,
            purchases = kept.ShopHistory,
        };
        int removed = 0;
        foreach (string statement in PlayerStatements)
        {
            int rows;
            do
            {
                rows = store.Transact(db => db.Execute(statement, range));
                removed += rows;
            } while (rows == kept.Batch);
        }
        lastLooked = players.Count < kept.Players ? 0 : players[^1];
        return removed;
    }

    /// <summary>The lines of the next guilds' chat behind the newest that a fetch gives, by the guilds' own keys.</summary>
    int Chats()
    {
        var guilds = store.Read(db =>
            db.Query<int>(
                "SELECT guild_id FROM guilds WHERE guild_id > @lastGuild ORDER BY guild_id LIMIT @most",
                new { lastGuild, most = kept.Players }
            )
        );
        if (guilds.Count == 0)
        {
            lastGuild = 0;
            return 0;
        }
        var range = new
        {
            after = lastGuild,
            last = guilds[^1],
            batch = kept.Batch,
            shown = chatLines,
        };
        int removed = 0;
        int rows;
        do
        {
            rows = store.Transact(db => db.Execute(OldChat, range));
            removed += rows;
        } while (rows == kept.Batch);
        lastGuild = guilds.Count < kept.Players ? 0 : guilds[^1];
        return removed;
    }

    /// <summary>
    /// A batch at most of the chat lines of the guilds after <c>@after</c> up to <c>@last</c> that lie behind each
    /// guild's newest <c>@shown</c>: a fetch gives the newest lines after the one named, so it never reaches these.
    /// </summary>
    internal const string OldChat = """
        DELETE FROM guild_chat WHERE guild_id > @after AND guild_id <= @last AND id IN (
          SELECT line.id FROM (
            SELECT id, ROW_NUMBER() OVER (PARTITION BY guild_id ORDER BY id DESC) AS newer
            FROM guild_chat WHERE guild_id > @after AND guild_id <= @last) AS line
          WHERE line.newer > @shown
          LIMIT @batch)
        """;

    /// <summary>The oldest battles older than <c>@before</c>, by the index of their age.</summary>
    internal const string ExpiredBattles =
        "SELECT id FROM battle_histories WHERE created_at < @before ORDER BY created_at LIMIT @most";

    /// <summary>
    /// Each removes a batch of rows at most of the players after <c>@after</c> up to <c>@last</c>, leaving what a
    /// screen or a retry still reaches. The range stands on the removal too, so that every store reaches the rows by
    /// the key's index rather than matching the batch against the whole table.
    /// </summary>
    internal static readonly string[] PlayerStatements =
    [
        // A quest start's kept answers: the player's latest play, which its end and the next start read, and every play
        // that a retry may still name.
        """
            DELETE FROM quest_plays WHERE viewer_id > @after AND viewer_id <= @last AND (viewer_id, quest_token) IN (
              SELECT play.viewer_id, play.quest_token FROM quest_plays play
              WHERE play.viewer_id > @after AND play.viewer_id <= @last AND play.started_at < @retried
                AND play.sequence < (SELECT MAX(latest.sequence) FROM quest_plays latest WHERE latest.viewer_id = play.viewer_id)
              LIMIT @batch)
            """,
        // Taken presents behind the newest that the box's history shows; the player's highest number stays, so that a
        // new present never takes the number of one that went.
        """
            DELETE FROM presents WHERE viewer_id > @after AND viewer_id <= @last AND (viewer_id, present_id) IN (
              SELECT taken.viewer_id, taken.present_id FROM (
                SELECT viewer_id, present_id,
                  ROW_NUMBER() OVER (PARTITION BY viewer_id ORDER BY taken_at DESC, present_id DESC) AS newer
                FROM presents WHERE viewer_id > @after AND viewer_id <= @last AND taken_at <> 0) AS taken
              WHERE taken.newer > @presents
                AND taken.present_id < (SELECT MAX(top.present_id) FROM presents top WHERE top.viewer_id = taken.viewer_id)
              LIMIT @batch)
            """,
        // Purchases behind the newest that the shop's history shows: the limits count on rows of their own.
        """
            DELETE FROM gold_shop_purchases WHERE viewer_id > @after AND viewer_id <= @last AND (viewer_id, purchase_id) IN (
              SELECT bought.viewer_id, bought.purchase_id FROM (
                SELECT viewer_id, purchase_id, ROW_NUMBER() OVER (PARTITION BY viewer_id ORDER BY purchase_id DESC) AS newer
                FROM gold_shop_purchases WHERE viewer_id > @after AND viewer_id <= @last) AS bought
              WHERE bought.newer > @purchases
              LIMIT @batch)
            """,
        // A daily limit counts today's draws alone; a limit that never renews counts on day 0.
        """
            DELETE FROM gacha_draws WHERE viewer_id > @after AND viewer_id <= @last AND (viewer_id, gacha_id, day) IN (
              SELECT viewer_id, gacha_id, day FROM gacha_draws
              WHERE viewer_id > @after AND viewer_id <= @last AND day > 0 AND day < @today
              LIMIT @batch)
            """,
        // Sales past the while in which one may be repeated; the highest serial sold stays, so that it is never given again.
        """
            DELETE FROM equipment_sales WHERE viewer_id > @after AND viewer_id <= @last AND (viewer_id, serial_id) IN (
              SELECT sale.viewer_id, sale.serial_id FROM equipment_sales sale
              WHERE sale.viewer_id > @after AND sale.viewer_id <= @last AND sale.sold_at < @retried
                AND sale.serial_id < (SELECT MAX(top.serial_id) FROM equipment_sales top WHERE top.viewer_id = sale.viewer_id)
              LIMIT @batch)
            """,
    ];

    /// <summary>Stops the passes, and waits for one that is running, so that none touches the database after it closes.</summary>
    public void Dispose()
    {
        timer.Dispose();
        lock (passing)
            isDisposed = true;
        idle.Wait();
    }
}
