using System.Data;
using System.Data.Common;
using Dapper;
using Zeth.Game.Core;
using Zeth.Server.Tests;
using Zeth.Server.Tests.Multiplayer;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks.World;

/// <summary>
/// The heaviest account that the rules allow beside an ordinary one, in one world: the presents of years of draws with a
/// full armoury waiting, the most friends and requests each way, the fullest guild with its chat, a battle every three
/// minutes for the days that a history is kept, every champion and rune, a full armoury, and the longest shop and
/// present histories. Every endpoint that such a player calls should cost him what it costs the ordinary one.
/// </summary>
static class HeaviestAccount
{
    public const int World = 10_000;

    const int Presents = 100_000;
    const int OrdinaryPresents = 10;

    /// <summary>Requests that a player may have waiting each way: the friend page shows it as their limit.</summary>
    const int Requests = 100;

    /// <summary>The highest level of a player, whose friend list is the longest.</summary>
    const int TopLevel = 50;

    const int OrdinaryFriends = 3;
    const int OrdinaryRequests = 3;
    const int ChatLines = 500;
    const int OrdinaryChatLines = 10;
    const int OrdinaryGuild = 3;

    /// <summary>A battle every so many seconds for every day that a battle's history is kept.</summary>
    const int BattleEvery = 180;

    const int OrdinaryBattles = 30;
    const int Players = 10;
    const int DaySeconds = 86_400;
    const int SingleDraw = 101;
    const int Coat = 402;
    const int DrawsThroughTheServer = 20;
    static readonly int[] AllRunes = [11, 12, 13, 21, 22, 23, 31, 32, 33, 91, 92, 93];

    public static void Measure(Report report, Func<Store> open, int accounts)
    {
        using var store = open();
        string at = $"{store.Name}, the heaviest account in {accounts:N0}: ";
        var (actors, took) = WorldBuilder.Build(store, accounts);
        report.Note($"{at}world built in", took.TotalSeconds, "s");
        var making = System.Diagnostics.Stopwatch.StartNew();
        var (heavy, ordinary) = Make(store, actors);
        report.Note($"{at}its rows made in", making.Elapsed.TotalSeconds, "s");
        report.Note($"{at}size on disk", store.Bytes() / (1024.0 * 1024.0), "MiB");
        using (var connection = store.Open())
            foreach (var (what, rows) in Holdings)
            {
                var counts = new[] { heavy, ordinary }
                    .Select(player =>
                        connection.ExecuteScalar<long>($"SELECT COUNT(*) FROM {rows}", new { player.ViewerId })
                    )
                    .ToArray();
                report.Note($"{at}{what}, the heaviest's (the ordinary's {counts[1]:N0})", counts[0]);
            }

        using var server = store.Serve();
        heavy.Server = ordinary.Server = server.Address;
        var clock = store.Clock(server);
        ProcessorClock.UntilQuiet(report, (at, clock));
        var timers = new EndpointTimer[2];
        using (var connection = store.Open())
        {
            // A round of both first, so that neither pays for the server's first calls of its code.
            Time(new EndpointTimer(), ordinary, connection);
            Time(new EndpointTimer(), heavy, connection);
        }
        // Then both in turn, a cycle of the one and then of the other, so that they meet the same load; the one server's
        // processor spent on each request is that request's alone, as the cycles never overlap.
        Turns.Together(
            (turns, side) =>
            {
                using var connection = store.Open();
                Time(timers[side] = new EndpointTimer(turns, side, clock), ordinary, connection);
            },
            (turns, side) =>
            {
                using var connection = store.Open();
                Time(timers[side] = new EndpointTimer(turns, side, clock), heavy, connection);
            }
        );
        var (ordinaryTimes, heavyTimes) = (timers[0], timers[1]);
        server.Kill();

        string name = $"{store.Name}, heaviest account: ";
        foreach (
            var probe in heavyTimes
                .Waits.Keys.Concat(heavyTimes.Refusals.Keys)
                .Concat(ordinaryTimes.Waits.Keys)
                .Concat(ordinaryTimes.Refusals.Keys)
                .Distinct()
                .OrderBy(probe => probe.Path, StringComparer.Ordinal)
        )
        {
            string what = $"{name}{probe.Path}";
            if (heavyTimes.Refusals.TryGetValue(probe, out string? why))
            {
                report.NotTaken(what, $"the heaviest {why}");
                continue;
            }
            if (ordinaryTimes.Refusals.TryGetValue(probe, out why))
            {
                report.NotTaken(what, $"the ordinary {why}");
                continue;
            }
            if (
                !heavyTimes.Waits.TryGetValue(probe, out var heavyWaits)
                || !ordinaryTimes.Waits.TryGetValue(probe, out var ordinaryWaits)
                || !heavyTimes.Costs.TryGetValue(probe, out var heavyCosts)
                || !ordinaryTimes.Costs.TryGetValue(probe, out var ordinaryCosts)
            )
            {
                report.NotTaken(what, "not timed");
                continue;
            }
            double load = heavyTimes.Loads[probe];
            report.Note($"{what}: ordinary, median", Median(ordinaryWaits), "ms", load);
            report.Note($"{what}: heaviest, median", Median(heavyWaits), "ms", load);
            // Held to what the request cost the server's processor, which a wait for a core leaves out.
            double before = Median(ordinaryCosts);
            report.Note($"{what}: ordinary, processor, median", before, "ms", load);
            // A list of cards holds to twice the short list's, however short: each card costs what it shows.
            double bound = CardLists.Contains(probe.Endpoint) ? 2 * before : Math.Max(2 * before, before + 2);
            report.AtMost($"{what}: heaviest, processor, median", Median(heavyCosts), bound, "ms", load);
        }
        var (largest, bytes) = heavyTimes.Largest();
        report.Note($"{name}largest answer, {largest.Path}", bytes / 1024.0, "KiB");
        report.Note($"{name}load average", RoundPlayer.LoadAverage());
    }

    /// <summary>The lists of players' cards: the heaviest's hold a hundred, the ordinary's three.</summary>
    static readonly HashSet<Endpoint> CardLists =
    [
        Endpoint.FriendFriendList,
        Endpoint.FriendApprovalPendingList,
        Endpoint.FriendRequestList,
        Endpoint.GuildGetMemberList,
    ];

    /// <summary>What each of the two holds, as the rows that the server keeps count it.</summary>
    static readonly (string What, string Rows)[] Holdings =
    [
        ("presents waiting", "presents WHERE viewer_id = @ViewerId AND taken_at = 0"),
        ("presents taken", "presents WHERE viewer_id = @ViewerId AND taken_at <> 0"),
        ("pieces of equipment", "equipment WHERE viewer_id = @ViewerId"),
        ("champions", "characters WHERE viewer_id = @ViewerId"),
        ("runes", "runes WHERE viewer_id = @ViewerId"),
        ("purchases", "gold_shop_purchases WHERE viewer_id = @ViewerId"),
        ("friends", "friendships WHERE viewer_id = @ViewerId AND state = 1"),
        ("requests sent", "friendships WHERE viewer_id = @ViewerId AND state = 0"),
        ("requests waiting", "friendships WHERE friend_id = @ViewerId AND state = 0"),
        (
            "guild's members",
            "guild_members WHERE guild_id = (SELECT guild_id FROM guild_members WHERE viewer_id = @ViewerId)"
        ),
        (
            "guild's chat lines",
            "guild_chat WHERE guild_id = (SELECT guild_id FROM guild_members WHERE viewer_id = @ViewerId)"
        ),
        ("battles in his history", "battle_history_players WHERE viewer_id = @ViewerId"),
    ];

    static double Median(List<double> waits)
    {
        double[] sorted = [.. waits.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <summary>
    /// Signs up both accounts and has each play through the server what the rows below repeat: draws into a full
    /// armoury, purchases, runes bought, a guild founded and its chat, friends asked; then repeats those rows to the
    /// limits in SQL, as years of the same requests would have left them, and analyses the world again.
    /// </summary>
    static (WireClient Heavy, WireClient Ordinary) Make(Store store, Actors actors)
    {
        WireClient heavy;
        Game.Content.Server.ServerRules rules;
        // The heaviest account owns every champion, as a new account of a world given the full roster does.
        using (var host = store.Host(fullRoster: true))
        {
            heavy = new WireClient(host.Address).SignUp();
            rules = host.Rules;
        }
        WireClient ordinary;
        using var server = store.Serve();
        heavy.Server = server.Address;
        ordinary = new WireClient(server.Address).SignUp();
        ordinary.Ask(Endpoint.Tutorial, new { step = GlobalConst.TutorialStepStart, skip = 1 });
        using (var connection = store.Open())
            connection.Execute(
                """
                UPDATE profiles SET gold = 1000000000, free_jewel = 100000000, stamina = 1000000,
                  max_equipment_num = 1000000, lv = CASE WHEN viewer_id = @heavy THEN @top ELSE @guild END
                  WHERE viewer_id IN (@heavy, @ordinary)
                """,
                new
                {
                    heavy = heavy.ViewerId,
                    ordinary = ordinary.ViewerId,
                    top = TopLevel,
                    guild = GlobalConst.GUILD_MIN_GUILD_CREATABLE_LEVEL,
                }
            );
        foreach (var (player, name) in new[] { (heavy, "Heavy"), (ordinary, "Plain") })
        {
            player.Ask(Endpoint.Load);
            player.Ask(Endpoint.PlayerRename, new { name });
            player.Ask(Endpoint.GoldShopBuyProduct, new { product_id = Coat, use_item = 0 });
            player.Ask(
                Endpoint.GuildBuildNewGuild,
                new
                {
                    guild_name = $"{name} hall",
                    guild_comment = "Welcome",
                    approve_type = 0,
                }
            );
            player.Ask(Endpoint.GuildSendChat, new { message = "Hello all", guild_id = Actors.GuildOf(player) });
        }
        int friends = heavy.Ask(Endpoint.Load)["user_info"]["max_friend"].Int;
        using (var connection = store.Open())
        {
            var have = connection.Query<int>(
                "SELECT rune_id FROM runes WHERE viewer_id = @ViewerId",
                new { heavy.ViewerId }
            );
            foreach (int rune in AllRunes.Except(have))
                heavy.Ask(Endpoint.RuneBuy, new { rune_id = rune });
            // What does not fit in a full armoury waits in the box.
            connection.Execute(
                "UPDATE profiles SET max_equipment_num = 0 WHERE viewer_id IN (@heavy, @ordinary)",
                new { heavy = heavy.ViewerId, ordinary = ordinary.ViewerId }
            );
        }
        for (int draw = 0; draw < DrawsThroughTheServer; draw++)
            heavy.Ask(Endpoint.GachaExec, new { gacha_id = SingleDraw, number = 1 });
        for (int draw = 0; draw < OrdinaryPresents; draw++)
            ordinary.Ask(Endpoint.GachaExec, new { gacha_id = SingleDraw, number = 1 });
        server.Kill();

        using (var connection = store.Open())
        {
            using (var transaction = connection.BeginTransaction())
            {
                var others = new Others(connection, actors, heavy.ViewerId, ordinary.ViewerId);
                var limits = new Limits(
                    Presents: Presents,
                    PresentHistory: rules.PresentHistory,
                    Pieces: rules.NewAccount.EquipmentLimit,
                    Purchases: rules.Kept.ShopHistory,
                    Friends: friends,
                    Requests: Requests,
                    Members: rules.Guilds.MostMembers,
                    ChatLines: ChatLines,
                    Battles: rules.Kept.BattleDays * DaySeconds / BattleEvery,
                    BattleEvery: BattleEvery
                );
                var modest = new Limits(
                    Presents: OrdinaryPresents,
                    PresentHistory: 2,
                    Pieces: 20,
                    Purchases: 3,
                    Friends: OrdinaryFriends,
                    Requests: OrdinaryRequests,
                    Members: OrdinaryGuild,
                    ChatLines: OrdinaryChatLines,
                    Battles: OrdinaryBattles,
                    BattleEvery: DaySeconds
                );
                Fill(store, connection, heavy.ViewerId, others, limits);
                Fill(store, connection, ordinary.ViewerId, others, modest);
                transaction.Commit();
            }
            connection.Execute(
                store.IsPostgres ? "VACUUM ANALYZE" : "ANALYZE",
                commandTimeout: 0,
                commandType: CommandType.Text
            );
        }
        return (heavy, ordinary);
    }

    /// <summary>How much of each kind of row a player holds.</summary>
    sealed record Limits(
        int Presents,
        int PresentHistory,
        int Pieces,
        int Purchases,
        int Friends,
        int Requests,
        int Members,
        int ChatLines,
        int Battles,
        int BattleEvery
    );

    /// <summary>
    /// The world's other accounts, handed out to the two accounts as friends, askers and foes, each once; the guildmates
    /// from those in no guild.
    /// </summary>
    sealed class Others
    {
        readonly List<int> all;
        readonly HashSet<int> guildless;
        readonly HashSet<int> given = [];

        public Others(DbConnection connection, Actors actors, params int[] taken)
        {
            given = [.. taken, .. actors.All.Select(actor => actor.ViewerId)];
            all = [.. connection.Query<int>("SELECT viewer_id FROM accounts ORDER BY viewer_id")];
            guildless =
            [
                .. connection.Query<int>(
                    "SELECT viewer_id FROM accounts WHERE viewer_id NOT IN (SELECT viewer_id FROM guild_members)"
                ),
            ];
        }

        public int[] Take(int count, bool inNoGuild = false)
        {
            int[] taken =
            [
                .. all.Where(id => !given.Contains(id) && (!inNoGuild || guildless.Contains(id))).Take(count),
            ];
            if (taken.Length < count)
                throw new InvalidOperationException(
                    "The world is too small for the heaviest account's friends and guild."
                );
            given.UnionWith(taken);
            return taken;
        }
    }

    /// <summary>Repeats a player's rows to the limits given.</summary>
    static void Fill(Store store, DbConnection connection, int viewerId, Others others, Limits limits)
    {
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        store.Count(connection, Math.Max(limits.Presents + limits.PresentHistory, limits.Battles));
        var player = new { viewerId };

        // The box: the presents of the draws repeated, each copy a little older, to the box's size and the history's.
        // Only those without a deadline are copied: a deadline comes with a day's login bonus, one a day and gone by
        // its day, which no years of play pile up.
        int drawn = Count(connection, "presents WHERE viewer_id = @viewerId AND taken_at = 0 AND limit_at = 0", player);
        if (drawn == 0)
            throw new InvalidOperationException("The draws left no present waiting.");
        long top = Highest(connection, "present_id", "presents", player);
        int box = limits.Presents + limits.PresentHistory;
        Repeat(
            store,
            connection,
            "presents",
            $"t.viewer_id = {viewerId} AND t.taken_at = 0 AND t.limit_at = 0",
            (box - drawn + drawn - 1) / drawn,
            column =>
                column switch
                {
                    "present_id" => $"t.present_id + {top} * copies.k",
                    "received_at" => "t.received_at - copies.k",
                    _ => null,
                }
        );
        // The taken presents that the box's history shows: the oldest of the box, taken long ago.
        connection.Execute(
            $"""
            UPDATE presents SET taken_at = received_at - {DaySeconds} WHERE viewer_id = @viewerId AND present_id IN (
              SELECT present_id FROM presents WHERE viewer_id = @viewerId ORDER BY present_id LIMIT @taken)
            """,
            new { viewerId, taken = limits.PresentHistory }
        );

        KeepCount(connection, viewerId);

        // The armoury one piece short of full, so that a present can be taken and its piece sold again.
        int keep = limits.Pieces - 1;
        int pieces = Count(connection, "equipment WHERE viewer_id = @viewerId AND equip_character_id = 0", player);
        long serial = Highest(connection, "serial_id", "equipment", player);
        Repeat(
            store,
            connection,
            "equipment",
            $"t.viewer_id = {viewerId} AND t.equip_character_id = 0",
            keep / Math.Max(1, pieces),
            column => column == "serial_id" ? $"t.serial_id + {serial} * copies.k" : null
        );
        int surplus = Count(connection, "equipment WHERE viewer_id = @viewerId", player) - keep;
        if (surplus > 0)
            connection.Execute(
                """
                DELETE FROM equipment WHERE viewer_id = @viewerId AND serial_id IN (
                  SELECT serial_id FROM equipment WHERE viewer_id = @viewerId AND equip_character_id = 0
                  ORDER BY serial_id DESC LIMIT @surplus)
                """,
                new { viewerId, surplus }
            );
        connection.Execute(
            "UPDATE profiles SET max_equipment_num = @Pieces WHERE viewer_id = @viewerId",
            new { viewerId, limits.Pieces }
        );

        // The shop's history: the purchase repeated, each a minute older.
        long purchase = Highest(connection, "purchase_id", "gold_shop_purchases", player);
        Repeat(
            store,
            connection,
            "gold_shop_purchases",
            $"t.viewer_id = {viewerId}",
            limits.Purchases - 1,
            column =>
                column switch
                {
                    "purchase_id" => $"t.purchase_id + {purchase} * copies.k",
                    "bought_at" => "t.bought_at - 60 * copies.k",
                    _ => null,
                }
        );

        // Friends both ways, requests sent and requests waiting, as the friend requests leave them.
        foreach (int friend in others.Take(limits.Friends))
            connection.Execute(
                "INSERT INTO friendships (viewer_id, friend_id, state) VALUES (@viewerId, @friend, 1), (@friend, @viewerId, 1)",
                new { viewerId, friend }
            );
        foreach (int asked in others.Take(limits.Requests))
            connection.Execute(
                "INSERT INTO friendships (viewer_id, friend_id, state) VALUES (@viewerId, @asked, 0)",
                new { viewerId, asked }
            );
        foreach (int asker in others.Take(limits.Requests))
            connection.Execute(
                "INSERT INTO friendships (viewer_id, friend_id, state) VALUES (@asker, @viewerId, 0)",
                new { viewerId, asker }
            );

        // The guild full of members, and its chat: the master's line repeated among them.
        long guild = connection.ExecuteScalar<long>(
            "SELECT guild_id FROM guild_members WHERE viewer_id = @viewerId",
            player
        );
        int members = limits.Members;
        int[] mates = others.Take(members - 1, inNoGuild: true);
        foreach (int mate in mates)
            connection.Execute(
                "INSERT INTO guild_members (viewer_id, guild_id, authority, joined_at) VALUES (@mate, @guild, 0, @joined)",
                new
                {
                    mate,
                    guild,
                    joined = now - DaySeconds,
                }
            );
        long line = connection.ExecuteScalar<long>("SELECT MAX(id) FROM guild_chat");
        int lines = limits.ChatLines;
        connection.Execute(
            $"""
            INSERT INTO guild_chat (id, guild_id, viewer_id, message, created_at)
              SELECT {line} + copies.k, t.guild_id, CASE WHEN copies.k % {members} = 0 THEN t.viewer_id
                ELSE mates.viewer_id END, t.message || ' ' || CAST(copies.k AS TEXT), t.created_at - {lines} + copies.k
              FROM guild_chat t JOIN copies ON copies.k < {lines}
              JOIN (SELECT viewer_id, ROW_NUMBER() OVER (ORDER BY viewer_id) AS place FROM guild_members
                WHERE guild_id = {guild} AND viewer_id <> {viewerId}) mates ON mates.place = 1 + copies.k % {members
                - 1}
              WHERE t.guild_id = {guild} AND t.viewer_id = {viewerId}
            """
        );
        store.Renumber(connection, "guild_chat", "id");
        connection.Execute(
            """
            UPDATE guilds SET guild_rate = (SELECT COALESCE(SUM(profiles.rate_normal), 0) FROM guild_members
              JOIN profiles ON profiles.viewer_id = guild_members.viewer_id WHERE guild_members.guild_id = @guild)
            WHERE guild_id = @guild
            """,
            new { guild }
        );

        // The battles of the kept days, the newest a minute ago: a battle every three minutes, or one a day.
        int battles = limits.Battles;
        int every = limits.BattleEvery;
        long firstId = connection.ExecuteScalar<long>("SELECT COALESCE(MAX(id), 0) FROM battle_histories") + 1;
        long room =
            connection.ExecuteScalar<long>("SELECT COALESCE(MAX(team_building_room_id), 0) FROM battle_histories") + 1;
        int[] foes = others.Take(Players - 1);
        WorldBuilder.AddBattles(
            connection,
            $"{firstId} + copies.k",
            $"700000000 + {firstId} + copies.k",
            $"{room} + copies.k",
            $"{now} - 60 - ({battles} - copies.k) * {every}",
            $"copies WHERE copies.k <= {battles}"
        );
        connection.Execute("DROP TABLE IF EXISTS places");
        connection.Execute("CREATE TEMPORARY TABLE places (idx INTEGER PRIMARY KEY, viewer_id BIGINT NOT NULL)");
        connection.Execute("INSERT INTO places VALUES (0, @viewerId)", new { viewerId });
        foreach (var (index, foe) in foes.Index())
            connection.Execute("INSERT INTO places VALUES (@idx, @foe)", new { idx = index + 1, foe });
        WorldBuilder.AddLines(
            connection,
            $"{firstId} + copies.k",
            "places.viewer_id",
            $"copies JOIN places ON true WHERE copies.k <= {battles}"
        );
        store.Renumber(connection, "battle_histories", "id");
        // Each line numbered for its player after his own, in the order written, as a battle's end numbers it.
        connection.Execute(
            $"""
            INSERT INTO player_battles (viewer_id, sequence, history_id, player_idx, battle_master_id, win, created_at)
              SELECT line.viewer_id,
                COALESCE((SELECT MAX(own.sequence) FROM player_battles own WHERE own.viewer_id = line.viewer_id), 0)
                  + ROW_NUMBER() OVER (PARTITION BY line.viewer_id ORDER BY line.history_id, line.player_idx),
                line.history_id, line.player_idx, battle.battle_master_id, line.win, battle.created_at
              FROM battle_history_players line JOIN battle_histories battle ON battle.id = line.history_id
              WHERE line.history_id >= {firstId}
            """,
            commandTimeout: 0
        );
        connection.Execute(
            $"""
            INSERT INTO battle_records (viewer_id, wins, losses, draws)
              SELECT viewer_id, SUM(win), COUNT(*) - SUM(win), 0 FROM battle_history_players
              WHERE history_id >= {firstId} AND viewer_id = @viewerId GROUP BY viewer_id
              ON CONFLICT (viewer_id) DO UPDATE SET wins = battle_records.wins + excluded.wins,
                losses = battle_records.losses + excluded.losses
            """,
            new { viewerId }
        );
    }

    /// <summary>
    /// The box's kept counts of the presents without a deadline, as putting one in or taking one keeps them: of the
    /// whole box, and where the store keeps them, of each block of <see cref="BlockSize"/> present numbers.
    /// </summary>
    static void KeepCount(DbConnection connection, int viewerId)
    {
        connection.Execute(
            """
            INSERT INTO present_boxes (viewer_id, untimed)
              SELECT @viewerId, COUNT(*) FROM presents WHERE viewer_id = @viewerId AND taken_at = 0 AND limit_at = 0
            ON CONFLICT (viewer_id) DO UPDATE SET untimed = excluded.untimed
            """,
            new { viewerId }
        );
        if (!HasTable(connection, "present_blocks"))
            return;
        connection.Execute(
            $"""
            DELETE FROM present_blocks WHERE viewer_id = @viewerId;
            INSERT INTO present_blocks (viewer_id, block, untimed)
              SELECT viewer_id, present_id / {BlockSize}, COUNT(*) FROM presents
              WHERE viewer_id = @viewerId AND taken_at = 0 AND limit_at = 0 GROUP BY viewer_id, present_id / {BlockSize};
            UPDATE present_boxes SET counted_from = 0 WHERE viewer_id = @viewerId;
            """,
            new { viewerId }
        );
    }

    /// <summary>The present numbers of one block of a box's kept counts.</summary>
    const int BlockSize = 512;

    static bool HasTable(DbConnection connection, string table) =>
        connection.ExecuteScalar<long>(
            connection is Microsoft.Data.Sqlite.SqliteConnection
                ? "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = @table"
                : "SELECT COUNT(*) FROM information_schema.tables WHERE table_schema = 'public' AND table_name = @table",
            new { table }
        ) > 0;

    static int Count(DbConnection connection, string rows, object keys) =>
        connection.ExecuteScalar<int>($"SELECT COUNT(*) FROM {rows}", keys);

    static long Highest(DbConnection connection, string column, string table, object keys) =>
        connection.ExecuteScalar<long>(
            $"SELECT COALESCE(MAX({column}), 0) FROM {table} WHERE viewer_id = @viewerId",
            keys
        );

    /// <summary>
    /// Inserts <paramref name="copies"/> copies of a table's rows that match the condition, each column as it was or as
    /// <paramref name="change"/> gives it for the copy <c>copies.k</c>.
    /// </summary>
    static void Repeat(
        Store store,
        DbConnection connection,
        string table,
        string where,
        int copies,
        Func<string, string?> change
    )
    {
        if (copies <= 0)
            return;
        var columns = store.Columns(connection, table);
        connection.Execute(
            $"""
            INSERT INTO {table} ({string.Join(", ", columns)})
              SELECT {string.Join(", ", columns.Select(column => change(column) ?? $"t.{column}"))}
              FROM {table} t JOIN copies ON copies.k <= {copies} WHERE {where}
            """,
            commandTimeout: 0
        );
    }

    /// <summary>
    /// Times every endpoint that the player's game calls on the screens that his rows fill, each cycle leaving them as
    /// it found them.
    /// </summary>
    static void Time(EndpointTimer timer, WireClient player, DbConnection connection)
    {
        var box = player.Ask(Endpoint.PresentIndex, new { page = 1 });
        int boxPages = (box["present_count"].Int + box["per_page"].Int - 1) / box["per_page"].Int;
        var history = player.Ask(Endpoint.MultiBattleHistory, new { page = 0 });
        int lastPage = (int)((history["count"].Long - 1) / 10);
        long battle = history["battle_list"].Items.First()["team_battle_history_id"].Long;
        long guild = Actors.GuildOf(player);
        (Probe, object?)[] reads =
        [
            (Endpoint.Load, null),
            (Endpoint.MenuIndex, null),
            (new(Endpoint.PresentIndex, "first page"), new { page = 1 }),
            (new(Endpoint.PresentIndex, "middle page"), new { page = (boxPages + 1) / 2 }),
            (new(Endpoint.PresentIndex, "last page"), new { page = boxPages }),
            (Endpoint.PresentHistory, null),
            (Endpoint.GoldShopList, null),
            (Endpoint.GoldShopHistory, null),
            (Endpoint.GoldShopCheckNewProduct, new { product_list = new[] { Coat } }),
            (Endpoint.GachaIndex, null),
            (new(Endpoint.MultiBattleHistory, "first page"), new { page = 0 }),
            (new(Endpoint.MultiBattleHistory, "last page"), new { page = lastPage }),
            (Endpoint.MultiBattleHistoryTeamInfo, new { id = battle }),
            (Endpoint.MultiGetMultiUserInfo, null),
            (Endpoint.FriendViewerIds, null),
            (Endpoint.FriendFriendList, null),
            (Endpoint.FriendApprovalPendingList, null),
            (Endpoint.FriendRequestList, null),
            (Endpoint.QuestSupporter, null),
            (Endpoint.GuildGetIndexInformation, null),
            (Endpoint.GuildGetGuildInfomation, new { guild_id = guild }),
            (Endpoint.GuildGetMemberList, new { guild_id = guild }),
            (Endpoint.GuildGetChatHistory, new { chat_id = 0 }),
        ];
        foreach (var (probe, keys) in reads)
            timer.Run([probe], () => timer.Time(player, probe.Endpoint, keys, variant: probe.Variant));

        int viewerId = player.ViewerId;
        timer.Run(
            [Endpoint.PresentReceive],
            () =>
            {
                int present = player
                    .Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"]
                    .Items.First()["present_id"]
                    .Int;
                Tidy(player);
                var before = EndpointProbes.Serials(player);
                timer.Time(player, Endpoint.PresentReceive, new { present_ids = new[] { present } });
                int[] gained = [.. EndpointProbes.Serials(player).Except(before)];
                if (gained.Length > 0)
                    player.Ask(Endpoint.EquipmentSell, new { serial_ids = gained });
                // The box as it was: the present waits again.
                connection.Execute(
                    "UPDATE presents SET taken_at = 0 WHERE viewer_id = @viewerId AND present_id = @present",
                    new { viewerId, present }
                );
                KeepCount(connection, viewerId);
            }
        );
        timer.Run(
            [Endpoint.GoldShopBuyProduct, Endpoint.EquipmentSell],
            () =>
            {
                Tidy(player);
                var before = EndpointProbes.Serials(player);
                timer.Time(player, Endpoint.GoldShopBuyProduct, new { product_id = Coat, use_item = 0 });
                int[] gained = [.. EndpointProbes.Serials(player).Except(before)];
                timer.Time(player, Endpoint.EquipmentSell, new { serial_ids = gained });
            }
        );
        timer.Run(
            [Endpoint.GuildSendChat],
            () => timer.Time(player, Endpoint.GuildSendChat, new { message = "Hello", guild_id = guild })
        );
        int token = 1_000_000;
        timer.Run(
            [Endpoint.QuestStart, Endpoint.QuestEnd],
            () =>
            {
                timer.Time(player, Endpoint.QuestStart, WorldBuilder.FirstQuestStart(token++));
                timer.Time(player, Endpoint.QuestEnd, WorldBuilder.FirstQuestEnd);
            }
        );
        Battle(timer, player);
    }

    /// <summary>
    /// Sells the newest pieces that the player holds beyond one short of his armoury's room, as quests and battles
    /// leave them, so that a present can be taken and a piece bought.
    /// </summary>
    static void Tidy(WireClient player)
    {
        var load = player.Ask(Endpoint.Load);
        int extra =
            load["user_equipments"]["serial_ids"].Ints.Count() - (load["user_info"]["max_equipment_num"].Int - 1);
        if (extra > 0)
            player.Ask(
                Endpoint.EquipmentSell,
                new { serial_ids = EndpointProbes.Serials(player).Order().TakeLast(extra).ToArray() }
            );
    }

    /// <summary>A free battle that he plays alone, from his room to its result, on his connection to the matching node.</summary>
    static void Battle(EndpointTimer timer, WireClient player)
    {
        var node = NodeClient.Connect(player).GetAwaiter().GetResult();
        try
        {
            EndpointProbes.Battle(timer, player, node);
        }
        finally
        {
            RoomsBenchmark.Leave(node).GetAwaiter().GetResult();
        }
    }
}
