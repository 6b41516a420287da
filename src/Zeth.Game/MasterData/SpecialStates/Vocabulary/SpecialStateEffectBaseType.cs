namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>Where an effect sits on a unit.</summary>
public enum SpecialStateEffectBaseType : byte
{
    SpecialStateEffectBaseTypeZero = 0,
    SpecialStateEffectBaseTypeGaugeHeight = 1,
    SpecialStateEffectBaseTypeBone = 2,
    SpecialStateEffectBaseTypeHitHeight = 3,
}
