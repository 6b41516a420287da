/*
 * Builds the chapter list from the special quest schedule and swaps it with a quest list inside
 * one scroll view. Init evaluates the schedule rows against the server time and makes a cell for
 * each that qualifies. A cell reports taps through OnQuestDailyEventHandler, which either opens
 * the quest list or sends an unlock request whose success runs Init again. isQuestListDraw tells
 * which list is up, and so whether BackButton slides the quests out or leaves the page. The
 * chapter and free flag kept from the last tap let Show and BackButton work on the same list
 * later.
 */
using Zeth.Game.AppServer.Jobs.Quests;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.MasterData.Quests.ChapterMasterTable;

namespace Zeth.Game.Home.Quests.Daily;

/// <summary>
/// The chapters of the daily schedule, those open now first, each a cell with its countdown; an open one slides in
/// its quests, and a closed one with a price may be opened for a while.
/// </summary>
public sealed partial class QuestDailyContent : HomeContent
{
    const string UnitPath = "UI/Home/QuestDaily/QuestDailyUnit";
    const int PoolSize = 10;
    const float OffScreenX = QuestCellSlide.OffScreenX;
    const float InPlaceX = QuestCellSlide.InPlaceX;
    const float SlideSeconds = 0.2f;

    public required Widget ScrollRectQuest { get; init; }
    public required Widget ScrollRectQuestList { get; init; }
    public required ScrollView scrollObj { get; init; }
    public required Widget tapWait { get; init; }

    /// <summary>
    /// Quest cells kept between openings and reused by index. The list only grows, so it may hold
    /// more cells than the chapter on show needs.
    /// </summary>
    public List<QuestSelectQuestUnit> goList { get; } = [];
    public int currentChapterID { get; private set; }
    public bool currentjewelFlg { get; private set; }
    /// <summary>
    /// Vertical distance from one quest cell to the next. The height of the list is worked out from
    /// it too.
    /// </summary>
    public float goObjectPadding { get; init; } = 300;
    public bool isQuestListDraw { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        backButtonAction = BackButton;
    }

    /// <summary>
    /// Starts by destroying the old cells, because a successful unlock calls this again on a filled
    /// page. One reading of the server time serves all rows, so they are judged at the same moment.
    /// </summary>
    public void Init()
    {
        ScrollRectQuest.DestroyChildren();
        var now = TimeScaleUtil.GetApiServerTime();
        Manager.footer.FadeOut();
        List<QuestDailyInfo> records = [];
        foreach (var row in MasterDataAccessor.GetSpecialQuestScheduleMasterTable().GetAll())
            if (Evaluate(row, now) is { } info)
                records.Add(info);
        // Two passes put the open chapters first and keep the table's order within each group.
        foreach (var info in records.Where(info => info.enable).Concat(records.Where(info => !info.enable)))
            InstantiateQuestDailyUnit(info);
        scrollObj.StopMovement();
        scrollObj.ScrollToStart();
    }

    /// <summary>Whether the day of the week of the time is in the mask, whose bit 0 is Sunday; mask 0 has none.</summary>
    public static bool IsDayOfWeekCheck(int dow, DateTime serverTime) => Weekdays.Includes(dow, serverTime);

    /// <summary>
    /// Turns a schedule row into the state its cell starts from. Gives null, and so no cell, when
    /// the chapter is unknown or is not a day-of-week chapter.
    /// </summary>
    public static QuestDailyInfo? Evaluate(special_quest_scheduleTable row, DateTime now)
    {
        if (!MasterDataAccessor.GetChapterMasterTable().Get((int)row.chapter_id, out var chapter))
            return null;
        if ((QuestType)chapter.quest_type != QuestType.QuestTypeDayOfWeek)
            return null;
        bool isDay = IsDayOfWeekCheck(row.day_of_week, now);
        var unlock = VesselManager.chapterUnlockData.Get((int)row.chapter_id);
        // An unlock record may outlast its unlock, so only an end later than now counts.
        bool unlocked = unlock is not null && unlock.unlock_end_time > now;
        var info = new QuestDailyInfo
        {
            dayOfWeek = row.day_of_week,
            chapterId = (int)row.chapter_id,
            chapterName = row.chapter_name,
            enable = row.IsOpen(now) || unlocked,
            jewelOpen = unlocked,
            endType = row.end_type,
        };
        switch (row.open_type)
        {
            case 1:
                // Open on a scheduled day, the chapter runs to the next midnight: at 15:00 on a
                // Wednesday the end is Thursday 00:00. In other cases the end is now, which leaves
                // the cell no time to count.
                info.endTime = isDay && info.enable ? now.Date.AddDays(1) : now;
                break;
            case 2:
                // The end comes from the fixed period alone; the weekday plays no part. Without a
                // period it is now.
                info.endTime = row.FixedPeriod?.End ?? now;
                break;
            default:
                info.endTime = isDay && info.enable ? Period.Time(row.end_at, row.end_time) ?? now : now;
                break;
        }
        if (unlocked)
            (info.jewelEndTime, info.enable) = (unlock!.unlock_end_time, true);
        info.startSpan = TimeOfDay(row.start_time);
        info.endSpan = TimeOfDay(row.end_time);
        // The offer's three values go to the cell, which proposes an unlock only when all of them
        // are above zero.
        var offer = new week_quest_shopTable();
        MasterDataAccessor.GetWeekQuestShopTable().Get(info.chapterId, ref offer);
        (info.unlockPaymentType, info.unlockCost, info.unlockTime) = (offer.payment_type, offer.num, offer.period);
        return info;
    }

    public void InstantiateQuestDailyUnit(QuestDailyInfo info)
    {
        var cell = ResourcesUtil.Load<Template>(UnitPath)!.Instantiate<QuestDailyUnit>(ScrollRectQuest);
        cell.Owner.LocalScale = Vector3.One;
        cell.SetQuestDailyInfo(info, OnQuestDailyEventHandler);
        cell.weekCheck = IsDayOfWeekCheck;
    }

    /// <summary>
    /// A cell sends questLock true only after the player has agreed to pay. The list is rebuilt on
    /// success, so that the cells read the unlock data afresh; other taps go straight to the
    /// quests.
    /// </summary>
    public void OnQuestDailyEventHandler(object? sender, QuestDailyEventArgs args)
    {
        if (!args.questLock)
        {
            EventTapCallBack(args.questDailyInfo.chapterId, args.questDailyInfo.jewelOpen);
            return;
        }
        NetworkJobManager.Send(
            new QuestChapterUnlockNetworkJob
            {
                chapter_id = args.questDailyInfo.chapterId,
                CallbackOnSuccess = _ => Init(),
            }
        );
    }

    /// <summary>Slides in the chapter's released quests, the newest on top; free ones show a cost of 0.</summary>
    public void EventTapCallBack(int chapterId, bool isFree)
    {
        // The two lists share the viewport, so the chapters are switched off before the quests
        // come in.
        ScrollRectQuest.Active = false;
        (currentChapterID, currentjewelFlg) = (chapterId, isFree);
        var quests = VesselManager.userQuestStatusData.GetReleaseQuestList(chapterId);
        // The pool holds ten cells, and grows for a chapter that has released more, so that every quest has its own.
        FillPool(Math.Max(PoolSize, quests.Count));
        // Shrinks the whole pool first, so that cells left from a chapter with more quests do not
        // show below this one's.
        foreach (var cell in goList)
            cell.Owner.LocalScale = Vector3.Zero;
        // Walks from the last quest to the first while k counts rows from the top. With three
        // quests and a padding of 300, quests[2] stands at -50, quests[1] at -350 and quests[0] at
        // -650.
        for (int i = quests.Count - 1, k = 0; i >= 0; i--, k++)
        {
            var cell = goList[i];
            var widget = (Widget)cell.Owner;
            widget.LocalScale = Vector3.One;
            widget.AnchoredPosition = new(OffScreenX, -50 - k * goObjectPadding);
            // The last argument grows by 0.1 with each row, so the rows arrive one after another
            // and not as a block.
            QuestCellSlide.To(widget, InPlaceX, 0.4f + k * 0.1f);
            var quest = new questsTable();
            MasterDataAccessor.GetQuestsMasterTable().GetQuest(quests[i], ref quest);
            cell.SetQuestInfo(quest, isFree ? 1 : 0);
        }
        // Three quests at a padding of 300 give a height of 1000.
        ScrollRectQuestList.Sized(1020, quests.Count * goObjectPadding + 100);
        (ScrollRectQuestList.Alpha, ScrollRectQuestList.TakesTouches) = (1, true);
        scrollObj.Content = ScrollRectQuestList;
        scrollObj.ScrollToStart();
        isQuestListDraw = true;
    }

    /// <summary>
    /// Adds cells until there are at least the given number; it does nothing when the pool is
    /// already large enough.
    /// </summary>
    void FillPool(int size)
    {
        while (goList.Count < size)
        {
            var cell = ResourcesUtil
                .Load<Template>(QuestSelectQuestUnit.TemplatePath)!
                .Instantiate<QuestSelectQuestUnit>(ScrollRectQuestList);
            ((Widget)cell.Owner).Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, 0, 0);
            cell.Owner.LocalScale = Vector3.One;
            goList.Add(cell);
        }
    }

    /// <summary>
    /// From the chapters it brings the footer back and leaves the page. From the quests it slides
    /// them out and returns to the chapters, staying on the page.
    /// </summary>
    public void BackButton()
    {
        if (!isQuestListDraw)
        {
            VesselManager.vesselHomeSceneParameter.diasbleCharacterList.Clear();
            Manager.footer.FadeIn();
            Manager.BackContent();
            return;
        }
        // isEvent and the tapWait blocker stay on until the slide is over, so a tap cannot start
        // something halfway. QuestFade lifts the blocker and ShowChapters clears the flag.
        isEvent = true;
        tapWait.Active = true;
        var quests = VesselManager.userQuestStatusData.GetReleaseQuestList(currentChapterID);
        // The released quests are read again here, so the pool must cover this count before it is
        // indexed.
        FillPool(quests.Count);
        float wait = 0;
        for (int i = 0; i < quests.Count; i++)
        {
            // Counts back from the end to match the order in EventTapCallBack, where the last
            // quest has the top row.
            var widget = (Widget)goList[quests.Count - 1 - i].Owner;
            widget.AnchoredPosition = new(InPlaceX, -50 - i * goObjectPadding);
            QuestCellSlide.To(widget, OffScreenX, i * 0.1f);
            // Adds up over the rows: three quests wait 0 + 0.1 + 0.2 plus three times 0.2, or 0.9
            // seconds.
            wait += i * 0.1f + SlideSeconds;
        }
        StartRoutine(QuestFade(wait, ShowChapters));
    }

    void ShowChapters()
    {
        scrollObj.Content = ScrollRectQuest;
        ScrollRectQuest.Active = true;
        isQuestListDraw = isEvent = false;
    }

    /// <summary>
    /// Hides the quest list only after the wait, then runs the callback, so the chapters do not
    /// appear under moving cells.
    /// </summary>
    public IEnumerator<Wait> QuestFade(float wait, Action callBack)
    {
        yield return Wait.Seconds(wait);
        (ScrollRectQuestList.Alpha, ScrollRectQuestList.TakesTouches) = (0, false);
        tapWait.Active = false;
        callBack();
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        // When the page is shown again with the quest list up, the list is laid out anew from the
        // remembered chapter and flag.
        if (isQuestListDraw)
            EventTapCallBack(currentChapterID, currentjewelFlg);
    }

    /// <summary>
    /// A text that cannot be read as a time counts as midnight.
    /// </summary>
    static TimeSpan TimeOfDay(string time) =>
        TimeSpan.TryParse(time, System.Globalization.CultureInfo.InvariantCulture, out var span) ? span : TimeSpan.Zero;
}
