using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Multiplayer;

/// <summary>How a player has fared in online battles.</summary>
[Table("battle_records")]
sealed class BattleRecord : PlayerRow
{
    public int wins { get; set; }
    public int losses { get; set; }
    public int draws { get; set; }

    public static BattleRecord Of(Call call) => call.One<BattleRecord>() ?? new() { viewer_id = call.ViewerId };
}
