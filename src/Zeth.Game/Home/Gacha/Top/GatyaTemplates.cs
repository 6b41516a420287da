/*
 * Builds the widget trees of the gacha page and wires them to the components that drive them.
 * Build puts the page together from the panel, slot and window helpers, hands the parts to
 * HomeGatyaContent, and only then attaches the taps that call that content. A helper returns
 * either a component already attached to its widget, or a widget with the parts to fill later as
 * out parameters. Prices, balances and the featured piece's details are left blank for those
 * components. BuildBanner is a template of its own, for a row of the group list.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Gacha.Offers;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>Lays out the gacha page: the group's banner, its featured pieces over the champions, and the draw buttons.</summary>
public static class GatyaTemplates
{
    public const string OddsName = "GatyaOdds";
    public const string ChangeName = "GatyaChange";
    public const string TicketsName = "GatyaTickets";
    public const string SlideName = "GatyaSlide";
    public const string BannerName = "GatyaDetailsBanner";
    public const string PieceName = "FeaturedPiece";
    public const string StatsName = "FeaturedStats";
    const float ViewsHeight = 250;
    /// <summary>
    /// Also the length of the list that GachaButtonController receives.
    /// </summary>
    const int SlotCount = 3;
    const float SlotWidth = 320;
    /// <summary>
    /// Height of the face alone; the slot around it is 40 units taller to leave room for the price
    /// line.
    /// </summary>
    const float SlotHeight = 150;
    const float PriceIconSize = 40;
    /// <summary>
    /// Offsets from a top anchor run downward as they grow more negative. The banner takes the
    /// first 300 units, so the featured area begins 30 below it.
    /// </summary>
    const float FeaturedTop = -330;
    /// <summary>
    /// With FeaturedTop at -330, the swipe area reaches from 330 to 970 units below the top.
    /// </summary>
    const float FeaturedHeight = 640;

    [Template(HomeGatyaContent.TemplatePath)]
    public static HomeGatyaContent Build()
    {
        var frame = new PageFrame(showsBackdrop: true);
        var banner = new Button().Named(BannerName).Sized(1000, 300).At(Anchor.Top, 0, 0).Silent();
        var change = new TextButton(GetMessageText(TextId.GACHA_OTHER), ButtonKind.Normal).Small(300).Named(ChangeName);
        frame.Add(banner);
        frame.Add(change.At(Anchor.Top, 340, -250));
        // The held tickets, and the way to the summons that take them, which would otherwise lie in the other list.
        var tickets = new TextButton("", ButtonKind.Normal).Small(300).Named(TicketsName);
        // Starts hidden and with an empty caption, so whoever shows it has to give it a text as
        // well.
        tickets.Active = false;
        frame.Add(tickets.At(Anchor.Top, -340, -250));

        // Catches the pointer over the whole featured area for HomeGatyaSlide. It is the first
        // child of the centre, so the equipment and champion panels lie above it.
        var slide = new Widget(SlideName).Sized(1032, FeaturedHeight).At(Anchor.Top, 0, FeaturedTop).Catching();
        var equip = EquipPanel(out var equipInfo);
        var character = CharacterPanel(out var characterInfo);
        var slots = new List<HomeGatyaButton>();
        var buttons = new Row(Theme.Gap).At(Anchor.Bottom, 0, 0);
        // The list and the row are filled in the same order, so slots[0] is the widget
        // GatyaButton0 at the start of the row.
        for (int slot = 0; slot < SlotCount; slot++)
        {
            var button = Slot($"GatyaButton{slot}");
            slots.Add(button);
            buttons.Add(button.Owner);
        }
        // Shares the bottom anchor and offset with the row of slots and is added after it, so it
        // would lie over the slots if both were shown.
        var once = new TextButton(GetMessageText(TextId.GACHA_SUMMON), ButtonKind.Primary)
            .Named(HomeGatyaContent.OnceButtonName)
            .At(Anchor.Bottom, 0, 0);
        var odds = new TextButton(GetMessageText(TextId.GACHA_ODDS), ButtonKind.Quiet).Small(180).Named(OddsName);
        // From FeaturedTop the equipment panel begins 350 units below the top and the champion's
        // panel 830. The balances stand on the slots: 150 for the face and 40 for the price make
        // 190, plus one gap, above the bottom edge.
        var center = new Widget("CenterContent")
        {
            slide,
            equip.At(Anchor.TopLeft, 0, FeaturedTop - 20),
            // Beneath the piece, so that the champion's model stands clear on the right.
            character.At(Anchor.TopLeft, Theme.Gap, FeaturedTop - 500),
            new Row(Theme.Gap)
            {
                odds,
                new Spacer(),
                Balance("Paid", "shop_money_jewel_Compensation", out var paid),
                Balance("Free", "shop_money_jewel", out var free),
            }
                .FillWidth()
                .At(Anchor.Bottom, 0, SlotHeight + 40 + Theme.Gap),
            buttons,
            once,
        }.Fill();
        frame.Add(center);
        // The centre fills the frame and was added after these two buttons, so without the move it
        // would lie over them.
        change.MoveToFront();
        tickets.MoveToFront();

        var ticket = TicketWindow();
        var list = ListWindow();
        var oddsWindow = OddsWindow();
        // Parented last, so that an open window covers the page. They are switched off directly
        // instead of through Close, because IsOpen only reads Owner.Active and Close would also
        // raise OnCloseEvent.
        foreach (var window in (HomeGachaWindowBase[])[ticket, list, oddsWindow])
        {
            window.Owner.SetParent(frame);
            window.Owner.Active = false;
        }

        // The content and the button controller get the same ticket window, so what one opens the
        // other can close. The parts are positional, so a new one must be inserted at the same
        // place in both the record and this call.
        var content = frame.With(
            new HomeGatyaContent(
                new(
                    paid,
                    free,
                    equipInfo,
                    characterInfo,
                    oddsWindow,
                    odds,
                    ticket,
                    center.With(new HomeAnimationItem()),
                    list,
                    slide.With(new HomeGatyaSlide()),
                    change,
                    tickets,
                    new GachaButtonController(slots, ticket),
                    banner.With(new HomeGachaDetailsBanner(banner)),
                    ResourcesUtil.Load<Template>(GachaBackgroundTemplate.TemplatePath)
                )
            )
        );
        // The handlers are methods of the content or of its parts, so they can be attached only
        // once it exists.
        frame.Back.OnTap(content.BackKeyStateAction);
        odds.OnTap(content.OnClickGachaOddsButton);
        change.OnTap(content.OnClickChangeGachaButton);
        tickets.OnTap(content.OnClickTicketsButton);
        banner.OnTap(content.Pieces.gatyaDetailsBanner.ClickBanner);
        return content;
    }

    /// <summary>One draw button: its face, a glow and sparkles when recommended, and its price.</summary>
    internal static HomeGatyaButton Slot(string name)
    {
        // The single-draw picture is a starting face. CreateGatyaTopButton replaces it for an
        // offer but keeps it for a ticket draw.
        var face = new Button(ResourcesUtil.Load<Sprite>(GatyaContentManager.TypeParam[GatyaType.Single]))
            .Named(name)
            .Sized(SlotWidth, SlotHeight);
        // 56 units larger than the face both ways, 376 by 206; the offset of 28 is half of that
        // surplus. It lets the pointer through so that it can't take a press meant for the face.
        var glow = new Image(Skins.Glow, Color.White)
            .Sized(SlotWidth + 56, SlotHeight + 56)
            .At(Anchor.Top, 0, 28)
            .Catching(false);
        var spark1 = new Icon(Symbols.Star, 36).Tinted(Theme.Gold).At(Anchor.TopLeft, 10, -6).Catching(false);
        var spark2 = new Icon(Symbols.Star, 28).Tinted(Theme.Gold).At(Anchor.TopRight, -14, -12).Catching(false);
        var effect = new Widget("Effect") { glow, spark1, spark2 }
            .Fill()
            .Catching(false);
        // Lies over the face and starts hidden. It gets the same sprite as the face whenever an
        // offer is dressed, so the two pictures stay alike.
        var maintenance = new Image().Fill().Catching(false).Inactive();
        // Fits its width to the number, and the icon hangs outside its left edge. Shifting the
        // label right by 20, half the icon's 40, keeps icon and number centred together.
        var price = new Label(
            Theme.Numbers with
            {
                Size = 34,
                Color = Theme.Gold,
                Outline = 4,
                OutlineColor = Theme.Night,
            }
        )
            .Named("Price")
            .FitWidth()
            .At(Anchor.Bottom, PriceIconSize / 2, 0)
            .Catching(false);
        // What the price is paid in stands before it, and goes with it.
        var currency = new Icon(size: PriceIconSize).Named("PriceIcon").At(Anchor.Left, -4, 0).Pivoted(Anchor.Right);
        currency.SetParent(price);
        var slot = new Widget(name + "Slot") { effect, face, maintenance, price }.Sized(SlotWidth, SlotHeight + 40);
        // The lowest sibling is drawn first, which keeps the glow and sparkles behind the face.
        effect.SiblingIndex = 0;
        // The face is passed twice: as MainImage for its picture and as ButtonTarget for its
        // pointer catching. Turning catching off there therefore blocks the tap attached below.
        var button = slot.With(
            new HomeGatyaButton(
                new(
                    effect,
                    spark1.With(new HomeAnimationItem()),
                    spark2.With(new HomeAnimationItem()),
                    glow,
                    face,
                    maintenance,
                    face,
                    price,
                    currency
                )
            )
        );
        // One handler serves the offer, the ticket draw and the window opener, because
        // ClickBuyButton chooses by the slot's state at the time of the press.
        face.OnTap(button.ClickBuyButton);
        return button;
    }

    /// <summary>
    /// Builds the panel of the featured piece, with its name and stars above two views that share
    /// one space. The panel itself carries the clip player, the view switcher and the parameter
    /// component, while info gathers what RecommendSet needs to show another piece.
    /// </summary>
    internal static Widget EquipPanel(out RecommendEquipInfoDisplay info)
    {
        var units = new List<HomeEquipDetailParam>();
        var lines = new Column(4).FillWidth();
        for (int line = 0; line < 3; line++)
        {
            // The casts below rely on the first two children of a built line being widgets;
            // reordering that template would widen the wrong parts or throw.
            var unit = HomeEquipDetailParam.Build();
            // The detail dialog's line is wider than this panel.
            ((Widget)unit.Owner.Children[0]).Wide(200);
            ((Widget)unit.Owner.Children[1]).Wide(200);
            // The component later fills the line through units, while lines only lays out its
            // widget.
            units.Add(unit);
            lines.Add(unit.Owner);
        }
        var abilityName = new Label(Theme.Body with { Size = 28, Outline = 0 }).FillWidth().Aligned(Anchor.Left);
        var abilityText = new Label(Theme.Small with { Size = 24, Color = Theme.Ink })
            .FillWidth()
            .Aligned(Anchor.TopLeft);
        abilityText.Wraps = true;
        var textBase = new Column(2) { abilityName, abilityText }.FillWidth();
        var stars = Stars(out var starCenter, out var starImages);
        // Lies in the same 446 by 250 area as the parameters and starts inactive, so the
        // parameters are seen first. Both names come from GachaEquipAndParam, which also supplies
        // the clips, so they must not be replaced by literals here.
        var picture = new Widget(GachaEquipAndParam.EquipView)
        {
            new Widget("EquipPicture")
            {
                // The faded copy comes first and therefore lies behind the picture of the piece.
                new Image().Fill(-16).Faded(0.35f).Catching(false).As(out var effectImage),
                new Image().Fill().Catching(false).As(out var equipImage),
            }
                .Sized(210)
                .At(Anchor.Center, 0, 0),
        }
            .Fill()
            .Catching(false)
            .Inactive();
        var parameters = new Column(Theme.SmallGap) { lines, textBase }
            .Named(GachaEquipAndParam.ParamView)
            .FillWidth()
            .At(Anchor.Top, 0, 0);
        var views = new Widget("FeaturedViews") { picture, parameters }.Sized(446, ViewsHeight);
        var showPiece = new TextButton(GetMessageText(TextId.GACHA_SHOW_PIECE), ButtonKind.Quiet)
            .Small(200)
            .Named(PieceName);
        var showStats = new TextButton(GetMessageText(TextId.GACHA_SHOW_STATS), ButtonKind.Quiet)
            .Small(200)
            .Named(StatsName);
        var panel = new Column(Theme.SmallGap, Theme.Gap)
        {
            new Column(4)
            {
                new Image().Sized(280, 60).As(out var nameImage),
                new Label(Theme.Heading with { Size = 32, Color = Theme.Ink })
                    .Named("FeaturedName")
                    .Wide(400)
                    .As(out var nameText),
                stars,
            },
            views,
            new Row(Theme.Gap) { showPiece, showStats },
        }
            .Backed(Skins.Paper)
            .Wide(470)
            .Named("FeaturedEquipment");
        // Must be made first: the switcher and the parameter component both take this one player,
        // so they act on the same playback.
        var animator = panel.With(new ClipPlayer(GachaEquipAndParam.Clips()));
        var switcher = panel.With(new GachaEquipAndParam(animator));
        showPiece.OnTap(switcher.PushWeapone);
        showStats.OnTap(switcher.PushStatus);
        var param = panel.With(new GatyaEquipParam(units, textBase, abilityName, abilityText, animator));
        info = new(param, equipImage, effectImage, nameImage, nameText, new RarityStarDisplay(starCenter, starImages));
        return panel;
    }

    /// <summary>
    /// Builds the champion's nickname, name, stars, type and lane. It attaches no component, so
    /// later changes go through the images bundled in info.
    /// </summary>
    static Widget CharacterPanel(out RecommendCharacterInfoDisplay info)
    {
        var stars = Stars(out var starCenter, out var starImages);
        var panel = new Column(Theme.SmallGap, Theme.SmallGap, Anchor.Left)
        {
            new Image().As(out var nickname),
            new Image().As(out var name),
            stars,
            new Row(Theme.SmallGap)
            {
                new Image().Sized(64).As(out var type),
                new Image().Sized(150, 48).As(out var typeText),
                new Image().Sized(64).As(out var lane),
            },
        }.Named("FeaturedChampion");
        info = new(nickname, name, new RarityStarDisplay(starCenter, starImages), type, typeText, lane);
        return panel;
    }

    /// <summary>
    /// Makes five stars on one centre without placing them; RarityStarDisplay receives the centre
    /// and the images. Side by side they need 5 × 44 = 220 units, which fits the width of 240.
    /// </summary>
    static Widget Stars(out Widget center, out List<Image> images)
    {
        images = [];
        center = new Widget("StarCenter").Sized(44, 44).Catching(false);
        for (int star = 0; star < 5; star++)
        {
            var image = new Image().Sized(44).Catching(false);
            images.Add(image);
            center.Add(image);
        }
        return new Widget("Stars") { center }.Sized(240, 48);
    }

    /// <summary>
    /// The amount has a fixed width and is aligned right, so a change in its number of digits
    /// doesn't move the rest of the row.
    /// </summary>
    static Row Balance(string what, string icon, out Label amount) =>
        new Row(Theme.SmallGap, 8)
        {
            new Image(SpriteLoader.LoadGoldShopMoneyIcon(icon)).Sized(48),
            new Label(Theme.Small, what),
            new Label(Theme.Numbers).Wide(110).Aligned(Anchor.Right).As(out amount),
        }.Backed(Skins.Inset);

    /// <summary>
    /// Builds the window with a single and a multiple ticket draw, each with a cover that can lock
    /// it. The slots come from Slot, so they are dressed and pressed like those on the page.
    /// </summary>
    internal static HomeGatyaTicketWindow TicketWindow()
    {
        var single = Slot("TicketSingle");
        var many = Slot("TicketMany");
        // A ticket draw keeps the picture it has and reports that picture's name as spriteName.
        // Without these two lines the multiple draw would show and report the single one.
        single.Pieces.MainImage.Sprite = ResourcesUtil.Load<Sprite>(GatyaContentManager.TypeParam[GatyaType.Single]);
        many.Pieces.MainImage.Sprite = ResourcesUtil.Load<Sprite>(GatyaContentManager.TypeParam[GatyaType.Many]);
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet).Named("TicketClose");
        // The covers follow the slots, so a shown cover lies above its slot. The window places the
        // pairs: centres at -200 and 200 with slots 320 wide leave a gap of 80, and the outer
        // edges at ±360 stay inside the width of 900.
        var area = new Widget("TicketButtons")
        {
            single.Owner,
            many.Owner,
            Cover("TicketSingleShort").As(out var batSingle),
            Cover("TicketManyShort").As(out var batMany),
        }.Sized(900, 240);
        var window = Window(
                "TicketWindow",
                GetMessageText(TextId.GACHA_TICKETS_TITLE),
                close,
                new Label(Theme.Heading).Named("TicketHeadline").As(out var message),
                new Row(Theme.Gap)
                {
                    new Image(SpriteLoader.LoadItemImage(51)).Sized(72),
                    new Label(Theme.Numbers with { Size = 44 }).Named("TicketsHeld").As(out var held),
                },
                area
            )
            .With(
                new HomeGatyaTicketWindow(new(held, message, batSingle, batMany, single, many))
                {
                    defaultSinglePosition = new(-200, 0),
                    defaultManyPosition = new(200, 0),
                    centerPosition = Vector2.Zero,
                }
            );
        // The close button had to exist before the window that it closes, so its handler is
        // attached last, as in the other two windows.
        close.OnCancel(window.Close);
        return window;
    }

    /// <summary>
    /// Has the slot's full size, price line included, and catches the pointer, so that a press
    /// doesn't reach the button beneath.
    /// </summary>
    static Widget Cover(string name) =>
        new Image(Skins.Glass) { new Icon(Symbols.Lock, 64).Tinted(Theme.Muted) }
            .Named(name)
            .Sized(SlotWidth, SlotHeight + 40)
            .Catching();

    /// <summary>
    /// The column is both the scrolled content and the argument of the component, so banners that
    /// the component adds to it scroll inside the 900 by 560 view.
    /// </summary>
    static HomeGatyaListWindow ListWindow()
    {
        var banners = new Column(Theme.Gap, Theme.Gap).FillWidth();
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet).Named("ListClose");
        var window = Window(
                "ListWindow",
                GetMessageText(TextId.GACHA_LIST_TITLE),
                close,
                new ScrollView(banners).Clipping().Sized(900, 560)
            )
            .With(new HomeGatyaListWindow(banners));
        close.OnCancel(window.Close);
        return window;
    }

    /// <summary>
    /// Divides ITEMSIZE to give the line height as a multiple of the text size. As a float it also
    /// keeps the fraction of that division.
    /// </summary>
    const float OddsTextSize = 28;

    // A shown block has 70 + 57 units besides its lines: the heading takes the top, and the rest is shared
    // between above the heading and below the last line.
    const float OddsHeadTop = 16;
    /// <summary>
    /// Of the 70 + 57 = 127 units, 90 lie above the first line, which leaves 37 below the last.
    /// Change it together with the height that the window gives a block.
    /// </summary>
    const float OddsListTop = 90;

    /// <summary>A line of the odds lists takes the height that the window reserves for it.</summary>
    static readonly TextStyle OddsLines = Theme.Small with
    {
        Size = OddsTextSize,
        LineHeight = GachaOddsWindow.ITEMSIZE / OddsTextSize,
    };

    /// <summary>
    /// Builds one block for each rarity, with its lists still empty, and hands the blocks and the
    /// scroll view to GachaOddsWindow.
    /// </summary>
    internal static GachaOddsWindow OddsWindow()
    {
        var column = new Column(Theme.SmallGap, Theme.Gap).FillWidth();
        var blocks = new List<GachaOddsWindow.Block>();
        // Runs downward so that the rarest stands on top. A block's index is therefore 5 - rarity:
        // three stars are at index 2.
        for (int rarity = 5; rarity >= 1; rarity--)
        {
            // Names and shares are two labels whose lines must pair up, so they share a style and
            // neither wraps nor shrinks. A name broken over two lines would push those after it
            // away from their shares. Their widths, 600 + 180, equal the heading row's 580 + 200,
            // so both rows span the same width.
            var names = new Label(OddsLines with { Color = Theme.Parchment }).Aligned(Anchor.TopLeft).Wide(600);
            var shares = new Label(OddsLines with { Color = Theme.Gold }).Aligned(Anchor.TopRight).Wide(180);
            var total = new Label(Theme.Heading with { Size = 32 })
                .Named($"OddsTotal{rarity}")
                .Aligned(Anchor.Right)
                .Wide(200);
            // Starts hidden and only 70 high, without room for lines; it has to be resized when
            // its lists are filled.
            var block = new Image(Skins.Inset)
            {
                new Row(Theme.Gap)
                {
                    new Label(Theme.Heading with { Size = 32 }, new string('★', rarity)).Aligned(Anchor.Left).Wide(580),
                    total,
                }.At(Anchor.Top, 0, -OddsHeadTop),
                new Row(Theme.Gap, align: Anchor.Top) { names, shares }
                    .Pivoted(Anchor.Top)
                    .At(Anchor.Top, 0, -OddsListTop),
            }
                .Named($"OddsRarity{rarity}")
                .Sized(860, 70)
                .Inactive();
            (names.Wraps, shares.Wraps, names.Shrinks, shares.Shrinks) = (false, false, false, false);
            blocks.Add(new(block, names, shares, total));
            column.Add(block);
        }
        var scroll = new ScrollView(column).Clipping().Sized(900, 960);
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet).Named("OddsClose");
        var window = Window("OddsWindow", GetMessageText(TextId.GACHA_ODDS_TITLE), close, scroll)
            .With(new GachaOddsWindow(blocks, scroll));
        close.OnCancel(window.Close);
        return window;
    }

    /// <summary>
    /// Puts a titled dialog over a scrim that fills the page. Callers attach their component to the
    /// returned root, so switching its owner on or off takes the scrim along.
    /// </summary>
    static Widget Window(string name, string title, Widget close, params Widget[] body)
    {
        var frame = new DialogFrame(title, close);
        foreach (var part in body)
            frame.Add(part);
        return new Widget(name) { Panel.Scrim(), frame.At(Anchor.Center, 0, 0) }.Fill();
    }

    /// <summary>
    /// Makes one list row. The user of the template still has to set BannerGroupID, call SetBanner
    /// and subscribe to listChangeEvent.
    /// </summary>
    [Template(HomeGatyaListWindow.BannerPath)]
    public static HomeGatyaBanner BuildBanner()
    {
        var image = new Button().Sized(800, 220).Named("GatyaListBanner");
        var banner = image.With(new HomeGatyaBanner(image));
        image.OnTap(banner.PushBanner);
        return banner;
    }
}
