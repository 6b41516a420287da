namespace Zeth.Game.Content.SkillConditions;

/// <summary>A comparison of one slot of a unit or a mark with a value.</summary>
public sealed record SkillConditionData
{
    /// <summary>In either list, stands for the set whose condition id is <see cref="intValue"/>.</summary>
    public const int Include = (int)UnitParamterProperties.UnitParamterPropertiesCallFunction;

    /// <summary>A <see cref="UnitParamterProperties"/> or <see cref="UnitMarIdManagerProperties"/> slot.</summary>
    public int parameterType;
    public ConditionOperatorType operatorType;
    public int valueType;
    public int intValue;
    public float floatValue;
}
