namespace Zeth.Game.MasterData.Collection;

/// <summary>The groups of slots that runes are set in.</summary>
public enum RuneCategory
{
    RuneCategoryNone = 0,
    RuneCategoryAttack = 1,
    RuneCategoryDefense = 2,
    RuneCategorySpeciality = 3,
    RuneCategoryMax = RuneCategorySpeciality,
}
