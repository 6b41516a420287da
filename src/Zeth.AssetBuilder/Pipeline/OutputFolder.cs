using Zeth.Game.Core.Bundles;

namespace Zeth.AssetBuilder.Pipeline;

/// <summary>Makes the output folder hold exactly the wanted files, touching only those that differ.</summary>
static class OutputFolder
{
    /// <param name="wanted">The hash of each file, by its path in the folder.</param>
    public static void Update(string folder, Dictionary<string, string> wanted, BuildCache cache)
    {
        foreach (string stale in Folders.FilesIn(folder).Except(wanted.Keys).ToList())
            File.Delete(Path.Combine(folder, stale));

        Parallel.ForEach(
            wanted,
            file =>
            {
                string path = Path.Combine(folder, file.Key);
                if (File.Exists(path) && BundleData.Hash(File.ReadAllBytes(path)) == file.Value)
                    return;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.Copy(cache.PathOf(file.Value), path, overwrite: true);
            }
        );
    }
}
