using Zeth.Game.AppServer.Store;
using Zeth.Game.Content.Server;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using static Zeth.Game.Home.Shell.HomeManager;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Home.Decks;

/// <summary>Arranges the five decks of four: members, lanes, the main deck and names. Edits stay local until they are sent.</summary>
public sealed partial class HomeTeamSetContent(
    Widget[] deckWindowList,
    Widget[] deckSlotImageList,
    Label deckNameInputField,
    Widget waitImage
) : HomeContent
{
    public const int DeckCount = ServerRules.DeckCount;
    public const int DeckSize = ServerRules.DeckSize;
    const float WindowStep = 1200;
    const float WindowY = 45;

    readonly List<List<HomeCharacterListUnit>> setUnitList = [];
    readonly List<List<HomeTeamSetUnit>> laneUnitList = [];
    List<CharacterData> characterList = [];

    public int currentDeckSlot { get; private set; }

    /// <summary>The edit model: character ids and lanes per deck and position.</summary>
    public List<List<int>> deckTempCharacterIdList { get; } = [];

    public List<List<int>> deckTempLaneList { get; } = [];
    public List<bool> deckChangeFlgList { get; } = [];
    public bool characterChangeFlg { get; set; }
    public bool positionChangeFlg { get; set; }

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static HomeBackgroundCharacters Backdrop => Manager.backgroundCharacter;
    static int MainDeckId => VesselManager.userData.deck_slot;

    public IReadOnlyList<HomeCharacterListUnit> ShownCells => setUnitList[currentDeckSlot];

    public override void Open(PageParameters? param)
    {
        base.Open(param);
        backButtonAction = BackButton;
        State.selectCharacterIndex = 0;
        State.characterListContentMode = "Set";
        characterList = VesselManager.characterData.GetAllList();
        Manager.footer.FadeOut();

        currentDeckSlot = State.tempCurrentDeckSlot = MainDeckId - 1;
        deckNameInputField.Text = VesselManager.deckData.GetDeckName(MainDeckId);
        foreach (var (slot, mark) in deckSlotImageList.Index())
            mark.Active = slot == currentDeckSlot;
        for (int i = 0; i < DeckCount; i++)
            deckWindowList[WindowAt(i)].AnchoredPosition = new(PlaceOf(i) * WindowStep, WindowY);
        for (int slot = 0; slot < DeckCount; slot++)
        {
            setUnitList.Add([]);
            laneUnitList.Add([]);
            deckTempCharacterIdList.Add(VesselManager.deckData.GetCharacterList(slot + 1));
            deckTempLaneList.Add(VesselManager.deckData.GetLaneList(slot + 1));
            deckChangeFlgList.Add(false);
            UnitSet(slot);
        }
        State.tempDeckLeaderId = ShownDeck[0];
        SetDiasbleCharacterList();
        StartRoutine(ShowButton());
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        if (State.IsChangeCharacter)
            ApplyChosenCharacter();
        else
        {
            // The detail page may have changed the deck in the backdrop.
            var shown = Backdrop.SetCharacterIdList;
            for (int place = 0; place < DeckSize && place < shown.Count; place++)
                ShownDeck[place] = shown[place];
            UnitReset();
        }
        for (int slot = 0; slot < DeckCount; slot++)
            UnitSkinSet(slot);
        SetDiasbleCharacterList();
    }

    public override void Close()
    {
        State.tempDeckLeaderId = 0;
        State.tempCurrentDeckSlot = 0;
        State.diasbleCharacterList.Clear();
        base.Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The scene may be going with its manager.
        if (VesselManager.userData.IsTutorialEnd && Shell.HomeManager.Instance is { backgroundCharacter: not null })
            RestoreBackdrop();
    }

    public List<int> ShownDeck => deckTempCharacterIdList[currentDeckSlot];

    /// <summary>Rebuilds the four cells of one deck's window.</summary>
    public void UnitSet(int deckSlot)
    {
        var window = deckWindowList[deckSlot];
        foreach (var child in window.Children.ToArray())
            child.DestroyNow();
        setUnitList[deckSlot] = [];
        laneUnitList[deckSlot] = [];
        for (int place = 0; place < DeckSize; place++)
        {
            var (position, cell, lane) = TeamSetTemplate.Position(this, deckSlot, place);
            position.Named($"TeamSetUnit{deckSlot}_{place}").SetParent(window);
            cell.longTapAction = CharaSlide;
            cell.teamSlotIndex = place;
            Fill(cell, deckTempCharacterIdList[deckSlot][place], place);
            lane.SetStatus(
                this,
                deckSlot,
                place,
                deckTempCharacterIdList[deckSlot][place],
                deckTempLaneList[deckSlot][place]
            );
            setUnitList[deckSlot].Add(cell);
            laneUnitList[deckSlot].Add(lane);
            if (place == 0)
                DispLeader(position);
        }
    }

    /// <summary>Refills the cells of the shown deck in place.</summary>
    public void UnitReset()
    {
        var cells = setUnitList[currentDeckSlot];
        for (int place = 0; place < DeckSize && place < cells.Count; place++)
        {
            Fill(cells[place], ShownDeck[place], place);
            laneUnitList[currentDeckSlot]
                [place]
                .SetStatus(this, currentDeckSlot, place, ShownDeck[place], deckTempLaneList[currentDeckSlot][place]);
        }
    }

    public void UnitSkinSet(int deckSlot)
    {
        var cells = setUnitList[deckSlot];
        for (int place = 0; place < DeckSize && place < cells.Count; place++)
        {
            int id = deckTempCharacterIdList[deckSlot][place];
            cells[place].SkinChange(id, OwnedSkin(id));
        }
    }

    public void SetDiasbleCharacterList() => State.diasbleCharacterList = [.. ShownDeck];

    public static void DispLeader(Widget position) => position.FindAnywhere("Leader")?.Active = true;

    /// <summary>Stores a lane that a position widget reports, and marks its deck changed.</summary>
    public void LaneChangeButton(int deckSlot, int unitIndex, int laneIndex)
    {
        deckTempLaneList[deckSlot][unitIndex] = laneIndex;
        deckChangeFlgList[deckSlot] = true;
        positionChangeFlg = true;
    }

    public void OpenStatus(int characterIndex)
    {
        int id = ShownDeck[characterIndex];
        if (id == 0 || !Backdrop.CameraZoomCharacter(characterIndex))
            return;
        // A copy, which the answer to an edit cannot overwrite.
        State.nowDeckCharacterId = [.. ShownDeck];
        State.teamFlg = true;
        Manager.PushContent(
            ContentType.teamSetStatus,
            new() { ["selectCharacterIndex"] = characterIndex, ["selectCharacterId"] = id }
        );
    }

    void Fill(HomeCharacterListUnit cell, int id, int place)
    {
        var record = characterList.Find(character => character.character_id == id);
        cell.SetStatus(
            id,
            ContentModeType.ContentModeTypeTeamset,
            (UnitSortType)CharacterSortUtil.SavedSortType,
            record,
            place,
            OwnedSkin(id)
        );
    }

    void ApplyChosenCharacter()
    {
        int index = State.setUnitDecisionIndex;
        int id = State.leaderCharacterData.setUnitDecisionCharacterID;
        State.setUnitDecisionIndex = 0;
        State.LeaderDecisionDataInit();
        if (id == -1)
            id = 0;
        var deck = ShownDeck;
        if (id != 0 && deck.IndexOf(id) is >= 0 and var other)
        {
            deck[other] = deck[index];
            Backdrop.AddCharacter(other, deck[other], OwnedSkin(deck[other]), true);
        }
        if (id != deck[index])
        {
            characterChangeFlg = true;
            deckChangeFlgList[currentDeckSlot] = true;
        }
        deck[index] = id;
        UnitSet(currentDeckSlot);
        Backdrop.AddCharacter(index, id, OwnedSkin(id), true);
        State.tempDeckLeaderId = deck[0];
    }

    IEnumerator<Wait> ShowButton()
    {
        while (canvasGroup.Alpha < 1)
            yield return Wait.Frame;
        waitImage.Active = false;
    }

    static int OwnedSkin(int id) =>
        VesselManager.characterData.GetCharaContains(id) ? VesselManager.characterData.Get(id).skin : 0;

    int WindowAt(int i) => (currentDeckSlot + i) % DeckCount;

    static int PlaceOf(int i) => i < 3 ? i : i - DeckCount;
}
