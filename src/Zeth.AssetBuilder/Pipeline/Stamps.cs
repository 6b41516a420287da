using System.Text;
using Zeth.Game.Core.Bundles;

namespace Zeth.AssetBuilder.Pipeline;

/// <summary>Short texts that change when something that a build depends on changes.</summary>
static class Stamps
{
    /// <summary>Code under src/ that every step's results depend on.</summary>
    static readonly string[] CommonCode =
    [
        "Zeth.AssetBuilder/Frame",
        "Zeth.AssetBuilder/Yaml",
        "../Directory.Packages.props",
    ];

    /// <summary>Stands for all the compiled code of the builder, the game and the engine.</summary>
    public static string Program { get; } =
        Of(
            new[] { typeof(Stamps), typeof(BundleData), typeof(Bundle) }.Select(type =>
                $"{type.Module.ModuleVersionId}"
            )
        );

    public static string Of(IEnumerable<string> parts) =>
        BundleData.Hash(Encoding.UTF8.GetBytes(string.Join('\n', parts)));

    /// <summary>Goes by source files, since an assembly changes with every assembly that it refers to.</summary>
    public static string OfCode(IReadOnlyList<string> code, string codeFolder) =>
        code.Count == 0
            ? Program
            : Of(CommonCode.Concat(code).Select(path => OfContent(Path.Combine(codeFolder, path))));

    /// <summary>Goes by names, sizes and dates alone, so it is quick.</summary>
    public static string OfListing(string folder) =>
        Of(
            from name in Folders.FilesIn(folder).Order(StringComparer.Ordinal)
            let file = new FileInfo(Path.Combine(folder, name))
            select $"{name} {file.Length} {file.LastWriteTimeUtc.Ticks}"
        );

    static string OfContent(string path) =>
        Directory.Exists(path)
            ? Of(
                Folders.FilesIn(path).Order(StringComparer.Ordinal).Select(name => OfContent(Path.Combine(path, name)))
            )
            : BundleData.Hash(File.ReadAllBytes(path));
}
