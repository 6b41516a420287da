/*
 * Recomputes the derived stats of a unit and carries each change to what depends on it, such as
 * current health, skill defence, the collider and the view. ResetParameter with a type is the
 * dispatcher; the overload without one runs it over mainStats, and ResetAllParameter over
 * allStats. Each stat is rebuilt from base values, rates, gear and buffs instead of being
 * adjusted, so repeating a call does not pile up bonuses. Health and shield are the exception in
 * kind: their current amounts shift by the change of the maximum, so the old maximum is read
 * before it is overwritten. Limits are applied last, after the stage's bonus.
 */
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.ParameterType;

namespace Zeth.Game.Battle.Units.Stats;

// Each derived stat, and what else changes with it.
public abstract partial class Character
{
    /// <summary>
    /// The set that a level-up or a liberation recomputes as a whole; other stats are reset one by
    /// one when a gear row names them.
    /// </summary>
    static readonly ParameterType[] mainStats =
    [
        ParameterTypeMaxHp,
        ParameterTypeAtk,
        ParameterTypeSkillAtk,
        ParameterTypeDef,
        ParameterTypeAtkSpd,
        ParameterTypeMoveSpeed,
        ParameterTypeHpReg,
        ParameterTypeAtkRange,
    ];

    static readonly ParameterType[] allStats =
    [
        ParameterTypeMaxHp,
        ParameterTypeAtk,
        ParameterTypeSkillAtk,
        ParameterTypeDef,
        ParameterTypeAtkSpd,
        ParameterTypeAtkRange,
        ParameterTypeMoveSpeed,
        ParameterTypeHpReg,
        ParameterTypeCooldownReduction,
        ParameterTypeLifeSteal,
        ParameterTypeSpellVamp,
        ParameterTypeAttackARPen,
        ParameterTypeSkillARPen,
        ParameterTypeSkillBonusDef,
        ParameterTypeSkillBonusDefRatio,
        ParameterTypeCriticalChance,
        ParameterTypeCriticalDamageRatio,
        ParameterTypeShield,
        ParameterTypeModelMagnificationRatio,
        ParameterTypeSize,
    ];

    /// <summary>
    /// Def comes before the two bonus defence stats in the list, but each of the three refreshes
    /// skillDef, so the last of them leaves it up to date.
    /// </summary>
    public void ResetAllParameter(Unit unit)
    {
        foreach (var type in allStats)
            ResetParameter(unit, type);
    }

    /// <summary>Works out the stats that grow with the level, and the attack range.</summary>
    public void ResetParameter(Unit unit)
    {
        foreach (var type in mainStats)
            ResetParameter(unit, type);
    }

    // csharpier-ignore
    public void ResetParameter(Unit unit, ParameterType type)
    {
        // A type without a case, such as ParameterTypeView, leaves the unit unchanged.
        var param = unit.param;
        switch (type)
        {
            case ParameterTypeMaxHp: ResetParameterMaxHP(unit); break;
            case ParameterTypeAtk: ResetParameterAtk(unit); break;
            case ParameterTypeSkillAtk: ResetParameterSkillAtk(unit); break;
            case ParameterTypeDef: ResetParameterDef(unit); break;
            case ParameterTypeAtkSpd: ResetParameterAtkSpd(unit); break;
            case ParameterTypeAtkRange: ResetParameterAtkRange(unit); break;
            case ParameterTypeMoveSpeed: ResetParameterMoveSpeed(unit); break;
            case ParameterTypeHpReg: ResetParameterHpReg(unit); break;
            // This stat and the next two take flat gear and buffs.
            case ParameterTypeCooldownReduction: param.cooldownReduction = GearAndBuffs(unit, type); break;
            case ParameterTypeLifeSteal: param.lifeSteal = GearAndBuffs(unit, type); break;
            case ParameterTypeSpellVamp: param.spellVamp = GearAndBuffs(unit, type); break;
            // From here to the bonus defence ratio only flat gear counts; buffs on these stats are
            // not read.
            case ParameterTypeAttackARPen: param.attackARPen = FlatGear(unit, type); break;
            case ParameterTypeSkillARPen: param.skillARPen = FlatGear(unit, type); break;
            case ParameterTypeCriticalChance: param.criticalChance = FlatGear(unit, type); break;
            case ParameterTypeSkillBonusDef: param.skillBonusDef = FlatGear(unit, type); break;
            case ParameterTypeSkillBonusDefRatio: param.skillBonusDefRatio = FlatGear(unit, type); break;
            case ParameterTypeCriticalDamageRatio: ResetParameterCriticalDamageRatio(unit); break;
            case ParameterTypeShield: ResetParameterShield(unit); break;
            case ParameterTypeModelMagnificationRatio: ResetParameterModelMagnificationRatio(unit); break;
            case ParameterTypeSize: ResetParameterSize(unit); break;
        }
        // skillDef is built from both of these values, so it would go stale if just the bonus were
        // stored.
        if (type is ParameterTypeSkillBonusDef or ParameterTypeSkillBonusDefRatio)
            ResetParameterSkillDef(unit);
    }

    /// <summary>The current value of a stat; 0 for one that cannot be asked for.</summary>
    public float GetParameterByType(Unit? unit, ParameterType type) =>
        unit?.param is not { } param
            ? 0
            : type switch
            {
                ParameterTypeMaxHp => param.maxHp,
                ParameterTypeAtk => param.atk,
                ParameterTypeDef => param.def,
                ParameterTypeAtkSpd => param.atkSpd,
                ParameterTypeAtkRange => param.atkRange,
                ParameterTypeMoveSpeed => param.moveSpeed,
                ParameterTypeView => param.view,
                ParameterTypeHpReg => param.hpReg,
                ParameterTypeCooldownReduction => param.cooldownReduction,
                ParameterTypeLifeSteal => param.lifeSteal,
                ParameterTypeSpellVamp => param.spellVamp,
                ParameterTypeAttackARPen => param.attackARPen,
                ParameterTypeSkillARPen => param.skillARPen,
                ParameterTypeSkillAtk => param.skillAtk,
                ParameterTypeSkillBonusDef => param.skillBonusDef,
                ParameterTypeSkillBonusDefRatio => param.skillBonusDefRatio,
                ParameterTypeCriticalChance => param.criticalChance,
                ParameterTypeCriticalDamageRatio => param.criticalDamageRatio,
                ParameterTypeShield => param.shield,
                ParameterTypeModelMagnificationRatio => param.modelMagnificationRatio,
                _ => 0,
            };

    /// <summary>A living unit gains what its maximum gains, and no unit keeps more than its maximum.</summary>
    public void ResetParameterMaxHP(Unit unit)
    {
        // The former maximum is kept to measure the gain.
        var param = unit.param;
        var before = param.maxHp;
        param.maxHp =
            MainStat(unit, ParameterTypeMaxHp, param.baseMaxHp, param.reinforceRateMaxHp) + param.stageBuffMaxHp;
        // At 80 of 100 health, a new maximum of 120 gives 100 of 120. A dead or inactive unit
        // gains nothing here, so a reset cannot bring its health above 0.
        if (param.maxHp > before && !unit.IsDeadOrInactive())
            param.hp += param.maxHp - before;
        // When the maximum falls, health is only cut down to it: 80 of 100 stays 80 at a maximum
        // of 90, and becomes 70 at 70.
        param.hp = MathF.Min(param.hp, param.maxHp);
        BarsOf(unit)?.UpdateHealthBar(true, false);
    }

    /// <summary>
    /// The stage's bonus is added after gear and buffs, so no percentage is taken of it.
    /// </summary>
    public void ResetParameterAtk(Unit unit)
    {
        var param = unit.param;
        param.atk = MainStat(unit, ParameterTypeAtk, param.baseAtk, param.reinforceRateAtk) + param.stageBuffAtk;
    }

    public void ResetParameterSkillAtk(Unit unit)
    {
        var param = unit.param;
        param.skillAtk =
            MainStat(unit, ParameterTypeSkillAtk, param.baseSkillAtk, param.reinforceRateSkillAtk)
            + param.stageBuffSkillAtk;
    }

    public void ResetParameterDef(Unit unit)
    {
        var param = unit.param;
        param.def = MainStat(unit, ParameterTypeDef, param.baseDef, param.reinforceRateDef) + param.stageBuffDef;
        // Skill defence contains def, so it has to follow at once.
        ResetParameterSkillDef(unit);
    }

    /// <summary>
    /// The ratio raises the bonus alone and not def: with def 40, a bonus of 20 and a ratio of 50,
    /// the result is 40 + 20 * 1.5 = 70.
    /// </summary>
    public void ResetParameterSkillDef(Unit unit)
    {
        var param = unit.param;
        param.skillDef = param.def + param.skillBonusDef * (param.skillBonusDefRatio / 100 + 1);
    }

    /// <summary>
    /// Goes past MainStat because slows on attack speed are weakened after the strongest.
    /// </summary>
    public void ResetParameterAtkSpd(Unit unit)
    {
        var param = unit.param;
        var gear = GearOf(unit, ParameterTypeAtkSpd);
        var speed = CalcAtkSpdParameter(unit, ParameterTypeAtkSpd, param.baseAtkSpd, param.reinforceRateAtkSpd, gear);
        // The cap covers the stage's bonus too. Only the upper end is limited here.
        param.atkSpd = MathF.Min(speed + param.stageBuffAtkSpd, GlobalConstPVP.atkSpdHigherLimit);
    }

    public void ResetParameterMoveSpeed(Unit unit)
    {
        var param = unit.param;
        // SendMove is handed the former speed, so it must be read before the new one is stored.
        var before = param.moveSpeed;
        var gear = GearOf(unit, ParameterTypeMoveSpeed);
        var speed = CalcMoveSpeedParameter(
            unit,
            ParameterTypeMoveSpeed,
            param.baseMoveSpeed,
            param.reinforceRateMoveSpeed,
            gear
        );
        // However strong the slows, speed does not fall below the lower limit; no upper one is
        // applied here.
        param.moveSpeed = MathF.Max(speed + param.stageBuffMoveSpeed, GlobalConstPVP.moveSpeedLowerLimit);
        SendMove(before, unit);
    }

    /// <summary>
    /// MainStat would take gear percentages of the base value, so this stat uses its own formula.
    /// With base 10, rate 2 and 50 percent gear, the percentage is worth 10 and not 5.
    /// </summary>
    public void ResetParameterHpReg(Unit unit)
    {
        var param = unit.param;
        var gear = GearOf(unit, ParameterTypeHpReg);
        param.hpReg =
            CalcHpRegParameter(unit, ParameterTypeHpReg, param.baseHpReg, param.reinforceRateHpReg, gear)
            + param.stageBuffHpReg;
    }

    /// <summary>
    /// The rate is fixed at 1, so the range does not grow with the level.
    /// </summary>
    public void ResetParameterAtkRange(Unit unit)
    {
        var param = unit.param;
        param.atkRange = MainStat(unit, ParameterTypeAtkRange, param.baseAtkRange, rate: 1);
        var attack = new asset_dataTable();
        MasterDataAccessor
            .GetAssetData()
            .GetRand(param.characterID, CharacterMotionType.CharacterMotionType0600通常攻撃, ref attack);
        // The search range of the basic attack is derived from the range just stored and the
        // present size, and must be renewed with it.
        param.skillSearchRange[Unit.BasicAttackSlot] = RangeUtil.ApplyTrackingType(
            param.atkRange,
            param.size,
            (TrackingType)attack.tracking_type
        );
    }

    /// <summary>
    /// The character's ratio serves as both base and reinforced value, so it is counted once and
    /// does not grow with the level, and percentage buffs of either kind give the same.
    /// </summary>
    public void ResetParameterCriticalDamageRatio(Unit unit)
    {
        MasterDataAccessor.GetCharacters().Get(unit.param.characterID, out var character);
        var ratio = character.critical_damage_ratio;
        var gear = FlatGear(unit, ParameterTypeCriticalDamageRatio);
        unit.param.criticalDamageRatio = WithBuffs(unit, ParameterTypeCriticalDamageRatio, ratio, ratio, gear);
    }

    /// <summary>The shield moves with its maximum.</summary>
    public void ResetParameterShield(Unit unit)
    {
        // If the maximum goes from 100 to 150, a shield worn down to 30 becomes 80. If the maximum
        // then drops to 50, the shield would be -20 and is held at 0.
        var param = unit.param;
        var before = param.maxShield;
        param.maxShield = GearAndBuffs(unit, ParameterTypeShield);
        param.shield = MathF.Max(0, param.shield + (param.maxShield - before));
        BarsOf(unit)?.UpdateHealthBar(false, false);
    }

    public void ResetParameterModelMagnificationRatio(Unit unit)
    {
        // The 1 is only what percentages are taken of and is not added itself, as the reinforced
        // value is 0. A buff of 50 by ParameterCalcMethodBase gives 0.5, and without gear or buffs
        // the ratio is 0.
        unit.param.modelMagnificationRatio = GearAndBuffs(unit, ParameterTypeModelMagnificationRatio, baseValue: 1);
        ResetModelMagnification(unit.param);
    }

    /// <summary>Grows the model and its heights. Only where the unit is watched: the authority aims at the plain heights.</summary>
    static void ResetModelMagnification(UnitParameter param)
    {
        // With no view, or a magnification of 0 or less, heightRatio keeps its value.
        float magnification = param.GetTotalMagnification();
        if (param.clientRender is not { } view || magnification <= 0)
            return;
        // Read before heightRatio is written, so that the view receives the height from before the
        // change.
        float formerHitHeight = param.GetHitHeight();
        param.heightRatio = param.modelMagnificationRatio;
        view.OnMagnified(formerHitHeight, magnification);
    }

    /// <summary>
    /// Gear is passed as 0, so only buffs and debuffs alter the base size. The collider, where
    /// there is one, and the view are then updated to match.
    /// </summary>
    public void ResetParameterSize(Unit unit)
    {
        var param = unit.param;
        param.size = WithBuffs(unit, ParameterTypeSize, param.baseSize, param.baseSize, equipment: 0);
        unit.Owner.Get<SphereCollider>()?.Radius = param.size;
        param.clientRender?.SetTapColliderSize();
    }

    /// <summary>
    /// Serves the stats that use the common formula without weakened debuffs; the caller adds the
    /// stage's bonus.
    /// </summary>
    float MainStat(Unit unit, ParameterType type, float baseValue, float rate) =>
        CalcMainParameter(unit, type, baseValue, rate, GearOf(unit, type));

    /// <summary>A stat of which the character has nothing by itself.</summary>
    float GearAndBuffs(Unit unit, ParameterType type, float baseValue = 0) =>
        WithBuffs(unit, type, baseValue, reinforced: 0, FlatGear(unit, type));
}
