using System.Buffers.Binary;

namespace Zeth.Game.BattleNet.Replay;

/// <summary>A read position over a replay file; a read past the end moves to the end and fails.</summary>
ref struct ReplayReader(ReadOnlySpan<byte> bytes)
{
    readonly ReadOnlySpan<byte> bytes = bytes;
    int position;

    public readonly bool EndReached => position >= bytes.Length;

    /// <summary>Also true for a negative length, which no part of a replay has.</summary>
    public readonly bool WouldOverrun(int length) => length < 0 || length > bytes.Length - position;

    public void Skip(int length) => position += length;

    /// <summary>The bytes, or none and the end when there are not enough.</summary>
    public bool TryRead(int length, out ReadOnlySpan<byte> read)
    {
        if (WouldOverrun(length))
        {
            position = bytes.Length;
            read = default;
            return false;
        }
        read = bytes.Slice(position, length);
        position += length;
        return true;
    }

    /// <summary>0 when the read fails.</summary>
    public int ReadInt() => TryRead(4, out var read) ? BinaryPrimitives.ReadInt32LittleEndian(read) : 0;
}
