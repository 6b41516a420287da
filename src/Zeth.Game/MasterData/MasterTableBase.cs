using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData;

/// <summary>The rows of one table in file order. They never change; a load replaces the array.</summary>
public abstract class MasterTableBase<T> : MasterTable
    where T : struct, IFixedRecord<T>
{
    protected MasterTableBase(string filePath = "")
        : base(filePath) => decodeRows = Decode;

    // No initialiser and no setter: whatever a load calls is compiled once for every row type, at start-up.
    T[]? loaded;

    public T[] All => loaded ?? [];

    public T[] mastersArray => All;

    public sealed override int Length => All.Length;

    public sealed override RecordLayout Layout => RecordLayout.Of<T>();

    public T[] FindAll(Predicate<T> condition) => Array.FindAll(All, condition);

    protected RowIndex<TKey, T> IndexBy<TKey>(Func<T, TKey> keyOf)
        where TKey : notnull => new(this, keyOf);

    void Decode(ReadOnlySpan<byte> rows)
    {
        var size = T.Size;
        var decoded = new T[rows.Length / size];
        for (var i = 0; i < decoded.Length; i++)
            decoded[i] = T.Read(rows.Slice(i * size, size));
        loaded = decoded;
    }
}
