using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Achievements;

/// <summary>One achievement that a player has unlocked, kept with the account.</summary>
[Table("game_achievements")]
sealed class GameAchievement : PlayerRow
{
    public string name { get; set; } = "";

    /// <summary>Seconds since 1970-01-01 UTC at which it was first unlocked.</summary>
    public long released_at { get; set; }
}
