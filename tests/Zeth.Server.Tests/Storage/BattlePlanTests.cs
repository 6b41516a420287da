using Zeth.Server.Multiplayer;

namespace Zeth.Server.Tests.Storage;

/// <summary>A player's wins, with his old lines while they are still to be counted, and a battle room's players are read by their keys in a world of many of each.</summary>
public sealed class BattlePlanTests : IDisposable
{
    const int Players = 3_000;

    readonly QueryPlans plans = new QueryPlans()
        .Accounts(Players)
        .Fill(Players, "INSERT INTO battle_wins SELECT n, 2, n % 40 FROM numbers")
        .Fill(Players, "INSERT INTO battle_wins SELECT n, 3, n % 7 FROM numbers")
        // Ten players a room.
        .Fill(
            Players,
            """
            INSERT INTO battle_statuses (viewer_id, battle_master_id, team_building_room_id, battle_room_id, user_status,
              disconnect)
            SELECT n, 2, n / 10, 100000 + n / 10, 2, 0 FROM numbers
            """
        )
        // A world whose old wins are still being counted, with a battle a player.
        .Fill(
            Players,
            """
            INSERT INTO battle_histories (id, room_id, battle_master_id, team_building_room_id, win_team, play_time,
              created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count,
              team01_destroy_tower_count, team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
            SELECT n, n, 2 + n % 2, 0, 0, 600, n, '1', '1', 0, 0, 0, 0, 0, 0 FROM numbers
            """
        )
        .Fill(
            Players,
            "INSERT INTO battle_history_players SELECT n, 0, n, 0, 'a', 0, n % 2, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 FROM numbers"
        )
        .Fill(1, $"INSERT INTO win_counting SELECT 0, {Players} FROM numbers")
        .Analyze();

    public void Dispose() => plans.Dispose();

    [Fact]
    public void A_players_wins_are_read_by_his_key()
    {
        plans.AssertIndexed(WinCount.Kept, new { ViewerId = 17 }, ["battle_wins"]);
        plans.AssertIndexed(
            WinCounting.Uncounted,
            new { ViewerId = 17 },
            ["battle_history_players", "battle_histories"]
        );
    }

    /// <summary>
    /// The cursor of the count bounds his lines in their index, so that once his account is counted, or no count is under
    /// way, the bound is none and not one of his lines is read: a veteran's history is hundreds.
    /// </summary>
    [Fact]
    public void A_players_uncounted_wins_reach_his_lines_only_below_the_counts_cursor()
    {
        plans.AssertSearchedBy(
            _ => (WinCounting.Uncounted, new { ViewerId = 17 }),
            "line",
            ["viewer_id", "history_id"]
        );
    }

    [Fact]
    public void The_players_of_a_battle_room_are_counted_by_the_rooms_index()
    {
        plans.AssertIndexed(BattleEndpoints.PlayersOfRoom, new { battle_room_id = 100_017 }, ["battle_statuses"]);
    }
}
