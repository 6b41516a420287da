using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.Battle.Skills;

/// <summary>
/// The extra actions that a character may play in a battle, as its tables tell: its role's special power, and those
/// that fire from the states that its skills and its birth put, and from the states and skills that those fire in
/// turn. An extra action plays on the unit that put the state, so each of these is the character's own.
/// </summary>
public static class ExtraActions
{
    /// <summary>Adds to <paramref name="found"/> each extra action of the character, once.</summary>
    /// <param name="motions">The character's motions, whose skills it may use.</param>
    public static void Of(int characterId, IReadOnlyList<asset_dataTable> motions, List<int> found)
    {
        if (MasterDataAccessor.GetCharacters().Get(characterId, out var character))
            AddOnce(found, Unit.SolmPowerOfRole(character.type));

        var states = new List<int>();
        foreach (var row in MasterDataAccessor.GetOnBirthSpecialStateMasterTable().GetAll(characterId))
            AddOnce(states, row.special_state_id);
        var skills = new List<int>();
        foreach (var motion in motions)
            AddOnce(skills, motion.skill_id);

        var invocations = new List<special_state_add_invocationTable>();
        // Both lists grow as the walk finds more; each id is met once, so chains that loop end.
        for (int nextSkill = 0, nextState = 0; nextSkill < skills.Count || nextState < states.Count; )
        {
            if (nextSkill < skills.Count)
            {
                foreach (
                    var row in MasterDataAccessor.GetCharacterSkillSpecialStateMaster().GetAll(skills[nextSkill++])
                )
                    AddOnce(states, row.special_state_id);
                continue;
            }
            invocations.Clear();
            MasterDataAccessor.GetSpecialStateAddInvocationMasterTable().Get(states[nextState++], invocations);
            foreach (var invocation in invocations)
            {
                switch ((InvokeType)invocation.invoke_type)
                {
                    case InvokeType.InvokeTypeAddBytes:
                        AddOnce(found, invocation.invoke_id);
                        break;
                    case InvokeType.InvokeTypeAddSpecialState:
                        AddOnce(states, invocation.invoke_id);
                        break;
                    case InvokeType.InvokeTypeSkill:
                        AddOnce(skills, invocation.invoke_id);
                        break;
                }
            }
        }
    }

    static void AddOnce(List<int> ids, int id)
    {
        if (id > 0 && !ids.Contains(id))
            ids.Add(id);
    }
}
