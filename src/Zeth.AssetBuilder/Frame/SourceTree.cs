using System.Collections.Concurrent;
using System.Text;
using Zeth.Game.Core.Bundles;

namespace Zeth.AssetBuilder.Frame;

/// <summary>The assets folder as one build sees it: each file is read once. Paths are relative, with slashes.</summary>
sealed class SourceTree(string root)
{
    readonly ConcurrentDictionary<string, byte[]> contents = [];
    readonly ConcurrentDictionary<string, string> stamps = [];

    public SortedSet<string> Files { get; } = new(Folders.FilesIn(root), StringComparer.Ordinal);

    /// <summary>Names that start with an underscore mark what sources share; it is not compiled by itself.</summary>
    public static bool IsShared(string path) => path.Contains("/_", StringComparison.Ordinal);

    public IEnumerable<string> FilesIn(string folder) => Files.GetViewBetween(folder + "/", folder + "/\uFFFF");

    public byte[] Read(string path) => contents.GetOrAdd(path, _ => File.ReadAllBytes(Path.Combine(root, path)));

    /// <summary>Changes with a file's content or, for a folder, with the list of its files.</summary>
    public string StampOf(string path) =>
        stamps.GetOrAdd(
            path,
            _ =>
                BundleData.Hash(
                    Files.Contains(path) ? [1, .. Read(path)] : Encoding.UTF8.GetBytes(string.Join('\n', FilesIn(path)))
                )
        );
}
