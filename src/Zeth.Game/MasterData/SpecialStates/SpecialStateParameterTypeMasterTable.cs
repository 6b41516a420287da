/*
 * Holds the raw rows from which the stat lookup is built, and discards that lookup on each load so
 * that it cannot keep answering from old rows.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.SpecialStates;

[FixedRecord]
public partial struct special_state_parameter_typeTable
{
    public uint special_state_id;
    public uint parameter_type;
    public uint is_percent;
    public uint is_negative;
    public uint calc_method;
}

/// <summary>The stat that a special state changes; read through <see cref="SpecialStateParameterType"/>.</summary>
public sealed class SpecialStateParameterTypeMasterTable()
    : MasterTableBase<special_state_parameter_typeTable>("table/special_state_parameter_type")
{
    /// <summary>
    /// On a first load there may be no instance yet, and then nothing is destroyed.
    /// </summary>
    protected override void OnLoaded() => SpecialStateParameterType.GetNullableInstance()?.Destroy();
}
