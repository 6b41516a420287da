/*
 * Sorts special-state ids into families, which decide what a state locks, moves or changes. Most
 * families are fixed lists of ids, some built from others, so adding an id to a shared helper
 * alters each family that calls it. Stat changes are looked up in SpecialStateParameterType
 * instead, and DefinitionOf reads the master data row. An id can belong to several families at
 * once: ThrowBackwards locks animation, is airborne and displaces.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateIDConst;

namespace Zeth.Game.Battle.Combat.SpecialStates;

// The families of special states, by special-state id.
public abstract partial class SpecialState
{
    /// <summary>
    /// Returned for an id without a stat change, so that the getters below need no null check. It
    /// must not be written to, as every such id shares it.
    /// </summary>
    static readonly SpecialStateParameterType.Data noStatChange = new(
        ParameterType.ParameterTypeNone,
        isPercent: false,
        isNegative: false,
        ParameterCalcMethod.ParameterCalcMethodBaseReinforceEquip
    );

    /// <summary>
    /// Takes in the hooks and knock-backs of IsHookOrKnockBack, but not
    /// FixedKnockBackWithWallNonPenetrating, which is listed only in StopsAtWalls.
    /// </summary>
    public static bool IsLockAnimationType(int id) =>
        id is Stun or Stasis or Airborne or DisAirborne or ThrowBackwards || IsHookOrKnockBack(id);

    /// <summary>
    /// InputDisable, Onslaught and StageEventGathering stop attacks without being in the movement
    /// list.
    /// </summary>
    public static bool IsLockAttackType(int id) =>
        id is Stun or Airborne or Onslaught or DisAirborne or Stasis or InputDisable or Sleep or StageEventGathering;

    public static bool IsLockMovementType(int id) =>
        id is Stun or Airborne or DisAirborne or Snare or Stasis or SnareNoneEffect or Sleep;

    public static bool isLockDamagingType(int id) => id is Stasis or Invincible or InvincibleNoneEffect;

    /// <summary>
    /// Whatever blocks damage also blocks targeting, so an id added to isLockDamagingType gains
    /// both.
    /// </summary>
    public static bool isLockTargetingType(int id) => isLockDamagingType(id);

    /// <summary>
    /// StartCommonEffects sets a destination for these ids. Charm, Flee and FleeFromHitPosition
    /// come in through StopsAtWalls; Onslaught is left out.
    /// </summary>
    public static bool isDisplaceType(int id) =>
        id is Blink or ThrowBackwards or BackStep or ForwardStep
        || IsHookOrKnockBack(id)
        || StopsAtWalls(id)
        || IsPriorityOptionPositionType(id);

    /// <summary>The holder walks there, at its own speed.</summary>
    public static bool isSlowDisplaceType(int id) => id is Charm or Flee or FleeFromHitPosition;

    /// <summary>The destination follows the source while the state lasts.</summary>
    public static bool isUpdateDisplaceType(int id) => id is Charm or Flee;

    /// <summary>
    /// Onslaught is the one displacement kept apart here, and isDisplaceType does not include it.
    /// </summary>
    public static bool isControllableDisplaceType(int id) => id is Onslaught;

    public static bool IsAirborneType(int id) => id is Airborne or ThrowBackwards;

    public static bool IsStunType(int id) => id is Stun;

    public static bool IsSnareType(int id) => id is Snare;

    public static bool isTountType(int id) => id is Tount;

    /// <summary>
    /// The two ranges are 9001 to 9003 and 9008 to 9010. The ids between them are excluded, 9004 to
    /// 9006 being the additions of IsAddCoolDownType.
    /// </summary>
    public static bool IsCoolDownReductionType(int id) =>
        id
            is (>= CoolDownReductionSkill1 and <= CoolDownReductionSkill3)
                or (>= CoolDownReductionSkill1Fixied and <= CoolDownReductionSkill3Fixied);

    public static bool IsAddCoolDownType(int id) => id is >= AddCoolDownSkill1 and <= AddCoolDownSkill3;

    public static bool IsPriorityOptionPositionType(int id) =>
        id is BlinkSkillOptionPosition or BlinkSkillOptionPositionAddBytes;

    /// <summary>
    /// Tells a real stat change from the noStatChange fallback, so test it before applying what the
    /// getters return.
    /// </summary>
    public static bool isChangeParamType(int id) => SpecialStateParameterType.Instance.data.ContainsKey(id);

    public static ParameterType GetParameterType(int id) => StatChangeOf(id).type;

    public static bool IsPercentType(int id) => StatChangeOf(id).isPercent;

    public static bool IsNegativeType(int id) => StatChangeOf(id).isNegative;

    public static ParameterCalcMethod GetParameterCalcMethod(int id) => StatChangeOf(id).calcMethod;

    /// <summary>The definition of a kind of state; the zero row for an unknown one.</summary>
    public static special_stateTable DefinitionOf(int id)
    {
        // The row is created here and filled through ref, so each call hands out a separate
        // object.
        var row = new special_stateTable();
        MasterDataAccessor.GetSpecialState().Get(id, ref row);
        return row;
    }

    static SpecialStateParameterType.Data StatChangeOf(int id) =>
        SpecialStateParameterType.Instance.data.GetValueOrDefault(id, noStatChange);

    static bool IsHookOrKnockBack(int id) =>
        id is Hook or FixedHook or PointHook or HookKnockBack or KnockBack or FixedKnockBack or PointKnockBack;

    /// <summary>
    /// The result is passed on as nonPenetratingWall when a displacement starts, and it also makes
    /// these ids count as displacements.
    /// </summary>
    static bool StopsAtWalls(int id) => id is FixedKnockBackWithWallNonPenetrating || isSlowDisplaceType(id);
}
