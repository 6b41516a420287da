using System.Globalization;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;

namespace Zeth.Game.Home.Presents;

/// <summary>
/// The waiting presents, ten rows a page over server pages of a hundred, which it keeps until the list can have
/// changed; the presents that came since the last visit are marked new.
/// </summary>
public sealed class HomePresentTabWindow(
    ScrollList scrollRect,
    Button nextPressentButton,
    Button backPressentButton,
    Label empty
) : Component
{
    public const int MAX_BUNDLE_GET_PRESENT_NUM = 10;
    public const int MAX_PAGE_ITEM_NUM = GlobalConst.PresentsPerServerPage;

    readonly List<HomePresentUnit> setUnitList = [];
    Dictionary<int, Payload[]> present_list_Datas = [];
    bool isFirst = true;

    public HomePresentContent content { get; set; } = null!;

    /// <summary>The display page over the whole list, from 0.</summary>
    public int pageIndex { get; private set; }

    /// <summary>The display page inside the current server page, 0 to 9.</summary>
    public int currentageIndex { get; private set; }

    /// <summary>The current server page, from 1.</summary>
    public int pageLimit { get; private set; } = 1;

    /// <summary>Presents a server page, as the server's last answer gave it.</summary>
    int perPage = MAX_PAGE_ITEM_NUM;

    public int pressentTotalItem { get; private set; }
    public Payload[] present_list { get; private set; } = [];
    public (int startID, int endID) present_list_ID { get; private set; } = (-1, -1);
    public IReadOnlyList<HomePresentUnit> Rows => setUnitList;

    Widget unitWindow => scrollRect.Content;

    /// <summary>Display pages of ten that one server page holds.</summary>
    int DisplayPagesPerServerPage => Math.Max(1, perPage / MAX_BUNDLE_GET_PRESENT_NUM);

    public int GetMaxItemCount() => MAX_BUNDLE_GET_PRESENT_NUM;

    /// <summary>With 1 the kept pages are dropped, since a receive or a return may have changed them.</summary>
    public void Load(int getItemLoad)
    {
        if (getItemLoad == 1)
            present_list_Datas = [];
        GetPresentList();
    }

    public void GetPresentList()
    {
        RemoveRows();
        if (present_list_Datas.TryGetValue(pageLimit, out var cached))
        {
            present_list = cached;
            content.present_list = cached;
            PresentCreate();
            content.SetPresentNum(pressentTotalItem, pageIndex);
            return;
        }
        NetworkJobManager.Send(
            new PresentIndexNetworkJob { pageIndex = pageLimit, CallbackOnSuccess = GetPresentListSuccess }
        );
    }

    public void GetPresentListSuccess(ResponseData response)
    {
        var data = response.data;
        present_list = [];
        nextPressentButton.Active = backPressentButton.Active = false;
        if (data.Has("present_count"))
            pressentTotalItem = data["present_count"].Or(0);
        if (data["per_page"].Or(0) is > 0 and var told)
            perPage = told;
        if (data.Has("present_list"))
        {
            present_list = [.. data["present_list"].Items];
            present_list_Datas[pageLimit] = present_list;
            if (isFirst)
                MarkNew();
            Clamp();
            PresentCreate();
            content.present_list = present_list;
        }
        VesselManager.userData.present_num = present_list.Length;
        content.SetPresentNum(pressentTotalItem, pageIndex);
    }

    /// <summary>
    /// The ids above the last visit's are new; the device keeps the next visit's start at once, before the player has
    /// looked at the rows.
    /// </summary>
    void MarkNew()
    {
        isFirst = false;
        int start = -1,
            end = -1;
        string saved = SavedataManager.GetString(PlayerPrefKeyWold.PRESSENT_HAVE_ID, "");
        string[] parts = saved.Split('_');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int savedStart)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int savedEnd)
        )
            (start, end) = (savedStart, savedEnd);
        foreach (var entry in present_list)
        {
            int id = entry["present_id"].Or(0);
            if (id <= end)
                continue;
            (start, end) = (end + 1, id);
            SavedataManager.SetString(PlayerPrefKeyWold.PRESSENT_HAVE_ID, $"{end + 1}_{end + 1}");
            SavedataManager.Save();
            break;
        }
        present_list_ID = (start, end);
    }

    /// <summary>
    /// Moves the view back when the list got shorter; an emptied server page beyond the first hands over to the
    /// page that now holds the last presents.
    /// </summary>
    void Clamp()
    {
        int before = pageLimit;
        while (pageIndex * MAX_BUNDLE_GET_PRESENT_NUM >= pressentTotalItem && pageIndex >= 0)
            pageIndex--;
        pageIndex = Math.Max(0, pageIndex);
        backPressentButton.Active = pageIndex > 0;
        nextPressentButton.Active =
            pageIndex * MAX_BUNDLE_GET_PRESENT_NUM + MAX_BUNDLE_GET_PRESENT_NUM < pressentTotalItem;
        if (present_list.Length == 0 && pressentTotalItem > 0)
        {
            pageLimit = pageIndex / DisplayPagesPerServerPage + 1;
            currentageIndex = pageIndex % DisplayPagesPerServerPage;
            if (pageLimit != before)
                GetPresentList();
        }
    }

    public void PresentCreate()
    {
        if (currentageIndex * MAX_BUNDLE_GET_PRESENT_NUM >= present_list.Length && currentageIndex != 0)
            currentageIndex--;
        for (int i = 0; i < MAX_BUNDLE_GET_PRESENT_NUM; i++)
        {
            int index = currentageIndex * MAX_BUNDLE_GET_PRESENT_NUM + i;
            if (index >= present_list.Length)
                break;
            PressentDraw(index);
        }
        empty.Active = pressentTotalItem == 0;
    }

    public void PressentDraw(int index)
    {
        var entry = present_list[index];
        var row = HomePresentUnit.Build();
        ((Widget)row.Owner).SetParent(unitWindow);
        row.SetUnit(content, entry, false);
        int id = entry["present_id"].Or(0);
        var (startID, endID) = present_list_ID;
        row.TitleSet(startID != -1 && startID <= id && id <= endID);
        setUnitList.Add(row);
    }

    public void NextButton()
    {
        RemoveRows();
        scrollRect.ScrollToStart();
        pageIndex++;
        currentageIndex++;
        backPressentButton.Active = true;
        if (pageIndex * MAX_BUNDLE_GET_PRESENT_NUM + MAX_BUNDLE_GET_PRESENT_NUM >= pressentTotalItem)
            nextPressentButton.Active = false;
        if (pageLimit * perPage < pageIndex * MAX_BUNDLE_GET_PRESENT_NUM + MAX_BUNDLE_GET_PRESENT_NUM)
        {
            currentageIndex = 0;
            pageLimit++;
            Load(0);
            return;
        }
        PresentCreate();
        content.SetPresentNum(pressentTotalItem, pageIndex);
    }

    public void BackButton()
    {
        RemoveRows();
        scrollRect.ScrollToStart();
        pageIndex--;
        currentageIndex--;
        nextPressentButton.Active = true;
        if (pageIndex < 1)
            backPressentButton.Active = false;
        if (pageIndex * MAX_BUNDLE_GET_PRESENT_NUM < pageLimit * perPage - perPage)
        {
            currentageIndex = DisplayPagesPerServerPage - 1;
            pageLimit--;
            Load(0);
            return;
        }
        PresentCreate();
        content.SetPresentNum(pressentTotalItem, pageIndex);
    }

    void RemoveRows()
    {
        foreach (var row in setUnitList)
            row.Owner.Destroy();
        setUnitList.Clear();
    }
}
