/*
 * Gives short constant names to the values of an attack's targetType.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using static Zeth.Game.Content.Characters.Vocabulary.AttackTargetType;

namespace Zeth.Game.Battle.Skills.Terms;

/// <summary>Where a collider travels, in the words of the champions' files.</summary>
public static class TravelTo
{
    public const AttackTargetType Nowhere = AttackTargetType0001移動しない;
    public const AttackTargetType Caster = AttackTargetType0002自分に向かって;
    public const AttackTargetType Homing = AttackTargetType0003ターゲット追尾必中で移動;
    public const AttackTargetType TargetPoint = AttackTargetType0004ターゲットがいたポイントに向け移動;
    public const AttackTargetType Ahead = AttackTargetType0005角度反映したRangeメートル先の地点;
    public const AttackTargetType TargetDirection = AttackTargetType0006発動時にターゲットがいた地点のがあった方向;
    public const AttackTargetType ChampionAtPress = AttackTargetType0007スキル押したタイミングでチャンピオンのいた位置;
    /// <summary>
    /// By its value's name, this takes the target's place once, at creation, whereas OnTarget
    /// follows it all the time.
    /// </summary>
    public const AttackTargetType TargetAtCreation =
        AttackTargetType0008あたり判定生成のタイミングでターゲットがいる位置;
    public const AttackTargetType OnTarget = AttackTargetType0009常にターゲットがいる位置;
    /// <summary>
    /// The direction is seen from where the collider is created, which matters when that is not
    /// where the caster stands.
    /// </summary>
    public const AttackTargetType TargetDirectionFromOrigin =
        AttackTargetType0010発動時に生成場所からみてターゲットがいた地点があった方向;
}
