using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Multiplayer;

/// <summary>The room or battle that a player is in. A player who is in none has no row.</summary>
[Table("battle_statuses")]
sealed class BattleStatus : PlayerRow
{
    public const int Preparing = 1;
    public const int InBattle = 2;
    public const int BattleOver = 3;
    public const int NeverStarted = 4;

    /// <summary>The battle was under way when the server stopped; it was given back at the next start.</summary>
    public const int EndedByRestart = 5;

    public int battle_master_id { get; set; }
    public int team_building_room_id { get; set; }
    public int battle_room_id { get; set; }
    public int user_status { get; set; }
    public int disconnect { get; set; }

    public static BattleStatus Of(Call call) => call.One<BattleStatus>() ?? new() { viewer_id = call.ViewerId };
}
