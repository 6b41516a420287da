using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Battle.Combat.SpecialStates.SpecialStateStructure;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Battle.Combat.Triggers;

public sealed partial class AdditionalInvocation
{
    /// <summary>One triggered effect of one active special state.</summary>
    public sealed class AdditionalInvocationData
    {
        special_state_add_invocationTable row;

        public long invocationId;

        /// <summary>The state that carries the effect.</summary>
        public SpecialStateData specialStateData = null!;
        public bool isEnable;

        // Points in time on the battle clock.
        public float startTime;
        public float currentCoolTime;
        public float stayCheckNexTime;

        /// <summary>The effect has fired for the situation that now holds.</summary>
        public bool isOnStay;

        /// <summary>The effect fires, and its states stay, without waiting for its situation.</summary>
        public bool isFirstTime;

        /// <summary>
        /// The effect is adding its states. Their start is an event of its own, to which the effect must not answer
        /// again, or an effect that answers any new state would feed on itself for ever.
        /// </summary>
        public bool isAddingStates;

        /// <summary>The states that a standing effect has added, and the unit that holds them.</summary>
        public readonly List<int> childSeqIds = new(4);
        public int childHolderViewId;

        public InvokeCondition invokeCondition => (InvokeCondition)row.invoke_condition;

        /// <summary>An id, a percentage, a range, a time or a count, depending on the condition.</summary>
        public float invokeConditionParam => row.invoke_condition_param;
        public TargetTeamType invokeConditionTeamType => (TargetTeamType)row.invoke_condition_team_type;
        public InvokeEnableType invokeEnableType => (InvokeEnableType)row.invoke_enable_type;
        public MeleeRangedType meleeRanged => (MeleeRangedType)row.melee_ranged;
        public bool invokeParentConditon => row.invoke_parent_conditon == 1;
        public bool ignoreSkillInvokeFlag => row.ignore_skill_invoke_flag == 1;

        public InvokeType invokeType => (InvokeType)row.invoke_type;
        public InvokeTargetType targetType => (InvokeTargetType)row.invoke_target;

        /// <summary>The skill, extra action or added state, depending on <see cref="invokeType"/>.</summary>
        public int invokeId => row.invoke_id;
        public bool ignoreStackToPower => row.ignore_stack_to_power == 1;

        /// <summary>The stacks that each firing uses up.</summary>
        public int removeNum => row.remove_num;
        public float coolTime => row.cooldown;

        /// <summary>The effect fires by its cool time alone.</summary>
        public bool IsPeriodic => invokeCondition is InvokeConditionOnEndCoolTime or InvokeConditionOnWaitCoolTime;

        /// <summary>The unit that applied the carrying state, while it is in the battle.</summary>
        public Unit? Source => Registry.GetUnit(specialStateData.sourceViewId);

        public void Init(long id, in special_state_add_invocationTable rule, SpecialStateData state)
        {
            (invocationId, row, specialStateData) = (id, rule, state);
            state.holders++;
            (isEnable, isOnStay, isFirstTime, isAddingStates) = (true, false, rule.enable_first_time == 1, false);
            (startTime, stayCheckNexTime) = (Now, 0);
            currentCoolTime = IsPeriodic ? Now + coolTime : Now;
            childSeqIds.Clear();
        }

        /// <summary>Lets go of the carrying state, as the record goes back to its pool.</summary>
        public void LetGo()
        {
            specialStateData.holders--;
            specialStateData = null!;
        }

        /// <summary>Whether a unit of that kind can set the effect off.</summary>
        public bool Admits(CharacterType type) => FlagOf(type) != 0;

        /// <summary>Whether a range condition counts units of that kind.</summary>
        public bool Counts(CharacterType type) => FlagOf(type) == 1;

        int FlagOf(CharacterType type) =>
            type switch
            {
                CharacterTypeChampion => row.invoke_condition_chara_flag,
                CharacterTypeMinion => row.invoke_condition_pawn_flag,
                CharacterTypeTower => row.invoke_condition_tower_flag,
                CharacterTypeCore => row.invoke_condition_core_flag,
                CharacterTypeMonster => row.invoke_condition_monster_flag,
                _ => 1,
            };
    }

    /// <summary>Something that has happened to <paramref name="invoker"/>, whose effects may fire on it.</summary>
    /// <param name="skillId">The slot, for the playing of a skill.</param>
    public readonly record struct CheckInvokeParam(
        InvokeCondition invokeCondition,
        Unit invoker,
        Unit? other = null,
        SkillType skillType = default,
        SkillInvokeFlagType skillInvokeFlagType = default,
        int skillId = 0,
        int specialStateId = 0,
        Unit? triggerSkillTarget = null,
        bool isCritical = false,
        bool isRecursiveAlready = false
    );

    /// <summary>The triggered effects of one unit.</summary>
    sealed class InvocationUnit
    {
        public int viewId;
        public int instanceID;
        public readonly List<AdditionalInvocationData> datalist = new(16);
    }
}
