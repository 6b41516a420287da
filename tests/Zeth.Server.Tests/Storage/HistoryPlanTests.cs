using Zeth.Server.History;
using Zeth.Server.Matching;

namespace Zeth.Server.Tests.Storage;

/// <summary>A page of a player's battles, and the battle he asks to play again, read their own few battles however long his history is.</summary>
public sealed class HistoryPlanTests : IDisposable
{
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
        .Analyze();

    public void Dispose() => plans.Dispose();

    [Fact]
    public void A_page_of_a_players_battles_is_read_in_the_order_of_his_lines_index()
    {
        var page = new
        {
            ViewerId = 17,
            PerPage = 10,
            skip = 0L,
        };
        plans.AssertIndexed(HistoryEndpoints.Page, page, ["battle_history_players", "battle_histories"]);
        plans.AssertOrderedByIndex(HistoryEndpoints.Page, page);
    }

    [Fact]
    public void The_battle_a_player_asks_to_play_again_is_found_by_its_team_room()
    {
        plans.AssertIndexed(
            MatchingEndpoints.LastBattle,
            new { last = 600_000_017L, ViewerId = 17 },
            ["battle_history_players", "battle_histories"]
        );
    }
}
