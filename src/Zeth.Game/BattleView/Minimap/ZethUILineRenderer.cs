/*
 * Keeps a list of map points for the path ahead of the champion and paints it as thick stretches.
 * UpdateMe decides on each call whether to clear the list, rebuild it or leave it; Paint reads
 * only that list, so movement shows up after the next rebuild.
 */
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.BattleView.Minimap;

/// <summary>The rest of the local champion's path, drawn on the minimap.</summary>
public sealed class ZethUILineRenderer(MiniMapUI map, ZethMovementController zethMovementController, Color color)
    : Widget
{
    /// <summary>Seconds after which the line's start catches up with the champion.</summary>
    const float UpdateGeometryIntervalTime = 1;
    const float LineWidth = 6;

    readonly List<Vector2> points = [];
    /// <summary>
    /// The mover's lastSetPointsTime as of the last rebuild; any difference means a new path and
    /// rebuilds at once.
    /// </summary>
    float lastUpdatePoints;
    float lastUpdateGeometryTime;

    public void UpdateMe()
    {
        if (zethMovementController.IsStop() || zethMovementController.IsDisplaceControl())
            Clear();
        else if (
            zethMovementController.lastSetPointsTime != lastUpdatePoints
            || TimeScaleUtil.GetIngameTime() > lastUpdateGeometryTime + UpdateGeometryIntervalTime
        )
            UpdatePoints();
    }

    public void Clear()
    {
        // Spares a repaint on each update while the champion stands still.
        if (points.Count == 0)
            return;
        points.Clear();
        Repaint();
    }

    protected override void Paint(Painter painter)
    {
        // Each stretch runs a little past its end, to fill the bends.
        for (int i = 1; i < points.Count; i++)
        {
            // Half the width, so 3 units: a stretch from (0, 0) to (10, 0) is drawn to (13, 0).
            var overrun = (points[i] - points[i - 1]).Normalized * LineWidth / 2;
            painter.Line(points[i - 1], points[i] + overrun, LineWidth, color);
        }
    }

    void UpdatePoints()
    {
        var mover = zethMovementController;
        (lastUpdatePoints, lastUpdateGeometryTime) = (mover.lastSetPointsTime, TimeScaleUtil.GetIngameTime());
        points.Clear();
        points.Add(map.PointOf(mover.Owner.Position));
        // With currentWaypoint 2 and wayListCount 5, the line runs from the champion through
        // waypoints 3 and 4.
        for (int i = mover.currentWaypoint + 1; i < mover.wayListCount; i++)
            points.Add(map.PointOf(new(mover.wayList[i].x, 0, mover.wayList[i].z)));
        Repaint();
    }
}
