/*
 * Gives short constant names to the conditions that an attack's endConditionType can hold.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using static Zeth.Game.Content.Characters.Vocabulary.EndConditionType;

namespace Zeth.Game.Battle.Skills.Terms;

/// <summary>What ends a collider, in the words of the champions' files.</summary>
public static class EndsOn
{
    /// <summary>
    /// An attack with this condition reports IsKeepRemaining.
    /// </summary>
    public const EndConditionType EnemiesHit = EndConditionType0001敵何体にあたったら;
    public const EndConditionType Time = EndConditionType0002時間経過;
    /// <summary>
    /// One attack with this condition makes SMotionData.ConvertCopy set its homing flag.
    /// </summary>
    public const EndConditionType TargetHit = EndConditionType0003ターゲットにあたったら;
    public const EndConditionType Distance = EndConditionType0004何メートル進んだら;
    public const EndConditionType SkillTargetsHit = EndConditionType0005スキル効果対象にN体当たったら;
    public const EndConditionType Arrival = EndConditionType0006目的地に着いたら;
    public const EndConditionType ChampionHit = EndConditionType0007敵キャラクターにあたったら;
}
