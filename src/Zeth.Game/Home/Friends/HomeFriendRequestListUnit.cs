using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Friends;

/// <summary>The withdraw button of a request that the player sent, on its row.</summary>
public sealed class HomeFriendRequestListUnit(HomeFriendUnit row) : Component
{
    /// <summary>The friend page that shows the row.</summary>
    static HomeFriendContent? content => Shell.HomeManager.instance.GetCurrentContent() as HomeFriendContent;

    /// <summary>Sent at once, without asking; a mapped failure reloads the sent requests too.</summary>
    public void FriendCancelRequest() =>
        NetworkJobManager.Send(
            new FriendCancelRequestNetworkJob
            {
                friend_id = row.Data.ViewerId,
                CallbackOnSuccess = _ =>
                {
                    Notice.Show(TextId.DIALOG_INFO_CANCELDE_FRIEND_APPROVAL);
                    content?.LoadRequestTab();
                },
                CallbackOnFailure = response =>
                {
                    if (FriendResultCodes.CancelMessage(response.resultCode) is { } textId)
                    {
                        Notice.Show(textId);
                        content?.LoadRequestTab();
                    }
                    else
                        NetworkJobManager.ErrorPopup(response.resultCode);
                },
            }
        );
}
