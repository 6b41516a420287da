/*
 * Reports skill ids and skill parameters that do not join up, and rows whose values would let a
 * skill hit nothing. The links of characters and equipment are gathered once into one array. Run
 * then tests the other tables against it, skill ids through Unlinked and parameter ids through
 * FaultsOfParameters.
 */
using Zeth.Game.MasterData.Gear;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Skills;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>Finds the skills that would be played without effect.</summary>
sealed class SkillCheck(BuiltTables tables)
{
    /// <summary>
    /// Both tables go into one list, so a skill_id that stands once in each counts as two links,
    /// and Run refuses both rows.
    /// </summary>
    readonly (Link Row, Place Place)[] links =
    [
        .. from link in tables.Read(new CharacterSkillParameterMasterTable())
        select (new Link(link.Row.skill_id, link.Row.skill_parameter_id), link.Place),
        .. from link in tables.Read(new EquipmentSkillParameterMasterTable())
        select (new Link(link.Row.skill_id, link.Row.skill_parameter_id), link.Place),
    ];

    readonly record struct Link(int Skill, int Parameters);

    public IEnumerable<Diagnostic> Run() =>
        [
            .. links.Refuse(
                link => links.Count(other => other.Row.Skill == link.Skill) > 1,
                "This skill is linked more than once."
            ),
            .. tables.Read(new SkillParameterMasterTable()).Faults(FaultsOfParameters),
            .. tables.Read(new AssetDataMasterTable()).Faults(motion => Unlinked(motion.skill_id)),
            .. tables.Read(new AssetDataAddBytesMasterTable()).Faults(action => Unlinked(action.skill_id)),
            .. tables.Read(new CharacterSkillSetsMasterTable()).Faults(entry => Unlinked(entry.skill_id)),
            .. tables.Read(new CharacterSkillSpecialStateMasterTable()).Faults(state => Unlinked(state.skill_id)),
            .. tables
                .Read(new SpecialStateAddInvocationMasterTable())
                .Faults(effect =>
                    (InvokeType)effect.invoke_type == InvokeType.InvokeTypeSkill ? Unlinked(effect.invoke_id) : []
                ),
            .. tables
                .Read(new SkillEffectiveSpecialStateMasterTable())
                .Refuse(
                    rule => rule.valid_invalid is not (0 or 1),
                    "No target passes a hit check unless valid_invalid is 0 or 1."
                ),
        ];

    IEnumerable<string> FaultsOfParameters(skill_parameterTable skill)
    {
        // Both 0 and 2 or more links are faults, and count carries the number found into the
        // message.
        if (links.Count(link => link.Row.Parameters == skill.id) is not 1 and var count)
            yield return $"These parameters are linked to {count} skills; they need exactly one.";
        // A skill with all three amounts at 0 is spared the next check, since it may have no
        // damage to deal. With fixid_damage_param 50 and five percents of 0 it is reported; one
        // percent of 100 is enough to pass.
        bool hasAmount = skill is not { fixid_damage_param: 0, ratio_damage_param: 0, hp_ratio_damage_param: 0 };
        if (
            hasAmount
            && skill
                is {
                    to_chara_percent: 0,
                    to_pawn_percent: 0,
                    to_tower_percent: 0,
                    to_core_percent: 0,
                    to_monster_percent: 0
                }
        )
            yield return "Every to_*_percent is 0, so the skill can hit nothing.";
    }

    /// <summary>
    /// A skill_id of 0 stands for no skill and passes. Any other id needs at least one link; too
    /// many links are left to Run and FaultsOfParameters.
    /// </summary>
    IEnumerable<string> Unlinked(int skillId) =>
        skillId == 0 || links.Any(link => link.Row.Skill == skillId)
            ? []
            : [$"Skill {skillId} is in neither character_skill_parameter nor equipment_skill_parameter."];
}
