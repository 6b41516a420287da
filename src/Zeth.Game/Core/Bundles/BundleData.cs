using System.Security.Cryptography;
using System.Text;

namespace Zeth.Game.Core.Bundles;

/// <summary>What the local dictionary knows of one downloaded file.</summary>
/// <param name="FileHashValue">The hash of its content, and its name on the resource server.</param>
/// <param name="FileName">Its logical name.</param>
/// <param name="FileNameHashValue">The hash of its logical name, under which it is stored.</param>
public readonly record struct BundleData(
    string FileHashValue,
    string FileName,
    int DownloadResourceVersion,
    string FileNameHashValue,
    long fileSize
)
{
    public static BundleData Of(string contentHash, string fileName, int resourceVersion, long size) =>
        new(contentHash, fileName, resourceVersion, Hash(Encoding.UTF8.GetBytes(fileName)), size);

    /// <summary>SHA-1 as 40 lower-case hexadecimal digits.</summary>
    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA1.HashData(bytes));
}
