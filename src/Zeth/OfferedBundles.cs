using System.Globalization;
using Zeth.Game.Boot.Download;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Storage;

namespace Zeth;

/// <summary>
/// Stores the bundles that the resource server offers in a data folder, as a download would, so that a process that
/// never downloads (the authority of an online battle) loads the same bundles as every player.
/// </summary>
static class OfferedBundles
{
    /// <summary>Links each offered file under its stored name, falling back to a copy, and writes the dictionary.</summary>
    /// <returns>The resource version and the number of files.</returns>
    /// <exception cref="InvalidDataException">The offer's list or version cannot be read.</exception>
    public static (int Version, int Files) Install(string offerFolder, string dataFolder)
    {
        string versionText = File.ReadAllText(Path.Combine(offerFolder, ResourceOffer.VersionFileName)).Trim();
        if (!int.TryParse(versionText, NumberStyles.None, CultureInfo.InvariantCulture, out int version))
            throw new InvalidDataException($"The offered resource version \"{versionText}\" is not a number.");
        var list = File.ReadAllBytes(Path.Combine(offerFolder, ResourceOffer.ListFileName));
        var files =
            ResourceList.Read(list, version, (_, _) => true)
            ?? throw new InvalidDataException("The list of offered resources cannot be read.");

        string folder = FileUtil.ResourcesPathIn(dataFolder);
        Directory.CreateDirectory(folder);
        foreach (var file in files)
            Place(
                Path.GetFullPath(Path.Combine(offerFolder, file.FileHashValue)),
                Path.Combine(folder, file.FileNameHashValue)
            );
        var dictionary = files.ToDictionary(file => file.FileName);
        FileUtil.SaveFile(
            Path.Combine(folder, AssetBundleResourcesUtil.LocalDicFileName),
            BundleSerializer.Serialize(dictionary)
        );
        return (version, files.Count);
    }

    // A link costs no space; a file system without links gets a copy.
    static void Place(string offered, string stored)
    {
        File.Delete(stored);
        try
        {
            File.CreateSymbolicLink(stored, offered);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            File.Copy(offered, stored);
        }
    }
}
