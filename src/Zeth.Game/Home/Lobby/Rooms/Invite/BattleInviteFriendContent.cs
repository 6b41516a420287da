/*
 * Lists the players who can be invited into the current room and follows an invitation from row to
 * pop-up and back. The first frame calls Reload, which wires the pop-up's callback and sends the
 * search for the current tab; CallbackSearch sorts the answer and builds one row per player.
 * Pressing a row's icon copies that row into the pop-up, and a sent invitation returns through
 * CallBackInvite with the row's index. That index is the key of _inviteUnitList and ties rows,
 * icons and pop-up together. Each frame also handles the back key and refreshes the count of taken
 * places.
 */
using System.Globalization;
using Zeth.Game.AppServer.Jobs.Rooms;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Lobby.Rooms.Invite;

/// <summary>
/// The page over a room from which its members invite online friends, nearby players or guild members, with the
/// room's count of taken places.
/// </summary>
public sealed class BattleInviteFriendContent(
    BattleRoomSearchContentBase.TabWindow tabs,
    BattleInviteFriendContent.Parts parts
) : BattleRoomSearchContentBase(tabs), ICharacterIconReceiver
{
    const float BackWait = 0.5f;
    const string LoginFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(Widget WaitButton, Label TextMemberCount, BattleFriendRequestDialog BattleInviteDialog);

    /// <summary>
    /// Keyed by the row's place in the sorted list. It is emptied when an answer arrives, not when
    /// the tabs are cleared, so between the two it can hold rows that are gone; users check IsAlive
    /// first.
    /// </summary>
    readonly Dictionary<int, FriendInviteUnit> _inviteUnitList = [];
    bool started;
    /// <summary>
    /// Starts at a value no count can have, so the first count is written even when it is 0.
    /// </summary>
    int shownCount = -1;

    public Widget waitButton => parts.WaitButton;
    public string TextMemberCountText => parts.TextMemberCount.Text;
    public BattleFriendRequestDialog battleInviteDialog => parts.BattleInviteDialog;
    public IReadOnlyDictionary<int, FriendInviteUnit> inviteUnitList => _inviteUnitList;

    public override void Open(PageParameters? param)
    {
        parts.BattleInviteDialog.Owner.Active = false;
        backButtonAction = BackButton;
        base.Open(param);
    }

    public void Reload()
    {
        parts.WaitButton.Active = false;
        parts.BattleInviteDialog.CallBackInvited = CallBackInvite;
        OpenInviteList();
    }

    /// <summary>
    /// The wait button's visibility is itself the searching flag; Reload hides it before it sends a
    /// search.
    /// </summary>
    protected override bool IsSearching => parts.WaitButton.Active;

    protected override void SearchCurrentTab() => OpenInviteList();

    public void OnClickChangeDisplayButton()
    {
        foreach (var row in _inviteUnitList.Values)
        {
            if (row.IsAlive())
                row.ChangeUserView();
        }
    }

    public void OnClickBackButton() => Manager.PopContent();

    public void BackButton()
    {
        // Back closes an open pop-up first and leaves the page only on the next press.
        if (parts.BattleInviteDialog.Owner.Active)
        {
            parts.BattleInviteDialog.CloseDialog();
            return;
        }
        Manager.BackContent(waitTime: BackWait, fadeTime: BackWait);
    }

    public void OpenInviteList()
    {
        TabContainer.ClearAllTab();
        TabContainer.SetInformationText(false);
        SayWhyEmpty();
        // Any tab other than nearby and guild searches among friends.
        var job = new SearOnlineInviteListNetworkJob
        {
            invite_type = TabContainer.CurrentTabType switch
            {
                TabWindow.TabType.NearUser => BATTLE_INVITE_SEARCH_TYPE.BATTLE_INVITE_SEARCH_TYPE_NEAR,
                TabWindow.TabType.GuildMember => BATTLE_INVITE_SEARCH_TYPE.BATTLE_INVITE_SEARCH_TYPE_GUILD,
                _ => BATTLE_INVITE_SEARCH_TYPE.BATTLE_INVITE_SEARCH_TYPE_FRIEND,
            },
            CallbackOnSuccess = CallbackSearch,
        };
        // The text stands over the empty list while the request runs and goes away once rows have
        // been added. An answer that yields no rows leaves it showing.
        TabContainer.SetInformationText(true);
        NetworkJobManager.Send(job);
    }

    void CallbackSearch(ResponseData response)
    {
        _inviteUnitList.Clear();
        var entries = response.data["user_list"].Items.ToList();
        if (OrderByLastLogin(entries) is not { } ordered)
            return;
        var template = ResourcesUtil.Load<Template>(FriendInviteUnit.Path);
        // The index is given out after sorting. A row that cannot be built leaves a gap in the
        // keys and does not shift the others.
        for (int i = 0; i < ordered.Count; i++)
            AddUser(template, i, ordered[i]);
        var list = TabContainer.ScrollRectChapter;
        if (list.Children.Count > 0)
            TabContainer.SetInformationText(false);
        // Without a position the nearby list is hidden and the text comes back, even if the answer
        // brought rows.
        if (TabContainer.CurrentTabType == TabWindow.TabType.NearUser && !IsLocationAvailable)
        {
            TabContainer.CurrentTab!.ScrollView.Active = false;
            TabContainer.SetInformationText(true);
        }
    }

    /// <summary>Newest login first; none at all when a time does not read, so the tab stays empty.</summary>
    public static List<Payload>? OrderByLastLogin(List<Payload> entries)
    {
        // Runs parallel to entries: times[k] belongs to entries[k]. Times of 09:00, 11:00 and
        // 10:00 give the order 1, 2, 0, and equal times keep the order they arrived in.
        var times = new List<DateTime>(entries.Count);
        foreach (var entry in entries)
        {
            // A missing time reads as an empty string, which fails the exact format just as a
            // malformed one does, and a single failure drops the whole list.
            if (
                !DateTime.TryParseExact(
                    entry["user_info"]["last_login_time"].Or(""),
                    LoginFormat,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.None,
                    out var time
                )
            )
                return null;
            times.Add(time);
        }
        return
        [
            .. entries
                .Select((entry, k) => (entry, time: times[k]))
                .OrderByDescending(pair => pair.time)
                .Select(pair => pair.entry),
        ];
    }

    void AddUser(Template? template, int i, Payload entry)
    {
        if (template?.Instantiate() is not Widget made || made.Get<FriendInviteUnit>() is not { } row)
            return;
        PlaceRoomCell(made);
        var user = entry["user_info"];
        // Must come before SetUnit, which copies the flag to the icon; the press handler later
        // reads it from there.
        row.isFriend = VesselManager.friendIDList.Contains(user["viewer_id"].Or(0));
        row.SetUnit(i, entry, isInvited: false, user["last_login_time"].Or(""));
        row.characterStatus001Unit.RegistEvent(Owner);
        _inviteUnitList[i] = row;
        var list = TabContainer.ScrollRectChapter;
        // Assigned after SetUnit, so filling the row cannot trigger it. The check is put off
        // through CallAfter and counts the list's children; an invited row stays in the list, so
        // with one such row left the count is 1 and the text stays hidden.
        row.unitCountAction = () =>
            CallAfter(
                0,
                () =>
                {
                    SayWhyEmpty();
                    TabContainer.SetInformationText(list.Children.Count == 0);
                }
            );
    }

    /// <summary>
    /// An empty list found nobody who can take an invitation now; the text over it says that players in a battle or
    /// watching a replay are among them, so that a friend seen playing is not taken for a fault.
    /// </summary>
    void SayWhyEmpty()
    {
        if (TabContainer.InformationText is Label text)
            text.Text = GetMessageText(TextId.INVITE_PAGE_EMPTY);
    }

    public void CallBackCharacterIconPress(CharacterIcon icon)
    {
        // A press can come from an icon whose row is no longer listed or alive; it is ignored.
        if (!_inviteUnitList.TryGetValue(icon.idx, out var row) || !row.IsAlive())
            return;
        var dialog = parts.BattleInviteDialog;
        ((Widget)dialog.Owner).Fill();
        dialog.OpenDialog();
        dialog.SetUnit(row.idx, row, isInvited: false);
        // Decides the type of invitation the pop-up sends: a guild member who is not a friend goes
        // out as a nearby player.
        dialog.isFriend = icon.isFriend;
        // Filling the pop-up from a row passes no login time, so its balloon would keep the
        // previous player's text without this copy.
        if (dialog.friendInviteUnit.balloon is { } balloon && row.balloon is { } shown)
            balloon.TimeText.Text = shown.TimeText.Text;
    }

    /// <summary>Says that the invitation went out, and takes every row of the invited player off the current tab.</summary>
    public void CallBackInvite(int idx)
    {
        if (!_inviteUnitList.TryGetValue(idx, out var invited))
            return;
        ShowMessage(GetMessageText(TextId.INVITE_PAGE_SENT));
        // One player may fill several rows, so rows are matched by viewer id and not by index.
        // SetInvited leaves each row in place and disables it; rows already marked are skipped, so
        // their count action does not run again.
        foreach (var row in _inviteUnitList.Values)
        {
            if (row.IsAlive() && row.viewerId == invited.viewerId && !row.isInvited)
                row.SetInvited();
        }
    }

    protected override void OnFrame()
    {
        // The first search waits for the first frame and runs once; later searches come through
        // Reload or SearchCurrentTab.
        if (!started)
        {
            started = true;
            Reload();
        }
        if (TakesBackKey)
        {
            BackButton();
            return;
        }
        SetCurrentMemberInfo();
    }

    /// <summary>
    /// Counts the records whose isSet is 1 and shows them against the battle type's number of
    /// places: two taken in a free battle read "2/10".
    /// </summary>
    void SetCurrentMemberInfo()
    {
        int taken = 0;
        foreach (var record in PreMatchingDataManager.Instance.playerMatchingInfoList)
        {
            if (record.isSet == 1)
                taken++;
        }
        string? format = VesselManager.challengeGameModeData.GetMultBattleType() switch
        {
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => "{0}/3",
            MultiBattleType.MultiBattleTypeFreeBattle => "{0}/10",
            MultiBattleType.MultiBattleTypeNormalBattle => "{0}/5",
            _ => null,
        };
        // An unlisted battle type leaves the label untouched, and an unchanged count avoids
        // rewriting the text every frame.
        if (format is null || taken == shownCount)
            return;
        shownCount = taken;
        parts.TextMemberCount.Text = string.Format(CultureInfo.InvariantCulture, format, taken);
    }
}
