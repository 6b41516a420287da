namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>Where a single attack explodes.</summary>
public enum EffectExplosionType
{
    EffectExplosionTypePoint,
    EffectExplosionTypeTarget,
}
