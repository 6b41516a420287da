using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Skills;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Tests.Battle.Combat;

/// <summary>A bare battle in which a test adds the skills, special states and triggered effects that it needs.</summary>
/// <remarks>The fixture's 50 defence lets three quarters of a hit through.</remarks>
public abstract class CombatTest : UnitTest
{
    int lastId = 800_000;

    protected CombatTest()
    {
        Rows(GetSpecialStateAddInvocationMasterTable(), "id");
        Rows(GetCharacterSkillSpecialStateMaster(), "skill_id");
        Now = 1;
    }

    protected static OnHitLogic Rules => OnHitLogic.Instance;

    /// <summary>A skill that deals a fixed amount to anyone and sets off triggered effects.</summary>
    protected static skill_parameterTable Spell(float damage) =>
        new()
        {
            invoke_flag = (int)SkillInvokeFlagType.SkillInvokeFlagTypeEnable,
            fixid_damage_param = damage,
            fixid_damage_param_lvmax = damage,
            to_chara_percent = 100,
            to_pawn_percent = 100,
            to_tower_percent = 100,
            to_core_percent = 100,
            to_monster_percent = 100,
        };

    protected static skill_parameterTable TrueSpell(float damage) => Spell(damage) with { is_true = 1 };

    protected static skill_parameterTable Attack(float damage) =>
        Spell(damage) with
        {
            skill_type = (int)SkillType.SkillTypeBasicAttack,
        };

    /// <summary>An effect for anyone of any side, which lands on the state's source.</summary>
    protected static special_state_add_invocationTable On(InvokeCondition condition, float param = 0) =>
        new()
        {
            invoke_condition = (int)condition,
            invoke_condition_param = param,
            invoke_condition_team_type = (int)TargetTeamType.TargetTeamTypeAll,
            invoke_condition_chara_flag = 1,
            invoke_condition_pawn_flag = 1,
            invoke_condition_tower_flag = 1,
            invoke_condition_core_flag = 1,
            invoke_condition_monster_flag = 1,
        };

    /// <summary>Makes an effect strike the other unit with a skill.</summary>
    protected static special_state_add_invocationTable Striking(
        special_state_add_invocationTable effect,
        int skillId
    ) => effect with { invoke_target = (int)InvokeTargetType.InvokeTargetTypeOther, invoke_id = skillId };

    protected static void Add<T>(MasterTableBase<T> table, T row)
        where T : struct, IFixedRecord<T> =>
        table.LoadFromBinary([
            .. new byte[MasterTable.HeaderSize],
            .. table.All.Append(row).SelectMany(each => StructUtil.getBytes(each)),
        ]);

    /// <summary>Resolves a hit, and gives the hit points that it took.</summary>
    protected static float Cast(int skillId, Unit attacker, Unit receiver, int hitCount = 0, int groupHitCount = 0)
    {
        var before = receiver.param.hp;
        Rules.OnHit(skillId, hitCount, groupHitCount, attacker, receiver, attacker.Position);
        return before - receiver.param.hp;
    }

    protected static int CountOf(Unit unit, int specialStateId) => unit.GetSpecialStateIdCount(specialStateId);

    /// <summary>Runs the standing checks at a battle time, and nothing else.</summary>
    protected static void CheckAt(float time)
    {
        Now = time;
        AdditionalInvocation.Instance.Update();
        AdditionalInvocation.Instance.LateUpdate();
    }

    protected static void Switch(string driverFlag) =>
        typeof(Main).GetProperty(driverFlag)!.SetValue(Main.instance, true);

    /// <summary>Adds a skill, which gives the states of the rows to whomever it hits unless they say otherwise.</summary>
    protected int Skill(skill_parameterTable row, int id = 0, params character_skill_special_stateTable[] states)
    {
        row.id = id == 0 ? ++lastId : id;
        Add(GetSkillParameter(), row);
        Add(GetCharacterSkillParameter(), new() { skill_id = row.id, skill_parameter_id = row.id });
        InGameParameter.Instance.Init();
        foreach (var state in states)
            Add(GetCharacterSkillSpecialStateMaster(), state with { skill_id = row.id });
        return row.id;
    }

    /// <summary>A row by which a hit gives a state to its receiver for five seconds.</summary>
    protected static character_skill_special_stateTable Inflicts(int specialStateId, float value = 0) =>
        new()
        {
            special_state_id = specialStateId,
            param = value,
            time = 5,
            stack_num = 1,
            invoke_target = (int)TargetType.TargetTypeEnemy,
            invoke_condition = (int)InvokeConditionOnHit,
        };

    /// <summary>Adds a buff that does nothing but carry effects.</summary>
    protected int State(params special_state_add_invocationTable[] effects)
    {
        var id = ++lastId;
        Add(GetSpecialState(), new() { special_state_id = id });
        foreach (var effect in effects)
            Add(GetSpecialStateAddInvocationMasterTable(), effect with { special_state_id = id });
        return id;
    }

    protected int StatState(ParameterType stat, bool percent = false, bool negative = false)
    {
        var id = State();
        Add(
            GetSpecialStateParameterTypeMasterTable(),
            new()
            {
                special_state_id = (uint)id,
                parameter_type = (uint)stat,
                is_percent = percent ? 1u : 0,
                is_negative = negative ? 1u : 0,
            }
        );
        return id;
    }

    /// <summary>Makes an effect add a state.</summary>
    protected special_state_add_invocationTable Adding(
        special_state_add_invocationTable effect,
        int specialStateId,
        float seconds = -1,
        float value = 0
    )
    {
        var row = new add_special_stateTable
        {
            add_special_state_id = ++lastId,
            special_state_id = specialStateId,
            time = seconds,
            param = value,
            stack_num = 1,
        };
        Add(GetAddSpecialStateMaster(), row);
        return effect with { invoke_type = (int)InvokeType.InvokeTypeAddSpecialState, invoke_id = lastId };
    }

    /// <summary>Arms an effect on a unit, and gives a way to ask how many of the marks that it leaves are there.</summary>
    protected Func<int> Watch(Unit holder, special_state_add_invocationTable effect)
    {
        var mark = State();
        Give(holder, State(Adding(effect, mark)));
        return () => CountOf(holder, mark);
    }
}
