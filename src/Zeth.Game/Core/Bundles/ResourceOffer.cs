namespace Zeth.Game.Core.Bundles;

/// <summary>The folder that the asset build makes for the resource server: each file under its hash, a list, a version.</summary>
public static class ResourceOffer
{
    /// <summary>One line for each file: content hash, logical name and size, separated by commas.</summary>
    public const string ListFileName = "resources.txt";

    /// <summary>A positive decimal number that changes with the list.</summary>
    public const string VersionFileName = "version.txt";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "download");
}
