using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Players;

/// <summary>The battle controls that follow a player from device to device; 1 is on.</summary>
[Table("controls")]
sealed class Controls : PlayerRow
{
    public int is_manual_target { get; set; }
    public int is_landscape_mode { get; set; }
}
