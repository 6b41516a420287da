namespace Zeth.Game.MasterData.Records;

/// <summary>What the generator adds to a <see cref="FixedRecordAttribute"/> struct. Use it through <see cref="StructUtil"/>.</summary>
public interface IFixedRecord<T>
    where T : struct, IFixedRecord<T>
{
    static abstract int Size { get; }

    static abstract RecordField[] Fields { get; }

    static abstract T Zero { get; }

    static abstract T Read(ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Reads as <see cref="Read"/> does, into a value whose arrays of the right length are filled in place, so that a
    /// record read again and again allocates nothing. Whoever kept one of those arrays sees it change.
    /// </summary>
    static abstract void ReadInto(ReadOnlySpan<byte> bytes, ref T value);

    static abstract void Write(in T value, Span<byte> bytes);
}
