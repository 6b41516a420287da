using System.Reflection;
using Zeth.AssetBuilder.Pipeline;
using Zeth.Testing;

namespace Zeth.AssetBuilder.Tests;

/// <summary>An asset build over sources that a test writes.</summary>
sealed class TestBuild : IDisposable
{
    public static readonly string Repository = typeof(TestBuild)
        .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == "RepositoryRoot")
        .Value!;

    readonly TemporaryFolder folder = new();
    readonly AssetStep[] steps;

    public TestBuild(params AssetStep[] steps)
    {
        this.steps = steps;
        Folders = new BuildFolders(folder["assets"], Path.Combine(Repository, "src"), folder["output"]);
    }

    public BuildFolders Folders { get; }

    /// <summary>Whether a missing source that a step requires is an error, as in a real build.</summary>
    public bool IsComplete { get; init; }

    public void Write(string path, string text)
    {
        string file = Path.Combine(Folders.Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void Delete(string path) => File.Delete(Path.Combine(Folders.Assets, path));

    /// <summary>Builds, and gives each error as "file(line): reason".</summary>
    public string[] Run() =>
        [
            .. new AssetBuild(Folders, steps) { NeedsEverySource = IsComplete }
                .Run()
                .Select(e => $"{e.Place}: {e.Reason}"),
        ];

    /// <summary>The compiled asset of a logical path.</summary>
    public byte[] Output(string path, string extension = AssetKinds.Data) =>
        File.ReadAllBytes(Path.Combine(Folders.Output, "loose", path + extension));

    /// <summary>The files in "loose", "builtin" or "download".</summary>
    public string[] Listing(string part) => [.. Frame.Folders.FilesIn(Path.Combine(Folders.Output, part)).Order()];

    public void Dispose() => folder.Dispose();
}
