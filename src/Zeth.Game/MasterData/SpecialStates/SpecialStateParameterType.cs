/*
 * Turns the rows of the special state parameter type table into a dictionary keyed by special
 * state id, with raw numbers converted to enums and booleans. The constructor reads the whole
 * table once, so that table must be loaded before the first use.
 */
using Zeth.Game.Core;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.MasterData.SpecialStates;

/// <summary>Which stat each stat-changing special state changes, and how. It is built anew after its table loads.</summary>
public sealed class SpecialStateParameterType : ZethSingleton<SpecialStateParameterType>
{
    public readonly record struct Data(
        ParameterType type,
        bool isPercent,
        bool isNegative,
        ParameterCalcMethod calcMethod
    );

    public SpecialStateParameterType()
    {
        foreach (var row in MasterDataAccessor.GetSpecialStateParameterTypeMasterTable().All)
        {
            // The indexer lets a later row replace an earlier one of the same id, where Add would
            // throw. A flag is true only at exactly 1.
            data[(int)row.special_state_id] = new(
                (ParameterType)row.parameter_type,
                row.is_percent == 1,
                row.is_negative == 1,
                (ParameterCalcMethod)row.calc_method
            );
        }
    }

    public Dictionary<int, Data> data { get; } = [];
}
