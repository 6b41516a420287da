using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData;

/// <summary>A table that is looked up by one key; a key of several columns is a <see cref="TableKey"/>.</summary>
public abstract class KeyedTable<TKey, T>(string filePath) : MasterTableBase<T>(filePath)
    where TKey : notnull
    where T : struct, IFixedRecord<T>
{
    protected RowIndex<TKey, T> Index => field ??= IndexBy(KeyOf);

    /// <summary>Builds the index now, for a table that is first read in the middle of a battle.</summary>
    public void IndexAhead() => _ = Index.Groups;

    /// <summary>
    /// The row's key. An override rather than a delegate handed to the constructor, so that making a table makes no
    /// delegate: whatever a first load makes is made once for every table, at start-up.
    /// </summary>
    protected abstract TKey KeyOf(T row);
}
