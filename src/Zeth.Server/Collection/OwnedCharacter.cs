using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Collection;

/// <summary>A champion that a player owns.</summary>
[Table("characters")]
sealed class OwnedCharacter : PlayerRow
{
    public int character_id { get; set; }
    public int level { get; set; } = 1;
    public int exp { get; set; }
    public int limit_break { get; set; }

    /// <summary>The skin that it wears.</summary>
    public int skin_id { get; set; }

    /// <summary>Adds a champion that the player lacks, with its default skin.</summary>
    public static void Grant(Transaction db, int viewerId, int characterId)
    {
        db.Put(new OwnedCharacter { viewer_id = viewerId, character_id = characterId });
        db.Put(
            new OwnedSkin
            {
                viewer_id = viewerId,
                character_id = characterId,
                is_looked = 1,
            }
        );
    }
}
