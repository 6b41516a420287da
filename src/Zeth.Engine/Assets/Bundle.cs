using System.IO.Compression;
using System.Security.Cryptography;

namespace Zeth.Engine.Assets;

/// <summary>Compiled assets delivered as one file: a zip archive behind its own SHA-256.</summary>
public sealed class Bundle
{
    const int DigestSize = SHA256.HashSizeInBytes;

    /// <summary>Fixed, so that the same assets always pack to the same bytes.</summary>
    static readonly DateTime EntryDate = new(2000, 1, 1);

    static readonly List<Bundle> open = [];

    readonly AssetCache cache = new();
    ZipArchive? archive;

    static Bundle() => Statics.ResetWith(open.Clear);

    Bundle(ZipArchive archive) => this.archive = archive;

    /// <summary>Where a bundle keeps the resource of a logical path.</summary>
    public static string AssetPathOf(string logicalPath, string extension) =>
        $"Assets/Resources/{logicalPath}{extension}";

    public static byte[] Pack(IEnumerable<(string AssetPath, byte[] Bytes)> assets)
    {
        var packed = new MemoryStream();
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var (assetPath, bytes) in assets)
            {
                var entry = archive.CreateEntry(assetPath);
                entry.LastWriteTime = EntryDate;
                using var content = entry.Open();
                content.Write(bytes);
            }
        }
        var body = packed.ToArray();
        return [.. SHA256.HashData(body), .. body];
    }

    /// <summary>Opens a bundle that goes on using <paramref name="bytes"/>; none when they are damaged.</summary>
    public static Bundle? Open(byte[] bytes)
    {
        if (bytes.Length <= DigestSize || !bytes.StartsWith(SHA256.HashData(bytes.AsSpan(DigestSize))))
            return null;
        try
        {
            var bundle = new Bundle(new ZipArchive(new MemoryStream(bytes, DigestSize, bytes.Length - DigestSize)));
            open.Add(bundle);
            return bundle;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// The bytes of one asset of a bundle, without opening it: nothing is shared, so any thread may call it. None
    /// when the bundle is damaged or lacks the asset.
    /// </summary>
    public static byte[]? ReadAsset(byte[] bytes, string assetPath)
    {
        if (bytes.Length <= DigestSize || !bytes.StartsWith(SHA256.HashData(bytes.AsSpan(DigestSize))))
            return null;
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes, DigestSize, bytes.Length - DigestSize));
            return archive.GetEntry(assetPath) is { } entry ? Extract(entry) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The asset at a full path; none when the bundle lacks it or is unloaded.</summary>
    public T? Load<T>(string assetPath)
        where T : class => AssetKinds.As<T>(cache.Find(assetPath) ?? Decode(assetPath));

    /// <summary>Closes the bundle. What was loaded from it stays usable, unless it is disposed of too.</summary>
    public void Unload(bool disposeAssets = false)
    {
        if (disposeAssets)
        {
            foreach (var asset in cache.Assets.OfType<IDisposable>())
                asset.Dispose();
        }
        cache.Clear();
        archive?.Dispose();
        archive = null;
        open.Remove(this);
    }

    internal static void ReleaseAssets() => open.ForEach(bundle => bundle.cache.Release());

    object? Decode(string assetPath) =>
        archive?.GetEntry(assetPath) is { } entry
            ? cache.Keep(assetPath, AssetKinds.Decode(assetPath, () => Extract(entry), FindNeighbour))
            : null;

    static byte[] Extract(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var content = entry.Open();
        content.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Whoever opens a bundle opens those it depends on first, so a reference is among the open ones.</summary>
    static object? FindNeighbour(string logicalPath) =>
        open.SelectMany(
                _ => AssetKinds.Extensions,
                (bundle, kind) => bundle.Load<object>(AssetPathOf(logicalPath, kind))
            )
            .FirstOrDefault(asset => asset is not null)
        ?? Resources.Find<object>(logicalPath);
}
