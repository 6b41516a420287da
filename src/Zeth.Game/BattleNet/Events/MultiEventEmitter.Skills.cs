/*
 * Carries out attacks, skills, extra actions and forced cancels from the records that describe
 * them. StartSkill is the common path for skill uses: OnProcessSkill calls it for a broadcast, and
 * ProcessSkill calls it directly for pawns. It finds the target, turns the unit, plays the motion,
 * and lets Consume spend the attack or skill only if the weapon took the motion. The OnMaster
 * hooks are empty here and let a derived class react along the way.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Motions;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;

namespace Zeth.Game.BattleNet.Events;

// Playing attacks, skills and extra actions on every participant.
public abstract partial class MultiEventEmitter
{
    // The seconds that an extra action which scales with attack speed is given to fade into the next.
    const float ExtraActionFade = 0.3f;
    const float PawnExtraActionFade = 0.1f;

    /// <summary>Has a living unit play an extra action.</summary>
    public void ProcessAddBytes(int viewId, int addBytesId, int targetId)
    {
        if (Registry.GetUnit(viewId) is { } unit && !unit.IsDeadOrInactive())
            EmitBytes(
                EMIT_EVENT_CODEPROCESS_ADDBYTES,
                new ParamProcessAddBytes
                {
                    viewId = viewId,
                    addBytesId = addBytesId,
                    targetId = targetId,
                }
            );
    }

    /// <summary>
    /// Sends without looking the unit up; OnForceCancelSkill ignores the record when the unit is
    /// not registered.
    /// </summary>
    public void ForceCancelSkill(int viewId, CharacterMotionType motionType, float forcecancelCurrentTime) =>
        EmitBytes(
            EMIT_EVENT_CODEForceCancelSkill,
            new ParamForceCancelSkill
            {
                viewId = viewId,
                cancelMotionType = (int)motionType,
                forcecancelCurrentTime = forcecancelCurrentTime,
            }
        );

    /// <summary>
    /// Called at the end of TakeAim, once the unit has its target and has turned.
    /// </summary>
    protected virtual void SetAvoidanceDistFlagOnMaster(Unit unit) { }

    /// <summary>
    /// Called from Consume after the attack has been spent, so an override sees the unit's updated
    /// state.
    /// </summary>
    protected virtual void InvokeConditionOnPlayBasicAttackOnMaster(Unit unit, Unit? targetUnit) { }

    protected virtual void InvokeConditionOnPlaySkillAttackOnMaster(int skillPalletId, Unit unit, Unit? targetUnit) { }

    void OnProcessSkill(ReadOnlySpan<byte> payload) => StartSkill(Read<ParamProcessSkill>(payload));

    void StartSkill(in ParamProcessSkill use)
    {
        int slot = use.skillPalletId;
        // The slot comes from a record and later indexes skillPalletSets, so its range is checked
        // here again.
        if (Registry.GetUnit(use.viewId) is not { } unit || !IsSlot(slot))
            return;
        var target = FindTarget(use.targetId);
        var targetUnit = target?.Get<Unit>();
        // A pawn's target may be gone by now, and a pawn does not attack without one. Other units
        // go on and use the aim.
        if (target is null && unit.IsPawn)
            return;
        // A basic attack on a unit of the same team is dropped along with the target. A target
        // that is no Unit has no team here and passes this test.
        if (slot == Unit.BasicAttackSlot && targetUnit?.param.team == unit.param.team)
        {
            unit.SetTarget(null, false);
            return;
        }

        var aim = OnGround(use.tgtX, use.tgtZ);
        // Must come before the motion starts, because PlaySkill takes the weapon's forward from
        // the direction the unit now faces.
        TakeAim(unit, slot, target, aim);
        // When the weapon refuses the motion, nothing is spent and preAttackSkill stays, though
        // the new target and facing remain.
        if (!(slot == Unit.BasicAttackSlot ? PlayBasicAttack(unit, target) : PlaySkill(unit, slot, target, aim)))
            return;
        if (unit.param.preAttackSkill == slot)
            unit.param.preAttackSkill = 0;
        Consume(unit, slot, targetUnit);
    }

    void TakeAim(Unit unit, int slot, SceneObject? target, Vector3 aim)
    {
        unit.SetTarget(target, true);
        if (IsPresenting)
            unit.param.clientRender?.SetTargetEffect(target);
        unit.param.forceSteppingTime = 0;
        unit.param.attackSkill = 0;

        // A target takes precedence over the aim. With neither, the unit keeps its facing.
        if (target is not null)
            unit.LookAt(target.Position, true);
        else if (aim != Vector3.Zero)
        {
            // Has to match the choice in TryAimByHand. A point such as (10, 0, 5) is looked at
            // directly, while direction (3, 0, 4) from (7, 0, 1) shortens to (0.6, 0, 0.8) and the
            // unit looks at (7.6, 0, 1.8).
            bool isPoint = unit.param.isManualTarget && AimingOf(unit, slot) == AimedAtPoint;
            unit.LookAt(isPoint ? aim : unit.Position + aim.Normalized, true);
        }
        SetAvoidanceDistFlagOnMaster(unit);
    }

    static bool PlayBasicAttack(Unit unit, SceneObject? target)
    {
        if (IsBornOrReturning(unit))
            unit.param.state = STATE_IDLE;
        // With a length of 1.5, a fade of 0.2 and 1.25 attacks per second, the time available is
        // 0.2 + 0.8 = 1, so the speed is 1.5. A length of 0.9 would give 0.9 and is raised to 1.
        float speed = SpeedToKeepPace(unit, unit.param.autoAttackAnimationLength, unit.param.crossFadeBuffer);
        return unit.param.weapon.Play(CharacterMotionType.CharacterMotionType0600通常攻撃, target, null, false, speed);
    }

    static bool PlaySkill(Unit unit, int slot, SceneObject? target, Vector3 aim)
    {
        var weapon = unit.param.weapon;
        // Both values must be on the weapon before Play starts the motion.
        weapon.nextTargetPosition = aim;
        weapon.nextForward = unit.GetForward();
        return weapon.Play(unit.param.skillPalletSets[slot], target, null, false, 1);
    }

    /// <summary>The play speed at which an animation ends in time for the next attack; it is never slowed.</summary>
    static float SpeedToKeepPace(Unit unit, float length, float fade) =>
        Math.Max(length / (fade + 1 / unit.param.atkSpd), 1);

    void Consume(Unit unit, int slot, Unit? targetUnit)
    {
        if (slot == Unit.BasicAttackSlot)
        {
            unit.param.state = STATE_BASIC_ATTACK;
            unit.UseAttack();
            InvokeConditionOnPlayBasicAttackOnMaster(unit, targetUnit);
        }
        else
        {
            unit.param.state = STATE_ATTACK;
            unit.UseSkill(slot);
            InvokeConditionOnPlaySkillAttackOnMaster(slot, unit, targetUnit);
        }
    }

    static void OnProcessAddBytes(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamProcessAddBytes>(payload);
        if (Registry.GetUnit(data.viewId) is not { } unit)
            return;
        // Has to precede PlayAddBytes, since BeginSolmPower cancels everything on the weapon and
        // would end the new action too.
        if (data.addBytesId == unit.param.solmPowerId)
            BeginSolmPower(unit);

        MasterDataAccessor.GetAssetDataAddBytes().Get(data.addBytesId, out var action);
        bool countsAsAttack = action.is_play_speed_scaleing == 1;
        float fade = unit.IsPawn ? PawnExtraActionFade : ExtraActionFade;
        // At length 0.9 and 2 attacks per second, the fade of 0.3 gives 0.9 / 0.8 = 1.125, and a
        // pawn's 0.1 gives 0.9 / 0.6 = 1.5.
        float speed = countsAsAttack
            ? SpeedToKeepPace(unit, AnimationUtil.GetFullAnimationLength(action.path), fade)
            : 1;
        unit.param.weapon.PlayAddBytes(data.addBytesId, FindTarget(data.targetId), null, false, speed);
        // An action that does not scale with attack speed leaves the unit's state alone and costs
        // no attack.
        if (!countsAsAttack)
            return;
        unit.param.state = STATE_ATTACK;
        unit.UseAttack();
    }

    static void BeginSolmPower(Unit unit)
    {
        unit.param.weapon.CancelAll(false, false);
        unit.param.isSolmPowerUsed = true;
        if (IsPresenting)
            Director?.SomlPowerAnnounce(unit, unit.param.team);
        // Leaves any other state untouched; only a unit being born or returning is set to idle.
        if (IsBornOrReturning(unit))
            unit.param.state = STATE_IDLE;
    }

    static void OnForceCancelSkill(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamForceCancelSkill>(payload);
        if (Registry.GetUnit(data.viewId) is { } unit)
            unit.param.weapon.ForceCancel((CharacterMotionType)data.cancelMotionType, data.forcecancelCurrentTime);
    }

    [FixedRecord]
    public partial struct ParamProcessSkill
    {
        public int viewId;
        public int skillPalletId;

        /// <summary>-1 when the skill is aimed along a direction or at a point.</summary>
        public int targetId;
        public int attackType;
        public float atkX;
        public float atkZ;
        /// <summary>
        /// A world point only for a skill aimed at a point by hand; otherwise a direction or offset
        /// from the unit, and zero for a plain basic attack.
        /// </summary>
        public float tgtX;
        public float tgtZ;
    }

    [FixedRecord]
    public partial struct ParamProcessAddBytes
    {
        public int viewId;
        public int addBytesId;
        public int targetId;
    }

    [FixedRecord]
    public partial struct ParamForceCancelSkill
    {
        public int viewId;
        public int cancelMotionType;
        public float forcecancelCurrentTime;
    }
}
