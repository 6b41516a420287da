using Zeth.Server.Relay;

namespace Zeth.Scenarios.Online;

/// <summary>Battles that a test puts on the server as matching would, and their players' entries.</summary>
static class OnlineBattle
{
    const int ThreeOnThreeRow = 4;
    const int ThreeOnThreeType = 7;
    const int Champion = 1002;

    public static BattleSetup ThreeOnThree(int room, params Dictionary<string, object>[] users) =>
        new(room, TeamId: 3, ThreeOnThreeRow, ThreeOnThreeType, users);

    /// <param name="human">False for a computer player, which needs no account.</param>
    public static Dictionary<string, object> User(int viewerId, int team, int slot, bool human = true) =>
        new()
        {
            ["viewer_id"] = viewerId,
            ["player_type"] = human ? 1 : 0,
            ["player_idx"] = slot,
            ["team"] = team,
            ["champion_id"] = Champion,
            ["champion_lv"] = 1,
            ["equipment_id_1"] = 101,
            ["equipment_id_2"] = 102,
            ["equipment_id_3"] = 103,
            ["player_name"] = $"player {viewerId}",
            ["lane"] = 0,
            ["skin_id"] = 0,
            ["is_manual_target"] = 0,
        };
}
