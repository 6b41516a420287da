namespace Zeth.Game.MasterData.Records;

/// <summary>What the generator adds to a <see cref="FixedRecordAttribute"/> struct. Use it through <see cref="StructUtil"/>.</summary>
public interface IFixedRecord<T>
    where T : struct, IFixedRecord<T>
{
    static abstract int Size { get; }

    static abstract RecordField[] Fields { get; }

    static abstract T Zero { get; }

    static abstract T Read(ReadOnlySpan<byte> bytes);

    static abstract void Write(in T value, Span<byte> bytes);
}
