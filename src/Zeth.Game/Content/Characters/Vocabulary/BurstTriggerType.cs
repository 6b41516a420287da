namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>Whom a single attack vanishes or bursts on: characters, or pawns and characters.</summary>
public enum BurstTriggerType
{
    BurstTriggerTypeChaVanish,
    BurstTriggerTypeChaBurst,
    BurstTriggerTypePawChaVanish,
    BurstTriggerTypePawChaBurst,
}
