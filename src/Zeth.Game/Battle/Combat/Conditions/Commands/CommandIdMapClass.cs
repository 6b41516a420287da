/*
 * Maps a command's kind to a function that makes its leaf and fills it, which BTActionRootFactory
 * calls for each pair. A new kind needs an entry here, or the factory rejects its rows.
 */
using Zeth.Game.Content.SkillConditions;

namespace Zeth.Game.Battle.Combat.Conditions.Commands;

/// <summary>Makes the leaf for each kind of skill command.</summary>
public static class CommandIdMapClass
{
    public delegate BTActionLeaf LeafFactory(
        List<SkillConditionData> conditions,
        List<SkillConditionData> markConditions,
        byte[] commandContext
    );

    public static IReadOnlyDictionary<CommandId, LeafFactory> commandIdMap { get; } =
        new Dictionary<CommandId, LeafFactory>
        {
            [CommandId.CommandIdSample] = AddAction<SampleCommand>,
            [CommandId.CommandIdSample01] = AddAction<SampleCommand01>,
        };

    public static BTActionLeaf AddAction<T>(
        List<SkillConditionData> conditions,
        List<SkillConditionData> markConditions,
        byte[] commandContext
    )
        where T : BTActionLeaf, new()
    {
        // The new() constraint allows no constructor arguments, so conditions and bytes follow
        // through SetParameter, which also calls the parser of T.
        var leaf = new T();
        leaf.SetParameter(conditions, markConditions, commandContext);
        return leaf;
    }
}
