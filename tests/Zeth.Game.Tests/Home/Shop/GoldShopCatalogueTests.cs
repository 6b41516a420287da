/*
 * Covers the gold shop's logic apart from its cells and windows: building the catalogue from the
 * server's answer and the master table, ordering and filtering products, passing cues between
 * observers, labelling the sort order and working out a balance after a purchase. The tests call
 * the managers directly with small hand-made products. Where ownership or the table matters,
 * MasterDataAccessor.Init runs first and the test then fills the stores it needs.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Text;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;
using GoldShopData = Zeth.Game.Home.Shop.GoldShopContentManager.GoldShopData;

namespace Zeth.Game.Tests.Home.Shop;

public class GoldShopCatalogueTests : GameTest
{
    /// <summary>
    /// Leaves limit, buyCount and hideIfOwned at their defaults, so a product is restricted only
    /// where a test says so.
    /// </summary>
    static GoldShopData Product(int id, PRESENT_TYPE type, int item, int skin = 0) =>
        new()
        {
            productID = id,
            itemType = type,
            itemID = item,
            skinID = skin,
        };

    [Fact]
    public void The_catalogue_joins_the_servers_list_to_the_table_and_skips_what_the_table_lacks()
    {
        // The table must hold its rows before ShopDataListSet runs, because the join happens
        // there. It knows only ids 1 and 2.
        MasterDataAccessor.Init();
        MasterDataAccessor
            .GetGoldShopMasterTable()
            .LoadByte(
                "id,type,object_id,price_type,price,limit,hidden_if_owned,ticket,ticket_num\n"
                    + "1,7,1001,2,200,1,1,51,2\n2,10,13,0,3000,0,0,0,0"
            );
        var catalogue = new GoldShopContentManager();
        catalogue.ShopDataListSet(
            new(
                ResultCode.RC_OK,
                Payload.Parse(
                    """
                    {"data": {"shop_list": [
                      {"product_id": 2, "buy_count": 0, "is_present": 0},
                      {"product_id": 9, "buy_count": 0, "is_present": 0, "is_new": true},
                      {"product_id": 1, "buy_count": 1, "is_present": 1, "is_new": true}
                    ]}}
                    """
                )
            )
        );

        // The keys keep the server's order, 2 before 1, and product 9 is dropped because the table
        // has no row for it.
        Assert.Equal([2, 1], catalogue.DicShopDataList.Keys);
        var skin = catalogue.DicShopDataList[1];
        // Item, price and ticket come from the table row; isNew and is_Present come from the
        // answer. The limit needs both: the row allows 1 and the answer reports 1 bought, so the
        // limit counts as reached.
        Assert.Equal(
            (PRESENT_TYPE.CharacterSkin, 1001, GoldShopPriceType.AllJewel, 200, 51, 2, true, true, true),
            (
                skin.itemType,
                skin.itemID,
                skin.priceType,
                skin.price,
                skin.ticket_type,
                skin.ticket_cost,
                skin.isNew,
                skin.is_Present,
                skin.IsOverPurchaseLimit
            )
        );
        // The answer gives no is_new for product 2, and a missing flag reads as false.
        Assert.False(catalogue.DicShopDataList[2].isNew);

        // An answer without a list keeps the catalogue.
        catalogue.ShopDataListSet(new(ResultCode.RC_OK, Payload.Parse("""{"data": {}}""")));
        Assert.Equal(2, catalogue.DicShopDataList.Count);
    }

    [Fact]
    public void Products_follow_the_order_of_their_items_and_each_is_listed_once()
    {
        // The ids ask for 1001 and then 1003. Products 2 and 3 share item 1001 and keep the order
        // they were given in, product 1 follows, and product 4 falls out because 1002 is not among
        // the ids.
        var first = Product(1, PRESENT_TYPE.CharacterSkin, 1003, 1);
        var second = Product(2, PRESENT_TYPE.CharacterSkin, 1001, 1);
        var third = Product(3, PRESENT_TYPE.CharacterSkin, 1001, 2);
        var dropped = Product(4, PRESENT_TYPE.CharacterSkin, 1002, 1);

        var sorted = GoldShopContentManager.SortProductListBySortedId([first, second, third, dropped], [1001, 1003]);

        Assert.Equal([second, third, first], sorted);
    }

    [Fact]
    public void What_is_listed_depends_on_the_limit_and_on_what_the_player_owns()
    {
        MasterDataAccessor.Init();
        // The player owns champion 1001 with skin 1, and rune 13. Rune 14, skin 2 and equipment
        // 201 stay unowned.
        VesselManager.characterData.Set(1001, VesselCharacterData.CharacterData.Create(1001, 1));
        VesselManager.userSkinData.Set(new() { character_id = 1001, skin_id = 1 });
        VesselManager.runeData.Set(13, new() { rune_id = 13 });
        // Changes the given product and returns the same object, so that each table row stays a
        // single expression.
        GoldShopData Hidden(GoldShopData product)
        {
            product.hideIfOwned = true;
            return product;
        }
        GoldShopData Limited(GoldShopData product, int limit, int bought)
        {
            (product.limit, product.buyCount) = (limit, bought);
            return product;
        }
        (GoldShopData Product, bool Listed)[] table =
        [
            (Limited(Product(1, PRESENT_TYPE.Rune, 14), 3, 3), false),
            (Limited(Product(2, PRESENT_TYPE.Rune, 14), 0, 9), true),
            (Product(3, PRESENT_TYPE.Character, 1001), true),
            (Hidden(Product(4, PRESENT_TYPE.Character, 1001)), false),
            (Hidden(Product(5, PRESENT_TYPE.CharacterSkin, 1001, 1)), false),
            (Hidden(Product(6, PRESENT_TYPE.CharacterSkin, 1001, 2)), true),
            (Hidden(Product(7, PRESENT_TYPE.Rune, 13)), false),
            (Hidden(Product(8, PRESENT_TYPE.Equipment, 201)), true),
        ];
        // Three bought of three hides a product, while a limit of 0 means no limit, so nine bought
        // are still listed. Owning the item hides it only when hideIfOwned is set: product 3 stays
        // listed and product 4 does not.
        foreach (var (product, listed) in table)
            Assert.True(GoldShopContentManager.CanShowProduct(product) == listed, $"product {product.productID}");
        // This check takes no product and so no hideIfOwned flag: false means that the item is
        // already owned.
        Assert.False(GoldShopContentManager.BuyStatusCheck(PRESENT_TYPE.Rune, 13));
        Assert.True(GoldShopContentManager.BuyStatusCheck(PRESENT_TYPE.Equipment, 201));
    }

    /// <summary>
    /// Writes down the cue before reacting to it, so that a cue raised from inside onCue appears
    /// later in the shared list.
    /// </summary>
    sealed class Listener(string name, List<string> heard, Action<CueGoldShop>? onCue = null) : ICueObserver
    {
        public void CueUpdate(CueObservable observable)
        {
            var cue = (CueGoldShop)observable;
            heard.Add($"{name}:{cue.type}");
            onCue?.Invoke(cue);
        }
    }

    [Fact]
    public void A_cue_raised_while_the_bus_tells_another_reaches_everyone_before_the_rest_of_the_first()
    {
        var bus = new CueGoldShop();
        List<string> heard = [];
        var page = new Listener(
            "page",
            heard,
            cue =>
            {
                // Reacts to ExecutePurchase alone; the cue it raises comes back to this listener
                // too, and without the condition the two would call each other without end.
                if (cue.type == CueGoldShop.CueType.ExecutePurchase)
                    cue.CueParamSet(CueGoldShop.CueType.HideConrirmPurchasing, null);
            }
        );
        var window = new Listener("window", heard);
        bus.Add(page);
        bus.Add(window);
        // The page is added a second time and still hears each cue once.
        bus.Add(page);

        bus.CueParamSet(CueGoldShop.CueType.ExecutePurchase, null);

        // The bus is itself the cue and holds a single type. The nested call overwrites that type
        // and tells both listeners; when the outer round goes on to the window, it reads
        // HideConrirmPurchasing again. The window therefore hears that cue twice and never hears
        // ExecutePurchase.
        Assert.Equal(
            [
                "page:ExecutePurchase",
                "page:HideConrirmPurchasing",
                "window:HideConrirmPurchasing",
                "window:HideConrirmPurchasing",
            ],
            heard
        );
    }

    [Fact]
    public void The_shops_champion_bar_tells_the_order_that_the_shop_lists()
    {
        MasterDataAccessor.Init();
        string Order(bool isShop)
        {
            // Builds a fresh bar on each call, so the label reflects the stored direction at that
            // moment. The direction is the part of the button's text after the dot.
            var bar = HomeCharacterListSortUnit.Build();
            bar.Init(null, isShop);
            return ((TextButton)bar.Owner.FindAnywhere("Sort")!).Text.Split(" · ")[1];
        }

        // Nothing stored: the shop lists its champions as sorted, lowest first, where the grid counts it descending.
        Assert.Equal(("Low first", "High first"), (Order(isShop: true), Order(isShop: false)));
        // Storing a direction turns the shop's label round, while the grid's stays as it was.
        CharacterSortUtil.ChangeSortAsc();
        Assert.Equal(("High first", "High first"), (Order(isShop: true), Order(isShop: false)));
    }

    [Fact]
    public void A_balance_that_does_not_cover_the_price_is_short()
    {
        // The second value is balance minus price, 250 - 300 = -50, and the flag is set when it is
        // negative.
        Assert.Equal(new(250, -50, true, null), GoldShopConsumptionComponent.ConsumptionData.SetValue(250, 300));
        Assert.Equal(new(400, 100, false, null), GoldShopConsumptionComponent.ConsumptionData.SetValue(400, 300));
        Assert.Equal("1,234,567", Figures.Grouped(1234567));
    }
}
