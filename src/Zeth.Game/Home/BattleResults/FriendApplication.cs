using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.BattleResults;

/// <summary>The friend request of a result board, and what the player is told of the server's refusals.</summary>
public static class FriendApplication
{
    static readonly Dictionary<int, string> refusals = new()
    {
        [1451] = TextId.DIALOG_INFO_USER_FRIEND_LIMIT_FULL,
        [1452] = TextId.DIALOG_INFO_OTHER_FRIEND_LIMIT_FULL,
        [1453] = TextId.DIALOG_INFO_ALREADY_FRIEND,
        [1454] = TextId.DIALOG_INFO_FRIEND_APPROVAL_LIMIT_FULL,
        [1455] = TextId.DIALOG_INFO_ALREADY_FRIEND_APPROVAL,
        [1456] = TextId.DIALOG_INFO_ALREADY_FRIEND_APPROVAL,
        [1457] = TextId.DIALOG_INFO_NOT_FOUND_ID,
        [1458] = TextId.DIALOG_INFO_OTHER_FRIEND_APPROVALNUM_LIMIT_FULL,
        [1459] = TextId.FRIEND_ERR_APPLICATION_CANCELED,
        [1462] = TextId.FRIEND_ERR_APPLICATION_CANCELED,
    };

    /// <summary>The message of a refusal that the boards explain; none for a code that aborts.</summary>
    public static string? RefusalOf(ResultCode code) => refusals.GetValueOrDefault((int)code);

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
                {
                    if (RefusalOf(response.resultCode) is { } message)
                        DialogManager.OfScene.CreateDialog(GetMessageText(message));
                    else
                        NetworkJobManager.ErrorPopup(response.resultCode);
                },
            },
            showConnectingOverlay: true
        );
}
