using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;

namespace Zeth.Game.BattleView.Units;

/// <summary>Tells a unit's view when the mesh that it sits on enters and leaves the camera's view.</summary>
public sealed class CameraRenderCheck : Component
{
    protected override void OnStart()
    {
        // The model of a cut-in belongs to no unit.
        if (ClientRenderUnit.Of(Owner.GetInParents<Unit>()) is not { } view)
            return;
        if (InGameSceneManager.instance.forceRenderDebugMode)
            view.OnVisible();
        if (Owner.GetInChildren<MeshRenderer>() is not { } renderer)
            return;

        renderer.BecameVisible += () =>
        {
            view.MeshesInSight++;
            view.OnVisible();
        };
        renderer.BecameInvisible += () =>
        {
            if (--view.MeshesInSight == 0 && InGameSceneManager.Instance is { forceRenderDebugMode: false })
                view.OutVisible();
        };
    }
}
