using System.Runtime.CompilerServices;

namespace Zeth.Engine.Assets;

/// <summary>Decoded assets by path, so that all who load one share it.</summary>
sealed class AssetCache
{
    readonly Dictionary<string, object> held = [];
    readonly Dictionary<string, WeakReference> released = [];

    /// <summary>
    /// Materials and effects hold only the texture of a picture, so its sprite lives as long as the texture does;
    /// otherwise a later load would decode a second texture of the same picture.
    /// </summary>
    readonly ConditionalWeakTable<Texture, Sprite> spritesInUse = [];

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
        {
            released[path] = new WeakReference(asset);
            if (asset is Sprite sprite)
                spritesInUse.AddOrUpdate(sprite.Texture, sprite);
        }
        held.Clear();
    }

    public void Clear()
    {
        held.Clear();
        released.Clear();
        spritesInUse.Clear();
    }
}
