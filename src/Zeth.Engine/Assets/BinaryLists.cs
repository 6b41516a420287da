/*
 * Turns values and lists into the bytes of asset files and back. ToBytes and Parse run a callback
 * on a writer or reader over memory, and the callback uses the extension methods here, which store
 * a list as a 32-bit count followed by its items. Nothing in the bytes names a field or a type, so
 * reading must ask for the same types in the same order as writing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zeth.Engine.Assets;

/// <summary>Plain values and counted lists in the files of compiled assets.</summary>
static class BinaryLists
{
    public static byte[] ToBytes(Action<BinaryWriter> write)
    {
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
            write(writer);
        // Disposing of the writer has flushed it and closed the stream, but ToArray still works on
        // a closed MemoryStream.
        return bytes.ToArray();
    }

    public static T Parse<T>(this AssetFile file, Func<BinaryReader, T> read) => Parse(file.Bytes, read);

    public static T Parse<T>(byte[] bytes, Func<BinaryReader, T> read)
    {
        // A stream that ends early and a constructor that refuses a value both leave here as
        // InvalidDataException, which AssetKinds.Decode logs.
        try
        {
            return read(new BinaryReader(new MemoryStream(bytes)));
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or FormatException)
        {
            throw new InvalidDataException("The file is damaged.", exception);
        }
    }

    extension(BinaryWriter writer)
    {
        public void WriteValue<T>(T value)
            where T : unmanaged => writer.Write(MemoryMarshal.AsBytes([value]));

        public void WriteValues<T>(ReadOnlySpan<T> values)
            where T : unmanaged
        {
            writer.Write(values.Length);
            writer.Write(MemoryMarshal.AsBytes(values));
        }

        public void WriteList<T>(IReadOnlyCollection<T> items, Action<T> write)
        {
            writer.Write(items.Count);
            foreach (var item in items)
                write(item);
        }
    }

    extension(BinaryReader reader)
    {
        // ReadBytes gives fewer bytes at the end of the stream; MemoryMarshal.Read then throws an
        // ArgumentException, which Parse handles.
        public T ReadValue<T>()
            where T : unmanaged => MemoryMarshal.Read<T>(reader.ReadBytes(Unsafe.SizeOf<T>()));

        public T[] ReadValues<T>()
            where T : unmanaged
        {
            var values = new T[ReadCount(reader)];
            reader.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
            return values;
        }

        // A plain loop: the sequence helpers' copies for each kind of item would be compiled when a start first loads one.
        public T[] ReadList<T>(Func<T> read)
        {
            var items = new T[ReadCount(reader)];
            for (int i = 0; i < items.Length; i++)
                items[i] = read();
            return items;
        }
    }

    /// <summary>
    /// The cast turns a negative count into a huge one: -1 becomes 4294967295 and fails the same
    /// test as a count above the file's length. Callers allocate only after this check.
    /// </summary>
    static int ReadCount(BinaryReader reader) =>
        reader.ReadInt32() is var count && (uint)count <= reader.BaseStream.Length
            ? count
            : throw new EndOfStreamException();
}
