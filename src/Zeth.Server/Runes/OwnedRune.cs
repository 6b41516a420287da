using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Runes;

/// <summary>A rune that a player owns, with whether the player has seen it yet.</summary>
[Table("runes")]
sealed class OwnedRune : PlayerRow
{
    public int rune_id { get; set; }
    public int is_looked { get; set; }

    /// <summary>Gives a rune that the player lacks, unseen; gives whether it was new.</summary>
    public static bool Grant(Transaction db, int viewerId, int runeId)
    {
        if (db.AllOf<OwnedRune>(viewerId).Exists(owned => owned.rune_id == runeId))
            return false;
        db.Put(new OwnedRune { viewer_id = viewerId, rune_id = runeId });
        return true;
    }
}
