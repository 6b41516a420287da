/*
 * Shows the battle history one page at a time. OnStart and Turn both go through ReloadPage, which
 * sends a BattleHistoryNetworkJob for currentPage, and CallBackResult rebuilds the rows from the
 * reply. The paging buttons and the page label are worked out from currentPage and totalCount
 * alone. OnStart also changes the header and footer that the home pages share and notes how it
 * found them, so that BackButton can restore them.
 */
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Media.Sound;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.History;

/// <summary>The player's past battles, ten to a page, each with its detail and its replay.</summary>
public sealed class HomeBattleHistoryContent : HomeContent
{
    public const int COUNT_PER_PAGE = GlobalConst.BattlesPerHistoryPage;
    const int HistoryMusic = 40000;

    public required Button buttonPre { get; init; }
    public required Button buttonNext { get; init; }
    public required Label textPageInfo { get; init; }
    public required Widget scroollRectChapter { get; init; }
    public required Widget textInformation { get; init; }
    public required Label oneOnOneTrophy { get; init; }
    public required Label fiveOnFiveTrophy { get; init; }
    public required ScrollView scrollBar { get; init; }

    /// <summary>
    /// Counted from zero, and sent to the server that way; only the label adds one.
    /// </summary>
    public int currentPage { get; private set; }
    public int totalCount { get; private set; }

    // A page that pushed this one gets its bars back as it had them.
    bool footerWasShown;
    bool headerButtonsWereDisabled;

    protected override void OnStart()
    {
        backButtonAction = BackButton;
        // Must be read before DisableButtons, or BackButton could not tell whether the buttons
        // were already disabled on arrival.
        headerButtonsWereDisabled = Manager.header.disableButtonFlg;
        Manager.header.DisableButtons();
        BGMPlayer.BGMCrossFade(HistoryMusic);
        buttonPre.Active = buttonNext.Active = false;
        ReloadPage();
        // Noted before the fade starts, since FadeOut works on the same alpha that is tested here.
        footerWasShown = Manager.footer.canvasGroup.Alpha > 0;
        if (footerWasShown)
            Manager.footer.FadeOut();
        if (Manager.footer.canvasGroup.Alpha != 1)
            Manager.header.FadeIn();
        oneOnOneTrophy.Text = CountOf(AchievementType.AchievementTypeOneOnOneTotalCount);
        fiveOnFiveTrophy.Text = CountOf(AchievementType.AchievementTypeNomalTotalCount);
    }

    static string CountOf(AchievementType type) => $"{VesselManager.achievementData.Get((int)type)?.count ?? 0}";

    public void ReloadPage() =>
        NetworkJobManager.Send(
            new BattleHistoryNetworkJob { page = currentPage, CallbackOnSuccess = CallBackResult },
            showConnectingOverlay: true
        );

    public void PressButtonNext() => Turn(1);

    public void PressButtonPre() => Turn(-1);

    void Turn(int by)
    {
        currentPage += by;
        // The label and buttons follow at once, using the total of the last reply; CallBackResult
        // sets them again once the new total is in.
        CheckPageButton();
        ReloadPage();
    }

    public void CallBackResult(ResponseData response)
    {
        var data = response.data;
        // A reply without a count is taken as zero battles, which leads to the information text
        // instead of rows.
        totalCount = data["count"].Or(0);
        if (data["battle_list"] is { Exists: true } list && totalCount != 0)
        {
            textInformation.Active = false;
            // Goes through a copy of the children, because Destroy may change the collection being
            // walked.
            foreach (var child in scroollRectChapter.Children.ToList())
                child.Destroy();
            var template = ResourcesUtil.Load<Template>(BattleHistoryUnit.Path)!;
            foreach (var entry in list.Items)
            {
                var row = template.Instantiate<BattleHistoryUnit>(scroollRectChapter);
                scrollBar.ScrollToStart();
                row.SetUnit(entry);
            }
        }
        else
            textInformation.Active = true;
        CheckPageButton();
    }

    /// <summary>The number of pages of ten, and at least one.</summary>
    public static int PagesOf(int count) => (10 * count + 90) / 100 is 0 ? 1 : (10 * count + 90) / 100;

    public void CheckPageButton()
    {
        // The division rounds down, so the 90 added in PagesOf rounds the count up to whole tens:
        // 10 battles give 190 / 100 = 1 page and 11 give 200 / 100 = 2. With 23 battles and
        // currentPage 1 there are 3 pages, both buttons show and the label reads "2/3".
        int pages = PagesOf(totalCount);
        buttonNext.Active = currentPage + 1 < pages;
        buttonPre.Active = currentPage != 0;
        textPageInfo.Text = $"{currentPage + 1}/{pages}";
    }

    /// <summary>
    /// Back to the page that pushed this one, such as the profile; the lobby pages replace the stack with it, and from
    /// them back leads to the battle tab.
    /// </summary>
    public void BackButton()
    {
        // With no page to go back to, the header and footer are not restored here; the battle tab
        // is opened instead.
        if (Manager.GetBeforeContentType() == ContentType.none)
        {
            Manager.ChangeContent(ContentType.battletop);
            return;
        }
        if (footerWasShown)
            Manager.footer.FadeIn();
        if (!headerButtonsWereDisabled)
            Manager.header.EnableButtons();
        Manager.BackContent();
    }
}
