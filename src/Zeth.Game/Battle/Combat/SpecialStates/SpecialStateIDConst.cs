/*
 * Names the special-state ids that battle code compares against. The numbers are also keys:
 * SpecialState looks up definitions and stat changes by them, so changing one here without the
 * data would separate a rule from its row. Some families are tested as numeric ranges, which makes
 * the order of those ids matter too. SpecialState ignores ids below 1.
 */
namespace Zeth.Game.Battle.Combat.SpecialStates;

/// <summary>The special states that the rules know by id. Any other id is free for stat changes and triggered effects.</summary>
public static class SpecialStateIDConst
{
    // Crowd control and displacement.
    public const int Hook = 1;
    /// <summary>
    /// Pushes to a distance measured from the sender, so a receiver already farther out stays where
    /// it is.
    /// </summary>
    public const int KnockBack = 2;
    /// <summary>
    /// Locks animation, attack and movement, but displaces nobody.
    /// </summary>
    public const int Stun = 4;
    /// <summary>
    /// Aims at the hit position itself, then shifts to walkable ground if needed.
    /// </summary>
    public const int Blink = 5;
    /// <summary>
    /// Besides its locks, it calls SetAirborne with the general airborne factor.
    /// </summary>
    public const int Airborne = 6;
    /// <summary>
    /// Adds the full distance to the receiver's own position, however far away the sender is.
    /// </summary>
    public const int FixedKnockBack = 7;
    /// <summary>
    /// Lands on the far side of the sender: with the sender at 0, the receiver at 3 and a distance
    /// of 5, the aim is -5.
    /// </summary>
    public const int ThrowBackwards = 8;
    /// <summary>
    /// Pushes away from the hit position, or from the sender when the hit lies at the receiver
    /// itself.
    /// </summary>
    public const int PointKnockBack = 9;
    /// <summary>
    /// Ends halfway between the receiver and the sender, or between the receiver and the hit when
    /// the two are the same unit.
    /// </summary>
    public const int HookKnockBack = 10;
    /// <summary>
    /// Walks towards the source at the holder's own speed and never aims past it.
    /// </summary>
    public const int Charm = 11;
    /// <summary>
    /// Walks directly away from the source, covering move speed times duration.
    /// </summary>
    public const int Flee = 12;
    public const int Silence = 13;
    /// <summary>
    /// Carries the unit along its own forward direction and blocks attacks; its aim is not moved
    /// onto the mesh.
    /// </summary>
    public const int Onslaught = 14;
    /// <summary>
    /// Moves against the sender's forward direction, without turning the aim around the receiver.
    /// </summary>
    public const int BackStep = 15;
    public const int Entangle = 16;
    /// <summary>
    /// Uses the forward direction of the sender's owner, where BackStep uses that of the unit.
    /// </summary>
    public const int ForwardStep = 17;
    public const int DisAirborne = 19;
    /// <summary>
    /// Draws in by a set distance but no farther than the source: a distance of 5 over a gap of 3
    /// moves 3.
    /// </summary>
    public const int FixedHook = 20;
    public const int Snare = 21;
    /// <summary>
    /// Belongs to the animation, attack, movement, damage and targeting locks together.
    /// </summary>
    public const int Stasis = 22;
    public const int InputDisable = 23;
    /// <summary>
    /// Aims exactly as FixedKnockBack does, but is started with nonPenetratingWall set.
    /// </summary>
    public const int FixedKnockBackWithWallNonPenetrating = 24;
    /// <summary>
    /// Locks movement as Snare does, yet IsSnareType is false for it.
    /// </summary>
    public const int SnareNoneEffect = 25;
    /// <summary>
    /// Runs from the hit position rather than the source, and its destination is not updated while
    /// it lasts.
    /// </summary>
    public const int FleeFromHitPosition = 27;
    /// <summary>
    /// Pulls towards the hit position and leaves only the receiver's size as clearance; with no gap
    /// between the units it does not move.
    /// </summary>
    public const int PointHook = 28;
    public const int Tount = 29;
    public const int Blind = 30;

    // Damage to or from the unit that applied the state.
    public const int AttachUniqueSpecialStateFlagDownDamageToSourceViewId = 1993;
    public const int DownDamageToSourceViewId = 1996;
    public const int UpDamageFromSourceViewId = 1997;

    // Shields, bonuses that count only during a hit, and damage reduction.
    public const int ParameterUpAtkPercentShield = 3009;
    public const int AddParentSkillAtkPercentOnHit = 3011;
    public const int AddParentSkillDefPercentOnHit = 3012;
    public const int AddDefFromAtkPercentOnHit = 3016;
    public const int AddSkillDefFromAtkPercentOnHit = 3017;
    public const int AddAtkFromDefPercentOnHit = 3018;
    public const int AddSkillAtkFromDefPercentOnHit = 3019;
    public const int AddDefFromSkillAtkPercentOnHit = 3020;
    public const int AddSkillDefFromSkillAtkPercentOnHit = 3021;
    public const int AddAtkFromSkillDefPercentOnHit = 3022;
    public const int AddSkillAtkFromSkillDefPercentOnHit = 3023;
    public const int AddDefFromMaxHpPercentOnHit = 3024;
    public const int AddSkillDefFromMaxHpPercentOnHit = 3025;
    public const int AddAtkFromMaxHpPercentOnHit = 3026;
    public const int AddSkillAtkFromMaxHpPercentOnHit = 3027;
    public const int AddLifeStealOnMonsterAttack = 3028;
    public const int AddSpellVampOnMonsterAttack = 3029;
    public const int AddLifeStealOnCharacterAttack = 3030;
    public const int AddSpellVampOnCharacterAttack = 3031;
    /// <summary>
    /// The percentage is taken from the holder's own maximum hp.
    /// </summary>
    public const int ParameterUpMaxHpPercentShield = 3032;
    public const int AddParentAtkPercentOnHit = 3033;
    public const int AddParentValiableAtkPercentOnHit = 3034;
    public const int AddParentValiableDefPercentOnHit = 3035;
    public const int AddDefFromForceLevelOnHit = 3038;
    public const int AddSkillDefFromForceLevelOnHit = 3040;
    public const int ReduceDamage = 3045;
    public const int SkillIdReduceDamage25 = 3051;
    public const int SkillIdReduceDamage50 = 3052;
    public const int SkillIdReduceDamage75 = 3053;

    // Doom, sleep, force stones, revenge and spell shields.
    public const int DeathSentence = 4005;
    /// <summary>
    /// Stops attack and movement but is not among the animation locks.
    /// </summary>
    public const int Sleep = 4006;
    public const int IncreaseForceStone = 4007;
    public const int RevengeChampionBasicDamage = 4008;
    public const int RevengeChampionPawnDamage = 4009;
    public const int RevengeChampionMonsterDamage = 4010;
    public const int SpellShield = 4013;
    public const int SkillIdShield = 4014;
    public const int SkillIdShieldWithOutInvoke = 4015;
    public const int RevengeChampionBonusDef = 4016;
    public const int RevengePawnBonusDef = 4017;
    public const int RevengeMonsterBonusDef = 4018;
    public const int RevengeChampionTotalDef = 4019;
    public const int RevengePawnTotalDef = 4020;
    public const int RevengeMonsterTotalDef = 4021;
    public const int SkillShieldWithOutInvoke = 4022;
    public const int SkillIdShieldIncludeNoDamage = 4023;
    public const int BasicAttackShieldOnce = 4024;
    public const int FloatingForceStoneAtKilledMonster = 4025;
    public const int BasicAttackShield = 4026;

    // Changes to a running cool-down.
    public const int CoolDownReductionSkill1 = 9001;
    public const int CoolDownReductionSkill2 = 9002;
    public const int CoolDownReductionSkill3 = 9003;
    /// <summary>
    /// The first of another tested range, 9004 to 9006; the last digit is not the slot, which
    /// AddCoolDown maps by name.
    /// </summary>
    public const int AddCoolDownSkill1 = 9004;
    public const int AddCoolDownSkill2 = 9005;
    public const int AddCoolDownSkill3 = 9006;
    /// <summary>
    /// The Fixied ids form their own range, 9008 to 9010, and pass the value as an amount instead
    /// of a percentage.
    /// </summary>
    public const int CoolDownReductionSkill1Fixied = 9008;
    public const int CoolDownReductionSkill2Fixied = 9009;
    public const int CoolDownReductionSkill3Fixied = 9010;

    // Protection, barriers, cleansing and restrictions.
    public const int Undying = 9997;
    public const int Stealth = 9998;
    /// <summary>
    /// Blocks damage, and targeting with it, since the second test calls the first.
    /// </summary>
    public const int Invincible = 9999;
    public const int PartialCCBarrierSetId = 10001;
    public const int PartialCCRemove = 10002;
    public const int Revive = 10003;
    public const int ForceVanishModel = 10005;
    public const int DebuffRemoveAndBarrier = 10006;
    public const int PartialCCBarrier = 10007;
    public const int TowerStop = 10008;
    public const int RevealStealth = 10010;
    public const int MoveJammerBarrier = 10011;
    public const int AtRevive = 10013;
    public const int InputDisableSkill1 = 10016;
    public const int InputDisableSkill2 = 10017;
    public const int InputDisableSkill3 = 10018;
    public const int PartialCCRemoveSourceAllyOnly = 10020;
    public const int TimerZero = 10021;
    public const int LockRespawn = 10022;
    public const int LockSolmPower = 10023;
    public const int DisablingSpecificSkillSpecificCC = 10024;
    public const int LockAutoButton = 10025;
    public const int PartialCCRemoveFromMe = 10026;
    public const int LockDisableTargeting = 10027;

    // The option point, and states that the stage applies.
    public const int SaveSkillOptionPosition = 20000;
    /// <summary>
    /// Its reach comes from the skill's row for the sender's character; an option point beyond it
    /// cancels the blink.
    /// </summary>
    public const int BlinkSkillOptionPosition = 20001;
    public const int RevealStealthUnderTower = 20002;
    /// <summary>
    /// Differs from BlinkSkillOptionPosition only in taking its reach from the add-bytes table, by
    /// skill id alone.
    /// </summary>
    public const int BlinkSkillOptionPositionAddBytes = 20011;
    /// <summary>
    /// Blocks attacks but is in none of the displacement families.
    /// </summary>
    public const int StageEventGathering = 30000;
    /// <summary>
    /// Gives the same damage and targeting locks as Invincible under a separate id.
    /// </summary>
    public const int InvincibleNoneEffect = 99999;
    public const int EnableSolmPower = 900000;
    public const int DisableSolmPower = 900001;
}
