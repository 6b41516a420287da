using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Belongings;

/// <summary>The player's items, in a grid filtered by rarity and ordered as the saved sort keys say.</summary>
public sealed class HomeBelongingsListContent(HomeCommonItemUnit[] cells, Label empty) : HomeContent
{
    /// <summary>The rarities 1 to 5, one bit each.</summary>
    public const int AllRarities = 62;

    /// <summary>The item grid counts ascending as 1, unlike the equipment list.</summary>
    const int Ascending = 1;

    /// <summary>Items that the grid lists: those that make champions grow.</summary>
    static readonly int[] ListedCategories = [1, 2];

    public override void Open(PageParameters? param)
    {
        backButtonAction = () => Manager.BackContent();
        base.Open(param);
        Refresh();
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        Refresh();
    }

    /// <summary>A saved value with bit 0 set is the equipment filter's "all", which admits every rarity here too.</summary>
    public static int RarityMask(int saved) => (saved & 1) != 0 || saved == 0 ? AllRarities : saved;

    public static List<item_listTable> Listed()
    {
        int mask = RarityMask(SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, AllRarities));
        bool ascending = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_ASC, 0) == Ascending;
        var table = GetItemListMasterTable();
        var rows = new List<item_listTable>();
        foreach (var owned in VesselManager.itemData.GetAll())
        {
            var row = new item_listTable();
            if (
                owned.number > 0
                && table.Get(owned.item_id, ref row)
                && ListedCategories.Contains(row.category)
                && (mask & (1 << row.rarity)) != 0
            )
                rows.Add(row);
        }
        rows.Sort((a, b) => a.rarity != b.rarity ? a.rarity.CompareTo(b.rarity) : a.id.CompareTo(b.id));
        if (!ascending)
            rows.Reverse();
        return rows;
    }

    void Refresh()
    {
        var rows = Listed();
        for (int index = 0; index < cells.Length; index++)
        {
            var cell = (Widget)cells[index].Owner;
            cell.Active = index < rows.Count;
            if (index < rows.Count)
            {
                cells[index]
                    .SetUnit(PRESENT_TYPE.Item, rows[index].id, 0, VesselManager.itemData.Get(rows[index].id).number);
                cells[index].SetItemName(rows[index].name);
            }
        }
        empty.Active = rows.Count == 0;
    }
}
