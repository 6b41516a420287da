using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Friends;

/// <summary>Shows a player found by id or met as a supporter, and asks them to become a friend.</summary>
public sealed class HomeFriendRequestDialog(Label playerIdText, HomeFriendUnit friendUnit, Button invite) : DialogBase
{
    public const DialogManager.DialogType Type = DialogManager.DialogType.FriendRequestDialog;

    public int friendId { get; private set; }
    public int viewerId { get; private set; }
    public HomeFriendUnit FriendUnit => friendUnit;

    /// <summary>Runs after the request's message is closed, or at once after a failure; none unless the opener sets it.</summary>
    public Action? callBack { get; set; }

    public void SetDialog(HomeFriendScrollerData data)
    {
        Owner.Active = true;
        (friendId, viewerId) = (data.ViewerId, data.ViewerId);
        playerIdText.Text = GetMessageText(TextId.FRIEND_PLAYER_ID, data.ViewerId);
        friendUnit.SetUnit(data);
        friendUnit.FriendUnitDispContentChange(false);
        friendUnit.ShutDetail();
        // There is a battle to invite the player to only while the player's team room is open.
        var home = HomeManager.instance;
        invite.Active =
            home.IsContentInStack(HomeManager.ContentType.normalBattleTeamMatchingContent)
            || home.IsContentInStack(HomeManager.ContentType.freeBattleJoinedUserListContent);
    }

    /// <summary>Invites the shown player to the room's battle; the dialog stays, and the room tells of a refusal.</summary>
    public void Invite() => PreMatchingJob.Instance.BattleInvite(viewerId, BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_GUILD);

    /// <summary>The cross closes the dialog as the back key does, so that an opener waiting on it goes on.</summary>
    public void Dismiss()
    {
        CloseDialog();
        callBack?.Invoke();
    }

    public void FriendRequest() =>
        NetworkJobManager.Send(
            new FriendRequestNetworkJob
            {
                friend_id = friendId,
                CallbackOnSuccess = _ => Toolkit.Dialogs.Notice.Show(TextId.DIALOG_INFO_FRIEND_APPROVAL, Close),
                CallbackOnFailure = Failed,
            }
        );

    void Close() => callBack?.Invoke();

    void Failed(ResponseData response)
    {
        FriendResultCodes.Show(response.resultCode, FriendResultCodes.RequestMessage);
        callBack?.Invoke();
        // The message has cleared the dialogs already, this one included.
        if (Owner.IsAlive())
            Owner.DestroyNow();
    }
}
