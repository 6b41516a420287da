using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.LoginBonus;

/// <summary>A player's place on one login bonus.</summary>
[Table("login_bonus_progress")]
sealed class LoginBonusProgress : PlayerRow
{
    public int login_bonus_id { get; set; }

    /// <summary>The last day stamped, from 1.</summary>
    public int step { get; set; }

    /// <summary>The server's local date of that stamp, as a day number.</summary>
    public int day { get; set; }
}
