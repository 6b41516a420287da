namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>The layers of a stat that a change applies to.</summary>
public enum ParameterCalcMethod
{
    ParameterCalcMethodBase = 0,
    ParameterCalcMethodBaseReinforce = 1,
    ParameterCalcMethodEquipSS = 2,
    ParameterCalcMethodBaseReinforceEquip = 3,
    ParameterCalcMethodBaseReinforceEquipSS = 4,
}
