/*
 * Gives short constant names to the end types that TransactionData.EndEffectIfDue and its
 * EffectChain match in patterns.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using static Zeth.Game.Content.Characters.Vocabulary.EffectEndType;

namespace Zeth.Game.Battle.Skills.Terms;

/// <summary>When an effect stops, in the words of the champions' files.</summary>
public static class EffectUntil
{
    /// <summary>
    /// EndEffectIfDue has no arm for this, so such an effect is over once it stops playing.
    /// </summary>
    public const EffectEndType Never = EffectEndType0001None;
    public const EffectEndType MotionEnd = EffectEndType0002モーション終了時;
    public const EffectEndType PlayedOut = EffectEndType0003エフェクト再生終了時;
    public const EffectEndType HitAreaEnd = EffectEndType0004あたり判定終了時;
    public const EffectEndType LastHitAreaEnd = EffectEndType0005最後のあたり判定終了時;
    public const EffectEndType DeathOrPlayedOut = EffectEndType0006死亡時ORエフェクト再生終了時;
}
