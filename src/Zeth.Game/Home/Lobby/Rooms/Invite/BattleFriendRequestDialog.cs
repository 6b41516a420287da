using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.Home.Lobby.Rooms.Invite;

/// <summary>The pop-up over the invite page that shows the chosen player and sends the invitation.</summary>
public sealed class BattleFriendRequestDialog(FriendInviteUnit coFriendInviteUnit) : HomeAnimationItem
{
    public int viewerId { get; private set; }
    public int idx { get; private set; }
    public bool isFriend { get; set; }
    public FriendInviteUnit friendInviteUnit => coFriendInviteUnit;

    /// <summary>Told of a sent invitation with the row's index, once the server has sent it on.</summary>
    public Action<int>? CallBackInvited { get; set; }

    public void OpenDialog() => Owner.Active = true;

    public void CloseDialog() => Owner.Active = false;

    public void SetUnit(int idx, FriendInviteUnit row, bool isInvited)
    {
        (this.idx, viewerId) = (idx, row.viewerId);
        coFriendInviteUnit.SetUnit(idx, row, isInvited);
    }

    /// <summary>
    /// Invites the player unless they are in the room already; the pop-up closes either way, and the page hears of the
    /// invitation once it has gone out, so that the inviter sees it sent.
    /// </summary>
    public void InviteUser()
    {
        if (!PreMatchingDataManager.Instance.playerMatchingInfoList.Exists(record => record.viewerId == viewerId))
        {
            int invited = idx;
            PreMatchingJob.Instance.BattleInvite(
                viewerId,
                isFriend
                    ? BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_FRIEND
                    : BATTLE_INVITE_TYPE.BATTLE_INVITE_TYPE_NEAR_PLAYER,
                onSent: () => CallBackInvited?.Invoke(invited)
            );
        }
        CloseDialog();
    }
}
