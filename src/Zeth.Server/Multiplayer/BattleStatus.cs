using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Multiplayer;

/// <summary>The room or battle that a player is in, by the codes that the game reads. A player who is in none has no row.</summary>
[Table("battle_statuses")]
sealed class BattleStatus : PlayerRow
{
    public const int Preparing = UserMultiStatus.Preparing;
    public const int InBattle = UserMultiStatus.InBattle;
    public const int BattleOver = UserMultiStatus.BattleFinished;
    public const int NeverStarted = UserMultiStatus.BattleNeverStarted;
    public const int EndedByRestart = UserMultiStatus.EndedByRestart;
    public const int EndedWithItsServer = UserMultiStatus.EndedWithItsServer;
    public const int EndedWithTheGame = UserMultiStatus.EndedWithTheGame;

    public int battle_master_id { get; set; }
    public int team_building_room_id { get; set; }
    public int battle_room_id { get; set; }
    public int user_status { get; set; }
    public int disconnect { get; set; }

    /// <summary>1 once the player's game has been given the news that a stop ended the battle.</summary>
    public int stop_told { get; set; }

    public static BattleStatus Of(Call call) => call.One<BattleStatus>() ?? new() { viewer_id = call.ViewerId };
}
