/*
 * Keeps the gacha's offers for the pages that show them. GetGachaIndexInformation requests the
 * index, and ReadIndex rebuilds gachaList and the banner rows from the answer before the caller's
 * callback runs. currentGatyaGroup then selects what GetGatyaGroupDataList, GetCurrentBannerTable
 * and GachaEquipmentTableList return. The odds are loaded on first reading and kept, so a change
 * of group has to go through SetChangeGacha, which drops them; setting the property alone does
 * not.
 */
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gacha;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Offers;

/// <summary>
/// The gacha's offers: those of the last index answer that are open by the server's clock, grouped under their
/// banners, with the odds of the group shown; and the draw request.
/// </summary>
public sealed partial class GatyaContentManager
{
    /// <summary>
    /// The least drop_num that Join takes as a many-draw offer; 2 to 10 fall to Another when there
    /// is no daily limit.
    /// </summary>
    const int ManyDraws = 11;
    const int TutorialGachaStep = GlobalConst.TutorialStepGacha;
    public const string ButtonFolder = "Textures/UI/Home/Gatya/";

    /// <summary>The button face of each kind of offer.</summary>
    public static readonly IReadOnlyDictionary<GatyaType, string> TypeParam = new Dictionary<GatyaType, string>
    {
        [GatyaType.Another] = ButtonFolder + "gatya_1_compensation_btn",
        [GatyaType.Single] = ButtonFolder + "gatya_1_btn_2",
        [GatyaType.Many] = ButtonFolder + "gatya_10_btn_2",
        [GatyaType.Daily] = ButtonFolder + "gatya_1_compensation_btn",
        [GatyaType.DailyEnd] = ButtonFolder + "gatya_1_compensation_btn_2",
        [GatyaType.ManyRecommended] = ButtonFolder + "gatya_10_btn",
    };

    List<gacha_masterTable> _gachaMasterTableList = [];
    /// <summary>
    /// Null after a change of group or a new index; the getter of GachaEquipmentTableList fills it
    /// when next read.
    /// </summary>
    List<gacha_equipmentTable>? _gachaEquipmentTableList;
    readonly List<gacha_bannerTable> _gachaBannerTable = [];

    public GatyaContentManager() => GetGachaMasterTable().Get(ref _gachaMasterTableList);

    public int currentGatyaGroup { get; set; }
    public List<GatyaData> gachaList { get; set; } = [];

    public int GatyaGroupCount => _gachaBannerTable.Count;
    public IReadOnlyList<gacha_bannerTable> GachaBannerTable => _gachaBannerTable;

    /// <summary>
    /// The flag must have passed the gacha step; a flag equal to it means that the step is not yet
    /// done.
    /// </summary>
    public static bool isTutorialGachaCompleted => VesselManager.userData.tutorial_flag > TutorialGachaStep;

    public void GetGachaIndexInformation(Action callbackOnSuccess, bool isShowConnectionOverlay) =>
        NetworkJobManager.Send(
            new GachaIndexNetworkJob
            {
                CallbackOnSuccess = response =>
                {
                    // The answer is read before the callback, so that the caller finds the new
                    // offers. On failure a popup shows, the callback is not called and the earlier
                    // offers stay.
                    ReadIndex(response.data);
                    callbackOnSuccess();
                },
                CallbackOnFailure = response => NetworkJobManager.ErrorPopup(response.resultCode),
            },
            isShowConnectionOverlay
        );

    /// <summary>The offers of the group shown, by sort; equal sorts keep the answer's order.</summary>
    public List<GatyaData> GetGatyaGroupDataList()
    {
        // A new list is built at each call, so sorting or changing it leaves gachaList as it is;
        // the offers in it are the same objects.
        List<GatyaData> offers = [];
        foreach (var offer in gachaList)
            if (offer.group == currentGatyaGroup)
                offers.Add(offer);
        return [.. offers.OrderBy(offer => offer.sort)];
    }

    public gacha_bannerTable GetCurrentBannerTable()
    {
        foreach (var row in _gachaBannerTable)
            if (row.gacha_group_id == currentGatyaGroup)
                return row;
        // Reached when no banner row has the current group, as before the first index answer. The
        // caller gets a row with empty image names, not null.
        return Empty();
    }

    /// <summary>The odds of the group shown, from the file of its first offer; none when that offer names none.</summary>
    public List<gacha_equipmentTable> GachaEquipmentTableList
    {
        get
        {
            // An empty list counts as not loaded, so a group without odds goes through the steps
            // below at each reading.
            if (_gachaEquipmentTableList is { Count: > 0 })
                return _gachaEquipmentTableList;
            var offers = GetGatyaGroupDataList();
            _gachaEquipmentTableList = [];
            if (offers.Count == 0 || offers[0].table == "")
                return _gachaEquipmentTableList;
            // The offer names its own odds file, so a table is made and loaded here, with the name
            // set before Load.
            var table = new GachaEquipmentTable { FileNameSet = offers[0].table };
            table.Load();
            table.Get(ref _gachaEquipmentTableList);
            return _gachaEquipmentTableList;
        }
    }

    public void SetChangeGacha(int groupID)
    {
        // Compared before the assignment below, since afterwards the two would be equal. Choosing
        // the same group again keeps the loaded odds.
        if (groupID != currentGatyaGroup)
            _gachaEquipmentTableList = null;
        currentGatyaGroup = groupID;
    }

    /// <summary>Open from start, inclusive, to end, exclusive, by the server's clock.</summary>
    public static bool IsValidTime(string start, string end)
    {
        var now = TimeScaleUtil.GetApiServerTime();
        // If either text gives no time, the offer counts as closed, and ReadIndex leaves it out.
        return Period.Time(start) is { } from && Period.Time(end) is { } to && new Period(from, to).Contains(now);
    }

    /// <summary>
    /// Takes the first master row with this id. When it returns false, the caller's row is
    /// untouched.
    /// </summary>
    public bool GetGachaMasterDataByGachaId(int gacha_id, ref gacha_masterTable row)
    {
        foreach (var master in _gachaMasterTableList)
            if (master.gacha_id == gacha_id)
            {
                row = master;
                return true;
            }
        return false;
    }

    public static void SetGachaBannerData(Payload response)
    {
        var banners = VesselManager.bannerGachaData;
        // Cleared first, so that a shorter list leaves no banners of an earlier answer behind in
        // the higher slots.
        banners.ClearData();
        int index = 0;
        foreach (var entry in response["banner_list"].Items)
            banners.Set(
                index++,
                new()
                {
                    content_name = entry["contentName"].Or(""),
                    name = entry["name"].Or(""),
                    period = entry["period"].Or(""),
                    pngpath = entry["pngpath"].Or(""),
                    start = entry["start"].Or(""),
                    url = entry["url"].Or(""),
                }
            );
    }

    void ReadIndex(Payload data)
    {
        // The banner list is emptied in place, so holders of GachaBannerTable see the change;
        // gachaList is replaced, so a list taken earlier keeps its old offers.
        _gachaBannerTable.Clear();
        gachaList = [];
        List<int> groups = [];
        foreach (var entry in data["gacha_list"].Items)
        {
            var master = new gacha_masterTable();
            // An entry whose id has no master row is skipped; a missing id is looked up as 0.
            if (!GetGachaMasterDataByGachaId(entry["gacha_id"].Or(0), ref master))
                continue;
            if (!IsValidTime(master.start_at, master.end_at))
                continue;
            var offer = Join(entry, master);
            // One banner row for each group, however many offers it has: offers of groups 3, 5 and
            // 3 give rows for 3 and 5. Closed offers were skipped above, so a group with none open
            // gets no banner.
            if (!groups.Contains(offer.group))
            {
                groups.Add(offer.group);
                _gachaBannerTable.Add(BannerOf(offer.group));
            }
            gachaList.Add(offer);
        }
        // A stable sort, so that equal banner sorts keep the order of the answer.
        var sorted = _gachaBannerTable.OrderByDescending(row => row.sort).ToList();
        _gachaBannerTable.Clear();
        _gachaBannerTable.AddRange(sorted);
        // Each answer moves the choice back to the banner with the highest sort, or to 0 when no
        // offer is open.
        currentGatyaGroup = _gachaBannerTable.Count > 0 ? _gachaBannerTable[0].gacha_group_id : 0;
        // The group was set directly above, not through SetChangeGacha, so the odds are dropped
        // here. They go even if the group is the same, as its first offer may now name another
        // file.
        _gachaEquipmentTableList = null;
        // An answer without a banner list leaves the stored banners as they are.
        if (data["banner_list"].Exists)
            SetGachaBannerData(data);
    }

    static GatyaData Join(Payload entry, gacha_masterTable master)
    {
        // The price row gives the kind of offer and the odds file, while dropNum, the number sent
        // with the request, comes from the master row's maxcount. A null table name becomes "",
        // which GachaEquipmentTableList tests for.
        var price = new gacha_priceTable();
        GetGachaPriceTable().Get(master.gacha_id, ref price, 0);
        // A limit of 1 or more makes the offer daily whatever its drop_num. Without one, a
        // drop_num of 1 gives Single, 11 gives Many and 5 gives Another.
        int limit = entry.Has("limit") ? entry["limit"].Or(0) : 0;
        return new()
        {
            id = master.gacha_id,
            group = master.gacha_group_id,
            type =
                limit >= 1 ? GatyaType.Daily
                : price.drop_num == 1 ? GatyaType.Single
                : price.drop_num >= ManyDraws ? GatyaType.Many
                : GatyaType.Another,
            limit = limit,
            drewCnt = entry.Has("drew_cnt") ? entry["drew_cnt"].Or(0) : 0,
            dropNum = master.maxcount,
            table = price.table_name ?? "",
            startAt = master.start_at,
            endAt = master.end_at,
            sort = master.sort,
            ticketId = master.ticket_id,
            ticketNum = master.ticket_num,
            gatyaName = master.gacha_name,
        };
    }

    /// <summary>A group without a banner row of its own still stands for itself.</summary>
    static gacha_bannerTable BannerOf(int group)
    {
        // The id is compared, so that a row of another group is not used. The replacement carries
        // the group's id, by which GetCurrentBannerTable can find it.
        var row = GetGachaBannerTable().Get(group);
        return row.gacha_group_id == group ? row : Empty() with { gacha_group_id = group };
    }

    static gacha_bannerTable Empty() =>
        new()
        {
            image_toppage = "",
            image_gachapage = "",
            page_id = "",
            image_gachalist = "",
        };
}
