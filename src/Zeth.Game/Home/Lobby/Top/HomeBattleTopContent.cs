/*
 * Runs the battle tab. Open lists the modes that are open now, makes a carousel entry and an
 * information panel for each, binds the entries' buttons, and writes the counts; Show refreshes an
 * existing page without listing again. When the carousel turns, CenterButtonChangeCallback slides
 * in the panel whose name equals that of the entry in front. A press goes through Enter, which
 * checks the schedule again and stores the chosen mode in the shared play-mode record, then
 * through the mode's own conditions and introduction, and ends in a change of page.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Tutorial.Runner;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Top;

/// <summary>
/// The page behind the battle tab: every open battle mode as a banner on the carousel, with the panel of the one in
/// front, the player's trophies and wins, and the way into each mode's own page.
/// </summary>
public sealed partial class HomeBattleTopContent(HomeBattleTopRotManager buttonRot, Widget battleInfoRoot) : HomeContent
{
    public const int MinimumCharacterAmountForFiveOnFive = 5;
    public const int MinimumCharacterAmountForThreeOnThree = 3;
    public const string ImageFolder = "Animations/Home/BattleTop/";

    /// <summary>
    /// These are keys into the achievement data, read by CountOf. The trophy key is also the one
    /// that TakeRating writes.
    /// </summary>
    const int TrophyType = 4;
    const int OneOnOneWinType = 4001;
    const int FiveOnFiveWinType = 5001;
    const int ThreeOnThreeWinType = 13;
    /// <summary>
    /// How far to the side of its place a panel starts when the carousel turns.
    /// </summary>
    const float PanelEntry = 600;
    const float ChangeWait = 0.5f;
    const float ChangeFade = 0.5f;
    const float TopBackWait = 0.6f;

    /// <summary>
    /// SetUpCarousel sorts the entries into these lists and CollectPanels the panels, both during
    /// Open. Show works on what they hold.
    /// </summary>
    readonly List<Widget> list_5on5 = [];
    readonly List<Widget> list_3on3 = [];
    readonly List<Widget> list_1on1 = [];
    readonly List<Widget> list_custom = [];
    readonly List<Widget> list_5on5_info = [];
    readonly List<Widget> list_3on3_info = [];
    readonly List<Widget> list_1on1_info = [];
    readonly List<Label> fiveOnFiveWinText = [];
    readonly List<Label> fiveOnFiveTrophyText = [];
    readonly List<Label> oneOnOneWinText = [];
    readonly List<Label> oneOnOneTrophyText = [];
    readonly List<Label> threeOneThreeWinText = [];
    readonly List<Label> threeOneThreeTrophyText = [];

    /// <summary>
    /// Keeps the slide sound silent until the carousel has reported its first entry.
    /// </summary>
    bool isFirst = true;

    /// <summary>
    /// A record shared with other pages: Enter puts the chosen mode's id here, and
    /// MatchingTimeWindow reads that id to find its row.
    /// </summary>
    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;
    static BattleMasterTable Modes => MasterDataAccessor.GetBattleMasterTable();

    public bool isMessageOpen { get; private set; }
    public List<BattleRoomDate.BATTLE_ROOM> battleRoomDateList { get; } = [];
    public Widget? currentInfo { get; private set; }
    public HomeBattleTopRotManager Carousel => buttonRot;

    /// <summary>
    /// The count must exceed 5 - 1 = 4, so five characters are enough.
    /// </summary>
    static bool CanPlay5on5 => VesselManager.characterData.GetAllList().Count > MinimumCharacterAmountForFiveOnFive - 1;
    static bool CanPlay3on3 =>
        VesselManager.characterData.GetAllList().Count > MinimumCharacterAmountForThreeOnThree - 1;

    public static string BattleRoomName(uint type) =>
        (MultiBattleType)type switch
        {
            MultiBattleType.MultiBattleTypeRankBattle => "rank",
            MultiBattleType.MultiBattleTypeNormalBattle => "5on5",
            MultiBattleType.MultiBattleTypeFreeBattle => "custom",
            MultiBattleType.MultiBattleTypeEventPVEBattle => "pve",
            MultiBattleType.MultiBattleTypeEventGVGBattle => "gvg",
            MultiBattleType.MultiBattleTypeOneOnOneBattle => "1on1",
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => "3on3",
            _ => "none",
        };

    /// <summary>
    /// An entry and its panel get the same name, which is how CenterButtonChangeCallback pairs
    /// them. A normal battle with quest 12 gives "5on5_12".
    /// </summary>
    static string EntryName(battle_masterTable row) => $"{BattleRoomName(row.type)}_{row.quest_id}";

    /// <summary>
    /// The order matters. AddEntry makes the widgets that CollectPanels and SetUpCarousel sort,
    /// Bind inside SetUpCarousel sets isOpen before the ButtonSet methods read it, and those
    /// methods gather the labels that BattleDataSet then writes.
    /// </summary>
    public override void Open(PageParameters? param)
    {
        Manager.uiContentsTransform.MoveToBack();
        ListOpenModes(Modes.GetAll(), battleRoomDateList);
        foreach (var room in battleRoomDateList)
            AddEntry(room);
        CollectPanels();

        Manager.footer.ChangeActiveEffect(GlobalConst.BATTLE_EFFECT);
        Manager.SetContentMode(GlobalConst.BATTLE_EFFECT);
        Manager.DisableHeaderButtons();
        Manager.footer.iconInvited.Active = false;

        // State held for a battle or for its matching is dropped on entering the tab, before
        // another mode can be chosen.
        BattleDataManager.Instance.Destroy();
        DamageEventManager.Destroy();
        PreMatchingDataManager.Instance.Destroy();
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_BATTLE, ChangeFade);
        // Several ways out of this page fade the footer out, so it is brought back here, but not
        // faded again when it is already fully visible.
        if (Manager.footer.canvasGroup.Alpha != 1)
            Manager.footer.FadeIn();
        if (Manager.header.canvasGroup.Alpha != 1)
            Manager.header.FadeIn();
        (Mode.isNomalBattle, Mode.isCpuBattle, Mode.maxCharacterNum) = (false, false, 0);

        SetUpCarousel();
        BattleTop5on5ButtonSet();
        BattleTop3on3ButtonSet();
        BattleTop1on1ButtonSet();
        BattleDataSet();
        base.Open(param);
        // The page does not wait for the answer: its labels have already been written from the
        // stored counts.
        NetworkJobManager.Send(new MultiGetBattleInfoNetworkJob { CallbackOnSuccess = TakeRating });
    }

    /// <summary>
    /// Refreshes what can have changed since Open: the characters owned, the tutorial flag and the
    /// counts. The one-on-one entries are left out because the enterable value they are given is a
    /// constant.
    /// </summary>
    public override void Show(PageParameters? param)
    {
        Manager.uiContentsTransform.MoveToBack();
        Manager.footer.iconInvited.Active = false;
        BattleTop5on5ButtonSet();
        BattleTop3on3ButtonSet();
        (Mode.isNomalBattle, Mode.isCpuBattle, Mode.maxCharacterNum) = (false, false, 0);
        BattleDataSet();
        base.Show(param);
    }

    /// <summary>
    /// The open rows in file order; a later row of the same quest and type replaces a listed one of lower priority,
    /// and stands beside one of equal or higher priority.
    /// </summary>
    public static void ListOpenModes(IEnumerable<battle_masterTable> rows, List<BattleRoomDate.BATTLE_ROOM> listed)
    {
        listed.Clear();
        foreach (var row in rows)
        {
            // Closed rows are dropped before priorities are compared, so a closed row of higher
            // priority cannot push out an open one.
            if (HomeBattleTopUtil.IsBattleRoomClose(row))
                continue;
            // For rows of one quest and type with priorities 1, 3, 2, the 3 finds the 1 and
            // replaces it. The 2 then finds nothing lower, gets -1, and is listed beside the 3.
            int lower = listed.FindIndex(room =>
                room.battle_date.quest_id == row.quest_id
                && room.battle_date.type == row.type
                && room.battle_date.priority < row.priority
            );
            if (lower >= 0)
                listed.RemoveAt(lower);
            // A replacement goes to the end of the list and does not take the place of the row it
            // removed. The lock flag is false because closed rows were skipped above.
            listed.Add(new(row, isLock: false));
        }
    }

    /// <summary>
    /// Makes the entry and the panel of one mode. Both carry the same room object, so isOpen, set
    /// later by Bind, is seen through either of them.
    /// </summary>
    void AddEntry(BattleRoomDate.BATTLE_ROOM room)
    {
        var row = room.battle_date;
        var entry = new Widget(EntryName(row)).Sized(BattleTopArt.BannerWidth, BattleTopArt.BannerHeight);
        // Entries join the target in the order of battleRoomDateList. SetUpCarousel relies on this
        // when it turns a list index into an angle, and Bind when it pairs entries with records.
        entry.SetParent(buttonRot.Target);
        entry.With(new BattleRoomDate(room));
        var image = Copy(row.bannar, entry);
        // A row without a lock picture gets none, and the banner for it is skipped below.
        Widget? locked = string.IsNullOrEmpty(row.lockBannar) ? null : Copy(row.lockBannar, entry);
        if (!string.IsNullOrEmpty(row.battle_top_upper_event_img))
        {
            // The event banner is put on both pictures, at different positions, because
            // ApplyModeState hides the lock picture and the banner must remain on the other one.
            if (locked is not null)
                Banner(EventBannerTemplates.Button, locked, HomeBattleTopUtil.BottomBannerOnLockPosition, row);
            Banner(EventBannerTemplates.Button, image, HomeBattleTopUtil.BottomBannerPosition, row);
        }

        var panel = new Widget(EntryName(row)).FillWidth().Tall(BattleTopArt.PanelHeight);
        panel.SetParent(battleInfoRoot);
        panel.With(new BattleRoomDate(room));
        Copy(row.upper, panel);
        if (!string.IsNullOrEmpty(row.battle_top_under_event_img))
            Banner(EventBannerTemplates.Top, panel, HomeBattleTopUtil.TopBannerPosition, row);
    }

    /// <summary>An event banner of the mode's row; a card's banner shows only the picture.</summary>
    static void Banner(string template, Widget parent, Vector2 position, battle_masterTable row)
    {
        // The template decides the type: the button template marks a banner on a card, the other
        // one a banner on a panel.
        var type =
            template == EventBannerTemplates.Button
                ? EventBattleBanner.BannerType.BattleSelectButton
                : EventBattleBanner.BannerType.BattleSelectTop;
        // When no banner comes back, the mode is shown without it. That differs from Copy, which
        // throws for a missing mode picture.
        HomeBattleTopUtil
            .LoadBanner(ResourcesUtil.Load<Template>(template), parent, position)
            ?.Get<EventBattleBanner>()
            ?.Initialize(type, row);
    }

    /// <summary>A missing picture of a listed mode stops the page: the table must name pictures that exist.</summary>
    static Widget Copy(string name, Widget parent)
    {
        var template =
            ResourcesUtil.Load<Template>(ImageFolder + name)
            ?? throw new InvalidOperationException($"The battle mode picture \"{name}\" does not exist.");
        var copy = (Widget)template.Instantiate(parent);
        // The name from the table is kept on the copy because ApplyModeState decides by a child's
        // name whether to show it.
        copy.Name = name;
        copy.LocalScale = Vector3.One;
        return copy;
    }

    /// <summary>
    /// Sorts the panels whose counts and marks are updated. A panel in none of the lists can still
    /// slide in, since CenterButtonChangeCallback searches the root itself.
    /// </summary>
    void CollectPanels()
    {
        foreach (var child in battleInfoRoot.Children.OfType<Widget>())
        {
            switch ((MultiBattleType)(child.Get<BattleRoomDate>()?.battleRoomData.battle_date.type ?? 0))
            {
                case MultiBattleType.MultiBattleTypeNormalBattle:
                    list_5on5_info.Add(child);
                    break;
                case MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle:
                    list_3on3_info.Add(child);
                    break;
                case MultiBattleType.MultiBattleTypeOneOnOneBattle:
                    list_1on1_info.Add(child);
                    break;
            }
        }
    }

    void SetUpCarousel()
    {
        int n = buttonRot.Target.Children.Count;
        // Whole degrees between neighbours: 4 entries give 90. An empty carousel gives 0 instead
        // of a division by zero.
        int step = n == 0 ? 0 : 360 / n;
        foreach (var entry in buttonRot.Target.Children.OfType<Widget>())
        {
            switch ((MultiBattleType)(entry.Get<BattleRoomDate>()?.battleRoomData.battle_date.type ?? 0))
            {
                case MultiBattleType.MultiBattleTypeNormalBattle:
                    list_5on5.Add(entry);
                    break;
                case MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle:
                    list_3on3.Add(entry);
                    break;
                case MultiBattleType.MultiBattleTypeOneOnOneBattle:
                    list_1on1.Add(entry);
                    break;
                case MultiBattleType.MultiBattleTypeFreeBattle:
                    list_custom.Add(entry);
                    break;
            }
        }
        // A null destination leaves the handler to choose the page, since a press here may lead to
        // a dialog or an introduction first.
        Bind(list_5on5, MultiBattleType.MultiBattleTypeNormalBattle, CanPlay5on5, NormalBattleButton, null);
        Bind(
            list_3on3,
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle,
            CanPlay3on3,
            Normal3on3BattleButton,
            null
        );
        Bind(
            list_1on1,
            MultiBattleType.MultiBattleTypeOneOnOneBattle,
            true,
            OneOnOneButton,
            ContentType.oneOnOneTopContent
        );
        Bind(
            list_custom,
            MultiBattleType.MultiBattleTypeFreeBattle,
            null,
            FreeBattleButton,
            ContentType.freeBattleRoomSearch
        );

        // The mode chosen last decides which entry faces the player. A type without a button on
        // this page is treated as the normal battle.
        var selected = Modes.GetBattleType(Mode.battleMasterId);
        if (
            selected
            is not (
                MultiBattleType.MultiBattleTypeNormalBattle
                or MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
                or MultiBattleType.MultiBattleTypeOneOnOneBattle
                or MultiBattleType.MultiBattleTypeFreeBattle
            )
        )
            selected = MultiBattleType.MultiBattleTypeNormalBattle;
        // Both id and type must match, so after the fallback above a record of another type is not
        // found, and the carousel starts at its first entry.
        int index = battleRoomDateList.FindIndex(room =>
            room.battle_date.id == Mode.battleMasterId && (MultiBattleType)room.battle_date.type == selected
        );
        // The target turns against the entry's own angle to bring it to the front: index 2 with a
        // step of 90 gives -180.
        buttonRot.Init(-(index < 0 ? 0 : index * step), CenterButtonChangeCallback);
    }

    /// <param name="enterable">Marks the records open; none leaves them as they are.</param>
    /// <param name="destination">A page that must exist for the entries to lead anywhere; none for the mode's own page.</param>
    void Bind(List<Widget> entries, MultiBattleType type, bool? enterable, Action<int> press, ContentType? destination)
    {
        // Records and entries are paired by position. That holds because both come from
        // battleRoomDateList in the same order and are filtered by the same type.
        var records = battleRoomDateList.Where(room => (MultiBattleType)room.battle_date.type == type).ToList();
        for (int i = 0; i < entries.Count && i < records.Count; i++)
        {
            // For false and null alike the record keeps the value it has, which starts as false.
            if (enterable == true)
                records[i].isOpen = true;
            // Declared inside the loop so that each handler keeps the id of its own record.
            int id = (int)records[i].battle_date.id;
            // Inactive buttons are bound too, because ApplyModeState switches the pictures on and
            // off after this.
            foreach (var button in entries[i].GetAllInChildren<Button>(includeInactive: true))
            {
                if (destination is { } page)
                {
                    button.Opens(page, () => press(id));
                    // With no page to go to, the button is handed to the carousel to stay grey.
                    if (!HasPage(page))
                        buttonRot.KeepGreyed(button);
                }
                else
                    button.OnTap(() => press(id));
            }
        }
    }

    /// <summary>Shows an entry's pictures by whether its mode can be entered, and the unlocked mark of its panel.</summary>
    static void ApplyModeState(List<Widget> entries, List<Widget> panels, bool enterable)
    {
        foreach (var entry in entries)
        {
            if (entry.Get<BattleRoomDate>() is not { } date)
                continue;
            // Both conditions count: isOpen was set when the page was built, while enterable is
            // worked out again at each refresh.
            bool open = enterable && date.battleRoomData.isOpen;
            string quest = date.battleRoomData.battle_date.quest_id.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
            if (panels.FirstOrDefault(panel => panel.Name.Contains(quest, StringComparison.Ordinal)) is { } panel)
                GetTransform(panel, "UnLock")?.Active = true;
            foreach (var child in entry.Children)
            {
                // The first matching test wins, and case matters. A name with "Lock" is hidden,
                // one with "balloon" keeps its state, one with "NormalBanner" follows open, and
                // the others are shown.
                if (child.Name.Contains("Lock", StringComparison.Ordinal))
                    child.Active = false;
                else if (child.Name.Contains("balloon", StringComparison.Ordinal))
                    continue;
                else
                    child.Active = !child.Name.Contains("NormalBanner", StringComparison.Ordinal) || open;
            }
        }
    }

    public void BattleTop5on5ButtonSet()
    {
        Collect(list_5on5_info, fiveOnFiveWinText, fiveOnFiveTrophyText);
        // While the flag reads 0 the number of characters is not asked. Once the introduction has
        // been seen and 1 is written, that number alone decides.
        bool enterable = SavedataManager.GetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_A) == 0 || CanPlay5on5;
        ApplyModeState(list_5on5, list_5on5_info, enterable);
    }

    public void BattleTop3on3ButtonSet()
    {
        Collect(list_3on3_info, threeOneThreeWinText, threeOneThreeTrophyText);
        ApplyModeState(list_3on3, list_3on3_info, CanPlay3on3);
    }

    public void BattleTop1on1ButtonSet()
    {
        Collect(list_1on1_info, oneOnOneWinText, oneOnOneTrophyText);
        ApplyModeState(list_1on1, list_1on1_info, enterable: true);
    }

    /// <summary>
    /// Runs again on each refresh of its mode, so a label already in the list is not added twice.
    /// </summary>
    static void Collect(List<Widget> panels, List<Label> wins, List<Label> trophies)
    {
        foreach (var panel in panels)
        {
            if (GetTransform(panel, "CountText")?.Get<Label>() is { } count && !wins.Contains(count))
                wins.Add(count);
            if (GetTransform(panel, "TrophyText")?.Get<Label>() is { } trophy && !trophies.Contains(trophy))
                trophies.Add(trophy);
        }
    }

    /// <summary>
    /// Writes to the labels that Collect has gathered, so the ButtonSet methods must have run
    /// first. The trophy count is one number shared by three modes, while wins are counted by mode.
    /// </summary>
    public void BattleDataSet()
    {
        string trophies = CountOf(TrophyType);
        foreach (var label in fiveOnFiveTrophyText.Concat(threeOneThreeTrophyText).Concat(oneOnOneTrophyText))
            label.Text = trophies;
        oneOnOneWinText.ForEach(label => label.Text = CountOf(OneOnOneWinType));
        fiveOnFiveWinText.ForEach(label => label.Text = CountOf(FiveOnFiveWinType));
        threeOneThreeWinText.ForEach(label => label.Text = CountOf(ThreeOnThreeWinType));
    }

    /// <summary>
    /// An achievement with no record counts as 0.
    /// </summary>
    static string CountOf(int type) =>
        (VesselManager.achievementData.Get(type)?.count ?? 0).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>The trophies held are kept; the labels show them the next time they are written.</summary>
    static void TakeRating(ResponseData response)
    {
        // Without this key in the answer, the stored count stays as it was.
        if (response.data.Has("rate_normal"))
            VesselManager.achievementData.UpdateCount(TrophyType, response.data["rate_normal"].Int);
    }

    /// <summary>The first object of that name in a depth-first search from <paramref name="t"/>.</summary>
    public static SceneObject? GetTransform(SceneObject? t, string name)
    {
        // A null start gives null, so callers can chain the search without a check of their own.
        if (t is null)
            return null;
        if (t.Name == name)
            return t;
        // The whole branch under one child is searched before the next child, and the search
        // ignores whether an object is active.
        foreach (var child in t.Children)
        {
            if (GetTransform(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The sign of normal gives the side from which the panel enters; 0 puts it in place without a
    /// slide, sound or tween.
    /// </summary>
    public void CenterButtonChangeCallback(int idx, float normal)
    {
        if (buttonRot.currentBannarObj is not { } front)
            return;
        if (battleInfoRoot.Children.FirstOrDefault(child => child.Name == front.Name) is not Widget info)
            return;
        currentInfo = info;
        // There is one panel for each entry, so the entry count less one is the last place among
        // the panels: 3 for four modes.
        info.SiblingIndex = buttonRot.Target.Children.Count - 1;
        // A positive turn starts the panel at -600 and a negative one at 600, and both end at 0.
        float from =
            normal > 0 ? -PanelEntry
            : normal < 0 ? PanelEntry
            : info.AnchoredPosition.X;
        info.AnchoredPosition = info.AnchoredPosition with { X = from };
        if (normal == 0)
            info.AnchoredPosition = info.AnchoredPosition with { X = 0 };
        else
            Tween
                .To(from, 0, fadeTime / 2, x => info.AnchoredPosition = info.AnchoredPosition with { X = x })
                .Eased(Ease.InOutQuad)
                .For(info);
        // The sound needs a real turn, and the very first report is kept silent even when it has a
        // direction.
        if (normal != 0 && !isFirst)
            SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_SLIDE);
        isFirst = false;
    }

    /// <summary>
    /// Asks the schedule again at the time of the call. An id that is not in the list gives false,
    /// as if its mode were open.
    /// </summary>
    public bool IsCloseBattle(int battleMasterId) =>
        battleRoomDateList.FirstOrDefault(room => room.battle_date.id == battleMasterId) is { } room
        && HomeBattleTopUtil.IsBattleRoomClose(room.battle_date);

    /// <summary>
    /// The checks run in order: the schedule, the number of characters, then the introduction.
    /// Enter has already stored the mode's id when a dialog or the introduction stops the way to
    /// the page.
    /// </summary>
    public void NormalBattleButton(int battleMasterId)
    {
        if (!Enter(battleMasterId))
            return;
        if (!CanPlay5on5)
        {
            ShortageDialog(TextId.BATTLE_TOP_CANT_PLAY_5ON5_TEXT);
            return;
        }
        if (SavedataManager.GetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_A) != 1)
        {
            // Stops OnFrame from leaving on the back key while the introduction is up. The end
            // callback clears it.
            isMessageOpen = true;
            Tutorial5on5Create(HomeTutorial5on5Manager.PathA, Tutorial5on5ManagerAEndcallback);
            return;
        }
        ToNormalBattle();
    }

    public static void Tutorial5on5Create(string path, Action endCallback) =>
        HomeTutorial5on5Manager.Create(path, endCallback);

    /// <summary>The introduction is seen once on this device; it leads on into the mode for a player who can play it.</summary>
    public void Tutorial5on5ManagerAEndcallback()
    {
        isMessageOpen = false;
        SavedataManager.SetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_A, 1);
        // Too few characters keep the player here, and the flag just written changes how the
        // entries are judged, so they are drawn again.
        if (CanPlay5on5)
            ToNormalBattle();
        else
            BattleTop5on5ButtonSet();
    }

    /// <summary>
    /// Unlike the five-on-five mode, this one uses the introduction popup, which is remembered by
    /// quest.
    /// </summary>
    public void Normal3on3BattleButton(int battleMasterId)
    {
        if (!Enter(battleMasterId))
            return;
        if (!CanPlay3on3)
        {
            ShortageDialog(TextId.BATTLE_TOP_CANT_PLAY_3ON3_TEXT);
            return;
        }
        Popup(battleMasterId, ToNormal3on3Battle);
    }

    public void OneOnOneButton(int battleMasterId)
    {
        if (Enter(battleMasterId))
            Popup(
                battleMasterId,
                () =>
                {
                    Manager.footer.FadeOut();
                    // A missing page only logs, and would leave the player without the footer.
                    if (!HasPage(ContentType.oneOnOneTopContent))
                    {
                        Manager.footer.FadeIn();
                        return;
                    }
                    Manager.ChangeContent(ContentType.oneOnOneTopContent, waitTime: ChangeWait, fadeTime: ChangeFade);
                }
            );
    }

    public void FreeBattleButton(int battleMasterId)
    {
        if (Enter(battleMasterId))
            Popup(
                battleMasterId,
                () =>
                {
                    // The change of page is requested before the footer fades, and Open or Show
                    // brings the default play-mode flags back on return.
                    Manager.ChangeContent(ContentType.freeBattleRoomSearch, waitTime: ChangeWait, fadeTime: ChangeFade);
                    Manager.footer.FadeOut();
                }
            );
    }

    public void ToNormalBattle() => ToModePage();

    public void ToNormal3on3Battle() => ToModePage();

    /// <summary>
    /// Both normal modes use the same page. What tells them apart is the id that Enter stored, so
    /// this must run after Enter has returned true.
    /// </summary>
    static void ToModePage()
    {
        // Set before the page change, because Open and Show of this page reset it to false.
        Mode.isNomalBattle = true;
        Manager.ChangeContent(ContentType.battleNormalTopContent, waitTime: ChangeWait, fadeTime: ChangeFade);
        Manager.footer.FadeOut();
    }

    public void PressButtonBattleHistory() =>
        Manager.ChangeContent(ContentType.battleHistoryContent, waitTime: ChangeWait, fadeTime: ChangeFade);

    public void BackButton() => Manager.BackContent(ContentType.top, waitTime: TopBackWait, fadeTime: ChangeFade);

    /// <summary>False, with the closed notice, when the mode has closed since the page was built.</summary>
    bool Enter(int battleMasterId)
    {
        if (IsCloseBattle(battleMasterId))
        {
            DialogManager.instance.BattleCloseDialog(Modes.IsBonusBattle(battleMasterId), ContentType.none);
            return false;
        }
        // Stored as soon as the mode is known to be open. The next Open reads it to turn the
        // carousel to this mode, even if the player went no further.
        Mode.battleMasterId = battleMasterId;
        return true;
    }

    /// <summary>Both buttons lead away, so the corner's cross lets the player stay on the battle page.</summary>
    static void ShortageDialog(string textId) =>
        DialogManager
            .instance.CreateDialog(
                MasterDataAccessor.GetMessageText(textId),
                () => Manager.footer.OpenQuest(false),
                () => Manager.footer.OpenGatya(false),
                MasterDataAccessor.GetMessageText(TextId.BATTLE_TOP_TO_QUEST),
                MasterDataAccessor.GetMessageText(TextId.BATTLE_TOP_TO_GACHA),
                ButtonColor.ButtonColorBlue,
                ButtonColor.ButtonColorBlue
            )
            .Get<DialogObject>()!
            .ShowClose();

    /// <summary>A mode's introduction on its first visit; the mark is written before it shows.</summary>
    static void Popup(int battleMasterId, Action destination)
    {
        int quest = Modes.GetQuestId(battleMasterId);
        // Quest 12 gives the key "12tutorial", so modes that share a quest share one introduction.
        string key = $"{quest}tutorial";
        // Any text that is not empty counts as seen, and the player goes straight on.
        if (!string.IsNullOrEmpty(SavedataManager.GetString(key)))
        {
            destination();
            return;
        }
        SavedataManager.SetString(key, "saw");
        InGameTutorialPopupDialog.Open(quest, destination);
    }

    /// <summary>
    /// The back key leads to the top page, except while the five-on-five introduction is showing.
    /// </summary>
    protected override void OnFrame()
    {
        if (TakesBackKey && !isMessageOpen)
            Manager.footer.OpenTop(false);
    }
}
