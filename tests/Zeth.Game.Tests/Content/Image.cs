/*
 * Builds binary test records: each setter writes at a byte offset and returns the same image, so
 * that calls chain, and Join lays records end to end. Bytes that no call sets stay zero, which
 * also ends a shorter text.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Zeth.Game.Tests.Content;

/// <summary>The bytes of one record, laid out by hand. It converts to a plain array.</summary>
sealed class Image(int size)
{
    readonly byte[] bytes = new byte[size];

    public Image Int(int offset, params int[] values) => Put(offset, MemoryMarshal.AsBytes(values.AsSpan()));

    public Image Float(int offset, params float[] values) => Put(offset, MemoryMarshal.AsBytes(values.AsSpan()));

    public Image Byte(int offset, params byte[] values) => Put(offset, values);

    public Image Text(int offset, string text) => Put(offset, Encoding.UTF8.GetBytes(text));

    public static byte[] Join(params Image[] records) => [.. records.SelectMany(record => record.bytes)];

    public static implicit operator byte[](Image image) => image.bytes;

    Image Put(int offset, ReadOnlySpan<byte> value)
    {
        // Throws if the value runs past the record, so a wrong offset fails here.
        value.CopyTo(bytes.AsSpan(offset));
        return this;
    }
}
