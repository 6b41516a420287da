/*
 * Builds the part of the evaluator table that makes a unit do something: rest, change lane, walk,
 * attack, use a skill or choose among these by chance. An entry typically finds a target or place
 * and passes it to a helper that acts on it, and the bool it returns is what callers such as the
 * commander's stages chain on. The lane entries tie in with the commander, whose XToY orders are
 * the Send entries here. Entries that search by baseLane follow the lane that StartAI fixes from
 * currentLane when the opening ends.
 */
using Zeth.Game.Content.AI;
using static Zeth.Game.Content.AI.EvalState;
using static Zeth.Game.MasterData.Stages.LaneType;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Battle.AI.Evaluators;

public static partial class AIEval
{
    /// <summary>
    /// The lambdas run when an evaluator is called, not when the table is built, so a search such
    /// as NearestEnemy sees the battle as it is then. Entries that read p rely on the caller for
    /// enough values: ACTION_0080 needs three, the first cast to an int as the event object's id.
    /// Keys are set by indexer, so a repeated id would silently replace the earlier entry instead
    /// of throwing. In ACTION_0083 the step to the checkpoint is made before ThenWait gets its
    /// result. ACTION_0050 and ACTION_0051 answer false without acting when no aggressor is found.
    /// </summary>
    static Dictionary<EvalState, Evaluator> Actions() =>
        new()
        {
            [ACTION_0001] = (_, _) => true,
            [ACTION_0002] = (o, _) => Rest(o, 1),
            [ACTION_0004] = (o, _) => Rest(o, 0.5f),
            [ACTION_0005] = (o, _) => Resporn(o),
            [ACTION_0011] = (o, _) => Wander(o),

            // Lanes.
            [ACTION_0016] = (o, _) => TakeLane(o, LaneTypeTop),
            [ACTION_0017] = (o, _) => TakeLane(o, LaneTypeBot),
            [ACTION_0018] = (o, _) => TakeLane(o, LaneTypeMid),
            [ACTION_0040] = (o, _) => Send(o, LaneTypeMid, LaneTypeTop),
            [ACTION_0041] = (o, _) => Send(o, LaneTypeMid, LaneTypeBot),
            [ACTION_0042] = (o, _) => Send(o, LaneTypeBot, LaneTypeTop),
            [ACTION_0043] = (o, _) => Send(o, LaneTypeBot, LaneTypeMid),
            [ACTION_0044] = (o, _) => Send(o, LaneTypeTop, LaneTypeBot),
            [ACTION_0045] = (o, _) => Send(o, LaneTypeTop, LaneTypeMid),
            [ACTION_0052] = (o, _) => CallTeamFight(o),

            // Walks to places.
            [ACTION_0003] = (o, _) => StepHome(o),
            [ACTION_0065] = (o, _) => StepToTowerSite(o, o.etype, TowerPositionTypeFourth),
            [ACTION_0066] = (o, _) => StepToTowerSite(o, o.etype, TowerPositionTypeThird),
            [ACTION_0067] = (o, _) => StepToTowerSite(o, o.etype, TowerPositionTypeSecond),
            [ACTION_0068] = (o, _) => StepToTowerSite(o, o.EnemyTeam, TowerPositionTypeFourth),
            [ACTION_0069] = (o, _) => StepToTowerSite(o, o.EnemyTeam, TowerPositionTypeThird),
            [ACTION_0070] = (o, _) => StepToTowerSite(o, o.EnemyTeam, TowerPositionTypeSecond),
            [ACTION_0075] = (o, p) => BackAway(o, p[0]),
            [ACTION_0083] = (o, p) => Regardless(ThenWait(MoveNextCheckpoint(o), o, p[0], p[1])),

            // Walks to structures.
            [ACTION_0012] = (o, _) => GoToPost(o, LaneTypeTop),
            [ACTION_0013] = (o, _) => GoToPost(o, LaneTypeBot),
            [ACTION_0014] = (o, _) => GoToPost(o, LaneTypeMid),
            [ACTION_0015] = (o, _) => GoToPost(o, o.baseLane),
            [ACTION_0007] = (o, _) => Go(o, o.NearestEnemy(Tower)),
            [ACTION_0038] = (o, _) => TryGo(o, o.NearestEnemy(Tower)),
            [ACTION_0034] = (o, _) => Go(o, NearestInBrokenLane(o, Tower)),
            [ACTION_0036] = (o, _) => Regardless(Go(o, EnemyCore(o))),
            [ACTION_0046] = (o, _) => Regardless(Go(o, GetAllyCore(o))),

            // Walks to pawns and champions.
            [ACTION_0020] = (o, _) => StepToPawn(o),
            [ACTION_0039] = (o, _) => TryGo(o, o.NearestEnemy(Pawn, lane: o.baseLane)),
            [ACTION_0072] = (o, _) => Go(o, o.NearestEnemy(Pawn, lane: o.baseLane, toEdge: true)),
            [ACTION_0033] = (o, _) => Go(o, NearestInBrokenLane(o, Pawn)),
            [ACTION_0073] = (o, _) => Go(o, LeadingPawn(o)),
            [ACTION_0074] = (o, _) => Go(o, LeadingEnemyPawn(o)),
            [ACTION_0023] = (o, _) => Go(o, o.NearestEnemy(Champion)),
            [ACTION_0071] = (o, _) => Go(o, o.NearestEnemy(Champion, lane: o.baseLane, toEdge: true)),
            [ACTION_0084] = (o, p) => GoToCharacter(o, (int)p[0], p[1]),

            // Basic attacks.
            [ACTION_0061] = (o, _) => HitChampion(o),
            [ACTION_0019] = (o, _) => HitPawn(o),
            [ACTION_0006] = (o, _) => Hit(o, NearestInRange(o, Tower, Basic)),
            [ACTION_0037] = (o, _) => Attack(o.NearestEnemy(Tower), o),
            [ACTION_0035] = (o, _) => Regardless(Attack(EnemyCore(o), o)),

            // Skills.
            [ACTION_0062] = (o, _) => UseSkill(o, Skill1),
            [ACTION_0063] = (o, _) => UseSkill(o, Skill2),
            [ACTION_0064] = (o, _) => UseSkill(o, Ult),
            [ACTION_0053] = (o, _) => FireAtNearest(o, Pawn, Skill1),
            [ACTION_0055] = (o, _) => FireAtNearest(o, Pawn, Skill2),
            [ACTION_0054] = (o, _) => FireAtNearest(o, Pawn, Ult),

            // Answers to an aggressor.
            [ACTION_0047] = (o, _) => FireBack(o, Skill1),
            [ACTION_0049] = (o, _) => FireBack(o, Skill2),
            [ACTION_0048] = (o, _) => FireBack(o, Ult),
            [ACTION_0050] = (o, _) => AggressorInRange(o, Basic) is { } aggressor && Regardless(Attack(aggressor, o)),
            [ACTION_0051] = (o, _) => NearestAggressor(o) is { } aggressor && Regardless(Move(o, aggressor)),

            // The stage's objects.
            [ACTION_0076] = (o, p) => Hit(o, NearestInRange(o, AnyKind, Basic, (int)p[0])),
            [ACTION_0077] = (o, p) => FireAtNearest(o, AnyKind, Skill1, (int)p[0]),
            [ACTION_0078] = (o, p) => FireAtNearest(o, AnyKind, Skill2, (int)p[0]),
            [ACTION_0079] = (o, p) => FireAtNearest(o, AnyKind, Ult, (int)p[0]),
            [ACTION_0080] = (o, p) =>
                Go(o, o.NearestEnemy(AnyKind, trueSight: true, eventObjectId: (int)p[0]), p[1], p[2]),

            // Champions that belong to people.
            [ACTION_0081] = (o, p) => Go(o, NearestPlayer(o, enemy: false), p[0], p[1]),
            [ACTION_0082] = (o, p) => Go(o, NearestPlayer(o, enemy: true), p[0], p[1]),
            [ACTION_0085] = (o, p) => Go(o, PlayersFoe(o), p[0], p[1]),
            [ACTION_0086] = (o, p) => Go(o, PlayersAttacker(o), p[0], p[1]),
            [ACTION_0087] = (o, _) => Hit(o, PlayersAttacker(o)),
            [ACTION_0088] = (o, _) => Fire(o, PlayersAttacker(o), Skill1),
            [ACTION_0089] = (o, _) => Fire(o, PlayersAttacker(o), Skill2),
            [ACTION_0090] = (o, _) => Fire(o, PlayersAttacker(o), Ult),

            // Choices by chance.
            [ACTION_0008] = (o, _) => Choose(o, StepHome, 50, HitChampion),
            [ACTION_0009] = (o, _) => Choose(o, StepHome, 50, AimSkill1),
            [ACTION_0010] = (o, _) => Choose(o, StepHome, 50, AimUlt),
            [ACTION_0021] = (o, _) => Choose(o, AimUlt, 10, AimSkill1, 50, Wander),
            [ACTION_0022] = (o, _) => Choose(o, Wander, 50, UseSkill2),
            [ACTION_0024] = (o, _) => Choose(o, HitChampion, 30, HitPawn, 60, Wander),
            [ACTION_0025] = (o, _) => Choose(o, UseSkill2, 5, HitPawn),
            [ACTION_0026] = (o, _) => Choose(o, HitPawn, 5, Wander),
            [ACTION_0027] = (o, _) => Choose(o, AimSkill1, 30, HitPawn, 70, Wander),
            [ACTION_0028] = (o, _) => Choose(o, HitChampion, 50, StepToPawn),
            [ACTION_0029] = (o, _) => Choose(o, AimSkill1, 30, StepToPawn, 70, Wander),
            [ACTION_0030] = (o, _) => Choose(o, StepToPawn, 50, Wander),
            [ACTION_0031] = (o, _) => Choose(o, HitChampion, 50, Wander),
            [ACTION_0032] = (o, _) => Choose(o, AimSkill1, 50, Wander),
            [ACTION_0056] = (o, _) => Choose(o, Chase, 50, AimSkill2),
            [ACTION_0057] = (o, _) => Choose(o, Chase, 50, AimSkill1),
            [ACTION_0058] = (o, _) => Choose(o, Chase, 50, AimUlt),
            [ACTION_0059] = (o, _) => Choose(o, Chase, 50, AimAndHitChampion),
            [ACTION_0060] = (o, _) => Choose(o, AimUlt, 50, Wander),
        };
}
