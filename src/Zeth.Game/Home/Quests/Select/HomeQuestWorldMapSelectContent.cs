/*
 * Runs the page above the world map and decides which of its layers is open. Open blocks touches
 * until DailyCheck has run, and Show usually leads through Init to ShowQuestList, which fills the
 * pooled cells and slides them in; BackQuestArraw slides them out again. The TakesTouches flags of
 * questListBaseObject and chapterListBack double as the record of which list is open, and the back
 * key goes by them. While a list closes or the map changes, isEvent holds the back key off, and a
 * routine clears it later.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Quests.Daily;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.Quests.ChapterMasterTable;

namespace Zeth.Game.Home.Quests.Select;

/// <summary>
/// The layer over the world map: the stars of the current reward group, the quest list of the chosen chapter, the
/// panel of map parts, and the ways to the daily quests and to stamina.
/// </summary>
public sealed partial class HomeQuestWorldMapSelectContent : HomeContent
{
    public const int TICKET_ID = 51;
    public const int MAX_STAR_NUM = 10;
    const float STAR_INTERVAL = 32;
    const int PoolSize = 10;
    const float ListFadeSeconds = 0.2f;
    const float OffScreenX = QuestCellSlide.OffScreenX;
    const float InPlaceX = QuestCellSlide.InPlaceX;

    public required HomeAnimationItem questListBaseObject { get; init; }
    public required HomeAnimationItem questListBack { get; init; }
    public required HomeAnimationItem chapterListBack { get; init; }

    /// <summary>The map's own ways (daily quests, stamina, map parts), which the open quest list hides.</summary>
    public required HomeAnimationItem mapControls { get; init; }
    public required QuestSelectChapterUnit ChapterTitle { get; init; }
    public required Widget QuestList { get; init; }
    public required Widget ScrollRectQuest { get; init; }
    public required ScrollView questScroll { get; init; }
    public required Widget tapWaitObject { get; init; }
    public required List<Widget> starList { get; init; }
    public required Widget starBase { get; init; }
    public required Widget centerPosition { get; init; }

    public float goObjectPadding { get; init; } = 300;
    public List<QuestSelectQuestUnit> goList { get; } = [];
    public int currentChapterID { get; private set; }
    public SceneObject? mapCamera { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The pool is filled once and its cells are reused for each chapter, so ShowQuestList and
        // BackQuestArraw never create or destroy one.
        if (goList.Count == 0)
            for (int i = 0; i < PoolSize; i++)
            {
                var cell = ResourcesUtil
                    .Load<Template>(QuestSelectQuestUnit.TemplatePath)!
                    .Instantiate<QuestSelectQuestUnit>(ScrollRectQuest);
                var widget = (Widget)cell.Owner;
                widget.LocalScale = Vector3.One;
                // Anchored at the top left, so that rows are placed by negative y; the cells wait
                // off screen until a list opens.
                widget.Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, OffScreenX, 0);
                goList.Add(cell);
            }
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_QUEST, 0.5f);
    }

    protected override void OnStart()
    {
        WorldMapManager.Create();
        // Can be read only after Create; while it is null, the drag code leaves the camera alone.
        mapCamera = WorldMapManager.Instance?.mapCamera;
        Manager.header.SetStamina();
        LayOutStars();
    }

    public override void Open(PageParameters? param)
    {
        base.Open(param);
        // Touches stay off until DailyCheck ends, so nothing can be pressed before a possible jump
        // to the daily page. The back key is held off by the same flag.
        canvasGroup.TakesTouches = false;
        StartRoutine(DailyCheck());
    }

    IEnumerator<Wait> DailyCheck()
    {
        yield return Wait.Seconds(fadeTime * 0.5f);
        if (IsDailyKind(ChapterOfChosenQuest()))
        {
            // Cleared before leaving, since the old id would send the next Open to the daily page
            // again.
            VesselManager.challengeGameModeData.questid = 0;
            OpenQuestDaily();
        }
        canvasGroup.TakesTouches = true;
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        // The page returned from decides what is shown: after a user's information it stays as it
        // was, after the daily quests the bare map appears, and otherwise the list of the chosen
        // chapter opens.
        switch (Manager.GetLastTimeContentType())
        {
            case ContentType.OtherUserInfomation:
                break;
            case ContentType.QuestDaily:
                questListBack.canvasGroup.Alpha = 0;
                questListBaseObject.canvasGroup.TakesTouches = false;
                // Zero seconds sets the alpha at once instead of fading.
                ShowMapControls(true, 0);
                break;
            default:
                Init(1);
                break;
        }
    }

    /// <summary>Shows the list of the chapter chosen last; any other value only hides the page.</summary>
    public void Init(int visible)
    {
        // A chosen daily or event quest leaves the page untouched here, because DailyCheck is
        // about to open the daily page.
        if (IsDailyKind(ChapterOfChosenQuest()))
            return;
        if (visible != 1)
        {
            Owner.LocalScale = Vector3.Zero;
            return;
        }
        Owner.LocalScale = Vector3.One;
        ShowQuestList(ChapterToShow());
    }

    /// <summary>The chapter that the device remembers, or, when it names none of this map's, the current one.</summary>
    static int ChapterToShow()
    {
        var map = WorldMapManager.Instance;
        // Zero stands for no selection on this map. The current chapter follows, and the saved
        // chapter is used only when there is no map at all.
        int chosen = map?.SelectedChapter() ?? 0;
        return chosen != 0
            ? chosen
            : map?.currentChapterId ?? ClientSaveDataManager.lastPlayedQuestData.lastSelectChapterId;
    }

    public void ShowQuestList(int chapterId)
    {
        questScroll.StopMovement();
        questScroll.ScrollToStart();
        MasterDataAccessor.GetChapterMasterTable().Get(chapterId, out var chapter);
        var released = VesselManager.userQuestStatusData.GetReleaseQuestList(chapterId);
        currentChapterID = chapterId;
        questListBaseObject.Owner.Active = true;
        // From here on the list counts as open for BackQuestArraw and for the back key.
        questListBaseObject.canvasGroup.TakesTouches = true;
        // Cells left from a longer chapter would stay visible otherwise; the loop below scales up
        // those it fills.
        foreach (var cell in goList)
            cell.Owner.LocalScale = Vector3.Zero;

        // Drops a sound still waiting from an earlier call, so that reopening within 0.4 seconds
        // plays it once.
        CancelCalls(InQuestSE);
        FadeGroup(questListBack, 1, ListFadeSeconds);
        ShowMapControls(false, ListFadeSeconds);
        // A fade-in begun by closing a list may still be running and would work against the
        // fade-out.
        Tween.KillAll(Manager.footer.canvasGroup);
        Manager.footer.FadeOut();

        int cleared = 0;
        // Goes from the last released quest to the first, with i choosing the cell and quest and j
        // the row. With three quests and a padding of 300, quest 2 stands at y = -50, quest 1 at
        // -350 and quest 0 at -650, starting after 0.4, 0.5 and 0.6 seconds.
        for (int i = released.Count - 1, j = 0; i >= 0 && i < goList.Count; i--, j++)
        {
            var cell = goList[i];
            var widget = (Widget)cell.Owner;
            float y = -j * goObjectPadding - 50;
            widget.LocalScale = Vector3.One;
            widget.AnchoredPosition = new(OffScreenX, y);
            cell.SetQuestInfo(Quest(released[i]), 0);
            // Locked while the cell moves, and unlocked when its slide completes.
            cell.button.Interactable = false;
            QuestCellSlide.To(widget, InPlaceX, 0.4f + 0.1f * j).OnComplete(() => cell.button.Interactable = true);
        }
        foreach (int questId in released)
            if (QuestSelectQuestUnit.StatusOf(questId) == AppServer.Store.Quests.VesselUserQuestStatusData.STATUS_CLEAR)
                cleared++;

        CallAfter(0.4f, InQuestSE);
        // Three quests give a height of 3 * 300 + 100 = 1000.
        ScrollRectQuest.Sized(1020, released.Count * goObjectPadding + 100);
        // Cleared quests are counted among the released ones but compared with the chapter's full
        // number, so a chapter with quests still unreleased does not show as clear.
        ChapterTitle.SetChapterInfo(
            chapter,
            isNew: cleared == 0,
            isClear: cleared == MasterDataAccessor.GetQuestsMasterTable().GetQuestCntOfChapter(chapterId),
            "",
            ""
        );
        QuestList.Active = true;
    }

    /// <summary>Slides the list away, the newest quest first; the backdrop fades over the sum of the delays.</summary>
    public void BackQuestArraw()
    {
        // Ignores the call when the list is already closed.
        if (!questListBaseObject.canvasGroup.TakesTouches)
            return;
        tapWaitObject.Active = true;
        isEvent = true;
        var released = VesselManager.userQuestStatusData.GetReleaseQuestList(currentChapterID);
        float total = 0;
        for (int i = released.Count - 1, j = 0; i >= 0 && i < goList.Count; i--, j++)
        {
            var cell = goList[i];
            var widget = (Widget)cell.Owner;
            // Filled again from the current release list, so that the same cells and rows leave as
            // ShowQuestList would place now.
            cell.SetQuestInfo(Quest(released[i]), 0);
            widget.LocalScale = Vector3.One;
            float y = -j * goObjectPadding - 50;
            widget.AnchoredPosition = new(InPlaceX, y);
            // Stops a slide-in that has not finished before the cell is sent back.
            Tween.KillAll(widget);
            cell.button.Interactable = false;
            float delay = 0.05f * j;
            // Sums the delays rather than taking the longest: three cells give 0 + 0.05 + 0.1 =
            // 0.15, ten give 2.25. A single cell gives 0, and the backdrop then vanishes at once.
            total += delay;
            QuestCellSlide.To(widget, OffScreenX, delay).OnComplete(() => cell.button.Interactable = true);
        }
        FadeGroup(questListBack, 0, total);
        ShowMapControls(true, total);
        // With three cells the wait is negative and becomes one frame; with ten it is 2.05
        // seconds.
        StartRoutine(QuestFadeWait(total - 0.2f));
    }

    /// <summary>
    /// The map's own ways come and go with the quest list's backdrop, so that they do not peek out beside its cells;
    /// the list above them takes the touches until it has closed.
    /// </summary>
    void ShowMapControls(bool shown, float seconds)
    {
        FadeGroup(mapControls, shown ? 1 : 0, seconds);
        mapControls.canvasGroup.TakesTouches = shown;
    }

    /// <summary>
    /// The common end of closing either list: it releases the back key, brings the footer back and
    /// marks the quest list as closed. It yields at least one frame, so the flags are not cleared
    /// in the same step that set them.
    /// </summary>
    IEnumerator<Wait> QuestFadeWait(float waitTime)
    {
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        else
            yield return Wait.Frame;
        isEvent = false;
        Manager.footer.FadeIn();
        questListBaseObject.canvasGroup.TakesTouches = false;
        tapWaitObject.Active = false;
    }

    public void OpenChapterList()
    {
        Manager.footer.FadeOut();
        FadeGroup(chapterListBack, 1, ListFadeSeconds);
        // Marks the chapter list as open; BackChapter does nothing without it.
        chapterListBack.canvasGroup.TakesTouches = true;
    }

    public void BackChapter()
    {
        if (!chapterListBack.canvasGroup.TakesTouches)
            return;
        tapWaitObject.Active = true;
        isEvent = true;
        FadeGroup(chapterListBack, 0, ListFadeSeconds);
        // Cleared at once, unlike the quest list's flag, which waits for QuestFadeWait.
        chapterListBack.canvasGroup.TakesTouches = false;
        StartRoutine(QuestFadeWait(ListFadeSeconds));
    }

    /// <summary>Shows another part of the map behind the loading window, with a banner of its title.</summary>
    public void ChapterChange(string mapName, string mapTitle)
    {
        tapWaitObject.Active = true;
        isEvent = true;
        Manager.loadingWindow.FadeIn(Manager.loadingWindow.fadeTime, 0, 0, 1);
        StartRoutine(ChangingMap(mapName, mapTitle, 1));
    }

    IEnumerator<Wait> ChangingMap(string mapName, string mapTitle, float waitTime)
    {
        // Gives the loading window time to cover the map before it is replaced.
        yield return Wait.Seconds(waitTime);
        if (WorldMapManager.Instance is { } map)
            WorldMapManager.Init(map.Owner, mapName);
        // Closes the chapter list while the window still covers the page; if that list is not
        // open, this does nothing.
        BackChapter();
        var banner = ChapterChangeAnimation.Build(mapTitle);
        banner.Owner.SetParent(Manager.uiContentsTransform);
        Manager.loadingWindow.FadeOut(Manager.loadingWindow.fadeTime, 0, 1, 0);
        yield return Wait.Seconds(waitTime);
        // Needed as well as QuestFadeWait, which does not run when BackChapter returned early; the
        // flags set by ChapterChange would then stay on.
        tapWaitObject.Active = false;
        isEvent = false;
    }

    public void OpenQuestDaily()
    {
        // Pushed before it is fetched, so that Init reaches the page just opened; content of
        // another type is skipped.
        Manager.PushContent(ContentType.QuestDaily);
        (Manager.GetContent(ContentType.QuestDaily) as QuestDailyContent)?.Init();
    }

    public void OpenPhysicalRecovery() => Manager.header.OpenPhysicalRecovery();

    public void BackButton() => Manager.BackContent(ContentType.top, waitTime: 0.6f);

    void InQuestSE()
    {
        // The call comes 0.4 seconds late, and the page may have been deactivated by then.
        if (Owner.IsActive)
            SoundManagerEx.Instance.Play(SoundId.SE_QUEST_MENUPOPUP);
    }

    protected override void OnFrame()
    {
        if (BackKeyPressed())
        {
            // A back key that the tap guard refuses also skips the glide of this frame.
            if (!UIButtonAction.CanTap)
                return;
            // With both lists closed the key leads to the top page. Otherwise the chapter list
            // closes first, even when the quest list is open too, so one press closes one layer.
            if (!chapterListBack.canvasGroup.TakesTouches && !questListBaseObject.canvasGroup.TakesTouches)
                Manager.footer.OpenTop(false);
            else if (chapterListBack.canvasGroup.TakesTouches)
                BackChapter();
            else
                BackQuestArraw();
        }
        Glide();
    }

    /// <summary>
    /// Refused during the tutorial, a dialog, a connection, the check after Open and a running
    /// transition. A missing dialog or network manager does not block the key.
    /// </summary>
    bool BackKeyPressed() =>
        Input.BackPressed
        && VesselManager.userData.IsTutorialEnd
        && DialogManager.Instance is not { HasDialog: true }
        && NetworkJobManager.Instance is not { IsConnecting: true }
        && canvasGroup.TakesTouches
        && !isEvent;

    static questsTable Quest(int questId)
    {
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(questId, ref quest);
        return quest;
    }

    /// <summary>
    /// Goes from the chosen quest's id to its row and from there to its chapter, whose type tells
    /// DailyCheck and Init where to go.
    /// </summary>
    static chapter_masterTable ChapterOfChosenQuest()
    {
        var quest = Quest(VesselManager.challengeGameModeData.questid);
        MasterDataAccessor.GetChapterMasterTable().Get(quest.chapter_id, out var chapter);
        return chapter;
    }

    static bool IsDailyKind(chapter_masterTable chapter) =>
        (QuestType)chapter.quest_type is QuestType.QuestTypeEvent or QuestType.QuestTypeDayOfWeek;

    static void FadeGroup(HomeAnimationItem group, float to, float seconds)
    {
        // An older fade would keep writing the alpha against the new one, for instance when a list
        // is reopened while it closes.
        Tween.KillAll(group.canvasGroup);
        if (seconds <= 0)
            group.canvasGroup.Alpha = to;
        else
            Tween.To(() => group.canvasGroup.Alpha, to, seconds, group.UpdateAlpha).For(group.canvasGroup);
    }
}
