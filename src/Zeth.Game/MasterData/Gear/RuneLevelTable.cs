using System.Diagnostics.CodeAnalysis;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gear;

/// <summary>A table whose rows belong to one rune and count from some in-battle level on.</summary>
public abstract class RuneLevelTable<T>(string filePath, Func<T, int> levelOf) : KeyedTable<int, T>(filePath)
    where T : struct, IFixedRecord<T>
{
    // Made at the first loan, so that a load compiles none of its code.
    List<T>? resultForRent;

    /// <summary>
    /// Replaces the list's contents with the rune's rows up to the level. A caller without a list is lent one,
    /// which is good until the next such call.
    /// </summary>
    public bool Get(int rune_id, int force_level, [NotNull] ref List<T>? result)
    {
        result ??= resultForRent ??= [];
        return Get(rune_id, force_level, result);
    }

    /// <summary>Replaces the list's contents with the rune's rows up to the level.</summary>
    public bool Get(int rune_id, int force_level, List<T> result)
    {
        result.Clear();
        foreach (var row in Index[rune_id])
        {
            if (levelOf(row) <= force_level)
                result.Add(row);
        }
        return result.Count > 0;
    }
}
