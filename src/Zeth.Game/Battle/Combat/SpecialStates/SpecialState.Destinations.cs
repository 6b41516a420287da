/*
 * Works out where a displacement sends its receiver. GetResultDestination asks AimOf for a raw
 * point chosen by state id, moves that point onto walkable ground unless the state is Onslaught,
 * and puts the receiver's height back. A null from AimOf, for an id with no aim or an option point
 * out of reach, becomes an absent result. The methods share no fields; they read the two units,
 * the master data tables and the navigation mesh.
 */
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;

namespace Zeth.Game.Battle.Combat.SpecialStates;

// Where a displacement takes its holder.
public abstract partial class SpecialState
{
    /// <summary>The end point, at the receiver's height; absent when the displacement does not take place.</summary>
    public static NullableVector3 GetResultDestination(
        int specialStateId,
        float time,
        float moveDistance,
        Unit sender,
        Unit receiver,
        Vector3 hitPosition,
        int skillId
    )
    {
        // Null means that there is nowhere to go, so the caller gets an empty NullableVector3
        // rather than the world origin.
        if (AimOf(specialStateId, time, moveDistance, sender, receiver, hitPosition, skillId) is not { } point)
            return default;
        // Onslaught keeps its raw point, straight ahead of the sender, even where that lies off
        // the mesh.
        if (specialStateId != Onslaught)
            point = NearestWalkable(point);
        // Some aims are flattened to height 0 and others carry the height of the sender or the
        // hit, so the receiver's own height replaces them all.
        return point with { Y = receiver.Position.Y };
    }

    /// <summary>
    /// Pulls and flights are bounded by the gap, pushes by the distance. With the source at 0, the
    /// receiver at 3 and a distance of 5, KnockBack ends at 5, measured from the source, while
    /// FixedKnockBack ends at 8, measured from the receiver. Charm with speed 3 for 2 seconds would
    /// cover 6, but over a gap of 4 it stops at the source.
    /// </summary>
    static Vector3? AimOf(int kind, float time, float distance, Unit sender, Unit receiver, Vector3 hit, int skillId)
    {
        // Both positions are flattened first, so that a difference in height adds nothing to the
        // direction or the gap.
        var (source, start) = (OnGround(sender.Position), OnGround(receiver.Position));
        var away = (start - source).Normalized;
        var gap = RangeUtil.Distance(source, start);
        var (size, moveSpeed) = (receiver.param.size, receiver.param.moveSpeed);
        return kind switch
        {
            Hook => PullTo(source, start, sender.param.size + size),
            PointHook => gap == 0 ? start : PullTo(OnGround(hit), start, size),
            FixedHook => start - away * MathF.Min(distance, gap),
            HookKnockBack => (start + (sender == receiver ? hit : source)) / 2,
            KnockBack => FartherFrom(source, start, source + away * distance),
            FixedKnockBack or FixedKnockBackWithWallNonPenetrating => start + away * distance,
            PointKnockBack => start + (start - (start.IsNear(hit) ? source : hit)).Normalized * distance,
            ThrowBackwards => sender.Position - away * distance,
            Charm => start - away * MathF.Min(moveSpeed * time, gap),
            Flee => start + away * time * moveSpeed,
            FleeFromHitPosition => start + (start - hit).Normalized * time * moveSpeed,
            Onslaught => sender.Position + sender.GetForward() * distance,
            BackStep => sender.Position - sender.GetForward() * distance,
            ForwardStep => sender.Position + sender.Owner.Forward * distance,
            Blink or SaveSkillOptionPosition => hit,
            BlinkSkillOptionPosition => OptionPointWithin(SkillReach(sender, skillId), sender),
            BlinkSkillOptionPositionAddBytes => OptionPointWithin(ExtraActionReach(sender, skillId), sender),
            _ => null,
        };
    }

    /// <summary>
    /// Drops the height to compare points on the ground plane; GetResultDestination restores it at
    /// the end.
    /// </summary>
    static Vector3 OnGround(Vector3 point) => point with { Y = 0 };

    /// <summary>Draws a point towards an anchor until only a clearance is left; one that is nearer already stays.</summary>
    static Vector3 PullTo(Vector3 anchor, Vector3 start, float clearance) =>
        anchor.IsNear(start) ? start : anchor.LerpTo(start, clearance / RangeUtil.Distance(anchor, start));

    /// <summary>
    /// Keeps a knock-back from drawing a distant receiver inwards: with a push to 5 from the
    /// source, a receiver already at 7 stays at 7.
    /// </summary>
    static Vector3 FartherFrom(Vector3 source, Vector3 start, Vector3 pushed) =>
        RangeUtil.Distance(source, start) > RangeUtil.Distance(source, pushed) ? start : pushed;

    /// <summary>
    /// The point must be set and lie within reach, the limit included; otherwise null cancels the
    /// whole displacement instead of shortening it.
    /// </summary>
    static Vector3? OptionPointWithin(float reach, Unit sender) =>
        sender.param.skillOptionPosition is { IsNull: false, vector3: var point }
        && RangeUtil.Distance(point, sender.Position) <= reach
            ? point
            : null;

    /// <summary>
    /// This reach depends on the sender's character as well as the skill, and is then adjusted for
    /// the sender's size by the row's tracking type.
    /// </summary>
    static float SkillReach(Unit sender, int skillId)
    {
        var row = new asset_dataTable();
        MasterDataAccessor.GetAssetData().GetBySkillID(sender.param.characterID, skillId, ref row);
        return RangeUtil.ApplyTrackingType(row.search_range, sender.param.size, (TrackingType)row.tracking_type);
    }

    /// <summary>
    /// Here the row is found by skill alone, unlike SkillReach, but the same size adjustment
    /// follows.
    /// </summary>
    static float ExtraActionReach(Unit sender, int skillId)
    {
        var row = new asset_data_add_bytesTable();
        MasterDataAccessor.GetAssetDataAddBytes().GetBySkillID(skillId, ref row);
        return RangeUtil.ApplyTrackingType(row.search_range, sender.param.size, (TrackingType)row.tracking_type);
    }

    static Vector3 NearestWalkable(Vector3 point)
    {
        const NavMeshDLLManager.NavMeshLevelType Level = NavMeshDLLManager.NavMeshLevelType.NavMeshLevelType1;
        // Sampling runs only for a point outside the mesh. If it finds nothing, the unadjusted
        // point is returned, so the result is not guaranteed to be walkable.
        return !NavMeshDLLManager.IsInMesh(point, Level) && NavMeshDLLManager.SamplePosition(point, out var hit, Level)
            ? hit.position
            : point;
    }
}
