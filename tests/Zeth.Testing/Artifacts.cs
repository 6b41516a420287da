namespace Zeth.Testing;

/// <summary>The repository's "artifacts" folder, where tests leave pictures for people to look at.</summary>
public static class Artifacts
{
    /// <summary>The full path for a file, whose folder is created.</summary>
    public static string PathOf(string name)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Parent is not null && !File.Exists(Path.Combine(root.FullName, "Zeth.slnx")))
            root = root.Parent;
        string path = Path.Combine(root.FullName, "artifacts", name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
