/*
 * Runs the gold shop page: the first start creates the shop data and requests the products, and
 * each start binds the sort controls and requests banners and purchase history. Product replies,
 * tab changes and sort changes all end in ScrollItemSet, which rebuilds shownList and reloads the
 * list, whose rows are then filled through GetCellView. Windows and cells talk to the page through
 * cues on a shared bus, on which it registers in OnCreate and which it destroys in OnDestroy.
 * Products placed in cells gather in checkedProductList, and the new ones among them are reported
 * when the page closes.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Banners;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using GoldShopData = Zeth.Game.Home.Shop.GoldShopContentManager.GoldShopData;

namespace Zeth.Game.Home.Shop;

/// <summary>
/// The gold shop behind the footer's shop tab: runes, champions, equipment and skins for gold, jewels or tickets, on
/// tabs with their sort controls, under the shop's banners, and the player's purchase history.
/// </summary>
public sealed partial class HomeGoldShopContent(HomeGoldShopContent.Parts parts) : HomeContent, ICueObserver
{
    /// <summary>
    /// Cells per row. The row name in GetCellView and the index check in
    /// HomeGoldShopUnitList.HideUnitFromIndex spell the same three out as numbers, so a change here
    /// must be carried there too.
    /// </summary>
    public const int UnitMaxNum = 3;
    public const float RowSize = 410;
    const int ShopMusic = 80000;
    const float MusicFade = 0.5f;

    public enum TabType
    {
        Rune = 0,
        Character = 1,
        Equipment = 2,
        Skin = 3,
        PurchaseHistory = 4,
    }

    /// <summary>
    /// The kind of product that each tab lists. PurchaseHistory has no entry because its rows come
    /// from the history data, and GetSortedProducts answers an unlisted tab with an empty list.
    /// </summary>
    public static readonly Dictionary<TabType, PRESENT_TYPE> goldShopItemType = new()
    {
        [TabType.Rune] = PRESENT_TYPE.Rune,
        [TabType.Character] = PRESENT_TYPE.Character,
        [TabType.Equipment] = PRESENT_TYPE.Equipment,
        [TabType.Skin] = PRESENT_TYPE.CharacterSkin,
    };

    /// <summary>The sort controls of the tabs; only the current tab's shows.</summary>
    public sealed record SortUnits(
        HomeCharacterListSortUnit CharacterSortUnit,
        HomeEquipListSortUnit EquipSortUnit,
        HomeRuneListSortUnit RuneFilterUnit,
        HomeSkinListSortUnit SkinSortUnit
    )
    {
        /// <summary>
        /// Compares every control with the tab, so PurchaseHistory, which matches none, hides all
        /// four.
        /// </summary>
        public void SetActiveSortTab(TabType tab)
        {
            CharacterSortUnit.Owner.Active = tab == TabType.Character;
            EquipSortUnit.Owner.Active = tab == TabType.Equipment;
            RuneFilterUnit.Owner.Active = tab == TabType.Rune;
            SkinSortUnit.Owner.Active = tab == TabType.Skin;
        }
    }

    /// <summary>The widgets that the template hands over.</summary>
    public sealed record Parts(
        GoldShopProductList Controller,
        GoldShopTabScrollController TabScroller,
        BannerScrollManager Banners,
        SortUnits Sorts,
        Widget EmptyNotice,
        Label EmptyLabel,
        Widget Balloon,
        HomeGoldShopConfirmWindow ConfirmWindow,
        GoldShopCharaNotOwnedWindow CharaNotOwnedWindow,
        Widget shopButton,
        Widget mainWindow,
        Widget ScrollArea
    );

    /// <summary>
    /// Products placed in a cell during this visit, without duplicates, whether new or not;
    /// SendCheckedProductList does the filtering.
    /// </summary>
    readonly List<GoldShopData> checkedProductList = [];
    List<GoldShopData> shownList = [];
    /// <summary>
    /// Set in OnStart, so that a page destroyed before it started sends no report.
    /// </summary>
    bool started;

    public Parts parts { get; } = parts;
    public TabType currentTab { get; private set; } = TabType.Rune;
    public GoldShopContentManager? goldShop { get; private set; }
    /// <summary>
    /// The sort type handed to the cells. Only the equipment and character tabs write it, and only
    /// when their list has products; otherwise the last value stays.
    /// </summary>
    public int cellSortKey { get; private set; }
    public GoldShopData? selectedProduct { get; private set; }
    public IReadOnlyList<GoldShopData> ShownList => shownList;

    /// <summary>The shop page on the stack, whose back key its windows borrow.</summary>
    public static HomeGoldShopContent? OnStack =>
        Shell.HomeManager.Instance?.GetContent(ContentType.goldShop) as HomeGoldShopContent;

    static CueGoldShop Bus => CueGoldShopManager.Bus;

    protected override void OnCreate()
    {
        base.OnCreate();
        BGMPlayer.BGMCrossFade(ShopMusic, MusicFade);
        Bus.Add(this);
        // Bound here so that rows can be filled before OnStart sends the requests whose replies
        // reload the list.
        parts.Controller.FillRow = GetCellView;
    }

    protected override void OnStart()
    {
        base.OnStart();
        started = true;
        // Keeps the shop data and the product request to the first start; a later start reuses
        // what is there.
        if (goldShop is null)
        {
            goldShop = new();
            Bus.CueParamSet(CueGoldShop.CueType.FirstOpen, goldShop);
            GetShopList();
        }
        LoadSortUnits();
        // Set directly because ChangeTabType returns early for the tab that is already current,
        // and Rune is also the initial value. The list itself is filled when the product reply
        // arrives.
        currentTab = TabType.Rune;
        parts.Sorts.SetActiveSortTab(currentTab);
        SetActiveBalloon(currentTab);
        parts.TabScroller.Initialize(ChangeTabType);
        CallBannerNetWorkJob();
        CallShopHistoryJob();
        BackKeySet();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (started)
            SendCheckedProductList();
        // The nullable accessor lets the page close when there is no bus to destroy.
        CueGoldShopManager.GetNullableInstance()?.Destroy();
    }

    public override void Show(PageParameters? param)
    {
        base.Show(param);
        BGMPlayer.BGMCrossFade(ShopMusic, MusicFade);
        // When the last cue asked for a purchase confirmation, it is set again with the same
        // parameter, so that a page coming back into view takes the confirmation up again.
        if (Bus.type == CueGoldShop.CueType.ShowConfirmPurchasing)
            Bus.CueParamSet(CueGoldShop.CueType.ShowConfirmPurchasing, Bus.parameter);
    }

    public void CueUpdate(CueObservable observable)
    {
        // Drops cues that carry no product, such as FirstOpen, whose parameter is the shop data.
        if (observable is not CueGoldShop cue || cue.parameter is not GoldShopData product)
            return;
        switch (cue.type)
        {
            case CueGoldShop.CueType.ShowItemDetail:
                ItemIconClick(product);
                break;
            case CueGoldShop.CueType.ExecutePurchase:
                // The second argument tells the two kinds of purchase apart: 0 for the plain one,
                // 1 for the one with a ticket.
                CueShopItemBuy(product, 0);
                break;
            case CueGoldShop.CueType.ExecutePurchaseWithTicket:
                CueShopItemBuy(product, 1);
                break;
        }
    }

    /// <summary>The shop's front gives way to its tabs and list.</summary>
    public void OnClickShopButton()
    {
        parts.mainWindow.Active = true;
        parts.ScrollArea.Active = true;
        parts.shopButton.Active = false;
    }

    /// <summary>
    /// Gives the back key its page action again. SetBackKey overwrites the action and keeps no
    /// earlier one, so a window that borrowed the key needs this call when it closes.
    /// </summary>
    public void BackKeySet() => backButtonAction = () => Manager.footer.OpenTop(false);

    /// <summary>Lends the back key to a window while it is open.</summary>
    public void SetBackKey(Action action) => backButtonAction = action;

    /// <summary>
    /// The tab must be stored before ScrollItemSet runs, because the list, its sorting and the
    /// empty notice are all chosen by currentTab. Choosing the current tab again does nothing, not
    /// even a reload.
    /// </summary>
    public void ChangeTabType(TabType tab)
    {
        if (tab == currentTab)
            return;
        currentTab = tab;
        parts.Sorts.SetActiveSortTab(tab);
        SetActiveBalloon(tab);
        ScrollItemSet();
    }

    void SetActiveBalloon(TabType tab) => parts.Balloon.Active = tab == TabType.Equipment;

    /// <summary>
    /// Rebuilds the list for the current tab from the data held in goldShop, without a request.
    /// shownList and cellSortKey must be ready before Reload, because GetCellView reads both while
    /// it fills rows.
    /// </summary>
    public void ScrollItemSet()
    {
        shownList = currentTab == TabType.PurchaseHistory ? GetSortedHistoryList() : GetSortedProducts();
        if (shownList.Count == 0)
            SetListEmptyNotice(currentTab);
        else
        {
            parts.EmptyNotice.Active = false;
            // Equipment cells get either role or rarity: every sort type other than role is passed
            // on as rarity.
            if (currentTab == TabType.Equipment)
                cellSortKey =
                    EquipmentSortUtil.SortSetting.SortType == UnitSortType.UnitSortTypeRole
                        ? (int)UnitSortType.UnitSortTypeRole
                        : (int)UnitSortType.UnitSortTypeRality;
            else if (currentTab == TabType.Character)
            {
                int saved = SavedataManager.GetInt(PlayerPrefKeyWold.CHARACTER_SORT_TYPE, 0);
                // Sorting by level gives way to rarity, since a shop character is shown at level
                // one and every cell would read the same.
                cellSortKey =
                    saved == (int)UnitSortType.UnitSortTyperCharacterLv ? (int)UnitSortType.UnitSortTypeRality : saved;
            }
        }
        // Rounds up to whole rows: 7 products give (7 + 2) / 3 = 3 rows, 6 give 2, and an empty
        // list gives 0, which clears the rows of the previous tab.
        parts.Controller.Reload((shownList.Count + UnitMaxNum - 1) / UnitMaxNum);
    }

    /// <summary>
    /// The product text also covers a failed product request, because that failure runs
    /// ScrollItemSet with nothing to list.
    /// </summary>
    void SetListEmptyNotice(TabType tab)
    {
        parts.EmptyNotice.Active = true;
        parts.EmptyLabel.Text = GetMessageText(
            tab == TabType.PurchaseHistory ? TextId.GOLD_SHOP_NO_HISTORY : TextId.GOLD_SHOP_NOT_READY
        );
    }

    /// <summary>The purchases in the server's order, newest first.</summary>
    List<GoldShopData> GetSortedHistoryList() =>
        GoldShopContentManager.SortItem(goldShop?.DicShopHistoryDataList ?? [], TabType.PurchaseHistory);

    List<GoldShopData> GetSortedProducts()
    {
        if (goldShop is null || !goldShopItemType.TryGetValue(currentTab, out var kind))
            return [];
        List<GoldShopData> listed =
        [
            .. goldShop.DicShopDataList.Values.Where(p =>
                p.itemType == kind && GoldShopContentManager.CanShowProduct(p)
            ),
        ];
        var sorted = GoldShopContentManager.SortItem(listed, currentTab);
        // Only characters take the saved direction here; a value of 1 turns the sorted list round
        // in place.
        if (currentTab == TabType.Character && SavedataManager.GetInt(PlayerPrefKeyWold.ASCENDING_SORT_TYPE, 0) == 1)
            sorted.Reverse();
        return sorted;
    }

    /// <summary>
    /// Fills the row from UnitMaxNum * dataIndex on. With 8 products, row 2 takes products 6 and 7,
    /// the loop stops at cell 2, and that cell is hidden. A full row ends at cell 3, for which
    /// HideUnitFromIndex does nothing.
    /// </summary>
    void GetCellView(HomeGoldShopUnitList row, int dataIndex)
    {
        ((Widget)row.Owner).Name = $"UnitList[{3 * dataIndex}-{3 * dataIndex + 3}]";
        int cell = 0;
        for (; cell < UnitMaxNum && UnitMaxNum * dataIndex + cell < shownList.Count; cell++)
        {
            var product = shownList[UnitMaxNum * dataIndex + cell];
            row.UnitListSet(product, cell, cellSortKey);
            OnVisibleProductUnit(product);
        }
        row.HideUnitFromIndex(cell);
    }

    /// <summary>
    /// Rows are filled again on each reload, so the check keeps a product from being listed twice.
    /// </summary>
    void OnVisibleProductUnit(GoldShopData product)
    {
        if (!checkedProductList.Contains(product))
            checkedProductList.Add(product);
    }

    void LoadSortUnits()
    {
        var sorts = parts.Sorts;
        sorts.RuneFilterUnit.Initialize(ScrollItemSet);
        sorts.SkinSortUnit.Initialize(ScrollItemSet);
        var setting = EquipmentSortUtil.SortSetting;
        setting.SetSortSetting(true);
        sorts.EquipSortUnit.SortTextSet(true);
        sorts.EquipSortUnit.Init(
            new()
            {
                OnSortSet = () => EquipmentSorted(null),
                OnAscChanged = () => EquipmentSorted(EquipmentSortUtil.IncrementSortAsc),
                OnSortTypeChanged = () => EquipmentSorted(EquipmentSortUtil.IncrementSortType),
            },
            isShop: true
        );
        sorts.CharacterSortUnit.Init(
            new(
                type =>
                {
                    // The same replacement of level by rarity that ScrollItemSet makes when it
                    // reads the saved sort type.
                    CharacterSortUtil.SetSortType(
                        type == (int)UnitSortType.UnitSortTyperCharacterLv ? (int)UnitSortType.UnitSortTypeRality : type
                    );
                    ScrollItemSet();
                },
                () =>
                {
                    CharacterSortUtil.ChangeSortAsc();
                    ScrollItemSet();
                }
            ),
            isShop: true
        );
    }

    /// <summary>
    /// The change runs first so that the control's text and the list are both built from the new
    /// setting. A null change only applies the setting as it stands.
    /// </summary>
    void EquipmentSorted(Action? change)
    {
        change?.Invoke();
        ApplyEquipListSort();
        EquipmentSortUtil.SortSetting.SetSortSetting(true);
    }

    void ApplyEquipListSort()
    {
        parts.Sorts.EquipSortUnit.SortTextSet(true);
        ScrollItemSet();
    }

    /// <summary>
    /// Success and failure both end in ScrollItemSet, so a failed request leads to the empty notice
    /// and not to a blank page.
    /// </summary>
    void GetShopList() =>
        NetworkJobManager.Send(
            new GoldShopListNetworkJob
            {
                CallbackOnSuccess = response =>
                {
                    goldShop?.ShopDataListSet(response);
                    ScrollItemSet();
                },
                CallbackOnFailure = _ => ScrollItemSet(),
            }
        );

    /// <summary>
    /// The banners are built after a failure too; on success the reply has to be stored first,
    /// since the routine is started right after it.
    /// </summary>
    void CallBannerNetWorkJob() =>
        NetworkJobManager.Send(
            new BannerNetworkJob
            {
                banner_category = BannerScrollManager.TypeParam[VesselBannerData.BannerType.GoldShop],
                CallbackOnSuccess = response =>
                {
                    GoldShopContentManager.SetBannerDate(response);
                    StartRoutine(parts.Banners.BannarCreate(VesselBannerData.BannerType.GoldShop));
                },
                CallbackOnFailure = _ => StartRoutine(parts.Banners.BannarCreate(VesselBannerData.BannerType.GoldShop)),
            }
        );

    void CallShopHistoryJob() =>
        NetworkJobManager.Send(
            new GoldShopHistoryNetworkJob
            {
                CallbackOnSuccess = response =>
                {
                    goldShop?.ShopHistoryDataListSet(response);
                    // With another tab open the reply is only stored; ChangeTabType builds the
                    // history list from it later.
                    if (currentTab == TabType.PurchaseHistory)
                        ScrollItemSet();
                },
            }
        );

    /// <summary>Reports the new products that the player has seen, once each.</summary>
    void SendCheckedProductList()
    {
        // A refused report only leaves the marks to come again on the next visit, so it is not worth a dialog.
        var job = new GoldShopCheckNewProductNetworkJob { CallbackOnFailure = _ => checkedProductList.Clear() };
        foreach (var product in checkedProductList)
        {
            // Leaves out products whose ID the shop data cannot resolve, those not marked new, and
            // those only on display.
            if (goldShop?.GetItemId(product.productID) is null || !product.isNew || product.displayOnly)
                continue;
            job.product_list.Add(product.productID);
            // Cleared without waiting for the reply, so the same product object is not reported a
            // second time.
            product.isNew = false;
        }
        NetworkJobManager.Send(job, showConnectingOverlay: false);
        checkedProductList.Clear();
    }
}
