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

    /// <summary>
    /// Whether the caller's champion may wear the skin: the default look, 0, is every champion's, whether or not its
    /// row was granted.
    /// </summary>
    public static bool MayWear(Call call, int characterId, int skinId) =>
        skinId == 0 || call.Get(new OwnedSkin { character_id = characterId, skin_id = skinId }) is not null;
}
