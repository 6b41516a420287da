namespace Zeth.Game.MasterData.Records;

/// <summary>Turns fixed records into bytes and back: table rows, content records and battle events.</summary>
public static class StructUtil
{
    public static int getSize<T>()
        where T : struct, IFixedRecord<T> => T.Size;

    /// <summary>The record that zero bytes read as: its texts are empty and its arrays zero-filled, never null.</summary>
    public static T Zero<T>()
        where T : struct, IFixedRecord<T> => T.Zero;

    /// <summary>Reads a record and moves past it. One that doesn't fit is logged, reads as zero and moves nothing.</summary>
    public static T getObject<T>(ReadOnlySpan<byte> bytes, ref int offset)
        where T : struct, IFixedRecord<T>
    {
        var start = offset;
        if (start < 0 || start > bytes.Length - T.Size)
            return ReportShort<T>(bytes.Length, start);
        offset = start + T.Size;
        return T.Read(bytes[start..]);
    }

    public static T getObject<T>(ReadOnlySpan<byte> bytes, int offset = 0)
        where T : struct, IFixedRecord<T> => getObject<T>(bytes, ref offset);

    /// <summary>As <see cref="getObject{T}(ReadOnlySpan{byte}, int)"/>, into a value whose arrays are reused.</summary>
    public static void getObject<T>(ReadOnlySpan<byte> bytes, ref T value)
        where T : struct, IFixedRecord<T>
    {
        if (bytes.Length < T.Size)
            value = ReportShort<T>(bytes.Length, 0);
        else
            T.ReadInto(bytes, ref value);
    }

    public static byte[] getBytes<T>(in T record)
        where T : struct, IFixedRecord<T>
    {
        var bytes = new byte[T.Size];
        T.Write(record, bytes);
        return bytes;
    }

    /// <summary>Reads the record at the start of <paramref name="bytes"/>, which must hold all of it.</summary>
    public static T Read<T>(ReadOnlySpan<byte> bytes)
        where T : struct, IFixedRecord<T> => T.Read(bytes);

    /// <summary>Writes the record at the start of <paramref name="bytes"/> without allocating, and gives its size.</summary>
    public static int Write<T>(in T record, Span<byte> bytes)
        where T : struct, IFixedRecord<T>
    {
        T.Write(record, bytes);
        return T.Size;
    }

    /// <summary>Whether the object carries the component; if so, its record's size is added to <paramref name="size"/>.</summary>
    public static bool hasComonnent<TComponent, TRecord>(SceneObject owner, ref int size)
        where TComponent : Component
        where TRecord : struct, IFixedRecord<TRecord>
    {
        if (owner.Get<TComponent>() is null)
            return false;
        size += TRecord.Size;
        return true;
    }

    static T ReportShort<T>(int length, int offset)
        where T : struct, IFixedRecord<T>
    {
        Log.Error($"{typeof(T).FullName} pointer to struct failed. param({length})<offset({offset})+size({T.Size})");
        return T.Zero;
    }
}
