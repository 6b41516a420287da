namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>For whom a skill's uses and hits set off triggered effects.</summary>
public enum SkillInvokeFlagType
{
    SkillInvokeFlagTypeDisable = 0,
    SkillInvokeFlagTypeEnable = 1,
    SkillInvokeFlagTypeEnableMyself = 2,
    SkillInvokeFlagTypeEnableParent = 3,
}
