using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Top;
using static Zeth.Scenarios.Online.ClientProcess;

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

        /// <summary>From the top page, through the friend page's search by id, to the request sent and back home.</summary>
        public void SendFriendRequest(int viewerId)
        {
            var page = player.OpenFriends();
            player.Tap("SearchTab");
            player.Wait(0.5f);
            player.Type(page.Widgets.InputIdText, $"{viewerId}");
            player.Tap("Search");
            player.WaitFor<HomeFriendRequestDialog>();
            player.Wait(0.5f);
            player.Tap("Send request");
            player.WaitFor("Your friend request has been sent.");
            player.Tap("Close");
            player.ReturnHome();
        }

        /// <summary>From the top page to the request received from that player, which he accepts, and back home.</summary>
        public void AcceptFriendRequest(int viewerId)
        {
            var page = player.OpenFriends();
            player.Tap("ReceivedTab");
            player.WaitForRow(page.Widgets.ApprovalTab, viewerId);
            player.WaitUntil(() => player.CanTap("Accept"), what: "the received request");
            player.Tap("Accept");
            player.WaitFor<HomeFriendAnswerDialog>();
            player.Wait(0.5f);
            player.Tap("Accept");
            player.WaitFor("You are now friends!");
            player.Tap("Close");
            player.Tap("FriendsTab");
            player.WaitForRow(page.Widgets.FriendTab, viewerId);
            player.ReturnHome();
        }

        /// <summary>
        /// In a game of its own, told on its input the id of a player whose friend request waits, accepts it through the
        /// friend page and tells that player's id as "friends".
        /// </summary>
        public void AcceptTheToldRequest()
        {
            int friend = int.Parse(Console.ReadLine()!, CultureInfo.InvariantCulture);
            player.AcceptFriendRequest(friend);
            Say("friends", friend);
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
