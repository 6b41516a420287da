namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>Whether the attacker's life steal applies to a skill.</summary>
public enum SkillLifeStealFlagType
{
    SkillLifeStealFlagTypeDisable = 0,
    SkillLifeStealFlagTypeEnable = 1,
}
