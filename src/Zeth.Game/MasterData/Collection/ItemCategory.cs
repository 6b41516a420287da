namespace Zeth.Game.MasterData.Collection;

/// <summary>The tabs of the item list.</summary>
public enum ItemCategory
{
    ItemCategoryNone = 0,
    ItemCategoryExceed = 1,
    ItemCategoryBoost = 2,
}
