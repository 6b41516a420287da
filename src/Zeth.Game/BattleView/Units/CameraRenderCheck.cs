using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;

namespace Zeth.Game.BattleView.Units;

/// <summary>Tells a unit's view when the mesh that it sits on enters and leaves the camera's view.</summary>
public sealed class CameraRenderCheck : Component
{
    ClientRenderUnit view = null!;

    // Made with the component, while the battle loads, rather than at its first start in the middle of a battle.
    readonly Action onBecameVisible,
        onBecameInvisible;

    public CameraRenderCheck() => (onBecameVisible, onBecameInvisible) = (OnBecameVisible, OnBecameInvisible);

    protected override void OnStart()
    {
        // The model of a cut-in belongs to no unit.
        if (ClientRenderUnit.Of(Owner.GetInParents<Unit>()) is not { } found)
            return;
        view = found;
        if (InGameSceneManager.instance.forceRenderDebugMode)
            view.OnVisible();
        if (Owner.GetInChildren<MeshRenderer>() is not { } renderer)
            return;
        // Bound to this component rather than to a captured view, so that a new unit makes no closure.
        renderer.BecameVisible += onBecameVisible;
        renderer.BecameInvisible += onBecameInvisible;
    }

    void OnBecameVisible()
    {
        view.MeshesInSight++;
        view.OnVisible();
    }

    void OnBecameInvisible()
    {
        if (--view.MeshesInSight == 0 && InGameSceneManager.Instance is { forceRenderDebugMode: false })
            view.OutVisible();
    }
}
