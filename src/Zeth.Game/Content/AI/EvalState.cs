/*
 * Numbers the tests and orders that AI rules are made of. Term marks a test and Order an order;
 * the first string is the name for rules, and the strings after it label the parameters by
 * position. Values 0 to 81 are tests without parameters, 82 to 204 mix tests and orders, and the
 * orders from 1001 are mostly fixed forms of earlier ones. The values are written out, so a new
 * member shifts no other, but changing a value changes what a stored number means.
 */
using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.AI;

/// <summary>The evaluators that an AI rule can name: its tests and its orders.</summary>
/// <remarks>
/// A champion, pawn or tower without a side is the enemy's. An aggressor is an enemy champion that has just hit a
/// champion; "player" alone is the nearest ally that a person controls; a post is a lane's outermost ally tower.
/// </remarks>
// csharpier-ignore
public enum EvalState
{
    // Tests without parameters.
    [Term("never")]
    EVAL_0000 = 0,

    /// <summary>
    /// The limit is part of the term. FUNC_0082 is the form that takes the seconds as a parameter.
    /// </summary>
    [Term("after35Seconds")]
    EVAL_0001 = 1,

    [Term("atHome")]
    EVAL_0002 = 2,

    [Term("hurt")]
    EVAL_0003 = 3,

    /// <summary>
    /// By its term, 80 itself still counts. FUNC_0102 with 80 names the same condition.
    /// </summary>
    [Term("hpAtMost80")]
    EVAL_0004 = 4,

    /// <summary>
    /// FUNC_0084 takes the distance as a parameter, for rules that need one other than 10 or 20.
    /// </summary>
    [Term("enemyChampionWithin10")]
    EVAL_0005 = 5,

    [Term("enemyPawnWithin10")]
    EVAL_0006 = 6,

    [Term("underEnemyTower")]
    EVAL_0007 = 7,

    [Term("returning")]
    EVAL_0008 = 8,

    [Term("standingUnderEnemyTower")]
    EVAL_0009 = 9,

    [Term("targetedByTower")]
    EVAL_0010 = 10,

    [Term("enemyChampionUnderEnemyTower")]
    EVAL_0011 = 11,

    /// <summary>
    /// Three pawns rule this out, by its term; EVAL_0014 drops the word "exactly". The forms with a
    /// count are FUNC_0086 and FUNC_0087.
    /// </summary>
    [Term("exactlyTwoAllyPawnsUnderEnemyTower")]
    EVAL_0012 = 12,

    [Term("towerInAttackRange")]
    EVAL_0013 = 13,

    [Term("twoAllyPawnsUnderEnemyTower")]
    EVAL_0014 = 14,

    [Term("nearEnemyTowerReach")]
    EVAL_0015 = 15,

    [Term("hitByChampion")]
    EVAL_0016 = 16,

    /// <summary>
    /// The opposites of the three unavailable tests are FUNC_0172 to FUNC_0174.
    /// </summary>
    [Term("ultUnavailable")]
    EVAL_0017 = 17,

    [Term("skill1Unavailable")]
    EVAL_0018 = 18,

    [Term("championInAttackRange")]
    EVAL_0019 = 19,

    [Term("dealtHitLately")]
    EVAL_0020 = 20,

    [Term("championInSkill1Range")]
    EVAL_0021 = 21,

    [Term("justHitByChampion")]
    EVAL_0022 = 22,

    [Term("championInUltRange")]
    EVAL_0023 = 23,

    /// <summary>
    /// FUNC_0091 with a count of 1 names the same condition.
    /// </summary>
    [Term("exactlyOneAllyInMid")]
    EVAL_0024 = 24,

    [Term("exactlyTwoAlliesInBot")]
    EVAL_0025 = 25,

    [Term("exactlyTwoAlliesInTop")]
    EVAL_0026 = 26,

    [Term("anyAllyInMid")]
    EVAL_0027 = 27,

    [Term("twoAlliesInBot")]
    EVAL_0028 = 28,

    [Term("after30Seconds")]
    EVAL_0029 = 29,

    [Term("underOuterAllyTower")]
    EVAL_0030 = 30,

    /// <summary>
    /// FUNC_0096 is the form with a free limit.
    /// </summary>
    [Term("inFirst10Seconds")]
    EVAL_0031 = 31,

    // These six have no evaluator.
    EVAL_0032 = 32,
    EVAL_0033 = 33,
    EVAL_0034 = 34,
    EVAL_0035 = 35,
    EVAL_0036 = 36,
    /// <summary>
    /// Like the five before it, it has no Term, so code that reads the attribute of each member
    /// must allow for none.
    /// </summary>
    EVAL_0037 = 37,

    [Term("inTop")]
    EVAL_0038 = 38,

    [Term("inMid")]
    EVAL_0039 = 39,

    [Term("inBot")]
    EVAL_0040 = 40,

    [Term("hpAtMost40")]
    EVAL_0041 = 41,

    [Term("nearestChampionUnderTower")]
    EVAL_0042 = 42,

    [Term("nearestPawnUnderTower")]
    EVAL_0043 = 43,

    [Term("pawnInAttackRange")]
    EVAL_0044 = 44,

    /// <summary>
    /// At 45 percent neither this nor EVAL_0041 holds, so rules built on just these two leave a gap
    /// between 40 and 50.
    /// </summary>
    [Term("hpAtLeast50")]
    EVAL_0045 = 45,

    /// <summary>
    /// By its term, exactly 50 percent fails here.
    /// </summary>
    [Term("nearestChampionHpBelow50")]
    EVAL_0046 = 46,

    [Term("skill2Unavailable")]
    EVAL_0047 = 47,

    [Term("championInSkill2Range")]
    EVAL_0048 = 48,

    [Term("allyInnerTowerAttacked")]
    EVAL_0049 = 49,

    [Term("enemyInnerTowerAttacked")]
    EVAL_0050 = 50,

    /// <summary>
    /// Goes with the orders FUNC_0138 and ACTION_0033, which head for such a pawn.
    /// </summary>
    [Term("pawnInBrokenLane")]
    EVAL_0051 = 51,

    [Term("towerInBrokenLane")]
    EVAL_0052 = 52,

    [Term("enemyCoreTowersDown")]
    EVAL_0053 = 53,

    [Term("coreInAttackRange")]
    EVAL_0054 = 54,

    [Term("coreTowerInAttackRange")]
    EVAL_0055 = 55,

    [Term("twoAlliesInMid")]
    EVAL_0056 = 56,

    /// <summary>
    /// Asks for an ally that the computer controls, the counterpart of "player" in later terms.
    /// </summary>
    [Term("computerAllyInMid")]
    EVAL_0057 = 57,

    [Term("threeAlliesInBot")]
    EVAL_0058 = 58,

    [Term("computerAllyInBot")]
    EVAL_0059 = 59,

    [Term("threeAlliesInTop")]
    EVAL_0060 = 60,

    [Term("computerAllyInTop")]
    EVAL_0061 = 61,

    [Term("hitByPawn")]
    EVAL_0062 = 62,

    [Term("championBetweenSelfAndHome")]
    EVAL_0063 = 63,

    /// <summary>
    /// Goes with the orders FUNC_0132 and ACTION_0039.
    /// </summary>
    [Term("pawnInOwnLane")]
    EVAL_0064 = 64,

    [Term("allyFightingWithin10")]
    EVAL_0065 = 65,

    [Term("strongerWithin10")]
    EVAL_0066 = 66,

    /// <summary>
    /// This and the next three tests match ACTION_0047 to ACTION_0050 in the same order: skill 1,
    /// ult, skill 2, attack. Test and order have to name the same skill.
    /// </summary>
    [Term("aggressorInSkill1Range")]
    EVAL_0067 = 67,

    [Term("aggressorInUltRange")]
    EVAL_0068 = 68,

    [Term("aggressorInSkill2Range")]
    EVAL_0069 = 69,

    [Term("aggressorInAttackRange")]
    EVAL_0070 = 70,

    /// <summary>
    /// Gives the opposite of EVAL_0066 a term of its own, at the same distance.
    /// </summary>
    [Term("notStrongerWithin10")]
    EVAL_0071 = 71,

    /// <summary>
    /// FUNC_0113 with 10 metres and a count of 10 names the same condition.
    /// </summary>
    [Term("tenEnemyPawnsWithin10")]
    EVAL_0072 = 72,

    [Term("allyInnerTowerDown")]
    EVAL_0073 = 73,

    /// <summary>
    /// The three pawn range tests match ACTION_0053 to ACTION_0055, again with the ult before skill
    /// 2.
    /// </summary>
    [Term("pawnInSkill1Range")]
    EVAL_0074 = 74,

    [Term("pawnInUltRange")]
    EVAL_0075 = 75,

    [Term("pawnInSkill2Range")]
    EVAL_0076 = 76,

    [Term("enemyChampionWithin20")]
    EVAL_0077 = 77,

    [Term("enemyPawnWithin20")]
    EVAL_0078 = 78,

    /// <summary>
    /// At 45 percent both this and EVAL_0046 hold; since rules are tried in order, the earlier one
    /// then has the first say.
    /// </summary>
    [Term("nearestChampionHpAtLeast40")]
    EVAL_0079 = 79,

    [Term("nearestChampionReturning")]
    EVAL_0080 = 80,

    [Term("nearestChampionInSkill2Range")]
    EVAL_0081 = 81,

    // Tests and orders with parameters. In "aOrB", a roll of 0 to 99 that is at most the split takes a.
    [Term("after", "seconds")]
    FUNC_0082 = 82,

    /// <summary>
    /// At exactly 30 percent, "hpBelow" 30 fails while "hpAtMost" 30 holds, going by the terms.
    /// </summary>
    [Term("hpBelow", "percent")]
    FUNC_0083 = 83,

    [Term("enemyChampionWithin", "metres")]
    FUNC_0084 = 84,

    [Term("enemyPawnWithin", "metres")]
    FUNC_0085 = 85,

    [Term("allyPawnsUnderEnemyTowerExactly", "count")]
    FUNC_0086 = 86,

    [Term("allyPawnsUnderEnemyTower", "count")]
    FUNC_0087 = 87,

    [Term("enemyTowerReachWithin", "metres")]
    FUNC_0088 = 88,

    [Term("tookHitWithin", "seconds")]
    FUNC_0089 = 89,

    [Term("dealtHitWithin", "seconds")]
    FUNC_0090 = 90,

    [Term("alliesInMidExactly", "count")]
    FUNC_0091 = 91,

    [Term("alliesInBotExactly", "count")]
    FUNC_0092 = 92,

    [Term("alliesInTopExactly", "count")]
    FUNC_0093 = 93,

    /// <summary>
    /// "AtLeast" exists for mid and bot. For top, the terms with a count are FUNC_0093 and
    /// FUNC_0109.
    /// </summary>
    [Term("alliesInMidAtLeast", "count")]
    FUNC_0094 = 94,

    [Term("alliesInBotAtLeast", "count")]
    FUNC_0095 = 95,

    [Term("before", "seconds")]
    FUNC_0096 = 96,

    /// <summary>
    /// Seconds come first: 10 and 3 mean three allies over ten seconds. Swapped numbers still look
    /// valid, so check the order.
    /// </summary>
    [Term("alliesStayedInMid", "seconds", "count")]
    FUNC_0097 = 97,

    [Term("alliesStayedInBot", "seconds", "count")]
    FUNC_0098 = 98,

    [Term("enemiesStayedInTop", "seconds", "count")]
    FUNC_0099 = 99,

    [Term("enemiesStayedInMid", "seconds", "count")]
    FUNC_0100 = 100,

    [Term("enemiesStayedInBot", "seconds", "count")]
    FUNC_0101 = 101,

    [Term("hpAtMost", "percent")]
    FUNC_0102 = 102,

    [Term("hpAtLeast", "percent")]
    FUNC_0103 = 103,

    [Term("nearestChampionHpBelow", "percent")]
    FUNC_0104 = 104,

    [Term("nearestChampionHpAtLeast", "percent")]
    FUNC_0105 = 105,

    [Term("enemyCoreTowersFallen", "count")]
    FUNC_0106 = 106,

    [Term("alliesInMid", "count")]
    FUNC_0107 = 107,

    [Term("alliesInBot", "count")]
    FUNC_0108 = 108,

    [Term("alliesInTop", "count")]
    FUNC_0109 = 109,

    [Term("allyFightingWithin", "metres")]
    FUNC_0110 = 110,

    /// <summary>
    /// Two radii come before the ratio, so enemies and allies can be weighed over different
    /// distances. At a strength equal to the ratio, this and FUNC_0112 both hold by their terms.
    /// </summary>
    [Term("strengthAtLeast", "enemyMetres", "allyMetres", "ratio")]
    FUNC_0111 = 111,

    [Term("strengthAtMost", "enemyMetres", "allyMetres", "ratio")]
    FUNC_0112 = 112,

    [Term("enemyPawnsWithin", "metres", "count")]
    FUNC_0113 = 113,

    /// <summary>
    /// Orders start here, but tests come back from FUNC_0160 on. The value therefore doesn't tell a
    /// test from an order; the attribute does.
    /// </summary>
    [Order("wait", "seconds")]
    FUNC_0114 = 114,

    /// <summary>
    /// The lower bound comes first, as in the other orders with two waits.
    /// </summary>
    [Order("wander", "minWait", "maxWait")]
    FUNC_0115 = 115,

    /// <summary>
    /// The six sending orders with a count line up with ACTION_0040 to ACTION_0045, which send one.
    /// </summary>
    [Order("sendMidToTop", "count")]
    FUNC_0116 = 116,

    [Order("sendMidToBot", "count")]
    FUNC_0117 = 117,

    [Order("sendBotToTop", "count")]
    FUNC_0118 = 118,

    [Order("sendBotToMid", "count")]
    FUNC_0119 = 119,

    [Order("sendTopToBot", "count")]
    FUNC_0120 = 120,

    [Order("sendTopToMid", "count")]
    FUNC_0121 = 121,

    /// <summary>
    /// The posts run top, bot, mid, here and in ACTION_0012 to ACTION_0014, so a lane can't be read
    /// from its usual place.
    /// </summary>
    [Order("goToTopPost", "minWait", "maxWait")]
    FUNC_0122 = 122,

    [Order("goToBotPost", "minWait", "maxWait")]
    FUNC_0123 = 123,

    [Order("goToMidPost", "minWait", "maxWait")]
    FUNC_0124 = 124,

    [Order("goToPawn", "minWait", "maxWait")]
    FUNC_0125 = 125,

    [Order("goToTower", "minWait", "maxWait")]
    FUNC_0126 = 126,

    [Order("goToEnemyCore", "minWait", "maxWait")]
    FUNC_0127 = 127,

    [Order("goToAllyCore", "minWait", "maxWait")]
    FUNC_0128 = 128,

    [Order("goHome", "minWait", "maxWait")]
    FUNC_0129 = 129,

    [Order("goToChampion", "minWait", "maxWait")]
    FUNC_0130 = 130,

    [Order("tryGoToTower", "minWait", "maxWait")]
    FUNC_0131 = 131,

    [Order("goToLanePawn", "minWait", "maxWait")]
    FUNC_0132 = 132,

    [Order("goToAggressor", "minWait", "maxWait")]
    FUNC_0133 = 133,

    [Order("attackNearestTower")]
    FUNC_0134 = 134,

    [Order("attackNearestPawn")]
    FUNC_0135 = 135,

    [Order("attackNearestCoreTower")]
    FUNC_0136 = 136,

    [Order("attackEnemyCore")]
    FUNC_0137 = 137,

    [Order("goToBrokenLanePawn", "minWait", "maxWait")]
    FUNC_0138 = 138,

    [Order("goToBrokenLaneTower", "minWait", "maxWait")]
    FUNC_0139 = 139,

    /// <summary>
    /// The split is the second parameter here, but the first in FUNC_0141. With a split of 30, the
    /// rolls 0 to 30 go home, which is 31 in 100; a split of 0 still leaves 1 in 100.
    /// </summary>
    [Order("homeOrAttack", "", "split")]
    FUNC_0140 = 140,

    [Order("homeOrSkill1", "split")]
    FUNC_0141 = 141,

    [Order("homeOrUlt", "split")]
    FUNC_0142 = 142,

    /// <summary>
    /// Three outcomes take two splits.
    /// </summary>
    [Order("ultOrSkill1OrWander", "split", "secondSplit")]
    FUNC_0143 = 143,

    /// <summary>
    /// Wandering is named first, so a higher split makes the skill rarer: 70 gives 71 rolls to
    /// wandering and 29 to skill 2.
    /// </summary>
    [Order("wanderOrSkill2", "split")]
    FUNC_0144 = 144,

    [Order("attackOrFarmOrWander", "split", "secondSplit")]
    FUNC_0145 = 145,

    [Order("skill2OrFarm", "split")]
    FUNC_0146 = 146,

    [Order("farmOrWander", "", "split")]
    FUNC_0147 = 147,

    /// <summary>
    /// The second split is the third parameter here, but the second one in FUNC_0143, FUNC_0145 and
    /// FUNC_0150.
    /// </summary>
    [Order("skill1OrFarmOrWander", "split", "", "secondSplit")]
    FUNC_0148 = 148,

    [Order("attackOrGoToPawn", "split")]
    FUNC_0149 = 149,

    [Order("skill1OrGoToPawnOrWander", "split", "secondSplit")]
    FUNC_0150 = 150,

    [Order("goToPawnOrWander", "split")]
    FUNC_0151 = 151,

    [Order("attackOrWander", "split")]
    FUNC_0152 = 152,

    [Order("skill1OrWander", "split")]
    FUNC_0153 = 153,

    /// <summary>
    /// In the four chase orders a higher split favours the chase; 99 leaves no roll for the other
    /// choice.
    /// </summary>
    [Order("chaseOrSkill2", "split")]
    FUNC_0154 = 154,

    [Order("chaseOrSkill1", "split")]
    FUNC_0155 = 155,

    [Order("chaseOrUlt", "split")]
    FUNC_0156 = 156,

    [Order("chaseOrAttack", "split")]
    FUNC_0157 = 157,

    [Order("ultOrWander", "split")]
    FUNC_0158 = 158,

    [Order("switchAI", "ai")]
    FUNC_0159 = 159,

    [Term("severalAlliesInTop")]
    FUNC_0160 = 160,

    [Term("anyAllyInBot")]
    FUNC_0161 = 161,

    [Term("severalAlliesInBot")]
    FUNC_0162 = 162,

    [Term("threeAlliesInMid")]
    FUNC_0163 = 163,

    /// <summary>
    /// Has its opposite in FUNC_0165 for the same tower parameter; FUNC_0166 and FUNC_0167 do the
    /// same for the ally side.
    /// </summary>
    [Term("enemyTowerDown", "tower")]
    FUNC_0164 = 164,

    [Term("enemyTowerStands", "tower")]
    FUNC_0165 = 165,

    [Term("allyTowerDown", "tower")]
    FUNC_0166 = 166,

    [Term("allyTowerStands", "tower")]
    FUNC_0167 = 167,

    [Term("midInnerTowerAttacked")]
    FUNC_0168 = 168,

    [Term("aheadInTop")]
    FUNC_0169 = 169,

    [Term("aheadInBot")]
    FUNC_0170 = 170,

    [Order("sendAllToMid")]
    FUNC_0171 = 171,

    /// <summary>
    /// From here on the skills run skill 1, skill 2, ult, while EVAL_0067 to EVAL_0069 put the ult
    /// second. Don't carry an offset from one group to another.
    /// </summary>
    [Term("skill1Ready")]
    FUNC_0172 = 172,

    [Term("skill2Ready")]
    FUNC_0173 = 173,

    [Term("ultReady")]
    FUNC_0174 = 174,

    [Order("useSkill1")]
    FUNC_0175 = 175,

    [Order("useSkill2")]
    FUNC_0176 = 176,

    [Order("useUlt")]
    FUNC_0177 = 177,

    [Order("followLeadingPawn", "minWait", "maxWait")]
    FUNC_0178 = 178,

    [Order("meetLeadingEnemyPawn", "minWait", "maxWait")]
    FUNC_0179 = 179,

    [Term("allyWithin", "metres")]
    FUNC_0180 = 180,

    [Term("nearestAllyHpAtMost", "percent")]
    FUNC_0181 = 181,

    /// <summary>
    /// The tower comes first, which moves the waits to the second and third places.
    /// </summary>
    [Order("goToEnemyLaneTower", "tower", "minWait", "maxWait")]
    FUNC_0182 = 182,

    /// <summary>
    /// The five object tests match ACTION_0076 to ACTION_0080: attack, skill 1, skill 2, ult, and
    /// distance for going there. Both sides take the object first.
    /// </summary>
    [Term("objectInAttackRange", "object")]
    FUNC_0183 = 183,

    [Term("objectInSkill1Range", "object")]
    FUNC_0184 = 184,

    [Term("objectInSkill2Range", "object")]
    FUNC_0185 = 185,

    [Term("objectInUltRange", "object")]
    FUNC_0186 = 186,

    [Term("objectWithin", "object", "metres")]
    FUNC_0187 = 187,

    [Term("allyPlayerWithin", "metres")]
    FUNC_0188 = 188,

    [Term("enemyPlayerWithin", "metres")]
    FUNC_0189 = 189,

    /// <summary>
    /// "Within" looks back over seconds here, but means metres in FUNC_0188; the parameter's label
    /// tells which.
    /// </summary>
    [Term("usedSkill1Within", "seconds")]
    FUNC_0190 = 190,

    [Term("usedSkill2Within", "seconds")]
    FUNC_0191 = 191,

    [Term("usedUltWithin", "seconds")]
    FUNC_0192 = 192,

    [Term("attackedWithin", "seconds")]
    FUNC_0193 = 193,

    [Term("enemyCoreWithin", "metres")]
    FUNC_0194 = 194,

    [Term("characterWithin", "character", "metres")]
    FUNC_0195 = 195,

    [Term("enemyTowerWithin", "metres")]
    FUNC_0196 = 196,

    [Term("playerWasHit")]
    FUNC_0197 = 197,

    /// <summary>
    /// This test and FUNC_0200 to FUNC_0202 match ACTION_0087 to ACTION_0090, in the same order.
    /// </summary>
    [Term("playerAttackerInAttackRange")]
    FUNC_0198 = 198,

    [Term("enemyNearPlayer", "metres")]
    FUNC_0199 = 199,

    [Term("playerAttackerInSkill1Range")]
    FUNC_0200 = 200,

    [Term("playerAttackerInSkill2Range")]
    FUNC_0201 = 201,

    [Term("playerAttackerInUltRange")]
    FUNC_0202 = 202,

    [Term("playerFoeInAttackRange")]
    FUNC_0203 = 203,

    [Term("allyPawnHpUnderEnemyTower", "percent")]
    FUNC_0204 = 204,

    // Orders. "step" is "go" with a fixed wait, and "toss" a choice with fixed splits.
    [Order("nothing")]
    ACTION_0001 = 1001,

    /// <summary>
    /// The same as FUNC_0114 with 1. The ACTION values start at 1001, so the FUNC values can grow
    /// past 204 without running into them.
    /// </summary>
    [Order("waitOneSecond")]
    ACTION_0002 = 1002,

    /// <summary>
    /// FUNC_0129 is the form whose wait can be set.
    /// </summary>
    [Order("stepHome")]
    ACTION_0003 = 1003,

    [Order("waitHalfSecond")]
    ACTION_0004 = 1004,

    [Order("returnToBase")]
    ACTION_0005 = 1005,

    [Order("attackTower")]
    ACTION_0006 = 1006,

    [Order("stepToTower")]
    ACTION_0007 = 1007,

    /// <summary>
    /// The odds are fixed, so a rule that needs others must use FUNC_0140 instead.
    /// </summary>
    [Order("tossHomeOrAttack")]
    ACTION_0008 = 1008,

    [Order("tossHomeOrSkill1")]
    ACTION_0009 = 1009,

    [Order("tossHomeOrUlt")]
    ACTION_0010 = 1010,

    [Order("wanderBriefly")]
    ACTION_0011 = 1011,

    [Order("stepToTopPost")]
    ACTION_0012 = 1012,

    [Order("stepToBotPost")]
    ACTION_0013 = 1013,

    [Order("stepToMidPost")]
    ACTION_0014 = 1014,

    [Order("stepToLanePost")]
    ACTION_0015 = 1015,

    [Order("takeTop")]
    ACTION_0016 = 1016,

    [Order("takeBot")]
    ACTION_0017 = 1017,

    [Order("takeMid")]
    ACTION_0018 = 1018,

    [Order("attackPawn")]
    ACTION_0019 = 1019,

    [Order("stepToPawn")]
    ACTION_0020 = 1020,

    [Order("tossUltOrSkill1OrWander")]
    ACTION_0021 = 1021,

    [Order("tossWanderOrSkill2")]
    ACTION_0022 = 1022,

    [Order("stepToChampion")]
    ACTION_0023 = 1023,

    /// <summary>
    /// From here to ACTION_0032 the choices follow FUNC_0145 to FUNC_0153 one by one, so the form
    /// with splits is easy to find.
    /// </summary>
    [Order("tossAttackOrFarmOrWander")]
    ACTION_0024 = 1024,

    [Order("tossSkill2OrFarm")]
    ACTION_0025 = 1025,

    [Order("tossFarmOrWander")]
    ACTION_0026 = 1026,

    [Order("tossSkill1OrFarmOrWander")]
    ACTION_0027 = 1027,

    [Order("tossAttackOrGoToPawn")]
    ACTION_0028 = 1028,

    [Order("tossSkill1OrGoToPawnOrWander")]
    ACTION_0029 = 1029,

    [Order("tossGoToPawnOrWander")]
    ACTION_0030 = 1030,

    [Order("tossAttackOrWander")]
    ACTION_0031 = 1031,

    [Order("tossSkill1OrWander")]
    ACTION_0032 = 1032,

    [Order("stepToBrokenLanePawn")]
    ACTION_0033 = 1033,

    [Order("stepToBrokenLaneTower")]
    ACTION_0034 = 1034,

    [Order("attackCore")]
    ACTION_0035 = 1035,

    [Order("stepToEnemyCore")]
    ACTION_0036 = 1036,

    [Order("attackCoreTower")]
    ACTION_0037 = 1037,

    [Order("stepToCoreTower")]
    ACTION_0038 = 1038,

    [Order("stepToLanePawn")]
    ACTION_0039 = 1039,

    [Order("sendOneMidToTop")]
    ACTION_0040 = 1040,

    [Order("sendOneMidToBot")]
    ACTION_0041 = 1041,

    [Order("sendOneBotToTop")]
    ACTION_0042 = 1042,

    [Order("sendOneBotToMid")]
    ACTION_0043 = 1043,

    [Order("sendOneTopToBot")]
    ACTION_0044 = 1044,

    [Order("sendOneTopToMid")]
    ACTION_0045 = 1045,

    [Order("stepToAllyCore")]
    ACTION_0046 = 1046,

    [Order("skill1OnAggressor")]
    ACTION_0047 = 1047,

    [Order("ultOnAggressor")]
    ACTION_0048 = 1048,

    [Order("skill2OnAggressor")]
    ACTION_0049 = 1049,

    [Order("attackAggressor")]
    ACTION_0050 = 1050,

    [Order("stepToAggressor")]
    ACTION_0051 = 1051,

    [Order("callTeamFight")]
    ACTION_0052 = 1052,

    [Order("skill1OnPawn")]
    ACTION_0053 = 1053,

    [Order("ultOnPawn")]
    ACTION_0054 = 1054,

    [Order("skill2OnPawn")]
    ACTION_0055 = 1055,

    /// <summary>
    /// From here to ACTION_0060 the choices follow FUNC_0154 to FUNC_0158 in the same order.
    /// </summary>
    [Order("tossChaseOrSkill2")]
    ACTION_0056 = 1056,

    [Order("tossChaseOrSkill1")]
    ACTION_0057 = 1057,

    [Order("tossChaseOrUlt")]
    ACTION_0058 = 1058,

    [Order("tossChaseOrAttack")]
    ACTION_0059 = 1059,

    [Order("tossUltOrWander")]
    ACTION_0060 = 1060,

    [Order("attackChampion")]
    ACTION_0061 = 1061,

    [Order("skill1OnTarget")]
    ACTION_0062 = 1062,

    [Order("skill2OnTarget")]
    ACTION_0063 = 1063,

    [Order("ultOnTarget")]
    ACTION_0064 = 1064,

    /// <summary>
    /// The tower number falls as the value rises: 1065 is tower 4 and 1067 is tower 2. The enemy
    /// towers at 1068 to 1070 run the same way.
    /// </summary>
    [Order("stepToAllyTower4")]
    ACTION_0065 = 1065,

    [Order("stepToAllyTower3")]
    ACTION_0066 = 1066,

    [Order("stepToAllyTower2")]
    ACTION_0067 = 1067,

    [Order("stepToEnemyTower4")]
    ACTION_0068 = 1068,

    [Order("stepToEnemyTower3")]
    ACTION_0069 = 1069,

    [Order("stepToEnemyTower2")]
    ACTION_0070 = 1070,

    [Order("stepToLaneChampion")]
    ACTION_0071 = 1071,

    [Order("stepToNearestLanePawn")]
    ACTION_0072 = 1072,

    [Order("stepToLeadingPawn")]
    ACTION_0073 = 1073,

    [Order("stepToLeadingEnemyPawn")]
    ACTION_0074 = 1074,

    /// <summary>
    /// Parameters appear in this run too from here on, so an ACTION value doesn't mean an order
    /// without them.
    /// </summary>
    [Order("backAway", "metres")]
    ACTION_0075 = 1075,

    [Order("attackObject", "object")]
    ACTION_0076 = 1076,

    [Order("skill1OnObject", "object")]
    ACTION_0077 = 1077,

    [Order("skill2OnObject", "object")]
    ACTION_0078 = 1078,

    [Order("ultOnObject", "object")]
    ACTION_0079 = 1079,

    [Order("goToObject", "object", "minWait", "maxWait")]
    ACTION_0080 = 1080,

    [Order("goToAllyPlayer", "minWait", "maxWait")]
    ACTION_0081 = 1081,

    [Order("goToEnemyPlayer", "minWait", "maxWait")]
    ACTION_0082 = 1082,

    [Order("goToNextCheckpoint", "minWait", "maxWait")]
    ACTION_0083 = 1083,

    /// <summary>
    /// Takes a single time in seconds, unlike its neighbours with a minimum and a maximum.
    /// </summary>
    [Order("goToCharacter", "character", "seconds")]
    ACTION_0084 = 1084,

    [Order("goToPlayerFoe", "minWait", "maxWait")]
    ACTION_0085 = 1085,

    [Order("goToPlayerAttacker", "minWait", "maxWait")]
    ACTION_0086 = 1086,

    [Order("attackPlayerAttacker")]
    ACTION_0087 = 1087,

    [Order("skill1OnPlayerAttacker")]
    ACTION_0088 = 1088,

    [Order("skill2OnPlayerAttacker")]
    ACTION_0089 = 1089,

    [Order("ultOnPlayerAttacker")]
    ACTION_0090 = 1090,

    /// <summary>
    /// Lies above the last order, 1090, and must stay above it when orders are added; 1091 to 1099
    /// are free.
    /// </summary>
    EvalStateMax = 1100,
    /// <summary>
    /// Shares its value with EvalStateMax, so the two are equal at run time and can't both be cases
    /// of one switch.
    /// </summary>
    AIENUMDUMMY = 1100,
    /// <summary>
    /// One more than EvalStateMax, so an array of this length takes the indexes 0 to 1100. It isn't
    /// the number of members, since the values have gaps.
    /// </summary>
    EvalStateNum = 1101,
}
