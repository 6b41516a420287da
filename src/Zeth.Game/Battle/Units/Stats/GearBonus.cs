namespace Zeth.Game.Battle.Units.Stats;

/// <summary>What a unit's equipment and runes give to one stat, in percent and as flat amounts.</summary>
public readonly record struct GearBonus(float EquipmentRate, float EquipmentFixed, float RuneRate, float RuneFixed)
{
    /// <summary>The whole bonus, with the percentages taken of a value.</summary>
    public float Over(float value) => EquipmentFixed + RuneFixed + (EquipmentRate + RuneRate) * value / 100;
}
