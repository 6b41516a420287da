namespace Zeth.Game.Core.Loading;

/// <summary>One entry of a scene's load list.</summary>
/// <param name="hierarchyPath">The object to attach the instance to; empty for the scene's root.</param>
public readonly record struct PrefabLoadData(string prefabPath, string hierarchyPath, string gameObjectName);
