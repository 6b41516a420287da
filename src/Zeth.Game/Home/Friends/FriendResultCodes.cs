using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Wire.ResultCode;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Friends;

/// <summary>What each failure of a friend action tells the player; a code that no message names ends at the title.</summary>
public static class FriendResultCodes
{
    /// <summary>The friend search, a request and an accept.</summary>
    public static string? RequestMessage(ResultCode code) =>
        code switch
        {
            RC_IS_FRIEND_MAX_ERROR => TextId.DIALOG_INFO_USER_FRIEND_LIMIT_FULL,
            RC_IS_FRIEND_REQUEST_MAX_ERROR => TextId.DIALOG_INFO_OTHER_FRIEND_LIMIT_FULL,
            RC_IS_FRIEND_ERROR => TextId.DIALOG_INFO_ALREADY_FRIEND,
            RC_REQUEST_MAX_ERROR => TextId.DIALOG_INFO_FRIEND_APPROVAL_LIMIT_FULL,
            RC_IS_FRIEND_APPLY_ERROR or RC_GET_UNREAD_FRIEND_REQUEST => TextId.DIALOG_INFO_ALREADY_FRIEND_APPROVAL,
            RC_SEARCH_USER_NOT_FOUND => TextId.DIALOG_INFO_NOT_FOUND_ID,
            RC_FRIEND_UNREAD_REQUEST_MAX_ERROR => TextId.DIALOG_INFO_OTHER_FRIEND_APPROVALNUM_LIMIT_FULL,
            RC_FRIEND_APPLY_NOT_FOUND_ERROR or RC_FRIEND_ACCEPT_NOT_FOUND_ERROR =>
                TextId.FRIEND_ERR_APPLICATION_CANCELED,
            _ => null,
        };

    public static string? DenyMessage(ResultCode code) =>
        code switch
        {
            RC_SEARCH_USER_NOT_FOUND or RC_FRIEND_APPLY_NOT_FOUND_ERROR => TextId.FRIEND_ERR_APPLICATION_NOT_FOUND,
            RC_FRIEND_DENY_NOT_FOUND_ERROR => TextId.FRIEND_ERR_APPLICATION_CANCELED,
            _ => null,
        };

    /// <summary>Withdrawing a request that the player sent.</summary>
    public static string? CancelMessage(ResultCode code) =>
        code switch
        {
            RC_IS_FRIEND_ERROR => TextId.DIALOG_INFO_NOT_CANCELDE_FRIEND_APPROVAL,
            RC_FRIEND_APPLY_NOT_FOUND_ERROR => TextId.DIALOG_INFO_NOT_FOUND_FRIEND_APPROVAL,
            RC_FRIEND_CANSEL_NOT_FOUND_ERROR => TextId.DIALOG_INFO_ALREADY_CANCELDE_FRIEND_APPROVAL,
            _ => null,
        };

    /// <summary>Shows the message of a mapped code, with the default button, or the pop-up that leads to the title.</summary>
    /// <returns>Whether the code had a message.</returns>
    public static bool Show(ResultCode code, Func<ResultCode, string?> table)
    {
        if (table(code) is not { } textId)
        {
            NetworkJobManager.ErrorPopup(code);
            return false;
        }
        DialogManager.instance.CreateDialog(GetMessageText(textId));
        return true;
    }
}
