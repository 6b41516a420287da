namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>Whether a cool-down gives back one of a skill's charges or all.</summary>
public enum AmmoChargeType : byte
{
    AmmoChargeTypeSingle = 0,
    AmmoChargeTypeFull = 1,
}
