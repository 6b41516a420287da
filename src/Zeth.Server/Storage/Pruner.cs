using Zeth.Engine.Hosting;
using Zeth.Game.Content.Server;
using Zeth.Server.Rules;

namespace Zeth.Server.Storage;

/// <summary>
/// Removes, as the server runs, the rows of play that no screen shows and no retry asks for any more: what is kept of
/// each table is written down in the architecture. A pass goes on while it finds work, a short statement by key at a
/// time, each in a transaction of its own behind the players' transactions, so that it never holds the writer or a
/// lock for long and the requests go first; each statement takes as many rows as it can remove in a few milliseconds
/// (where servers share the store, never fewer than at first), so that a large backlog goes in large steps and a small
/// one in a statement or two, and after each the removal leaves the store to the players as long as it held it. Of the
/// servers of a world, each takes battles that no other is removing and owners that no other is looking through, so
/// that each row is removed once.
/// </summary>
sealed class Pruner : IDisposable
{
    /// <summary>The pages of the file that one step gives back at first.</summary>
    const int FirstPages = 256;

    /// <summary>How long the removal rests after a step, for each moment that the step held the store.</summary>
    const int RestPerHeld = 1;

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
    volatile bool isDisposed;

    readonly Pace battlePace;
    readonly Pace rowPace;
    readonly Pace chatPace;
    readonly Pace pagePace = Pace.From(FirstPages, keepsFirst: false);

    public Pruner(Store store, ServerRules rules, WorldCalendar calendar, TimeProvider time)
    {
        this.store = store;
        kept = rules.Kept;
        presentHistory = rules.PresentHistory;
        chatLines = rules.Guilds.ChatLinesPerFetch;
        this.calendar = calendar;
        this.time = time;
        // Where servers share the store, a step holds no writer, only the rows that it removes: there a statement never
        // takes fewer than at first, however long the players' work and a busy machine keep its round trips, so that
        // the backlog still goes at its pace while the rest after each step leaves the players their share.
        bool holdsOwnRows = store.IsShared;
        battlePace = Pace.From(Math.Max(1, kept.Batch / LinesOfABattle), holdsOwnRows);
        rowPace = Pace.From(kept.Batch, holdsOwnRows);
        chatPace = Pace.From(kept.Batch, holdsOwnRows);
        var period = TimeSpan.FromSeconds(kept.Seconds);
        timer = WorldClock.Steady.CreateTimer(_ => Tick(), null, period, period);
    }

    /// <summary>The most lines of players that a battle has.</summary>
    const int LinesOfABattle = 10;

    long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// One pass: rounds of a step of each kind in turn (the battles past their days, the next players' rows, the next
    /// guilds' chat) with a step of the freed pages given back after each, until a round finds nothing of any kind left
    /// to remove; gives the rows removed. A pass that the period began is let end first.
    /// </summary>
    public int Pass()
    {
        while (true)
        {
            idle.Wait();
            if (PassAsync().GetAwaiter().GetResult() is { } removed)
                return removed;
        }
    }

    /// <returns>Null when another pass is under way.</returns>
    async Task<int?> PassAsync()
    {
        lock (passing)
        {
            // A pass that overruns the period is not run twice at once, and none runs once the server stops.
            if (isDisposed)
                return 0;
            if (isPassing)
                return null;
            isPassing = true;
            idle.Reset();
        }
        try
        {
            // Each kind takes one short step a round, so that however much of one waits, the others go at their pace.
            var players = new OwnersWalk(this, "players", "accounts", "viewer_id", PlayerStatements.Length);
            var chats = new OwnersWalk(this, "guilds", "guilds", "guild_id", 1);
            int removed = 0;
            while (!isDisposed)
            {
                int battles = await Battles();
                int round = battles + await players.Step(PlayerStep) + await chats.Step(ChatStep);
                removed += round;
                if (battles == 0 && players.IsIdle && chats.IsIdle)
                    break;
                if (round > 0)
                    await GiveBackStep();
            }
            await GiveBack();
            return removed;
        }
        finally
        {
            lock (passing)
                isPassing = false;
            idle.Set();
        }
    }

    async void Tick()
    {
        try
        {
            await PassAsync();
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
    /// Runs one statement's work behind the players' transactions, and sets its pace by the rows that it removed and
    /// the time that it held the store; gives the rows removed.
    /// </summary>
    async Task<int> Step(Pace pace, Func<Transaction, int, int> work)
    {
        int size = pace.Size;
        long begun = 0;
        var (removed, took) = await store.TransactBehindAsync(db =>
        {
            begun = WorldClock.Steady.GetTimestamp();
            int rows = work(db, size);
            return (rows, WorldClock.Steady.GetElapsedTime(begun));
        });
        pace.After(removed >= size, took);
        await Rest(WorldClock.Steady.GetElapsedTime(begun));
        return removed;
    }

    /// <summary>
    /// Leaves the store to the players for a while after a step that held it, so that however large the backlog, the
    /// removal takes a share of the store and the requests the rest, with its commit and the work that follows it.
    /// </summary>
    static Task Rest(TimeSpan held) => Task.Delay(held * RestPerHeld);

    /// <summary>
    /// A step of the battles older than their days, oldest first by the index of their age: it takes battles that no
    /// other server's step holds, and removes them with their players' lines and their replays at once, so that a
    /// battle is listed with its replay whole or is gone with it. None until that index stands: an upgraded world
    /// builds it beside the server, and without it each step would read every battle.
    /// </summary>
    async Task<int> Battles()
    {
        if (!store.IsReady(Schema.BattlesByAge))
            return 0;
        long before = Now - kept.BattleDays * 86_400L;
        return await Step(
            battlePace,
            (db, most) =>
            {
                var ids = db.Query<long>(ExpiredBattles(db.Dialect), new { before, most });
                if (ids.Count == 0)
                    return 0;
                var among = new { ids = db.Dialect.IdList(ids.Select(id => (int)id)) };
                var (lines, battles) = BattleRemovals(db.Dialect);
                Multiplayer.WinCounting.BeforeRemoval(db, among);
                db.Execute(lines, among);
                return db.Execute(battles, among);
            }
        );
    }

    /// <summary>
    /// A step of what the players of a range keep beyond what is still reached, by the keys of their own rows: each
    /// statement looks at their rows alone.
    /// </summary>
    Task<int> PlayerStep(long after, long last, int statement)
    {
        long now = Now;
        return Step(
            rowPace,
            (db, batch) =>
                db.Execute(
                    PlayerStatements[statement],
                    new
                    {
                        after,
                        last,
                        batch,
                        retried = now - kept.RetryHours * 3600L,
                        today = Gacha.DrawCount.DayOf(calendar, now),
                        presents = presentHistory,
                        purchases = kept.ShopHistory,
                    }
                )
        );
    }

    /// <summary>A step of the lines of a range of guilds' chat behind the newest that a fetch gives.</summary>
    Task<int> ChatStep(long after, long last, int _) =>
        Step(
            chatPace,
            (db, batch) =>
                db.Execute(
                    OldChat(db.Dialect),
                    new
                    {
                        after,
                        last,
                        batch,
                        shown = chatLines,
                    }
                )
        );

    /// <summary>
    /// The walk of one pass through the owners of a table, a range of them at a time, and through each range with the
    /// statements of its kind one after another, one step at a call. It begins past where the last pass's walk came to;
    /// at the end of the table it goes on from the first owner up to where it began, and then rests until the next pass,
    /// so that while the other kinds have work no owner waits longer than a pass for his turn. A range that it claims
    /// once the cursor has come round may still be in the hands of another server's walk: each goes through it until a
    /// statement finds nothing, so that neither leaves it half done.
    /// </summary>
    sealed class OwnersWalk(Pruner pruner, string cursor, string table, string key, int statements)
    {
        (long From, long To)? range;
        int statement;
        int rangeRemoved;

        /// <summary>The owner after whom the walk's first range began; null until it has claimed one.</summary>
        long? begun;

        /// <summary>Whether the walk has come to the end of the table and gone on from its first owner.</summary>
        bool hasTurned;

        /// <summary>Whether the walk has been once round the table in this pass.</summary>
        bool isRound;

        /// <summary>
        /// Whether the last range that the walk went through, or the end of the table, had nothing to remove, and no other
        /// is in hand.
        /// </summary>
        public bool IsIdle { get; private set; }

        /// <summary>
        /// Takes the next step: a statement's batch in the range at hand, or the claim of the next range; gives the
        /// rows removed.
        /// </summary>
        public async Task<int> Step(Func<long, long, int, Task<int>> work)
        {
            // Once round the table a pass has removed all that was old when it looked; what ages since is the next's.
            if (isRound)
                return 0;
            if (range is not { } owners)
            {
                var claimed = await pruner.Claim(cursor, table, key);
                begun ??= claimed.From;
                if (claimed.To == 0 && !hasTurned && begun > 0)
                {
                    // The owners before where the walk began are claimed from the first on, by whichever server
                    // comes to them.
                    hasTurned = true;
                    claimed = await pruner.Claim(cursor, table, key);
                }
                if (claimed.To == 0)
                {
                    (IsIdle, isRound) = (true, true);
                    return 0;
                }
                (range, statement, rangeRemoved, IsIdle) = (claimed, 0, 0, false);
                owners = claimed;
            }
            int removed = await work(owners.From, owners.To, statement);
            rangeRemoved += removed;
            // A statement is done with the range once it finds nothing: one that took fewer than it might may have met
            // rows that another server's step in the same range took meanwhile, with more of the range behind them.
            if (removed == 0 && ++statement == statements)
            {
                IsIdle = rangeRemoved == 0;
                range = null;
                // A range that reaches where the walk began closes its round, whoever walked the owners between.
                if (hasTurned && owners.To >= begun)
                    (IsIdle, isRound) = (true, true);
            }
            return removed;
        }
    }

    /// <summary>
    /// Takes the next owners of the table past where the removal has come to, up to a few hundred: the range after
    /// <c>From</c> up to <c>To</c>, which no other server claims until the cursor has gone round them all. None, with
    /// <c>To</c> 0, once it has come to the end, and the next claim starts from the first again.
    /// </summary>
    Task<(long From, long To)> Claim(string cursor, string table, string key) =>
        store.TransactBehindAsync(db =>
            db.Query<(long, long)>(ClaimOf(table, key), new { cursor, skip = kept.Players - 1 })[0]
        );

    /// <summary>A step of the file's free pages given back; gives how many.</summary>
    async Task<int> GiveBackStep()
    {
        int size = pagePace.Size;
        long start = WorldClock.Steady.GetTimestamp();
        int given = await store.GiveBackAsync(size);
        var took = WorldClock.Steady.GetElapsedTime(start);
        pagePace.After(given >= size, took);
        await Rest(took);
        return given;
    }

    /// <summary>The free pages of the file given back a few at a time, while some are left.</summary>
    async Task GiveBack()
    {
        while (!isDisposed && await GiveBackStep() > 0) { }
    }

    /// <summary>
    /// Moves the cursor past the next owners of the table, <c>@skip</c> + 1 of them or the rest; gives the range that it
    /// moved over.
    /// </summary>
    internal static string ClaimOf(string table, string key) =>
        $"""
            UPDATE pruning_cursors SET from_id = to_id, to_id = COALESCE(
              (SELECT {key} FROM {table} WHERE {key} > pruning_cursors.to_id ORDER BY {key} LIMIT 1 OFFSET @skip),
              (SELECT MAX({key}) FROM {table} WHERE {key} > pruning_cursors.to_id),
              0)
            WHERE name = @cursor
            RETURNING from_id, to_id
            """;

    /// <summary>
    /// A batch at most of the chat lines of the guilds after <c>@after</c> up to <c>@last</c> that lie behind each
    /// guild's newest <c>@shown</c>: a fetch gives the newest lines after the one named, so it never reaches these. Each
    /// guild's newest line behind those is found by its index, and its older lines from there, so that a statement
    /// reads its batch and the newest lines of the range's guilds, however many lines they hold.
    /// </summary>
    internal static string OldChat(SqlDialect dialect) =>
        $"""
            DELETE FROM guild_chat WHERE guild_id > @after AND guild_id <= @last AND id IN (
              SELECT line.id FROM guilds guild {dialect.JoinEach("guild_chat", "line", """
                line.guild_id = guild.guild_id AND line.id <= (
                  SELECT newer.id FROM guild_chat newer WHERE newer.guild_id = guild.guild_id
                  ORDER BY newer.id DESC LIMIT 1 OFFSET @shown)
                """)}
              WHERE guild.guild_id > @after AND guild.guild_id <= @last
              LIMIT @batch)
            """;

    /// <summary>
    /// The oldest battles older than <c>@before</c>, by the index of their age, passing over those that another
    /// server's step holds.
    /// </summary>
    internal static string ExpiredBattles(SqlDialect dialect) =>
        $"SELECT id FROM battle_histories WHERE created_at < @before ORDER BY created_at LIMIT @most{dialect.SkipLocked}";

    /// <summary>
    /// The players' lines of the battles of the list <c>@ids</c>, then the battles, whose replays' pieces go with them.
    /// </summary>
    internal static (string Lines, string Battles) BattleRemovals(SqlDialect dialect) =>
        (
            $"DELETE FROM battle_history_players WHERE {dialect.IsAmong("history_id", "ids")}",
            $"DELETE FROM battle_histories WHERE {dialect.IsAmong("id", "ids")}"
        );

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
            // Purchases behind the newest that the shop's history shows: the limits count on rows of their own, and until
            // the count beside the server has reached the players of the range, on their purchases.
            $"""
            DELETE FROM gold_shop_purchases WHERE viewer_id > @after AND viewer_id <= @last AND (viewer_id, purchase_id) IN (
              SELECT bought.viewer_id, bought.purchase_id FROM (
                SELECT viewer_id, purchase_id, ROW_NUMBER() OVER (PARTITION BY viewer_id ORDER BY purchase_id DESC) AS newer
                FROM gold_shop_purchases WHERE viewer_id > @after AND viewer_id <= @last) AS bought
              WHERE bought.newer > @purchases AND NOT {Shop.PurchaseCounting.Purchases.AnyUncounted}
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

    /// <summary>
    /// How many rows a statement takes: twice as many after one that removed all it might in a short while, half as many
    /// after one that held the store too long, down to <paramref name="least"/>, so that a large backlog goes in large
    /// steps as long as they stay short.
    /// </summary>
    sealed class Pace(int first, int least)
    {
        /// <summary>What one statement may hold the store for.</summary>
        static readonly TimeSpan Target = TimeSpan.FromMilliseconds(10);

        const int Most = 1 << 16;

        /// <param name="keepsFirst">Whether a statement never takes fewer than at first.</param>
        public static Pace From(int first, bool keepsFirst) => new(first, keepsFirst ? first : 1);

        public int Size { get; private set; } = first;

        public void After(bool wasFull, TimeSpan took)
        {
            if (took > Target)
                Size = Math.Max(least, Size / 2);
            else if (wasFull && took < Target / 2)
                Size = Math.Min(Most, Size * 2);
        }
    }
}
