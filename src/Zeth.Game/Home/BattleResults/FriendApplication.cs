using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Home.Friends;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.BattleResults;

/// <summary>The friend request of a result board, and what the player is told of the server's refusals.</summary>
public static class FriendApplication
{
    /// <summary>Asks the player to be a friend; the approval dialog is shown before <paramref name="onSent"/> runs.</summary>
    public static void Send(int viewerId, Action onSent) =>
        NetworkJobManager.Send(
            new FriendRequestNetworkJob
            {
                friend_id = viewerId,
                CallbackOnSuccess = _ =>
                {
                    DialogManager.OfScene.CreateDialog(
                        GetMessageText(TextId.DIALOG_INFO_FRIEND_APPROVAL),
                        buttonText1: GetMessageText(TextId.COMMON_CLOSE)
                    );
                    onSent();
                },
                CallbackOnFailure = response =>
                    FriendResultCodes.Show(response.resultCode, FriendResultCodes.RequestMessage),
            },
            showConnectingOverlay: true
        );
}
