/*
 * Builds the world-map page as one tree and connects its controls to a
 * HomeQuestWorldMapSelectContent. The widgets come first, then the page component that receives
 * them, then the handlers, since those are methods of the page. The quest list and the chapter
 * list are built along with the map but start out of sight, and the page gets animation items for
 * showing them. Touches on the bare map go through relays on a full-size area that lies behind
 * everything else.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Select;

/// <summary>
/// Lays out the world-map page: clear over the map, with the star row at the top, the map parts and the ways to the
/// daily quests and stamina on the right, and the quest list, which slides in from the left and hides the map's ways
/// while it is open.
/// </summary>
static class WorldMapSelectTemplate
{
    const float SideButton = 150;

    [Template("UI/Home/QuestWorldMap/QuestWorldMapSelectContent")]
    public static HomeQuestWorldMapSelectContent Build()
    {
        // Made first but parented only after the frame exists, so that it can be moved behind the
        // frame's other children.
        var mapArea = new Widget("MapArea").Fill().Catching();
        var stars = new List<Widget>();
        var starRow = new Widget("starBase").Sized(HomeQuestWorldMapSelectContent.MAX_STAR_NUM * 32 + 40, 64);
        var center = new Widget("centerPosition").At(Anchor.Center);
        center.SetParent(starRow);
        for (int i = 0; i < HomeQuestWorldMapSelectContent.MAX_STAR_NUM; i++)
        {
            // Stars stand 32 apart around the middle. The 4.5 is the midpoint of the indices 0 to
            // 9, so star 0 sits at -144 and star 9 at 144; it has to change along with the number
            // of stars.
            var star = new Icon(Symbols.Star, 30).Tinted(Theme.Gold).At(Anchor.Center, (i - 4.5f) * 32, 0);
            star.SetParent(starRow);
            stars.Add(star);
        }

        // The content is 1020 wide, which leaves room for cells of CellWidth 1000. The inset of
        // 230 keeps the list clear of the chapter title, which is 200 tall. Clipping hides rows
        // that scroll past the edge.
        var scroll = new ScrollView(new Widget("ScrollRectQuest").Sized(1020, 400).Pivoted(Anchor.Top).At(Anchor.Top))
            .Clipping()
            .Fill(0, 230, 0, 0);
        var chapterTitle = QuestCellTemplates.BuildChapter();
        // The glass back is separate from the content and gets its own animation item, so it can
        // fade on its own. It catches touches, which keeps a tap beside a cell from reaching the
        // map.
        var list = new Widget("QuestList")
        {
            new Panel(Skins.Glass).Named("questListBack").Fill().Catching().As(out var listBack),
            new Widget("QuestListContent")
            {
                chapterTitle.Owner,
                scroll,
                // Worded, so that it is not taken for the page's own back arrow above it, which leaves the map.
                new TextButton(GetMessageText(TextId.QUEST_LIST_CLOSE), ButtonKind.Quiet)
                    .Small(260)
                    .Named("QuestListBack")
                    .At(Anchor.BottomLeft, Theme.Gap, Theme.Gap)
                    .As(out var closeList),
            }.Fill(),
        }.Fill();
        ((Widget)chapterTitle.Owner).At(Anchor.Top, 0, 0);

        var closeParts = new TextButton(
            MasterDataAccessor.GetMessageText(MasterData.Messages.TextId.COMMON_CLOSE),
            ButtonKind.Quiet
        );
        // Starts with only its close button; the buttons for the map parts are added below, once
        // there is a page for them to call.
        var chapterPanel = new DialogFrame(GetMessageText(TextId.QUEST_MAP), closeParts)
            .Named("ChapterList")
            .At(Anchor.Center);
        // The catching glass behind the panel keeps taps off the map and its controls while the
        // chapters are open.
        var chapterLayer = new Widget("chapterListBack")
        {
            new Panel(Skins.Glass).Fill().Catching(),
            chapterPanel,
        }.Fill();

        // Order matters: the list comes after the map controls and the chapter layer after the
        // list, so each covers what stands before it.
        var frame = new PageFrame(showsBackdrop: true)
        {
            new Panel(Skins.Glass) { starRow }
                .Named("Stars")
                .Sized(400, 72)
                .At(Anchor.Top, 0, 0),
            new Column(Theme.Gap)
            {
                new MenuButton("daily", GetMessageText(TextId.QUEST_DAILY), SideButton)
                    .Named("Daily")
                    .As(out var daily),
                new MenuButton("stamina", GetMessageText(TextId.QUEST_STAMINA), SideButton)
                    .Named("Stamina")
                    .As(out var stamina),
                new MenuButton("map", GetMessageText(TextId.QUEST_MAP), SideButton)
                    .Named("Chapters")
                    .As(out var chapters),
            }
                .Named("MapControls")
                .At(Anchor.TopRight, 0, -90)
                .As(out var mapControls),
            list,
            chapterLayer,
        };
        mapArea.SetParent(frame);
        // Without this the map area, added last, would lie over the buttons and take their
        // touches.
        mapArea.MoveToBack();
        // Parented after all the rest, so that while active it covers the whole page and catches
        // every touch. It starts inactive, and the page holds it as tapWaitObject.
        var blocker = new Widget("tapWaitObject").Fill().Catching();
        blocker.SetParent(frame);
        blocker.Active = false;

        // The list is passed twice, as the widget itself and as the animation item attached to it.
        var page = frame.With(
            new HomeQuestWorldMapSelectContent
            {
                questListBaseObject = list.With(new HomeAnimationItem()),
                questListBack = listBack.With(new HomeAnimationItem()),
                chapterListBack = chapterLayer.With(new HomeAnimationItem()),
                mapControls = mapControls.With(new HomeAnimationItem()),
                ChapterTitle = chapterTitle,
                QuestList = list,
                ScrollRectQuest = scroll.Content,
                questScroll = scroll,
                tapWaitObject = blocker,
                starList = stars,
                starBase = starRow,
                centerPosition = center,
            }
        );
        // The starting state is a closed list: inactive, deaf to touches and with a clear back, so
        // nothing shows before the page opens it. The chapter layer is hidden likewise.
        list.Active = false;
        list.TakesTouches = false;
        listBack.Alpha = 0;
        chapterLayer.Hidden();
        frame.Back.OnTap(page.BackButton);
        closeList.OnCancel(page.BackQuestArraw);
        daily.Opens(ContentType.QuestDaily, page.OpenQuestDaily);
        stamina.OnTap(page.OpenPhysicalRecovery);
        chapters.OnTap(page.OpenChapterList);
        // One button for each row of the part table, so a new part needs no change here. The loop
        // variable is fresh on every pass, so each button keeps its own part.
        foreach (var part in MasterDataAccessor.GetPartMasterTable().GetAll())
            chapterPanel.Add(
                new TextButton(part.name)
                    .Named($"Part{part.id}")
                    .Wide(640)
                    .OnTap(() => page.ChapterChange(part.prefab, part.name))
            );
        closeParts.OnCancel(page.BackChapter);

        // Press, release and drag reach the page as bare positions. Since the relays sit on the
        // map area, touches that a control in front catches do not arrive here as map gestures.
        mapArea.With(
            new PointerRelay
            {
                Pressed = pointer => page.TapScreen(pointer.Position),
                Released = pointer => page.TapUpScreen(pointer.Position),
            }
        );
        mapArea.With(new DragRelay { Dragged = pointer => page.SwipeScreen(pointer.Position) });
        return page;
    }
}
