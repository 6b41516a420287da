namespace Zeth.AssetBuilder.Pipeline;

/// <summary>Where a build reads and writes.</summary>
/// <param name="Repository">The folder that holds assets/ and src/.</param>
/// <param name="Output">The folder that gets builtin/, download/ and loose/.</param>
sealed record BuildFolders(string Repository, string Output)
{
    public string Assets => Path.Combine(Repository, "assets");
    public string Code => Path.Combine(Repository, "src");
    public string Cache => Output + ".cache";
}
