/*
 * Compiles a set of skill conditions from two lists, one on the values of a unit and one on its
 * marks. Both lists go through Condition, which differs between them only in the table of slots it
 * is given. A slot's entry there tells the number to store and whether the value is a float. The
 * set is then claimed by its id and emitted as one binary file.
 */
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Content.SkillConditions;
using static Zeth.Game.Content.SkillConditions.UnitMarIdManagerProperties;
using static Zeth.Game.Content.SkillConditions.UnitParamterProperties;

namespace Zeth.AssetBuilder.Content;

/// <summary>Compiles conditions/name.yaml into the skill condition file "Skill/Condition/name".</summary>
sealed class SkillConditionStep() : AssetStep("conditions", ".yaml")
{
    const int DescriptionSize = 256;

    /// <summary>
    /// The keys are the words allowed in the source, and they are listed in the fault for an
    /// unknown one. Marks have their own table because a word such as "test" stands for another
    /// number there.
    /// </summary>
    static readonly Dictionary<string, Slot> UnitSlots = new()
    {
        ["hp"] = new((int)UnitParamterPropertiesHp, IsFloat: true),
        ["level"] = new((int)UnitParamterPropertiesLevel, IsFloat: false),
        ["atk"] = new((int)UnitParamterPropertiesAtk, IsFloat: true),
        ["def"] = new((int)UnitParamterPropertiesDef, IsFloat: true),
        ["atkSpd"] = new((int)UnitParamterPropertiesAtkSpd, IsFloat: true),
        ["test"] = new((int)UnitParamterPropertiesTestFUNC, IsFloat: false),
    };

    static readonly Dictionary<string, Slot> MarkSlots = new()
    {
        ["id"] = new((int)UnitMarIdManagerPropertiesID, IsFloat: false),
        ["time"] = new((int)UnitMarIdManagerPropertiesEffectiveTime, IsFloat: true),
        ["source"] = new((int)UnitMarIdManagerPropertiesSourceViewerId, IsFloat: false),
        ["target"] = new((int)UnitMarIdManagerPropertiesTargetViewerId, IsFloat: false),
        ["test"] = new((int)UnitMarIdManagerPropertiesTestFUNC, IsFloat: false),
    };

    readonly record struct Slot(int Index, bool IsFloat);

    public override void Compile(Job job)
    {
        var source = job.ReadYaml();
        var set = new SkillConditionDataHeader
        {
            ID = source.Get<int>("id"),
            description = SourceValues.Text(source.Find("description"), DescriptionSize),
            conditionList = [.. source.ItemsOf("unit").Select(item => Condition(job, item, UnitSlots))],
            unitMarkIdManagerConditionList =
            [
                .. source.ItemsOf("marks").Select(item => Condition(job, item, MarkSlots)),
            ],
        };
        // The claim names the id and not the file, so two files with the same id make the same
        // claim.
        job.Claim(source["id"].Place, $"The skill condition id {set.ID}");
        job.Emit(new Asset($"Skill/Condition/{job.Name}"), T_SkillConditionDataConverter.GetBytesAll(set));
    }

    static SkillConditionData Condition(Job job, YamlValue item, Dictionary<string, Slot> slots)
    {
        // A condition is a call within a call: the outer name is the slot, and its argument is
        // again a term, the operator, whose argument is the value to compare with.
        var (name, argument) = Call.Read(item);
        if (argument is null)
            throw item.Fault("Expected a slot with a comparison, or an include.");
        // This comes before the lookup because "include" is in neither table. The other condition
        // is not copied in, but referred to by its id in the skill_condition table.
        if (name.Text == "include")
            return new()
            {
                parameterType = SkillConditionData.Include,
                intValue = job.Row(argument, RowKey.SkillCondition),
            };
        if (!slots.TryGetValue(name.Text, out var slot))
            throw name.Fault($"\"{name.Text}\" is no slot; there are {string.Join(", ", slots.Keys)}.");

        var comparison = Call.Read(argument);
        var operation = Terms<ConditionOperatorType>.Read(comparison.Name);
        var value = comparison.Arguments ?? throw comparison.Missing("value");
        // A bitwise test needs a whole number, so it is open to "level" but refused for "hp".
        if (slot.IsFloat && operation == ConditionOperatorType.ConditionOperatorTypeBitwiseAND)
            throw argument.Fault($"{name.Text} is not a whole number, so it has no bits.");

        // Only the field that fits the slot is filled, and valueType tells which: a value of 50
        // for "hp" gives valueType 1 and floatValue 50, while 5 for "level" goes to intValue and
        // leaves valueType at its default.
        return slot.IsFloat
            ? new()
            {
                parameterType = slot.Index,
                operatorType = operation,
                valueType = 1,
                floatValue = value.As<float>(),
            }
            : new()
            {
                parameterType = slot.Index,
                operatorType = operation,
                intValue = value.As<int>(),
            };
    }
}
