using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Collection;

/// <summary>A rune recommended for a character.</summary>
[FixedRecord]
public partial struct rune_recommendTable
{
    public uint id;
    public uint character_id;

    /// <summary>The <see cref="RuneCategory"/> of the slots to fill; 0 for the master rune.</summary>
    public uint rune_category;
    public uint priority;
    public uint rune_id;
}

/// <summary>The runes recommended for each character.</summary>
public sealed class RuneRecommendMasterTable() : KeyedTable<long, rune_recommendTable>("table/rune_recommend")
{
    protected override long KeyOf(rune_recommendTable row) => row.id;

    RowIndex<long, rune_recommendTable> ByCharacter => field ??= IndexBy(row => (long)row.character_id);

    public bool Get(int id, out rune_recommendTable result) => Index.Last(id, out result);

    public void GetCharacterRunes(int characterId, List<rune_recommendTable> list) =>
        ByCharacter.Append(characterId, list);

    protected override void OnLoaded() => Index.RefuseDuplicates();
}
