/*
 * Creates a skill step's collider, finds its starting place and decides in each check whether it
 * still lives. CollisionInit comes first: it takes a place from CollisionFirstPosition, creates
 * the mesh, shapes it, and records the start from which movement is measured. CollisionLifetime
 * then compares the step with its start time, reach, hit limit, end time and target. Endings found
 * there go through EndCollider, whose endFlag is what the lifetime answer is read from.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Core.Geometry;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Skills.Colliders;

// When a collider lives, and where it starts.
public abstract partial class DedovevuzUtil
{
    /// <summary>The longest life, in seconds, of a collider that time does not end and that names no limit.</summary>
    const float DefaultLifeLimit = 30;
    /// <summary>
    /// Any other shapeType is drawn as a sector.
    /// </summary>
    const int RectangleShape = 0;
    const float FullTurn = 360;

    /// <summary>Ends a step that is over at time <paramref name="t"/> of its action.</summary>
    public ColliderLife CollisionLifetime(ref SNeoAttackData step, float t, TransactionData data)
    {
        // No ending is tested before the step begins, so a target lost earlier counts only from
        // then on. The mesh may not exist yet.
        if (t < BeginOf(step, data))
        {
            step.mesh?.Active = false;
            return ColliderLife.NotBegun;
        }

        // These limits come first, so they end timed steps too and take the effect with them. A
        // maxHitCount below 1 means no limit; with 3, a damaging step ends at the first check
        // after its third counted hit.
        if (
            IsOutOfReach(step, t, data)
            || (step.damageFlag && data.maxHitCount >= 1 && step.hitCount >= data.maxHitCount)
        )
            EndCollider(ref step, data, deleteEffect: true);
        else if (step.endConditionType == EndsOn.Time)
        {
            // At exactly the end time the step still lives, as in HitCheck.
            if (t > EndOf(step, data))
                EndCollider(ref step, data, deleteEffect: false);
        }
        else if (HasLostTarget(step, data) || t > LifeLimit(step))
            EndCollider(ref step, data, deleteEffect: true);
        // Read from the flag and not from the branches above, so a step that was ended earlier
        // still answers Over.
        return step.endFlag ? ColliderLife.Over : ColliderLife.Alive;
    }

    /// <summary>None when the step cannot be placed.</summary>
    public NullableVector3 CollisionFirstPosition(in SNeoAttackData step, TransactionData data) =>
        step.playStartLocationType switch
        {
            StartAt.Caster => data.invokerObject.Position,
            StartAt.TargetAtCast => data.targetFixedPosition,
            StartAt.OptionPoint => data.unit?.param.skillOptionPosition is { isnotnull: true } option
                ? option
                : data.invokerObject.Position,
            StartAt.PreviousEnd => data.lastHitPos,
            StartAt.Target => data.TargetPosition,
            StartAt.AheadOfCaster => data.currentCharacter.Position + Heading(step, data) * data.hitRange,
            StartAt.AheadOfCastPoint => data.invokerFixedPosition + Heading(step, data) * data.hitRange,
            StartAt.CastPoint => data.invokerFixedPosition,
            _ => default(NullableVector3),
        };

    /// <summary>Gives a step its collider, placed but still switched off. False when it has nowhere to start.</summary>
    public bool CollisionInit(ref SNeoAttackData step, TransactionData data)
    {
        // An unlisted start type gives an empty position, and the step is then left without a mesh
        // or an id.
        if (CollisionFirstPosition(step, data) is not { isnotnull: true, vector3: var first })
            return false;

        // Created at the bare starting place; the offset and the step's own angle are added below.
        // Without a unit the collider belongs to no team.
        var collider = step.mesh = BulletFactory.Instance.Create(
            BulletFactory.ColliderPath,
            first,
            YawOf(data),
            step.shapeStartSize,
            data.skillId,
            data.unit?.param.team ?? TeamType.TeamTypeNone,
            data.unit?.param.fogClient
        )!;
        collider.Active = false;
        if (IsPresented)
            (step.bulletSound.play, step.bulletSound.player) = (false, collider.Get<IPlacedSound>());
        collider.Get<MeshRenderer>()?.Enabled = drawCollision || data.drawCollision;
        if (step.shapeType == RectangleShape)
            AttackCollisionUtility.DrawQuarter(collider, step.squareRange, step.squareWidth, Vector3.Zero);
        else
            AttackCollisionUtility.DrawSector(collider, step.circleAngle, step.circleRange);

        // DestinationOf reads temporaryAttackPosition for TargetAtCreation, so the target's place
        // is kept here. A step that should start at a missing target starts blankShotRange ahead
        // of the caster instead.
        if (data.targetObject is { } target)
            data.temporaryAttackPosition = target.Position;
        else if (step.playStartLocationType == StartAt.Target)
            first = data.currentCharacter.Position + data.invokerForward * data.blankShotRange;
        // The start is stored apart because collider.Position changes in flight, while movement is
        // measured from a fixed point.
        collider.Position = step.moveStartPosition = first + OffsetOf(step, data);
        collider.LocalRotation *= Quaternion.Euler(step.playStartAngle);
        // Raised before use, so the colliders of one transaction get different ids in order of
        // creation.
        step.attackId = ++data.attackColliderIdCounter;
        return true;
    }

    /// <summary>Where a collider that stays with its caster starts from now.</summary>
    internal static Vector3 BesideCaster(in SNeoAttackData step, TransactionData data) =>
        (data.currentCharacter.Position + OffsetOf(step, data)) with
        {
            Y = 0,
        };

    /// <param name="deleteEffect">Otherwise the bullet's effect is left to its own end rule.</param>
    internal static void EndCollider(ref SNeoAttackData step, TransactionData data, bool deleteEffect)
    {
        // The request must come before bulletEffect is cleared, or there would be no object left
        // to name.
        if (deleteEffect)
            data.EffectDeleteRequest(step.bulletEffect.Object);
        step.bulletEffect = default;
        step.mesh?.Active = false;
        step.endFlag = true;
    }

    /// <summary>
    /// Degrees about the vertical axis: a forward of (0, 0, 1) gives 0 and (1, 0, 0) gives 90.
    /// </summary>
    static float YawOf(TransactionData data) => TransformEx.Atan2Deg(data.invokerForward.X, data.invokerForward.Z);

    /// <summary>
    /// Turns the step's offset to the caster's facing. Taking off a whole turn keeps the direction:
    /// a yaw of 90 becomes -270.
    /// </summary>
    static Vector3 OffsetOf(in SNeoAttackData step, TransactionData data) =>
        AttackCollisionUtility.Turn(step.playFirstLocation, YawOf(data) - FullTurn);

    /// <summary>
    /// A duration of 0 or less counts as no limit named.
    /// </summary>
    static float LifeLimit(in SNeoAttackData step) =>
        step.durationOfTheDecisionHit > 0 ? step.durationOfTheDecisionHit : DefaultLifeLimit;

    /// <summary>
    /// Uses the same distance as MoveBySpeed. With begin 0.5, attack speed 2 and bullet speed 10,
    /// the collider has gone 10 at t = 2.5, which is out of reach for a hitRange of 8. A hitRange
    /// of 0 turns the test off.
    /// </summary>
    static bool IsOutOfReach(in SNeoAttackData step, float t, TransactionData data) =>
        step is { moveFlag: true, bulletSpeed: > 0, targetType: >= TravelTo.Homing }
        && data.hitRange > 0
        && (t - BeginOf(step, data)) / data.attackSpeed * step.bulletSpeed > data.hitRange;

    static bool HasLostTarget(in SNeoAttackData step, TransactionData data)
    {
        // A collider that stays put depends on its target whatever its end condition, though timed
        // steps do not get this far.
        if (!step.moveFlag)
            return data.targetObject is null || (!data.debugMode && data.TargetUnit?.IsDeadOrInactive() == true);
        if (step.endConditionType != EndsOn.TargetHit || data.debugMode)
            return false;
        // A blank shot may fly without a target; for any other shot a missing target is a loss.
        if (data.targetObject is null)
            return !data.IsBlankShot;
        // A target that died and came back is alive again, so the death test alone would let the
        // shot follow it into its new life. Comparing the transaction's start with the last
        // respawn catches that.
        return data.TargetUnit is { } target
            && (
                target.IsDeadOrInactive()
                || data.startIngameTime < target.param.lastRespawnTime
                || data.HasTargetJustRespawned
            );
    }
}
