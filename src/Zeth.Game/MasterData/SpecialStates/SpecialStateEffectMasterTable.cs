using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.SpecialStates;

[FixedRecord]
public partial struct special_state_effectTable
{
    public int id;
    public int special_state_id;
    public int base_type;
    public float height_offset;

    [StringSize(256)]
    public string bone_name;

    [StringSize(256)]
    public string path;
    public uint sound_id;
    public uint stop_sound_id;

    /// <summary>-1 for every skin.</summary>
    public int only_skin_id;
}

/// <summary>The effects and sounds shown on the holder of a special state.</summary>
public sealed class SpecialStateEffectMasterTable()
    : KeyedTable<int, special_state_effectTable>("table/special_state_effect")
{
    protected override int KeyOf(special_state_effectTable row) => row.special_state_id;

    public const int EverySkin = -1;

    /// <summary>Every kind of state that has rows, with its rows.</summary>
    public IReadOnlyDictionary<int, special_state_effectTable[]> ByKind => Index.Groups;

    public void GetAll(int id, List<special_state_effectTable> ret, int skinId)
    {
        foreach (var row in Index[id])
        {
            if (row.only_skin_id == EverySkin || row.only_skin_id == skinId)
                ret.Add(row);
        }
    }
}
