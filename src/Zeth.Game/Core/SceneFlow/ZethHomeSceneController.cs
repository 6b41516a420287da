namespace Zeth.Game.Core.SceneFlow;

/// <summary>The steps before the home scene is entered.</summary>
public sealed class ZethHomeSceneController : ZethSceneController
{
    protected override void AddProcessList() { }
}
