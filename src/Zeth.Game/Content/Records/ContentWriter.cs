using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Records;

/// <summary>Lays records back to back into a content file whose length is known beforehand.</summary>
public sealed class ContentWriter(int length)
{
    int offset;

    public byte[] Bytes { get; } = new byte[length];

    /// <summary>Appends a record and gives its size.</summary>
    public int AddByte<T>(in T record)
        where T : struct, IFixedRecord<T>
    {
        var size = StructUtil.Write(in record, Bytes.AsSpan(offset));
        offset += size;
        return size;
    }

    public static void Save(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        Log.Info("save bytes file -> " + path);
    }
}
