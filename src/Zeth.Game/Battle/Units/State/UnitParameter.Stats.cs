/*
 * Holds a unit's current stats beside the inputs they are built from: base values, level
 * multipliers, stage additions and stacks of buffs. Apart from the total magnification nothing is
 * calculated here, so changing an input does not alter a stat until other code derives it again.
 * BuffsOf is the one mapping from a stat type to its stack, and CleanStats relies on it to empty
 * the stacks. The stacks are created once and cleared in place, which keeps their capacity for the
 * next use.
 */
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.ParameterType;

namespace Zeth.Game.Battle.Units.State;

// The stats, and the sources from which Character derives them.
public sealed partial class UnitParameter
{
    public float hp;
    public float maxHp;
    public float atk;
    public float skillAtk;
    public float def;
    /// <summary>
    /// Unlike def, this has no base value, level multiplier, stage addition or buff stack of its
    /// own here.
    /// </summary>
    public float skillDef;

    /// <summary>Attacks per second.</summary>
    public float atkSpd;
    /// <summary>
    /// Built from fewer inputs than atk: there is a base value and a buff stack, but no level
    /// multiplier and no stage addition.
    /// </summary>
    public float atkRange;
    public float moveSpeed;

    /// <summary>How far the unit sees through the fog of war.</summary>
    public float view;

    /// <summary>The body's radius.</summary>
    public float size;

    /// <summary>Hit points regained in 100 seconds.</summary>
    public float hpReg;
    /// <summary>
    /// For this, lifeSteal and spellVamp the only input kept here is a buff stack; they have no
    /// base value.
    /// </summary>
    public float cooldownReduction;
    public float lifeSteal;
    public float spellVamp;
    public float attackARPen;
    public float skillARPen;
    public float skillBonusDef;
    public float skillBonusDefRatio;
    public float criticalChance;
    public float criticalChanceRatio;
    public float criticalDamageRatio;
    public float shield;
    public float maxShield;
    /// <summary>
    /// The scale before the model's ratio is applied; GetTotalMagnification combines the two.
    /// </summary>
    public float magnification;

    // These three survive a clean.
    public float modelMagnificationRatio;
    public float sizeMagnificationRatio;
    /// <summary>
    /// CleanStats sets size to 0 but leaves this value, so the two differ after a clean until size
    /// is set again.
    /// </summary>
    public float baseSize;

    public float baseMaxHp;
    public float baseAtk;
    public float baseSkillAtk;
    public float baseDef;
    public float baseAtkSpd;
    public float baseMoveSpeed;
    public float baseHpReg;
    public float baseAtkRange;

    // Multipliers of the base values, raised by each level.
    public float reinforceRateMaxHp;
    public float reinforceRateAtk;
    public float reinforceRateSkillAtk;
    public float reinforceRateDef;
    public float reinforceRateAtkSpd;
    public float reinforceRateMoveSpeed;
    public float reinforceRateHpReg;

    // What the stage adds after everything else.
    public float stageBuffMaxHp;
    public float stageBuffAtk;
    public float stageBuffSkillAtk;
    public float stageBuffDef;
    public float stageBuffAtkSpd;
    public float stageBuffMoveSpeed;
    public float stageBuffHpReg;

    /// <summary>Buffs of one stat that a unit holds at once, as a rule; sized for them, a pooled unit's list never grows in battle.</summary>
    const int UsualBuffs = 8;

    // What special states add, in order of arrival.
    public readonly List<BuffParamStackStruct> buffMaxHpStack = new(UsualBuffs);
    /// <summary>
    /// An entry's value is flat or a percentage depending on its isPercent, and both kinds share
    /// one stack, so values cannot simply be summed without looking at that flag.
    /// </summary>
    public readonly List<BuffParamStackStruct> buffAtkStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffDefStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffSkillAtkStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffAtkSpdStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffAtkRangeStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffMoveSpeedStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffHpRegStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffLifeStealStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffSpellVampStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffCooldownReductionStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffShieldStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffModelMagnificationStack = new(UsualBuffs);
    /// <summary>
    /// Reached through ParameterTypeSize, not through a type named after magnification as the
    /// model's stack is.
    /// </summary>
    public readonly List<BuffParamStackStruct> buffSizeMagnificationStack = new(UsualBuffs);
    public readonly List<BuffParamStackStruct> buffCriticalDamageRatioStack = new(UsualBuffs);

    /// <summary>
    /// The ratio is an addition to 1: a magnification of 2 with a ratio of 0.25 gives 2 + 0.5 =
    /// 2.5, a ratio of 0 changes nothing, and a negative one shrinks the unit.
    /// </summary>
    public float GetTotalMagnification() => magnification + magnification * modelMagnificationRatio;

    /// <summary>The buffs and debuffs of a stat; null for a stat that special states cannot change.</summary>
    public List<BuffParamStackStruct>? BuffsOf(ParameterType type) =>
        type switch
        {
            ParameterTypeMaxHp => buffMaxHpStack,
            ParameterTypeAtk => buffAtkStack,
            ParameterTypeDef => buffDefStack,
            ParameterTypeSkillAtk => buffSkillAtkStack,
            ParameterTypeAtkSpd => buffAtkSpdStack,
            ParameterTypeAtkRange => buffAtkRangeStack,
            ParameterTypeMoveSpeed => buffMoveSpeedStack,
            ParameterTypeHpReg => buffHpRegStack,
            ParameterTypeLifeSteal => buffLifeStealStack,
            ParameterTypeSpellVamp => buffSpellVampStack,
            ParameterTypeCooldownReduction => buffCooldownReductionStack,
            ParameterTypeShield => buffShieldStack,
            ParameterTypeModelMagnificationRatio => buffModelMagnificationStack,
            ParameterTypeSize => buffSizeMagnificationStack,
            ParameterTypeCriticalDamageRatio => buffCriticalDamageRatioStack,
            _ => null,
        };

    /// <summary>
    /// Resets the numbers by name, so a new stat field needs its own entry here or it carries over
    /// into the unit's next life.
    /// </summary>
    void CleanStats()
    {
        hp = maxHp = shield = maxShield = hpReg = 0;
        atk = skillAtk = atkSpd = atkRange = attackARPen = skillARPen = 0;
        def = skillDef = skillBonusDef = skillBonusDefRatio = 0;
        // With magnification at 0, GetTotalMagnification returns 0 whatever ratio was kept, until
        // magnification is set again.
        moveSpeed = view = size = magnification = cooldownReduction = lifeSteal = spellVamp = 0;
        criticalChance = criticalChanceRatio = criticalDamageRatio = 0;
        baseMaxHp = baseAtk = baseSkillAtk = baseDef = baseAtkSpd = baseMoveSpeed = baseHpReg = baseAtkRange = 0;
        reinforceRateMaxHp = reinforceRateAtk = reinforceRateSkillAtk = reinforceRateDef = 0;
        reinforceRateAtkSpd = reinforceRateMoveSpeed = reinforceRateHpReg = 0;
        stageBuffMaxHp = stageBuffAtk = stageBuffSkillAtk = stageBuffDef = 0;
        stageBuffAtkSpd = stageBuffMoveSpeed = stageBuffHpReg = 0;
        // Walks the values from ParameterTypeNone up to, but not including, Max. Types without a
        // stack yield null and are skipped. A new stack is emptied only if BuffsOf has a case for
        // it; otherwise its old buffs would stay on a reused unit.
        for (var type = ParameterTypeNone; type < Max; type++)
            BuffsOf(type)?.Clear();
    }
}
