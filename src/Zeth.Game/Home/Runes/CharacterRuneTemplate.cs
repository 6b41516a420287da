/*
 * Builds the widget tree of the rune page, of its detail window and of the window's cards, and
 * joins each to the component that runs it. Build makes the slots and their joins first, then the
 * window, then the frame that holds them; the widgets that the code needs later are caught with
 * As(out ...) and passed on in one record. The page component is made after that, so its buttons
 * are wired last. DetailWindow and Card keep the same order: tree, component, handlers. The joins
 * share one array, which SlotRow and Build fill between them.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>The widgets of the rune page that its code fills.</summary>
public sealed record RuneBoardParts(
    HomeCharacterRuneIcon[] Attack,
    HomeCharacterRuneIcon[] Defense,
    HomeCharacterRuneIcon[] Speciality,
    HomeCharacterRuneIcon Master,
    HomeCharacterRuneLine[] Lines,
    HomeCharacterRuneDetailWindow Window,
    Image Portrait,
    Label Name,
    Label Level,
    Label Settable,
    Label Parameters,
    Widget Blocker,
    IReadOnlyList<Gauge> Bars,
    IReadOnlyList<Image> RankIcons
);

/// <summary>Lays out the rune page: the champion, three rows of ten slots and the crest, the totals and the actions.</summary>
static class CharacterRuneTemplate
{
    /// <summary>
    /// Ten slots and nine joins make a row 10 * 84 + 9 * 14 = 966 wide, as the row itself adds no
    /// gap.
    /// </summary>
    const float SlotSide = 84;
    const float LineLength = 14;
    const float LineThickness = 8;

    /// <summary>Title rows of a card; the runes raise one or two parameters each.</summary>
    const int ParameterRowsPerCard = 2;
    /// <summary>
    /// Indexed by the category's number as it stands, so attack (1) takes Enemy, defense (2) Ally
    /// and speciality (3) Good. The line array is indexed by that number less one; don't mix the
    /// two.
    /// </summary>
    static readonly Color[] CategoryColors = [Theme.Gold, Theme.Enemy, Theme.Ally, Theme.Good];

    /// <summary>
    /// Captions are filled here from the message table, while the champion's name, level and totals
    /// get no text until the page component writes it. What is returned is that component, not the
    /// frame it is attached to.
    /// </summary>
    [Template("UI/Home/CharacterRune/CharacterRuneContent")]
    public static HomeCharacterRuneContent Build()
    {
        // Each category owns ten places: nine joins, then its feed to the crest. Attack has 0 to 8
        // and 9, defense 10 to 18 and 19, speciality 20 to 28 and 29, so all 30 are filled before
        // the page gets the array.
        var lines = new HomeCharacterRuneLine[3 * HomeCharacterRuneContent.SlotsPerCategory];
        // SlotRow writes its joins into lines as a side effect. The row it hands out goes into the
        // tree below, the icons it returns go to the page.
        var attack = SlotRow(RuneCategory.RuneCategoryAttack, TextId.RUNE_TYPE_ATTACK, lines, out var attackRow);
        var defense = SlotRow(RuneCategory.RuneCategoryDefense, TextId.RUNE_TYPE_DEFENSE, lines, out var defenseRow);
        var speciality = SlotRow(
            RuneCategory.RuneCategorySpeciality,
            TextId.RUNE_TYPE_SPECIALITY,
            lines,
            out var specialityRow
        );
        // The crest belongs to none of the three rows, hence its own category and type. It must
        // exist before the feeds, which take it as their second end.
        var master = Slot(RuneCategory.RuneCategoryNone, RuneType.Master, "Master", out var masterButton);
        // The tenth slot of each category feeds the crest: its join is a mark in the category's colour under it.
        var feeds = new Row(Theme.SmallGap);
        // These numbers must match the RuneCategory values that SlotRow casts, since they pick
        // both the colour and the block of the line array.
        foreach (var (category, icons) in new[] { (1, attack), (2, defense), (3, speciality) })
        {
            // A feed is 24 long where a join within a row is 14, and it needs no holder because it
            // does not stand between two slots.
            var feed = HomeCharacterRuneLine.Build(CategoryColors[category], 24, LineThickness);
            int last = HomeCharacterRuneContent.SlotsPerCategory - 1;
            (feed.runeIconA, feed.runeIconB) = (icons[last], master);
            // For defense this is (2 - 1) * 10 + 9 = 19, the place that SlotRow leaves free
            // because its last join lands on 18.
            lines[(category - 1) * HomeCharacterRuneContent.SlotsPerCategory + last] = feed;
            feeds.Add((Widget)feed.Owner);
        }
        // The root comes out on its own because it goes into the frame beside the page's column,
        // not inside it. It follows the column so that it lies over the page, and the blocker
        // follows both.
        var window = DetailWindow(out var windowRoot);
        // The variables caught with As(out ...) are set while this expression runs, so the page
        // and its handlers can be made only after it.
        var frame = new PageFrame
        {
            new Column(Theme.Gap)
            {
                new Row(Theme.SmallGap)
                {
                    new IconButton(Symbols.Left, ButtonKind.Quiet, 64).Named("Previous").As(out var previous),
                    new Row(Theme.SmallGap)
                    {
                        new Icon(size: 180).As(out var portrait).Backed(Skins.Inset),
                        new Column(Theme.SmallGap, align: Anchor.Left)
                        {
                            new Label(Theme.Title).Sized(480, 64).Aligned(Anchor.Left).As(out var name),
                            new Label(Theme.Numbers).Sized(480, 48).Aligned(Anchor.Left).As(out var level),
                            new Row(Theme.SmallGap)
                            {
                                new Label(Theme.Body) { Text = GetMessageText(TextId.RUNE_PAGE_SETTABLE) }.Sized(
                                    330,
                                    48
                                ),
                                new Label(Theme.Numbers with { Size = 44 })
                                    .Sized(120, 48)
                                    .Named("Settable")
                                    .As(out var settable),
                            },
                        },
                    }
                        .Named("Character")
                        .Catching()
                        .As(out var character),
                    new Column(Theme.SmallGap)
                    {
                        new Label(Theme.Small) { Text = GetMessageText(TextId.RUNE_TYPE_MASTER) }.Sized(200, 36),
                        masterButton,
                        feeds,
                    },
                    new IconButton(Symbols.Right, ButtonKind.Quiet, 64).Named("Next").As(out var next),
                },
                Ratings(out var bars, out var ranks),
                attackRow,
                defenseRow,
                specialityRow,
                new Image(Skins.Inset)
                {
                    new ScrollList(
                        new Label(Theme.Paragraph).Named("Parameters").FillWidth().As(out var parameters)
                    ).Fill(Theme.Gap),
                }
                    .FillWidth()
                    .Tall(420),
                new Row(Theme.SmallGap)
                {
                    new TextButton(GetMessageText(TextId.RUNE_PAGE_RESET), ButtonKind.Quiet)
                        .Small(230)
                        .Named("Reset")
                        .As(out var reset),
                    new TextButton(GetMessageText(TextId.RUNE_PAGE_RECOMMEND))
                        .Small(250)
                        .Named("Recommend")
                        .As(out var recommend),
                    new TextButton(GetMessageText(TextId.RUNE_PAGE_STATUS))
                        .Small(230)
                        .Named("Status")
                        .As(out var status),
                    new TextButton(GetMessageText(TextId.RUNE_PAGE_DONE), ButtonKind.Primary)
                        .Small(250)
                        .Named("Done")
                        .As(out var done),
                },
            }.Fill(),
            windowRoot,
            new Widget("WaitObject").Fill().Catching().Inactive().As(out var blocker),
        };
        // The arguments go by position. Name, Level, Settable and Parameters are all labels and
        // the three slot arrays are of one type, so a swap would still compile and put text or
        // runes in the wrong place.
        var page = frame.With(
            new HomeCharacterRuneContent(
                new(
                    attack,
                    defense,
                    speciality,
                    master,
                    lines,
                    window,
                    portrait,
                    name,
                    level,
                    settable,
                    parameters,
                    blocker,
                    bars,
                    ranks
                )
            )
        );
        // From here on the page exists and its methods can be handed to the buttons.
        frame.Back.OnCancel(page.Back);
        // The swipe area sits on the group named Character, which catches touches for it, so
        // swiping belongs to the portrait and the texts beside it and not to the slots.
        character.With(new Equipment.CharacterSwipeArea(page.DragWindowChara));
        // A swipe to the right shows the previous champion.
        previous.OnTap(() => page.ChangeCharacter(next: true));
        next.OnTap(() => page.ChangeCharacter(next: false));
        reset.OnTap(page.Reset);
        // This does not change the board at once: it opens a yes/no dialog first, and does nothing
        // if the recommended board is already set.
        recommend.OnTap(page.SetRecommendedRunes);
        status.OnTap(page.PushStatus);
        done.OnTap(page.Complete);
        return page;
    }

    /// <summary>The champion's three ratings in one line, each with its rank.</summary>
    static Row Ratings(out Gauge[] bars, out Image[] ranks)
    {
        var row = new Row(Theme.Gap);
        // One call yields the rating widgets and the arrays of their gauges and rank pictures. The
        // widgets are placed here; the arrays travel on to the page through its parts.
        var ratings = RatingRows.AllRatings(RatingRows.Compact, out bars, out ranks);
        foreach (var rating in ratings)
            row.Add(rating);
        return row;
    }

    /// <summary>Ten slots with a join between each two; the joins take their places in the page's line list.</summary>
    static HomeCharacterRuneIcon[] SlotRow(
        RuneCategory category,
        string caption,
        HomeCharacterRuneLine[] lines,
        out Widget row
    )
    {
        // Filled from left to right, because each join needs the slot before it to exist already.
        var slots = new HomeCharacterRuneIcon[HomeCharacterRuneContent.SlotsPerCategory];
        var line = new Row(0);
        for (int index = 0; index < slots.Length; index++)
        {
            // The name must differ from slot to slot; attack's first button becomes
            // SlotRuneCategoryAttack0, as Slot adds the prefix.
            slots[index] = Slot(category, RuneType.Base, $"{category}{index}", out var button);
            // The first slot has no neighbour on its left, so ten slots give nine joins.
            if (index > 0)
            {
                var join = HomeCharacterRuneLine.Build(CategoryColors[(int)category], LineLength, LineThickness);
                (join.runeIconA, join.runeIconB) = (slots[index - 1], slots[index]);
                // Speciality at index 4 gives (3 - 1) * 10 + 4 - 1 = 23, the join between slots 3
                // and 4. The last index, 9, gives 28 and leaves 29 to the feed.
                lines[((int)category - 1) * slots.Length + index - 1] = join;
                // The holder is as high as a slot, 84, though the join is only 8 thick. It is
                // added before the button so that it comes between the two slots.
                line.Add(new Widget { (Widget)join.Owner }.Sized(LineLength, SlotSide));
            }
            line.Add(button);
        }
        row = new Column(Theme.SmallGap, align: Anchor.Left)
        {
            new Label(Theme.Heading with { Size = 32, Color = CategoryColors[(int)category] })
            {
                // The caption parameter is a text id that is looked up here, not finished text.
                Text = GetMessageText(caption),
            }
                .Sized(600, 40)
                .Aligned(Anchor.Left),
            line,
        };
        return slots;
    }

    /// <summary>
    /// A slot is handed back twice: the button by out, for the layout, and the icon component on it
    /// by return, for the page's arrays. The ring, the lock and the picture are stacked in one
    /// cell; the ring starts inactive, the lock does not.
    /// </summary>
    static HomeCharacterRuneIcon Slot(RuneCategory category, RuneType type, string name, out Button button)
    {
        // The picture is 84 - 16 = 68 wide, which leaves 8 on each side of the cell.
        button = new Button(Skins.Cell)
        {
            new Image(Skins.Ring, Theme.Gold).Fill(4).Inactive().As(out var guide),
            new Icon(Symbols.Lock, 36).Tinted(Theme.Muted with { A = 0.6f }).At(Anchor.Center).As(out var lockMark),
            new Icon(size: SlotSide - 16).At(Anchor.Center).As(out var picture),
        }
            .Named($"Slot{name}")
            .Sized(SlotSide);
        // With returns the component it attaches, so the icon receives the ring's animation item
        // here and not the ring's image.
        var icon = button.With(
            new HomeCharacterRuneIcon(button, picture, lockMark, guide.With(new HomeAnimationItem()))
            {
                // The initializer runs before With takes the icon, so the icon is never attached
                // without its category and type.
                runeCategory = category,
                runeType = type,
            }
        );
        button.OnTap(icon.Tap);
        return icon;
    }

    /// <summary>
    /// Stacks three layers in one root: a dark image that fills the page and catches touches beside
    /// the panel, the pool, and the panel itself. Within the panel, choose and replace fill the
    /// same strip, and noRune and noMaster share one centre. All four start active, so the window
    /// component must decide which of each pair shows, or their texts print over each other.
    /// </summary>
    static HomeCharacterRuneDetailWindow DetailWindow(out Widget root)
    {
        // The list and the pool are made ahead of the tree because each is both placed in it and
        // handed to the component.
        var list = new ScrollList(Theme.SmallGap, Theme.SmallGap);
        // Being inactive, it hides whatever is put under it.
        var pool = new Widget("Pool").Inactive();
        root = new Widget("RuneDetailWindow")
        {
            new Image(Theme.Night with { A = 0.7f }).Fill().Catching(),
            pool,
            new Image(Skins.Window)
            {
                new Column(Theme.Gap, Theme.Padding)
                {
                    new Row(Theme.Gap)
                    {
                        new Label(Theme.Title).OneLine().Colored(Theme.Gold).Sized(440, 64).As(out var title),
                        new Label(Theme.Small) { Text = GetMessageText(TextId.RUNE_WINDOW_GOLD) }.Sized(90, 48),
                        new Label(Theme.Numbers)
                            .OneLine()
                            .Aligned(Anchor.Right)
                            .Sized(200, 48)
                            .Named("Gold")
                            .As(out var gold),
                    },
                    new Widget
                    {
                        new Label(Theme.Body) { Text = GetMessageText(TextId.RUNE_WINDOW_CHOOSE) }
                            .Fill()
                            .As(out var choose),
                        new Label(Theme.Body) { Text = GetMessageText(TextId.RUNE_WINDOW_REPLACE) }
                            .Fill()
                            .As(out var replace),
                    }.Sized(760, 48),
                    new Image(Skins.Inset)
                    {
                        list.Fill(Theme.SmallGap),
                        new Label(Theme.Body) { Text = GetMessageText(TextId.RUNE_WINDOW_NONE) }
                            .Sized(700, 120)
                            .At(Anchor.Center)
                            .As(out var noRune),
                        new Label(Theme.Body) { Text = GetMessageText(TextId.RUNE_WINDOW_NONE_MASTER) }
                            .Sized(700, 160)
                            .At(Anchor.Center)
                            .As(out var noMaster),
                    }.Sized(800, 760),
                    new Row(Theme.Gap)
                    {
                        new Label(Theme.Body).OneLine().Sized(220, 56).Named("Remaining").As(out var remaining),
                        new Button(Skins.Cell)
                        {
                            new Row(Theme.SmallGap)
                            {
                                // The ring is the option's box and is not caught, so it stays as
                                // it is; the check inside it, caught as mark, carries the state.
                                new Image(Skins.Ring, Theme.Steel)
                                {
                                    new Icon(Symbols.Check, 36).Tinted(Theme.Gold).At(Anchor.Center).As(out var mark),
                                }.Sized(44),
                                new Label(Theme.Body) { Text = GetMessageText(TextId.RUNE_WINDOW_FILL) }
                                    .OneLine()
                                    .Sized(300, 56),
                            },
                        }
                            .Named("Filling")
                            .Sized(400, 72)
                            .As(out var filling),
                    }.As(out var remainingTab),
                    new Row(Theme.SmallGap)
                    {
                        new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet)
                            .Small(180)
                            .Named("Close")
                            .As(out var close),
                        new TextButton(GetMessageText(TextId.RUNE_WINDOW_REMOVE), ButtonKind.Danger)
                            .Small(190)
                            .Named("Remove")
                            .As(out var remove),
                        new TextButton(GetMessageText(TextId.RUNE_WINDOW_SET_ALL))
                            .Small(190)
                            .Named("SetAll")
                            .As(out var setAll),
                        new TextButton(GetMessageText(TextId.RUNE_WINDOW_SET), ButtonKind.Primary)
                            .Small(180)
                            .Named("Set")
                            .As(out var set),
                    },
                },
            }
                .Sized(880, 1400)
                .At(Anchor.Center),
        }.Fill();
        // The window starts closed. Its component gets the root among its parts and can open it
        // from there.
        root.Active = false;
        // The filling option starts unticked. The check is hidden through Visible and not Active,
        // so the code that ticks it must set the same property.
        mark.Visible = false;
        // Four labels follow one another here, from noRune to replace, and then three text
        // buttons, so keep this order in step with the component's parts.
        var window = root.With(
            new HomeCharacterRuneDetailWindow(
                new(
                    root,
                    title,
                    pool,
                    list,
                    gold,
                    remaining,
                    remainingTab,
                    noRune,
                    noMaster,
                    choose,
                    replace,
                    remove,
                    set,
                    setAll,
                    filling,
                    mark
                )
            )
        );
        // The panel's buttons call the window component directly; the page is not told of a tap
        // from here.
        close.OnCancel(window.CloseSelf);
        remove.OnTap(window.RemoveRune);
        setAll.OnTap(window.PushAllButton);
        set.OnTap(window.PushSetButton);
        filling.OnTap(window.SwitchFillingRune);
        return window;
    }

    /// <summary>A card of the window: a base rune's is short, a master rune's has room for its effect.</summary>
    internal static HomeCharacterRuneDetailContainer Card(bool master)
    {
        // The same flag sets the height of the description below, 120 or 0. Change the two
        // together, or a master rune's effect text loses its room.
        float height = master ? 260 : 150;
        var parameterRows = new Column(0, align: Anchor.Left);
        // Parallel lists: place n in both belongs to parameter row n, and the press handlers below
        // report the same n.
        List<Label> titles = [],
            values = [];
        for (int line = 0; line < ParameterRowsPerCard; line++)
        {
            // The name's place holds the longest of the stats' names, "Cool-down Reduction", clear of its value.
            parameterRows.Add(
                new Row(Theme.SmallGap)
                {
                    new Label(Theme.Small)
                        .OneLine()
                        .Aligned(Anchor.Left)
                        .Catching()
                        .Sized(280, 36)
                        .Named($"ParameterTitle{line}")
                        .As(out var title),
                    new Label(Theme.Small).OneLine().Aligned(Anchor.Left).Sized(310, 36).As(out var value),
                }
            );
            titles.Add(title);
            values.Add(value);
        }
        // Both kinds of card have the same widgets, so the container gets a full set either way;
        // on a base rune's card the description is present but has no height.
        var card = new Button(Skins.Cell)
        {
            new Image(Skins.Ring, Theme.Gold).Fill().Inactive().As(out var effect),
            new Row(Theme.Gap, Theme.SmallGap)
            {
                new Icon(size: 112).As(out var picture),
                new Column(4, align: Anchor.Left)
                {
                    new Label(Theme.Heading with { Size = 32 })
                        .OneLine()
                        .Aligned(Anchor.Left)
                        .Sized(600, 44)
                        .As(out var name),
                    parameterRows,
                    new Label(Theme.Small).Aligned(Anchor.TopLeft).Sized(600, master ? 120 : 0).As(out var description),
                    new Label(Theme.Caption).OneLine().Aligned(Anchor.Left).Sized(600, 0).As(out var guide),
                    new Row(Theme.SmallGap)
                    {
                        new Label(Theme.Numbers).OneLine().Sized(200, 48).As(out var price),
                        new TextButton(GetMessageText(TextId.RUNE_BUY)).Small(160).Named("Buy").As(out var buy),
                    }.As(out var priceGroup),
                },
            },
            NewIcon.Build().Out(out var newIcon),
        }.Sized(760, height);
        // Inside the card's corner: the list clips what hangs over a card's edge.
        ((Widget)newIcon.Owner)
            .At(Anchor.TopRight, -Theme.SmallGap, -Theme.SmallGap)
            .Floating();
        var container = card.With(
            new HomeCharacterRuneDetailContainer(
                new(card, picture, name, titles, values, description, guide, priceGroup, price, buy, effect, newIcon)
            )
        );
        // The card is itself a button with the Buy button inside it, and each has its own handler.
        card.OnTap(container.PushRune);
        // Each pass of a foreach has its own line, so the first title reports 0 and the second 1.
        // The counter of the for loop above is one variable for all passes; captured in the
        // lambdas, it would read 2 for both.
        foreach (var (line, title) in titles.Index())
            title.With(
                new PointerRelay
                {
                    Pressed = _ => container.OnPointerDownTypeImage(line),
                    Released = _ => container.OnPointerUpTypeImage(),
                }
            );
        buy.OnTap(container.BuyRune);
        return container;
    }
}
