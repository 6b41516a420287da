using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zeth.Game.Core.Bundles;

namespace Zeth.AssetBuilder.Pipeline;

/// <summary>What one build leaves to the next: the result of each job, and compiled bytes by their hash.</summary>
sealed partial class BuildCache
{
    readonly string indexFile;
    readonly string contentFolder;
    readonly Dictionary<string, JobResult> earlier;
    readonly ConcurrentDictionary<string, JobResult> current = [];

    public BuildCache(string folder)
    {
        indexFile = Path.Combine(folder, "jobs.json");
        contentFolder = Directory.CreateDirectory(Path.Combine(folder, "content")).FullName;
        earlier = ReadIndex(indexFile);
    }

    /// <summary>The last result of a job, if it was made by the same recipe and its bytes are still here.</summary>
    public JobResult? Find(string job, string recipe) =>
        earlier.GetValueOrDefault(job) is { } result
        && result.Recipe == recipe
        && result.Assets.All(asset => File.Exists(PathOf(asset.Hash)))
            ? result
            : null;

    public void Keep(string job, JobResult result) => current[job] = result;

    public string Store(byte[] bytes)
    {
        string hash = BundleData.Hash(bytes);
        if (!File.Exists(PathOf(hash)))
        {
            // Two jobs may store the same bytes at once, and a killed build must leave no half file under a hash.
            string temporary = PathOf(Path.GetRandomFileName());
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, PathOf(hash), overwrite: true);
        }
        return hash;
    }

    public byte[] Read(string hash) => File.ReadAllBytes(PathOf(hash));

    public string PathOf(string hash) => Path.Combine(contentFolder, hash);

    /// <summary>Saves the results that were kept and drops the bytes that none of them has.</summary>
    public void Save()
    {
        AtomicFile.Write(indexFile, JsonSerializer.SerializeToUtf8Bytes(new(current), Shapes.Default.Index));
        var needed = current.Values.SelectMany(result => result.Assets).Select(asset => asset.Hash);
        foreach (string stale in Folders.FilesIn(contentFolder).Except(needed).ToList())
            File.Delete(PathOf(stale));
    }

    static Dictionary<string, JobResult> ReadIndex(string file)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(file), Shapes.Default.Index) ?? [];
        }
        catch (Exception exception) when (exception is JsonException or FileNotFoundException)
        {
            return [];
        }
    }

    [JsonSerializable(typeof(Dictionary<string, JobResult>), TypeInfoPropertyName = "Index")]
    sealed partial class Shapes : JsonSerializerContext;
}
