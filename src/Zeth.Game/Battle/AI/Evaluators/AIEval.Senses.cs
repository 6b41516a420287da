/*
 * Answers questions about a unit and its surroundings without giving orders: health, skill
 * readiness, who is near, who is fighting and how the lanes are manned. Most searches go through
 * NearestEnemy or GetNearest on the asking unit, and the helpers here narrow them by slot range,
 * lane, recent blows or ownership. Damage records and time stamps on the units supply the recent
 * past, compared with the current time. Searches that find nothing give null or an empty span,
 * which callers turn into false or a count of 0.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.LaneType;

namespace Zeth.Game.Battle.AI.Evaluators;

// What the evaluators ask about units. A measure of something absent is null, which fails every comparison.
public static partial class AIEval
{
    /// <summary>
    /// Head counts stop here: a lane with more champions still counts as 10.
    /// </summary>
    const int MostCountedInLane = 10;
    const int MostOrderedInLane = 5;

    // For how long a champion that has hit a champion counts as an aggressor.
    const float AggressorSeconds = 1;
    /// <summary>
    /// Used for skill slots, so a champion that struck another 2 seconds ago can draw a skill but
    /// not a basic attack.
    /// </summary>
    const float AggressorSecondsForSkills = 3;

    public static Vector3 GetHome(AIObject o) => o.server.HomeOf(o.etype);

    /// <summary>A running cool-down does not count while the slot has charges left.</summary>
    public static bool IsSkillReady(AIObject o, int slot) =>
        o.param is { isLockSkillAllAspect: false } self
        && self.skillIds[slot] > 0
        && (self.skillCTIngameTime[slot] <= BattleTime || self.skillAmmo[slot] > 0)
        && !self.lockSkillByEffectiveSpecialState[slot]
        && !self.lockSkillByLearnLevel[slot];

    /// <summary>
    /// A stored time of 0 or less counts as never used. Used at 12 and asked at 14.5, the slot
    /// passes for 2.5 seconds or more.
    /// </summary>
    static bool UsedWithin(AIObject o, int slot, float seconds) =>
        o.lastSkillTimeList[slot] is > 0 and var used && o.Now - used <= seconds;

    /// <summary>
    /// A fraction, unlike HpPercent, so a limit given in percent has to be divided by 100 before
    /// comparing, as FUNC_0181 does.
    /// </summary>
    static float? Health(AIObject? unit) => unit?.param.hp / unit?.param.maxHp;

    /// <summary>
    /// 150 of 600 hit points gives 25. The null of an absent unit carries through the arithmetic.
    /// </summary>
    static float? HpPercent(AIObject? unit) => 100 * unit?.param.hp / unit?.param.maxHp;

    /// <summary>A living unit at full health counts as 1.</summary>
    static float TotalHealth(ReadOnlySpan<AIObject> units)
    {
        float total = 0;
        foreach (var unit in units)
            total += unit.unit.IsDeadOrInactive() ? 0 : unit.param.hp / unit.param.maxHp;
        return total;
    }

    static float? StrengthRatio(AIObject o, float enemyRadius, float allyRadius)
    {
        float enemies = TotalHealth(o.GetNearest(Champion, isEnemy: true, Unlimited, enemyRadius));
        // Without living enemies there is no ratio. Null fails both the "at least" and the "at
        // most" tests, where a division by zero would have passed the first. Allies worth 1.5
        // against enemies worth 0.75 give 2.
        return enemies == 0
            ? null
            : TotalHealth(o.GetNearest(Champion, isEnemy: false, Unlimited, allyRadius)) / enemies;
    }

    static bool Sees(AIObject o, int kinds, float within) => o.NearestEnemy(kinds, within) is not null;

    static int EnemyPawnsWithin(AIObject o, float radius) =>
        o.GetNearest(Pawn, isEnemy: true, Unlimited, radius).Length;

    static AIObject? NearestInRange(AIObject o, int kinds, int slot, int eventObjectId = 0) =>
        o.NearestEnemy(kinds, o.param.skillSearchRange[slot], toEdge: true, eventObjectId: eventObjectId);

    /// <summary>
    /// The basic attack skips the readiness test; other slots must be ready as well as have a
    /// target in range.
    /// </summary>
    static bool CanHit(AIObject o, int kinds, int slot, int eventObjectId = 0) =>
        (slot == Basic || IsSkillReady(o, slot)) && NearestInRange(o, kinds, slot, eventObjectId) is not null;

    static bool Reaches(AIObject o, AIObject? target, int slot) => target is not null && o.Reaches(target, slot);

    static AIObject? NearestCharacter(AIObject o, int characterId, float within) =>
        o.NearestEnemy(AnyKind, within, trueSight: true, characterId: characterId);

    static AIObject? NearestOtherAlly(AIObject o, float within)
    {
        // Asks for two because the unit itself can be among its allies; whichever is not the unit
        // is the answer.
        foreach (var ally in o.GetNearest(Champion, isEnemy: false, 2, within))
        {
            if (ally != o)
                return ally;
        }
        return null;
    }

    /// <summary>
    /// Looks only at the nearest enemy champion in the unit's current lane. With the unit 40 from
    /// home and that enemy 30 from it, the way back is cut; at equal distances it is not.
    /// </summary>
    static bool IsCutOffFromHome(AIObject o) =>
        o.NearestEnemy(Champion, lane: o.currentLane) is { } enemy
        && enemy.DistanceTo(GetHome(o)) < o.DistanceTo(GetHome(o));

    static AIObject? JustHitBy(AIObject o) =>
        o.lastReceiveDamageObj is { isNull: false, Age: < 1 } hit ? hit.targetObj : null;

    /// <summary>
    /// The blow must be recent and must have landed on a champion, so one who is only hitting pawns
    /// or towers does not count.
    /// </summary>
    static bool IsAggressor(AIObject champion, float seconds) =>
        champion.lastAttackDamageObj.HappenedWithin(seconds) && champion.lastAttackDamageObj.targetObj.IsChampion;

    /// <summary>
    /// Keeps the order of the span, so the caller's search decides which of several aggressors is
    /// returned.
    /// </summary>
    static AIObject? FirstAggressor(ReadOnlySpan<AIObject> champions, float seconds)
    {
        foreach (var champion in champions)
        {
            if (IsAggressor(champion, seconds))
                return champion;
        }
        return null;
    }

    static bool IsAllyFighting(AIObject o, float within) =>
        FirstAggressor(o.GetNearest(Champion, isEnemy: false, Unlimited, within), AggressorSeconds) is not null;

    static AIObject? NearestAggressor(AIObject o) =>
        FirstAggressor(o.GetNearest(Champion, isEnemy: true, Unlimited), AggressorSeconds);

    static AIObject? AggressorInRange(AIObject o, int slot) =>
        FirstAggressor(
            o.GetNearest(Champion, isEnemy: true, Unlimited, o.param.skillSearchRange[slot], distRange: true),
            slot == Basic ? AggressorSeconds : AggressorSecondsForSkills
        );

    /// <summary>
    /// The search is limited to one result, so the pattern matches when a player was found and an
    /// empty result becomes null.
    /// </summary>
    static AIObject? NearestPlayer(AIObject o, bool enemy, float within = Unlimited) =>
        o.GetNearest(Champion, enemy, 1, within, trueSight: true, isplayer: true) is [var player] ? player : null;

    /// <summary>Whatever has just hit the nearest ally that belongs to a person.</summary>
    static AIObject? PlayersAttacker(AIObject o) =>
        NearestPlayer(o, enemy: false)?.lastReceiveDamageObj is { isNull: false } hit && hit.Is1Time()
            ? hit.targetObj
            : null;

    /// <summary>
    /// The radius is measured from the player's champion, not from the asking unit, and the player
    /// may be at any distance from it.
    /// </summary>
    static AIObject? PlayersFoe(AIObject o, float within = Unlimited) =>
        NearestPlayer(o, enemy: false)?.NearestEnemy(Champion, within);

    static ReadOnlySpan<AIObject> ChampionsIn(AIObject o, bool enemies, LaneType lane, int most = MostCountedInLane) =>
        o.GetNearest(Champion, enemies, most, laneType: lane);

    static int AlliesIn(AIObject o, LaneType lane) => ChampionsIn(o, enemies: false, lane).Length;

    /// <summary>
    /// Equal numbers are not ahead.
    /// </summary>
    static bool IsAheadIn(AIObject o, LaneType lane) => ChampionsIn(o, enemies: true, lane).Length < AlliesIn(o, lane);

    static int CountStayed(AIObject o, bool enemies, LaneType lane, float seconds)
    {
        int count = 0;
        foreach (var champion in ChampionsIn(o, enemies, lane))
            count += o.Now - champion.currentLaneChangedTime >= seconds ? 1 : 0;
        return count;
    }

    static bool TakesOrders(AIObject champion) => champion is { isInvokeAI: true, IsSummon: false };

    /// <summary>
    /// Uses the same limit and the same test as Send, so true means that Send would find someone to
    /// move from that lane.
    /// </summary>
    static bool HasComputerAllyIn(AIObject o, LaneType lane)
    {
        foreach (var ally in ChampionsIn(o, enemies: false, lane, MostOrderedInLane))
        {
            if (TakesOrders(ally))
                return true;
        }
        return false;
    }

    /// <summary>The lane where blue last lost a tower, whoever asks; red's only while blue has lost none.</summary>
    static AIObject? NearestInBrokenLane(AIObject o, int kind)
    {
        var server = o.server;
        var lane =
            server.lastBrokenBlueTowerLane != LaneTypeNone
                ? server.lastBrokenBlueTowerLane
                : server.lastBrokenRedTowerLane;
        // With no broken lane on record for either team the answer is null, which makes Go answer
        // false.
        return lane == LaneTypeNone ? null : o.NearestEnemy(kind, lane: lane);
    }
}
