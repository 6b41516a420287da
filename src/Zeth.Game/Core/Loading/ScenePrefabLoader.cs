namespace Zeth.Game.Core.Loading;

/// <summary>Instantiates a list of templates as its scene is created, and then the built-in list beside it.</summary>
public sealed class ScenePrefabLoader(params PrefabLoadData[] prefabPathList) : Component
{
    protected override void OnCreate()
    {
        PrefabLoadData.LoadAll(prefabPathList, path => ResourcesUtil.Load<Template>(path));
        Owner.Get<SimpleScenePrefabLoader>()?.Load();
    }
}
