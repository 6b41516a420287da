namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>Whether the attacker's spell vamp applies to a skill.</summary>
public enum SkillSpellVampFlagType
{
    SkillSpellVampFlagTypeDisable = 0,
    SkillSpellVampFlagTypeEnable = 1,
}
