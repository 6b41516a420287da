using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;

namespace Zeth.Game.AppServer.Store.Collection;

/// <summary>The items that the player owns, one record per kind.</summary>
public sealed class VesselItemData
{
    public Dictionary<int, ItemData> dictionary { get; } = [];

    /// <summary>The item must be owned.</summary>
    public ItemData Get(int item_id) => dictionary[item_id];

    public bool ContainsKey(int item_id) => dictionary.ContainsKey(item_id);

    public List<ItemData> GetAll() => [.. dictionary.Values];

    /// <summary>Kinds, not pieces.</summary>
    public int GetAllItemCount() => dictionary.Count;

    public void Set(int item_id, ItemData record) => dictionary[item_id] = record;

    public void Remove(int item_id) => dictionary.Remove(item_id);

    public sealed class ItemData
    {
        public int item_id;
        public int number;
        public string name = "";
        public int rarity;
        public int category;
        public int type;

        /// <summary>A record described by the item master; none for an item that it does not list.</summary>
        public static ItemData? Create(int id, int number)
        {
            var master = new item_listTable();
            if (!MasterDataAccessor.GetItemListMasterTable().Get(id, ref master))
                return null;
            return new()
            {
                item_id = id,
                number = number,
                name = master.name,
                rarity = master.rarity,
                category = master.category,
                type = master.type,
            };
        }
    }
}
