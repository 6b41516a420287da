/*
 * Exercises the behaviour tree that chooses actions: how a leaf's conditions are compared with a
 * unit and its marks, how parallel and sequence nodes start and repeat their leaves, and how a
 * tree is built from binary resources and tables. The node tests use LoggingLeaf, which writes
 * "+name" on entering, "name" on executing and "-name" on leaving to a shared log. Tick clears
 * that log, updates the node and returns what was written, so each expected string covers one call
 * alone.
 */
using Zeth.Game.Battle.Combat.Conditions;
using Zeth.Game.Battle.Combat.Conditions.Commands;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Content.SkillConditions;
using Zeth.Game.MasterData;
using Zeth.Game.Tests.Content;
using static Zeth.Game.Content.SkillConditions.ConditionOperatorType;

namespace Zeth.Game.Tests.Battle.Conditions;

public sealed class BehaviourTreeTests : ContentTest
{
    const int Hp = 0;
    const int Level = 1;

    readonly UnitParameter unit = new();
    readonly List<string> log = [];

    public BehaviourTreeTests() => UnitParameter.Init();

    // The slots hold 7.
    [Theory]
    [InlineData(Level, ConditionOperatorTypeEqual, 7, true)]
    [InlineData(Level, ConditionOperatorTypeLessThan, 7, false)]
    [InlineData(Level, ConditionOperatorTypeBitwiseAND, 5, true)]
    [InlineData(Level, ConditionOperatorTypeBitwiseAND, 9, false)]
    [InlineData(Hp, ConditionOperatorTypeGreaterThan, 6, true)]
    [InlineData(Hp, ConditionOperatorTypeBitwiseAND, 7, false)]
    public void A_condition_compares_a_slot_of_its_kind(
        int slot,
        ConditionOperatorType comparison,
        int value,
        bool holds
    )
    {
        (unit._floatDictionary[Hp], unit._intDictionary[Level]) = (7, 7);
        // The bitwise test needs all bits of the value: 7 AND 5 is 5, which holds, but 7 AND 9 is
        // 1, which is not 9. On the float slot it does not hold even for equal numbers.
        Assert.Equal(holds, Leaf("", 1, Condition(slot, comparison, value)).Evaluate());
    }

    [Fact]
    public void Only_the_first_mark_counts_and_no_conditions_never_hold()
    {
        Assert.False(Leaf("", 1).Evaluate());
        var (leaf, marks) = (new BTActionLeaf(), new UnitMarkIdManager());
        // A new unit's level is 0, so the first condition holds throughout and the mark alone
        // decides the outcome.
        leaf.SetParameter([AtLevel(0)], [Condition(0, ConditionOperatorTypeEqual, 9003)], []);
        leaf.SetParameter(unit, marks);
        marks.Add(1, 0, 0, 0);
        marks.Add(9003, 0, 0, 0);
        Assert.False(leaf.Evaluate());
        // The manager hands out its own list, so reversing it puts 9003 first for the leaf too.
        marks.GetUnitMarkIdParameterList().Reverse();
        Assert.True(leaf.Evaluate());
    }

    [Fact]
    public void A_parallel_node_runs_a_new_leaf_unasked_and_again_only_when_it_holds()
    {
        var node = new BTActionParallel().AddChild(Leaf("a", ticks: 2, AtLevel(1)));
        // The level is still 0, yet the new leaf runs: "+a a" in the first tick, "a -a" in the
        // second. The last two ticks add nothing, because a finished leaf must hold before it runs
        // again.
        Assert.Equal("+a a a -a", Tick(node, 4));
        unit._intDictionary[Level] = 1;
        Assert.Equal("+a a", Tick(node, 1));
    }

    [Fact]
    public void A_sequence_starts_when_its_first_leaf_holds_and_starts_over_after_its_last()
    {
        var node = new BTActionSequence().AddChild(Leaf("a", 1, AtLevel(1))).AddChild(Leaf("b", 2, AtLevel(1)));
        Assert.Equal("", Tick(node, 2));
        unit._intDictionary[Level] = 1;
        // Each tick executes one leaf once: a, b, b, then a again. Unlike the parallel node, the
        // sequence did not start while its first leaf's condition failed.
        Assert.Equal("+a a -a +b b b -b +a a -a", Tick(node, 4));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void One_command_joins_the_parallel_node_and_several_make_a_sequence(int pairs, int branch)
    {
        LoadFiles(included: Condition(Level, ConditionOperatorTypeEqual, 0));
        int[] tree = [7, pairs, .. Enumerable.Repeat(1, 2 * pairs)];
        AddResource("tree", [.. tree.SelectMany(BitConverter.GetBytes)]);
        // The 12 lies at byte 260 of a 272-byte block, where the command reads its hp from. The
        // blank bytes on both sides keep that offset and the full length.
        AddResource("command", [.. new byte[260], .. BitConverter.GetBytes(12f), .. new byte[8]]);

        var node = BTActionRootFactory.GetSampleAction().GetChild(branch)!;
        Assert.Equal(pairs, node.GetChildCount());
        var leaf = Assert.IsType<SampleCommand01>(node.GetChild(0));
        // The factory builds leaves without a unit, so one must be set before Evaluate. The
        // condition then holds through the included set, since the level is 0.
        leaf.SetParameter(unit, null);
        Assert.Equal((12, true), (leaf.prameter.hp, leaf.Evaluate()));
    }

    [Fact]
    public void A_set_that_includes_itself_is_refused()
    {
        // Set 1 includes set 2, which here includes set 1 again. The loop must end in an
        // exception, as following it would never finish.
        LoadFiles(included: Condition(SkillConditionData.Include, default, 1));
        Assert.Throws<InvalidDataException>(() => BTActionRootFactory.MakeConditionList([], [], 1));
    }

    /// <summary>
    /// Both number fields get the value, so the same helper serves int and float slots; for an
    /// Include entry the value is the id of the set to include.
    /// </summary>
    static SkillConditionData Condition(int slot, ConditionOperatorType comparison, int value) =>
        new()
        {
            parameterType = slot,
            operatorType = comparison,
            intValue = value,
            floatValue = value,
        };

    static SkillConditionData AtLevel(int level) => Condition(Level, ConditionOperatorTypeEqual, level);

    /// <summary>Set 1 includes set 2, which holds one entry.</summary>
    void LoadFiles(SkillConditionData included)
    {
        LoadEmptyTables();
        MasterDataAccessor
            .GetSkillConditionCommandSettingMasterTable()
            .LoadByte("skill_condition_command_setting_id,file_path\n1,tree");
        MasterDataAccessor
            .GetSkillCommandListMasterTable()
            .LoadByte("skill_command_list_id,file_path,structure_id\n1,command,2");
        MasterDataAccessor.GetSkillConditionMasterTable().LoadByte("skill_condition_id,file_path\n1,outer\n2,inner");
        var include = Condition(SkillConditionData.Include, default, 2);
        AddResource("outer", T_SkillConditionDataConverter.GetBytesAll(new() { conditionList = [include] }));
        AddResource("inner", T_SkillConditionDataConverter.GetBytesAll(new() { conditionList = [included] }));
    }

    LoggingLeaf Leaf(string name, int ticks, params List<SkillConditionData> conditions)
    {
        var leaf = new LoggingLeaf(name, ticks, log);
        leaf.SetParameter(conditions, [], []);
        leaf.SetParameter(unit, null);
        return leaf;
    }

    string Tick(BTAction node, int times)
    {
        log.Clear();
        for (int i = 0; i < times; i++)
            node.Update();
        return string.Join(' ', log);
    }

    sealed class LoggingLeaf(string name, int ticks, List<string> log) : BTActionLeaf
    {
        int executed;

        protected override void OnEnter() => log.Add("+" + name);

        protected override void OnExecute() => log.Add(name);

        protected override void OnExit(BTRunningStatus runningStatus) => log.Add("-" + name);

        /// <summary>
        /// The count is not reset between runs, so the remainder makes the leaf finish on every
        /// ticks-th execution of its life.
        /// </summary>
        protected override BTRunningStatus EvaluateFinish() =>
            ++executed % ticks == 0 ? BTRunningStatus.FINISHED : BTRunningStatus.EXECUTING;
    }
}
