namespace Zeth.Game.Battle.Units;

/// <summary>Who ordered an attack: the unit itself or its player.</summary>
public enum ATTACK_TYPE : byte
{
    ATTACK_TYPENONE,
    ATTACK_TYPEAUTO,
    ATTACK_TYPEMANUAL,
}
