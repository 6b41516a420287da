using Zeth.Game.Media.Cameras;

namespace Zeth.Game.BattleView.Hub;

/// <summary>Keeps pieces of the HUD over things on the battlefield.</summary>
public static class ScreenPlacing
{
    /// <param name="rise">In screen pixels.</param>
    public static void PlaceOver(this SceneObject widget, Vector3 worldPoint, float rise = 0)
    {
        var point = InGameCamera.WorldToScreenPoint(worldPoint);
        widget.Position = new(point.X, point.Y + rise, 0);
    }
}
