/*
 * Decides whether a unit may use a skill slot and, if so, describes the use in one
 * ParamProcessSkill record. ProcessSkill runs a chain of checks and stops at the first that
 * refuses. The order matters: TryAim may replace the unit's target, TryNameTarget then reads that
 * target, and TryAimByHand may override both results. The finished record is broadcast, or for a
 * pawn passed straight to StartSkill.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.BattleNet.Events;

// The authority's decision whether a unit uses a skill slot, on whom and where to.
public abstract partial class MultiEventEmitter
{
    const int SnareStateId = 21;

    // How a motion is aimed by hand.
    const int AimedAlongDirection = 1;
    const int AimedAtPoint = 2;

    /// <summary>Does nothing visible when the use is refused.</summary>
    public void ProcessSkill(int viewId, int skillPalletId, Vector3 clientInputForward, ATTACK_TYPE attackType)
    {
        if (Registry.GetUnit(viewId) is not { } unit || !IsSlot(skillPalletId))
            return;
        // Comes before MayUse, so an automatic attack stops the unit even when the use is then
        // refused.
        if (attackType == ATTACK_TYPE.ATTACK_TYPEAUTO)
            StopCharacterOnMaster(viewId, false);
        if (!MayUse(unit, skillPalletId))
            return;
        if (unit.param.isSnareActivateSkillIds[skillPalletId] && unit.GetSpecialStateIdCount(SnareStateId) > 0)
        {
            // This refusal also clears the unit's attackSkill before leaving.
            unit.param.attackSkill = 0;
            return;
        }
        if (!TryAim(unit, skillPalletId, clientInputForward, out var aim) || !TryNameTarget(unit, out int targetId))
            return;
        if (!TryAimByHand(unit, skillPalletId, clientInputForward, ref aim, ref targetId))
            return;

        var position = unit.Position;
        var use = new ParamProcessSkill
        {
            viewId = viewId,
            skillPalletId = skillPalletId,
            targetId = targetId,
            attackType = (int)attackType,
            atkX = position.X,
            atkZ = position.Z,
            tgtX = aim.X,
            tgtZ = aim.Z,
        };
        // Set only once every check has passed, and before the skill starts or is sent.
        unit.param.isLockSkillInputInterval = true;

        // Clients know a pawn's target and play its attacks by themselves.
        if (unit.IsPawn)
            StartSkill(use);
        else
            EmitBytes(EMIT_EVENT_CODEPROCESS_SKILL, use);
    }

    static bool IsSlot(int slot) => slot is >= 0 and < GlobalConstPVP.skillPalletNum;

    static bool IsReadyToAttack(Unit unit) => unit.param.SpecialStatesCue.Count == 0 && unit.IsAttackable();

    /// <summary>
    /// A basic attack is blocked by its own lock, and every other slot by the lock on all skills.
    /// </summary>
    static bool MayUse(Unit unit, int slot) =>
        unit.CheckSkillAvailability(slot)
        && IsReadyToAttack(unit)
        && !unit.param.IsEnabledCC(slot == Unit.BasicAttackSlot ? UnitLock.BasicAttack : UnitLock.AllSkills);

    static bool TryAim(Unit unit, int slot, Vector3 input, out Vector3 aim)
    {
        aim = Vector3.Zero;
        // Checked before the basic attack case. Clearing the target makes the use go by position
        // alone. The aim is an offset: option point (10, 0, 5) and unit (7, 0, 1) give (3, 0, 4).
        if (unit.IsReachOptionPoint(slot))
        {
            unit.SetTarget(null, false);
            aim = unit.param.skillOptionPosition.vector3 - unit.Position;
            return true;
        }
        // A basic attack keeps the current target and a zero aim.
        if (slot == Unit.BasicAttackSlot)
            return true;

        var target = unit.Target;
        // A pawn counts as a target worth replacing, so the unit looks for a better one.
        bool needsTarget = target is null || target.IsPawn || !unit.IsSkillEffectiveTarget(target, slot);
        if (needsTarget && !TryRetarget(unit, slot, target))
            return false;
        // Reads the target anew, as TryRetarget may have changed it. The input direction counts
        // only without a target, and a near-zero input falls back to the way the unit faces.
        aim = unit.Target is not null || input.IsNear(Vector3.Zero) ? unit.GetForward() : input;
        return true;
    }

    /// <summary>False when the skill only works on a unit in a certain state, and none is near.</summary>
    static bool TryRetarget(Unit unit, int slot, Unit? current)
    {
        var candidate = unit.FindNearCharacter(slot, 0, false, false);
        if (candidate is null && unit.GetSkillEffectiveSpecialState(slot) is not null)
            return false;
        // Swapping one pawn for another gains nothing, so the current one stays.
        if (current is { IsPawn: true } && candidate?.Get<Unit>() is { IsPawn: true })
            return true;
        bool replacesManualTarget =
            current?.param.characterType == CharacterTypeTower || !HurtsPawns(unit.param.skillIds[slot]);
        unit.SetTarget(candidate, replacesManualTarget);
        return true;
    }

    /// <summary>
    /// False also when either lookup finds no row.
    /// </summary>
    static bool HurtsPawns(int skillId) =>
        MasterDataAccessor.GetCharacterSkillParameter().Get(skillId, out var link)
        && MasterDataAccessor.GetSkillParameter().Get(link.skill_parameter_id, out var skill)
        && skill.to_pawn_percent > 0;

    static bool TryNameTarget(Unit unit, out int targetId)
    {
        targetId = unit.Target?.param.id ?? DEFAULT_VIEW_ID;
        // Without a target a pawn is refused while other units may go on; a named target must
        // still be registered.
        return targetId == DEFAULT_VIEW_ID ? !unit.IsPawn : Registry.allPlayerObjectsTable.ContainsKey(targetId);
    }

    static bool TryAimByHand(Unit unit, int slot, Vector3 input, ref Vector3 aim, ref int targetId)
    {
        if (slot == Unit.BasicAttackSlot || !unit.param.isManualTarget)
            return true;
        int? aiming = AimingOf(unit, slot);
        if (aiming is AimedAtPoint or AimedAlongDirection)
        {
            // Input is relative to the unit, so a point becomes a world position: (7, 0, 1) plus
            // (3, 0, 4) is (10, 0, 5). A direction is kept as it is.
            aim = aiming == AimedAtPoint ? unit.Position + input : input;
            targetId = DEFAULT_VIEW_ID;
        }
        // A skill without a motion is refused; one aimed in another way keeps its aim and target.
        return aiming is not null;
    }

    /// <summary>None when the slot's skill has no motion.</summary>
    static int? AimingOf(Unit unit, int slot)
    {
        var motion = new asset_dataTable();
        return MasterDataAccessor
            .GetAssetData()
            .GetBySkillID(unit.param.characterID, unit.param.skillIds[slot], ref motion)
            ? motion.skill_type
            : null;
    }
}
