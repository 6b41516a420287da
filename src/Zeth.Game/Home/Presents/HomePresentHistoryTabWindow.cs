/*
 * Lists received presents from one full answer of the server. Load clears the rows, waits a frame
 * and sends the request; the success callback stores the list, corrects the page index and draws
 * that page. Turn then moves through the stored list without another request. Both update the
 * arrows and the page counter of content, which must be set before the first load.
 */
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.Home.Presents;

/// <summary>The presents already received, fetched whenever the tab opens and paged on the device, ten rows a page.</summary>
public sealed class HomePresentHistoryTabWindow(
    ScrollList scrollRect,
    Button nextPressentButton,
    Button backPressentButton,
    Label empty
) : Component
{
    /// <summary>The history's rows a page, which it pages on the device alone.</summary>
    public const int MAX_BUNDLE_GET_PRESENT_NUM = 10;

    /// <summary>
    /// The rows now on screen, kept so that RemoveRows can destroy them before the next page is
    /// drawn.
    /// </summary>
    readonly List<HomePresentUnit> setUnitList = [];

    public HomePresentContent content { get; set; } = null!;
    /// <summary>
    /// Counts from zero and is kept across loads, so a reopened tab returns to the same page if it
    /// still exists.
    /// </summary>
    public int pageIndex { get; private set; }
    public Payload[] history_list { get; private set; } = [];
    public IReadOnlyList<HomePresentUnit> Rows => setUnitList;

    public void Load() => StartRoutine(GetHistoryList());

    public IEnumerator<Wait> GetHistoryList()
    {
        RemoveRows();
        yield return Wait.Frame;
        NetworkJobManager.Send(new PresentHistoyNetworkJob { CallbackOnSuccess = GetPresentListSuccess });
    }

    public void GetPresentListSuccess(ResponseData response)
    {
        history_list = [];
        if (!response.data.Has("history_list"))
            return;
        history_list = [.. response.data["history_list"].Items];
        // Steps back to the last page that has rows: index 2 with 20 rows drops to 1, as 20 >= 20
        // but 10 < 20. An empty list drops it to -1, which the next line raises to 0.
        while (pageIndex * MAX_BUNDLE_GET_PRESENT_NUM >= history_list.Length && pageIndex >= 0)
            pageIndex--;
        pageIndex = Math.Max(0, pageIndex);
        backPressentButton.Active = pageIndex > 0;
        // The next arrow needs at least one row beyond this page: at index 1, 20 rows hide it and
        // 21 show it.
        nextPressentButton.Active =
            pageIndex * MAX_BUNDLE_GET_PRESENT_NUM + MAX_BUNDLE_GET_PRESENT_NUM < history_list.Length;
        PresentCreate();
        content.present_list = history_list;
        content.SetPresentNum(history_list.Length, pageIndex);
    }

    public void PresentCreate()
    {
        // Turning a page comes here without a load, so the old rows have to be removed here too.
        RemoveRows();
        for (int i = 0; i < MAX_BUNDLE_GET_PRESENT_NUM; i++)
        {
            int index = pageIndex * MAX_BUNDLE_GET_PRESENT_NUM + i;
            if (index >= history_list.Length)
                break;
            PressentDraw(index);
        }
        empty.Active = history_list.Length == 0;
    }

    public void PressentDraw(int index)
    {
        var row = HomePresentUnit.Build();
        ((Widget)row.Owner).SetParent(scrollRect.Content);
        row.SetUnit(content, history_list[index], true);
        row.ButtonHide();
        row.TitleSet(false);
        setUnitList.Add(row);
    }

    public void NextButton() => Turn(1);

    public void BackButton() => Turn(-1);

    void Turn(int step)
    {
        // The index is not checked here: a caller must only turn towards a page that exists, which
        // the arrows show.
        pageIndex += step;
        scrollRect.ScrollToStart();
        backPressentButton.Active = pageIndex >= 1;
        nextPressentButton.Active =
            pageIndex * MAX_BUNDLE_GET_PRESENT_NUM + MAX_BUNDLE_GET_PRESENT_NUM < history_list.Length;
        content.SetPresentNum(history_list.Length, pageIndex);
        PresentCreate();
    }

    void RemoveRows()
    {
        foreach (var row in setUnitList)
            row.Owner.Destroy();
        setUnitList.Clear();
    }
}
