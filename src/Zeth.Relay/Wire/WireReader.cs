using System.Buffers.Binary;
using System.Text;

namespace Zeth.Relay.Wire;

/// <summary>Reads a message that may come from anybody: a read past the end fails the whole message, never throws.</summary>
ref struct WireReader(ReadOnlySpan<byte> data)
{
    /// <summary>More entries than this in one table or list make the message junk.</summary>
    public const int MaxCount = 256;

    ReadOnlySpan<byte> rest = data;

    public bool Failed { get; private set; }

    /// <summary>True when everything was read and nothing is left over.</summary>
    public readonly bool IsComplete => !Failed && rest.IsEmpty;

    public void Fail() => Failed = true;

    public byte ReadByte() => Take(1) is [var value] ? value : (byte)0;

    public bool ReadBool() => ReadByte() != 0;

    public int ReadInt() => Take(4) is { Length: 4 } bytes ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : 0;

    public long ReadLong() => Take(8) is { Length: 8 } bytes ? BinaryPrimitives.ReadInt64LittleEndian(bytes) : 0;

    public double ReadDouble() => Take(8) is { Length: 8 } bytes ? BinaryPrimitives.ReadDoubleLittleEndian(bytes) : 0;

    /// <summary>A count of at most <see cref="MaxCount"/>.</summary>
    public int ReadCount()
    {
        int count = ReadUShort();
        if (count > MaxCount)
            Failed = true;
        return Failed ? 0 : count;
    }

    public string ReadString()
    {
        var bytes = Take(ReadUShort());
        if (Failed)
            return "";
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Failed = true;
            return "";
        }
    }

    public ReadOnlySpan<byte> ReadBlock() => Take(ReadInt());

    /// <summary>Whatever is left, which ends the message.</summary>
    public ReadOnlySpan<byte> ReadRest()
    {
        var all = rest;
        rest = default;
        return Failed ? default : all;
    }

    ushort ReadUShort() => Take(2) is { Length: 2 } bytes ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : (ushort)0;

    ReadOnlySpan<byte> Take(int length)
    {
        if (Failed || length < 0 || length > rest.Length)
        {
            Failed = true;
            return default;
        }
        var taken = rest[..length];
        rest = rest[length..];
        return taken;
    }
}
