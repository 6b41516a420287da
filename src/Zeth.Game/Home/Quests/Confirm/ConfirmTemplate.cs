/*
 * Builds the confirm page from the inside out and wires it to HomeQuestSingleConfirmContent. Build
 * makes the card, the supporter's panel and the deck area, calling Window once per deck and Holder
 * for each member's and supporter's place. It then hands the captured widgets to the page object
 * and connects the buttons and pointer events to that object's methods, which is why the wiring
 * comes last. Lists are matched by index: the window and the marker at position n both belong to
 * the deck in slot n, counted from 0. Quest texts, pictures and characters are left for the page
 * to fill in.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Confirm;

/// <summary>
/// Lays out the confirm page: the quest's card at the top (name, conditions, boss, stars and drops), the supporter,
/// the carousel of decks, and the departure button.
/// </summary>
static class ConfirmTemplate
{
    const float MemberSize = 150;
    const float DropSize = 110;

    /// <summary>How far the row of a deck's cells stands above the middle of its window.</summary>
    const float CellsRise = 56;

    [Template("UI/Home/QuestSingleConfirm/QuestSingleConfirmContent")]
    public static HomeQuestSingleConfirmContent Build()
    {
        var stars = new List<Widget>();
        // Ten stars at a pitch of 47 make the row 470 wide, which fits the place of 480 by 48 that
        // it shares with the cleared label.
        var starRow = new Widget("starBase").Sized(10 * 47, 48);
        // An empty widget in the middle of the row; the page receives it as centerPosition, next
        // to the stars themselves.
        var center = new Widget("centerPosition").At(Anchor.Center);
        center.SetParent(starRow);
        for (int i = 0; i < 10; i++)
        {
            // Subtracting 4.5, the middle of 0 to 9, centres the row: the first star stands at
            // -4.5 * 47 = -211.5 and the last at +211.5. A different number of stars needs a new
            // middle and a new row width.
            var star = new Icon(Symbols.Star, 40).Tinted(Theme.Gold).At(Anchor.Center, (i - 4.5f) * 47, 0);
            star.SetParent(starRow);
            stars.Add(star);
        }

        // Each item cell sits in a holder of its own and the page gets both arrays, so holders[k]
        // must go on wrapping items[k].
        var items = new HomeCommonItemUnit[3];
        var holders = new Widget[3];
        var drops = new Row(Theme.SmallGap);
        for (int k = 0; k < 3; k++)
        {
            items[k] = HomeCommonItemUnit.Build(DropSize);
            holders[k] = new Widget($"itemUnit{k + 1}") { items[k].Owner }.Sized(DropSize);
            drops.Add(holders[k]);
        }

        // The card is 640 tall, and the supporter and the decks below are placed by fixed offsets
        // that count on it. Inside, the stars share one place with the cleared label, and the
        // drops share one with the text for no drops, so each pair overlaps while both of its
        // widgets are active.
        var card = new Panel(Skins.Window)
        {
            new Image().Named("bg").Fill(6).Set(image => image.Rounding = 30).As(out var background),
            new Panel(Skins.Glass).Fill(6),
            new Portrait(size: 200).At(Anchor.TopRight, -24, -24).As(out var boss),
            new Column(Theme.SmallGap)
            {
                new Row { new Label(Theme.Caption with { Size = 30, Color = Theme.Gold }).As(out var number) }.As(
                    out var titleLine
                ),
                new Label(Theme.Title).As(out var name),
                new Row(Theme.SmallGap)
                {
                    new Icon(HomeArt.Stamina, 44),
                    new Label(Theme.Numbers).As(out var stamina),
                    new Image().Sized(60).As(out var line1),
                    new Image().Sized(60).As(out var line2),
                    new Image().Sized(60).Named("aiLaneImage").As(out var lane),
                },
                new Row(Theme.SmallGap)
                {
                    new Icon(Symbols.Check, 36).Tinted(Theme.Good),
                    new Label(Theme.Caption).Aligned(Anchor.Left).Wide(640).As(out var win),
                },
                new Row(Theme.SmallGap)
                {
                    new Icon(Symbols.Close, 36).Tinted(Theme.Bad),
                    new Label(Theme.Caption).Aligned(Anchor.Left).Wide(640).As(out var lose),
                },
                new Widget
                {
                    starRow,
                    new Label(Theme.Heading with { Color = Theme.Good }, GetMessageText(TextId.QUEST_CLEARED))
                        .Named("clearObject")
                        .As(out var cleared),
                }.Sized(480, 48),
                new Widget
                {
                    drops,
                    new Label(Theme.Caption, GetMessageText(TextId.QUEST_NO_DROPS))
                        .Named("notItemText")
                        .As(out var noDrops),
                }.Sized(3 * DropSize + 16, DropSize),
                new Label(Theme.Caption with { Color = Theme.Gold }).Named("cautionText").As(out var caution),
            }.At(Anchor.TopLeft, Theme.Padding, -Theme.Padding),
        }
            .Named("QuestCard")
            .FillWidth()
            .Tall(640)
            .At(Anchor.Top);
        drops.At(Anchor.Left);
        // The badge is a child of the boss portrait and moves with it, standing 8 out past its
        // upper left corner.
        var badge = NewIcon.Build();
        badge.Owner.SetParent(boss);
        ((Widget)badge.Owner).At(Anchor.TopLeft, -8, 8);

        var friendFace = HomeCharacterListUnit.Build(140);
        var friendGear = new[]
        {
            HomeCommonEquipUnit.Build(72),
            HomeCommonEquipUnit.Build(72),
            HomeCommonEquipUnit.Build(72),
        };
        // Starts 660 below the top, 20 under the card, and ends at 660 + 190 = 850, which leaves
        // 10 before the decks at 860. A change in one height has to be passed on to the offsets
        // below it.
        var supporter = new Panel(Skins.Cell)
        {
            new Row(Theme.Gap)
            {
                new Icon(Symbols.Heart, 48).Tinted(Theme.Ally).Named("friendMark").As(out var friendMark),
                friendFace.Owner,
                new Column(Theme.SmallGap, align: Anchor.Left)
                {
                    new Label(Theme.Body).Literal().As(out var friendName),
                    new Row(Theme.SmallGap)
                    {
                        new Label(Theme.Caption, GetMessageText(TextId.COMMON_LV_SHORT)),
                        new Label(Theme.Numbers).As(out var friendLevel),
                    },
                    new Row(Theme.SmallGap) { friendGear[0].Owner, friendGear[1].Owner, friendGear[2].Owner },
                },
            }.At(Anchor.Left, Theme.Gap, 0),
        }
            .Named("questFriendSelectUnit")
            .FillWidth()
            .Tall(190)
            .At(Anchor.Top, 0, -660);

        var windows = new List<HomeQuestTeamPosition>();
        // Clipping hides the windows of the neighbouring decks, which the carousel parks beside
        // the shown one. Catching lets the area receive the presses and drags that are relayed to
        // the page further down.
        var deckArea = new Widget("Decks").FillWidth().Tall(470).At(Anchor.Top, 0, -860).Clipping().Catching();
        // The windows are added in slot order because the page finds a deck's window by its index.
        for (int deck = 0; deck < HomeQuestSingleConfirmContent.DECK_NUM; deck++)
            windows.Add(Window(deck, deckArea));
        // The cursors, the deck's name and the markers belong to the deck area and not to a
        // window, so they stay put while the windows slide. They are attached after the windows,
        // which places them later among the area's children.
        var previous = new IconButton(Symbols.Left, ButtonKind.Quiet, 72)
            .Named("PreviousDeck")
            .At(Anchor.TopLeft, 0, -8);
        var next = new IconButton(Symbols.Right, ButtonKind.Quiet, 72).Named("NextDeck").At(Anchor.TopRight, 0, -8);
        var deckName = new Label(Theme.Heading).Named("deckName").At(Anchor.Top, 0, -24);
        deckName.SetParent(deckArea);
        previous.SetParent(deckArea);
        next.SetParent(deckArea);
        var markers = new Widget[HomeQuestSingleConfirmContent.DECK_NUM];
        var markerRow = new Row(Theme.SmallGap);
        for (int deck = 0; deck < markers.Length; deck++)
        {
            var dot = new Widget
            {
                new Image(Skins.Disc, Theme.Steel).Sized(20),
                new Image(Skins.Disc, Theme.Gold).Sized(20).As(out var on),
            }.Sized(20);
            // Only the gold disc is handed over. The page switches it on and off, and the steel
            // disc beside it in the same dot remains as the mark of a deck that is not shown.
            markers[deck] = on;
            markerRow.Add(dot);
        }
        // Under the deck's name, clear of the members' cells that the carousel moves.
        markerRow.At(Anchor.Top, 0, -84).SetParent(deckArea);

        var depart = new TextButton(GetMessageText(TextId.QUEST_DEPART), ButtonKind.Primary).Named("Depart").Wide(460);
        var frame = new PageFrame { card, supporter, deckArea, depart.At(Anchor.Bottom, 0, 0) };
        // The two line images are passed twice, once as memberLimitImage and withFriendImage and
        // once together in lineIcons. Both names reach the same widgets, so whatever is set
        // through one shows through the other.
        var page = frame.With(
            new HomeQuestSingleConfirmContent
            {
                questNameText = name,
                questNameTitle = titleLine,
                questNameTitleText = number,
                useStaminaNumText = stamina,
                deckName = deckName,
                friendNameText = friendName,
                friendLevelText = friendLevel,
                cautionText = caution,
                bossImage = boss.Picture,
                bg = background,
                aiLaneImage = lane,
                memberLimitImage = line1,
                withFriendImage = line2,
                lineIcons = [line1, line2],
                itemUnits = holders,
                items = items,
                notItemText = noDrops,
                departureBtn = depart.With(new HomeAnimationItem()),
                newImage = badge,
                winText = win.With(new ConditionsText(win)),
                loseText = lose.With(new ConditionsText(lose)),
                starList = stars,
                clearObject = cleared,
                starBase = starRow,
                centerPosition = center,
                friendDeckCharacter = friendFace,
                friendEquipment = friendGear,
                friendMark = friendMark,
                questFriendSelectUnit = supporter,
                friendTeamSetUnit = (Widget)friendFace.Owner,
                unitWindowList = windows,
                deckSlotImageList = markers,
            }
        );
        frame.Back.OnCancel(page.BackButton);
        depart.OnTap(page.StartButton);
        previous.OnTap(page.LeftCursorButton);
        next.OnTap(page.RightCursorButton);
        // A press stores where the swipe began and a release ends it. The drag relay below
        // compares the pointer with that stored place, so it has no effect without the press.
        deckArea.With(
            new PointerRelay
            {
                Pressed = pointer => page.TapCharaButton(pointer.Position),
                Released = _ => page.UpButton(),
            }
        );
        deckArea.With(new DragRelay { Dragged = pointer => page.DragWindowChara(pointer.Position) });
        // The members' cells open the character list themselves; the leader's is opened here.
        foreach (var window in windows)
            window.leaderObject.button.Opens(ContentType.characterList, window.leaderObject.TapCharacter);
        return page;
    }

    /// <summary>
    /// Builds one deck's window: the leader, three members, a divider and the supporter in a row,
    /// with the caption above them. The deck number counts from 0 in the names of the places but
    /// from 1 in the window's own name.
    /// </summary>
    static HomeQuestTeamPosition Window(int deck, Widget parent)
    {
        var leader = HomeTeamLeaderSetUnit.Build();
        var team2 = HomeCharacterListUnit.Build(MemberSize);
        var team3 = HomeCharacterListUnit.Build(MemberSize);
        var team4 = HomeCharacterListUnit.Build(MemberSize);
        var friend = HomeCharacterListUnit.Build(MemberSize);
        // The leader's cell has a size of its own, unlike the squares of MemberSize, so its holder
        // copies that size and the row leaves room for all of it.
        var leaderHolder = new Widget($"Leader{deck}") { leader.Owner }.Sized(
            ((Widget)leader.Owner).Size.X,
            ((Widget)leader.Owner).Size.Y
        );
        // The caption stands at 56 + 150 / 2 + 30 = 161 above the middle: the rise of the row,
        // half a member's cell and 30 of clearance. It follows when CellsRise or MemberSize
        // changes.
        var window = new Widget($"Deck{deck + 1}")
        {
            new Row(Theme.Gap, align: Anchor.Bottom)
            {
                leaderHolder,
                Holder($"Member{deck}_2", team2).As(out var holder2),
                Holder($"Member{deck}_3", team3).As(out var holder3),
                Holder($"Member{deck}_4", team4).As(out var holder4),
                new Divider().Tall(MemberSize),
                Holder($"Supporter{deck}", friend).As(out var friendHolder),
            }.At(Anchor.Center, 0, CellsRise),
            // Over the cells: below them the departure button covers the foot of the deck's window.
            new Label(Theme.Caption with { Size = 28, Color = Theme.Gold })
                .At(Anchor.Center, 0, CellsRise + MemberSize / 2 + 30)
                .Named("questCharaText")
                .As(out var text),
        }.Sized(1040, 400);
        window.SetParent(parent);
        // The holders and the cells inside them are passed separately: the holders carry the
        // locks, while the cells show the characters.
        return window.With(
            new HomeQuestTeamPosition
            {
                leader = leaderHolder,
                team2 = holder2,
                team3 = holder3,
                team4 = holder4,
                friend = friendHolder,
                questCharaText = text,
                leaderObject = leader,
                team2Object = team2,
                team3Object = team3,
                team4Object = team4,
                friendObject = friend,
            }
        );
    }

    /// <summary>The place of a member or the supporter, with the lock that covers it beyond the quest's limit.</summary>
    static Widget Holder(string name, HomeCharacterListUnit cell)
    {
        // The lock keeps to the top, clear of the mark that a chosen character shows in the middle.
        var locked = new Panel(Skins.Glass)
        {
            new Icon(Symbols.Lock, MemberSize * 0.32f).Tinted(Theme.Muted).At(Anchor.Top, 0, -12),
        }
            .Fill()
            .Named("Locked");
        // Places start unlocked. The lock is listed after the cell below so that it lies over it,
        // and it is found by the name "Locked", since the holder is all that is returned.
        locked.Active = false;
        return new Widget(name) { cell.Owner, locked }.Sized(MemberSize);
    }
}
