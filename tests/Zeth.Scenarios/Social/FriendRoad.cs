using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Top;

namespace Zeth.Scenarios.Social;

/// <summary>The ways to the friend pages that both players take.</summary>
public static class FriendRoad
{
    extension(GamePlayer player)
    {
        /// <summary>From the top page, through the profile page's rename, back to the top page.</summary>
        public void Rename(string name)
        {
            player.Tap(VesselManager.userData.name);
            player.WaitForPage<OtherUserInfomationContent>();
            player.Tap("EditName");
            player.Type(player.WaitFor<Zeth.Game.Theming.TextField>(), name);
            player.Tap("Rename");
            player.WaitFor("Close");
            player.Tap("Close");
            player.WaitUntil(() => VesselManager.userData.name == name, what: "the new name");
            player.Tap("Back");
            player.WaitForPage<HomeTopContent>();
        }

        public HomeFriendContent OpenFriends()
        {
            player.Tap("Friends");
            var page = player.WaitForPage<HomeFriendContent>();
            player.WaitUntil(() => page.Widgets.FriendTab.NumText.Active, what: "the friend count");
            return page;
        }

        /// <summary>Waits until the tab lists the player, and gives that player's row.</summary>
        public HomeFriendUnit WaitForRow(HomeFriendListTabWindow tab, int viewerId)
        {
            HomeFriendUnit? row = null;
            player.WaitUntil(
                () =>
                    (
                        row = tab.ScrollController.Cells.FirstOrDefault(cell =>
                            cell.Owner.Active && cell.Data.ViewerId == viewerId
                        )
                    )
                        is not null,
                what: $"player {viewerId} on the list"
            );
            return row!;
        }
    }
}
