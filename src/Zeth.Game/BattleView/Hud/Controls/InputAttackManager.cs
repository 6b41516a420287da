using Zeth.Game.Battle.Driver.Scene;

namespace Zeth.Game.BattleView.Hud.Controls;

/// <summary>The landscape layout's second touch panel, on which every release is a tap.</summary>
public sealed class InputAttackManager : Component, IPressListener
{
    public ISceneManager? sceneManager { get; set; }

    public void OnPress(PointerEvent pointer) => sceneManager?.ActOnPointerDown(pointer);

    public void OnRelease(PointerEvent pointer) => sceneManager?.ActOnPointerClick(pointer);
}
