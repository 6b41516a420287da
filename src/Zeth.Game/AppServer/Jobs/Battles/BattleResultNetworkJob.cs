/*
 * Turns the final state of a battle into one flat map of single values and parallel lists. The
 * caller fills players, the two tallies and the battle's ids. Reading Keys then runs Each over
 * players once per list, in the same order, which is what keeps the lists aligned. Win, loss or
 * draw is not supplied by the caller but worked out from win_team and each player's team.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.AppServer.Jobs.Battles;

/// <summary>The authority's report of how a hosted battle ended. Entry i of every list is about the same player.</summary>
public sealed class BattleResultNetworkJob() : NetworkJob(ApiType.Type.MasterServerBattleResult)
{
    public readonly record struct Tally(int Barons, int Dragons, int Towers);

    public sealed record Player
    {
        public int ViewerId,
            CharacterId,
            Level,
            Kills,
            Deaths,
            Assists,
            MasterRuneId,
            ForceStones,
            Lane,
            PlayerIdx,
            SkinId;
        public string Name = "";
        public bool IsCpu;
        public TeamType Team;
        /// <summary>
        /// Keys reads entries 0, 1 and 2 of both arrays, so each needs at least three; a shorter
        /// one throws while the map is built.
        /// </summary>
        public required int[] Equipment,
            EquipmentSteps;
    }

    /// <summary>
    /// The values of win_list. A neutral win_team gives every player 2; otherwise a player whose
    /// Team equals win_team gets 1 and the rest 0. With two players, the first on the winning team,
    /// the list is [1, 0].
    /// </summary>
    const int Lost = 0,
        Won = 1,
        Drawn = 2;

    /// <summary>
    /// Sent twice, as room_id and as upid.
    /// </summary>
    public int room_id;
    public int team_id;
    public TeamType win_team = TeamType.TeamTypeNone;
    public int play_time;
    public int battle_master_id;
    public int battle_end_type;
    public int retry_count;

    /// <summary>How the reporter took part, as the connection's mode counts it.</summary>
    public required int user_player_mode;
    public IReadOnlyList<Player> players = [];
    /// <summary>
    /// Goes out under the team01 keys, and red under the team02 keys.
    /// </summary>
    public Tally blue;
    public Tally red;

    protected override WireMap Keys =>
        new()
        {
            ["room_id"] = room_id,
            ["team_id"] = team_id,
            ["win_team"] = (int)win_team,
            ["play_time"] = play_time,
            ["battle_master_id"] = battle_master_id,
            ["viewer_ids"] = Each(player => player.ViewerId),
            ["character_ids"] = Each(player => player.CharacterId),
            ["character_level_list"] = Each(player => player.Level),
            ["win_list"] = Each(player =>
                win_team == TeamType.TeamTypeNeutral ? Drawn
                : player.Team == win_team ? Won
                : Lost
            ),
            ["level_list"] = Each(player => player.Level),
            ["kill_count_list"] = Each(player => player.Kills),
            ["death_count_list"] = Each(player => player.Deaths),
            ["assist_count_list"] = Each(player => player.Assists),
            ["team_list"] = Each(player => (int)player.Team),
            ["eq1_list"] = Each(player => player.Equipment[0]),
            ["eq2_list"] = Each(player => player.Equipment[1]),
            ["eq3_list"] = Each(player => player.Equipment[2]),
            ["eq1_level_list"] = Each(player => player.EquipmentSteps[0]),
            ["eq2_level_list"] = Each(player => player.EquipmentSteps[1]),
            ["eq3_level_list"] = Each(player => player.EquipmentSteps[2]),
            ["master_rune_list"] = Each(player => player.MasterRuneId),
            ["is_cpu_list"] = Each(player => player.IsCpu ? 1 : 0),
            ["player_name_list"] = Each(player => player.Name),
            ["lane_list"] = Each(player => player.Lane),
            ["player_idx_list"] = Each(player => player.PlayerIdx),
            ["force_stone_list"] = Each(player => player.ForceStones),
            ["skin_id_list"] = Each(player => player.SkinId),
            ["team01_kill_baron_count"] = blue.Barons,
            ["team01_kill_dragon_count"] = blue.Dragons,
            ["team01_destroy_tower_count"] = blue.Towers,
            ["team02_kill_baron_count"] = red.Barons,
            ["team02_kill_dragon_count"] = red.Dragons,
            ["team02_destroy_tower_count"] = red.Towers,
            ["battle_end_type"] = battle_end_type,
            ["user_player_mode"] = user_player_mode,
            ["retry_count"] = retry_count,
            ["upid"] = room_id,
            ["sequence_id"] = 0,
        };

    /// <summary>
    /// Copies into a new array, empty when players is empty, so later changes to the list do not
    /// reach a map already built.
    /// </summary>
    T[] Each<T>(Func<Player, T> value) => [.. players.Select(value)];
}
