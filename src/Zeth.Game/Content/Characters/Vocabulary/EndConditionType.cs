/*
 * Lists the events that can end a hit area: hits, time, distance or arrival. Values run from 0 in
 * declared order, so enemiesHit is 0 and championHit is 6.
 */
using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>What ends a hit area.</summary>
// csharpier-ignore
public enum EndConditionType
{
    [Term("enemiesHit")]
    EndConditionType0001敵何体にあたったら,

    [Term("time")]
    EndConditionType0002時間経過,

    [Term("targetHit")]
    EndConditionType0003ターゲットにあたったら,

    [Term("distance")]
    EndConditionType0004何メートル進んだら,

    [Term("skillTargetsHit")]
    EndConditionType0005スキル効果対象にN体当たったら,

    [Term("arrival")]
    EndConditionType0006目的地に着いたら,

    [Term("championHit")]
    EndConditionType0007敵キャラクターにあたったら,
}
