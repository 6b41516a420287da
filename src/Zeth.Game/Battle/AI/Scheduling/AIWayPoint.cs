using Zeth.Game.Battle.AI.Markers;

namespace Zeth.Game.Battle.AI.Scheduling;

/// <summary>A stop on a team's way along a lane.</summary>
public struct AIWayPoint
{
    /// <summary>What stage events switch it by, or 0.</summary>
    public int id;
    public Vector3 position;
    public bool active;

    public void SetParam(SceneObject marker) =>
        (id, position, active) = (marker.Get<AILaneAreaCollider>()?.id ?? 0, marker.Position, marker.Active);
}
