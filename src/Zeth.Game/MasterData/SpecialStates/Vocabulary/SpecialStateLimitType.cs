namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>The scope of a state's instance limit. Under suspension the old instance stays; otherwise the new one replaces it.</summary>
public enum SpecialStateLimitType
{
    SpecialStateLimitTypeGlobal = 0,
    SpecialStateLimitTypeTeam = 1,
    SpecialStateLimitTypeIndividual = 2,
    SpecialStateLimitTypeSuspensionGlobal = 3,
    SpecialStateLimitTypeSuspensionTeam = 4,
    SpecialStateLimitTypeSuspensionIndividual = 5,
}
