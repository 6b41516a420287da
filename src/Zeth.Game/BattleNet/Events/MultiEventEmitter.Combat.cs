/*
 * Carries the results of hits, heals and target changes to the participants and applies them
 * there. The sending methods pack a small record and emit it under an event code; the private
 * On... handlers read it back, look up the unit and drop the event if there is none. Hit points
 * arrive as finished totals, so a handler stores them and doesn't work out the damage again. Empty
 * virtual methods let a subclass add the authority's part, while numbers, blinking and bars appear
 * only where the battle is presented and the unit is visible.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Towers;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.SEND_TARGET;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Skills.Vocabulary.DamageRatioTargetType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.BattleNet.Events;

// The outcome of hits and heals.
public abstract partial class MultiEventEmitter
{
    const int TowerMarkerIcon = 6;
    /// <summary>
    /// Nearly 28 hours, so in practice the marker outlasts the battle.
    /// </summary>
    const float TowerMarkerSeconds = 99999;

    /// <summary>Smaller amounts change hit points unnoticed.</summary>
    const float LeastShownAmount = 1;

    /// <summary>
    /// Only forwards: what happens is up to the subclass's ProcessDamageOnMaster, and with the
    /// empty one below the call has no effect.
    /// </summary>
    public void ProcessDamage(
        int viewId,
        int ownerId,
        float damage,
        float afterhp,
        damageType damageType,
        int skillId
    ) => ProcessDamageOnMaster(viewId, ownerId, damage, afterhp, damageType, skillId);

    public void ProcessHeal(int viewId, int ownerId, float point, float afterhp) =>
        ProcessHealOnMaster(viewId, ownerId, point, afterhp);

    public virtual void ProcessDamageOnMaster(
        int viewId,
        int ownerId,
        float damage,
        float afterhp,
        damageType damageType,
        int skillId
    ) { }

    public virtual void ProcessHealOnMaster(int viewId, int ownerId, float point, float afterhp) { }

    /// <summary>Tells of a tower's new target; <see cref="DEFAULT_VIEW_ID"/> for none.</summary>
    public void ChangeFlexibleTarget(int viewId, int targetId) =>
        EmitBytes(
            EMIT_EVENT_CODECHANGE_FILEXIBLE_TARGET,
            new ParamChangeTarget { viewId = viewId, targetId = targetId }
        );

    /// <summary>Tells the clients of a pawn's target, which they then attack with it on their own.</summary>
    public void MinionAutoAttack(int viewerId, int targetId) =>
        EmitBytes(
            EMIT_EVENT_CODEMINION_AUTO_ATTACK,
            new ParamChangeTarget { viewId = viewerId, targetId = targetId },
            SEND_TARGETOTHERS
        );

    public void DestroyStageObject(int viewId) =>
        EmitBytes(EMIT_EVENT_CODEDESTROY_STAGE_OBJECT, new ParamViewId { viewId = viewId });

    /// <summary>
    /// Called for a lethal hit once the unit's hit points are stored, but before its death is
    /// processed.
    /// </summary>
    protected virtual void OnDestroyObjectOnMaster(Unit unit) { }

    /// <summary>
    /// Called before the shield and the hit points change, so an override still finds the values
    /// from before the hit in unit.param.
    /// </summary>
    protected virtual void OnDamageObjectOnMaster(Unit unit) { }

    /// <summary>
    /// Serves both the live event and the one in a reconnect snapshot, since both codes lead to
    /// OnDestroyStageObject.
    /// </summary>
    protected virtual void ProcessOnDestroyStageObject(ParamViewId param) { }

    /// <summary>Breaks the parts of a tower or core that cannot stand at these hit points.</summary>
    protected static void ShowBreakDown(Unit unit, float hp) =>
        unit.Owner.Get<TowersParts>()?.OnDamage(hp / unit.param.maxHp * 100);

    static bool IsBornOrReturning(Unit unit) => unit.param.state is STATE_RESPAWN or STATE_BIRTH;

    static bool IsShown(Unit unit) => IsPresenting && unit.param.isVisible;

    /// <summary>
    /// True if the local player's unit dealt the amount or received it; this keeps the numbers of
    /// other units' fights off the screen.
    /// </summary>
    static bool ConcernsMe(int viewId, int ownerId) =>
        Character.Instance.IsMe(ownerId) || Character.Instance.IsMe(viewId);

    /// <summary>
    /// The order matters: parts break and the hit shows first, then a return is interrupted, and
    /// only then does the hit either kill or lower the hit points.
    /// </summary>
    void OnProcessDamage(ReadOnlySpan<byte> payload)
    {
        var hit = Read<ParamDamage>(payload);
        if (Registry.GetUnit(hit.viewId) is not { } unit)
            return;

        // Uses the new total and comes before the death branch, so a lethal hit breaks parts as
        // well. For example, 750 left of 3000 is passed on as 25 percent.
        ShowBreakDown(unit, hit.afterhp);
        if (hit.damage >= LeastShownAmount)
        {
            unit.CancelIdleAct();
            ShowHit(unit, hit);
        }
        // Not tied to the size of the hit: even one too small to be shown ends a birth or a return
        // and puts the unit back to idle.
        if (IsBornOrReturning(unit))
        {
            unit.param.weapon.CancelAll(false, false);
            unit.param.state = STATE_IDLE;
            unit.param.weapon.Play(CharacterMotionType.CharacterMotionType0100待機, true);
        }

        // A unit that already counts as dead or inactive doesn't enter, so its death isn't started
        // a second time. The return leaves shield, health bar and tower marker alone for a unit
        // that is dying.
        if (hit.afterhp <= 0 && !unit.IsDeadOrInactive())
        {
            unit.param.hp = hit.afterhp;
            OnDestroyObjectOnMaster(unit);
            unit.DelayedProcessDead(hit.ownerId, hit.skillId, false, 0, false);
            return;
        }

        OnDamageObjectOnMaster(unit);
        // The shield shrinks by the full damage and stops at 0: 300 becomes 180 after a hit of
        // 120, and 0 after one of 500. This doesn't alter afterhp, which is stored as it came.
        if (hit.damage > 0)
            unit.param.shield = Math.Max(unit.param.shield - hit.damage, 0);
        SetHitPoints(unit, hit.afterhp);
        if (unit.param.characterType == CharacterTypeTower && IsTowerMarkerSkill(hit.skillId))
            MarkTower(unit);
    }

    static void OnProcessHeal(ReadOnlySpan<byte> payload)
    {
        // A heal that arrives for a dead unit is dropped, since storing its total would give the
        // unit hit points again.
        var heal = Read<ParamHeal>(payload);
        if (Registry.GetUnit(heal.viewId) is not { } unit || unit.IsDeadOrInactive())
            return;
        if (heal.point >= LeastShownAmount && IsShown(unit) && ConcernsMe(heal.viewId, heal.ownerId))
            Hub.CreateDamageText(unit.Owner, heal.point, damageType.DamageTypeHeal);
        SetHitPoints(unit, heal.afterhp);
    }

    static void SetHitPoints(Unit unit, float hp)
    {
        // Caps the total at the receiver's own maximum but sets no lower limit.
        unit.param.hp = Math.Min(hp, unit.param.maxHp);
        if (IsShown(unit))
            unit.param.clientRender?.Bars?.UpdateHealthBar(false, false);
    }

    static void ShowHit(Unit unit, in ParamDamage hit)
    {
        if (!IsShown(unit))
            return;
        unit.BlinkUnitColorOnHit();
        // Skills in this table hit without a number. The blink above has already happened, for
        // them and for hits between other units; the debug mode shows a number in all these cases.
        bool hasNumber = !MasterDataAccessor.GetSkillWithoutDisplayMasterTable().HasSkillid((uint)hit.skillId);
        if (
            InGameSceneManager.instance.parameter.damageTextDebugMode
            || (hasNumber && ConcernsMe(hit.viewId, hit.ownerId))
        )
            Hub.CreateDamageText(unit.Owner, hit.damage, NumberKindOf(hit));
    }

    /// <summary>A number looks like the stat that the hit scales with, whatever kind of attack dealt it.</summary>
    static damageType NumberKindOf(in ParamDamage hit)
    {
        InGameParameter.Instance.GetSkillParameter(hit.skillId, out var skill);
        bool scalesWithAttack =
            (DamageRatioTargetType)skill.damage_ratio_target
            is DamageRatioTargetTypeTotalAtk
                or DamageRatioTargetTypeBaseAtk
                or DamageRatioTargetTypeBonusAtk
                or DamageRatioTargetTypeBaseSkillAtkAndBonusAtk;
        // A critical basic hit keeps its look only if the skill scales with attack. Any other hit
        // with such a skill looks basic, and a skill with another ratio gives the skill number
        // even for a critical hit.
        return !scalesWithAttack ? damageType.DamageTypeSkillDamage
            : hit.damageType == (int)damageType.DamageTypeBasicCriticalDamage ? damageType.DamageTypeBasicCriticalDamage
            : damageType.DamageTypeBasicDamage;
    }

    static bool IsTowerMarkerSkill(int skillId) =>
        skillId == GlobalConstPVP.deathPenaltySkillId1
        || skillId == GlobalConstPVP.deathPenaltySkillId2
        || skillId == GlobalConstPVP.deathPenaltySkillId3
        || skillId == GlobalConstPVP.deathPenaltySkillIdCore
        || skillId == GlobalConstPVP.deathPenaltySkillIdRotation;

    static void MarkTower(Unit tower)
    {
        // Creates one icon for each team and relies on blue coming before red in the enum, with no
        // other value between them.
        for (var team = TeamTypeBlue; team <= TeamTypeRed; team++)
            Hud?.CreateEmotionIcon(TowerMarkerIcon, tower.Position, team, 0, TowerMarkerSeconds, false);
    }

    static void OnChangeFlexibleTarget(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamChangeTarget>(payload);
        // A participant without presentation leaves here, so neither the circle nor the target
        // changes on it.
        if (!IsPresenting || Registry.GetUnit(data.viewId) is not { } tower)
            return;
        var target = FindTarget(data.targetId);
        tower.Owner.Get<ClientTowerCircle>()?.currentAttackTarget = target;

        // On the authority the tower's AI aims it, so that the battle goes the same way without presentation.
        if (!SharedState.isMaster)
            tower.SetTarget(target, false);
    }

    static void OnMinionAutoAttack(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamChangeTarget>(payload);
        // An id that stands for no target passes null on to the unit.
        Registry.GetUnit(data.viewId)?.param.SetAttackTarget(FindTarget(data.targetId));
    }

    void OnDestroyStageObject(ReadOnlySpan<byte> payload) => ProcessOnDestroyStageObject(Read<ParamViewId>(payload));

    /// <summary>Some events write 0 for no target, others -1.</summary>
    static SceneObject? FindTarget(int targetId) =>
        targetId is 0 or DEFAULT_VIEW_ID ? null : Registry.GetSceneObject(targetId);

    [FixedRecord]
    public partial struct ParamDamage
    {
        public int viewId;

        /// <summary>The unit that dealt the damage.</summary>
        public int ownerId;
        public float damage;
        /// <summary>
        /// The unit's hit points after the hit, not a difference; 0 or less means death.
        /// </summary>
        public float afterhp;
        public int damageType;
        public int skillId;
    }

    [FixedRecord]
    public partial struct ParamHeal
    {
        public int viewId;
        public int ownerId;
        public float point;
        public float afterhp;
    }

    [FixedRecord]
    public partial struct ParamChangeTarget
    {
        public int viewId;
        public int targetId;
    }
}
