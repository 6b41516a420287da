using Zeth.Game.Core;
using Zeth.Game.Core.Loading;

namespace Zeth.Game.Toolkit.Pictures;

/// <summary>The base of a set of sprites that is made when a scene first needs it, from "UI/common/" and its class name.</summary>
public abstract class SpriteLoaderBase<T> : ComponentSingleton<T, SingletonDefaultPolicy>
    where T : SpriteLoaderBase<T>
{
    public static void Create(SceneObject? rootTransform = null, bool reAttach = false)
    {
        if (Instance is not { } existing)
            ResourcesUtil.Load<Template>($"UI/common/{typeof(T).Name}", isTemporary: true)?.Instantiate(rootTransform);
        else if (reAttach)
            existing.Owner.SetParent(rootTransform);
    }
}
