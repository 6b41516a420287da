/*
 * Runs the present box page, from choosing a tab to handling what a bulk receive brought. Opening
 * the page or picking a tab goes through Switch, which sets the current window, and then loads
 * that window. The history window reports back through its content reference by filling
 * present_list and calling SetPresentNum. A bulk receive collects ids, asks, sends the job and
 * then branches: new equipment that brings a champion starts a production, which delays the
 * message, the totals and the reload until its last character page has closed; otherwise they
 * follow at once.
 */
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Presents;

/// <summary>The present box: the waiting presents and the history of received ones, each on its tab.</summary>
public sealed partial class HomePresentContent(
    Tabs tabs,
    Label presentNumText,
    TextButton bundleButton,
    HomePresentTabWindow presentTabWindow,
    HomePresentHistoryTabWindow historyTabWindow
) : HomeContent
{
    public const int MAX_PRESENT_NUM = 100;
    public const int TICKET_ID = PresentGetMessage.TicketId;

    // The message ids that tell where a present comes from.
    public const int MSGID_LOGIN_BONUS_START_UP = 100000;
    public const int MSGID_LOGIN_BONUS_NORMAL = 100001;
    public const int MSGID_LOGIN_BONUS_SUCCESSION = 100002;
    public const int MSGID_LOGIN_BONUS_TOTAL = 100003;
    public const int MSGID_FIRST_TIME_QUEST_CLEAR = 200000;
    public const int MSGID_FIRST_TIME_CHAPTER_CLEAR = 200001;
    public const int MSGID_ASSIST_BONUS = 300000;
    public const int MSGID_EVENT_SHOP = 300001;
    public const int MSGID_SYSTEM_CAMPAIGN = 900000;
    public const int MSGID_SYSTEM_APOLOGY = 900001;

    const float BackWait = 0.5f;
    const float BackFade = 0.5f;

    /// <summary>
    /// The window in view, null until the first Switch. Paging and the bulk receive compare it with
    /// the present tab to decide what they act on.
    /// </summary>
    Component? currentTabWindow;

    /// <summary>The rows that the bulk button takes: the present tab's server page, or the history once it loaded.</summary>
    public Payload[] present_list { get; set; } = [];

    public HomePresentTabWindow PresentTab => presentTabWindow;
    public HomePresentHistoryTabWindow HistoryTab => historyTabWindow;
    public string PageText => presentNumText.Text;
    public TextButton BundleButton => bundleButton;

    protected override void OnCreate()
    {
        // The windows reach the page through this reference, so it has to be set before a load
        // delivers its result.
        presentTabWindow.content = this;
        historyTabWindow.content = this;
        bundleButton.OnTap(OpenBundlePresentDialog);
        tabs.Changed = tab =>
        {
            if (tab == 0)
                OpenPresentWindow();
            else
                OpenHistoryWindow();
        };
    }

    public override void Open(PageParameters? param)
    {
        // The page opens on the present tab, and the load is started before the base class begins
        // the fade-in.
        OpenPresentWindow();
        backButtonAction = BackButton;
        base.Open(param);
    }

    public void BackButton() => Manager.BackContent(waitTime: BackWait, fadeTime: BackFade);

    /// <summary>Shows the present tab and fetches it afresh; every path that changed the list comes here.</summary>
    public void OpenPresentWindow()
    {
        Switch(presentTabWindow);
        bundleButton.Active = true;
        LoadPresentTab();
    }

    public void OpenHistoryWindow()
    {
        Switch(historyTabWindow);
        bundleButton.Active = false;
        LoadHistoryTab();
    }

    public void LoadPresentTab() => presentTabWindow.Load(1);

    public void LoadHistoryTab() => historyTabWindow.Load();

    public void NextPage()
    {
        // Any window other than the present tab is treated as the history, here and in
        // PreviousPage.
        if (currentTabWindow == presentTabWindow)
            presentTabWindow.NextButton();
        else
            historyTabWindow.NextButton();
    }

    public void PreviousPage()
    {
        if (currentTabWindow == presentTabWindow)
            presentTabWindow.BackButton();
        else
            historyTabWindow.BackButton();
    }

    void Switch(Component window)
    {
        // The old window is hidden before the new one is shown. When both are the same, as on a
        // reload of the present tab, the reverse order would leave it hidden.
        if (currentTabWindow is not null)
            ((Widget)currentTabWindow.Owner).Active = false;
        currentTabWindow = window;
        ((Widget)window.Owner).Active = true;
    }

    /// <summary>
    /// The page counter: the page shown over the number of pages of ten, at least one. An empty box has nothing to
    /// receive, so its bulk button is greyed out.
    /// </summary>
    public void SetPresentNum(int presentNum, int pageIndex)
    {
        // Adding one less than the page size makes the division round up. With ten a page, 23
        // presents give 32 / 10 = 3, so the first page reads 1/3; none give 9 / 10 = 0, which is
        // raised to 1.
        presentNumText.Text =
            $"{pageIndex + 1}/{Math.Max(1, (presentNum + HomePresentTabWindow.MAX_BUNDLE_GET_PRESENT_NUM - 1) / HomePresentTabWindow.MAX_BUNDLE_GET_PRESENT_NUM)}";
        bundleButton.Interactable = presentNum > 0;
    }

    /// <summary>Asks before receiving every present of the page shown.</summary>
    public void OpenBundlePresentDialog()
    {
        // On the history tab present_list holds presents already received, whose ids must not be
        // sent again.
        if (present_list.Length == 0 || currentTabWindow != presentTabWindow)
            return;
        // The ids and the ticket total are gathered before the question is asked, so a
        // confirmation sends exactly the presents that were counted in it, even if the list is
        // replaced meanwhile.
        List<int> ids = [];
        int tickets = 0;
        // Takes at most one page from the current index on and stops early at the end of the list.
        // With ten a page, index 1 and 14 entries, it takes entries 10 to 13, four ids.
        for (
            int i = presentTabWindow.currentageIndex * HomePresentTabWindow.MAX_BUNDLE_GET_PRESENT_NUM;
            i < present_list.Length && ids.Count < HomePresentTabWindow.MAX_BUNDLE_GET_PRESENT_NUM;
            i++
        )
        {
            var entry = present_list[i];
            ids.Add(entry["present_id"].Or(0));
            tickets += PresentGetMessage.TicketsOf(entry);
        }
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.DIALOG_CONFIRM_RECEIVE_GIFT_IN_BULK, ids.Count),
            callBack2: () => ReceiveAll(ids, tickets),
            buttonText1: GetMessageText(TextId.COMMON_STOP),
            buttonText2: GetMessageText(TextId.COMMON_OK)
        );
    }

    void ReceiveAll(List<int> ids, int tickets)
    {
        // Counted before the job is sent, so that the message is composed with the number of
        // characters held before the receive.
        int oldCharacterCount = VesselManager.characterData.GetAllIds().Count;
        NetworkJobManager.Send(
            new PresentReceiveNetworkJob
            {
                present_ids = ids,
                CallbackOnSuccess = response =>
                    PresentGetSuccess(response, PresentGetMessage.Asked.Bulk(oldCharacterCount, tickets)),
                CallbackOnFailure = response =>
                    ReceiveRefused(response.resultCode, GetMessageText(TextId.DIALOG_INFO_NO_ACCEPT_GIFTS)),
            }
        );
    }

    void PresentGetSuccess(ResponseData response, PresentGetMessage.Asked asked)
    {
        var data = response.data;
        string text = PresentGetMessage.Compose(data, asked);
        List<int> champions = [];
        List<int> met = [];
        foreach (var piece in data["add_equipment_list"].Items)
        {
            int id = piece["id"].Or(0);
            // Pieces that are not new are skipped, and so are repeats of an id. If id 7 comes
            // twice as new and id 9 as not new, only 7 is looked up, once.
            if (!piece["new"].IsTrue || met.Contains(id))
                continue;
            met.Add(id);
            GetEquipmentsMaster().Get(id, out var equipment);
            // Zero means that the equipment brings no champion, so it needs no character page.
            if (equipment.with_character_id != 0)
                champions.Add(id);
        }
        if (champions.Count > 0)
        {
            // The production shows the text, reports the totals and reopens the present tab itself
            // once its last page has closed. Going on below would do all this too early and twice.
            StartProduction(champions, text, data);
            return;
        }
        DialogManager.instance.CreateDialog(text, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
        ReportEquipment(data);
        OpenPresentWindow();
    }

    /// <summary>Nothing left to take is told and the tab reloads; any other refusal leads back to the title.</summary>
    public void ReceiveRefused(ResultCode code, string nothingText)
    {
        if (code != ResultCode.RC_PRESENT_RECEIVE_ERROR_NO_PRESRNT)
        {
            // The present tab is not reloaded on this path; only the refusal that nothing is left
            // goes on to the dialog and the reload.
            NetworkJobManager.ErrorPopup(code);
            return;
        }
        DialogManager.instance.CreateDialog(nothingText, buttonText1: GetMessageText(TextId.COMMON_OK));
        OpenPresentWindow();
    }

    /// <summary>The equipment total goes to the achievements only after a receive that brought equipment.</summary>
    public void ReportEquipment(Payload data)
    {
        if (data["add_equipment_list"].Items.Any())
            ReportEquipment(data["equipment_count"].Or(0));
    }

    public void ReportEquipment(int equipmentCount)
    {
        // A total that the response lacks is read as 0 by the callers, and is held back here
        // instead of being reported as a real count.
        if (equipmentCount > 0)
            AchievementImpl.Instance.CheckAndReleaseEquipmentCount(equipmentCount);
    }

    public void ReportCharacters(int characterCount)
    {
        if (characterCount > 0)
            AchievementImpl.Instance.CheckAndReleaseCharacterCount(characterCount);
    }
}
