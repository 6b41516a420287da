/*
 * Fills a large world once for each test and asks how the stores would run the server's own
 * statements over it: the search for near rooms and players, and the removal of old battles, chat
 * and players' rows. A test hands QueryPlans a statement, its parameters and the tables concerned,
 * and the check is of the plan rather than of the rows found. Statements that differ between
 * stores are passed as functions of the dialect, the others as plain text. The parameters are
 * picked to fit the filled numbers, so a change to a fill may call for a change to them.
 */
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Rooms;
using Zeth.Server.Storage;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// The near searches and the removal of old play read by index in a world of thousands of rooms, players online and
/// rows of play, after the stores have gathered what the tables hold.
/// </summary>
public sealed class GrowthPlanTests : IDisposable
{
    /// <summary>
    /// Must stay below 10,000: the members and the invited players take their ids from 10000 + n,
    /// 20000 + n and 30000 + n, and with more rows these ranges would run into one another.
    /// </summary>
    const int Rows = 3_000;

    readonly QueryPlans plans = new QueryPlans()
        .Accounts(Rows)
        .Fill(
            Rows,
            // One room of the mode each, a hundred metres apart along a line, led by its creator with two members.
            $"""
            INSERT INTO team_rooms (room_id, battle_master_id, battle_type, creator_id, created_at, capacity, limit_type,
              status, place_x, place_y, is_entered)
            SELECT n, 1, 2, n, n, 5, 0, {(int)MultiRoomStatus.MultiRoomStatusOPEN}, n * 100.0, 0.0, 1 FROM numbers
            """
        )
        .Fill(
            Rows,
            """
            INSERT INTO room_places (room_id, capacity, place_index, viewer_id, is_leader, seat)
            SELECT n, 5, 0, n, 1, '' FROM numbers UNION ALL SELECT n, 5, 1, 10000 + n, 0, '' FROM numbers
            UNION ALL SELECT n, 5, 2, 20000 + n, 0, '' FROM numbers
            """
        )
        .Fill(
            Rows,
            // Each room has invited a player of its own, none of them the seeker.
            """
            INSERT INTO room_invitations (room_id, invitee_id, inviter_id, team, invited_at)
            SELECT n, 30000 + n, n, 0, n FROM numbers
            """
        )
        .Fill(
            Rows,
            """
            INSERT INTO node_presences (viewer_id, server_id, connection_id, x, y)
            SELECT n, 0, n, n * 100.0, 0.0 FROM numbers
            """
        )
        .Fill(
            Rows,
            """
            INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
              created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
              team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
            SELECT n, n, 1, 0, 0, 600, n * 1000, '1', '1', 0, 0, 0, 0, 0, 0 FROM numbers
            """
        )
        .Fill(
            Rows,
            // Two lines a battle.
            """
            INSERT INTO battle_history_players
            SELECT n, k.k, n, 0, 'player', k.k, 1, 1001, 0, 9, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0
            FROM numbers CROSS JOIN (SELECT 0 AS k UNION ALL SELECT 1) AS k
            """
        )
        .Fill(
            Rows,
            """
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, taken_at)
            SELECT n, k.k, 1, 0, 1, n, CASE WHEN k.k = 1 THEN 0 ELSE n + k.k END
            FROM numbers CROSS JOIN (SELECT 1 AS k UNION ALL SELECT 2 UNION ALL SELECT 3) AS k
            """
        )
        .Fill(Rows, "INSERT INTO gold_shop_purchases SELECT n, 1, 501, n FROM numbers")
        .Fill(Rows, "INSERT INTO gacha_draws SELECT n, 2, n % 30, 1 FROM numbers")
        .Fill(Rows, "INSERT INTO equipment_sales SELECT n, 1, 0, n FROM numbers")
        .Fill(
            Rows,
            """
            INSERT INTO guilds (guild_id, guild_name, guild_comment, approve_type, master_viewer_id, created_at, guild_rate)
            SELECT n, 'guild ' || n, '', 0, n, n, 0 FROM numbers
            """
        )
        // Five lines a guild.
        .Fill(
            5 * Rows,
            $"""
            INSERT INTO guild_chat (id, guild_id, viewer_id, message, created_at)
            SELECT n, (n - 1) % {Rows} + 1, (n - 1) % {Rows} + 1, 'line', n FROM numbers
            """
        )
        .Analyze();

    public void Dispose() => plans.Dispose();

    [Fact]
    public void The_near_room_search_starts_from_the_rooms_by_place_and_finds_each_leader_by_key()
    {
        // With rooms 100 metres apart, 1,000 metres to either side of x = 150,000 takes in rooms
        // 1490 to 1510: 21 of 3,000. A plan that reads all the rooms is thus plainly the worse
        // one. The seeker, player 1, leads a room far outside that range.
        var tab = BATTLE_ROOM_SEARCH_TYPE.BATTLE_ROOM_SEARDCH_TYPE_NEAR;
        // The statement is built from this flag, so each of its two forms has a plan of its own to
        // check.
        foreach (bool duels in new[] { false, true })
            // Each store as it runs the statement, in its own dialect's join order.
            plans.AssertIndexed(
                dialect =>
                    (
                        RoomStore.SearchStatement(dialect, tab, duels),
                        new
                        {
                            viewerId = 1,
                            battleMasterId = 1,
                            expired = 0L,
                            Open = (int)MultiRoomStatus.MultiRoomStatusOPEN,
                            Duel = (int)MultiBattleType.MultiBattleTypeOneOnOneBattle,
                            ToAll = 0,
                            ToFriends = 1,
                            ToGuild = 2,
                            x = 150_000.0,
                            y = 0.0,
                            near = 1_000.0,
                            most = RoomStore.MostFound,
                        }
                    ),
                ["team_rooms", "room_places", "room_invitations", "accounts"]
            );
    }

    [Fact]
    public void The_near_players_are_read_from_the_places_of_those_online()
    {
        // Players stand at the same places as the rooms, so the range again holds 21 of the 3,000
        // online. The cap is the room search's own constant, so the test follows it if it changes.
        plans.AssertIndexed(
            InvitationEndpoints.NearPlayers,
            new
            {
                x = 150_000.0,
                y = 0.0,
                near = 1_000.0,
                viewerId = 1,
                most = RoomStore.MostFound,
            },
            ["node_presences", "room_places", "locations"]
        );
    }

    [Fact]
    public void The_removal_reaches_old_battles_by_their_age_and_a_players_rows_by_his_key()
    {
        // Battle n was made at n * 1000, so a bound of 50,000 leaves only about the first fifty
        // battles as old, and "most" caps how many of them one round takes.
        plans.AssertIndexed(
            dialect => (Pruner.ExpiredBattles(dialect), new { before = 50_000L, most = 20 }),
            ["battle_histories"]
        );
        // BattleRemovals gives a pair, one statement for the lines and one for the battles. The
        // loop checks each by itself, against the same two tables.
        foreach (bool lines in new[] { true, false })
            plans.AssertIndexed(
                dialect =>
                {
                    // Built anew for each dialect, as is the list of ids, because both take the
                    // form that the store at hand reads.
                    var (ofLines, ofBattles) = Pruner.BattleRemovals(dialect);
                    return (lines ? ofLines : ofBattles, new { ids = dialect.IdList([5, 6, 7]) });
                },
                ["battle_histories", "battle_history_players"]
            );
        // Battles 5, 6 and 7 have two lines each, so six lines are all that this count has to
        // touch before they are removed.
        plans.AssertIndexed(
            dialect =>
                (
                    Zeth.Server.Multiplayer.WinCounting.AddedBeforeRemoval(dialect),
                    new { ids = dialect.IdList([5, 6, 7]) }
                ),
            ["battle_histories", "battle_history_players", "accounts"]
        );
        // The lines of the battles named, never those of every account still to be counted.
        plans.AssertSearchedFirstBy(
            dialect =>
                (
                    Zeth.Server.Multiplayer.WinCounting.AddedBeforeRemoval(dialect),
                    new { ids = dialect.IdList([5, 6, 7]) }
                ),
            "battle_history_players",
            "line",
            "history_id"
        );
        // The same claim serves players and guilds, each with its own key and its own named
        // cursor. Skipping 199 keys reaches the 200th, which agrees with the batches of 200 used
        // below.
        foreach (var (table, key) in new[] { ("accounts", "viewer_id"), ("guilds", "guild_id") })
            plans.AssertIndexed(
                Pruner.ClaimOf(table, key),
                new { cursor = table == "accounts" ? "players" : "guilds", skip = 199 },
                [table]
            );
        // Guilds 1,001 to 1,200 make one batch of 200. Each has five lines, more than the two
        // shown, so every guild in the batch has older lines beyond those.
        plans.AssertIndexed(
            dialect =>
                (
                    Pruner.OldChat(dialect),
                    new
                    {
                        after = 1_000,
                        last = 1_200,
                        batch = 200,
                        shown = 2,
                    }
                ),
            ["guild_chat", "guilds"]
        );
        // The quest plays' statement has the same shape by the same kind of key; a blob column takes no literal that both
        // stores read, so they are not filled here.
        foreach (string statement in Pruner.PlayerStatements.Where(statement => !statement.Contains("quest_plays")))
            plans.AssertIndexed(
                statement,
                new
                {
                    after = 1_000,
                    last = 1_200,
                    batch = 200,
                    retried = 1_100L,
                    today = 20,
                    presents = 1,
                    purchases = 1,
                },
                ["presents", "gold_shop_purchases", "gacha_draws", "equipment_sales", "accounts"]
            );
    }
}
