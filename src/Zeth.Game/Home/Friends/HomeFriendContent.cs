/*
 * Runs the friend page: it switches between three list tabs and a search tab, and opens the
 * dialogs that follow from them. The list tabs all open through OpenList, which hides the old
 * window, loads the new list and then marks the tab strip. Setting the strip calls back into the
 * page's builder, which compares against currentTabWindow, so that property must be up to date
 * first. Rows and dialogs come back here to reload a list once the server has answered.
 */
using System.Globalization;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Friends;

/// <summary>
/// The friend page: the player's own id, the three list tabs, the search by id and the display toggle of the rows.
/// It lies in the foreground layer, over the header and the footer, whichever way it is left.
/// </summary>
public sealed class HomeFriendContent(HomeFriendContent.Parts parts) : HomeContent
{
    /// <summary>The page's widgets.</summary>
    public sealed record Parts(
        Tabs Tabs,
        HomeFriendListTabWindow FriendTab,
        HomeFriendListTabWindow RequestTab,
        HomeFriendListTabWindow ApprovalTab,
        Widget SearchTab,
        Label ViewerIdText,
        TextInput InputIdText,
        Button ChangeButton
    );

    /// <summary>
    /// Positions in the tab strip; they must match the order in which FriendTemplates.BuildPage
    /// creates the tabs.
    /// </summary>
    const int FriendsTab = 0;
    const int SentTab = 1;
    const int ReceivedTab = 2;
    const int SearchTab = 3;

    /// <summary>
    /// Null until a tab is first opened; Show then falls back to the friends tab.
    /// </summary>
    public Widget? currentTabWindow { get; private set; }
    public bool isFriendUnitDispContentChange { get; private set; }
    public HomeFriendRequestDialog? requestDialogPrefab { get; private set; }
    public HomeFriendAnswerDialog? acceptDialog { get; private set; }
    public HomeFriendAnswerDialog? denyDialog { get; private set; }
    public Parts Widgets => parts;

    /// <summary>
    /// The display switch of the list opened last. The search tab leaves it set, but hides the
    /// button that would use it.
    /// </summary>
    Action<bool>? friendUnitDispContentChange;

    public override void Open(PageParameters? param)
    {
        // Set on each Open and Show, because BackButton clears it when the page is left.
        backButtonAction = BackButton;
        parts.ViewerIdText.Text = SavedataManager
            .GetInt(PlayerPrefKeyWold.VIEWER_ID)
            .ToString(CultureInfo.InvariantCulture);
        OpenFriendWindow();
        base.Open(param);
    }

    /// <summary>The tab that was current is listed again; the search tab is left as it was.</summary>
    public override void Show(PageParameters? param)
    {
        backButtonAction = BackButton;
        // Going through the open methods fetches the rows anew and puts the display flag back to
        // the tab's starting value.
        if (currentTabWindow is null || currentTabWindow == parts.FriendTab.Owner)
            OpenFriendWindow();
        else if (currentTabWindow == parts.ApprovalTab.Owner)
            OpenApprovalPendingWindow();
        else if (currentTabWindow == parts.RequestTab.Owner)
            OpenRequestWindow();
        base.Show(param);
    }

    public void OpenFriendWindow() => OpenList(parts.FriendTab, FriendsTab, false);

    public void OpenRequestWindow() => OpenList(parts.RequestTab, SentTab, true);

    public void OpenApprovalPendingWindow() => OpenList(parts.ApprovalTab, ReceivedTab, true);

    public void OpenSearchWindow()
    {
        currentTabWindow?.Active = false;
        currentTabWindow = parts.SearchTab;
        parts.SearchTab.Active = true;
        parts.ChangeButton.Active = false;
        SelectTab(SearchTab);
    }

    void OpenList(HomeFriendListTabWindow tab, int index, bool flag)
    {
        currentTabWindow?.Active = false;
        isFriendUnitDispContentChange = flag;
        friendUnitDispContentChange = tab.ChangeDisplayMode;
        // Must be set before SelectTab: the strip's handler returns early only if this window is
        // already current, and would otherwise open the tab and request its list a second time.
        currentTabWindow = (Widget)tab.Owner;
        tab.Load();
        currentTabWindow.Active = true;
        parts.ChangeButton.Active = true;
        SelectTab(index);
    }

    /// <summary>Marks the tab that code opened; the tab strip tells of it, so the mark is set only when it differs.</summary>
    void SelectTab(int index)
    {
        if (parts.Tabs.Selected != index)
            parts.Tabs.Selected = index;
    }

    /// <summary>
    /// The three load methods refresh a list without changing the open tab or the display flag. The
    /// answer dialog and the withdraw button rely on this after their requests.
    /// </summary>
    public void LoadFriendTab() => parts.FriendTab.Load();

    public void LoadRequestTab() => parts.RequestTab.Load();

    public void LoadApprovalPendingTab() => parts.ApprovalTab.Load();

    public void FriendUnitDispContentChange()
    {
        isFriendUnitDispContentChange = !isFriendUnitDispContentChange;
        friendUnitDispContentChange?.Invoke(isFriendUnitDispContentChange);
    }

    public void BackButton()
    {
        // Cleared before leaving, so that the back action cannot start a second return while this
        // one is under way.
        backButtonAction = null;
        Manager.BackContent();
    }

    public void SearchFriendId()
    {
        string text = parts.InputIdText.Text;
        if (text == "")
            return;
        // Signs and surrounding spaces are accepted, so " 42 " gives 42. A number beyond
        // 2147483647, such as 3000000000, does not fit an int and gets the same message as letters
        // do.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            DialogManager.instance.CreateDialog(
                GetMessageText(TextId.DIALOG_INFO_CANNOT_INPUT_OTHER_THAN_NUMBER),
                buttonText1: GetMessageText(TextId.COMMON_CLOSE)
            );
            return;
        }
        // The player's own id is stopped here, before any request is sent.
        if (id == Certification.ViewerId)
        {
            Notice.Show(TextId.FRIEND_ERR_OWN_ID);
            return;
        }
        NetworkJobManager.Send(
            new FriendSearchByIdNetworkJob
            {
                friend_id = id,
                CallbackOnSuccess = SearchFriendIdSuccess,
                CallbackOnFailure = SearchFriendIdError,
            }
        );
    }

    public void SearchFriendIdSuccess(ResponseData response)
    {
        // The answer describes a single player, so its data is read directly instead of entry by
        // entry as in the lists. The rank is set to 0 whatever the answer held.
        var found = HomeFriendScrollerData.Read(response.data, TimeScaleUtil.GetApiServerTime()) with { Rank = 0 };
        requestDialogPrefab = DialogManager.instance.CreateDialog<HomeFriendRequestDialog>(
            HomeFriendRequestDialog.Type
        );
        // The dialog is filled before it is opened. Its callBack stays unset, so nothing further
        // runs on this page when it is dismissed or its request ends.
        requestDialogPrefab.SetDialog(found);
        requestDialogPrefab.OpenDialog();
    }

    public static void SearchFriendIdError(ResponseData response) =>
        FriendResultCodes.Show(response.resultCode, FriendResultCodes.RequestMessage);

    public void OpenAcceptDialog(HomeFriendScrollerData data) =>
        acceptDialog = OpenAnswer(DialogManager.DialogType.FriendAcceptDialog, data);

    public void OpenDenyDialog(HomeFriendScrollerData data) =>
        denyDialog = OpenAnswer(DialogManager.DialogType.FriendDenyDialog, data);

    /// <summary>
    /// Passes the page itself along, so that the dialog can reload the received requests after the
    /// answer.
    /// </summary>
    HomeFriendAnswerDialog OpenAnswer(DialogManager.DialogType type, HomeFriendScrollerData data)
    {
        var dialog = DialogManager.instance.CreateDialog<HomeFriendAnswerDialog>(type);
        dialog.OpenDialog(this, data);
        return dialog;
    }
}
