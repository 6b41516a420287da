/*
 * Combines the primitive orders into complete steps, such as finding a target, aiming at it,
 * acting and then resting. Walks pass through ThenWait, which rests the unit only if the move was
 * accepted. AimSkill and Fire set the unit's target before casting, because Skill works on
 * whatever the unit is aimed at. Steps that need only the unit, such as Wander or HitPawn, can be
 * handed to Choose, which runs one of them by chance. Lane orders change the assignments of allies
 * too.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.LaneType;

namespace Zeth.Game.Battle.AI.Evaluators;

// The shapes that orders share. Unless its name starts with Try, one that has a target answers true, obeyed or not.
public static partial class AIEval
{
    // The wait after a walk whose order names none.
    const float LeastStep = 0.5f;
    const float MostStep = 1;

    /// <summary>For orders that count as done whatever came of them.</summary>
    static bool Regardless(bool _) => true;

    static bool Rest(AIObject o, float seconds)
    {
        Wait(o, seconds);
        return true;
    }

    static bool SwitchRules(AIObject o, int aiId)
    {
        RulesOf(o).SwitchTo(aiId);
        return true;
    }

    static bool Wander(AIObject o) => Regardless(UroUro(o));

    static bool ThenWait(bool moved, AIObject o, float least, float most)
    {
        if (moved)
            RandomWait(o, least, most);
        return moved;
    }

    static bool TryGo(AIObject o, AIObject? target, float least = LeastStep, float most = MostStep) =>
        ThenWait(Move(o, target), o, least, most);

    /// <summary>
    /// False only when there is no target. A refused walk still counts as done, but adds no wait.
    /// </summary>
    static bool Go(AIObject o, AIObject? target, float least = LeastStep, float most = MostStep) =>
        target is not null && Regardless(TryGo(o, target, least, most));

    static bool GoToPlace(AIObject o, Vector3 place, float least = LeastStep, float most = MostStep) =>
        Regardless(ThenWait(Move(o, place), o, least, most));

    /// <summary>
    /// The outer Regardless covers a missing tower too, so this answers true even with nowhere to
    /// go.
    /// </summary>
    static bool GoToPost(AIObject o, LaneType lane, float least = LeastStep, float most = MostStep) =>
        Regardless(Go(o, GetTheClosestAllyTower(o, lane), least, most));

    static bool StepHome(AIObject o) => GoToPlace(o, GetHome(o));

    static bool StepToPawn(AIObject o) => Go(o, o.NearestEnemy(Pawn));

    static bool Chase(AIObject o) => Regardless(Go(o, o.NearestEnemy(Champion)));

    /// <summary>
    /// Only the site matters here, so a tower that has fallen still gives a destination.
    /// </summary>
    static bool StepToTowerSite(AIObject o, TeamType team, TowerPositionType place) =>
        GetTower(o, o.baseLane, team, place, includeBroken: true) is { } tower && GoToPlace(o, tower.position);

    static bool BackAway(AIObject o, float metres) =>
        o.NearestEnemy(Champion, toEdge: true) is { } enemy
        && GoToPlace(o, RangeUtil.WhereOpenTheRangePointAndRayCastCheck(o.unit, enemy.unit, metres));

    static bool GoToCharacter(AIObject o, int characterId, float seconds)
    {
        if (NearestCharacter(o, characterId, Unlimited) is not { } target)
            return false;
        // Wait leaves nextMovementTime as it was, so unlike the other walks this one does not put
        // off the next wander itself.
        if (Move(o, target))
            Wait(o, seconds);
        return true;
    }

    static bool GoToAnyAggressor(AIObject o, float least, float most)
    {
        foreach (var enemy in o.GetNearest(Champion, isEnemy: true, Unlimited))
        {
            // TryGo rather than Go, so that a refused walk passes on to the next aggressor instead
            // of ending the search.
            if (IsAggressor(enemy, AggressorSeconds) && TryGo(o, enemy, least, most))
                return true;
        }
        return false;
    }

    /// <summary>After a blow the unit may wander at once.</summary>
    static bool Struck(AIObject o, bool wasOrdered)
    {
        // Zero satisfies BeginWander's test that nextMovementTime lies before Now. A refused order
        // leaves the old time in force.
        if (wasOrdered)
            o.nextMovementTime = 0;
        return true;
    }

    static bool Hit(AIObject o, AIObject? target) => target is not null && Struck(o, Attack(target, o));

    static bool HitChampion(AIObject o) => Hit(o, NearestInRange(o, Champion, Basic));

    static bool HitPawn(AIObject o) => Hit(o, NearestInRange(o, Pawn, Basic));

    static bool AimAndHitChampion(AIObject o) => AimAtChampion(o, Basic) is { } target && Hit(o, target);

    static AIObject? AimAtChampion(AIObject o, int slot)
    {
        var target = NearestInRange(o, Champion, slot);
        if (target is not null)
            Aim(o, target);
        return target;
    }

    /// <summary>
    /// Skill takes the slot minus 1 and RequestSkill adds it back: slot 2 goes in as 1 and is
    /// requested as 2.
    /// </summary>
    static bool Cast(AIObject o, int slot) => Skill(o, slot - 1);

    static bool UseSkill(AIObject o, int slot) => Struck(o, Cast(o, slot));

    static bool UseSkill2(AIObject o) => UseSkill(o, Skill2);

    /// <summary>
    /// The range searched is that of the slot being cast. With no champion in it nothing is cast
    /// and the answer is false; a refused cast still answers true.
    /// </summary>
    static bool AimSkill(AIObject o, int slot) => AimAtChampion(o, slot) is not null && UseSkill(o, slot);

    static bool AimSkill1(AIObject o) => AimSkill(o, Skill1);

    static bool AimSkill2(AIObject o) => AimSkill(o, Skill2);

    static bool AimUlt(AIObject o) => AimSkill(o, Ult);

    static bool Fire(AIObject o, AIObject? target, int slot)
    {
        if (target is null)
            return false;
        Aim(o, target);
        // Unlike UseSkill, this leaves nextMovementTime alone, so a cast does not free the unit to
        // wander early.
        return Regardless(Cast(o, slot));
    }

    static bool FireAtNearest(AIObject o, int kinds, int slot, int eventObjectId = 0) =>
        Regardless(Fire(o, NearestInRange(o, kinds, slot, eventObjectId), slot));

    /// <summary>Any aggressor in range sets it off, but the skill goes to the nearest champion.</summary>
    static bool FireBack(AIObject o, int slot) =>
        AggressorInRange(o, slot) is not null && Fire(o, o.nearestResultList[0], slot);

    /// <summary>Takes <paramref name="low"/> when a roll of 0 to 99 is at most the split.</summary>
    static bool Choose(AIObject o, Func<AIObject, bool> low, float split, Func<AIObject, bool> high) =>
        Choose(o, low, split, high, split, high);

    /// <summary>
    /// The splits are thresholds on one roll, not separate shares. If the second is no higher than
    /// the first, the middle choice cannot come up, which is how the two-way overload uses this
    /// method.
    /// </summary>
    static bool Choose(
        AIObject o,
        Func<AIObject, bool> low,
        float split,
        Func<AIObject, bool> middle,
        float secondSplit,
        Func<AIObject, bool> high
    )
    {
        int roll = BattleChance.Rules.Range(0, 100);
        // The split itself belongs to the lower choice: splits of 30 and 70 give 31, 40 and 29
        // chances in 100, and a split of 0 still leaves 1.
        if (roll <= split)
            return low(o);
        return roll <= secondSplit ? middle(o) : high(o);
    }

    static bool TakeLane(AIObject o, LaneType lane)
    {
        o.AssignLane(lane);
        // CountStayed measures from this moment how long a champion has been in its lane.
        o.currentLaneChangedTime = o.Now;
        return true;
    }

    /// <summary>Reassigns the nearest computer champions, at least one; true when there were enough.</summary>
    static bool Send(AIObject o, LaneType from, LaneType to, int count = 1)
    {
        // The limit applies before the check below, so champions that take no orders use up places
        // among the five.
        foreach (var ally in ChampionsIn(o, enemies: false, from, MostOrderedInLane))
        {
            if (!TakesOrders(ally))
                continue;
            ally.AssignLane(to);
            // With a count of 2 the first ally brings it to 1 and the second to 0, which ends the
            // loop. A count of 0 still moves one ally. If the allies run out, those already moved
            // keep their new lane.
            if (--count < 1)
                return true;
        }
        return false;
    }

    static bool SendAllToMid(AIObject o)
    {
        // No TakesOrders check here, unlike in Send: every champion the server lists for the team
        // is reassigned.
        foreach (var ally in o.server.ChampionsOf(o.etype))
            ally.AssignLane(LaneTypeMid);
        return true;
    }

    static bool CallTeamFight(AIObject o)
    {
        // Up to one computer champion comes from each side lane. Neither result affects the
        // answer, which depends only on the allies counted afterwards.
        Send(o, LaneTypeTop, LaneTypeMid);
        Send(o, LaneTypeBot, LaneTypeMid);
        return AlliesIn(o, LaneTypeAll) > 0;
    }
}
