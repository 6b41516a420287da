using Zeth.Game.Core.Bundles;

namespace Zeth.Game.Core.Loading;

/// <summary>
/// Loads resources by logical path, from the bundle store or, with bundle mode off, from the built-in resources.
/// Code templates are part of the program and load in either mode. Every Load logs a missing resource as an error.
/// </summary>
public static partial class ResourcesUtil
{
    static bool IsBundleMode => AssetBundleResourcesUtil.isAssetBundleMode;

    /// <summary>A picture is given as its texture unless <paramref name="isSprite"/>.</summary>
    public static object? Load(string name, bool isTemporary, bool isSprite) =>
        Resources.Expect(Find(name, isTemporary, isSprite), name);

    /// <param name="isTemporary">Lets <see cref="UnLoadTemporary"/> close the resource's bundle.</param>
    public static T? Load<T>(string name, bool isTemporary = false)
        where T : class => Resources.Expect(Find<T>(name, isTemporary), name);

    /// <summary>Loads a resource that may well be absent.</summary>
    public static T? Find<T>(string name, bool isTemporary = false)
        where T : class => Find(name, isTemporary, isSprite: typeof(T) == typeof(Sprite)) as T;

    public static byte[]? LoadBytes(string name) => Load<DataAsset>(name)?.Bytes;

    public static string? LoadCsv(string filePath) => Load<DataAsset>(filePath)?.Text;

    /// <summary>Closes the bundle that holds a resource; what was loaded from it stays.</summary>
    public static void Unload(string name)
    {
        if (IsBundleMode)
            AssetBundleResourcesUtil.Unload(name);
    }

    public static void UnLoad() => Release(AssetBundleResourcesUtil.UnLoad);

    /// <summary>Closes every bundle together with what was loaded from it.</summary>
    public static void CompulsionUnLoad() => Release(AssetBundleResourcesUtil.CompulsionUnLoad);

    public static void UnLoadTemporary() => Release(AssetBundleResourcesUtil.UnLoadTemporary);

    static object? Find(string name, bool isTemporary, bool isSprite)
    {
        if (!isSprite && Templates.Find(name) is { } template)
            return template;
        object? asset = FindAsset(name, isTemporary, isSprite);
        return asset is ParticleEffect effect && CoreHooks.EffectTemplate is { } templateOf
            ? templateOf(effect)
            : asset;
    }

    static object? FindAsset(string name, bool isTemporary, bool isSprite)
    {
        if (IsBundleMode)
            return AssetBundleResourcesUtil.Load(name, isTemporary, isSprite);
        return isSprite ? Resources.Find<Sprite>(name) : Resources.Find<Texture>(name) ?? Resources.Find<object>(name);
    }

    static void Release(Action closeBundles)
    {
        if (IsBundleMode)
            closeBundles();
        else
            Resources.UnloadUnused();
    }
}
