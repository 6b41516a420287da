/*
 * Passes products on to the cells of one row: the shop page fills cells from the left and then
 * hides the rest, and HasEmptyData remembers the hidden ones so that SetActiveUnits does not bring
 * them back.
 */
using GoldShopData = Zeth.Game.Home.Shop.GoldShopContentManager.GoldShopData;

namespace Zeth.Game.Home.Shop;

/// <summary>A row of the shop's list: three product cells, of which the last row may leave some empty.</summary>
public sealed class HomeGoldShopUnitList(HomeGoldShopUnit[] units) : Component
{
    public IReadOnlyList<HomeGoldShopUnit> _units => units;

    public void Initialize() { }

    public void UnitListSet(GoldShopData data, int unitNum, int sortTypeNum)
    {
        var unit = units[unitNum];
        // Clears the mark that an earlier, shorter filling of this reused row may have left.
        unit.HasEmptyData = false;
        unit.Owner.Active = true;
        unit.SetUnitNew(data, sortTypeNum);
    }

    public void HideUnitFromIndex(int index)
    {
        // A full row passes 3 and hides nothing.
        if (index is < 0 or > 2)
            return;
        for (int rest = index; rest < units.Length; rest++)
        {
            units[rest].Owner.Active = false;
            units[rest].HasEmptyData = true;
        }
    }

    public void SetActiveUnits(bool isVisible)
    {
        foreach (var unit in units)
            if (!unit.HasEmptyData)
                unit.Owner.Active = isVisible;
    }
}
