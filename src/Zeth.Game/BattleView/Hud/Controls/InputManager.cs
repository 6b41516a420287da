using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Events;

namespace Zeth.Game.BattleView.Hud.Controls;

/// <summary>Hands the presses and drags that miss every control to the battle.</summary>
public sealed class InputManager : Component, IPressListener, IDragListener
{
    /// <summary>Screen pixels that a press may travel and still be a tap.</summary>
    const float clickMaxOffset = 30;

    Vector2 downPoint;

    public ISceneManager? sceneManager { get; set; }

    public void OnPress(PointerEvent pointer)
    {
        downPoint = pointer.Position;
        sceneManager?.ActOnPointerDown(pointer);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (Vector2.Distance(downPoint, pointer.Position) <= clickMaxOffset)
            sceneManager?.ActOnPointerClick(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (HudKit.Champion is { param.isManualTarget: true })
            HudKit.Send(new() { type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEMOVE_BEGIN });
        sceneManager?.ActOnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer) => sceneManager?.ActOnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => sceneManager?.ActOnEndDrag(pointer);
}
