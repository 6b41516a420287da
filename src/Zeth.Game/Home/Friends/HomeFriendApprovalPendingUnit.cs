namespace Zeth.Game.Home.Friends;

/// <summary>The accept and decline buttons of a request that the player received, on its row.</summary>
public sealed class HomeFriendApprovalPendingUnit(HomeFriendUnit row) : Component
{
    /// <summary>The friend page that shows the row.</summary>
    static HomeFriendContent? content => Shell.HomeManager.instance.GetCurrentContent() as HomeFriendContent;

    /// <summary>The row's values, told by the time at which the row was filled.</summary>
    HomeFriendScrollerData Shown => row.Data with { ServerTime = row.severTime };

    public void AcceptButton() => content?.OpenAcceptDialog(Shown);

    public void DenyButton() => content?.OpenDenyDialog(Shown);
}
