/*
 * Lists the ways a hit area can be sent: nowhere, after a target, to a point or in a direction.
 * Values follow the declared order from 0 while the names count from 0001, so inserting a member
 * shifts those below it.
 */
using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>Where a hit area travels.</summary>
// csharpier-ignore
public enum AttackTargetType
{
    [Term("nowhere")]
    AttackTargetType0001移動しない,

    [Term("caster")]
    AttackTargetType0002自分に向かって,

    [Term("homing")]
    AttackTargetType0003ターゲット追尾必中で移動,

    [Term("targetPoint")]
    AttackTargetType0004ターゲットがいたポイントに向け移動,

    [Term("ahead")]
    AttackTargetType0005角度反映したRangeメートル先の地点,

    [Term("targetDirection")]
    AttackTargetType0006発動時にターゲットがいた地点のがあった方向,

    [Term("championAtPress")]
    AttackTargetType0007スキル押したタイミングでチャンピオンのいた位置,

    [Term("targetAtCreation")]
    AttackTargetType0008あたり判定生成のタイミングでターゲットがいる位置,

    [Term("onTarget")]
    AttackTargetType0009常にターゲットがいる位置,

    /// <summary>
    /// Measured from where the hit area is created.
    /// </summary>
    [Term("targetDirectionFromOrigin")]
    AttackTargetType0010発動時に生成場所からみてターゲットがいた地点があった方向,
}
