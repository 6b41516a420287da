/*
 * Loads rows that pair a numeric id and a text key with a text value, then indexes the values both
 * ways, so that a lookup by either needs no scan.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Tuning;

[FixedRecord]
public partial struct parameter_constTable
{
    public uint id;

    [StringSize(256)]
    public string param;

    [StringSize(256)]
    public string key;
}

/// <summary>Named constants held as texts. A repeated key or id fails the load.</summary>
public sealed class ParameterConstMasterTable() : MasterTableBase<parameter_constTable>("table/parameter_const")
{
    public Dictionary<string, string> dicByKey { get; } = [];

    public Dictionary<uint, string> dicById { get; } = [];

    protected override void OnLoaded()
    {
        // Both are emptied first, or a second load would take the rows of the first for repeats
        // and throw.
        dicByKey.Clear();
        dicById.Clear();
        foreach (var row in All)
        {
            if (!dicByKey.TryAdd(row.key, row.param) || !dicById.TryAdd(row.id, row.param))
                throw new InvalidDataException(
                    $"{FilePath} holds the key {row.key} or the id {row.id} more than once."
                );
        }
    }
}
