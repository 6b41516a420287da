using System.ComponentModel.DataAnnotations.Schema;
using System.Globalization;

namespace Zeth.Server.Runes;

/// <summary>The runes on one champion of a player: ten slots of each category and the master slot, 0 for empty.</summary>
[Table("rune_set_ups")]
sealed class RuneSetUp : PlayerRow
{
    public const int SlotsPerCategory = 10;

    public int character_id { get; set; }
    public string attack_rune_ids { get; set; } = Empty;
    public string defense_rune_ids { get; set; } = Empty;
    public string speciality_rune_ids { get; set; } = Empty;
    public int master_rune_id { get; set; }

    static readonly string Empty = Join(new int[SlotsPerCategory]);

    // Methods rather than properties: every property of a row is a column.
    public int[] Attack() => Split(attack_rune_ids);

    public int[] Defense() => Split(defense_rune_ids);

    public int[] Speciality() => Split(speciality_rune_ids);

    public static string Join(IEnumerable<int> ids) =>
        string.Join(',', ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));

    static int[] Split(string ids) => [.. ids.Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture))];

    /// <summary>The stored set-up of a champion, or an empty one for a champion that has none yet.</summary>
    public static RuneSetUp Of(List<RuneSetUp> stored, int characterId) =>
        stored.Find(setUp => setUp.character_id == characterId) ?? new RuneSetUp { character_id = characterId };

    /// <summary>As <see cref="Of(List{RuneSetUp}, int)"/> for one champion, read by its key.</summary>
    public static RuneSetUp Of(Transaction db, int viewerId, int characterId)
    {
        var key = new RuneSetUp { viewer_id = viewerId, character_id = characterId };
        return db.Get(key) ?? key;
    }

    /// <summary>The set-up as the load, the rune requests and the battle's team information send it.</summary>
    public object Wire() =>
        new
        {
            character_id,
            attack_rune_ids = Attack(),
            defense_rune_ids = Defense(),
            speciality_rune_ids = Speciality(),
            master_rune_id,
        };
}
