using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>The effect and sound of a character's death; offsets are right, up and forward from the unit.</summary>
[FixedRecord]
public partial struct character_death_effectTable
{
    public uint id;
    public uint character_id;
    public uint skin_id;

    [StringSize(256)]
    public string effect;
    public float offset_x;
    public float offset_y;
    public float offset_z;
    public float effect_delay;
    public uint sound_id;
    public float sound_delay;
}

/// <summary>What each character shows when it dies, whatever its skin.</summary>
public sealed class CharacterDeathEffectTable()
    : KeyedTable<long, character_death_effectTable>("table/character_death_effect")
{
    protected override long KeyOf(character_death_effectTable row) => row.character_id;

    public bool Get(int characterId, ref character_death_effectTable result) => Index.First(characterId, ref result);
}
