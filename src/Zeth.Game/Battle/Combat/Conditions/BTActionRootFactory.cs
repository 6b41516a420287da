/*
 * Turns a setting row into a tree: the row names a file of condition and command pairs, and each
 * pair becomes a leaf with its conditions flattened and its command bytes parsed. Init builds the
 * tree and hands one unit and one mark manager to all its nodes; Update then ticks it. The tree is
 * kept in _sampleAction, which a reset of the statics clears so that Init builds anew. Before
 * Init, Update does nothing.
 */
using Zeth.Game.Battle.Combat.Conditions.Commands;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Content.SkillConditions;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Skills.Conditions;

namespace Zeth.Game.Battle.Combat.Conditions;

/// <summary>Builds the sample tree of skill commands from its tables and files, and ticks it.</summary>
/// <remarks>A missing row or file, an unknown command and a set that includes itself throw <see cref="InvalidDataException"/>.</remarks>
public static class BTActionRootFactory
{
    /// <summary>
    /// The bytes at the front of a command file that MakeLeaf drops before the command parses the
    /// rest.
    /// </summary>
    public const int COMMAND_CONTEXT_HEADER_SIZE = 260;

    const int SampleSettingId = 1;

    static BTActionRootFactory() => Statics.ResetWith(() => _sampleAction = null);

    /// <summary>A branch of the tree: one command, or a sequence of them.</summary>
    public sealed record ActionData(int id, List<ActionDataId> actionDataId);

    public readonly record struct ActionDataId(int conditionId, int commandId);

    public static BTAction? _sampleAction { get; private set; }

    /// <summary>Builds the tree, once, for a made-up unit with one mark.</summary>
    public static void Init()
    {
        BTActionWorkingData.Init();
        if (_sampleAction is not null)
            return;
        UnitParameter.Init();
        MasterDataAccessor.Init();

        var marks = new UnitMarkIdManager();
        marks.Add(id: 9003, time: 2, sourceViewerId: 3, targetViewerId: 4);
        // The parameters can be set only after the tree stands, because SetAll walks the finished
        // nodes.
        SetAll(GetSampleAction(), new() { hp = 499, level = 2 }, marks);
    }

    public static void Update()
    {
        // The marks are refreshed first, so that conditions tested in this tick see their
        // worked-out slots.
        _sampleAction?._unitMarkIdManager?.UpdateFunc();
        _sampleAction?.Update();
    }

    /// <summary>
    /// Every node gets the same two objects, not copies, so a later change to the unit or its marks
    /// shows in all conditions.
    /// </summary>
    public static void SetAll(BTAction action, UnitParameter unitParameter, UnitMarkIdManager unitMarkIdManager)
    {
        action.SetParameter(unitParameter, unitMarkIdManager);
        foreach (var child in action.Children)
            SetAll(child, unitParameter, unitMarkIdManager);
    }

    public static BTAction GetSampleAction()
    {
        var setting = new skill_condition_command_settingTable();
        if (!MasterDataAccessor.GetSkillConditionCommandSettingMasterTable().Get(SampleSettingId, ref setting))
            throw new InvalidDataException($"There is no skill command setting {SampleSettingId}.");
        var pairs = LoadActionData(Load(setting.file_path)).actionDataId;

        var (root, parallel) = (new BTActionRoot(), new BTActionParallel());
        root.AddChild(parallel);
        BTAction branch = parallel;
        // Two or more pairs run in order under a sequence, and the parallel node stays in the tree
        // without children. A single pair, or none, goes to the parallel node.
        if (pairs.Count > 1)
            root.AddChild(branch = new BTActionSequence());
        foreach (var pair in pairs)
            branch.AddChild(MakeLeaf(pair));
        return _sampleAction = root;
    }

    /// <summary>Reads an id, a count and that many pairs of a condition and a command.</summary>
    public static ActionData LoadActionData(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var action = new ActionData(reader.ReadInt32(), []);
        // Each pair takes 8 bytes after the 8 of id and count, so a count of 2 needs 24 bytes. A
        // count of zero or less gives no pairs, and a file that ends early makes the reader throw.
        for (int left = reader.ReadInt32(); left > 0; left--)
            action.actionDataId.Add(new(reader.ReadInt32(), reader.ReadInt32()));
        return action;
    }

    /// <summary>Adds the conditions of a set, and of the sets that it includes, to the two lists.</summary>
    public static void MakeConditionList(
        List<SkillConditionData> conditionList,
        List<SkillConditionData> markIdManagerConditionList,
        int conditionId
    )
    {
        // Holds only the sets on the path now being followed. A set may thus be included twice
        // side by side, and its conditions are then added twice, but meeting it again inside
        // itself throws instead of recursing without end.
        HashSet<int> open = [];
        AddSet(conditionId);

        void AddSet(int id)
        {
            if (!open.Add(id))
                throw new InvalidDataException($"Skill condition {id} includes itself.");
            var set = LoadConditions(id);
            AddEntries(set.conditionList, conditionList);
            AddEntries(set.unitMarkIdManagerConditionList, markIdManagerConditionList);
            open.Remove(id);
        }

        void AddEntries(List<SkillConditionData> entries, List<SkillConditionData> list)
        {
            foreach (var entry in entries)
            {
                // An include carries the other set's id in intValue. It brings in both lists of
                // that set, whichever list the include itself stands in.
                if (entry.parameterType == SkillConditionData.Include)
                    AddSet(entry.intValue);
                else
                    list.Add(entry);
            }
        }
    }

    static BTActionLeaf MakeLeaf(ActionDataId pair)
    {
        List<SkillConditionData> conditions = [];
        List<SkillConditionData> markConditions = [];
        MakeConditionList(conditions, markConditions, pair.conditionId);

        var command = new skill_command_listTable();
        if (!MasterDataAccessor.GetSkillCommandListMasterTable().Get(pair.commandId, ref command))
            throw new InvalidDataException($"There is no skill command {pair.commandId}.");
        // The pair's commandId finds the row; the row's structure_id then picks the class. Several
        // rows can therefore share a class and differ in their files.
        if (!CommandIdMapClass.commandIdMap.TryGetValue((CommandId)command.structure_id, out var make))
            throw new InvalidDataException($"Skill command {pair.commandId} is of no known kind.");
        return make(conditions, markConditions, [.. Load(command.file_path).Skip(COMMAND_CONTEXT_HEADER_SIZE)]);
    }

    static SkillConditionDataHeader LoadConditions(int id)
    {
        var row = new skill_conditionTable();
        return MasterDataAccessor.GetSkillConditionMasterTable().Get(id, ref row)
            ? T_SkillConditionDataConverter.Load(Load(row.file_path))
            : throw new InvalidDataException($"There is no skill condition {id}.");
    }

    static byte[] Load(string path) =>
        ResourcesUtil.LoadBytes(path) ?? throw new InvalidDataException($"There is no file \"{path}\".");
}
