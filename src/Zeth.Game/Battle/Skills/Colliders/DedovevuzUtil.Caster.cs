using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.Pathfinding;
using static Zeth.Game.Battle.World.Pathfinding.NavMeshDLLManager.NavMeshLevelType;

namespace Zeth.Game.Battle.Skills.Colliders;

// Dashes and leaps: where a motion takes the unit that plays it.
public abstract partial class DedovevuzUtil
{
    /// <summary>Control points are authored for an aim this many metres away.</summary>
    const float AuthoredDistance = 10;

    /// <summary>Seconds into a skill before its caster starts to face where it is going.</summary>
    const float TurnDelay = 0.1f;
    const float WallProbeRadius = 0.1f;

    readonly Collider[] probed = new Collider[64];

    public void ToWorldCp(ref SMotionData motion, TransactionData data)
    {
        if (motion.cpListLength == 0)
            return;
        if (motion.globalCpList?.Length != motion.cpList.Length)
            motion.globalCpList = new Vector3[motion.cpList.Length];
        motion.globalCpListLength = motion.cpList.Length;
        for (int i = 0; i < motion.cpList.Length; i++)
            motion.globalCpList[i] = InFacingOf(data, motion.cpList[i]) + data.invokerFixedPosition;
    }

    /// <summary>Shortens the paths of all motions in proportion to an aim that is near.</summary>
    public void AdjustCP(TransactionData data, in SCharacterSettings bin, SceneObject caster)
    {
        float distance = Vector3.Distance(caster.Position, data.targetFixedPosition);
        if (distance >= AuthoredDistance)
            return;
        foreach (ref var motion in bin.motionList.AsSpan())
            AdjustCP_internal(ref motion, caster.Position, 1 - distance / AuthoredDistance);
    }

    /// <summary>Draws a motion's control points towards a point, by a share of the way and at their own heights.</summary>
    public void AdjustCP_internal(ref SMotionData motion, Vector3 point, float factor)
    {
        var (offset, previous) = (Vector3.Zero, point);
        foreach (ref var control in motion.globalCpList.AsSpan())
        {
            offset += ((control - previous) * factor) with { Y = 0 };
            (previous, control) = (control, control - offset);
        }
    }

    /// <summary>Where a motion has the caster now, with the height of its leap as y.</summary>
    /// <param name="isStart">The wait before the movement is over.</param>
    public Vector3 MoveChara(
        List<float> list,
        List<Vector3> vlist,
        in SMotionData motion,
        TransactionData data,
        out bool isStart,
        out Vector3 destination,
        bool lookAt
    )
    {
        var here = data.currentCharacter.Position;
        var position = data.invokerFixedPosition;
        (isStart, destination) = (false, here);
        if (CasterDestination(motion, data) is { } goal)
        {
            destination = goal;
            position = AttackCollisionUtility.MoveAroundCpList(
                list,
                vlist,
                motion,
                motion.startEditorPosition,
                goal,
                data.currentTime,
                here,
                out isStart
            );
            if (
                motion.destinationType == MoveTo.Target
                && !NavMeshDLLManager.IsInMesh(position, NavMeshLevelType0)
                && NavMeshDLLManager.SamplePosition(goal, out var nearest, NavMeshLevelType1)
            )
                position = destination = nearest.position;
        }
        if (MeshCheck(here, ref position))
            destination = position;

        var ahead = destination with { Y = here.Y };
        bool mayTurn = lookAt && data is { currentTime: >= TurnDelay, turnAroundCheck: false, targetObject: not null };
        if (mayTurn && !here.IsNear(ahead))
            data.TurnTowards(ahead, instantly: false);
        return position;
    }

    /// <summary>Takes back a step that leaves the walkable ground or enters a wall, and says whether it did.</summary>
    public bool MeshCheck(Vector3 from, ref Vector3 to)
    {
        var probe = to with { Y = 0 };
        bool isBlocked =
            !NavMeshDLLManager.IsInMesh(probe, NavMeshLevelType0)
            || (IsAtWall(probe) && NavMeshDLLManager.Raycast(from, probe, out _, NavMeshLevelType1));
        if (isBlocked)
            to = from;
        return isBlocked;
    }

    bool IsAtWall(Vector3 point)
    {
        foreach (var collider in probed.AsSpan(0, Physics.OverlapSphere(point, WallProbeRadius, probed)))
        {
            if (collider.Owner.Get<ImpenetrableCollider>() is not null)
                return true;
        }
        return false;
    }

    static Vector3 InFacingOf(TransactionData data, Vector3 offset) =>
        AttackCollisionUtility.Turn(offset, Quaternion.LookRotation(data.invokerForward).EulerAngles.Y);

    static Vector3? CasterDestination(in SMotionData motion, TransactionData data)
    {
        var offset = InFacingOf(data, motion.place);
        return motion.destinationType switch
        {
            MoveTo.Target => ShortOfTarget(data) + offset,
            MoveTo.Point => data.targetFixedPosition + offset,
            MoveTo.LastControlPoint or MoveTo.AlwaysControlPoint => (
                motion.globalCpList is [.., var last] ? last : data.invokerFixedPosition
            ) + offset,
            MoveTo.Course => motion.startEditorPosition.MoveTowards(
                data.coursePosition + offset,
                TransactionData.skillControlRange
            ),
            _ => null,
        };
    }

    static Vector3 ShortOfTarget(TransactionData data)
    {
        var point = data.TargetPosition;
        if (data is not { debugMode: false, unit: { } caster, TargetUnit: { } target })
            return point;
        var shortOfIt = point - (point - caster.Position).Normalized * (target.param.size + caster.param.size) * 0.5f;
        return NavMeshDLLManager.IsInMesh(shortOfIt, NavMeshLevelType0) ? shortOfIt : point;
    }
}
