/*
 * Lists the rune cards that fit the tapped slot and carries out what the player picks. Build makes
 * the cards once and sorts them into lists by kind and category. Open then notes the slot, and the
 * Attach methods move the matching cards from the pool into the scroll list. A tap on a card
 * reaches RuneButton, the set buttons lead to DecideRune, and that changes the slot, has the page
 * refresh its board and closes the window through the page. Build must come before the first Open,
 * and runeIcon is set only between Open and Hide.
 */
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Core.Text.Figures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>The widgets of the rune detail window.</summary>
public sealed record RuneWindowParts(
    Widget Root,
    Label Title,
    Widget Pool,
    ScrollList List,
    Label Gold,
    Label Remaining,
    Widget RemainingTab,
    Label NoRune,
    Label NoMasterRune,
    Label SetCaption,
    Label ReplaceCaption,
    Button Remove,
    Button Set,
    Button SetAll,
    Button Filling,
    Icon FillingMark
);

/// <summary>
/// The window over the board that lists, as cards, the owned runes that fit a slot: to set one there, in every
/// free slot of its category, or to take the slot's rune off.
/// </summary>
public sealed class HomeCharacterRuneDetailWindow(RuneWindowParts parts) : Component
{
    public HomeCharacterRuneContent? manager { get; set; }
    public HomeCharacterRuneIcon? runeIcon { get; private set; }
    public bool canSetAttackMasterRune { get; private set; }
    public bool canSetDefenseMasterRune { get; private set; }
    public bool canSetSpecialityMasterRune { get; private set; }

    /// <summary>The list positions of the attack, defense and speciality lists, kept while the page lives.</summary>
    readonly float[] scrollPosition = [1, 1, 1];
    /// <summary>
    /// The category number, 1 to 3, of the base slot last opened; it picks the entry of
    /// scrollPosition to save or restore. Master slots do not change it.
    /// </summary>
    int previousDialogIndex = 1;
    /// <summary>
    /// Survives closing the window, but the set buttons are disabled on each opening until a card
    /// is tapped, so an old choice cannot be set by them.
    /// </summary>
    public int choiceRuneID { get; private set; }
    /// <summary>
    /// Decides whether DecideRune also fills the free slots. The two set buttons overwrite it,
    /// while a card's own decision uses it as it stands.
    /// </summary>
    public bool isFillingRune { get; private set; }
    int masterRuneCount;

    /// <summary>
    /// Indexed by category number minus 1, as are the master lists below. Every card here is also
    /// in containers.
    /// </summary>
    readonly List<HomeCharacterRuneDetailContainer>[] baseLists =
    [
        [],
        [],
        [],
    ];
    readonly List<HomeCharacterRuneDetailContainer>[] masterLists =
    [
        [],
        [],
        [],
    ];
    readonly List<HomeCharacterRuneDetailContainer> containers = [];

    static VesselRuneData Runes => VesselManager.runeData;

    /// <summary>A card's parameter balloon stands over the whole window, so that no list clips it.</summary>
    public void AddBalloon(Widget balloon) => parts.Root.Add(balloon);

    /// <summary>Lays out a card for every rune once; they move between the pool and the list afterwards.</summary>
    public void Build(
        Func<HomeCharacterRuneDetailContainer> baseCard,
        Func<HomeCharacterRuneDetailContainer> masterCard
    )
    {
        // The new runes are collected before the job that reports them as seen is sent, so the
        // cards can still be marked.
        List<VesselRuneData.RuneData> fresh = [];
        Runes.GetNewRuneIds(fresh);
        // The cards keep the new mark for this window's life; the server hears at once that everything was seen.
        if (fresh.Count > 0)
            NetworkJobManager.Send(new UserRuneLookUpdateJob(), true);
        foreach (var row in GetRunesMasterTable().All)
        {
            // Any type other than 0 is a base rune.
            if (row.id == 0 || row.categories is < 1 or > 3)
                continue;
            var card = row.rune_categories == 0 ? masterCard() : baseCard();
            card.manager = this;
            card.Widget.SetParent(parts.Pool);
            card.InitializeInfomation(row, fresh.Exists(rune => rune.rune_id == row.id));
            containers.Add(card);
            (row.rune_categories == 0 ? masterLists : baseLists)[row.categories - 1].Add(card);
        }
    }

    protected override void OnDestroy()
    {
        // Marks everything as seen in the local store only now, when the window goes away.
        Runes.AllLookSet();
        base.OnDestroy();
    }

    public void Open(HomeCharacterRuneContent page, HomeCharacterRuneIcon icon)
    {
        (manager, runeIcon) = (page, icon);
        // Master runes are offered only for full categories, so these flags must be set before
        // Initialize fills the list.
        canSetAttackMasterRune = page.IsRuneSet(RuneCategory.RuneCategoryAttack);
        canSetDefenseMasterRune = page.IsRuneSet(RuneCategory.RuneCategoryDefense);
        canSetSpecialityMasterRune = page.IsRuneSet(RuneCategory.RuneCategorySpeciality);
        parts.Root.Active = true;
        Initialize();
    }

    void Initialize()
    {
        // Has to precede the list: it updates previousDialogIndex, from which the scroll position
        // is restored.
        SetTitle();
        SetRuneDetailContainers();
        // A filled slot can be emptied and its caption speaks of replacing; an empty one offers
        // only setting.
        bool filled = runeIcon is { runeId: > 0 };
        parts.Remove.Interactable = filled;
        parts.SetCaption.Active = !filled;
        parts.ReplaceCaption.Active = filled;
        UpdateGoldText();
    }

    public void Hide()
    {
        // The scroll position has to be saved while runeIcon still tells the kind of slot. The
        // master list is left out, as it opens at its start each time.
        if (runeIcon?.runeType == RuneType.Base)
            RuneDialogPositionSet(previousDialogIndex);
        runeIcon = null;
        parts.Root.Active = false;
    }

    void SetTitle()
    {
        if (runeIcon!.runeType == RuneType.Master)
        {
            parts.Title.Text = GetMessageText(TextId.RUNE_TYPE_MASTER);
            return;
        }
        parts.Title.Text = runeIcon.runeCategory switch
        {
            RuneCategory.RuneCategoryAttack => GetMessageText(TextId.RUNE_TYPE_ATTACK),
            RuneCategory.RuneCategoryDefense => GetMessageText(TextId.RUNE_TYPE_DEFENSE),
            RuneCategory.RuneCategorySpeciality => GetMessageText(TextId.RUNE_TYPE_SPECIALITY),
            _ => "",
        };
        if (runeIcon.runeCategory is >= RuneCategory.RuneCategoryAttack and <= RuneCategory.RuneCategorySpeciality)
            previousDialogIndex = (int)runeIcon.runeCategory;
    }

    void RuneDialogPositionSet(int index)
    {
        if (index is >= 1 and <= 3)
            scrollPosition[index - 1] = parts.List.NormalizedPosition.Y;
    }

    void RuneDialogPositionGet(int index)
    {
        if (index is >= 1 and <= 3)
            parts.List.NormalizedPosition = parts.List.NormalizedPosition with { Y = scrollPosition[index - 1] };
    }

    void SetRuneDetailContainers()
    {
        // All cards go back first, or those of the previously opened slot would stay in the list.
        foreach (var card in containers)
            card.Widget.SetParent(parts.Pool);
        masterRuneCount = 0;
        if (runeIcon!.runeType == RuneType.Base)
        {
            parts.RemainingTab.Active = parts.SetAll.Active = true;
            AttachRuneDetailBaseContainers(RuneType.Base, runeIcon.runeCategory);
            // Restored after the cards are attached, because a normalized position is relative to
            // the length of the content.
            RuneDialogPositionGet(previousDialogIndex);
        }
        else
        {
            parts.RemainingTab.Active = parts.SetAll.Active = false;
            AttachMasterRuneDetailBaseContainers();
            // The count is only valid once the master cards have been attached.
            parts.NoMasterRune.Active = masterRuneCount == 0;
            parts.List.ScrollToStart();
        }
    }

    /// <summary>A row without dates is on sale for good; a malformed one is logged, and never on sale.</summary>
    static Period? PeriodOf(runesTable row) =>
        row.start_at.Length == 0 && row.end_at.Length == 0
            ? new Period(DateTime.MinValue, DateTime.MaxValue)
            : Period.Read(row.start_at, row.end_at, GetRunesMasterTable());

    /// <summary>
    /// Whether a rune's card goes into the list: an owned base rune from its period's start on, for good; a base
    /// rune not owned only within its period (laid out, but its card hidden); a master rune only owned and within.
    /// </summary>
    public static bool IsListed(runesTable row, bool hasRune, DateTime now)
    {
        // Both ends of the period are inclusive: a rune is listed from the very start time up to
        // and including the end time.
        if (PeriodOf(row) is not { } period || period.Start > now)
            return false;
        // After the period has ended, an owned base rune stays listed, a base rune not owned
        // disappears, and a master rune disappears even when owned.
        bool notEnded = period.End >= now;
        return row.rune_categories == 0 ? hasRune && notEnded : hasRune || notEnded;
    }

    /// <summary>
    /// For base runes this also writes the remaining count on the window, so it is more than a
    /// lookup. The list returned is the window's own; copy it before sorting or changing it. A
    /// category outside the three gives null.
    /// </summary>
    public List<HomeCharacterRuneDetailContainer>? GetRuneDetailContainerList(RuneType type, RuneCategory category)
    {
        if (category is < RuneCategory.RuneCategoryAttack or > RuneCategory.RuneCategorySpeciality)
            return null;
        if (type == RuneType.Master)
            return masterLists[(int)category - 1];
        parts.Remaining.Text = GetMessageText(TextId.RUNE_WINDOW_REMAINING, manager?.PossibleSetRune(0) ?? 0);
        return baseLists[(int)category - 1];
    }

    /// <summary>
    /// List.Sort does not keep the order of equal entries, so the id settles ties and the cards
    /// keep their places between openings.
    /// </summary>
    static int BySortThenId(HomeCharacterRuneDetailContainer a, HomeCharacterRuneDetailContainer b) =>
        a.runeMaster.sort != b.runeMaster.sort
            ? a.runeMaster.sort.CompareTo(b.runeMaster.sort)
            : a.runeId.CompareTo(b.runeId);

    void AttachRuneDetailBaseContainers(RuneType type, RuneCategory category)
    {
        var now = TimeScaleUtil.GetApiServerTime();
        // Disables both set buttons, because no card is highlighted yet.
        ChoiceRune(false);
        List<HomeCharacterRuneDetailContainer> list = [.. GetRuneDetailContainerList(type, category) ?? []];
        list.Sort(BySortThenId);
        // Only owned cards count. The second loop attaches hidden cards, so without this
        // distinction the list could look empty and show no notice.
        int shown = 0;
        foreach (var card in list)
        {
            if (!card.hasRune || !IsListed(card.runeMaster, card.hasRune, now))
                continue;
            Show(card);
            shown++;
        }
        // A second pass puts the cards of runes not owned behind the owned ones, each group still
        // in sort order.
        foreach (var card in list)
        {
            if (!card.hasRune && IsListed(card.runeMaster, card.hasRune, now))
                card.Widget.SetParent(parts.List.Content);
        }
        parts.NoMasterRune.Active = false;
        parts.NoRune.Active = shown == 0;
    }

    /// <summary>
    /// Gathers the master runes of the full categories only. If none is full the list stays empty,
    /// and the caller shows the notice for that.
    /// </summary>
    void AttachMasterRuneDetailBaseContainers()
    {
        var now = TimeScaleUtil.GetApiServerTime();
        ChoiceRune(false);
        List<HomeCharacterRuneDetailContainer> list = [];
        if (canSetAttackMasterRune)
            list.AddRange(masterLists[0]);
        if (canSetDefenseMasterRune)
            list.AddRange(masterLists[1]);
        if (canSetSpecialityMasterRune)
            list.AddRange(masterLists[2]);
        list.Sort(BySortThenId);
        foreach (var card in list)
        {
            if (!IsListed(card.runeMaster, card.hasRune, now))
                continue;
            Show(card);
            masterRuneCount++;
        }
        parts.NoRune.Active = false;
    }

    void Show(HomeCharacterRuneDetailContainer card)
    {
        card.Widget.SetParent(parts.List.Content);
        // A card may come back from the pool still highlighted, and PushRune would then ignore a
        // tap on it.
        card.ShowEffect(false);
        card.NewAnimation();
    }

    /// <summary>
    /// The cap limits only the figure shown, not the player's gold.
    /// </summary>
    public void UpdateGoldText() => parts.Gold.Text = Grouped(Math.Min(VesselManager.userData.gold, 999999999));

    void ChoiceRune(bool value) => parts.Set.Interactable = parts.SetAll.Interactable = value;

    /// <summary>
    /// Keeps a single card highlighted by switching off the others in the list. Cards in the pool
    /// are skipped, since Show resets them when they are next listed.
    /// </summary>
    public void RuneButton(int runeID)
    {
        choiceRuneID = runeID;
        foreach (var card in containers)
        {
            if (card.runeId != runeID && card.Widget.Parent == parts.List.Content)
                card.ShowEffect(false);
        }
        ChoiceRune(true);
    }

    public void PushSetButton()
    {
        isFillingRune = false;
        DecideRune(choiceRuneID);
    }

    public void PushAllButton()
    {
        isFillingRune = true;
        DecideRune(choiceRuneID);
    }

    public void SwitchFillingRune()
    {
        isFillingRune = !isFillingRune;
        parts.FillingMark.Visible = isFillingRune;
    }

    /// <summary>
    /// The slot is changed first and the board repaired by UpdateAllRunes, so FillRuneId sees the
    /// real free slots. Closing comes last because Hide clears runeIcon. If filling is still on for
    /// a master rune, FillRuneId turns it away.
    /// </summary>
    public void DecideRune(int runeId)
    {
        var page = manager;
        runeIcon?.ChangeRuneId(runeId, 0, IsConsecutive: false);
        page?.UpdateAllRunes();
        if (isFillingRune)
            page?.FillRuneId(runeId);
        CloseSelf();
    }

    /// <summary>
    /// Id 0 stands for an empty slot. The refresh also clears the slots behind it: removing 8 from
    /// 7, 8, 9 leaves 7, 0, 0.
    /// </summary>
    public void RemoveRune()
    {
        runeIcon?.ChangeRuneId(0, 0, IsConsecutive: false);
        manager?.UpdateAllRunes();
        CloseSelf();
    }

    /// <summary>
    /// Goes through the page, which calls Hide and also resets the flag that Back checks.
    /// </summary>
    public void CloseSelf() => manager?.CloseRuneDetailWindow();

    /// <summary>Offers a rune for sale as its card does, for a caller that shows the rune elsewhere.</summary>
    public void OfferRune(int runeId) => containers.Find(card => card.runeId == runeId)?.BuyRune();

    /// <summary>
    /// Reached after the player has agreed in the card's dialog. The price is not sent, only the
    /// rune's id.
    /// </summary>
    public void BuyRune(int runeId) =>
        NetworkJobManager.Send(
            new RuneBuyNetworkJob
            {
                rune_id = runeId,
                CallbackOnSuccess = OnSuccessBuyRune,
                CallbackOnFailure = OnErrorBuyRune,
            },
            true
        );

    void OnSuccessBuyRune(ResponseData response) { }

    void OnErrorBuyRune(ResponseData response)
    {
        string? text = response.resultCode switch
        {
            // A rune past its period reads as one the player cannot pay for.
            ResultCode.RC_USE_GOLD_ERROR or ResultCode.RC_RUNE_BUY_IS_NOT_STILL_VALID =>
                TextId.RUNE_ERR_NOT_ENOUGH_GOLD,
            ResultCode.RC_RUNE_SET_UNKOWN_CSV_RUNE_ERROR => TextId.RUNE_ERR_NOT_GET_INFOMATION,
            _ => null,
        };
        // Codes without a text of their own go to the general error popup.
        if (text is null)
            NetworkJobManager.ErrorPopup(response.resultCode);
        else
            DialogManager.instance.CreateDialog(GetMessageText(text));
    }
}
