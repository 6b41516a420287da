using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.MasterData.Gear;

[FixedRecord]
public partial struct rune_parameterTable
{
    public int id;
    public int rune_id;

    /// <summary>The row counts from this in-battle level on.</summary>
    public int force_level;
    public int parameter_type;
    public float param;
    public int percent;
}

/// <summary>The stat bonuses of each rune.</summary>
public sealed class RuneParameterMasterTable()
    : RuneLevelTable<rune_parameterTable>("table/rune_parameter", row => row.force_level)
{
    protected override int KeyOf(rune_parameterTable row) => row.rune_id;

    /// <summary>Adds the rune's bonuses at the first and the last level to the totals, and lists the stats that it has from the first.</summary>
    public bool GetParameters(
        int rune_id,
        List<int> parameterTypeList,
        Dictionary<int, float> minParameterDict,
        Dictionary<int, float> maxParameterDict
    )
    {
        List<rune_parameterTable>? rows = null;
        if (!Get(rune_id, GlobalConstPVP.maxForceLevel, ref rows))
            return false;

        foreach (var row in rows)
        {
            // The stat is a one-byte enumeration, so only the low byte of the column counts.
            int stat = (byte)row.parameter_type;
            maxParameterDict[stat] = maxParameterDict.GetValueOrDefault(stat) + row.param;
            if (row.force_level != 1)
                continue;
            minParameterDict[stat] = minParameterDict.GetValueOrDefault(stat) + row.param;
            if (!parameterTypeList.Contains(stat))
                parameterTypeList.Add(stat);
        }
        return true;
    }

    /// <summary>Sums the runes in order, and stops with false at the first that has no bonus.</summary>
    public bool GetParametersOfRunes(
        IEnumerable<int> rune_idList,
        List<int> parameterTypeList,
        Dictionary<int, float> minParameterDict,
        Dictionary<int, float> maxParameterDict
    ) => rune_idList.All(rune => GetParameters(rune, parameterTypeList, minParameterDict, maxParameterDict));
}
