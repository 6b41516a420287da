using Zeth.Game.Content.AI;
using static Zeth.Game.Content.AI.EvalState;
using static Zeth.Game.MasterData.Stages.LaneType;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Battle.AI.Evaluators;

public static partial class AIEval
{
    /// <summary>The tests without parameters.</summary>
    static Dictionary<EvalState, Evaluator> Conditions() =>
        new()
        {
            [EVAL_0000] = (_, _) => false,

            // Time.
            [EVAL_0001] = (o, _) => o.server.Elapsed > 35,
            [EVAL_0029] = (o, _) => o.server.Elapsed >= 30,
            [EVAL_0031] = (o, _) => o.server.Elapsed <= 10,

            // The unit itself.
            [EVAL_0002] = (o, _) => o.param.IsBasecamp,
            [EVAL_0008] = (o, _) => o.param.updateRespawnFlag,
            [EVAL_0003] = (o, _) => o.param.hp < o.param.maxHp,
            [EVAL_0004] = (o, _) => Health(o) <= 0.8f,
            [EVAL_0041] = (o, _) => Health(o) <= 0.4f,
            [EVAL_0045] = (o, _) => Health(o) >= 0.5f,
            [EVAL_0018] = (o, _) => !IsSkillReady(o, Skill1),
            [EVAL_0047] = (o, _) => !IsSkillReady(o, Skill2),
            [EVAL_0017] = (o, _) => !IsSkillReady(o, Ult),
            [EVAL_0016] = (o, _) => JustHitBy(o) is { IsChampion: true },
            [EVAL_0022] = (o, _) => JustHitBy(o) is { IsChampion: true },
            [EVAL_0062] = (o, _) => JustHitBy(o) is { IsPawn: true },
            [EVAL_0020] = (o, _) => o.lastAttackDamageObj.HappenedWithin(2),

            // The nearest enemy.
            [EVAL_0046] = (o, _) => Health(o.NearestEnemy(Champion)) < 0.5f,
            [EVAL_0079] = (o, _) => Health(o.NearestEnemy(Champion)) >= 0.4f,
            [EVAL_0080] = (o, _) => o.NearestEnemy(Champion) is { param.updateRespawnFlag: true },
            [EVAL_0042] = (o, _) => IsUnderOwnTower(o.NearestEnemy(Champion)),
            [EVAL_0043] = (o, _) => IsUnderOwnTower(o.NearestEnemy(Pawn)),
            [EVAL_0063] = (o, _) => IsCutOffFromHome(o),

            // Enemies nearby.
            [EVAL_0005] = (o, _) => Sees(o, Champion, 10),
            [EVAL_0077] = (o, _) => Sees(o, Champion, 20),
            [EVAL_0006] = (o, _) => Sees(o, Pawn, 10),
            [EVAL_0078] = (o, _) => Sees(o, Pawn, 20),
            [EVAL_0072] = (o, _) => EnemyPawnsWithin(o, 10) >= 10,

            // What a slot can hit now.
            [EVAL_0019] = (o, _) => CanHit(o, Champion, Basic),
            [EVAL_0021] = (o, _) => CanHit(o, Champion, Skill1),
            [EVAL_0048] = (o, _) => CanHit(o, Champion, Skill2),
            [EVAL_0081] = (o, _) => CanHit(o, Champion, Skill2),
            [EVAL_0023] = (o, _) => CanHit(o, Champion, Ult),
            [EVAL_0044] = (o, _) => CanHit(o, Pawn, Basic),
            [EVAL_0074] = (o, _) => CanHit(o, Pawn, Skill1),
            [EVAL_0076] = (o, _) => CanHit(o, Pawn, Skill2),
            [EVAL_0075] = (o, _) => CanHit(o, Pawn, Ult),
            [EVAL_0013] = (o, _) => CanHit(o, Tower, Basic),
            [EVAL_0054] = (o, _) => Reaches(o, EnemyCore(o), Basic),
            [EVAL_0055] = (o, _) =>
                o.NearestEnemy(Tower) is { TowerPosition: TowerPositionTypeFirst } tower && o.Reaches(tower, Basic),

            // Towers nearby.
            [EVAL_0007] = (o, _) => o.underTowerChecker.IsUnderEnemyTower(),
            [EVAL_0009] = (o, _) => o.underTowerChecker.IsUnderEnemyTower(),
            [EVAL_0010] = (o, _) => o.underTowerChecker.IsTowerTarget(),
            [EVAL_0030] = (o, _) =>
                o.underTowerChecker.GetUnderTower(enemy: false) is { TowerPosition: TowerPositionTypeFourth } tower
                && tower.currentLane == o.currentLane,
            [EVAL_0011] = (o, _) => IsEnemyTowerManned(o),
            [EVAL_0012] = (o, _) => PawnsAtEnemyTower(o) == 2,
            [EVAL_0014] = (o, _) => PawnsAtEnemyTower(o) >= 2,
            [EVAL_0015] = (o, _) => IsNearEnemyTowerReach(o, 3),

            // Towers anywhere.
            [EVAL_0049] = (o, _) => IsThirdTowerHit(o, OwnSide(o), LaneTypeAll, 1),
            [EVAL_0050] = (o, _) => IsThirdTowerHit(o, o.EnemyTeam, LaneTypeAll, 1),
            [EVAL_0053] = (o, _) => CountTowers(o, LaneTypeAll, o.EnemyTeam, TowerPositionTypeFirst) == 0,
            [EVAL_0073] = (o, _) => IsThirdTowerFalling(o),
            [EVAL_0051] = (o, _) => NearestInBrokenLane(o, Pawn) is not null,
            [EVAL_0052] = (o, _) => NearestInBrokenLane(o, Tower) is not null,

            // Lanes.
            [EVAL_0038] = (o, _) => o.currentLane == LaneTypeTop,
            [EVAL_0039] = (o, _) => o.currentLane == LaneTypeMid,
            [EVAL_0040] = (o, _) => o.currentLane == LaneTypeBot,
            [EVAL_0026] = (o, _) => AlliesIn(o, LaneTypeTop) == 2,
            [EVAL_0060] = (o, _) => AlliesIn(o, LaneTypeTop) >= 3,
            [EVAL_0024] = (o, _) => AlliesIn(o, LaneTypeMid) == 1,
            [EVAL_0027] = (o, _) => AlliesIn(o, LaneTypeMid) >= 1,
            [EVAL_0056] = (o, _) => AlliesIn(o, LaneTypeMid) >= 2,
            [EVAL_0025] = (o, _) => AlliesIn(o, LaneTypeBot) == 2,
            [EVAL_0028] = (o, _) => AlliesIn(o, LaneTypeBot) >= 2,
            [EVAL_0058] = (o, _) => AlliesIn(o, LaneTypeBot) >= 3,
            [EVAL_0061] = (o, _) => HasComputerAllyIn(o, LaneTypeTop),
            [EVAL_0057] = (o, _) => HasComputerAllyIn(o, LaneTypeMid),
            [EVAL_0059] = (o, _) => HasComputerAllyIn(o, LaneTypeBot),
            [EVAL_0064] = (o, _) => o.NearestEnemy(Pawn, lane: o.currentLane) is not null,

            // Team fights.
            [EVAL_0065] = (o, _) => IsAllyFighting(o, 10),
            [EVAL_0066] = (o, _) => StrengthRatio(o, 10, 10) >= 1.5f,
            [EVAL_0071] = (o, _) => StrengthRatio(o, 10, 10) < 1.5f,
            [EVAL_0070] = (o, _) => AggressorInRange(o, Basic) is not null,
            [EVAL_0067] = (o, _) => IsSkillReady(o, Skill1) && AggressorInRange(o, Skill1) is not null,
            [EVAL_0069] = (o, _) => IsSkillReady(o, Skill2) && AggressorInRange(o, Skill2) is not null,
            [EVAL_0068] = (o, _) => IsSkillReady(o, Ult) && AggressorInRange(o, Ult) is not null,
        };
}
