namespace Zeth.AssetBuilder.Pipeline;

/// <summary>Where a build reads and writes.</summary>
/// <param name="Code">The src folder, whose files tell when a slow step must run again.</param>
/// <param name="Output">The folder that gets builtin/, download/, server/ and loose/.</param>
sealed record BuildFolders(string Assets, string Code, string Output)
{
    public string Cache => Output + ".cache";
}
