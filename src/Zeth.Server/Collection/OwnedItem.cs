using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Collection;

/// <summary>How many of an item a player has.</summary>
[Table("items")]
sealed class OwnedItem : PlayerRow
{
    public int item_id { get; set; }
    public int item_number { get; set; }

    /// <summary>Takes some from the caller and gives what is left, or refuses with <paramref name="lack"/>.</summary>
    public static OwnedItem Spend(Call call, int itemId, int count, ResultCode lack)
    {
        var item = call.Get(new OwnedItem { item_id = itemId });
        Refusal.Unless(item is not null && count > 0 && count <= item.item_number, lack);
        item.item_number -= count;
        call.Put(item);
        return item;
    }
}
