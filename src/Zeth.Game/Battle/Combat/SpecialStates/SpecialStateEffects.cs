using Zeth.Game.MasterData;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure.SpecialStateData;

namespace Zeth.Game.Battle.Combat.SpecialStates;

/// <summary>The effect rows of each kind of special state and skin, read from the tables once and shared.</summary>
/// <remarks>Nobody writes to these lists, so that every state of a kind can hold the same ones.</remarks>
public static class SpecialStateEffects
{
    /// <summary>The rows, and the effects that they show.</summary>
    public readonly record struct Entry(List<special_state_effectTable> Rows, List<SpecialStateEffectData> Shown);

    /// <summary>By kind in the high half and skin in the low half.</summary>
    static readonly Dictionary<long, Entry> byKindAndSkin = [];

    static SpecialStateEffects() => Statics.ResetWith(byKindAndSkin.Clear);

    /// <summary>No effect, for a state that shows nothing.</summary>
    public static List<SpecialStateEffectData> None { get; } = [];

    public static Entry Of(int specialStateId, int skinId)
    {
        long key = ((long)specialStateId << 32) | (uint)skinId;
        if (byKindAndSkin.TryGetValue(key, out var entry))
            return entry;
        List<special_state_effectTable> rows = [];
        MasterDataAccessor.GetSpecialStateEffect().GetAll(specialStateId, rows, skinId);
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
        return byKindAndSkin[key] = new(rows, shown);
    }
}
