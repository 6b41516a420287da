using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gear;

/// <summary>A table whose rows belong to one equipment at one liberation step.</summary>
public abstract class LiberationTable<T>(string filePath, Func<T, int> stepOf) : KeyedTable<int, T>(filePath)
    where T : struct, IFixedRecord<T>
{
    readonly Dictionary<int, Dictionary<int, T[]>> tmpCache = [];

    // The rows that the cache was made from; a load replaces them. Checked here rather than emptied by a load, whose
    // override on this generic type would be compiled at every start-up.
    T[]? cachedRows;

    /// <summary>The equipment's rows by step, the steps in the order of their first rows.</summary>
    public IReadOnlyDictionary<int, T[]> GetAll(int equipment_id)
    {
        if (cachedRows != All)
        {
            tmpCache.Clear();
            cachedRows = All;
        }
        if (!tmpCache.TryGetValue(equipment_id, out var steps))
            tmpCache[equipment_id] = steps = Index[equipment_id]
                .GroupBy(stepOf)
                .ToDictionary(step => step.Key, step => step.ToArray());
        return steps;
    }

    public T[]? GetListByLiberation(int equipment_id, int liberation) =>
        GetAll(equipment_id).GetValueOrDefault(liberation);
}
