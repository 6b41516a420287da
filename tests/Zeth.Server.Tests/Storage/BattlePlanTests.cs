using Zeth.Server.Multiplayer;

namespace Zeth.Server.Tests.Storage;

/// <summary>A player's wins and a battle room's players are read by their keys in a world of many of each.</summary>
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
        .Analyze();

    public void Dispose() => plans.Dispose();

    [Fact]
    public void A_players_wins_are_read_by_his_key()
    {
        plans.AssertIndexed(WinCount.Kept, new { ViewerId = 17 }, ["battle_wins"]);
    }

    [Fact]
    public void The_players_of_a_battle_room_are_counted_by_the_rooms_index()
    {
        plans.AssertIndexed(BattleEndpoints.PlayersOfRoom, new { battle_room_id = 100_017 }, ["battle_statuses"]);
    }
}
