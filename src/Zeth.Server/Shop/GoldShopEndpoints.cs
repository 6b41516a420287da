using System.Runtime.InteropServices;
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
        var onSale = Product.All(call).Where(product => product.IsOnSale(call)).ToList();
        var waiting = Waiting(call, onSale);
        return new
        {
            shop_list = onSale.ConvertAll(product => new
            {
                product_id = product.Id,
                buy_count = bought.GetValueOrDefault(product.Id),
                is_new = !seen.Contains(product.Id),
                is_present = waiting.Contains(product.Id) ? 1 : 0,
            }),
        };
    }

    /// <summary>
    /// The products of which the caller's box holds a present that can be taken now, alone or within a present set:
    /// the box is asked only about what the products name, once for each kind of gift and once for the sets.
    /// </summary>
    static HashSet<int> Waiting(Call call, List<Product> products)
    {
        // The gift that names each product, as a present's row holds it: a skin's row names the look, the product its wearer.
        var named = new Dictionary<(int Type, int ObjectId), List<Product>>();
        foreach (var product in products)
        foreach (int objectId in GiftIds(call, product))
            Listed(named, ((int)product.Type, objectId)).Add(product);

        var sets = new Dictionary<int, List<Product>>();
        foreach (var row in call.Table<PresentSetsMasterTable>().All)
            if (named.TryGetValue((row.type, row.object_id), out var giving))
                Listed(sets, row.present_set_id).AddRange(giving);

        HashSet<int> waiting = [];
        var found = PresentEndpoints.GiftsWaiting(
            call,
            named.Keys.Select(key => ((PRESENT_TYPE)key.Type, key.ObjectId)),
            sets.Keys
        );
        foreach (var (kind, id) in found)
            waiting.UnionWith((kind == 0 ? sets[id] : named[(kind, id)]).Select(product => product.Id));
        return waiting;
    }

    static List<Product> Listed<TKey>(Dictionary<TKey, List<Product>> lists, TKey key)
        where TKey : notnull => CollectionsMarshal.GetValueRefOrAddDefault(lists, key, out _) ??= [];

    /// <summary>The object ids by which a present's row gives a product's item.</summary>
    static IEnumerable<int> GiftIds(Call call, Product product)
    {
        if (product.Type != PRESENT_TYPE.CharacterSkin)
            return [product.ObjectId];
        List<character_skinTable> skins = [];
        call.Table<CharacterSkinMasterTable>().GetCharacterSkinList(product.ObjectId, skins);
        return skins.Where(skin => skin.skin_id == (int)product.Row.skin_id).Select(skin => skin.id).ToList();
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
}
