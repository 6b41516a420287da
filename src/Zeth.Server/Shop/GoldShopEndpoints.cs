using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Presents;
using Zeth.Server.Runes;

namespace Zeth.Server.Shop;

/// <summary>
/// The gold shop: what is on sale, the player's purchases, and a purchase, which the server checks against the
/// product's period, limit and price and the player's collection, and charges once. A retry of a purchase whose answer
/// was lost is answered from the session's kept answer, so it is never charged twice.
/// </summary>
static class GoldShopEndpoints
{
    const string HistoryDateFormat = "yyyy-MM-dd HH:mm:ss";

    [Endpoint(ApiType.Type.GoldShopList, OnlyReads = true)]
    static object Index(Call call)
    {
        var bought = ShopPurchase.Counts(call);
        var seen = call.All<SeenProduct>().Select(row => row.product_id).ToHashSet();
        var waiting = PresentEndpoints.Waiting(call).ConvertAll(present => PresentEndpoints.RowsOf(call, present));
        List<object> products = [];
        foreach (var product in Product.All(call))
            if (product.IsOnSale(call))
                products.Add(
                    new
                    {
                        product_id = product.Id,
                        buy_count = bought.GetValueOrDefault(product.Id),
                        is_new = !seen.Contains(product.Id),
                        is_present = waiting.Exists(rows => rows.Exists(row => Gives(call, row, product))) ? 1 : 0,
                    }
                );
        return new { shop_list = products };
    }

    [Endpoint(ApiType.Type.GoldShopHistory)]
    static object History(Call call) =>
        new
        {
            history_list = ShopPurchase
                .Newest(call)
                .Select(row => new
                {
                    row.product_id,
                    create_time = call.Calendar.Text(row.bought_at, HistoryDateFormat),
                })
                .ToList(),
        };

    [Endpoint(ApiType.Type.GoldShopCheckNewProduct)]
    static object CheckNewProduct(Call call)
    {
        var seen = call.All<SeenProduct>().Select(row => row.product_id).ToHashSet();
        foreach (int id in call["product_list"].Ints.Distinct())
            if (!seen.Contains(id) && Product.Find(call, id) is not null)
                call.Put(new SeenProduct { product_id = id });
        return new { };
    }

    [Endpoint(ApiType.Type.GoldShopBuyProduct)]
    static object BuyProduct(Call call)
    {
        var product = Product.Find(call, call["product_id"].Int);
        Refusal.Unless(
            product is not null && product.IsOnSale(call) && product.Row.display_only != 1,
            RC_GOLD_SHOP_INVALID_PERIOD_ERROR
        );
        int bought = ShopPurchase.CountOf(call, product!.Id);
        Refusal.Unless(!GoldShopMasterTable.IsLimitReached(product.Row.limit, bought), RC_GOLD_SHOP_BUY_MAX_OVER_ERROR);
        CheckCollection(call, product);

        var answer = new WireMap();
        bool useTicket = call["use_item"].Or(0) == 1;
        Pay(call, product, useTicket, answer);
        Give(call, product, answer);
        ShopPurchase.Record(call, product.Id);

        var profile = call.Profile;
        answer["after_gold"] = profile.gold;
        answer["after_jewel"] = profile.jewel;
        answer["after_free_jewel"] = profile.free_jewel;
        answer["buy_count"] = bought + 1;
        answer["use_item"] = useTicket ? 1 : 0;
        return answer;
    }

    /// <summary>Refuses what the player cannot take: a second copy, a skin without its champion, a full armoury.</summary>
    static void CheckCollection(Call call, Product product)
    {
        int id = product.ObjectId;
        bool HasCharacter(int characterId) => call.Get(new OwnedCharacter { character_id = characterId }) is not null;
        switch (product.Type)
        {
            case PRESENT_TYPE.Character:
                Refusal.Unless(!HasCharacter(id), RC_PARAM_ERROR);
                break;
            case PRESENT_TYPE.CharacterSkin:
                Refusal.Unless(HasCharacter(id), RC_PARAM_ERROR);
                Refusal.Unless(
                    call.Get(new OwnedSkin { character_id = id, skin_id = (int)product.Row.skin_id }) is null,
                    RC_PARAM_ERROR
                );
                break;
            case PRESENT_TYPE.Rune:
                Refusal.Unless(call.Get(new OwnedRune { rune_id = id }) is null, RC_PARAM_ERROR);
                break;
            case PRESENT_TYPE.Equipment:
                Refusal.Unless(OwnedEquipment.HasRoom(call), RC_EQUIPMENT_MAX_OVER_ERROR);
                break;
            case PRESENT_TYPE.Item:
                break;
            default:
                throw new Refusal(RC_PARAM_ERROR);
        }
    }

    /// <summary>Takes the price, or the tickets, before anything is given.</summary>
    static void Pay(Call call, Product product, bool useTicket, WireMap answer)
    {
        if (useTicket)
        {
            Refusal.Unless(product.HasTicket, RC_PARAM_ERROR);
            var ticket = OwnedItem.Spend(
                call,
                (int)product.Row.ticket,
                (int)product.Row.ticket_num,
                RC_DATA_NOT_FOUND_ERROR
            );
            (answer["ticket_type"], answer["after_ticket"]) = (ticket.item_id, ticket.item_number);
            return;
        }
        var profile = call.Profile;
        Refusal.Unless(product.Row.price <= int.MaxValue, RC_PARAM_ERROR);
        int price = (int)product.Row.price;
        switch ((GoldShopPriceType)product.Row.price_type)
        {
            case GoldShopPriceType.Gold:
                Refusal.Unless(profile.gold >= price, RC_USE_GOLD_ERROR);
                profile.gold -= price;
                break;
            case GoldShopPriceType.PurchasedJewel:
                Refusal.Unless(profile.jewel >= price, RC_USE_JEWEL_ERROR);
                profile.jewel -= price;
                break;
            case GoldShopPriceType.AllJewel:
                profile.SpendJewels(price);
                break;
            default:
                throw new Refusal(RC_PARAM_ERROR);
        }
    }

    static void Give(Call call, Product product, WireMap answer)
    {
        int id = product.ObjectId;
        switch (product.Type)
        {
            case PRESENT_TYPE.Equipment:
                var piece = OwnedEquipment.Give(call, id);
                answer["get_equipment"] = new[] { new { piece.serial_id, id } };
                break;
            case PRESENT_TYPE.Character:
                OwnedCharacter.Grant(call.Db, call.ViewerId, id);
                answer["get_character"] = new
                {
                    character_id = id,
                    level = 1,
                    exp = 0,
                    limit_break = 0,
                };
                break;
            case PRESENT_TYPE.CharacterSkin:
                call.Put(new OwnedSkin { character_id = id, skin_id = (int)product.Row.skin_id });
                answer["get_skin"] = new { character_id = id, skin_id = (int)product.Row.skin_id };
                break;
            case PRESENT_TYPE.Rune:
                OwnedRune.Grant(call.Db, call.ViewerId, id);
                answer["get_rune"] = id;
                break;
            case PRESENT_TYPE.Item:
                // Goods bought as a stack wait in the present box, like any gift that is counted out.
                Present.Send(call, PRESENT_TYPE.Item, id, 1);
                answer["is_present"] = 1;
                break;
        }
    }

    /// <summary>Whether a present's row holds the product's item; a skin's row names the look, the product its wearer.</summary>
    static bool Gives(Call call, present_setsTable row, Product product)
    {
        if (row.type != (int)product.Type)
            return false;
        if (product.Type != PRESENT_TYPE.CharacterSkin)
            return row.object_id == product.ObjectId;
        var skin = new character_skinTable();
        return call.Table<CharacterSkinMasterTable>().GetID(row.object_id, ref skin)
            && skin.character_id == product.ObjectId
            && skin.skin_id == (int)product.Row.skin_id;
    }
}
