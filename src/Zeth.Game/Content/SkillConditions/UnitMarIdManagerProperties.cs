namespace Zeth.Game.Content.SkillConditions;

/// <summary>The slots of a mark that a skill condition can test.</summary>
public enum UnitMarIdManagerProperties
{
    UnitMarIdManagerPropertiesID,
    UnitMarIdManagerPropertiesEffectiveTime,
    UnitMarIdManagerPropertiesSourceViewerId,
    UnitMarIdManagerPropertiesTargetViewerId,
    UnitMarIdManagerPropertiesTestFUNC,
    UnitMarIdManagerPropertiesNum,
}
