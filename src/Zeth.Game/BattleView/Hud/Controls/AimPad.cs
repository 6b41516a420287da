using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.Core.Geometry;

namespace Zeth.Game.BattleView.Hud.Controls;

/// <summary>The stick that opens over a skill or the special power while it is aimed.</summary>
static class AimPad
{
    public static Vector3 Center => Canvas.skillVirtualPadBg.Position;

    /// <summary>From the centre to the knob, as a way over the ground, in screen pixels.</summary>
    public static Vector3 GroundOffset
    {
        get
        {
            var offset = Canvas.skillVirtualPadRoratedPosition - Center;
            return new(offset.X, 0, offset.Y);
        }
    }

    static InGameCanvas Canvas => HudKit.Canvas;

    public static void Open(Vector3 at)
    {
        (Canvas.skillPad.Position, Canvas.skillPad.Active) = (at, true);
        Canvas.skillVirtualPad.Position = Center;
    }

    public static void Hide() => Canvas.skillPad.Active = false;

    /// <summary>Moves the knob after the pointer, and gives the pointer's distance from the centre.</summary>
    public static float Follow(Vector2 pointer)
    {
        var offset = pointer - Center.XY;
        float distance = offset.Length();
        if (distance >= Canvas.skillVirtualPadRadius)
            offset *= Canvas.skillVirtualPadRadius / distance;

        var turned = VectorUtil.RotateAroundZero(offset, HudKit.Manager.mapRotate);
        Canvas.skillCancelFlag = distance > Canvas.skillCancelDistance;
        Canvas.skillVirtualPad.Position = Center + new Vector3(offset, 0);
        Canvas.skillVirtualPadRoratedPosition = Center + new Vector3(turned, 0);
        return distance;
    }

    public static void EndDrag()
    {
        Hide();
        Canvas.isDragging = Canvas.skillCancelFlag = false;
    }
}
