namespace Zeth.Game.Core.Loading;

/// <summary>Instantiates a list of built-in templates when asked, whatever the bundle mode.</summary>
public sealed class SimpleScenePrefabLoader(params PrefabLoadData[] prefabPathList) : Component
{
    public void Load() => PrefabLoadData.LoadAll(prefabPathList, Resources.Load<Template>);
}
