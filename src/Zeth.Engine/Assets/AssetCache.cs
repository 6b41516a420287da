namespace Zeth.Engine.Assets;

/// <summary>Decoded assets by path, so that all who load one share it.</summary>
sealed class AssetCache
{
    readonly Dictionary<string, object> held = [];
    readonly Dictionary<string, WeakReference> released = [];

    public IEnumerable<object> Assets =>
        held.Values.Concat(released.Values.Select(asset => asset.Target).OfType<object>());

    public object? Find(string path)
    {
        if (held.TryGetValue(path, out var asset))
            return asset;
        return released.Remove(path, out var reference) ? Keep(path, reference.Target) : null;
    }

    public object? Keep(string path, object? asset) => asset is null ? null : held[path] = asset;

    /// <summary>Leaves every asset to the garbage collector. One that is still in use is found again.</summary>
    public void Release()
    {
        foreach (var (path, asset) in held)
            released[path] = new WeakReference(asset);
        held.Clear();
    }

    public void Clear()
    {
        held.Clear();
        released.Clear();
    }
}
