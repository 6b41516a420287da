namespace Zeth.Engine.Assets;

/// <summary>The resources that come with the program, by logical path: code templates and the built-in folder.</summary>
public static class Resources
{
    static readonly AssetCache cache = new();

    static Resources() => Statics.ResetWith(cache.Clear);

    /// <summary>Loads a resource that ought to exist. A missing one is logged as an error and gives none.</summary>
    public static T? Load<T>(string path)
        where T : class => Expect(Find<T>(path), path);

    /// <summary>Loads a resource that may well be absent.</summary>
    public static T? Find<T>(string path)
        where T : class => AssetKinds.As<T>(Templates.Find(path) ?? cache.Find(path) ?? ReadFile(path));

    /// <summary>Passes on what a search for <paramref name="path"/> found, and logs an error if that is nothing.</summary>
    public static T? Expect<T>(T? found, string path)
        where T : class
    {
        if (found is null)
            Log.Error($"Missing resource \"{path}\" ({typeof(T).Name}).");
        return found;
    }

    /// <summary>Frees the loaded assets, those of open bundles too, that nothing refers to any more.</summary>
    public static void UnloadUnused()
    {
        cache.Release();
        Bundle.ReleaseAssets();
    }

    static object? ReadFile(string path)
    {
        if (Path.IsPathRooted(path) || path.Contains("..", StringComparison.Ordinal))
            return null;
        foreach (string extension in AssetKinds.Extensions)
        {
            string file = Path.Combine(Host.Current.Options.ResourceFolder, path + extension);
            if (File.Exists(file))
                return cache.Keep(path, AssetKinds.Decode(file, () => File.ReadAllBytes(file), Find<object>));
        }
        return null;
    }
}
