using Zeth.Game.MasterData;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure.SpecialStateData;

namespace Zeth.Game.Battle.Combat.SpecialStates;

/// <summary>The effect rows of each kind of special state and skin, read from the tables once and shared.</summary>
/// <remarks>
/// Nobody writes to these lists, so that every state of a kind can hold the same ones. Every kind's entries are made
/// together at the first look-up, so that a kind or skin met for the first time in the middle of a battle finds its
/// entry ready rather than allocating one.
/// </remarks>
public static class SpecialStateEffects
{
    /// <summary>Stands for any skin that no row of the kind names.</summary>
    const int AnySkin = int.MinValue;

    /// <summary>The rows, and the effects that they show.</summary>
    public readonly record struct Entry(List<special_state_effectTable> Rows, List<SpecialStateEffectData> Shown);

    /// <summary>By kind in the high half and skin in the low half.</summary>
    static readonly Dictionary<long, Entry> byKindAndSkin = [];

    static readonly Entry empty = new([], []);

    static bool made;

    static SpecialStateEffects() =>
        Statics.ResetWith(() =>
        {
            byKindAndSkin.Clear();
            made = false;
        });

    /// <summary>No effect, for a state that shows nothing.</summary>
    public static List<SpecialStateEffectData> None { get; } = [];

    public static Entry Of(int specialStateId, int skinId)
    {
        if (!made)
            MakeAll();
        return
            byKindAndSkin.TryGetValue(Key(specialStateId, skinId), out var entry)
            || byKindAndSkin.TryGetValue(Key(specialStateId, AnySkin), out entry)
            ? entry
            : empty;
    }

    static long Key(int specialStateId, int skinId) => ((long)specialStateId << 32) | (uint)skinId;

    /// <summary>For each kind, the rows of every skin, and those of each skin that a row names.</summary>
    static void MakeAll()
    {
        var table = MasterDataAccessor.GetSpecialStateEffect();
        foreach (var (kind, rows) in table.ByKind)
        {
            Add(table, kind, AnySkin);
            foreach (var row in rows)
            {
                if (row.only_skin_id != SpecialStateEffectMasterTable.EverySkin)
                    Add(table, kind, row.only_skin_id);
            }
        }
        made = true;
    }

    static void Add(SpecialStateEffectMasterTable table, int kind, int skinId)
    {
        if (byKindAndSkin.ContainsKey(Key(kind, skinId)))
            return;
        List<special_state_effectTable> rows = [];
        table.GetAll(kind, rows, skinId);
        List<SpecialStateEffectData> shown = new(rows.Count);
        foreach (var row in rows)
            shown.Add(
                new(
                    row.bone_name,
                    row.path,
                    (SpecialStateEffectBaseType)row.base_type,
                    row.height_offset,
                    (int)row.sound_id,
                    (int)row.stop_sound_id
                )
            );
        byKindAndSkin[Key(kind, skinId)] = new(rows, shown);
    }
}
