/*
 * Moves a skill's collider for one frame and reports whether it goes on, has arrived or has lost
 * its target. CollisionMove turns the action's time into a flight, asks DestinationOf for the end
 * point, and hands over to MoveByTime for steps that time ends or to MoveBySpeed for the rest. A
 * collider still under way then passes through GoOn, which flattens it, scales it and carries its
 * effect along. The step must already have the mesh that CollisionInit gives it.
 */
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;

namespace Zeth.Game.Battle.Skills.Colliders;

// How a collider travels. Its place follows from its start and the time alone, so a lost frame changes nothing.
public abstract partial class DedovevuzUtil
{
    /// <summary>A collider's journey as it stands in this frame.</summary>
    /// <param name="Elapsed">The seconds that it has travelled.</param>
    /// <param name="Duration">The seconds that the whole way takes; 0 when that cannot be told.</param>
    readonly record struct Flight(Vector3 Start, Vector3 Destination, float Elapsed, float Duration);

    public ColliderMove CollisionMove(
        ref SNeoAttackData step,
        float t,
        TransactionData data,
        Vector3 start,
        SceneObject caster
    )
    {
        // With playStartTime 1 and attack speed 2, begin is 0.5; at t = 1.5 the clock reads 1 and
        // the flight has lasted 0.5. Duration is 0 for now, since each way of moving works out its
        // own.
        float begin = BeginOf(step, data);
        float clock = begin + (t - begin) / data.attackSpeed;
        var flight = new Flight(start, DestinationOf(step, data, start, caster), clock - begin, 0);
        return step.endConditionType == EndsOn.Time
            ? MoveByTime(step, data, flight, begin, clock)
            : MoveBySpeed(step, data, flight);
    }

    /// <summary>
    /// The first matching arm wins, so the order is part of the rule: Distance ignores the travel
    /// type, while homing and ahead steps are settled before the arm for SkillTargetsHit and
    /// ChampionHit. This runs afresh in each call, so the destination can shift during a flight.
    /// </summary>
    static Vector3 DestinationOf(in SNeoAttackData step, TransactionData data, Vector3 start, SceneObject caster) =>
        (step.endConditionType, step.targetType) switch
        {
            (EndsOn.Distance, _) => data.invokerFixedPosition + data.pointForwardTargetPos,
            (_, TravelTo.Homing or TravelTo.OnTarget) => data.TargetPosition,
            (_, TravelTo.Ahead) => start + Heading(step, data) * data.hitRange,
            (_, TravelTo.TargetDirection) => start + ReachTowardsAim(data, data.invokerFixedPosition),
            (_, TravelTo.TargetDirectionFromOrigin) => start + ReachTowardsAim(data, start),
            (EndsOn.SkillTargetsHit or EndsOn.ChampionHit, _) => data.targetFixedPosition,
            (_, TravelTo.TargetAtCreation) => data.temporaryAttackPosition,
            (EndsOn.TargetHit, _) => data.TargetPosition,
            (_, TravelTo.Caster) => caster.Position,
            (_, TravelTo.TargetPoint) => data.targetFixedPosition,
            (_, TravelTo.ChampionAtPress) => data.targetChampionFixedPosition,
            _ => data.TargetPosition,
        };

    /// <summary>
    /// Gives an offset of length hitRange, not a point: from (0, 0, 0) with the aim at (3, 0, 4)
    /// and a range of 10 it is (6, 0, 8). TargetDirection measures it from the cast point but adds
    /// it to the collider's start, so that path runs parallel to the line of aim.
    /// </summary>
    static Vector3 ReachTowardsAim(TransactionData data, Vector3 from) =>
        (data.targetFixedPosition - from).Normalized * data.hitRange;

    /// <summary>
    /// Relies on the numeric order of TravelTo, so a new member must be placed with this span in
    /// mind.
    /// </summary>
    static bool GoesSomewhere(in SNeoAttackData step) =>
        step.targetType is > TravelTo.Nowhere and <= TravelTo.TargetDirectionFromOrigin;

    ColliderMove MoveByTime(in SNeoAttackData step, TransactionData data, Flight flight, float begin, float clock)
    {
        var collider = step.mesh!;
        // The step keeps its unscaled length after its scaled start: start 1, end 3 and attack
        // speed 2 give begin 0.5, end 2.5 and duration 2.
        float end = step.playEndTime - (step.playStartTime - begin);
        float duration = end - begin;
        // A step of no length counts as complete, which avoids a division by zero.
        float share = duration > 0 ? flight.Elapsed / duration : 1;
        if (step.targetType == TravelTo.OnTarget)
            collider.Position = flight.Destination;
        else if (GoesSomewhere(step))
            collider.Position = flight.Start.LerpTo(flight.Destination, share);
        // Arrival skips GoOn, so the last frame neither scales the collider nor carries its
        // effect.
        return clock > end ? ColliderMove.Arrived : GoOn(step, data, flight with { Duration = duration }, share);
    }

    ColliderMove MoveBySpeed(in SNeoAttackData step, TransactionData data, Flight flight)
    {
        var collider = step.mesh!;
        float travelled = flight.Elapsed * step.bulletSpeed;
        // Steps with these end conditions fly whatever their travel type says, even OnTarget or
        // Nowhere.
        bool alwaysFlies =
            step.endConditionType
            is EndsOn.Distance
                or EndsOn.TargetHit
                or EndsOn.SkillTargetsHit
                or EndsOn.ChampionHit;
        if (!alwaysFlies && step.targetType == TravelTo.OnTarget)
            collider.Position = flight.Destination;
        else if (alwaysFlies || GoesSomewhere(step))
            collider.Position = flight.Start.MoveTowards(flight.Destination, travelled);

        // Measured before GoOn sets the height to 0, so a destination above the ground can still
        // be reached.
        bool isThere = collider.Position.IsNear(flight.Destination);
        if (step.endConditionType == EndsOn.TargetHit)
        {
            // With a target, the collider waits on it for the hit.
            if (data.targetObject is null && EndWithoutTarget(step, data, travelled, isThere) is { } end)
                return end;
        }
        else if (isThere)
        {
            // A collider that has arrived but ends on something else rests here until another rule
            // ends it.
            if (!alwaysFlies && step.endConditionType != EndsOn.Arrival)
                return ColliderMove.GoesOn;
            data.EffectDeleteRequest(step.bulletEffect.Object);
            return ColliderMove.Arrived;
        }

        // Start 0, destination 10, bullet speed 5 and 0.5 seconds elapsed give travelled 2.5,
        // growth 0.25 and a duration of 2. The length must be above 0 because travelled is divided
        // by it; a null growth leaves the scale alone.
        float length = Vector3.Distance(flight.Start, flight.Destination);
        bool grows = step is { endConditionType: EndsOn.Distance or EndsOn.Arrival, bulletSpeed: > 0 } && length > 0;
        flight = flight with { Duration = step.bulletSpeed > 0 && !isThere ? length / step.bulletSpeed : 0 };
        return GoOn(step, data, flight, grows ? travelled / length : null);
    }

    /// <summary>
    /// Null means fly on. A homing shot still within blankShotRange falls through to the last arm,
    /// so it can arrive as well as be lost.
    /// </summary>
    static ColliderMove? EndWithoutTarget(
        in SNeoAttackData step,
        TransactionData data,
        float travelled,
        bool isThere
    ) =>
        step.targetType switch
        {
            TravelTo.Homing when travelled > data.blankShotRange => ColliderMove.Lost,
            TravelTo.OnTarget => ColliderMove.Lost,
            _ => isThere ? ColliderMove.Arrived : null,
        };

    /// <param name="growth">How far it has got from its first size to its last, if it is of a kind that grows.</param>
    ColliderMove GoOn(in SNeoAttackData step, TransactionData data, in Flight flight, float? growth)
    {
        var collider = step.mesh!;
        // A flying collider's next position is worked out from the flight's start, so the height
        // dropped here does not build up.
        collider.Position = collider.Position with { Y = 0 };
        if (step.shapeSizeChangeFlag && growth is { } share)
            collider.LocalScale = step.shapeStartSize.LerpTo(step.shapeEndSize, share);
        if (step.bulletEffect.Object is { } effect)
            CarryEffect(effect, step, data, flight);
        return ColliderMove.GoesOn;
    }
}
