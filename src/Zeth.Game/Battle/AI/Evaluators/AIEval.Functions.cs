using Zeth.Game.Content.AI;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Content.AI.EvalState;
using static Zeth.Game.MasterData.Stages.LaneType;
using static Zeth.Game.MasterData.Stages.TowerPositionType;

namespace Zeth.Game.Battle.AI.Evaluators;

public static partial class AIEval
{
    /// <summary>The tests that take parameters, and those that were added with them.</summary>
    static Dictionary<EvalState, Evaluator> TestFunctions() =>
        new()
        {
            // Time.
            [FUNC_0082] = (o, p) => o.server.Elapsed > (int)p[0],
            [FUNC_0096] = (o, p) => o.server.Elapsed <= p[0],

            // The unit itself.
            [FUNC_0083] = (o, p) => HpPercent(o) < (int)p[0],
            [FUNC_0102] = (o, p) => HpPercent(o) <= p[0],
            [FUNC_0103] = (o, p) => HpPercent(o) >= p[0],
            [FUNC_0089] = (o, p) => o.lastReceiveDamageObj.HappenedWithin(p[0]),
            [FUNC_0090] = (o, p) => o.lastAttackDamageObj.HappenedWithin(p[0]),
            [FUNC_0172] = (o, _) => IsSkillReady(o, Skill1),
            [FUNC_0173] = (o, _) => IsSkillReady(o, Skill2),
            [FUNC_0174] = (o, _) => IsSkillReady(o, Ult),
            [FUNC_0193] = (o, p) => UsedWithin(o, Basic, p[0]),
            [FUNC_0190] = (o, p) => UsedWithin(o, Skill1, p[0]),
            [FUNC_0191] = (o, p) => UsedWithin(o, Skill2, p[0]),
            [FUNC_0192] = (o, p) => UsedWithin(o, Ult, p[0]),

            // Enemies nearby.
            [FUNC_0084] = (o, p) => Sees(o, Champion, (int)p[0]),
            [FUNC_0085] = (o, p) => Sees(o, Pawn, (int)p[0]),
            [FUNC_0113] = (o, p) => EnemyPawnsWithin(o, p[0]) >= (int)p[1],
            [FUNC_0104] = (o, p) => HpPercent(o.NearestEnemy(Champion)) < p[0],
            [FUNC_0105] = (o, p) => HpPercent(o.NearestEnemy(Champion)) >= p[0],
            [FUNC_0194] = (o, p) => o.NearestEnemy(Core, (int)p[0], trueSight: true) is not null,
            [FUNC_0196] = (o, p) => o.NearestEnemy(Tower, (int)p[0], trueSight: true) is not null,
            [FUNC_0195] = (o, p) => NearestCharacter(o, (int)p[0], p[1]) is not null,

            // Allies and team fights.
            [FUNC_0180] = (o, p) => NearestOtherAlly(o, p[0]) is not null,
            [FUNC_0181] = (o, p) => Health(NearestOtherAlly(o, Unlimited)) <= p[0] / 100,
            [FUNC_0110] = (o, p) => IsAllyFighting(o, p[0]),
            [FUNC_0111] = (o, p) => StrengthRatio(o, p[0], p[1]) >= p[2],
            [FUNC_0112] = (o, p) => StrengthRatio(o, p[0], p[1]) <= p[2],

            // Towers.
            [FUNC_0086] = (o, p) => PawnsAtEnemyTower(o) == (int)p[0],
            [FUNC_0087] = (o, p) => PawnsAtEnemyTower(o) >= (int)p[0],
            [FUNC_0204] = (o, p) => p[0] > 0 && PawnHpAtEnemyTower(o) >= p[0],
            [FUNC_0088] = (o, p) => IsNearEnemyTowerReach(o, (int)p[0]),
            [FUNC_0106] = (o, p) => CountTowers(o, LaneTypeAll, o.EnemyTeam, TowerPositionTypeFirst) == 2 - (int)p[0],
            [FUNC_0164] = (o, p) => IsTowerBroken(o, o.baseLane, o.EnemyTeam, (TowerPositionType)p[0]),
            [FUNC_0165] = (o, p) => !IsTowerBroken(o, o.baseLane, o.EnemyTeam, (TowerPositionType)p[0]),
            [FUNC_0166] = (o, p) => IsTowerBroken(o, o.baseLane, o.etype, (TowerPositionType)p[0]),
            [FUNC_0167] = (o, p) => !IsTowerBroken(o, o.baseLane, o.etype, (TowerPositionType)p[0]),
            [FUNC_0168] = (o, _) => IsThirdTowerHit(o, o.etype, LaneTypeMid, 5),

            // Head counts.
            [FUNC_0093] = (o, p) => AlliesIn(o, LaneTypeTop) == (int)p[0],
            [FUNC_0109] = (o, p) => AlliesIn(o, LaneTypeTop) >= (int)p[0],
            [FUNC_0160] = (o, _) => AlliesIn(o, LaneTypeTop) >= 2,
            [FUNC_0091] = (o, p) => AlliesIn(o, LaneTypeMid) == (int)p[0],
            [FUNC_0094] = (o, p) => AlliesIn(o, LaneTypeMid) >= (int)p[0],
            [FUNC_0107] = (o, p) => AlliesIn(o, LaneTypeMid) >= (int)p[0],
            [FUNC_0163] = (o, _) => AlliesIn(o, LaneTypeMid) >= 3,
            [FUNC_0092] = (o, p) => AlliesIn(o, LaneTypeBot) == (int)p[0],
            [FUNC_0095] = (o, p) => AlliesIn(o, LaneTypeBot) >= (int)p[0],
            [FUNC_0108] = (o, p) => AlliesIn(o, LaneTypeBot) >= (int)p[0],
            [FUNC_0161] = (o, _) => AlliesIn(o, LaneTypeBot) >= 1,
            [FUNC_0162] = (o, _) => AlliesIn(o, LaneTypeBot) >= 2,
            [FUNC_0169] = (o, _) => IsAheadIn(o, LaneTypeTop),
            [FUNC_0170] = (o, _) => IsAheadIn(o, LaneTypeBot),
            [FUNC_0097] = (o, p) => CountStayed(o, enemies: false, LaneTypeMid, p[0]) >= (int)p[1],
            [FUNC_0098] = (o, p) => CountStayed(o, enemies: false, LaneTypeBot, p[0]) >= (int)p[1],
            [FUNC_0099] = (o, p) => CountStayed(o, enemies: true, LaneTypeTop, p[0]) >= (int)p[1],
            [FUNC_0100] = (o, p) => CountStayed(o, enemies: true, LaneTypeMid, p[0]) >= (int)p[1],
            [FUNC_0101] = (o, p) => CountStayed(o, enemies: true, LaneTypeBot, p[0]) >= (int)p[1],

            // The stage's objects.
            [FUNC_0183] = (o, p) => CanHit(o, AnyKind, Basic, (int)p[0]),
            [FUNC_0184] = (o, p) => CanHit(o, AnyKind, Skill1, (int)p[0]),
            [FUNC_0185] = (o, p) => CanHit(o, AnyKind, Skill2, (int)p[0]),
            [FUNC_0186] = (o, p) => CanHit(o, AnyKind, Ult, (int)p[0]),
            [FUNC_0187] = (o, p) => o.NearestEnemy(AnyKind, p[1], eventObjectId: (int)p[0]) is not null,

            // Champions that belong to people.
            [FUNC_0188] = (o, p) => NearestPlayer(o, enemy: false, p[0]) is not null,
            [FUNC_0189] = (o, p) => NearestPlayer(o, enemy: true, p[0]) is not null,
            [FUNC_0197] = (o, _) => PlayersAttacker(o) is not null,
            [FUNC_0198] = (o, _) => Reaches(o, PlayersAttacker(o), Basic),
            [FUNC_0200] = (o, _) => Reaches(o, PlayersAttacker(o), Skill1),
            [FUNC_0201] = (o, _) => Reaches(o, PlayersAttacker(o), Skill2),
            [FUNC_0202] = (o, _) => Reaches(o, PlayersAttacker(o), Ult),
            [FUNC_0199] = (o, p) => PlayersFoe(o, p[0]) is not null,
            [FUNC_0203] = (o, _) => Reaches(o, PlayersFoe(o), Basic),
        };

    /// <summary>The orders that take parameters; most have a twin with fixed values among the actions.</summary>
    static Dictionary<EvalState, Evaluator> OrderFunctions() =>
        new()
        {
            [FUNC_0114] = (o, p) => Rest(o, p[0]),
            [FUNC_0115] = (o, p) => Regardless(UroUro(o, p[0], p[1])),
            [FUNC_0159] = (o, p) => SwitchRules(o, (int)p[0]),

            // Lanes.
            [FUNC_0116] = (o, p) => Send(o, LaneTypeMid, LaneTypeTop, (int)p[0]),
            [FUNC_0117] = (o, p) => Send(o, LaneTypeMid, LaneTypeBot, (int)p[0]),
            [FUNC_0118] = (o, p) => Send(o, LaneTypeBot, LaneTypeTop, (int)p[0]),
            [FUNC_0119] = (o, p) => Send(o, LaneTypeBot, LaneTypeMid, (int)p[0]),
            [FUNC_0120] = (o, p) => Send(o, LaneTypeTop, LaneTypeBot, (int)p[0]),
            [FUNC_0121] = (o, p) => Send(o, LaneTypeTop, LaneTypeMid, (int)p[0]),
            [FUNC_0171] = (o, _) => SendAllToMid(o),

            // Walks.
            [FUNC_0122] = (o, p) => GoToPost(o, LaneTypeTop, p[0], p[1]),
            [FUNC_0123] = (o, p) => GoToPost(o, LaneTypeBot, p[0], p[1]),
            [FUNC_0124] = (o, p) => GoToPost(o, LaneTypeMid, p[0], p[1]),
            [FUNC_0125] = (o, p) => Go(o, o.NearestEnemy(Pawn), p[0], p[1]),
            [FUNC_0126] = (o, p) => Go(o, o.NearestEnemy(Tower), p[0], p[1]),
            [FUNC_0130] = (o, p) => Go(o, o.NearestEnemy(Champion), p[0], p[1]),
            [FUNC_0127] = (o, p) => Regardless(Go(o, EnemyCore(o), p[0], p[1])),
            [FUNC_0128] = (o, p) => Regardless(Go(o, GetAllyCore(o), p[0], p[1])),
            [FUNC_0129] = (o, p) => GoToPlace(o, GetHome(o), p[0], p[1]),
            [FUNC_0131] = (o, p) => TryGo(o, o.NearestEnemy(Tower), p[0], p[1]),
            [FUNC_0132] = (o, p) => TryGo(o, o.NearestEnemy(Pawn, lane: o.baseLane), p[0], p[1]),
            [FUNC_0133] = (o, p) => GoToAnyAggressor(o, p[0], p[1]),
            [FUNC_0138] = (o, p) => Go(o, NearestInBrokenLane(o, Pawn), p[0], p[1]),
            [FUNC_0139] = (o, p) => Go(o, NearestInBrokenLane(o, Tower), p[0], p[1]),
            [FUNC_0178] = (o, p) => Go(o, LeadingPawn(o), p[0], p[1]),
            [FUNC_0179] = (o, p) => Go(o, LeadingEnemyPawn(o), p[0], p[1]),
            [FUNC_0182] = (o, p) =>
                Regardless(Go(o, GetTower(o, o.baseLane, o.EnemyTeam, (TowerPositionType)p[0], false), p[1], p[2])),

            // Attacks and skills.
            [FUNC_0134] = (o, _) => Call(ACTION_0006, o),
            [FUNC_0135] = (o, _) => Call(ACTION_0019, o),
            [FUNC_0136] = (o, _) => Call(ACTION_0037, o),
            [FUNC_0137] = (o, _) => Call(ACTION_0035, o),
            [FUNC_0175] = (o, _) => Regardless(Cast(o, Skill1)),
            [FUNC_0176] = (o, _) => Regardless(Cast(o, Skill2)),
            [FUNC_0177] = (o, _) => Regardless(Cast(o, Ult)),

            // Choices by chance.
            [FUNC_0140] = (o, p) => Choose(o, StepHome, p[1], HitChampion),
            [FUNC_0141] = (o, p) => Choose(o, StepHome, p[0], AimSkill1),
            [FUNC_0142] = (o, p) => Choose(o, StepHome, p[0], AimUlt),
            [FUNC_0143] = (o, p) => Choose(o, AimUlt, p[0], AimSkill1, p[1], Wander),
            [FUNC_0144] = (o, p) => Choose(o, Wander, p[0], UseSkill2),
            [FUNC_0145] = (o, p) => Choose(o, HitChampion, p[0], HitPawn, p[1], Wander),
            [FUNC_0146] = (o, p) => Choose(o, UseSkill2, p[0], HitPawn),
            [FUNC_0147] = (o, p) => Choose(o, HitPawn, p[1], Wander),
            [FUNC_0148] = (o, p) => Choose(o, AimSkill1, p[0], HitPawn, p[2], Wander),
            [FUNC_0149] = (o, p) => Choose(o, HitChampion, p[0], StepToPawn),
            [FUNC_0150] = (o, p) => Choose(o, AimSkill1, p[0], StepToPawn, p[1], Wander),
            [FUNC_0151] = (o, p) => Choose(o, StepToPawn, p[0], Wander),
            [FUNC_0152] = (o, p) => Choose(o, HitChampion, p[0], Wander),
            [FUNC_0153] = (o, p) => Choose(o, AimSkill1, p[0], Wander),
            [FUNC_0154] = (o, p) => Choose(o, Chase, p[0], AimSkill2),
            [FUNC_0155] = (o, p) => Choose(o, Chase, p[0], AimSkill1),
            [FUNC_0156] = (o, p) => Choose(o, Chase, p[0], AimUlt),
            [FUNC_0157] = (o, p) => Choose(o, Chase, p[0], AimAndHitChampion),
            [FUNC_0158] = (o, p) => Choose(o, AimUlt, p[0], Wander),
        };
}
