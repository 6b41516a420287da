/*
 * Builds a relay message in one growing buffer: Begin empties it and writes the op byte, the Put
 * methods append fields, and Written gives what has been written so far. Numbers are little-endian
 * and nothing marks a field's type, so the reading side must take the fields in the order in which
 * they were put.
 */
using System.Buffers.Binary;
using System.Text;
using LiteNetLib.Utils;

namespace Zeth.Relay.Wire;

/// <summary>Builds one relay message; the counterpart of <see cref="WireReader"/>.</summary>
sealed class WireWriter
{
    public NetDataWriter Data { get; } = new(autoResize: true, initialSize: 256);

    public ReadOnlySpan<byte> Written => Data.AsReadOnlySpan();

    public WireWriter Begin(RelayOp op)
    {
        Data.Reset();
        Data.Put((byte)op);
        return this;
    }

    public void Put(byte value) => Data.Put(value);

    public void Put(bool value) => Data.Put((byte)(value ? 1 : 0));

    public void Put(int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        Data.Put(bytes);
    }

    public void Put(long value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        Data.Put(bytes);
    }

    public void Put(double value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteDoubleLittleEndian(bytes, value);
        Data.Put(bytes);
    }

    public void PutCount(int count)
    {
        // Checked before the cast to ushort, which would wrap without a word: -1 would travel as
        // 65535.
        if (count is < 0 or > WireReader.MaxCount)
            throw new ArgumentOutOfRangeException(
                nameof(count),
                count,
                $"At most {WireReader.MaxCount} entries travel."
            );
        PutUShort((ushort)count);
    }

    public void Put(string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        // The prefix counts UTF-8 bytes, not characters: "é" is one character but travels as
        // length 2 and two bytes.
        if (bytes.Length > ushort.MaxValue)
            throw new ArgumentException("The text is too long to travel.", nameof(value));
        PutUShort((ushort)bytes.Length);
        Data.Put(bytes);
    }

    public void PutBlock(ReadOnlySpan<byte> bytes)
    {
        Put(bytes.Length);
        Data.Put(bytes);
    }

    /// <summary>
    /// No length goes before these bytes, so only the end of the message can mark theirs: nothing
    /// may be put after them.
    /// </summary>
    public void PutRest(ReadOnlySpan<byte> bytes) => Data.Put(bytes);

    void PutUShort(ushort value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, value);
        Data.Put(bytes);
    }
}
