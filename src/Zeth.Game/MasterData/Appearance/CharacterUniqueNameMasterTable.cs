using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Appearance;

/// <summary>A name of its own that a character can bear.</summary>
[FixedRecord]
public partial struct character_unique_nameTable
{
    public uint id;

    [StringSize(256)]
    public string unique_name;
}

/// <summary>The unique names, by id.</summary>
public sealed class CharacterUniqueNameMasterTable()
    : KeyedTable<long, character_unique_nameTable>("table/character_unique_name")
{
    protected override long KeyOf(character_unique_nameTable row) => row.id;

    public bool Get(int nameId, out character_unique_nameTable result) => Index.Last(nameId, out result);
}
