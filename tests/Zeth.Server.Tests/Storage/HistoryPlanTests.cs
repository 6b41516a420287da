/*
 * Checks that the statements behind a player's battle history go by index, and where order matters
 * take it from the index too. The world has two kinds of lines: those of battles above 500 are
 * numbered in player_battles, and those up to 500 are not, so both the numbered and the unnumbered
 * reading have rows to plan for. The tests use player 17 throughout and look at plans, not at the
 * rows returned.
 */
using Zeth.Server.History;
using Zeth.Server.Matching;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// A page of a player's battles, his count, his battles of a day, and the battle he asks to play again, read their own
/// few battles however long his history is; the numbering of lines that an earlier version wrote reads its own few.
/// </summary>
public sealed class HistoryPlanTests : IDisposable
{
    /// <summary>
    /// Ten lines a battle make 30,000 lines, shared by 300 players at 100 each.
    /// </summary>
    const int Battles = 3_000;

    readonly QueryPlans plans = new QueryPlans()
        .Accounts(Battles)
        .Fill(
            Battles,
            """
            INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
              created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
              team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
            SELECT n, n, 1, 600000000 + n, 0, 600, n * 1000, '1', '1', 0, 0, 0, 0, 0, 0 FROM numbers
            """
        )
        .Fill(
            Battles,
            // Ten lines a battle, among a tenth of the players: each has a hundred battles behind him.
            """
            INSERT INTO battle_history_players (history_id, player_idx, viewer_id, is_cpu, player_name, team, win,
              character_id, skin_id, level, lane, kill_count, death_count, assist_count, eq_1, eq_2, eq_3, eq_1_level,
              eq_2_level, eq_3_level, master_rune)
            SELECT n, p.p, (n * 10 + p.p) % 300 + 1, 0, 'player', p.p / 5, 0, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0
            FROM numbers CROSS JOIN (SELECT 0 AS p UNION ALL SELECT 1 UNION ALL SELECT 2 UNION ALL SELECT 3
              UNION ALL SELECT 4 UNION ALL SELECT 5 UNION ALL SELECT 6 UNION ALL SELECT 7 UNION ALL SELECT 8
              UNION ALL SELECT 9) AS p
            """
        )
        // The numbers of the first 2,500 battles' lines: the rest are as an earlier version left them.
        .Fill(
            1,
            """
            INSERT INTO player_battles (viewer_id, sequence, history_id, player_idx, battle_master_id, win, created_at)
            SELECT line.viewer_id, ROW_NUMBER() OVER (PARTITION BY line.viewer_id ORDER BY line.history_id),
              line.history_id, line.player_idx, battle.battle_master_id, line.win, battle.created_at
            FROM battle_history_players line JOIN battle_histories battle ON battle.id = line.history_id
            WHERE line.history_id > 500
            """
        )
        .Analyze();

    public void Dispose() => plans.Dispose();

    [Fact]
    public void A_deep_page_of_a_players_battles_starts_at_its_place_by_his_numbers_key()
    {
        // Sequences grow with the battle's id, so 20 lies among the oldest of his 83 numbered
        // battles: a page that starts there must not walk through the newer ones first.
        var page = new
        {
            ViewerId = 17,
            PerPage = 10,
            top = 20L,
        };
        plans.AssertIndexed(
            HistoryEndpoints.Page,
            page,
            ["player_battles", "battle_history_players", "battle_histories"]
        );
        // Asked apart from the index check, since a plan can find his rows by index and still sort
        // them all before it takes ten.
        plans.AssertOrderedByIndex(HistoryEndpoints.Page, page);
    }

    [Fact]
    public void A_players_count_and_his_lines_still_to_number_are_found_at_the_ends_of_his_keys()
    {
        plans.AssertIndexed(PlayerBattles.Ends, new { ViewerId = 17 }, ["player_battles"]);
        plans.AssertOrderedByIndex(PlayerBattles.Ends, new { ViewerId = 17 });
        // Player 17 has 20 lines in battles under 600, the last in battle 571, out of his 100.
        plans.AssertIndexed(PlayerBattles.Unnumbered, new { ViewerId = 17, under = 600L }, ["battle_history_players"]);
        plans.AssertIndexed(
            PlayerBattles.Numberable,
            new
            {
                ViewerId = 17,
                under = 600L,
                since = 0L,
            },
            ["battle_history_players", "battle_histories"]
        );
        plans.AssertOrderedByIndex(
            PlayerBattles.Numberable,
            new
            {
                ViewerId = 17,
                under = 600L,
                since = 0L,
            }
        );
        // 3,001 is one past the last battle filled, as for a battle that has just ended.
        plans.AssertIndexed(
            PlayerBattles.Next,
            new
            {
                viewerId = 17,
                historyId = 3_001L,
                playerIdx = 0,
                battleMasterId = 1,
                win = 1,
                createdAt = 0L,
            },
            ["player_battles"]
        );
    }

    [Fact]
    public void The_next_old_lines_of_a_player_are_numbered_by_the_index_of_his_lines()
    {
        // His lowest sequence is 1, which "below" repeats, and the number of lines in a round
        // comes from PlayerBattles itself.
        plans.AssertIndexed(
            PlayerBattles.NumberOlder,
            new
            {
                ViewerId = 17,
                below = 1L,
                under = 600L,
                most = PlayerBattles.Chunk,
                since = 0L,
            },
            ["battle_history_players", "battle_histories"]
        );
    }

    [Fact]
    public void A_players_battles_of_a_kind_and_outcome_on_a_day_are_counted_by_the_index_of_his_days()
    {
        // The span is 86,400 seconds, one day, and covers battles 1000 to 1086, of which player 17
        // fought 1021, 1051 and 1081. Every filled battle has the same kind and outcome, so only
        // the day narrows the search.
        plans.AssertIndexed(
            PlayerBattles.OfDay,
            new
            {
                ViewerId = 17,
                BattleMasterId = 1,
                outcome = 0,
                From = 1_000_000L,
                To = 1_086_400L,
            },
            ["player_battles"]
        );
    }

    [Fact]
    public void A_page_of_a_player_whose_lines_are_still_to_number_is_read_in_the_order_of_his_lines_index()
    {
        // This page counts from the start by "skip" rather than from a sequence, since unnumbered
        // lines have none to start at.
        var page = new
        {
            ViewerId = 17,
            PerPage = 10,
            skip = 0L,
        };
        plans.AssertIndexed(HistoryEndpoints.PageBeforeNumbers, page, ["battle_history_players", "battle_histories"]);
        plans.AssertOrderedByIndex(HistoryEndpoints.PageBeforeNumbers, page);
    }

    [Fact]
    public void The_battle_a_player_asks_to_play_again_is_found_by_its_team_room()
    {
        // Battle n has team room 600000000 + n, so this value names battle 17 alone.
        plans.AssertIndexed(
            MatchingEndpoints.LastBattle,
            new { last = 600_000_017L, ViewerId = 17 },
            ["battle_history_players", "battle_histories"]
        );
    }
}
