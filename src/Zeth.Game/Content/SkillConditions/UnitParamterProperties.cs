namespace Zeth.Game.Content.SkillConditions;

/// <summary>The slots of a unit that a skill condition can test.</summary>
public enum UnitParamterProperties
{
    UnitParamterPropertiesHp,
    UnitParamterPropertiesLevel,
    UnitParamterPropertiesAtk,
    UnitParamterPropertiesDef,
    UnitParamterPropertiesAtkSpd,

    /// <summary>In a condition file: stands for all the conditions of another set.</summary>
    UnitParamterPropertiesCallFunction,
    UnitParamterPropertiesTestFUNC,
    UnitParamterPropertiesNUm,
}
