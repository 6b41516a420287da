using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Collection;

/// <summary>One kind of item.</summary>
[FixedRecord]
public partial struct item_listTable
{
    public int id;

    [StringSize(256)]
    public string name;
    public int rarity;

    /// <summary>An <see cref="ItemCategory"/>.</summary>
    public int category;

    [StringSize(512)]
    public string discription;

    [StringSize(256)]
    public string icon;
    public int param;
    public int selling_price;

    /// <summary>Most pieces that a player may hold.</summary>
    public int max_num;

    /// <summary>The job that a boost item suits.</summary>
    public int type;
}

/// <summary>The item catalogue.</summary>
public sealed class ItemListMasterTable() : KeyedTable<int, item_listTable>("table/item_list")
{
    protected override int KeyOf(item_listTable row) => row.id;

    public bool Get(int itemId, ref item_listTable result) => Index.First(itemId, ref result);
}
