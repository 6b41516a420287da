/*
 * Builds the widgets of the gold shop and wires them to the components that run them. Build makes
 * the page from the tab carousel, the sort bar, the recycled list of rows and the two windows,
 * then hands the references to HomeGoldShopContent. Widgets come first, the component that needs
 * them second and the button handlers last, because the handlers are methods of that component.
 * Cell serves the rows and both windows, so a change to it shows in all three places.
 */
using Zeth.Game.Home.Banners;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Scrolling;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shop.HomeGoldShopContent;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Shop;

/// <summary>Lays out the gold shop: banners, tab carousel, sort bar, the list of product rows and the two windows.</summary>
static class GoldShopTemplates
{
    public const string PagePath = "UI/Home/GoldShop/GoldShopContent";
    /// <summary>
    /// BuildTab is registered under this path and TabCarousel loads the tab by it, so both have to
    /// use this constant.
    /// </summary>
    public const string TabPath = "UI/Home/GoldShop/TabElement";
    public const float CellWidth = 320;
    public const float CellHeight = 390;

    /// <summary>The confirm window: its heading, the product's band and the bottom half, with a gap between each.</summary>
    const float ConfirmHeight = 1000;
    const float TabWidth = 210;
    const float TabHeight = 110;
    /// <summary>
    /// The distance from the page's top to the list. The sort bar, the empty notice and the shop
    /// front are placed relative to it, while the tab carousel has a fixed place and does not
    /// follow.
    /// </summary>
    const float ListTop = 540;
    static readonly Color NotCenterColor = new(0.62f, 0.68f, 0.84f, 1);
    static readonly Color ShortColor = Theme.Bad;

    [Template(PagePath)]
    public static HomeGoldShopContent Build()
    {
        var banners = BannerTemplates.Carousel();
        View(banners).At(Anchor.Top, 0, 0);
        var tabs = TabCarousel(out var tabScroller);
        // One unit for each of the four tabs that are sorted or filtered. The history tab has
        // none, as SortItem returns its products unchanged.
        var sorts = new SortUnits(
            HomeCharacterListSortUnit.Build(),
            HomeEquipListSortUnit.Build(),
            HomeRuneListSortUnit.Build(),
            HomeSkinListSortUnit.Build()
        );
        // With ListTop at 540 the bar's top lies 440 below the page's top, and its 80 units end at
        // 520, which leaves 20 before the list.
        var sortBar = new Widget("SortBar")
        {
            sorts.CharacterSortUnit.Owner,
            sorts.EquipSortUnit.Owner,
            sorts.RuneFilterUnit.Owner,
            sorts.SkinSortUnit.Owner,
        }
            .FillWidth()
            .Tall(80)
            .At(Anchor.Top, 0, -ListTop + 100);
        // The four units lie on the same spot, so the bar is readable only with one of them
        // active.
        foreach (var bar in sortBar.Children.OfType<Widget>())
            bar.At(Anchor.Right);

        // Hung by its top edge, so the content grows downwards as it gets taller and the first row
        // stays at the top.
        var content = new Widget("Rows").FillWidth().Pivoted(Anchor.Top).At(Anchor.Top);
        var scroll = new ScrollView(content).Clipping().Fill();
        // Row is passed as a method, so the list can make rows as it needs them. The row size
        // given here has to equal the height that Row gives its widget, or rows would overlap or
        // drift apart.
        var list = scroll.With(new GoldShopProductList(scroll, Row, RowSize));
        var listPanel = new Panel(Skins.Inset) { scroll }
            .Named("List")
            .Fill(0, ListTop, 0, 0);
        var empty = new Widget("EmptyNotice")
        {
            new Label(Theme.Body).Named("EmptyText").Sized(800, 120).As(out var emptyLabel),
        }
            .Sized(800, 120)
            .At(Anchor.Top, 0, -ListTop - 200);
        emptyLabel.Wraps = true;
        var balloon = new Panel(Skins.Paper)
        {
            new Label(Theme.Small with { Color = Theme.Ink, Outline = 0 }, GetMessageText(TextId.SHOP_ARMORY_FULL))
                .Fill(Theme.Gap, 0, Theme.Gap, 0)
                .Aligned(Anchor.Left),
        }
            .Named("EquipBalloon")
            .Sized(520, 64)
            .At(Anchor.Bottom, 0, Theme.Gap);

        var mainWindow = new Widget("MainWindow") { tabs, sortBar, empty, balloon }.Fill();
        // The page starts on the shop front. The list panel is a sibling of the main window, not a
        // child, so the two have to be shown and hidden separately.
        mainWindow.Active = listPanel.Active = false;
        var entry = Entrance(out var enter);

        var confirm = ConfirmWindow();
        var notOwned = CharaNotOwnedWindow();
        var frame = new PageFrame(showsBackdrop: false) { banners.Owner, mainWindow, listPanel, entry };
        // The windows cover the whole page, bars included, and stand above the list.
        confirm.Owner.SetParent(frame);
        notOwned.Owner.SetParent(frame);
        frame.Back.Active = false;
        empty.Active = false;
        var page = frame.With(
            new HomeGoldShopContent(
                new(
                    list,
                    tabScroller,
                    banners,
                    sorts,
                    empty,
                    emptyLabel,
                    balloon,
                    confirm,
                    notOwned,
                    entry,
                    mainWindow,
                    listPanel
                )
            )
        );
        enter.OnTap(page.OnClickShopButton);
        return page;
    }

    /// <summary>The shop's front under the banners, whose button opens the shelves.</summary>
    static Widget Entrance(out TextButton enter)
    {
        enter = new TextButton(GetMessageText(TextId.SHOP_ENTER), ButtonKind.Primary).Named("ShopEnter");
        // The front hangs 280 below the page's top and is 640 tall, so it lies over the place of
        // the tabs and the list, which start hidden.
        var front = new Panel(Skins.Window)
        {
            new Label(Theme.Heading, GetMessageText(TextId.SHOP_GOLD_TITLE)).Sized(760, 64).At(Anchor.Top, 0, -48),
            new Label(Theme.Body, GetMessageText(TextId.SHOP_GOLD_INFO))
                .Sized(720, 120)
                .At(Anchor.Top, 0, -140)
                .As(out var blurb),
            new Image(SpriteLoader.LoadGoldImage(int.MaxValue)).Sized(180).At(Anchor.Center, 0, -50).As(out var coins),
            enter.At(Anchor.Bottom, 0, 56),
        }
            .Named("ShopFront")
            .Sized(840, 640)
            .At(Anchor.Top, 0, -ListTop + 260);
        blurb.Wraps = true;
        coins.KeepsAspect = true;
        return front;
    }

    static Widget TabCarousel(out GoldShopTabScrollController controller)
    {
        // The strip is as large as one tab at scale 1. The zone around it does the clipping and
        // leaves 90 at either side for the arrows of 72.
        var strip = new Widget("TabStrip").Sized(TabWidth, TabHeight).At(Anchor.Center);
        var scroller = strip.With(new HorizontalCenterSnapScroller(strip) { ElementPadding = 80 });
        var pager = HorizontalScrollPager.Build();
        var left = new IconButton(Symbols.Left, ButtonKind.Quiet, 72).Named("TabLeft").At(Anchor.Left, 0, 0);
        var right = new IconButton(Symbols.Right, ButtonKind.Quiet, 72).Named("TabRight").At(Anchor.Right, 0, 0);
        // The centre tab is scaled by 1.4, from 110 to 154 tall, so with 8 to spare the carousel
        // takes 162 and the tab is not cut off at top or bottom.
        var root = new Widget("Tabs")
        {
            new Widget("TabZone") { strip }
                .Clipping()
                .Fill(90, 0, 90, 0),
            left,
            right,
            View(pager).At(Anchor.Bottom, 0, -28),
        }
            .FillWidth()
            .Tall(TabHeight * CenterScale + 8)
            .At(Anchor.Top, 0, -224);
        List<GoldShopTabScrollData> data =
        [
            new(TabType.Rune, HomeArt.Icon("runes"), "Runes"),
            new(TabType.Character, HomeArt.Icon("roster"), "Champions"),
            new(TabType.Equipment, HomeArt.Icon("equipment"), "Equipment"),
            new(TabType.Skin, HomeArt.Icon("team"), "Skins"),
            new(TabType.PurchaseHistory, HomeArt.Icon("bag"), "History"),
        ];
        controller = root.With(
            new GoldShopTabScrollController(
                data,
                Core.Loading.ResourcesUtil.Load<Template>(TabPath)!,
                scroller,
                pager,
                NotCenterColor
            )
        );
        left.OnTap(controller.OnClickLeftZone);
        right.OnTap(controller.OnClickRightZone);
        return root;
    }

    const float CenterScale = GoldShopTabScrollController.CenterElementScale;

    /// <summary>
    /// Placing needs a widget, and a component's owner is typed more loosely; an owner that is no
    /// widget throws an InvalidCastException here.
    /// </summary>
    static Widget View(Component component) => (Widget)component.Owner;

    [Template(TabPath)]
    public static GoldShopTabScrollElement BuildTab()
    {
        // The picture ends at 14 + 64 = 78, just before the caption starts at 80. The outline
        // reaches 4 beyond the tab on each side and is the part that SwitchOutline shows and
        // hides.
        var tab = new Panel(Skins.Cell)
        {
            new Image().Named("Picture").Sized(64).At(Anchor.Left, 14, 0).As(out var picture),
            new Label(Theme.Small with { Color = Color.White })
                .OneLine()
                .Fill(80, 0, 8, 0)
                .Aligned(Anchor.Left)
                .As(out var caption),
            new Image(Skins.Frame).Named("Outline").Tinted(Theme.Gold).Fill(-4).As(out var outline),
        }.Sized(TabWidth, TabHeight);
        picture.KeepsAspect = true;
        caption.Shrinks = true;
        return tab.With(new GoldShopTabScrollElement(tab, picture, caption, outline));
    }

    /// <summary>
    /// Makes one empty row for the recycled list, which fills it through FillRow. A row is refilled
    /// with other products as it is reused, so nothing that belongs to one product may be fixed
    /// here.
    /// </summary>
    static HomeGoldShopUnitList Row()
    {
        HomeGoldShopUnit[] units = [Cell(), Cell(), Cell()];
        var row = new Row(Theme.Gap) { units[0].Owner, units[1].Owner, units[2].Owner }.Tall(CellHeight);
        return new Widget("UnitList") { row.At(Anchor.Center) }
            .FillWidth()
            .Tall(RowSize)
            .With(new HomeGoldShopUnitList(units));
    }

    /// <summary>A product cell, as the list and the windows show it.</summary>
    public static HomeGoldShopUnit Cell()
    {
        var mark = SpriteLoader.LoadGoldShopMoneyIcon("shop_money_jewel");
        var item = HomeCommonItemUnit.Build(180);
        // Later children lie in front, and the tap button is last so that it takes the touch over
        // the whole cell. Pictures, chips and currency marks are all laid out at once and handed
        // to HomeGoldShopUnit. The New, Sale and Soon chips share one corner, so only one can be
        // seen properly at a time.
        var cell = new Widget("Product")
        {
            new Image().Named("Back").Fill().As(out var back),
            new Image().Named("Frame").Fill().As(out var frame),
            new Image().Named("ItemIcon").Sized(180).At(Anchor.Center, 0, 40).As(out var itemIcon),
            new Image().Named("CharacterIcon").Sized(210).At(Anchor.Center, 0, 40).As(out var characterIcon),
            View(item).At(Anchor.Center, 0, 40),
            new Image().Named("Type").Sized(56).At(Anchor.TopLeft, 14, -14).As(out var type),
            new Label(Theme.Caption)
                .Named("SortParam")
                .Sized(140, 40)
                .At(Anchor.TopLeft, 76, -22)
                .As(out var sortParam),
            new Chip(GetMessageText(TextId.COMMON_NEW), Theme.Good)
                .Named("New")
                .At(Anchor.TopRight, -14, -14)
                .As(out var isNew),
            new Chip(GetMessageText(TextId.SHOP_SALE), Theme.Enemy)
                .Named("Sale")
                .At(Anchor.TopRight, -14, -14)
                .As(out var sale),
            new Chip(GetMessageText(TextId.SHOP_SOON), Theme.Muted)
                .Named("Soon")
                .At(Anchor.TopRight, -14, -14)
                .As(out var soon),
            new Panel(Skins.Inset) { new Label(Theme.Caption).Fill().As(out var remain) }
                .Named("RemainTime")
                .Sized(230, 40)
                .At(Anchor.Bottom, 0, 138)
                .As(out var remainBack),
            new Label(Theme.Caption).Named("ItemName").Sized(292, 40).At(Anchor.Bottom, 0, 84).As(out var name),
            new Label(Theme.Caption with { Color = Theme.Muted })
                .Named("BuyDate")
                .Sized(292, 32)
                .At(Anchor.Bottom, 0, 52)
                .As(out var date),
            new Row(Theme.SmallGap)
            {
                new Image(SpriteLoader.LoadGoldImage(0)).Named("Gold").Sized(44).As(out var gold),
                new Image(mark).Named("Jewel").Sized(44).As(out var jewel),
                new Image(SpriteLoader.LoadGoldShopMoneyIcon("shop_money_jewel_Compensation"))
                    .Named("PaidJewel")
                    .Sized(44)
                    .As(out var paid),
                new Label(Theme.Numbers with { Color = Theme.Gold }).Named("Price").Sized(170, 44).As(out var price),
            }.At(Anchor.Bottom, 0, 14),
            new Button().Silent().Named("Tap").Fill().As(out var tap),
        }.Sized(CellWidth, CellHeight);
        foreach (var picture in (Image[])[itemIcon, characterIcon, type])
            picture.KeepsAspect = true;
        name.Shrinks = sortParam.Shrinks = true;
        price.Aligned(Anchor.Left);
        // The frame, the back, the icons and the currency marks are all images passed by position,
        // so the compiler does not notice two of them swapped.
        var unit = cell.With(
            new HomeGoldShopUnit(
                new(
                    name,
                    price,
                    item,
                    frame,
                    back,
                    itemIcon,
                    characterIcon,
                    type,
                    isNew,
                    sale,
                    soon,
                    gold,
                    jewel,
                    paid,
                    remainBack,
                    remain,
                    date,
                    sortParam,
                    tap
                )
            )
        );
        tap.OnTap(unit.OnClickItemIcon);
        return unit;
    }

    /// <summary>
    /// One window serves two stages, asking for the purchase and telling its result. Their widgets
    /// are built together and partly share places, so one stage's group has to be hidden while the
    /// other's shows.
    /// </summary>
    internal static HomeGoldShopConfirmWindow ConfirmWindow()
    {
        var cell = Cell();
        var consumption = Consumption("Balance");
        var ticketConsumption = Consumption("TicketBalance");
        var buy = new TextButton(GetMessageText(TextId.COMMON_PURCHASE), ButtonKind.Primary)
            .Named("ConfirmBuy")
            .Small(280);
        var back = new TextButton(GetMessageText(TextId.COMMON_BACK), ButtonKind.Quiet).Named("ConfirmBack").Small(240);
        var payGold = new TextButton(GetMessageText(TextId.SHOP_PAY_GOLD), ButtonKind.Primary)
            .Named("PayGold")
            .Small(240);
        var payJewels = new TextButton(GetMessageText(TextId.SHOP_PAY_JEWELS), ButtonKind.Primary)
            .Named("PayJewels")
            .Small(240);
        var ticket = new TextButton(GetMessageText(TextId.SHOP_USE_TICKETS), ButtonKind.Primary)
            .Named("BuyWithTicket")
            .Small(240);
        var ok = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("ResultOk").Small(280);
        var confirmText = new Label(Theme.Heading).Named("ConfirmText").Sized(760, 60);
        var doneText = new Label(Theme.Heading).Named("ResultText").Sized(760, 60);
        // Lies 40 to 96 below the top of the bottom half and so crosses the balance line, which
        // ends at 56. One belongs to the result and the other to the question, so they are not
        // meant to show together.
        var owned = new Label(Theme.Body).Named("AfterCount").Sized(760, 56);
        var shortText = new Label(Theme.Body with { Color = Theme.Bad }).Named("ShortText").Sized(760, 48);
        var alert = new Label(Theme.Small, GetMessageText(TextId.SHOP_FREE_JEWELS_FIRST))
            .Named("JewelAlert")
            .Sized(760, 40);
        // Paying with gold and paying with jewels stand on the same spot, so only one of the two
        // buttons may show at a time. The ticket button stands 280 to the right: at 240 wide it
        // leaves 40 between them and ends exactly at the layout's edge, 400 from its middle.
        var ticketRoot = new Widget("TicketLayout")
        {
            View(ticketConsumption).At(Anchor.Top, 0, 0),
            payGold.At(Anchor.Bottom, 0, 0),
            payJewels.At(Anchor.Bottom, 0, 0),
            ticket.At(Anchor.Bottom, 280, 0),
        }
            .Sized(800, 200)
            .At(Anchor.Bottom, 0, 40);
        // Lies over the same strip as the ticket layout, 40 above the window's bottom, so the two
        // are alternatives.
        var normal = new Widget("NormalPurchase") { buy.At(Anchor.Bottom, 150, 0) }
            .Sized(800, 104)
            .At(Anchor.Bottom, 0, 40);
        // The product's band hangs from the window's top edge below the heading, as far down as the window's
        // layouts put it, and ends above the balance lines of the bottom half.
        var positions = HomeGoldShopConfirmWindow._normalPositionls;
        var top = new Widget("Top") { View(cell).At(Anchor.Top, 0, 0) }
            .FillWidth()
            .Tall(CellHeight)
            .At(Anchor.Top, 0, positions.TopPartsPositionY);
        // The window is 1000 tall and this part 440, so it begins 560 below the window's top. The
        // heading ends at 100 and the product's band takes 390, which leaves 70 for the gaps;
        // changing any of these heights means checking that sum again.
        var bottom = new Widget("Bottom")
        {
            View(consumption).At(Anchor.Top, 0, 0),
            shortText.At(Anchor.Top, 0, -96),
            alert.At(Anchor.Top, 0, -144),
            owned.At(Anchor.Top, 0, -40),
            normal,
            ticketRoot,
            back.At(Anchor.Bottom, HomeGoldShopConfirmWindow._normalPositionls.BackButtonPositionX, 40),
            ok.At(Anchor.Bottom, 0, 40),
        }
            .FillWidth()
            .Tall(440)
            .At(Anchor.Bottom, 0, 0);
        var window = new Panel(Skins.Window)
        {
            confirmText.At(Anchor.Top, 0, -40),
            doneText.At(Anchor.Top, 0, -40),
            top,
            bottom,
        }
            .Named("ConfirmPanel")
            .Sized(880, ConfirmHeight)
            .At(Anchor.Center);
        var root = new Widget("GoldShopConfirmWindow") { Panel.Scrim(), window }.Fill();
        // The first list holds what belongs to the question, the second what belongs to the
        // result. A widget added for one stage has to join its list; the jewel alert is in neither
        // and is handed over by itself.
        var component = root.With(
            new HomeGoldShopConfirmWindow(
                new(
                    root,
                    [confirmText, (Widget)consumption.Owner, normal, ticketRoot, back, shortText],
                    [doneText, owned, ok],
                    buy,
                    normal,
                    back,
                    top,
                    bottom,
                    new(ticketRoot, payJewels, payGold, ticketConsumption, ticket),
                    consumption,
                    shortText,
                    confirmText,
                    doneText,
                    owned,
                    alert,
                    cell
                )
            )
        );
        // The three pay buttons share one handler, so it cannot tell from the tap which currency
        // is meant.
        buy.OnTap(component.OnClickBuyButtton);
        payGold.OnTap(component.OnClickBuyButtton);
        payJewels.OnTap(component.OnClickBuyButtton);
        ticket.OnTap(component.OnClickBuyUsingTicketButton);
        back.OnCancel(component.OnClickCloseButton);
        ok.OnTap(component.OnClickPurchaseResultOkButton);
        return component;
    }

    /// <summary>A balance before and after paying, with the currency's picture.</summary>
    static GoldShopConsumptionComponent Consumption(string name)
    {
        // Both pictures show the same currency, as SetData gives each of them the sprite. They
        // start empty, so the first data has to bring a sprite for a picture to appear.
        var row = new Row(Theme.Gap)
        {
            new Image().Sized(56).As(out var before),
            new Label(Theme.Numbers).Sized(190, 56).As(out var available),
            new Label(Theme.Heading, "→").Sized(50, 56),
            new Image().Sized(56).As(out var after),
            new Label(Theme.Numbers).Sized(190, 56).As(out var left),
        }.Named(name);
        before.KeepsAspect = after.KeepsAspect = true;
        available.Aligned(Anchor.Left);
        left.Aligned(Anchor.Left);
        return row.With(new GoldShopConsumptionComponent([before, after], available, left, Color.White, ShortColor));
    }

    static GoldShopCharaNotOwnedWindow CharaNotOwnedWindow()
    {
        var cell = Cell();
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet)
            .Named("NotOwnedClose")
            .Small(260);
        var see = new TextButton(GetMessageText(TextId.SHOP_SEE_CHAMPION), ButtonKind.Primary)
            .Named("NotOwnedPurchase")
            .Small(300);
        // Laid out from both ends: the cell spans 110 to 500 from the top, the text 550 to 670,
        // and the buttons stand 32 above the bottom.
        var window = new Panel(Skins.Window)
        {
            new Label(Theme.Heading, GetMessageText(TextId.SHOP_CHAMPION_NEEDED)).Sized(760, 60).At(Anchor.Top, 0, -32),
            View(cell).At(Anchor.Top, 0, -110),
            new Label(Theme.Body, GetMessageText(TextId.SHOP_CHAMPION_NEEDED_INFO))
                .Sized(760, 120)
                .At(Anchor.Bottom, 0, 150)
                .As(out var text),
            close.At(Anchor.Bottom, -170, 32),
            see.At(Anchor.Bottom, 170, 32),
        }
            .Named("NotOwnedPanel")
            .Sized(860, 820)
            .At(Anchor.Center);
        text.Wraps = true;
        var content = new Widget("Content") { Panel.Scrim(), window }.Fill();
        // The component sits on this outer widget, and it switches only the content inside, so
        // hiding the window does not deactivate the widget that carries its component.
        var root = new Widget("GoldShopCharaNotOwnedWindow") { content }.Fill();
        var component = root.With(new GoldShopCharaNotOwnedWindow(content, window, cell));
        close.OnCancel(component.OnClickClose);
        see.OnTap(component.OnClickPurchase);
        return component;
    }
}
