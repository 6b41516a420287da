namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>The measure of HP that adds to a skill's damage.</summary>
public enum E_HP_RATIO_DAMAGE_TYPE
{
    None = 0,
    TargetMaxHp = 1,
    TargetCurrentHp = 2,
    TargetMissingHp = 3,
    UserMaxHp = 4,
    UserCurrentHp = 5,
    UserMissingHp = 6,
}
