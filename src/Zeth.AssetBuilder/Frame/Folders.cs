namespace Zeth.AssetBuilder.Frame;

/// <summary>Lists folders the same way on every system.</summary>
static class Folders
{
    /// <summary>Every file below a folder but the hidden ones, relative to it and with slashes.</summary>
    public static IEnumerable<string> FilesIn(string folder) =>
        Directory.Exists(folder)
            ? Directory
                .EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
                .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            : [];
}
