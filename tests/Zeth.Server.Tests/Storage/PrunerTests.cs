/*
 * Fills a world with old battles, replays, chat, quest plays, presents, purchases and draws, runs
 * the server's Prune, and checks both what went and what stayed. The helpers write rows straight
 * into the tables, dated from the server's own clock, because playing so much through the server
 * would be slow. Most tests then compare the answers a client gets before and after a pass, or
 * count the rows left. Tests of the order of removal also need NoteRemovals before the pass, since
 * its triggers record only deletions made after they exist. The PostgreSQL tests set a second
 * server or an open transaction against the pass.
 */
using System.Net;
using Dapper;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// A world whose tables of play hold more than the game reaches: a pass of the server's removal leaves exactly what its
/// screens and retries still reach.
/// </summary>
public sealed class PrunerTests : ServerTest
{
    /// <summary>
    /// Seconds in a day, as the tables' times are Unix seconds.
    /// </summary>
    const int Day = 86_400;
    const int FirstQuest = 10011;
    /// <summary>
    /// A product that can be bought only once here: a second purchase is answered with
    /// RC_GOLD_SHOP_BUY_MAX_OVER_ERROR, which shows whether the limit outlives a pass.
    /// </summary>
    const int LimitedSkin = 302;
    const int Potion = 501;

    /// <summary>
    /// Read from the server's own time source rather than the system's, so that rows dated from it
    /// are as old to the pass as the test means, even after Skip.
    /// </summary>
    long Now => Server.Options.Time!.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Only the token differs between two starts, so the same token asked again is a retry and a
    /// new token is a new play.
    /// </summary>
    static object Start(int token) =>
        new
        {
            quest_id = FirstQuest,
            deck_id = 1,
            supporter_id = 0,
            supporter_character_id = 0,
            quest_token = token,
        };

    /// <summary>A finished battle of the player, as its authority's report leaves it, with a replay of so many pieces.</summary>
    void Battle(WireClient player, int id, long playedAt, int pieces)
    {
        Execute(
            $"""
            INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
              created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
              team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
            VALUES ({id}, {500_000 + id}, 1, 0, 0, 600, {playedAt}, '1', '1', 0, 0, 0, 0, 0, 0);
            INSERT INTO battle_history_players VALUES ({id}, 0, {player.ViewerId}, 0, 'me', 0, 1, 1001, 0, 9, 1,
              3, 1, 2, 0, 0, 0, 0, 0, 0, 0), ({id}, 1, 0, 1, '', 1, 0, 1002, 0, 9, 1, 1, 3, 0, 0, 0, 0, 0, 0, 0, 0);
            """
        );
        // Each piece is a row of two bytes, numbered from 0. The two stores spell a binary literal
        // differently, hence the choice inside the statement.
        for (int piece = 0; piece < pieces; piece++)
            Execute(
                $"INSERT INTO battle_replays VALUES ({id}, {piece}, {(Postgres is null ? "x'0102'" : "'\\x0102'")})"
            );
    }

    /// <summary>
    /// GetAsync does not throw on an error status, so a replay that is gone comes back as NotFound
    /// for the test to compare.
    /// </summary>
    static async Task<HttpStatusCode> Download(string address)
    {
        using var http = new HttpClient();
        using var answer = await http.GetAsync(address);
        return answer.StatusCode;
    }

    [Fact]
    public async Task Battles_past_their_days_go_with_their_replays_and_the_newer_stay_to_be_listed_and_replayed()
    {
        var player = NewPlayer();
        var days = Rules.Kept.BattleDays;
        // Two battles lie just past the limit, by 60 and 30 seconds, and the third is 60 seconds
        // inside it. The nine pieces of the first against the two of the third make the count of
        // pieces below tell whose replay stayed.
        Battle(player, 1, Now - days * Day - 60, pieces: 9);
        Battle(player, 2, Now - days * Day - 30, pieces: 1);
        Battle(player, 3, Now - days * Day + 60, pieces: 2);
        // Asked before the pass because a removed battle is no longer listed, and its replay's
        // address could not be had afterwards.
        var before = player.Ask(Endpoint.MultiBattleHistory, new { page = 0 });
        var old = before["battle_list"].Items.Single(entry => entry["team_battle_history_id"].Int == 1);

        Server.Prune();

        var after = player.Ask(Endpoint.MultiBattleHistory, new { page = 0 });
        Assert.Equal(1, after["count"].Int);
        var kept = Assert.Single(after["battle_list"].Items);
        Assert.Equal(
            before["battle_list"].Items.Single(entry => entry["team_battle_history_id"].Int == 3).ToString(),
            kept.ToString()
        );
        Assert.Equal(
            2,
            player.Ask(Endpoint.MultiBattleHistoryTeamInfo, new { id = 3 })["team_history_detail"].Items.Count()
        );
        Assert.Equal(HttpStatusCode.OK, await Download(kept["log_url_path"].Text));
        Assert.Equal(HttpStatusCode.NotFound, await Download(old["log_url_path"].Text));
        // Two pieces and two lines are exactly what battle 3 has: the ten pieces and four lines of
        // the other battles must go with their battles, not stay behind as orphans.
        Assert.Equal(2, Count("SELECT COUNT(*) FROM battle_replays"));
        Assert.Equal(2, Count("SELECT COUNT(*) FROM battle_history_players"));
    }

    /// <summary>
    /// So many old battles of two lines each, the first of them <paramref name="first"/>, with a replay of a piece of
    /// four kibibytes each, or of so many bytes: a world that years of play have filled.
    /// </summary>
    void OldBattles(int first, int count, long playedAt, int pieceBytes = 4096)
    {
        // Both forms make a blob of pieceBytes zero bytes inside the store, so thousands of pieces
        // need not be sent to it.
        string piece = Postgres is null ? $"zeroblob({pieceBytes})" : $"decode(repeat('00', {pieceBytes}), 'hex')";
        // The sequence runs from first to first + count - 1, so first 10,001 and count 10 give
        // battles 10,001 to 10,010. It is written three times because a WITH belongs to a single
        // statement. Each battle is dated playedAt + i seconds, so a higher id is later, and
        // playedAt must leave room for the highest id to stay on the intended side of the limit.
        Execute(
            $"""
            WITH RECURSIVE n (i) AS (SELECT {first} UNION ALL SELECT i + 1 FROM n WHERE i < {first + count - 1})
            INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
              created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
              team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
            SELECT i, 500000 + i, 1, 0, 0, 600, {playedAt} + i, '1', '1', 0, 0, 0, 0, 0, 0 FROM n;
            WITH RECURSIVE n (i) AS (SELECT {first} UNION ALL SELECT i + 1 FROM n WHERE i < {first + count - 1})
            INSERT INTO battle_history_players
            SELECT i, k.k, 0, 1, '', k.k, 1, 1001, 0, 9, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0
            FROM n CROSS JOIN (SELECT 0 AS k UNION ALL SELECT 1) AS k;
            WITH RECURSIVE n (i) AS (SELECT {first} UNION ALL SELECT i + 1 FROM n WHERE i < {first + count - 1})
            INSERT INTO battle_replays SELECT i, 0, {piece} FROM n;
            """
        );
    }

    [Fact]
    public void A_backlog_of_thousands_of_old_battles_goes_in_one_pass_and_the_file_gives_back_its_pages()
    {
        NewPlayer();
        // Ten days beyond the limit, since the ids add up to 5,000 seconds to the times and must
        // not bring a battle back inside it. The ten newer battles are dated a day ago plus some
        // 10,000 seconds, still in the past.
        long old = Now - Rules.Kept.BattleDays * Day - 10 * Day;
        OldBattles(1, 5_000, old);
        OldBattles(10_001, 10, Now - Day);
        // Page counts are a matter of SQLite's file alone; on PostgreSQL the zero is not used, as
        // the test returns before comparing it.
        long pages = Postgres is null ? Count("PRAGMA page_count") : 0;

        Server.Prune();

        Assert.Equal(10, Count("SELECT COUNT(*) FROM battle_histories"));
        Assert.Equal(20, Count("SELECT COUNT(*) FROM battle_history_players"));
        Assert.Equal(10, Count("SELECT COUNT(*) FROM battle_replays"));
        if (Postgres is not null)
            return;
        // Deleted rows leave their pages on SQLite's free list until the file is shrunk. An empty
        // list and a smaller page count together show that the space left the file. As 5,000 of
        // 5,010 replays went, less than half the pages is a loose bound.
        Assert.Equal(0, Count("PRAGMA freelist_count"));
        Assert.True(Count("PRAGMA page_count") < pages / 2, "The file kept the pages of the rows that went.");
    }

    /// <summary>Notes, in the order they go, each battle and each line of chat that a pass removes.</summary>
    void NoteRemovals()
    {
        // The rising n gives the order of the deletions, which the removed rows themselves could
        // no longer tell. On PostgreSQL one function serves every trigger and takes the kind as
        // its argument, so a test can add a trigger for another table; its NULL result is ignored
        // after a delete. Call this once per world, as the table can be created only once.
        if (Postgres is null)
            Execute(
                """
                CREATE TABLE removals (n INTEGER PRIMARY KEY AUTOINCREMENT, kind TEXT NOT NULL);
                CREATE TRIGGER battle_gone AFTER DELETE ON battle_histories BEGIN INSERT INTO removals (kind) VALUES ('battle'); END;
                CREATE TRIGGER chat_gone AFTER DELETE ON guild_chat BEGIN INSERT INTO removals (kind) VALUES ('chat'); END;
                """
            );
        else
            Execute(
                """
                CREATE TABLE removals (n BIGSERIAL PRIMARY KEY, kind TEXT NOT NULL);
                CREATE FUNCTION note_removal() RETURNS trigger LANGUAGE plpgsql AS $$
                  BEGIN INSERT INTO removals (kind) VALUES (TG_ARGV[0]); RETURN NULL; END $$;
                CREATE TRIGGER battle_gone AFTER DELETE ON battle_histories FOR EACH ROW EXECUTE FUNCTION note_removal('battle');
                CREATE TRIGGER chat_gone AFTER DELETE ON guild_chat FOR EACH ROW EXECUTE FUNCTION note_removal('chat');
                """
            );
    }

    /// <summary>
    /// A backlog of old battles and of old chat: so many guilds, each with years of talk behind the lines that a fetch
    /// gives, and each battle and line of chat noted as it goes.
    /// </summary>
    void OldBattlesAndTalk(int guilds, int oldLines)
    {
        OldTalk(guilds, oldLines);
        OldBattles(1, 2_000, Now - Rules.Kept.BattleDays * Day - 10 * Day);
        NoteRemovals();
    }

    /// <summary>The time of the first line of <see cref="OldTalk"/>'s talk, each line after it a second later.</summary>
    long TalkBegan => Now - 300 * Day;

    /// <summary>So many guilds of one master, each with years of talk behind the lines that a fetch gives.</summary>
    void OldTalk(int guilds, int oldLines)
    {
        var master = NewPlayer();
        // Guilds get the ids from 1001 on. The last statement joins every guild in the table, so
        // the world should hold no others when this runs. Each guild gets ChatLinesPerFetch +
        // oldLines lines, of which those with i up to oldLines are the ones a pass should remove.
        Execute(
            $"""
            WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {guilds})
            INSERT INTO guilds (guild_id, guild_name, guild_comment, approve_type, master_viewer_id, created_at)
            SELECT 1000 + i, 'guild ' || i, '', 0, {master.ViewerId}, 0 FROM n;
            WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Rules.Guilds.ChatLinesPerFetch
                + oldLines})
            INSERT INTO guild_chat (guild_id, viewer_id, message, created_at)
            SELECT guild_id, {master.ViewerId}, 'line ' || i, {TalkBegan} + i FROM n CROSS JOIN guilds
            """
        );
    }

    /// <summary>Every old battle and line gone, each guild's newest kept, and neither kind of backlog held for the other.</summary>
    void AssertRemovedInTurn(int guilds)
    {
        int shown = Rules.Guilds.ChatLinesPerFetch;
        Assert.Equal(0, Count("SELECT COUNT(*) FROM battle_histories"));
        Assert.Equal(guilds * shown, Count("SELECT COUNT(*) FROM guild_chat"));
        // The total alone could hide a guild that lost too many lines behind one that kept too
        // many, so each guild is counted too.
        Assert.Equal(
            0,
            Count(
                $"SELECT COUNT(*) FROM guilds WHERE {shown} <> (SELECT COUNT(*) FROM guild_chat WHERE guild_chat.guild_id = guilds.guild_id)"
            )
        );
        long firstChat = Count("SELECT MIN(n) FROM removals WHERE kind = 'chat'");
        long lastChat = Count("SELECT MAX(n) FROM removals WHERE kind = 'chat'");
        // Had every battle gone first, the first chat removal would have a higher number than the
        // last battle's.
        Assert.True(
            firstChat < Count("SELECT MAX(n) FROM removals WHERE kind = 'battle'"),
            "The chat waited for the battles."
        );
        // Had all the chat gone first, no battle would have a number between the first and last
        // chat removals. With the check above, this shows that the two backlogs were worked off by
        // turns.
        Assert.True(
            Count($"SELECT COUNT(*) FROM removals WHERE kind = 'battle' AND n > {firstChat} AND n < {lastChat}") > 0,
            "The battles waited for the chat."
        );
    }

    [Fact]
    public void A_backlog_of_old_chat_goes_in_steps_beside_the_old_battles_rather_than_ahead_of_them()
    {
        // A range's worth of guilds.
        OldBattlesAndTalk(guilds: 200, oldLines: 60);

        Server.Prune();

        AssertRemovedInTurn(guilds: 200);
    }

    [Fact]
    public void A_walk_that_comes_to_the_end_of_the_players_goes_on_from_the_first_while_the_battles_go()
    {
        // A world of more players than a step looks through: a pass with nothing to remove leaves the walk past the
        // first of them, so that the next begins after them.
        var first = NewPlayer();
        // With the first player this makes Rules.Kept.Players + 51 accounts, numbered straight
        // after that player, who therefore comes first in the order of viewer ids.
        Execute(
            $"""
            WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Rules.Kept.Players + 50})
            INSERT INTO accounts (viewer_id, user_id, device, session, previous_session, created_at)
            SELECT {first.ViewerId} + i, {first.ViewerId} + i, 'device ' || i, '', '', 0 FROM n
            """
        );
        Server.Prune();
        // More old battles than the steps before the walk comes round to the first player remove, however fast they go:
        // each takes twice the battles of the one before at most, from 20.
        OldBattles(1, 10_500, Now - Rules.Kept.BattleDays * Day - 10 * Day, pieceBytes: 16);
        // A draw of day 100 is long past, and it belongs to the one player whom the walk has
        // already gone by, so only a walk that starts over can remove it in this pass.
        Execute($"INSERT INTO gacha_draws VALUES ({first.ViewerId}, 2, 100, 1)");
        NoteRemovals();
        // Must follow NoteRemovals, which creates the removals table and, on PostgreSQL, the
        // note_removal function that this trigger calls.
        Execute(
            Postgres is null
                ? "CREATE TRIGGER draw_gone AFTER DELETE ON gacha_draws BEGIN INSERT INTO removals (kind) VALUES ('draw'); END"
                : "CREATE TRIGGER draw_gone AFTER DELETE ON gacha_draws FOR EACH ROW EXECUTE FUNCTION note_removal('draw')"
        );

        Server.Prune();

        Assert.Equal(0, Count("SELECT COUNT(*) FROM battle_histories"));
        long draw = Count("SELECT MIN(n) FROM removals WHERE kind = 'draw'");
        Assert.True(draw > 0, "The first player's old draw waited for the next pass.");
        // Battles removed after the draw show that the walk came round while the battles were
        // still going. If they had run out first, the order would prove nothing about a pass that
        // goes on for their sake.
        Assert.True(
            Count($"SELECT COUNT(*) FROM removals WHERE kind = 'battle' AND n > {draw}") > 0,
            "The battles were gone before the walk came round."
        );
    }

    [PostgresFact]
    public async Task Servers_that_share_a_world_remove_its_old_battles_and_chat_together_each_range_once()
    {
        OldBattlesAndTalk(guilds: 450, oldLines: 40);
        using var beside = ServerBeside();
        await beside.Ready;

        // Prune blocks its caller, so each runs on a thread of its own to make the two passes
        // overlap. With 200 guilds to a range, as the other tests take it, 450 guilds make two
        // full ranges and a part of a third to share.
        await Task.WhenAll(Task.Run(Server.Prune), Task.Run(beside.Prune));

        AssertRemovedInTurn(guilds: 450);
    }

    [PostgresFact]
    public async Task A_range_of_guilds_whose_chat_another_server_removes_meanwhile_is_walked_to_its_end()
    {
        // A range's worth of guilds, whose every other old line another server's step takes as this one's looks.
        const int guilds = 200;
        const int oldLines = 40;
        OldTalk(guilds, oldLines);
        await using var other = Postgres!.Open();
        await using (var step = await other.BeginTransactionAsync())
        {
            // The lines of a guild are a second apart, so the even times are 20 of its 40 old
            // ones, 4,000 rows over 200 guilds. Until the commit these deletions hold their rows
            // locked and are not visible to the pass.
            await other.ExecuteAsync(
                $"DELETE FROM guild_chat WHERE created_at <= {TalkBegan + oldLines} AND created_at % 2 = 0",
                transaction: step
            );
            var pass = Task.Run(Server.Prune);
            // The commit must come while the pass is stuck on those rows, not before it has chosen
            // them. The wait therefore watches the database's own list of sessions for a delete
            // from guild_chat that is held up by a lock.
            await Until(() =>
                Count(
                    """
                    SELECT COUNT(*) FROM pg_stat_activity WHERE datname = current_database()
                      AND wait_event_type = 'Lock' AND query LIKE 'DELETE FROM guild_chat%'
                    """
                ) > 0
            );
            await step.CommitAsync();
            await pass;
        }

        // Once the commit frees it, the pass finds half its rows already gone and removes fewer
        // than it chose. That shortfall must not be taken for the end of the range, or old lines
        // would stay and this count would be too high.
        Assert.Equal(guilds * Rules.Guilds.ChatLinesPerFetch, Count("SELECT COUNT(*) FROM guild_chat"));
    }

    [PostgresFact]
    public async Task Battles_that_another_server_is_removing_are_passed_over_rather_than_waited_for()
    {
        NewPlayer();
        OldBattles(1, 100, Now - Rules.Kept.BattleDays * Day - Day);
        await using var other = Postgres!.Open();
        await using (var held = await other.BeginTransactionAsync())
        {
            // The oldest, as another server's step holds them.
            await other.ExecuteAsync(
                "SELECT id FROM battle_histories ORDER BY created_at LIMIT 5 FOR UPDATE",
                transaction: held
            );
            var pass = Task.Run(Server.Prune);
            // If the pass waited for the held rows, it could not end while this transaction is
            // open. The delay then finishes first and the assertion fails, instead of the test
            // hanging for good.
            Assert.Same(pass, await Task.WhenAny(pass, Task.Delay(TimeSpan.FromSeconds(60))));
            // Of the 100 battles, 95 go and the five held ones stay, with their replays whole.
            Assert.Equal(5, Count("SELECT COUNT(*) FROM battle_histories"));
            Assert.Equal(5, Count("SELECT COUNT(*) FROM battle_replays"));
        }
        // The transaction was disposed without a commit, which rolls it back and frees the five
        // rows, so this pass can take what the last one passed over.
        Server.Prune();
        Assert.Equal(0, Count("SELECT COUNT(*) FROM battle_histories"));
    }

    [Fact]
    public void A_quest_start_keeps_its_first_answer_while_a_retry_may_come_and_the_latest_play_stays_to_be_ended()
    {
        var (player, idle) = (NewPlayer(), NewPlayer());
        player.Ask(Endpoint.QuestStart, Start(1_000_001));
        player.Ask(Endpoint.QuestEnd, new { quest_id = FirstQuest, defeat_ids = new[] { 2 } });
        idle.Ask(Endpoint.QuestStart, Start(1_000_002));
        // One minute past the time for retries, so both plays so far are too old for a retry,
        // while the two started next are fresh.
        Skip(Rules.Kept.RetryHours * 3600 + 60);
        string started = player.Ask(Endpoint.QuestStart, Start(1_000_003)).ToString();
        string again = player.Ask(Endpoint.QuestStart, Start(1_000_004)).ToString();

        Server.Prune();

        // Only the player's first play is past the while of a retry and not his latest; the idle player's one is his.
        Assert.Equal([1_000_002, 1_000_003, 1_000_004], Tokens());
        // The same token again counts as a retry, so it must give the first answer word for word,
        // though token 1,000,004 has since begun a later play.
        Assert.Equal(started, player.Ask(Endpoint.QuestStart, Start(1_000_003)).ToString());
        Assert.Equal(again, player.Ask(Endpoint.QuestStart, Start(1_000_004)).ToString());

        // Past the while of a retry, the latest play still ends.
        Skip(Rules.Kept.RetryHours * 3600 + 60);
        Server.Prune();
        // Token 1,000,003 is now both past its retries and not the player's latest, so it goes.
        // The other two are as old or older, but each is its player's latest and can still be
        // ended.
        Assert.Equal([1_000_002, 1_000_004], Tokens());
        Assert.Equal(
            RC_OK,
            idle.Post(Endpoint.QuestEnd, new { quest_id = FirstQuest, defeat_ids = new[] { 2 } }).resultCode
        );
    }

    /// <summary>
    /// Looks only for the four tokens the test uses, 1,000,001 to 1,000,004, and gives those still
    /// stored in rising order, so the result can be compared with a plain list.
    /// </summary>
    List<long> Tokens() =>
        [
            .. Enumerable
                .Range(1_000_001, 4)
                .Where(token => Count($"SELECT COUNT(*) FROM quest_plays WHERE quest_token = {token}") > 0)
                .Select(token => (long)token),
        ];

    [Fact]
    public void The_box_and_shop_histories_keep_what_they_show_the_limits_still_count_and_past_days_draws_go()
    {
        var (player, other) = (NewPlayer(), NewPlayer());
        var rules = Rules;
        Assert.Equal(
            RC_OK,
            player.Post(Endpoint.GoldShopBuyProduct, new { product_id = LimitedSkin, use_item = 0 }).resultCode
        );
        player.Ask(Endpoint.GoldShopBuyProduct, new { product_id = Potion, use_item = 0 });
        foreach (var who in new[] { player, other })
        {
            long at = Now - 10 * Day;
            // Each history gets 20 rows more than is kept, a second apart so that the newest are
            // well defined. The counts are added to any that a real purchase left, so that they
            // agree with the purchases. Draws of day 0 are lifetime counts, while days 100 and 200
            // are long past.
            Execute(
                $"""
                WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {rules.PresentHistory + 20})
                INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, taken_at)
                SELECT {who.ViewerId}, 1000 + i, 1, 0, 10, {at}, {at} + i FROM n;
                WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {rules.Kept.ShopHistory + 20})
                INSERT INTO gold_shop_purchases SELECT {who.ViewerId}, 1000 + i, {Potion}, {at} + i FROM n;
                INSERT INTO gold_shop_counts VALUES ({who.ViewerId}, {Potion}, {rules.Kept.ShopHistory + 20})
                  ON CONFLICT (viewer_id, product_id) DO UPDATE SET bought = gold_shop_counts.bought + excluded.bought;
                INSERT INTO gacha_draws VALUES ({who.ViewerId}, 1, 0, 4), ({who.ViewerId}, 2, 100, 1), ({who.ViewerId}, 2, 200, 1);
                INSERT INTO equipment_sales VALUES ({who.ViewerId}, 9001, 0, 0), ({who.ViewerId}, 9002, 0, 0);
                """
            );
        }
        // Draws are dated by whole days since 1 January 1970 in the world's time, so 2 January
        // 1970 would be day 1. This draw is of the current day and must outlast the pass.
        int today = DateOnly.FromDateTime(WorldTime).DayNumber - DateOnly.FromDateTime(DateTime.UnixEpoch).DayNumber;
        Execute($"INSERT INTO gacha_draws VALUES ({player.ViewerId}, 2, {today}, 1)");
        // Taken after all the rows are in and before the pass, so that any difference later comes
        // from the pass alone.
        string presents = player.Ask(Endpoint.PresentHistory).ToString();
        string shop = player.Ask(Endpoint.GoldShopHistory).ToString();
        string listed = player.Ask(Endpoint.GoldShopList).ToString();
        string box = player.Ask(Endpoint.PresentIndex).ToString();

        Server.Prune();

        Assert.Equal(presents, player.Ask(Endpoint.PresentHistory).ToString());
        Assert.Equal(shop, player.Ask(Endpoint.GoldShopHistory).ToString());
        Assert.Equal(listed, player.Ask(Endpoint.GoldShopList).ToString());
        Assert.Equal(box, player.Ask(Endpoint.PresentIndex).ToString());
        Assert.Equal(
            RC_GOLD_SHOP_BUY_MAX_OVER_ERROR,
            player.Post(Endpoint.GoldShopBuyProduct, new { product_id = LimitedSkin, use_item = 0 }).resultCode
        );
        // Both players have the same surplus, which shows that the limits hold for each player and
        // not for the tables as a whole.
        foreach (var who in new[] { player, other })
        {
            Assert.Equal(
                rules.PresentHistory,
                Count($"SELECT COUNT(*) FROM presents WHERE viewer_id = {who.ViewerId} AND taken_at <> 0")
            );
            Assert.Equal(
                rules.Kept.ShopHistory,
                Count($"SELECT COUNT(*) FROM gold_shop_purchases WHERE viewer_id = {who.ViewerId}")
            );
            // The lifetime count of an offer, and the highest serial sold.
            Assert.Equal(1, Count($"SELECT COUNT(*) FROM gacha_draws WHERE viewer_id = {who.ViewerId} AND day = 0"));
            Assert.Equal(9002, Count($"SELECT MAX(serial_id) FROM equipment_sales WHERE viewer_id = {who.ViewerId}"));
            // With the highest serial above, a single row means that 9001 went and 9002 stayed.
            Assert.Equal(1, Count($"SELECT COUNT(*) FROM equipment_sales WHERE viewer_id = {who.ViewerId}"));
        }
        Assert.Equal(0, Count("SELECT COUNT(*) FROM gacha_draws WHERE day IN (100, 200)"));
        Assert.Equal(1, Count($"SELECT COUNT(*) FROM gacha_draws WHERE day = {today}"));
    }

    [Fact]
    public void A_guilds_chat_keeps_the_newest_lines_that_a_fetch_gives_whatever_line_it_names()
    {
        int shown = Rules.Guilds.ChatLinesPerFetch;
        var (talker, quiet) = (NewPlayer(), NewPlayer());
        int busy = FoundGuild(talker, "Busy")["guild_id"].Int;
        int calm = FoundGuild(quiet, "Calm")["guild_id"].Int;
        // Years of talk, then a line of each guild through the server.
        Execute(
            $"""
            WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {shown + 20})
            INSERT INTO guild_chat (guild_id, viewer_id, message, created_at)
            SELECT {busy}, {talker.ViewerId}, 'line ' || i, {Now - 300 * Day} + i FROM n
            """
        );
        talker.Ask(Endpoint.GuildSendChat, new { message = "newest", guild_id = busy });
        quiet.Ask(Endpoint.GuildSendChat, new { message = "alone", guild_id = calm });
        // A fetch lists the newest line first, so its last item is the oldest line still shown.
        long oldestShown = talker
            .Ask(Endpoint.GuildGetChatHistory, new { chat_id = 0 })["message_data"]
            .Items.Last()["id"]
            .Long;
        // From the first line on, from behind the oldest that a fetch gives, and from among those it gives.
        long[] afters = [0, oldestShown - 5, oldestShown + 5];
        // The spread runs the fetches here, before the pass. The Select in the assertion below is
        // lazy and so asks again after it.
        string[] fetched = [.. afters.Select(Fetch)];
        string alone = quiet.Ask(Endpoint.GuildGetChatHistory, new { chat_id = 0 }).ToString();

        Server.Prune();

        // The line oldestShown - 5 no longer exists by now, yet a client that names it as the last
        // it saw must get the same answer as before.
        Assert.Equal(fetched, afters.Select(Fetch));
        Assert.Equal(alone, quiet.Ask(Endpoint.GuildGetChatHistory, new { chat_id = 0 }).ToString());
        // The busy guild had shown + 21 lines, the 20 extra and the one sent through the server,
        // so 21 went. The calm guild has fewer than the limit and loses none.
        Assert.Equal(shown, Count($"SELECT COUNT(*) FROM guild_chat WHERE guild_id = {busy}"));
        Assert.Equal(1, Count($"SELECT COUNT(*) FROM guild_chat WHERE guild_id = {calm}"));

        string Fetch(long after) => talker.Ask(Endpoint.GuildGetChatHistory, new { chat_id = after }).ToString();
    }
}
