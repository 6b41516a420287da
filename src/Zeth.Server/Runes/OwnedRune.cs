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
        var rune = new OwnedRune { viewer_id = viewerId, rune_id = runeId };
        if (db.Get(rune) is not null)
            return false;
        db.Put(rune);
        return true;
    }
}
