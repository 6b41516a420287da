/*
 * Serves the page before and after the draw scene, with the shared draw data carrying state
 * between the two. Open looks at Draw.isGatyaResult: when it is false, Init loads the draw scene;
 * when it is true, ShowResult builds a cell for each drawn item, and AddGoldResult collects the
 * gold by rarity as the cells are filled. The buttons stay locked until the delayed gold summary
 * releases them. BatButtonDisp decides whether a retry is on offer and stores the flag that
 * GatyaRetryDrawExe obeys.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Results;

/// <summary>
/// Stands on both sides of a draw's production: it first hands over to the draw scene, and when that scene has come
/// home it lists what was drawn, tells of gold and the present box, and offers the same draw again.
/// </summary>
public sealed partial class HomeGatyaGetContent(HomeGatyaGetContent.Parts parts) : HomeContent
{
    public const string TemplatePath = "UI/Home/GatyaGet/GatyaGetContent";
    public const string DrawSceneName = "GatyaScene";
    const int Music = 20000;
    const float MusicFade = 0.5f;
    /// <summary>
    /// Longer than the 0.8 seconds that a cell waits before it turns into gold, so that the change
    /// is seen before the summary opens.
    /// </summary>
    const float SummaryDelay = 1.8f;
    const float PlayingOffDelay = 1;
    const string Times = "×";

    /// <summary>The pieces of the page that its template makes.</summary>
    public sealed record Parts(
        Widget mainLayer,
        Widget resultLayer,
        Widget unitWindow,
        Widget itemTopPosition,
        HomeAnimationItem fadeImage,
        Image buttonImage,
        Image batButton,
        Image backButton,
        Label priceText,
        Label jewelCount,
        Image jewelImage,
        Button backButtonFrame,
        Button retryButton,
        Image priceIcon
    );

    readonly List<HomeGatyaGetUnit> unitList = [];
    /// <summary>
    /// Both dictionaries are keyed by the character's rarity: this one holds the gold, the next the
    /// number of duplicates that gave it. AddGoldResult writes them together, so they have the same
    /// keys.
    /// </summary>
    readonly SortedDictionary<int, int> goldResultDic = [];
    readonly SortedDictionary<int, int> goldResultCharaNumDic = [];

    public Color batColor { get; init; } = Theme.Muted with { A = 0.6f };
    /// <summary>
    /// At 0 the gold summary is left out and the present box notice comes straight away.
    /// </summary>
    public int addGold { get; private set; }
    public IReadOnlyList<HomeGatyaGetUnit> Units => unitList;
    public Parts Pieces => parts;

    static VesselGachaDrawData Draw => VesselManager.gachaDrawData;

    public override void Open(PageParameters? param)
    {
        // Cells and gold totals of an earlier result are dropped before anything is built;
        // otherwise AddGoldResult would add to the old sums.
        unitList.Clear();
        parts.resultLayer.Active = false;
        goldResultDic.Clear();
        goldResultCharaNumDic.Clear();
        base.Open(param);
        backButtonAction = BackButton;
        BGMPlayer.BGMCrossFade(Music, MusicFade);
        Manager.MainCameraOff();
        Manager.header.FadeOut();
        Manager.footer.FadeOut();
        // GoToResult in the draw scene sets this flag; without it there is nothing to list yet and
        // the draw is still to be played.
        if (Draw.isGatyaResult)
        {
            ShowResult();
            Tutorial.HomeTutorialManager.CreateIfDue(Manager);
        }
        else
            Init();
        // Locked until CharaDupricationGetGoldDialogOpen runs, so the player can't leave or retry
        // before the summary.
        EnableGachaButtons(false);
        // Started after ShowResult, because each routine reads the gold that SetStatus stored. On
        // the way to the draw scene the list is empty and nothing starts.
        foreach (var unit in unitList)
            unit.StartRoutine(unit.CoGetGolAnimation());
        CallAfter(SummaryDelay, CharaDupricationGetGoldDialogOpen);
    }

    public override void Show(PageParameters? param)
    {
        parts.mainLayer.Active = true;
        base.Show(param);
        // The cells are kept from Open; what is read afresh here is the balance, which may have
        // changed while the page was hidden.
        ShowBalance();
        ShowList();
        CallAfter(PlayingOffDelay, DelayGatyaPlayingOff);
        tutorialCallback?.Invoke();
        CharacterOverDialog();
    }

    public override void Hide()
    {
        parts.mainLayer.Active = false;
        base.Hide();
    }

    public void BackButton() => ChangerContentGatyaMain();

    public void ReDrawButton() => GatyaRetryDrawExe();

    /// <summary>
    /// ShowResult passes this to SetStatus, which calls it for items that bring a character. Two
    /// calls with rarity 3 and 100 gold leave 200 in the first dictionary and 2 in the second; an
    /// amount of 0 or less isn't counted.
    /// </summary>
    public void AddGoldResult(int rare, int gold)
    {
        if (gold <= 0)
            return;
        goldResultDic[rare] = goldResultDic.GetValueOrDefault(rare) + gold;
        goldResultCharaNumDic[rare] = goldResultCharaNumDic.GetValueOrDefault(rare) + 1;
    }

    /// <summary>Hands over to the draw scene, which replaces the home scene and this page with it.</summary>
    void Init() => Scenes.Load(DrawSceneName);

    void ShowResult()
    {
        BatButtonDisp();
        var row = new gacha_priceTable();
        GetGachaPriceTable().Get(Draw.lastGatyaId, ref row, Draw.lastGatyaStep);
        // A price of 300 shows as ×300. A price of 0 gives an empty text, which also hides the
        // icon further down.
        parts.priceText.Text = row.price == 0 ? "" : Times + row.price.ToString(CultureInfo.InvariantCulture);
        parts.priceIcon.Sprite = Top.HomeGatyaButton.CurrencyIcon(row);
        var drawn = Draw.gachaDrawList ?? [];
        for (int place = 1; place <= drawn.Count; place++)
        {
            var info = drawn[place - 1];
            GetEquipmentsMaster().Get(info.eId, out var piece);
            var unit = ResultPlacement.AddCell(parts.unitWindow, parts.itemTopPosition, place, drawn.Count);
            unitList.Add(unit);
            unit.SetStatus(piece, info.isNew, info.serialId, info.gold, AddGoldResult);
        }
        // Consumed here, so that the next Open plays a draw instead of taking this branch again.
        Draw.isGatyaResult = false;
        ShowBalance();
        // A ticket draw replaces the price and icon set above, so this has to come after them and
        // before the icon's visibility is decided.
        if (Draw.isTicketPlay)
        {
            parts.priceText.Text =
                Draw.useTicketNum == 0 ? "" : Times + Draw.useTicketNum.ToString(CultureInfo.InvariantCulture);
            parts.priceIcon.Sprite = SpriteLoader.LoadItemImage(Draw.playTicketID);
        }
        parts.priceIcon.Active = parts.priceText.Text != "";
        ShowList();
        CallAfter(PlayingOffDelay, DelayGatyaPlayingOff);
        // Summed afresh from the drawn list for this result; the summary reads it when its delay
        // has passed.
        addGold = 0;
        foreach (var info in drawn)
            addGold += info.gold;
        // The shared list is replaced so that the same items aren't listed a second time; the
        // local variable has served its purpose by now.
        Draw.gachaDrawList = [];
        AchievementImpl.Instance.CheckAndReleaseEquipmentCount(Draw.gatyaEquipmentCount);
        AchievementImpl.Instance.CheckAndReleaseCharacterCount(Draw.gatyaCharacterCount);
    }

    void ShowBalance()
    {
        var user = VesselManager.userData;
        // Cast before the addition, so that the sum is made in long.
        long balance = (long)user.jewel + user.free_jewel;
        parts.jewelImage.Sprite = SpriteLoader.LoadJewelImage();
        if (Draw.isTicketPlay)
        {
            var items = VesselManager.itemData;
            balance = items.ContainsKey(Draw.playTicketID) ? items.Get(Draw.playTicketID).number : 0;
            parts.jewelImage.Sprite = SpriteLoader.LoadItemImage(Draw.playTicketID);
        }
        // Checked last, so a draw of type Nomal shows gold even if the ticket branch has run.
        if (Draw.gatyaRarity == gachaType.Nomal)
        {
            balance = user.gold;
            parts.jewelImage.Sprite = SpriteLoader.LoadGoldImage(1);
        }
        parts.jewelCount.Text = GetMessageText(TextId.COMMON_NEWLINE_POSSESSION_NUM, balance);
    }

    void ShowList()
    {
        // Open hides this layer; it comes back together with the fade image, whose fade-out starts
        // at once.
        parts.resultLayer.Active = true;
        parts.fadeImage.Owner.Active = true;
        parts.fadeImage.FadeOut(parts.fadeImage.fadeTime, 0, 1, 0);
    }

    void DelayGatyaPlayingOff() => Draw.gatyaPlaying = false;

    /// <summary>The retry shows as unavailable, and does nothing.</summary>
    bool retryUnavailable;

    void EnableGachaButtons(bool on) => parts.backButtonFrame.Interactable = parts.retryButton.Interactable = on;

    /// <summary>
    /// Shows whether the same draw may be made again. The server decides, but a retry that looks unavailable does not
    /// ask the player to confirm a draw that the server would only refuse.
    /// </summary>
    void BatButtonDisp()
    {
        // At this tutorial step the retry is unavailable from the start, and the button keeps the
        // sprite it already has.
        bool unavailable = VesselManager.userData.tutorial_flag == GlobalConst.TutorialStepDeckEdit;
        if (!unavailable)
        {
            // A null face leaves the present sprite and size alone.
            if (LoadButton() is { } face)
            {
                parts.buttonImage.Sprite = face;
                parts.buttonImage.UseNativeSize();
            }
            // A gatyaLimit of 0 sets no bound. With a gatyaDrawNum of 3, a limit of 3 makes the
            // retry unavailable and a limit of 2 doesn't.
            unavailable = Draw.gatyaLimit != 0 && Draw.gatyaLimit >= Draw.gatyaDrawNum;
        }
        // The ticket count replaces the verdict reached above. Holding 2 with 3 needed makes the
        // retry unavailable, while holding 3 allows it.
        if (Draw.isTicketPlay)
        {
            parts.batButton.Active = false;
            parts.backButton.Color = Color.White;
            var items = VesselManager.itemData;
            int held = items.ContainsKey(Draw.playTicketID) ? items.Get(Draw.playTicketID).number : 0;
            unavailable = held == 0 || held < Draw.useTicketNum;
        }
        // Copied after the face was loaded, so the cover has the same picture as the button.
        parts.batButton.Sprite = parts.buttonImage.Sprite;
        // One value sets both the cover and the flag that GatyaRetryDrawExe tests, so look and
        // behaviour agree.
        parts.batButton.Active = retryUnavailable = unavailable;
        parts.backButton.Color = unavailable ? batColor : Color.White;
        parts.backButton.Active = Draw.isRecommended;
    }

    /// <summary>The tutorial's draw names no button.</summary>
    static Sprite? LoadButton() =>
        string.IsNullOrEmpty(Draw.gatyaButton)
            ? null
            : ResourcesUtil.Load<Sprite>(Offers.GatyaContentManager.ButtonFolder + Draw.gatyaButton);
}
