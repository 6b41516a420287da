/*
 * Lists the events that can stop an effect, one of them a choice of two. Names count from 0001 but
 * values from 0: motionEnd is 1.
 */
using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>When an effect stops.</summary>
// csharpier-ignore
public enum EffectEndType
{
    [Term("never")]
    EffectEndType0001None,

    [Term("motionEnd")]
    EffectEndType0002モーション終了時,

    [Term("playedOut")]
    EffectEndType0003エフェクト再生終了時,

    [Term("hitAreaEnd")]
    EffectEndType0004あたり判定終了時,

    [Term("lastHitAreaEnd")]
    EffectEndType0005最後のあたり判定終了時,

    [Term("deathOrPlayedOut")]
    EffectEndType0006死亡時ORエフェクト再生終了時,
}
