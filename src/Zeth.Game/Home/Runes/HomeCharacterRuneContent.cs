/*
 * Runs the page on which a champion's rune slots are edited and saved. CharaCterDataSet copies the
 * stored ids into the slot icons; from then on the icons are the working board, and
 * runeCharacterData is the set-up they are compared with. Edits come from the detail window,
 * FillRuneId or DoReset and end in UpdateAllRunesData, which repairs the board and marks it dirty.
 * Back and Complete ask HasUnsavedChanges whether there is anything to save. SettingChangeJob
 * sends the board, and its callbacks leave the page, keep it open or reload the stored set-up.
 * Open must run first, because it builds the detail window and loads the champion.
 */
using System.Globalization;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>Edits the rune board of one owned champion and saves it with one request when the player confirms.</summary>
public sealed partial class HomeCharacterRuneContent(RuneBoardParts parts) : HomeContent
{
    /// <summary>
    /// The loops index the icon arrays and the stored id arrays side by side with this bound, so
    /// both need at least this many entries.
    /// </summary>
    public const int SlotsPerCategory = VesselRuneCharacterData.SlotsPerCategory;

    static VesselHomeSceneParameter Scene => VesselManager.vesselHomeSceneParameter;

    public int characterId { get; private set; }
    public VesselCharacterData.CharacterData? characterData { get; private set; }
    public VesselRuneCharacterData.RuneCharacterData runeCharacterData { get; private set; } = new();
    public character_valuationTable characterValuationMaster;
    public List<rune_recommendTable> runeRecommendMaster { get; } = [];
    /// <summary>
    /// Set by each pass through UpdateAllRunesData and cleared once a save is sent. Loading a
    /// champion leaves it alone, so it only tells that something was touched; HasUnsavedChanges
    /// adds the comparison with the store.
    /// </summary>
    public bool isDirty { get; private set; }
    public bool isRecommended { get; private set; }
    public bool isRoonDialogOpen { get; private set; }
    public int selectCharacterNumber { get; private set; }
    public bool isNextChara { get; set; }

    public HomeCharacterRuneIcon[] attackRuneIcons => parts.Attack;
    public HomeCharacterRuneIcon[] defenseRuneIcons => parts.Defense;
    public HomeCharacterRuneIcon[] specialityRuneIcons => parts.Speciality;
    public HomeCharacterRuneIcon masterRuneIcon => parts.Master;
    public HomeCharacterRuneDetailWindow runeDetailWindow => parts.Window;

    public List<string> statusList { get; private set; } = [];
    public List<string> paramList { get; private set; } = [];
    public List<string> paramRemarkList { get; private set; } = [];
    public string masterStr { get; private set; } = "";

    /// <summary>
    /// The order matters: a category's number minus 1 is its index here, and IsRuneSet, FillRuneId
    /// and CheckInvalidRunes rely on that. The master slot stands outside.
    /// </summary>
    HomeCharacterRuneIcon[][] Categories => [parts.Attack, parts.Defense, parts.Speciality];

    protected override void OnCreate()
    {
        base.OnCreate();
        backButtonAction = Back;
        foreach (var icon in Categories.SelectMany(icons => icons).Append(parts.Master))
            icon.manager = this;
    }

    /// <summary>
    /// Build appends a card per rune to the window's lists, so a second run would double them; this
    /// limits it to the first Open.
    /// </summary>
    bool windowBuilt;

    public override void Open(PageParameters? param)
    {
        base.Open(param);
        if (!windowBuilt)
        {
            runeDetailWindow.Build(
                () => CharacterRuneTemplate.Card(master: false),
                () => CharacterRuneTemplate.Card(master: true)
            );
            windowBuilt = true;
        }
        // Without the parameter, or with one that is not an int, the id falls back to 0.
        characterId = param?["selectCharacterId"] is int id ? id : 0;
        selectCharacterNumber = ChampionBrowsing.List.IndexOf(characterId);
        Manager.footer.FadeOut(true);
        CharaCterDataSet(characterId);
    }

    /// <summary>Loads a champion's stored board; an unedited recommendation no longer stands.</summary>
    public void CharaCterDataSet(int characterID)
    {
        characterId = characterID;
        isRecommended = false;
        characterData = VesselManager.characterData.Get(characterID);
        // A champion with no stored entry gets a default set-up, so the slot loop below and the
        // later comparison do not meet null.
        runeCharacterData = VesselManager.runeCharacterData.Get(characterID) ?? new();
        runeRecommendMaster.Clear();
        GetRuneRecommendMasterTable().GetCharacterRunes(characterID, runeRecommendMaster);
        // Blanked before the lookup, so that the previous champion's ratings cannot remain if Get
        // writes nothing.
        characterValuationMaster = default;
        GetCharacterValuationMasterTable().Get(characterID, ref characterValuationMaster);
        InitializeCharacterBaseData();
        for (int slot = 0; slot < SlotsPerCategory; slot++)
        {
            parts.Attack[slot].runeId = runeCharacterData.attack_rune_ids[slot];
            parts.Defense[slot].runeId = runeCharacterData.defense_rune_ids[slot];
            parts.Speciality[slot].runeId = runeCharacterData.speciality_rune_ids[slot];
        }
        parts.Master.runeId = runeCharacterData.master_rune_id;
        // The refreshes come after all slots are filled because they read the icons' ids. The
        // board is shown as stored: neither CheckInvalidRunes nor the dirty mark is applied on
        // loading.
        UpdateRuneCounter();
        UpdateRuneParameterText();
        UpdateCanChangeAllRunes();
        UpdateAllRuneIcons();
        UpdateAllRuneLines();
    }

    /// <summary>
    /// Needs characterData and characterValuationMaster to be loaded already. Without character
    /// data it returns early and leaves the header widgets as they were.
    /// </summary>
    void InitializeCharacterBaseData()
    {
        if (characterData is null)
            return;
        parts.Portrait.Sprite = SpriteLoader.LoadCharacterTalkIcon(characterId, characterData.skin);
        GetCharacters().Get(characterId, out var row);
        parts.Name.Text = row.name;
        parts.Level.Text = MakeLevelText(characterData.level);
        // The order must match parts.Bars and parts.RankIcons, which are filled by the same index.
        float[] ratings =
        [
            characterValuationMaster.attack,
            characterValuationMaster.defense,
            characterValuationMaster.specialty,
        ];
        for (int rating = 0; rating < ratings.Length; rating++)
        {
            parts.Bars[rating].Value = MakeStatusBarScale(ratings[rating]).X;
            parts.RankIcons[rating].Sprite = LoadRankIconSprite(ratings[rating]);
        }
    }

    /// <summary>
    /// The capacity depends on the limit break stage: 1 reads exceed_01, 2 reads exceed_02 and any
    /// other value exceed_00. The null case is a champion without data, who gets no slots at all.
    /// </summary>
    public int GetMaxRuneCount() =>
        characterData?.limit_break switch
        {
            1 => characterData.exceed_01,
            2 => characterData.exceed_02,
            null => 0,
            _ => characterData.exceed_00,
        };

    /// <summary>
    /// Counts filled slots over the three categories together; the master rune does not use up
    /// capacity.
    /// </summary>
    public int GetCurrentRuneCount() => Categories.Sum(icons => icons.Count(icon => icon.runeId > 0));

    /// <summary>
    /// With a capacity of 6 and four slots filled this gives 2. It is not clamped, so a board above
    /// its capacity gives a negative number.
    /// </summary>
    public int GetSettableRuneCount() => GetMaxRuneCount() - GetCurrentRuneCount();

    /// <summary>
    /// The type is ignored, since the categories share one capacity.
    /// </summary>
    public int PossibleSetRune(int type) => GetSettableRuneCount();

    /// <summary>
    /// Looks only at the last slot. Edited boards have no filled slot after an empty one, so a
    /// filled last slot means the whole category is full, which is what a master rune requires.
    /// </summary>
    public bool IsRuneSet(RuneCategory rune_category) =>
        rune_category is >= RuneCategory.RuneCategoryAttack and <= RuneCategory.RuneCategorySpeciality
        && Categories[(int)rune_category - 1][SlotsPerCategory - 1].runeId > 0;

    void UpdateRuneCounter() => parts.Settable.Text = GetSettableRuneCount().ToString(CultureInfo.InvariantCulture);

    /// <summary>Filled slots stay open; the first empty one opens only while the capacity is not reached.</summary>
    public void UpdateCanChangeAllRunes()
    {
        foreach (var icons in Categories)
            UpdateCanChange(icons);
        parts.Master.canChange =
            IsRuneSet(RuneCategory.RuneCategoryAttack)
            || IsRuneSet(RuneCategory.RuneCategoryDefense)
            || IsRuneSet(RuneCategory.RuneCategorySpeciality);
    }

    /// <summary>
    /// With ids 7, 0, 0, a total of 1 and a capacity of 3, the second slot opens and the third
    /// stays shut; with a capacity of 1 both stay shut. The total spans all categories, so filling
    /// one can close the empty slot of another.
    /// </summary>
    void UpdateCanChange(HomeCharacterRuneIcon[] icons)
    {
        bool firstEmpty = true;
        foreach (var icon in icons)
        {
            if (icon.runeId > 0)
                icon.canChange = true;
            else
            {
                icon.canChange = firstEmpty && GetCurrentRuneCount() < GetMaxRuneCount();
                firstEmpty = false;
            }
        }
    }

    /// <summary>Empties what follows a gap, and the master slot when the category its crest needs has one.</summary>
    void CheckInvalidRunes()
    {
        // A category is flagged as soon as it has one empty slot, even the last. Ids 7, 0, 9
        // become 7, 0, 0, while 7, 8, 0 keep their runes but still count as a gap for the master
        // rune.
        var gaps = new bool[Categories.Length];
        for (int category = 0; category < Categories.Length; category++)
        {
            foreach (var icon in Categories[category])
            {
                if (gaps[category])
                    icon.runeId = 0;
                else if (icon.runeId == 0)
                    gaps[category] = true;
            }
        }
        // Category numbers start at 1 and the gap flags at 0. A master id whose category lies
        // outside 1 to 3 is left in place.
        int needed = (int)GetRunesMasterTable().GetRuneCategory(parts.Master.runeId);
        if (needed is >= 1 and <= 3 && gaps[needed - 1])
            parts.Master.runeId = 0;
    }

    /// <summary>
    /// The repair has to come first: the counter, the texts and the open slots are all worked out
    /// from the ids it leaves. It does not redraw icons or lines, so callers do that themselves.
    /// </summary>
    public void UpdateAllRunesData()
    {
        isDirty = true;
        CheckInvalidRunes();
        UpdateRuneCounter();
        UpdateRuneParameterText();
        UpdateCanChangeAllRunes();
    }

    /// <summary>
    /// The full refresh after a manual edit. It also withdraws the recommended mark, which
    /// UpdateAllRunesData on its own leaves standing.
    /// </summary>
    public void UpdateAllRunes()
    {
        isRecommended = false;
        UpdateAllRunesData();
        UpdateAllRuneIcons();
        UpdateAllRuneLines();
    }

    public HomeCharacterRuneLine[] runeLines => parts.Lines;

    public void UpdateAllRuneLines()
    {
        foreach (var line in parts.Lines)
            line.UpdateActive();
    }

    public void UpdateAllRuneIcons()
    {
        foreach (var icon in Categories.SelectMany(icons => icons).Append(parts.Master))
            icon.UpdateIcon();
    }

    /// <summary>
    /// Puts one rune into the empty slots of its own category. Master runes and runes outside the
    /// three categories are turned away, so callers may pass any id.
    /// </summary>
    public void FillRuneId(int runeId)
    {
        var runes = GetRunesMasterTable();
        int category = (int)runes.GetRuneCategory(runeId);
        if (runes.isMasterRune(runeId) || category is < 1 or > 3)
            return;
        float wait = 0;
        foreach (var icon in Categories[category - 1].Where(icon => icon.runeId == 0))
        {
            // Each rune set can open the next slot or use up the last capacity, so canChange is
            // worked out anew before every change. The waits run 0, 0.1, 0.2 and so on, one step
            // per slot.
            UpdateCanChangeAllRunes();
            icon.ChangeRuneId(runeId, wait, IsConsecutive: true);
            wait += 0.1f;
        }
        UpdateAllRunesData();
        UpdateAllRuneIcons();
        UpdateAllRuneLines();
    }

    public void Reset()
    {
        var dialog = DialogManager.instance.CreateDialog<RuneResetDialog>(DialogManager.DialogType.RuneResetDialog);
        dialog.SelectYesCallback = DoReset;
        dialog.OpenDialog();
    }

    /// <summary>
    /// Only empties the board on the page. The store keeps its runes until a save is sent, so
    /// resetting a board that was stored empty leaves nothing to save.
    /// </summary>
    public void DoReset()
    {
        isRecommended = false;
        foreach (var icon in Categories.SelectMany(icons => icons).Append(parts.Master))
            icon.runeId = 0;
        UpdateAllRunes();
    }

    public void SetRecommendedFlg(bool recommend) => isRecommended = recommend;

    /// <summary>Whether the board differs from the stored set-up anywhere.</summary>
    public bool CompareRuneIdsWithVessel()
    {
        for (int slot = 0; slot < SlotsPerCategory; slot++)
        {
            if (
                parts.Attack[slot].runeId != runeCharacterData.attack_rune_ids[slot]
                || parts.Defense[slot].runeId != runeCharacterData.defense_rune_ids[slot]
                || parts.Speciality[slot].runeId != runeCharacterData.speciality_rune_ids[slot]
            )
                return true;
        }
        return parts.Master.runeId != runeCharacterData.master_rune_id;
    }

    /// <summary>
    /// Both halves are needed: an edit that was undone is dirty but equal to the store, and a board
    /// already sent is no longer dirty though it may still differ.
    /// </summary>
    bool HasUnsavedChanges => isDirty && CompareRuneIdsWithVessel();

    /// <summary>
    /// The flag makes the next Back close this window instead of leaving the page.
    /// </summary>
    public void OpenRuneDetailWindow(HomeCharacterRuneIcon runeIcon)
    {
        runeDetailWindow.Open(this, runeIcon);
        isRoonDialogOpen = true;
    }

    public void CloseRuneDetailWindow()
    {
        runeDetailWindow.Hide();
        isRoonDialogOpen = false;
    }

    /// <summary>A page replaced by a footer tab or a scene change stops the animations of its slots too.</summary>
    protected override void OnDestroy()
    {
        Clean();
        base.OnDestroy();
    }

    /// <summary>
    /// Reached from Leave and again from OnDestroy, so it has to tolerate running twice on the same
    /// icons and lines.
    /// </summary>
    public void Clean()
    {
        foreach (var icon in Categories.SelectMany(icons => icons).Append(parts.Master))
            icon.Clean();
        foreach (var line in parts.Lines)
            line.Clean();
    }

    void Leave()
    {
        Clean();
        Manager.BackContent();
    }

    /// <summary>
    /// Peels off one layer a press: first the detail window, then the page, with a question in
    /// between when edits are unsaved.
    /// </summary>
    public void Back()
    {
        if (isRoonDialogOpen)
        {
            CloseRuneDetailWindow();
            return;
        }
        if (!HasUnsavedChanges)
        {
            Leave();
            return;
        }
        // Its no goes back without sending; the page's destruction cleans the slots.
        var dialog = DialogManager.instance.CreateDialog<RuneNotChangeDialog>(
            DialogManager.DialogType.RuneNotChangeDialog
        );
        dialog.SelectYesCallback = Complete;
        dialog.OpenDialog();
    }

    /// <summary>
    /// With edits pending it does not leave by itself. It raises the flag and opens the summary,
    /// and OnSuccessSetRune leaves once the server has accepted the board.
    /// </summary>
    public void Complete()
    {
        if (!HasUnsavedChanges)
        {
            Leave();
            return;
        }
        leavesAfterSave = true;
        OpenSummary(HomeRoonDialog.ConfirmationMode);
    }

    /// <summary>Only a save that completing started leaves the page; one sent before a swipe stays.</summary>
    bool leavesAfterSave;

    public void SettingChangeJob()
    {
        if (!HasUnsavedChanges)
            return;
        // The ids are copied into new collections, so loading another champion straight after
        // sending does not alter the request.
        var job = new AppServer.Jobs.Collection.RuneSetNetworkJob
        {
            character_id = characterId,
            attack_rune_ids = [.. parts.Attack.Select(icon => icon.runeId)],
            defense_rune_ids = [.. parts.Defense.Select(icon => icon.runeId)],
            speciality_rune_ids = [.. parts.Speciality.Select(icon => icon.runeId)],
            master_rune_id = parts.Master.runeId,
            CallbackOnSuccess = OnSuccessSetRune,
            CallbackOnFailure = OnErrorSetRune,
        };
        NetworkJobManager.Send(job, true);
        // Cleared on sending rather than on the answer, so a repeated call sends nothing until the
        // next edit.
        isDirty = false;
    }

    void OnSuccessSetRune(ResponseData response)
    {
        // The flag is used up by this one answer. The page check matters because the player may
        // have moved on while the request was running, and going back would then close a different
        // page.
        bool leaves = leavesAfterSave;
        leavesAfterSave = false;
        if (leaves && Manager.GetCurrentContentType() == contentType)
            Leave();
    }

    /// <summary>
    /// Refusals that get their own message and a reload of the board. A code missing here goes to
    /// the general error popup, and the slots stay as the player set them.
    /// </summary>
    static readonly Dictionary<ResultCode, string> RefusalTexts = new()
    {
        [ResultCode.RC_RUNE_SET_OVER_MAX_RUNE_COUNT] = TextId.RUNE_ERR_UPPER_LIMIT,
        [ResultCode.RC_RUNE_SET_NO_RUNE_ERROR] = TextId.RUNE_ERR_UNOWNED,
        [ResultCode.RC_RUNE_SET_NOT_MATCHED_RUNE_CATEGORY_ERROR] = TextId.RUNE_ERR_CATEGORY_TYPE,
        [ResultCode.RC_RUNE_SET_NOT_MATCHED_RUNE_TYPE_ERROR] = TextId.RUNE_ERR_ANOTHER_TYPE,
        [ResultCode.RC_RUNE_SET_DISABLE_MASTER_RUNE_ERROR] = TextId.RUNE_ERR_NOT_WEARNING,
        [ResultCode.RC_RUNE_SET_UNKOWN_CSV_RUNE_ERROR] = TextId.RUNE_ERR_NOT_GET_INFOMATION,
    };

    void OnErrorSetRune(ResponseData response)
    {
        leavesAfterSave = false;
        if (!RefusalTexts.TryGetValue(response.resultCode, out var text))
        {
            NetworkJobManager.ErrorPopup(response.resultCode);
            return;
        }
        DialogManager.Instance!.CreateDialog(GetMessageText(text));
        // The refused edits are dropped by loading the stored set-up again.
        CharaCterDataSet(characterId);
    }

    /// <summary>Moves to the neighbouring champion of the list; entries of 0 are empty places and are passed over.</summary>
    public void CharacterIDReset()
    {
        var list = ChampionBrowsing.List;
        // isNextChara is passed as the back argument, so true walks towards the previous champion.
        // A negative index means there is nowhere to go, and the current one stays.
        int index = ChampionBrowsing.Step(list, selectCharacterNumber, back: isNextChara);
        if (index < 0)
            return;
        selectCharacterNumber = index;
        CharaCterDataSet(list[index]);
    }

    /// <summary>A swipe over the champion: to the right shows the previous one; a changed board keeps the champion.</summary>
    public void DragWindowChara(bool next)
    {
        isNextChara = next;
        if (!HasUnsavedChanges)
            CharacterIDReset();
    }

    /// <summary>
    /// Saves first and moves afterwards: the request is built from characterId and the slots, which
    /// CharacterIDReset overwrites. Unlike a swipe, a changed board does not hold the champion
    /// here.
    /// </summary>
    public void ChangeCharacter(bool next)
    {
        if (HasUnsavedChanges)
            SettingChangeJob();
        isNextChara = next;
        CharacterIDReset();
    }
}
