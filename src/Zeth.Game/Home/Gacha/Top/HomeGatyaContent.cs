/*
 * Runs the gacha page from creation to destruction. OnCreate prepares the draw data, the content
 * manager and the champion rotater, then calls InitGatya, which builds from the gachas already
 * held or requests the index and builds in BuildFromIndex. Both ways, and a group change too, lead
 * to SetGachaContent, which rebuilds banner, champions, draw buttons and ticket shortcut for the
 * manager's current group. currentState names the open window so that the back key closes the
 * right one, and the windows' CloseEvent sets it back to StageNormal. That event is hooked from
 * Open or Show until Hide or Close.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Gacha.Offers;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>
/// The gacha page: the offers of one group as draw buttons under the group's banner, its featured champions turning
/// before the gacha camera, the player's jewels, and the odds, group and ticket windows.
/// </summary>
public sealed partial class HomeGatyaContent(HomeGatyaContent.Parts parts) : HomeContent
{
    public const string TemplatePath = "UI/Home/Gatya/GatyaContent";
    public const string OnceButtonName = "GatyaOnceButton";
    const int Music = 30001;
    const float MusicFade = 0.5f;

    /// <summary>The dusk behind the featured champions, which the gacha camera clears to.</summary>
    static readonly Color Backdrop = Color.Hex(0x2B2466);

    /// <summary>The pieces of the page that its template makes.</summary>
    public sealed record Parts(
        Label jewelAmount,
        Label freeJewelAmount,
        RecommendEquipInfoDisplay recommendEquipInfo,
        RecommendCharacterInfoDisplay recommendCharacterInfo,
        GachaOddsWindow gachaOddsWindow,
        Button gachaOddsButton,
        HomeGatyaTicketWindow ticketWindow,
        HomeAnimationItem centerContentRoot,
        HomeGatyaListWindow gatyaBannerWindow,
        HomeGatyaSlide slideController,
        Button changeButton,
        TextButton ticketsButton,
        GachaButtonController gachaButtonController,
        HomeGachaDetailsBanner gatyaDetailsBanner,
        Template? backgroundPrefab
    );

    /// <summary>Which window is open.</summary>
    public enum GatyaState
    {
        StageNormal = 0,
        StageTicket = 1,
        StageList = 2,
        StageOdds = 3,
    }

    readonly Gacha3DBackground _3DBackground = new(parts.backgroundPrefab);
    readonly CharacterSpotlght _characterSpotlght = new();
    readonly JewelAmountDisplay _jewelDisplay = new(parts.jewelAmount, parts.freeJewelAmount);
    readonly GachaChangeButton _gachaChangeButton = new(parts.changeButton);
    /// <summary>
    /// True while WindowClose is hooked to the windows. Open and Show both subscribe, and Hide and
    /// Close both unsubscribe, so the flag keeps the handler attached at most once per window.
    /// </summary>
    bool subscribed;

    /// <summary>The group of the summons that the held tickets pay for, while it is not the one shown; 0 for none.</summary>
    int ticketGroup;

    public GatyaState currentState { get; private set; }
    /// <summary>
    /// Null until OnCreate sets it, so nothing that reads it may run before then.
    /// </summary>
    public GatyaContentManager _gatyaContentManager { get; private set; } = null!;
    public GachaCharacterRotater _gachaCharacterRotater { get; private set; } = null!;
    public Parts Pieces => parts;

    /// <summary>The single draw, which only the tutorial offers.</summary>
    public TextButton OnceButton => (TextButton)Owner.FindAnywhere(OnceButtonName)!;

    static VesselGachaDrawData Draw => VesselManager.gachaDrawData;
    static Camera GachaCamera => Manager.gachaCamera;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Must come before refreshAction is set below, because that callback is stored in the draw
        // data.
        VesselManager.NewGachaDraw();
        _gatyaContentManager = new();
        GachaCamera.Enabled = true;
        GachaCamera.Background = Backdrop;
        parts.slideController.OnSlideLeft += RotateLeft;
        parts.slideController.OnSlideRight += RotateRight;
        // A refresh rebuilds the page from the gachas in memory, and sends a request, with the
        // overlay, only if there are none.
        Draw.refreshAction = () => InitGatya(true);
        _3DBackground.Initialize(GachaCamera.Owner);
        _characterSpotlght.Initialize(GachaCamera.Owner);
        if (GatyaContentManager.isTutorialGachaCompleted && Owner.FindAnywhere(OnceButtonName) is { } once)
            once.Active = false;
        currentState = GatyaState.StageNormal;
        backButtonAction = BackKeyStateAction;
        // The empty list makes the InitGatya call below take the path that requests the index.
        _gatyaContentManager.gachaList = [];
        // Has to exist before InitGatya, since SetGachaContent clears it and reads it without a
        // null check.
        _gachaCharacterRotater = new(GachaCamera.Owner);
        _gachaCharacterRotater.Initialize();
        InitGatya(false);
    }

    public override void Open(PageParameters? param)
    {
        base.Open(param);
        BGMPlayer.BGMCrossFade(Music, MusicFade);
        SetJewelText();
        Manager.header.SetGold();
        Subscribe(true);
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        BGMPlayer.BGMCrossFade(Music, MusicFade);
        GachaCamera.Enabled = true;
        SetJewelText();
        Subscribe(true);
    }

    public override void Hide()
    {
        base.Hide();
        Subscribe(false);
    }

    public override void Close()
    {
        FadeOutClose();
        Subscribe(false);
        TearDown();
        GachaCamera.Enabled = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Repeats what Close does, because a page can be destroyed without having been closed. The
        // slide handlers are taken off only here, as they were added once in OnCreate.
        TearDown();
        parts.slideController.OnSlideLeft -= RotateLeft;
        parts.slideController.OnSlideRight -= RotateRight;
        // The draw scene destroys this page: the production must not call back into it.
        Draw.refreshAction = null;
    }

    /// <summary>
    /// With gachas already held the page is rebuilt at once and the overlay flag has no effect;
    /// otherwise the flag goes with the request and BuildFromIndex runs on the answer.
    /// </summary>
    public void InitGatya(bool isShowConnectingOverlay)
    {
        if (_gatyaContentManager.gachaList.Count > 0)
        {
            SetGachaContent(_gatyaContentManager.GetGatyaGroupDataList());
            return;
        }
        _gatyaContentManager.GetGachaIndexInformation(BuildFromIndex, isShowConnectingOverlay);
    }

    /// <summary>Closes the windows and builds the page from a new index answer.</summary>
    public void ReloadGatyaFirstView()
    {
        foreach (var window in Windows)
            if (window.IsOpen)
                window.Close();
        // Asks directly and not through InitGatya, which would rebuild from the held list and send
        // no request.
        _gatyaContentManager.GetGachaIndexInformation(BuildFromIndex, true);
    }

    /// <summary>
    /// Expects the manager's current group to be set already: the banner and the champions are
    /// taken from it, while the draw buttons come from the list passed in.
    /// </summary>
    public void SetGachaContent(List<GatyaData> gachaDataList)
    {
        _currentRecommendIndex = 0;
        CreateGachaBanner();
        _gachaCharacterRotater.Clear();
        CreateTopCharacter(_gatyaContentManager.currentGatyaGroup);
        _gachaChangeButton.Initialize(_gatyaContentManager.GatyaGroupCount);
        parts.gachaButtonController.Initialize(gachaDataList, OnGatyaDrawEventHandler, OpenTicketWindow);
        ShowTickets();
        if (_recommendEquipIdList.Count > 0)
            RecommendSet(_recommendEquipIdList[0]);
        // One piece needs no rotation, so the routine starts only from two. The null check keeps a
        // rebuild, such as a group change, from starting a second routine beside the first;
        // TearDown sets the field to null so that a later build can start it again.
        if (_updateRecommendCoroutine is null && _recommendEquipIdList.Count > 1)
            _updateRecommendCoroutine = StartRoutine(UpdateRecommendCoroutine());
        Manager.FadeOut();
    }

    public void CreateGachaBanner() =>
        parts.gatyaDetailsBanner.SetBannerData(_gatyaContentManager.GetCurrentBannerTable());

    public void ChangeGachaGroup(int groupID) => StartRoutine(ChangeGroup(groupID));

    public void OnClickGachaOddsButton()
    {
        currentState = GatyaState.StageOdds;
        parts.gachaOddsWindow.Open(_gatyaContentManager.GachaEquipmentTableList);
    }

    public void OnClickChangeGachaButton()
    {
        currentState = GatyaState.StageList;
        parts.gatyaBannerWindow.Open();
    }

    public void OnClickTicketsButton()
    {
        // A ticketGroup of 0 means that there is nothing to jump to, and the press is ignored.
        if (ticketGroup != 0)
            ChangeGachaGroup(ticketGroup);
    }

    /// <summary>Offers the ticket summons from the first page whenever the player holds what they take.</summary>
    void ShowTickets()
    {
        var manager = _gatyaContentManager;
        // Takes the first gacha in list order that costs a ticket and lies outside the group
        // shown. With group 2 shown, an offer of group 7 and 3 of its tickets held, ticketGroup
        // becomes 7 and the label gets 3; once group 7 is shown, its own offers are passed over.
        var offer = manager.gachaList.Find(gacha => gacha.ticketId > 0 && gacha.group != manager.currentGatyaGroup);
        var items = VesselManager.itemData;
        // A ticket with no entry in the item data counts as 0, and so does a missing offer. An
        // owned count above 0 therefore proves that offer is not null, which the next line relies
        // on.
        int owned = offer is not null && items.ContainsKey(offer.ticketId) ? items.Get(offer.ticketId).number : 0;
        ticketGroup = owned > 0 ? offer!.group : 0;
        parts.ticketsButton.Active = ticketGroup != 0;
        if (ticketGroup != 0)
            parts.ticketsButton.Label.Text = GetMessageText(TextId.GACHA_TICKET_SHORTCUT, owned);
    }

    /// <summary>
    /// Hooked to the CloseEvent of each window, so BackKeyStateAction only closes a window and
    /// leaves the state to this handler.
    /// </summary>
    public void WindowClose() => currentState = GatyaState.StageNormal;

    public void BackKeyStateAction()
    {
        // The state decides what the back key does, so any code that opens a window must also set
        // its state; otherwise the key would leave the page for the footer's top with the window
        // still open.
        switch (currentState)
        {
            case GatyaState.StageNormal:
                Manager.footer.OpenTop(false);
                break;
            case GatyaState.StageTicket:
                parts.ticketWindow.Close();
                break;
            case GatyaState.StageList:
                parts.gatyaBannerWindow.Close();
                break;
            case GatyaState.StageOdds:
                parts.gachaOddsWindow.Close();
                break;
        }
    }

    public void ClearTopCharacters() => _gachaCharacterRotater.Clear();

    public void SetJewelText()
    {
        var user = VesselManager.userData;
        _jewelDisplay.SetJewelText(user.jewel, user.free_jewel);
    }

    /// <summary>
    /// Subscribe and ReloadGatyaFirstView both walk this list. A new window has to be added here,
    /// or closing it would not return the state to StageNormal.
    /// </summary>
    HomeGachaWindowBase[] Windows => [parts.gachaOddsWindow, parts.ticketWindow, parts.gatyaBannerWindow];

    void BuildFromIndex()
    {
        SetGachaContent(_gatyaContentManager.GetGatyaGroupDataList());
        // CreateBanner only adds, so the old banners go first; without this a reload would list
        // each group twice.
        parts.gatyaBannerWindow.DestroyBanner();
        foreach (var row in _gatyaContentManager.GachaBannerTable)
            parts.gatyaBannerWindow.CreateBanner(ChangeGachaGroup, row.gacha_group_id);
    }

    void OpenTicketWindow()
    {
        parts.ticketWindow.Open();
        currentState = GatyaState.StageTicket;
    }

    IEnumerator<Wait> ChangeGroup(int groupID)
    {
        // The change button stays off through both waits, about half a second, so it cannot start
        // another change in the middle of this one.
        _gachaChangeButton.SetEnable(false);
        parts.centerContentRoot.FadeOut();
        // Has to precede SetGachaContent, which reads the current group from the manager.
        _gatyaContentManager.SetChangeGacha(groupID);
        parts.gatyaBannerWindow.Close();
        // Gives the centre content time to fade before it is swapped.
        yield return Wait.Seconds(0.2f);
        _gachaChangeButton.Initialize(_gatyaContentManager.GatyaGroupCount);
        SetGachaContent(_gatyaContentManager.GetGatyaGroupDataList());
        parts.centerContentRoot.FadeIn();
        yield return Wait.Seconds(0.3f);
        _gachaChangeButton.SetEnable(true);
    }

    void Subscribe(bool on)
    {
        if (on == subscribed)
            return;
        subscribed = on;
        foreach (var window in Windows)
            if (on)
                window.CloseEvent += WindowClose;
            else
                window.CloseEvent -= WindowClose;
    }

    /// <summary>
    /// Runs from Close and again from OnDestroy. The rotater is checked for null because it has no
    /// value until OnCreate has made it.
    /// </summary>
    void TearDown()
    {
        _gachaCharacterRotater?.Clear();
        _3DBackground.Clear();
        _characterSpotlght.Clear();
        _updateRecommendCoroutine?.Stop();
        _updateRecommendCoroutine = null;
    }
}
