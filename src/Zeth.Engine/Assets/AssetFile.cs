namespace Zeth.Engine.Assets;

/// <summary>A compiled asset on its way to being decoded.</summary>
public sealed class AssetFile(string path, byte[] bytes, Func<string, object?> findNeighbour)
{
    /// <summary>The last part of the logical path.</summary>
    public string Name => Path.GetFileNameWithoutExtension(path);

    public byte[] Bytes => bytes;

    /// <summary>
    /// Loads a resource that this one refers to, from where this one came. Call it while decoding:
    /// later the other's bundle may be closed.
    /// </summary>
    public T? Load<T>(string logicalPath)
        where T : class => Resources.Expect(AssetKinds.As<T>(findNeighbour(logicalPath)), logicalPath);
}
