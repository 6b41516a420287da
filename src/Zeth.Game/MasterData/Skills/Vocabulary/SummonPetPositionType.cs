/*
 * Numbers the pet positions in a byte, so an unchecked cast from int turns 256 into 0.
 */
namespace Zeth.Game.MasterData.Skills.Vocabulary;

/// <summary>Where a summoned pet is placed.</summary>
public enum SummonPetPositionType : byte
{
    SummonPetPositionTypeCenter = 0,
    SummonPetPositionTypeAttackerPosition = 1,
    SummonPetPositionTypeReceiverPosition = 2,
    SummonPetPositionTypeOptionPoint = 3,
    SummonPetPositionTypeEnemyTower = 4,
}
