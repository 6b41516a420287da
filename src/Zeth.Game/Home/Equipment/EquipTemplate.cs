/*
 * Builds the widget tree of the equip page and connects it to HomeEquipContent. Build makes the
 * slot panels, then calls Header, Tabs and Windows while the tree is put together, and each hands
 * its widgets back through out parameters. Those widgets go to the component in one
 * EquipPageParts, and taps, drags and swipes are wired once the component exists. The component
 * fills the lists by index, so the order in which panels, rows and bars are made here has to match
 * the order it reads them in.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>The widgets of the equip page that its component fills.</summary>
public sealed record EquipPageParts(
    IReadOnlyList<HomeEquipUnit> Units,
    Label Name,
    Label Level,
    Label Remaining,
    Gauge Experience,
    Portrait Face,
    IReadOnlyList<Label> Before,
    IReadOnlyList<Label> After,
    IReadOnlyList<Gauge> Bars,
    IReadOnlyList<Image> RankIcons,
    HomeAnimationItem GaugeWindow,
    HomeAnimationItem StatusWindow,
    Widget SlideBar,
    HomeAnimationItem DragObject
);

/// <summary>
/// Lays out the equip page: the champion, its ratings or its stats, its three slot panels and the page's buttons.
/// </summary>
static class EquipTemplate
{
    const float WindowWidth = 900;
    /// <summary>
    /// Five stat rows of 40 with four gaps of 4 take 216 of this height; a sixth row would need 260
    /// and no longer fit.
    /// </summary>
    const float WindowHeight = 236;
    /// <summary>
    /// The distance between leftBarPositionX and rightBarPositionX, 245 - 95 = 150, equals this
    /// width, so the three have to change together or the bar misses the second caption.
    /// </summary>
    const float TabWidth = 150;

    [Template("UI/Home/Equip/EquipContent")]
    public static HomeEquipContent Build()
    {
        // Names count from 1 but list entries from 0: SetUnits puts the piece whose equip_slot is
        // 1 into entry 0, the panel named Detail1.
        var units = Enumerable
            .Range(1, HomeEquipContent.SET_EQUIP_NUM)
            .Select(slot => HomeEquipUnit.Build($"Detail{slot}", $"Slot{slot}", statusFirst: false, width: 960))
            .ToList();
        var panels = new Column(Theme.SmallGap);
        foreach (var unit in units)
            panels.Add(unit);
        var frame = new PageFrame
        {
            new Column(Theme.SmallGap, Theme.SmallGap, Anchor.Center)
            {
                Header(out var character, out var previous, out var next, out var parts),
                new Label(Theme.Caption, GetMessageText(TextId.EQUIP_SWIPE_HINT))
                    .OneLine()
                    .Colored(Theme.Gold)
                    .Sized(600, 32)
                    .With(new HomeAnimationItem())
                    .Out(out var hint),
                Tabs(out var arrow, out var ratingsTab, out var statsTab, out var slideBar),
                Windows(out var windowArea, out var gaugeWindow, out var statusWindow, out var stats),
                panels,
                new Row(Theme.Gap)
                {
                    new TextButton(GetMessageText(TextId.EQUIP_RECOMMEND), ButtonKind.Quiet)
                        .Small(290)
                        .Named("Recommend")
                        .As(out var recommend),
                    new TextButton(GetMessageText(TextId.EQUIP_ARMORY), ButtonKind.Quiet)
                        .Small(290)
                        .Named("Armory")
                        .As(out var armory),
                    new TextButton(GetMessageText(TextId.EQUIP_SAVE), ButtonKind.Primary)
                        .Small(290)
                        .Named("Save")
                        .As(out var save),
                },
            }
                .Backed(Skins.Panel)
                .At(Anchor.Center),
        };
        // The arguments go by position and several neighbours share a type, so swapping Level and
        // Remaining, or Before and After, would still compile and fill the wrong labels.
        var page = frame.With(
            new HomeEquipContent(
                new(
                    units,
                    parts.Name,
                    parts.Level,
                    parts.Remaining,
                    parts.Experience,
                    parts.Face,
                    stats.Before,
                    stats.After,
                    stats.Bars,
                    stats.Ranks,
                    gaugeWindow,
                    statusWindow,
                    slideBar,
                    hint
                )
            )
            {
                RecommendButton = recommend,
                CompletionButtonControl = save,
            }
        );
        frame.Back.OnCancel(page.BackButton);
        // Swipes go through DragWindowChara, which records in callbackFlg that pending changes
        // kept the champion; the arrows call SwipeCharacter directly, which just returns in that
        // case.
        character.With(new CharacterSwipeArea(page.DragWindowChara));
        // The press stores its position in tapPosition, from which DragWindow measures the drag,
        // so both relays belong on the same area.
        windowArea.With(new PointerRelay { Pressed = page.TapButton });
        windowArea.With(new DragRelay { Dragged = page.DragWindow });
        previous.OnTap(() => page.SwipeCharacter(toPrevious: true));
        next.OnTap(() => page.SwipeCharacter(toPrevious: false));
        // The arrow toggles from the window now shown, while each caption asks for a fixed window
        // and does nothing when that one is already open.
        arrow.OnTap(page.ArrowButton);
        ratingsTab.OnTap(page.OpenGaugeWindow);
        statsTab.OnTap(page.OpenStatusWindow);
        recommend.OnTap(page.ReccomendButton);
        save.OnTap(page.CompletionButton);
        armory.OnTap(page.OpenArmory);
        return page;
    }

    readonly record struct HeaderParts(Label Name, Label Level, Label Remaining, Gauge Experience, Portrait Face);

    /// <summary>The champion between the arrows; the area in the middle takes the swipes.</summary>
    static Row Header(out Widget character, out IconButton previous, out IconButton next, out HeaderParts parts)
    {
        // The arrows stand beside the Character row, not inside it, so the swipe area that Build
        // attaches to that row does not include them.
        var row = new Row(Theme.Gap)
        {
            new IconButton(Symbols.Left, ButtonKind.Quiet, 72).Named("Previous").As(out previous),
            new Row(Theme.Gap)
            {
                new Portrait(size: 150).As(out var face),
                new Column(Theme.SmallGap)
                {
                    new Label(Theme.Title).OneLine().Aligned(Anchor.Left).Sized(440, 52).As(out var name),
                    new Label(Theme.Body).OneLine().Aligned(Anchor.Left).Sized(440, 48).As(out var level),
                    new Gauge(Theme.Experience).Sized(400, 22).As(out var experience),
                    new Label(Theme.Small).OneLine().Aligned(Anchor.Left).Sized(440, 32).As(out var remaining),
                },
            }
                .Named("Character")
                .Catching()
                .As(out character),
            new IconButton(Symbols.Right, ButtonKind.Quiet, 72).Named("Next").As(out next),
        };
        // Remaining comes before Experience in the record, although on screen the gauge stands
        // above the text.
        parts = new(name, level, remaining, experience, face);
        return row;
    }

    /// <summary>
    /// The two captions of the windows, each of which shows its own; a bar under the one shown, and the arrow that
    /// switches them.
    /// </summary>
    static Row Tabs(out IconButton arrow, out Button ratingsTab, out Button statsTab, out Widget slideBar) =>
        new Row(Theme.Gap)
        {
            new Widget
            {
                // The bar starts at 95 - 75 + 15 = 35 and is 120 wide, which puts its centre on
                // leftBarPositionX.
                Caption(TextId.EQUIP_RATINGS_TITLE, "RatingsTab", 0, out ratingsTab),
                Caption(TextId.EQUIP_STATUS_TITLE, "StatsTab", TabWidth, out statsTab),
                new Image(Skins.Pill, Theme.Gold)
                    .Sized(TabWidth - 30, 8)
                    .At(Anchor.BottomLeft, HomeEquipContent.leftBarPositionX - TabWidth / 2 + 15, 0)
                    .As(out slideBar),
            }.Sized(2 * TabWidth, 56),
            new IconButton(Symbols.Right, ButtonKind.Quiet, 56).Named("SwitchWindow").As(out arrow),
        };

    /// <summary>
    /// A caption 40 high at the top of the box of 56 leaves 16 below it, room for the bar of 8.
    /// </summary>
    static Button Caption(string textId, string name, float x, out Button tab) =>
        new Button() { new Label(Theme.Heading with { Size = 32 }, GetMessageText(textId)).OneLine().Fill() }
            .Named(name)
            .Sized(TabWidth, 40)
            .At(Anchor.TopLeft, x, 0)
            .As(out tab);

    /// <summary>
    /// Before and After hold one label per entry of Stats, Bars and Ranks one widget per rating.
    /// </summary>
    readonly record struct StatParts(List<Label> Before, List<Label> After, List<Gauge> Bars, List<Image> Ranks);

    /// <summary>The ratings and the stats share one place; a sideways drag over it switches them.</summary>
    static Widget Windows(
        out Widget area,
        out HomeAnimationItem gaugeWindow,
        out HomeAnimationItem statusWindow,
        out StatParts parts
    )
    {
        parts = new([], [], [], []);
        var stats = new Column(4);
        // CharacterDataSet and SetUnits index Before and After by this same array. A stat added to
        // it gets its row here, but both methods also need a base value at the matching place.
        foreach (var (type, _) in HomeEquipContent.Stats)
        {
            stats.Add(
                new Row(Theme.Gap)
                {
                    new Label(Theme.Body, EquipAbilityDetailWord.StatName(type))
                        .OneLine()
                        .Aligned(Anchor.Left)
                        .Sized(280, 40),
                    new Label(Theme.Numbers).OneLine().Aligned(Anchor.Right).Sized(170, 40).As(out var was),
                    new Label(Theme.Numbers).OneLine().Aligned(Anchor.Left).Sized(170, 40).As(out var change),
                }
            );
            parts.Before.Add(was);
            parts.After.Add(change);
        }
        var gauges = new Column(Theme.Gap);
        // ChangeBarScale writes attack, defense and specialty to entries 0, 1 and 2, so the bars
        // and ranks must come in that order.
        var ratings = RatingRows.AllRatings(RatingRows.Medium, out var bars, out var ranks);
        foreach (var row in ratings)
            gauges.Add(row);
        parts.Bars.AddRange(bars);
        parts.Ranks.AddRange(ranks);
        // Both columns are centred in one area and so overlap; each has its own HomeAnimationItem,
        // which lets SwitchWindow cross-fade them.
        area = new Image(Skins.Inset)
        {
            gauges.At(Anchor.Center).With(new HomeAnimationItem()).Out(out gaugeWindow),
            stats.At(Anchor.Center).With(new HomeAnimationItem()).Out(out statusWindow),
        }
            .Named("Windows")
            .Sized(WindowWidth, WindowHeight)
            .Catching();
        // The page opens on the ratings, in step with scrollFlg, which starts false. The stats
        // stay in the tree at alpha 0, so their touches are turned off as well.
        statusWindow.UpdateAlpha(0);
        statusWindow.canvasGroup.TakesTouches = false;
        return area;
    }
}
