namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>How a target's special states filter a skill's hits.</summary>
public enum SkillEffectiveValidType
{
    skillEffectiveValidTypeMatchOnlyValid = 0,
    skillEffectiveValidTypeMatchExcept = 1,
    skillEffectiveValidTypeMatchIndividualOnlyValid = 2,
    skillEffectiveValidTypeMatchIndividualExcept = 3,
}
