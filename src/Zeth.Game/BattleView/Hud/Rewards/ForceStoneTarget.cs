using Zeth.Game.Media.Cameras;

namespace Zeth.Game.BattleView.Hud.Rewards;

/// <summary>A point in the world that stays under the HUD's stone counter, for effects to fly to.</summary>
public sealed class ForceStoneTarget(SceneObject counter) : Component
{
    const float DistanceFromCamera = 10;

    protected override void OnFrame() =>
        Owner.Position = InGameCamera.ScreenToWorldPoint(counter.Position.X, counter.Position.Y, DistanceFromCamera);
}
