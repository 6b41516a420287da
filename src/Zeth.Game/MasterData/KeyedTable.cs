using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData;

/// <summary>A table that is looked up by one key; a key of several columns is a <see cref="TableKey"/>.</summary>
public abstract class KeyedTable<TKey, T>(string filePath, Func<T, TKey> keyOf) : MasterTableBase<T>(filePath)
    where TKey : notnull
    where T : struct, IFixedRecord<T>
{
    protected RowIndex<TKey, T> Index => field ??= IndexBy(keyOf);
}
