/*
 * Loads the skill slots and decides whether each may be used. SetdefaultSkillSets maps the basic
 * attack and three skills to slots 0 to 3, and FillSlot spreads each skill's data over parallel
 * arrays in param that share the slot as index. UpdateLockSkill then refreshes the stored lock
 * flags, which CheckSkillAvailability combines with live lock counters, ammunition and cool time.
 * Its answer is therefore only as fresh as the last UpdateLockSkill. That refresh also searches
 * for targets and so overwrites Candidates.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Skills;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter;

namespace Zeth.Game.Battle.Units;

// The four skill slots: what they hold and when they may be used.
public abstract partial class Unit
{
    public const int BasicAttackSlot = 0;

    /// <summary>Fills the slots from the character's default skill set.</summary>
    public void SetdefaultSkillSets()
    {
        MasterDataAccessor.GetDefaultSkillSetsMaster().Get(param.characterID, out var skills);
        ReadOnlySpan<int> motions = [(int)BasicAttackMotion, skills.skill_01, skills.skill_02, skills.skill_03];
        for (var slot = 0; slot < motions.Length; slot++)
        {
            // The motion is stored even when its id is 0 or it cannot be found; in those cases the
            // rest of the slot's data stays as it was.
            param.skillPalletSets[slot] = (CharacterMotionType)motions[slot];
            if (motions[slot] > 0 && TryGetMotion(param.skillPalletSets[slot], out var skill))
                FillSlot(slot, skill);
        }
        if (MasterDataAccessor.GetCharacters().Get(param.characterID, out var character))
            param.solmPowerId = SolmPowerOfRole(character.type);
    }

    public bool CheckSkillAvailability(int slot)
    {
        var isSkillLocked =
            param.isLockSkillAllAspect || param.IsEnabledCC(UnitLock.AllSkills) || param.IsEnabledCC(LockOfSkill(slot));
        // The basic attack is exempt from these three locks, but not from the target and level
        // locks checked next.
        if (slot != BasicAttackSlot && isSkillLocked)
            return false;
        if (param.lockSkillByEffectiveSpecialState[slot] || param.lockSkillByLearnLevel[slot])
            return false;
        // A slot with ammunition depends on the rounds left and ignores the cool time; for the
        // others, true from IsSkillCoolTime is what lets the skill be used.
        return isAmmo(slot) ? param.skillAmmo[slot] > 0 : IsSkillCoolTime(slot);
    }

    /// <summary>The special-state rules that a slot's targets must meet; null when it has none.</summary>
    public List<skillEffectiveSpecialStateIdStruct>? GetSkillEffectiveSpecialState(int slot)
    {
        foreach (var rules in param.skillEffectiveSpecialState)
        {
            // Hands out the stored list itself, so a change made by the caller would change the
            // slot's rules.
            if (rules.key == slot)
                return rules.value;
        }
        return null;
    }

    /// <summary>Whether the slot's skill goes to the stored option point and reaches it from here.</summary>
    public bool IsReachOptionPoint(int slot) =>
        SkillParameter(param.skillIds[slot]).optionpoint_flag > 0
        && !param.skillOptionPosition.IsNull
        && Vector3.Distance(Position, param.skillOptionPosition.vector3) <= param.skillSearchRange[slot];

    /// <summary>Refreshes the flags that tell the controls and the AI which skills are locked.</summary>
    public void UpdateLockSkill()
    {
        // The input-interval lock lasts until the unit can attack again. It has to be lifted
        // before the combined flag below is computed, or that flag would stay set until the next
        // refresh.
        if (param.isLockSkillInputInterval && IsAttackable())
            param.isLockSkillInputInterval = false;
        param.isLockSkillAllAspect =
            param.isLockInput
            || param.isLockSkillInputInterval
            || param.IsEnabledCC(UnitLock.AllSkills)
            || param.IsEnabledCC(UnitLock.Attacking)
            || IsDisplaced;
        param.isLockSkillLockMovementType = IsLockMovement();

        // A slot with target rules is locked while no qualifying unit is in its range; slots
        // without rules are not visited and keep their flag. The line must be drawn inside the
        // loop, because the next slot's search replaces the candidates.
        foreach (var (slot, lineDraw, _) in param.skillEffectiveSpecialState)
        {
            FindNearCharacters(slot, 0, withoutMonsters: false);
            param.lockSkillByEffectiveSpecialState[slot] = param.charactersCount == 0;
            if (lineDraw && IsLocalPlayers)
                View?.DirectionalLineUpdate(Candidates);
        }
        // The "and" can only release a lock, never set one. With a learn level of 5, a locked slot
        // stays locked at level 3 and opens at 5; a slot that FillSlot did not lock stays open.
        for (var slot = 0; slot < GlobalConstPVP.skillPalletNum; slot++)
            param.lockSkillByLearnLevel[slot] &= param.level < param.skillLearnLevel[slot];
    }

    /// <summary>
    /// A missing row becomes a new one, so callers can read its fields without checking.
    /// </summary>
    static skill_parameterTable SkillParameter(int skillId) =>
        InGameParameter.Instance.GetSkillParameter(skillId, out var row) ? row : new();

    /// <summary>The special power of a champion of that role; 0 for a unit without one.</summary>
    internal static int SolmPowerOfRole(int role) =>
        role switch
        {
            1 => GlobalConstPVP.SolmPowerIdFighter,
            2 => GlobalConstPVP.SolmPowerIdTank,
            3 => GlobalConstPVP.SolmPowerIdHunter,
            4 => GlobalConstPVP.SolmPowerIdWizard,
            5 => GlobalConstPVP.SolmPowerIdAssassin,
            _ => 0,
        };

    /// <summary>
    /// Reads the unit's size, level and character id, so these must be set before the slots are
    /// filled.
    /// </summary>
    void FillSlot(int slot, in asset_dataTable skill)
    {
        param.skillIds[slot] = skill.skill_id;
        param.isSnareActivateSkillIds[slot] = skill.is_moving_skill == 1;
        param.skillIsObjectTargetable[slot] = skill.target_object == 1;
        param.skillSearchRange[slot] = RangeUtil.ApplyTrackingType(
            skill.search_range,
            param.size,
            (TrackingType)skill.tracking_type
        );
        param.skillTargetTypes[slot] = new(slot, Character.Instance.GetTargetFlags(SkillParameter(skill.skill_id)));

        var ammo = new character_skill_ammoTable();
        MasterDataAccessor.GetCharacterSkillAmmoMasterTable().Get(skill.skill_id, ref ammo);
        param.skillAmmoMaster[slot] = ammo;
        // Only the row and the maximum are stored here; the current count in skillAmmo is not
        // touched.
        param.skillAmmoMax[slot] = ammo.skill_ammo;

        AddSpecialStateRules(slot, skill.skill_id);
        // Learn levels apply only when the scene uses skill conditions and the character has a row
        // for this skill. Otherwise the slot's learn level and lock keep their values.
        if (
            SceneManager.useSkillConditionFlag
            && MasterDataAccessor.GetCharacterSkillSets().Get(param.characterID, skill.skill_id, out var learning)
        )
        {
            param.skillLearnLevel[slot] = learning.skill_learn_level;
            param.lockSkillByLearnLevel[slot] = param.level < learning.skill_learn_level;
        }
    }

    void AddSpecialStateRules(int slot, int skillId)
    {
        var rows = MasterDataAccessor.GetSkillEffectiveSpecialStateMaster().GetAll(skillId);
        // No entry is added for a skill without rules, which is why the lookup returns null and
        // UpdateLockSkill passes over the slot.
        if (rows.Length == 0)
            return;
        var rules = new skillEffectiveSpecialStateStruct(slot, lineDraw: false, []);
        foreach (var row in rows)
        {
            // One row that asks for the line is enough to turn it on for the whole slot.
            rules.lineDraw |= row.line_draw == 1;
            rules.value.Add(new(row.effective_special_state, (SkillEffectiveValidType)row.valid_invalid));
        }
        // Added after the loop, so the stored entry has its final lineDraw. Nothing here replaces
        // an older entry for the slot, and the lookup returns the first one it meets.
        param.skillEffectiveSpecialState.Add(rules);
    }
}
