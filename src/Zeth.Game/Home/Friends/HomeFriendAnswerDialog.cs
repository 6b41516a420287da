/*
 * Shows one received friend request and sends the player's answer to it. OpenDialog has to run
 * before Decide, because it stores the page to reload and the id to send. Decide picks the job by
 * the constructor's flag, and both outcomes lead to Reload, except a decline that fails with an
 * unmapped code.
 */
using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Friends;

/// <summary>Accepts or declines a request that the player received, then reloads the received requests.</summary>
public sealed class HomeFriendAnswerDialog(bool accepts, HomeFriendUnit friendUnit) : DialogBase
{
    public HomeFriendContent? content { get; set; }
    public int friendId { get; private set; }
    public bool Accepts => accepts;

    public void OpenDialog(HomeFriendContent page, HomeFriendScrollerData data)
    {
        Owner.Active = true;
        (content, friendId) = (page, data.ViewerId);
        friendUnit.SetUnit(data);
        friendUnit.FriendUnitDispContentChange(false);
        friendUnit.ShutDetail();
    }

    public void Decide()
    {
        if (accepts)
            NetworkJobManager.Send(
                new FriendAcceptNetworkJob
                {
                    friend_id = friendId,
                    CallbackOnSuccess = _ => Done(TextId.DIALOG_INFO_APPROVAL_FRIEND),
                    CallbackOnFailure = response =>
                    {
                        // A failed accept reloads whatever the code was, since the result of Show
                        // is not looked at here, unlike in the decline branch.
                        FriendResultCodes.Show(response.resultCode, FriendResultCodes.RequestMessage);
                        Reload();
                    },
                }
            );
        else
            NetworkJobManager.Send(
                new FriendDenyNetworkJob
                {
                    friend_id = friendId,
                    CallbackOnSuccess = _ => Done(TextId.DIALOG_INFO_CANCELD_FRIEND),
                    CallbackOnFailure = response =>
                    {
                        // Only a mapped code reloads; the pop-up leaves for the title.
                        if (FriendResultCodes.Show(response.resultCode, FriendResultCodes.DenyMessage))
                            Reload();
                    },
                }
            );
    }

    void Done(string textId)
    {
        Toolkit.Dialogs.Notice.Show(textId);
        Reload();
    }

    void Reload()
    {
        // The list is reloaded even when a message has already destroyed this dialog; closing is
        // tried only while the owner is still alive.
        content?.LoadApprovalPendingTab();
        if (Owner.IsAlive())
            CloseDialog();
    }
}
