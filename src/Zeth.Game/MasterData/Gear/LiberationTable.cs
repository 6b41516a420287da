using System.Collections.Concurrent;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gear;

/// <summary>A table whose rows belong to one equipment at one liberation step.</summary>
public abstract class LiberationTable<T> : KeyedTable<int, T>
    where T : struct, IFixedRecord<T>
{
    readonly Func<int, Dictionary<int, T[]>> stepsOf;

    // The cache with the rows that it was made from; a load replaces the rows. Checked here rather than emptied by a
    // load, whose override on this generic type would be compiled at every start-up. Many threads may read it at once.
    Cache? cache;

    protected LiberationTable(string filePath, Func<T, int> stepOf)
        : base(filePath) =>
        stepsOf = equipmentId =>
            Index[equipmentId].GroupBy(stepOf).ToDictionary(step => step.Key, step => step.ToArray());

    /// <summary>The equipment's rows by step, the steps in the order of their first rows.</summary>
    public IReadOnlyDictionary<int, T[]> GetAll(int equipment_id)
    {
        var current = Volatile.Read(ref cache);
        var rows = All;
        if (current?.Rows != rows)
            Volatile.Write(ref cache, current = new(rows));
        return current.Steps.GetOrAdd(equipment_id, stepsOf);
    }

    public T[]? GetListByLiberation(int equipment_id, int liberation) =>
        GetAll(equipment_id).GetValueOrDefault(liberation);

    sealed class Cache(T[] rows)
    {
        public readonly T[] Rows = rows;
        public readonly ConcurrentDictionary<int, Dictionary<int, T[]>> Steps = new();
    }
}
