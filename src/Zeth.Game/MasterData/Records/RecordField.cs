using System.Globalization;
using System.Runtime.InteropServices;

namespace Zeth.Game.MasterData.Records;

/// <summary>One field of a record and the bytes that it takes.</summary>
public sealed record RecordField(string Name, FieldKind Kind, int Offset, int Width)
{
    /// <summary>
    /// Stores a table cell in this field of <paramref name="record"/>. False when it is not stored as written:
    /// a number that doesn't parse becomes 0, and a text that doesn't fit is cut.
    /// </summary>
    public bool TryStore(string cell, Span<byte> record)
    {
        var bytes = record.Slice(Offset, Width);
        return Kind switch
        {
            FieldKind.Int32 => TryStore<int>(cell, NumberStyles.Integer, bytes),
            FieldKind.UInt32 => TryStore<uint>(cell, NumberStyles.Integer, bytes),
            FieldKind.Float32 => TryStore<float>(cell, NumberStyles.Float, bytes),
            FieldKind.Text => FixedText.Write(cell, bytes),
            _ => throw new NotSupportedException($"{Name} is a {Kind} field, which no table cell can hold."),
        };
    }

    static bool TryStore<T>(string cell, NumberStyles styles, Span<byte> bytes)
        where T : struct, INumber<T>
    {
        var parsed = T.TryParse(cell, styles, CultureInfo.InvariantCulture, out var value) && T.IsFinite(value);
        MemoryMarshal.Write(bytes, parsed ? value : T.Zero);
        return parsed;
    }
}
