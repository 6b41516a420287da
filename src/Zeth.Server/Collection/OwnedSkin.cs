using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Collection;

/// <summary>A skin that a player owns.</summary>
[Table("skins")]
sealed class OwnedSkin : PlayerRow
{
    public int character_id { get; set; }
    public int skin_id { get; set; }

    /// <summary>1 once the player has seen it.</summary>
    public int is_looked { get; set; }
}
