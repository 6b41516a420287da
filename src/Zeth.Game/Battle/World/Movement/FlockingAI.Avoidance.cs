/*
 * Steers one moving unit per call of LocalAvoidance, which first tests whether the unit has
 * arrived and only then looks for obstacles ahead. Arrival can halt the unit or, for a champion,
 * send it a short way back. The time stamps kept on each unit limit how often routes are made, so
 * the steps depend on what earlier calls stored.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Units.State;

namespace Zeth.Game.Battle.World.Movement;

// What is checked for every moving unit in every tick.
public sealed partial class FlockingAI
{
    const float SettlingSeconds = 1;
    const float LookAheadInterval = 0.5f;
    const float LookAheadDistance = 3;
    const float BackOffInterval = 0.3f;
    const float BackOffDistance = 2;

    static bool IsSteered(AIObject mover) =>
        mover.IsMoving
        && (mover.IsChampion || (mover.IsPawn && mover.isInvokeAI))
        && !mover.movementController!.IsDisplace()
        && !mover.unit.param.isManualMove
        && !mover.unit.param.IsEnabledCC(UnitLock.ClientInput)
        && !YieldsToPlayer(mover)
        && Now - mover.popTime >= SettlingSeconds
        && mover.unit.IsMovable(true);

    /// <summary>
    /// Without a target, only nearness to the final destination counts, and nothing is halted here.
    /// With one, the destination follows the target on each call, even while it is out of reach.
    /// </summary>
    static bool PawnArrives(AIObject pawn)
    {
        if (pawn.moveTarget is not { } target)
            return Vector3.Distance(pawn.position, pawn.finalDestination) < SizeOf(pawn);
        pawn.finalDestination = target.position;
        float reach = SizeOf(pawn) + SizeOf(target) + AttackRangeOf(pawn) - RangeReserve;
        if (Ground.DistanceSquared(pawn.position, target.position) >= reach * reach)
            return false;
        Halt(pawn, RestSeconds);
        return true;
    }

    void LocalAvoidance(AIObject mover)
    {
        mover.avoidanceTarget = null;
        if (!IsSteered(mover) || (mover.IsChampion ? ChampionArrives(mover) : PawnArrives(mover)))
            return;
        // A detour under way is left to finish, except for a played unit, which is checked again
        // every interval.
        if (Now - mover.lastavotime >= LookAheadInterval && (IsPlayed(mover) || !IsOnDetour(mover)))
            LookAhead(mover);
    }

    bool ChampionArrives(AIObject champion)
    {
        if (champion.moveTarget is not { } target)
            return false;
        float distanceSquared = Ground.DistanceSquared(champion.position, target.position);
        float reach = StandOff(champion, target, reserve: 0);
        if (distanceSquared >= reach * reach)
            return false;
        // The champion rests in a ring one body size deep: with a reach of 5 and a size of 1, it
        // halts at 4.5 but backs off at 3.5.
        float nearest = reach - SizeOf(champion);
        if (distanceSquared < nearest * nearest || IsPlaceTaken(champion, target))
            BackOff(champion, target);
        else
        {
            champion.avoTarget = null;
            Halt(champion, RestSeconds);
            champion.finalDestination = champion.position;
        }
        // True even if the back-off was too soon or found no route, so no look-ahead follows in
        // this call.
        return true;
    }

    bool IsPlaceTaken(AIObject mover, AIObject target)
    {
        float room = SizeOf(mover) + SizeOf(target);
        foreach (var other in aiList)
        {
            // Only units standing still take a place; moving ones may yet clear it.
            bool isClose = Vector3.DistanceSquared(other.position, mover.position) < room * room;
            if (isClose && other != mover && other != target && !other.IsMoving)
                return true;
        }
        return false;
    }

    void BackOff(AIObject mover, AIObject target)
    {
        if (Now - mover.lastBackTime < BackOffInterval)
            return;
        // Stamping both times also delays the next look-ahead by its full interval.
        mover.lastBackTime = mover.lastavotime = Now;
        var route = MakeRoute(
            mover,
            mover.position + Ground.Direction(target.position, mover.position) * BackOffDistance
        );
        if (route.Count > 0)
            SendMove(mover, route);
    }

    void LookAhead(AIObject mover)
    {
        // Set before the search, so a clear path also waits out the interval.
        mover.lastavotime = Now;
        float distance = mover.moveTarget is { } target
            ? Ground.Distance(mover.position, target.position) - SizeOf(target)
            : LookAheadDistance;
        bool isBlocked = GetNearestHitObject(mover, mover.position, distance, mover.unit.Owner.Forward) is not null;
        // An empty route falls through to the next branch, as an open path does.
        if (isBlocked && MakeRoute(mover, mover.position) is { Count: > 0 } route)
            SendMove(mover, route);
        else if (IsPlayed(mover))
            mover.unit.param.isAiMove = false;
    }
}
