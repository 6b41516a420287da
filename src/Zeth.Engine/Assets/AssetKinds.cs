namespace Zeth.Engine.Assets;

/// <summary>The kinds of compiled asset. A resource's file is its logical path plus its kind's extension.</summary>
public static class AssetKinds
{
    public const string Data = ".bytes";
    public const string Picture = ".picture";
    public const string Effect = ".effect";
    public const string Model = ".model";
    public const string Material = ".material";

    static readonly Dictionary<string, Func<AssetFile, object>> decoders = new()
    {
        [Data] = file => new DataAsset(file.Bytes),
        [Picture] = PictureFile.Read,
        [Effect] = EffectFile.Read,
        [Model] = ModelFile.Read,
        [Material] = MaterialFile.Read,
    };

    public static IEnumerable<string> Extensions => decoders.Keys;

    /// <summary>An asset as the type asked for, or none. A picture serves as a sprite and as a texture.</summary>
    public static T? As<T>(object? asset)
        where T : class => asset as T ?? (asset as Sprite)?.Texture as T;

    /// <summary>Decodes a file by its extension; one that cannot be read is logged and gives none.</summary>
    internal static object? Decode(string path, Func<byte[]> read, Func<string, object?> findNeighbour)
    {
        try
        {
            var decode =
                decoders.GetValueOrDefault(Path.GetExtension(path))
                ?? throw new InvalidDataException("No kind of asset has this extension.");
            return decode(new AssetFile(path, read(), findNeighbour));
        }
        catch (Exception exception) when (exception is InvalidDataException || AtomicFile.IsDiskError(exception))
        {
            Log.Error($"The resource {path} cannot be read.", exception);
            return null;
        }
    }
}
