using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Home.Friends;

/// <summary>One list tab of the friend page: friends, requests sent or requests received, with its count.</summary>
public sealed class HomeFriendListTabWindow(
    HomeFriendListTabWindow.Kind kind,
    ScrollView scrollRect,
    HomeFriendScrollController scrollController,
    Label numText,
    Label emptyText
) : Component
{
    /// <summary>What a tab lists.</summary>
    public enum Kind
    {
        Friends,
        Sent,
        Received,
    }

    /// <summary>The limit that the request tabs show beside their count.</summary>
    public const int RequestLimit = 100;

    /// <summary>
    /// How often an empty list asks again while it is shown: a friend or a request comes from another player's
    /// game, and nothing else would tell this one.
    /// </summary>
    public const float EmptyRecheckSeconds = 10;

    public Kind TabKind => kind;
    public DateTime serverTime { get; private set; }
    public HomeFriendScrollController ScrollController => scrollController;
    public Label NumText => numText;

    /// <summary>Shown in place of the rows once an answer brought none.</summary>
    public Label EmptyText => emptyText;

    /// <summary>What the tab says when it has no rows.</summary>
    public static string EmptyTextId(Kind kind) =>
        kind switch
        {
            Kind.Friends => TextId.FRIEND_LIST_EMPTY,
            Kind.Sent => TextId.FRIEND_SENT_LIST_EMPTY,
            _ => TextId.FRIEND_RECEIVED_LIST_EMPTY,
        };

    protected override void OnCreate()
    {
        if (kind == Kind.Friends)
            numText.Active = false;
    }

    protected override void OnEnable() => CallEvery(EmptyRecheckSeconds, EmptyRecheckSeconds, RecheckWhileEmpty);

    // Calls outlive a hidden tab, and every showing would add one more.
    protected override void OnDisable() => CancelCalls(RecheckWhileEmpty);

    /// <summary>Empties the list and asks for it again.</summary>
    public void Load()
    {
        scrollRect.Vertical = false;
        scrollController.Clear();
        emptyText.Active = false;
        Ask(showConnectingOverlay: true);
    }

    /// <summary>A list that is known to be empty has nothing to lose, so it asks again without covering the page.</summary>
    void RecheckWhileEmpty()
    {
        if (emptyText.Active)
            Ask(showConnectingOverlay: false);
    }

    void Ask(bool showConnectingOverlay) =>
        NetworkJobManager.Send(
            kind switch
            {
                Kind.Friends => new FriendFriendListNetworkJob { CallbackOnSuccess = Filled },
                Kind.Sent => new FriendRequestListNetworkJob { CallbackOnSuccess = Filled },
                _ => new FriendApprovalPendingListNetworkJob { CallbackOnSuccess = Filled },
            },
            showConnectingOverlay
        );

    public void ChangeDisplayMode(bool detail) => scrollController.ChangeDisplayMode(detail);

    public void Filled(ResponseData response)
    {
        var array = response.data[
            kind switch
            {
                Kind.Friends => "user_list",
                Kind.Sent => "request_list",
                _ => "pending_list",
            }
        ];
        int count = 0;
        if (array.Exists)
        {
            serverTime = TimeScaleUtil.GetApiServerTime();
            List<HomeFriendScrollerData> list = [];
            foreach (var entry in array.Items)
                list.Add(HomeFriendScrollerData.Read(entry, serverTime, readsRune: kind != Kind.Sent));
            scrollController.Initialize(list);
            count = list.Count;
            scrollRect.Vertical = true;
            // The ids of friends serve the room search and the battle results too.
            if (kind == Kind.Friends)
            {
                VesselManager.friendIDList.Clear();
                foreach (var row in list)
                    VesselManager.friendIDList.Add(row.ViewerId);
            }
        }
        int limit = kind == Kind.Friends ? VesselManager.userData.max_friend : RequestLimit;
        numText.Text = $"{count}/{limit}";
        numText.Active = true;
        emptyText.Active = count == 0;
    }
}
