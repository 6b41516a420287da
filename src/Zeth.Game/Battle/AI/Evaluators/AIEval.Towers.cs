/*
 * Answers the evaluators' questions about which towers and cores still stand, which were hit, and
 * who is near them. Some methods walk the scheduler's tower lists for a team through o.server and
 * filter with IsAt or the stricter Stands. Others run proximity queries, several with the tower
 * itself as the seeker, so that an enemy there means an enemy of the tower. Such a result lives in
 * the seeker's own buffer, so a span from Besiegers must be read before that tower is queried
 * again.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.LaneType;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Battle.AI.Evaluators;

// What the evaluators ask about towers and cores.
public static partial class AIEval
{
    const int MostPawnsCountedAtTower = 3;

    public static AIObject? GetAllyCore(AIObject o) => o.server.CoreOf(o.etype);

    /// <summary>The unit's own outermost tower of a lane, near or not.</summary>
    public static AIObject? GetTheClosestAllyTower(AIObject o, LaneType lt)
    {
        foreach (var tower in o.server.TowersOf(o.etype))
        {
            // The next tower inwards does not stand in: once the fourth is gone the answer is
            // null, even while the third still stands.
            if (tower.isEnable && IsAt(tower, lt, o.etype) && tower.TowerPosition == TowerPositionTypeFourth)
                return tower;
        }
        return null;
    }

    /// <param name="pt">None asks for the tower nearest to its core.</param>
    public static AIObject? GetTower(AIObject o, LaneType lt, TeamType tt, TowerPositionType pt, bool includeBroken) =>
        GetTower(o.server.TowersOf(tt), lt, tt, pt, includeBroken)
        ?? (includeBroken ? GetTower(o.server.BrokenTowersOf(tt), lt, tt, pt, includeBroken) : null);

    /// <summary>
    /// Also true of a place where no tower was ever listed, since the count is 0 there too.
    /// </summary>
    public static bool IsTowerBroken(AIObject o, LaneType lt, TeamType tt, TowerPositionType pt) =>
        CountTowers(o, lt, tt, pt) == 0;

    static AIObject? GetTower(AISlotList towers, LaneType lt, TeamType tt, TowerPositionType pt, bool includeBroken)
    {
        AIObject? found = null;
        foreach (var tower in towers)
        {
            if (!(tower.isEnable || includeBroken) || !IsAt(tower, lt, tt))
                continue;
            // With None the innermost position wins: of a fourth, a second and a third in list
            // order, the fourth is taken, the second replaces it and the third does not. On a tie
            // the later one in the list wins.
            bool isWanted =
                pt == TowerPositionTypeNone
                    ? found is null || tower.TowerPosition <= found.TowerPosition
                    : tower.TowerPosition == pt;
            if (isWanted)
                found = tower;
        }
        return found;
    }

    static bool IsAt(AIObject tower, LaneType lane, TeamType team) =>
        tower.etype == team && (lane == LaneTypeAll || tower.currentLane == lane);

    static bool Stands(AIObject tower, LaneType lane, TeamType team, TowerPositionType place) =>
        tower.TowerPosition == place && IsAt(tower, lane, team) && tower.IsPresent;

    static int CountTowers(AIObject o, LaneType lane, TeamType team, TowerPositionType place)
    {
        int count = 0;
        foreach (var tower in o.server.TowersOf(team))
            count += Stands(tower, lane, team, place) ? 1 : 0;
        return count;
    }

    static bool IsThirdTowerHit(AIObject o, TeamType team, LaneType lane, float seconds)
    {
        foreach (var tower in o.server.TowersOf(team))
        {
            if (Stands(tower, lane, team, TowerPositionTypeThird) && tower.lastReceiveDamageObj.HappenedWithin(seconds))
                return true;
        }
        return false;
    }

    /// <summary>Holds only between a tower's last hit point and its removal.</summary>
    static bool IsThirdTowerFalling(AIObject o)
    {
        var side = OwnSide(o);
        foreach (var tower in o.server.TowersOf(side))
        {
            if (Stands(tower, LaneTypeAll, side, TowerPositionTypeThird) && tower.unit.IsDeadOrInactive())
                return true;
        }
        return false;
    }

    /// <summary>The team whose towers count as the unit's own: a neutral unit takes the red ones.</summary>
    static TeamType OwnSide(AIObject o) =>
        o.etype == TeamType.TeamTypeBlue ? TeamType.TeamTypeBlue : TeamType.TeamTypeRed;

    static AIObject? EnemyCore(AIObject o) => o.server.CoreOf(o.EnemyTeam);

    static float AttackRange(AIObject tower) => tower.param.skillSearchRange[Basic];

    static bool IsUnderOwnTower(AIObject? unit) => unit?.underTowerChecker.IsUnderAllyTower() == true;

    /// <summary>
    /// The first query finds a tower to learn its range, and the second asks whether a tower's edge
    /// lies within that range plus the margin. With range 8, margin 2 and tower size 1, a centre
    /// 10.9 away counts, because its edge is 9.9 away.
    /// </summary>
    static bool IsNearEnemyTowerReach(AIObject o, float margin) =>
        o.NearestEnemy(Tower) is { } tower
        && o.NearestEnemy(Tower, AttackRange(tower) + margin, toEdge: true) is not null;

    /// <summary>
    /// The tower looks for its own side, which is the unit's enemy, so a defender counts even when
    /// this unit cannot target it.
    /// </summary>
    static bool IsEnemyTowerManned(AIObject o) =>
        o.NearestEnemy(Tower) is { } tower
        && !tower.GetNearest(Champion, isEnemy: false, 1, AttackRange(tower), distRange: true).IsEmpty;

    static ReadOnlySpan<AIObject> Besiegers(AIObject tower, int most) =>
        tower.GetNearest(Pawn, isEnemy: true, most, AttackRange(tower), distRange: true, trueSight: true);

    /// <summary>
    /// Null means that no enemy tower was found, and 0 that one was found without pawns; five pawns
    /// answer 3.
    /// </summary>
    static int? PawnsAtEnemyTower(AIObject o) =>
        o.NearestEnemy(Tower) is { } tower ? Besiegers(tower, MostPawnsCountedAtTower).Length : null;

    static float? PawnHpAtEnemyTower(AIObject o) =>
        o.NearestEnemy(Tower) is { } tower ? 100 * TotalHealth(Besiegers(tower, Unlimited)) : null;

    static AIObject? LeadingPawn(AIObject o) => PawnNearestToInnermostTower(o, o.EnemyTeam, trueSight: true);

    static AIObject? LeadingEnemyPawn(AIObject o) => PawnNearestToInnermostTower(o, o.etype, trueSight: false);

    /// <summary>
    /// The tower is the seeker, so the pawn found is hostile to the owner and is the one nearest to
    /// the tower's position. Null when the owner has no enabled tower in the unit's base lane, or
    /// no pawn qualifies there.
    /// </summary>
    static AIObject? PawnNearestToInnermostTower(AIObject o, TeamType owner, bool trueSight) =>
        GetTower(o, o.baseLane, owner, TowerPositionTypeNone, includeBroken: false)
            ?.NearestEnemy(Pawn, lane: o.baseLane, toEdge: true, trueSight: trueSight);
}
