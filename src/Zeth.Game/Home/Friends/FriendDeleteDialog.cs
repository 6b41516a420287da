using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Friends;

/// <summary>The status page's panel that asks before a friendship ends; it is shown and hidden, never made anew.</summary>
public sealed class FriendDeleteDialog : Component
{
    public HomeFriendStatusContent? content { get; private set; }
    public int friendId { get; private set; }

    public void OpenDialog(HomeFriendStatusContent page, int viewerId)
    {
        (content, friendId) = (page, viewerId);
        Owner.Active = true;
    }

    public void CloseDialog() => Owner.Active = false;

    /// <summary>A failure is the request manager's to tell.</summary>
    public void FriendDelete() =>
        NetworkJobManager.Send(
            new FriendDeleteNetworkJob
            {
                friend_id = friendId,
                CallbackOnSuccess = _ =>
                {
                    CloseDialog();
                    content?.BackButton();
                    Notice.Show(TextId.DIALOG_INFO_CANCELDE_FRIEND);
                },
            }
        );
}
