using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Runes;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Shop;

/// <summary>
/// The shop's catalogue for one visit: the server's products joined with their table rows, the purchase history, which
/// products are listed and in what order on each tab.
/// </summary>
public sealed partial class GoldShopContentManager
{
    const int UsualCharacterSort = (int)UnitSortType.UnitSortTypeRality;

    /// <summary>In the order of the server's list.</summary>
    public Dictionary<int, GoldShopData> DicShopDataList { get; } = [];
    public List<GoldShopData> DicShopHistoryDataList { get; } = [];

    public void ShopDataListSet(ResponseData response)
    {
        if (!response.data.Has("shop_list"))
            return;
        DicShopDataList.Clear();
        foreach (var entry in response.data["shop_list"].Items)
        {
            if (Read(entry["product_id"].Int) is not { } product)
                continue;
            product.buyCount = entry["buy_count"].Int;
            product.isNew = entry["is_new"].Exists && entry["is_new"].IsTrue;
            product.is_Present = entry["is_present"].Int == 1;
            DicShopDataList[product.productID] = product;
        }
    }

    public void ShopHistoryDataListSet(ResponseData response)
    {
        if (!response.data.Has("history_list"))
            return;
        DicShopHistoryDataList.Clear();
        foreach (var entry in response.data["history_list"].Items)
        {
            if (Read(entry["product_id"].Int) is not { } product)
                continue;
            product.isHistory = true;
            product.showCountDown = false;
            product.buyDate = entry["create_time"].Or("");
            DicShopHistoryDataList.Add(product);
        }
    }

    /// <summary>The product of a table row; none when the table lacks it.</summary>
    static GoldShopData? Read(int productId)
    {
        var row = new gold_shopTable();
        if (!GetGoldShopMasterTable().Get(productId, ref row))
            return null;
        var type = (PRESENT_TYPE)row.type;
        return new()
        {
            productID = productId,
            itemType = type,
            itemID = (int)row.object_id,
            itemName = MasterDataUtil.GetName(type, (int)row.object_id) ?? "",
            price = (int)row.price,
            priceType = (GoldShopPriceType)row.price_type,
            limit = row.limit,
            endtime = row.end_at,
            groupId = (int)row.group_id,
            discount = row.discount == 1,
            displayOnly = row.display_only == 1,
            skinID = (int)row.skin_id,
            hideIfOwned = row.hidden_if_owned == 1,
            showCountDown = row.count_down_timer == 1,
            ticket_type = (int)row.ticket,
            ticket_cost = (int)row.ticket_num,
        };
    }

    /// <summary>Stores the shop's banners for its carousel; an answer without a list keeps those stored.</summary>
    public static void SetBannerDate(ResponseData response)
    {
        var list = response.data["banner_list"];
        if (!list.Exists || !list.IsList)
            return;
        VesselManager.bannerGoldShopData.Replace(list.Items.Select(VesselBannerData.BannerData.Read));
    }

    public static bool CanShowProduct(GoldShopData product)
    {
        if (product.IsOverPurchaseLimit)
            return false;
        if (!product.hideIfOwned)
            return true;
        return product.itemType switch
        {
            PRESENT_TYPE.Equipment => !VesselManager.equipmentData.HasEquip(product.itemID),
            PRESENT_TYPE.Character => !VesselManager.characterData.GetCharaContains(product.itemID),
            PRESENT_TYPE.CharacterSkin => !VesselManager.userSkinData.CheckCharacterSkin(
                product.itemID,
                product.skinID
            ),
            PRESENT_TYPE.Rune => !VesselManager.runeData.Has(product.itemID),
            _ => true,
        };
    }

    public void BuyNumCountUp(int productId)
    {
        if (DicShopDataList.TryGetValue(productId, out var product))
            product.buyCount++;
    }

    public GoldShopData? GetItemId(int productId) => DicShopDataList.GetValueOrDefault(productId);

    /// <summary>False for a character or rune that the player owns already.</summary>
    public static bool BuyStatusCheck(PRESENT_TYPE type, int itemId) =>
        type switch
        {
            PRESENT_TYPE.Character => !VesselManager.characterData.GetCharaContains(itemId),
            PRESENT_TYPE.Rune => !VesselManager.runeData.Has(itemId),
            _ => true,
        };

    public static int GetAvailableTicketCount(GoldShopData product) =>
        VesselManager.itemData.dictionary.GetValueOrDefault(product.ticket_type)?.number ?? 0;

    /// <summary>The character product of the champion, listed or not.</summary>
    public GoldShopData? FindBaseCharacterByItemId(int itemId) =>
        DicShopDataList.Values.FirstOrDefault(product =>
            product.itemType == PRESENT_TYPE.Character && product.itemID == itemId
        );

    public static List<GoldShopData> SortItem(List<GoldShopData> products, HomeGoldShopContent.TabType tab) =>
        tab switch
        {
            HomeGoldShopContent.TabType.Rune => FilterRuneData(products),
            HomeGoldShopContent.TabType.Character => SortCharacters(products),
            HomeGoldShopContent.TabType.Equipment => SortEquipments(products),
            HomeGoldShopContent.TabType.Skin => SortSkins(products),
            _ => products,
        };

    public static string GetItemNameByType(PRESENT_TYPE itemType) =>
        GetMessageText(
            itemType switch
            {
                PRESENT_TYPE.Equipment => TextId.GOLD_SHOP_CATEGORY_EQUIPMENT,
                PRESENT_TYPE.Character => TextId.GOLD_SHOP_CATEGORY_CHARACTER,
                PRESENT_TYPE.CharacterSkin => TextId.GOLD_SHOP_CATEGORY_SKIN,
                PRESENT_TYPE.Rune => TextId.GOLD_SHOP_CATEGORY_RUNE,
                _ => TextId.COMMON_ITEM,
            }
        );

    /// <summary>How the skin tab is ordered, as the device keeps it.</summary>
    public enum ShopSkinSortType
    {
        Job = 0,
        Rarity = 1,
    }

    public static UnitSortType ConvertShopSkinSort(ShopSkinSortType type) => HomeSkinListSortUnit.SortTypeOf((int)type);

    public static int[] ExtractProductIdList(List<GoldShopData> products) => [.. products.Select(p => p.itemID)];

    /// <summary>
    /// Orders the products as the sorter ordered their items' ids. Several products of one item (two skins of a
    /// champion, say) keep their own order among themselves; a product whose item the sorter dropped leaves the tab.
    /// </summary>
    /// <remarks>
    /// Both skins of one champion stay listed, though the sorter gives their champion's id once: a product that the
    /// server offers must be one that a player can find and buy.
    /// </remarks>
    public static List<GoldShopData> SortProductListBySortedId(List<GoldShopData> products, int[] sortedIds)
    {
        var rank = new Dictionary<int, int>();
        foreach (var (position, id) in sortedIds.Index())
            rank.TryAdd(id, position);
        return [.. products.Where(p => rank.ContainsKey(p.itemID)).OrderBy(p => rank[p.itemID])];
    }

    public static List<GoldShopData> SortCharacters(List<GoldShopData> products)
    {
        int key = SavedataManager.GetInt(PlayerPrefKeyWold.CHARACTER_SORT_TYPE, UsualCharacterSort);
        if (key == (int)UnitSortType.UnitSortTyperCharacterLv)
            key = UsualCharacterSort;
        var ids = CharacterSortUtil.SortCharacterList(ExtractProductIdList(products), (UnitSortType)key);
        return SortProductListBySortedId(products, ids);
    }

    public static List<GoldShopData> SortEquipments(List<GoldShopData> products) =>
        SortProductListBySortedId(
            products,
            EquipmentSortUtil.SortEquipmentList(ExtractProductIdList(products), isShop: true)
        );

    public static List<GoldShopData> FilterRuneData(List<GoldShopData> products) =>
        SortProductListBySortedId(products, RuneUtil.FilterRuneList(ExtractProductIdList(products)));

    public static List<GoldShopData> SortSkins(List<GoldShopData> products)
    {
        var key = ConvertShopSkinSort((ShopSkinSortType)HomeSkinListSortUnit.SavedSortType);
        var ids = CharacterSortUtil.SortCharacterList(ExtractProductIdList(products), key);
        if (HomeSkinListSortUnit.SavedOrder == 1)
            Array.Reverse(ids);
        return SortProductListBySortedId(products, ids);
    }
}
