using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Core.Loading;

/// <summary>One entry of a scene's load list.</summary>
/// <param name="hierarchyPath">The object to attach the instance to; empty for the scene's root.</param>
public readonly record struct PrefabLoadData(string prefabPath, string hierarchyPath, string gameObjectName)
{
    /// <summary>Restarts the battle clock and instantiates each entry whose template loads.</summary>
    internal static void LoadAll(PrefabLoadData[] list, Func<string, Template?> load)
    {
        TimeScaleUtil.ingameTime = 0;
        foreach (var entry in list)
        {
            var instance = load(entry.prefabPath)?.Instantiate();
            ResourcesUtil.Unload(entry.prefabPath);
            if (instance is not null)
                entry.Place(instance);
        }
    }

    void Place(SceneObject instance)
    {
        instance.Position = Vector3.Zero;
        instance.Name = gameObjectName;
        if (hierarchyPath == "")
            return;
        if (Scenes.Find(hierarchyPath) is { } parent)
            instance.SetParent(parent, keepWorldPlacement: true);
        else
            Log.Error($"There is no \"{hierarchyPath}\" to hold {gameObjectName}.");
    }
}
