/*
 * Numbers the sort keys from 0 to 14 without a gap, so that a key can be cast to and from an int.
 */
namespace Zeth.Game.Home.Characters;

/// <summary>The keys by which character and equipment lists are sorted.</summary>
public enum UnitSortType
{
    UnitSortTypeCharacterId = 0,
    UnitSortTypeRality = 1,
    UnitSortTypeGetTime = 2,
    UnitSortTypeType = 3,
    UnitSortTypeHp = 4,
    UnitSortTypeAttack = 5,
    UnitSortTypeDefense = 6,
    UnitSortTypeMoveSpeed = 7,
    UnitSortTypeAttackSpeed = 8,
    UnitSortTypeRange = 9,
    UnitSortTypeRole = 10,
    UnitSortTypeSellAmount = 11,
    UnitSortTyperRecommendLane = 12,
    UnitSortTyperCharacterLv = 13,
    /// <summary>
    /// Not zero: an unset variable of this type means sorting by character id.
    /// </summary>
    UnitSortTypeNone = 14,
}
