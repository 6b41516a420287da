namespace Zeth.Game.MasterData.SpecialStates.Vocabulary;

/// <summary>The holders that a triggered effect is limited to.</summary>
public enum MeleeRangedType
{
    MeleeRangedTypeBoth = 0,
    MeleeRangedTypeMelee = 1,
    MeleeRangedTypeRanged = 2,
}
