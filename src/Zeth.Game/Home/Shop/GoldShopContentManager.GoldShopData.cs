using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;

namespace Zeth.Game.Home.Shop;

public sealed partial class GoldShopContentManager
{
    /// <summary>One product of the shop, or one entry of the purchase history, shared by the lists, cells and windows.</summary>
    public sealed class GoldShopData
    {
        public int productID;
        public int buyCount;

        /// <summary>0 or less for no limit.</summary>
        public int limit;
        public string itemName = "";
        public PRESENT_TYPE itemType;
        public GoldShopPriceType priceType;

        /// <summary>The equipment, the character (also the wearer of a skin) or the rune.</summary>
        public int itemID;
        public int price;

        /// <summary>"yyyy/MM/dd HH:mm:ss".</summary>
        public string endtime = "";
        public int groupId;
        public bool isNew;
        public bool discount;

        /// <summary>Shown as coming soon, not yet for sale.</summary>
        public bool displayOnly;
        public int skinID;
        public bool isHistory;

        /// <summary>"yyyy-MM-dd HH:mm:ss".</summary>
        public string buyDate = "";
        public bool hideIfOwned;
        public bool showCountDown;

        /// <summary>The item id of the ticket that can pay instead; 0 for none.</summary>
        public int ticket_type;
        public int ticket_cost;

        /// <summary>A bought copy waits in the present box.</summary>
        public bool is_Present;

        public bool IsOverPurchaseLimit => GoldShopMasterTable.IsLimitReached(limit, buyCount);

        public GoldShopData Clone() => (GoldShopData)MemberwiseClone();
    }
}
