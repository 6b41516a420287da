using System.Data;
using System.Data.Common;
using System.Diagnostics;
using System.Globalization;
using Dapper;
using Zeth.Game.Core;
using Zeth.Server.Tests;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks.World;

/// <summary>
/// Builds a community's world after years of play: a few template accounts made through the server by the requests a
/// player sends, then copied in SQL to the world's size with every key and constraint kept, and around them the guilds,
/// friendships and battles of many players. Most accounts are idle, as most of a community's are.
/// </summary>
static class WorldBuilder
{
    /// <summary>How many templates of each kind there are: most never came back after their first days.</summary>
    const int FreshTemplates = 6;

    const int IdleTemplates = 6;
    const int ActiveTemplates = 4;
    const int Templates = FreshTemplates + IdleTemplates + ActiveTemplates;

    /// <summary>One guild for so many accounts.</summary>
    const int AccountsAGuild = 80;

    /// <summary>
    /// The guilds of the ranking's page, as the server's rules give its length: every world has at least so many, so
    /// that a small world's ranking is as full a page as a large one's.
    /// </summary>
    const int RankedGuilds = 100;

    /// <summary>One battle for so many accounts; a replay is kept for one battle in <see cref="BattlesAReplay"/>.</summary>
    const int AccountsABattle = 20;

    const int BattlesAReplay = 10;

    /// <summary>The team rooms that the battles were played from, one each, clear of the ids that the server gives.</summary>
    const long TeamRooms = 600_000_000;
    const int Players = 10;
    const int ReplayBytes = 64 * 1024;

    /// <summary>One account in so many has <see cref="ManyFriends"/> friends.</summary>
    const int AccountsAFriendlyOne = 1000;

    const int ManyFriends = 300;
    const int Days = 180;

    /// <summary>The battles spread over the last weeks, within the days that the server keeps a battle's history.</summary>
    const int BattleDays = 28;
    const int DaySeconds = 86_400;

    public const int FirstQuest = 10011;

    /// <summary>A start of the first quest with the first deck and no supporter, under a token of its own.</summary>
    public static object FirstQuestStart(int token) =>
        new
        {
            quest_id = FirstQuest,
            deck_id = 1,
            supporter_id = 0,
            supporter_character_id = 0,
            quest_token = token,
        };

    /// <summary>The first quest's end, won with no enemy defeated.</summary>
    public static object FirstQuestEnd { get; } = new { quest_id = FirstQuest, defeat_ids = Array.Empty<int>() };
    const int SingleDraw = 101;
    const int Coat = 402;

    /// <summary>The tables whose rows are a player's own and copied with him; the rest are made apart or left empty.</summary>
    static readonly HashSet<string> NotCopied =
    [
        "node_presences",
        "matching_members",
        "phase_seats",
        "room_places",
        "room_hand_overs",
        "battle_pays",
        "battle_history_players",
        "guild_members",
        "guild_applications",
        "guild_notices",
        "guild_chat",
        "relay_allowances",
        "social_links",
        "phase_endings",
        "room_invitations",
    ];

    /// <summary>The columns that a copy shifts back by its days, so that the world's play spreads over months.</summary>
    static readonly HashSet<string> Times = ["created_at", "started_at", "received_at", "bought_at"];

    /// <summary>
    /// Builds the world of <paramref name="accounts"/> accounts on the store, with the actors that time the endpoints
    /// made through the server beside the templates, and leaves the server stopped.
    /// </summary>
    public static (Actors Actors, TimeSpan Took) Build(Store store, int accounts)
    {
        var clock = Stopwatch.StartNew();
        Actors actors;
        int[] templates;
        using (var server = store.Serve())
        {
            var signedUp = new WireClient[Templates];
            Parallel.For(0, Templates, index => signedUp[index] = new WireClient(server.Address).SignUp());
            actors = Actors.SignUp(server.Address);
            templates = [.. signedUp.Select(device => device.ViewerId)];
            using (var connection = store.Open())
                Provide(connection, [.. signedUp[FreshTemplates..].Select(device => device.ViewerId)], actors);
            Play(signedUp, actors);
        }
        using (var connection = store.Open())
            connection.Execute(
                $"UPDATE profiles SET max_equipment_num = 1000000 WHERE viewer_id = {actors.BoxKeeper.ViewerId}"
            );

        using (var connection = store.Open())
        {
            using var transaction = connection.BeginTransaction();
            Copy(store, connection, templates, actors, accounts);
            transaction.Commit();
        }
        // A world that has run for years has its statistics: PostgreSQL's own vacuum keeps them, and an operator may
        // analyse a SQLite file at any time. The plans that the timings show are those of an analysed world.
        using (var connection = store.Open())
            connection.Execute(
                store.IsPostgres ? "VACUUM ANALYZE" : "ANALYZE",
                commandTimeout: 0,
                // A statement of one word would otherwise be taken for a procedure's name.
                commandType: CommandType.Text
            );
        return (actors, clock.Elapsed);
    }

    /// <summary>
    /// What a long-lived player has earned, given to those who play in the templates and to the actors: gold, jewels,
    /// stamina and room in the armoury for all their rounds, and the level from which one may found a guild.
    /// </summary>
    static void Provide(DbConnection connection, int[] players, Actors actors)
    {
        string[] rich = [.. players.Concat(actors.All.Select(actor => actor.ViewerId)).Select(Text)];
        connection.Execute(
            $"""
            UPDATE profiles SET gold = 1000000000, free_jewel = 100000000, stamina = 1000000,
              max_equipment_num = 1000000, lv = {GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL}
              WHERE viewer_id IN ({string.Join(", ", rich)})
            """
        );
        // The box keeper draws with the armoury of a new player, so that what does not fit waits in his box.
        connection.Execute($"UPDATE profiles SET max_equipment_num = 0 WHERE viewer_id = {actors.BoxKeeper.ViewerId}");
    }

    static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The templates' play through the server: the fresh ones only signed up; the idle ones went through the tutorial
    /// and a round or two; the active ones played for weeks, befriended each other and joined a guild. The actors set
    /// up what the endpoints they time need.
    /// </summary>
    static void Play(WireClient[] templates, Actors actors)
    {
        Parallel.For(
            FreshTemplates,
            Templates,
            index =>
            {
                var player = templates[index];
                int active = index - FreshTemplates - IdleTemplates;
                player.Ask(Endpoint.Tutorial, new { step = GlobalConst.TutorialStepStart, skip = 1 });
                player.Ask(Endpoint.PlayerRename, new { name = $"Player {index}" });
                int rounds = active < 0 ? 1 + index % 2 : 10 * (active + 1);
                for (int round = 0; round < rounds; round++)
                {
                    player.Ask(Endpoint.Load);
                    player.Ask(Endpoint.QuestStart, FirstQuestStart(round + 1));
                    player.Ask(Endpoint.QuestEnd, FirstQuestEnd);
                    if (round % 3 == 0)
                    {
                        player.Ask(Endpoint.GachaExec, new { gacha_id = SingleDraw, number = 1 });
                        player.Ask(Endpoint.GoldShopBuyProduct, new { product_id = Coat, use_item = 0 });
                    }
                }
                if (index % 2 == 0)
                    player.Ask(Endpoint.UpdateLocation, new { x = 10.0 + index, y = 20.0 + index });
            }
        );
        var active = templates[(FreshTemplates + IdleTemplates)..];
        for (int one = 0; one < active.Length; one++)
        for (int other = one + 1; other < active.Length; other++)
        {
            active[one].Ask(Endpoint.FriendRequest, new { friend_id = active[other].ViewerId });
            active[other].Ask(Endpoint.FriendAccept, new { friend_id = active[one].ViewerId });
        }
        actors.Prepare();
    }

    /// <summary>
    /// Copies the templates up to the world's size and adds the guilds, the friends of the friendly and the battles,
    /// all in SQL within the caller's transaction.
    /// </summary>
    static void Copy(Store store, DbConnection connection, int[] templates, Actors actors, int accounts)
    {
        int taken = templates.Length + actors.All.Count;
        int copies = Math.Max(1, (accounts - taken) / templates.Length);
        int total = copies * templates.Length;
        long first = FreeRange(connection, total);
        store.Count(connection, Math.Max(copies, ManyFriends));
        connection.Execute("DROP TABLE IF EXISTS templates");
        connection.Execute("CREATE TEMPORARY TABLE templates (viewer_id BIGINT PRIMARY KEY, idx INTEGER NOT NULL)");
        foreach (var (index, viewerId) in templates.Index())
            connection.Execute("INSERT INTO templates VALUES (@viewerId, @index)", new { viewerId, index });

        string copied = $"({first} + (copies.k - 1) * {templates.Length} + templates.idx)";
        string shift = $"((copies.k * 37) % {Days}) * {DaySeconds}";
        var tables = store.Tables(connection);
        foreach (
            string table in tables
                .Where(table => table == "accounts")
                .Concat(tables.Where(table => table != "accounts"))
        )
        {
            var columns = store.Columns(connection, table);
            if (!columns.Contains("viewer_id") || NotCopied.Contains(table))
                continue;
            var values = columns.Select(column =>
                column switch
                {
                    "viewer_id" => copied,
                    "friend_id" or "supporter_id" =>
                        $"COALESCE((SELECT {first} + (copies.k - 1) * {templates.Length} + other.idx FROM templates other WHERE other.viewer_id = t.{column}), t.{column})",
                    "device" => $"t.device || '-' || CAST(copies.k AS TEXT)",
                    "former_device" => "NULL",
                    "x" when table == "locations" => $"(CAST({copied} AS BIGINT) * 7919 % 18000) / 100.0 - 90.0",
                    "y" when table == "locations" => $"(CAST({copied} AS BIGINT) * 104729 % 36000) / 100.0 - 180.0",
                    "taken_at" => $"CASE WHEN t.taken_at = 0 THEN 0 ELSE t.taken_at - {shift} END",
                    _ when Times.Contains(column) => $"t.{column} - {shift}",
                    _ => $"t.{column}",
                }
            );
            connection.Execute(
                $"""
                INSERT INTO {table} ({string.Join(", ", columns)})
                  SELECT {string.Join(", ", values)} FROM {table} t
                  JOIN templates ON templates.viewer_id = t.viewer_id
                  JOIN copies ON copies.k <= {copies}
                """,
                commandTimeout: 0
            );
        }

        Befriend(connection, first, total, templates.Length);
        Guilds(store, connection, first, total, accounts);
        Battles(store, connection, first, total, actors, accounts);
    }

    /// <summary>
    /// The first of <paramref name="count"/> viewer ids in a row that no account holds, within the range that the server
    /// gives its new accounts, so that the copies are players as any other.
    /// </summary>
    static long FreeRange(DbConnection connection, int count)
    {
        long[] held = [.. connection.Query<long>("SELECT viewer_id FROM accounts ORDER BY viewer_id")];
        long start = 100_000_000;
        foreach (long id in held)
        {
            if (id - start >= count)
                break;
            start = Math.Max(start, id + 1);
        }
        return start + count <= 999_999_999
            ? start
            : throw new InvalidOperationException("No free viewer ids are left for the world.");
    }

    /// <summary>Every so many copies has a few hundred friends among the accounts that follow.</summary>
    static void Befriend(DbConnection connection, long first, int total, int stride)
    {
        int friendly = total / AccountsAFriendlyOne;
        connection.Execute(
            $"""
            INSERT INTO friendships (viewer_id, friend_id, state)
              SELECT friendly.id, friendly.id + {stride} * copies.k, 1
              FROM (SELECT {first} + (copies.k - 1) * {AccountsAFriendlyOne} AS id FROM copies WHERE copies.k <= {friendly}) friendly
              JOIN copies ON copies.k <= {ManyFriends}
              WHERE friendly.id + {stride} * copies.k < {first + total}
            """,
            commandTimeout: 0
        );
    }

    /// <summary>
    /// One guild for every so many accounts, and never fewer than the ranking shows, of many sizes: most a handful, a
    /// few full. Each takes the next of the copies as its members, the first its master, and leaves at least one for
    /// each guild after it.
    /// </summary>
    static void Guilds(Store store, DbConnection connection, long first, int total, int accounts)
    {
        var random = new Random(accounts);
        int count = Math.Min(total, Math.Max(RankedGuilds, accounts / AccountsAGuild));
        long firstId = connection.ExecuteScalar<long>("SELECT COALESCE(MAX(guild_id), 0) FROM guilds") + 1;
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        connection.Execute("DROP TABLE IF EXISTS guild_plan");
        connection.Execute(
            "CREATE TEMPORARY TABLE guild_plan (guild_id BIGINT PRIMARY KEY, start BIGINT NOT NULL, size INTEGER NOT NULL, created_at BIGINT NOT NULL)"
        );
        long cursor = first;
        var rows = new List<string>();
        for (int guild = 0; guild < count && cursor < first + total; guild++)
        {
            long spare = first + total - cursor - (count - guild - 1);
            int size = (int)Math.Max(1, Math.Min(spare, 1 + (int)(29 * Math.Pow(random.NextDouble(), 3))));
            long created = now - random.Next(Days * 4) * (long)DaySeconds;
            rows.Add($"({firstId + guild}, {cursor}, {size}, {created})");
            cursor += size;
        }
        foreach (var batch in rows.Chunk(500))
            connection.Execute($"INSERT INTO guild_plan VALUES {string.Join(", ", batch)}");
        connection.Execute(
            """
            INSERT INTO guilds (guild_id, guild_name, guild_comment, approve_type, master_viewer_id, created_at)
              SELECT guild_id, 'Guild ' || CAST(guild_id AS TEXT), 'Everyone welcome', guild_id % 2, start, created_at
              FROM guild_plan
            """
        );
        connection.Execute(
            """
            INSERT INTO guild_members (viewer_id, guild_id, authority, joined_at)
              SELECT guild_plan.start + copies.k - 1, guild_plan.guild_id, CASE WHEN copies.k = 1 THEN 1 ELSE 0 END,
                guild_plan.created_at
              FROM guild_plan JOIN copies ON copies.k <= guild_plan.size
            """,
            commandTimeout: 0
        );
        store.Renumber(connection, "guilds", "guild_id");
    }

    /// <summary>
    /// The battles of the months behind: ten players each among the copies, the veteran and the room actor in every
    /// fiftieth, and a replay of every tenth; then what they counted.
    /// </summary>
    static void Battles(Store store, DbConnection connection, long first, int total, Actors actors, int accounts)
    {
        int count = accounts / AccountsABattle;
        long firstId = connection.ExecuteScalar<long>("SELECT COALESCE(MAX(id), 0) FROM battle_histories") + 1;
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        store.Count(connection, count);
        AddBattles(
            connection,
            $"{firstId} + copies.k",
            "500000000 + copies.k",
            $"{TeamRooms} + copies.k",
            $"{now} - (copies.k % {BattleDays}) * {DaySeconds} - copies.k % {DaySeconds}",
            "copies"
        );
        connection.Execute("DROP TABLE IF EXISTS places");
        connection.Execute("CREATE TEMPORARY TABLE places (idx INTEGER PRIMARY KEY)");
        connection.Execute($"INSERT INTO places SELECT k - 1 FROM copies WHERE k <= {Players}");
        AddLines(
            connection,
            $"{firstId} + copies.k",
            $"""
            CASE WHEN places.idx = 0 AND copies.k % 50 = 0 THEN {actors.Veteran.ViewerId}
              WHEN places.idx = 1 AND copies.k % 50 = 0 THEN {actors.Roomer.ViewerId}
              ELSE {first} + (CAST(copies.k AS BIGINT) * 10 + places.idx) * 7919 % {total} END
            """,
            "copies JOIN places ON true"
        );
        connection.Execute(
            $"""
            INSERT INTO battle_replays (history_id, piece, data)
              SELECT id, 0, {store.RandomBlob(ReplayBytes, "id")} FROM battle_histories
              WHERE id >= {firstId} AND id % {BattlesAReplay} = 0
            """,
            commandTimeout: 0
        );
        store.Renumber(connection, "battle_histories", "id");
        Standings(connection, firstId);
    }

    /// <summary>
    /// Battles of five against five, one for each row of <paramref name="from"/>, which names its copy <c>copies.k</c>:
    /// the id, the room numbers and the time are expressions of it, and the other figures vary with it.
    /// </summary>
    internal static void AddBattles(
        DbConnection connection,
        string id,
        string room,
        string teamRoom,
        string createdAt,
        string from
    ) =>
        connection.Execute(
            $"""
            INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
                created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count,
                team01_destroy_tower_count, team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
              SELECT {id}, {room}, {GlobalConst.BattleMasterIdNormal}, {teamRoom}, 1 + copies.k % 2, 600 + copies.k % 900,
                {createdAt}, '1.0.0', '1', copies.k % 3, copies.k % 2, copies.k % 9, copies.k % 2, copies.k % 3, copies.k % 7
              FROM {from}
            """,
            commandTimeout: 0
        );

    /// <summary>
    /// The players' lines of those battles, one for each row of <paramref name="from"/>, which joins the copies to the
    /// ten <c>places</c> (<c>places.idx</c>, the first five the first team); the player is an expression of both.
    /// </summary>
    internal static void AddLines(DbConnection connection, string historyId, string viewerId, string from) =>
        connection.Execute(
            $"""
            INSERT INTO battle_history_players (history_id, player_idx, viewer_id, is_cpu, player_name, team, win,
                character_id, skin_id, level, lane, kill_count, death_count, assist_count, eq_1, eq_2, eq_3,
                eq_1_level, eq_2_level, eq_3_level, master_rune)
              SELECT {historyId}, places.idx, {viewerId}, 0, 'Player', places.idx / 5,
                CASE WHEN places.idx / 5 = copies.k % 2 THEN 1 ELSE 0 END, 1001 + places.idx % 4, 0, 1 + copies.k % 18,
                places.idx % 5, copies.k % 11, places.idx % 7, (copies.k + places.idx) % 13, 0, 0, 0, 0, 0, 0, 0
              FROM {from}
            """,
            commandTimeout: 0
        );

    /// <summary>
    /// What the battles counted for their players: wins and losses, the wins of each kind of battle, trophies (ten a win, five a loss, never below none)
    /// on the record and the profile, and each guild's trophies as the sum of its members'.
    /// </summary>
    static void Standings(DbConnection connection, long firstId)
    {
        connection.Execute(
            $"""
            INSERT INTO battle_records (viewer_id, wins, losses, draws)
              SELECT viewer_id, SUM(win), COUNT(*) - SUM(win), 0 FROM battle_history_players
              WHERE history_id >= {firstId} GROUP BY viewer_id
              ON CONFLICT (viewer_id) DO UPDATE SET wins = battle_records.wins + excluded.wins,
                losses = battle_records.losses + excluded.losses
            """,
            commandTimeout: 0
        );
        connection.Execute(
            $"""
            INSERT INTO battle_wins (viewer_id, battle_master_id, wins)
              SELECT line.viewer_id, battle.battle_master_id, SUM(line.win) FROM battle_history_players line
              JOIN battle_histories battle ON battle.id = line.history_id
              WHERE line.history_id >= {firstId} AND line.is_cpu = 0 GROUP BY line.viewer_id, battle.battle_master_id
              ON CONFLICT (viewer_id, battle_master_id) DO UPDATE SET wins = battle_wins.wins + excluded.wins
            """,
            commandTimeout: 0
        );
        connection.Execute(
            $"""
            INSERT INTO trophy_records (viewer_id, trophies, best, last_history_id, best_before)
              SELECT viewer_id, CASE WHEN 2 * SUM(win) > COUNT(*) - SUM(win) THEN 15 * SUM(win) - 5 * COUNT(*) ELSE 0 END,
                10 * SUM(win), MAX(history_id), 10 * SUM(win)
              FROM battle_history_players WHERE history_id >= {firstId} GROUP BY viewer_id
              ON CONFLICT (viewer_id) DO NOTHING
            """,
            commandTimeout: 0
        );
        connection.Execute(
            """
            UPDATE profiles SET rate_normal = (
              SELECT trophies FROM trophy_records WHERE trophy_records.viewer_id = profiles.viewer_id)
            WHERE viewer_id IN (SELECT viewer_id FROM trophy_records)
            """,
            commandTimeout: 0
        );
        // One pass over the members, summed by guild: a sum for each guild apart would read the profiles once a guild
        // wherever the planner, without the statistics of tables filled in this transaction, takes a guild's members
        // for many.
        connection.Execute(
            """
            UPDATE guilds SET guild_rate = sums.rate FROM (
              SELECT guild_members.guild_id, SUM(profiles.rate_normal) AS rate FROM guild_members
              JOIN profiles ON profiles.viewer_id = guild_members.viewer_id GROUP BY guild_members.guild_id) AS sums
            WHERE sums.guild_id = guilds.guild_id
            """,
            commandTimeout: 0
        );
    }
}
