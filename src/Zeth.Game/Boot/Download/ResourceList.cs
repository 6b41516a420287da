using System.Globalization;
using Zeth.Game.Core.Bundles;

namespace Zeth.Game.Boot.Download;

/// <summary>Reads the resource server's list of files: a content hash, a logical name and a size on each line.</summary>
public static class ResourceList
{
    const int HashLength = 40;

    /// <summary>The listed files that <paramref name="isNeeded"/> accepts; none when the list is unreadable.</summary>
    /// <param name="isNeeded">Is given the logical name and the content hash.</param>
    public static List<BundleData>? Read(byte[] bytes, int version, Func<string, string, bool> isNeeded)
    {
        List<BundleData> files = [];
        using var lines = new StreamReader(new MemoryStream(bytes));
        while (lines.ReadLine() is { } line)
        {
            if (line.Split(',') is not [var hash, var name, var sizeText, ..])
                return null;
            if (!isNeeded(name, hash))
                continue;
            if (!IsHash(hash) || !long.TryParse(sizeText, CultureInfo.InvariantCulture, out long size) || size < 0)
                return null;
            files.Add(BundleData.Of(hash, name, version, size));
        }
        return files;
    }

    // The hash becomes the end of an address, so it must not be able to say anything else.
    static bool IsHash(string text) => text.Length == HashLength && text.All(char.IsAsciiHexDigitLower);
}
