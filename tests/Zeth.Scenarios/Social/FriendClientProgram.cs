using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Friends;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Social;

/// <summary>
/// The second player's game in a process of its own: it tells its id, accepts the request that it is then told of,
/// finds the first player on its friend list and opens their status page.
/// </summary>
public static class FriendClientProgram
{
    public const string Command = "friend-client";

    /// <param name="args">The server's address, the game's data folder, and the name to take with the view, as "name view".</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, var who] || who.Split(' ') is not [var name, var shown])
        {
            Console.Error.WriteLine("Expected a server, a data folder, and a name with a view.");
            return 2;
        }
        using var player = new GamePlayer(Enum.Parse<View>(shown), sharedServer: new(server), dataFolder: folder);
        player.ReachHome();
        FriendRoad.Rename(player, name);

        // The player waits on his empty list of requests, which shows the one sent meanwhile by itself.
        var page = FriendRoad.OpenFriends(player);
        player.Tap("ReceivedTab");
        player.WaitUntil(() => page.Widgets.ApprovalTab.EmptyText.Active, what: "the empty list of requests");
        Say("viewer", Certification.ViewerId);
        int asker = int.Parse(Console.ReadLine()!, CultureInfo.InvariantCulture);
        player.WaitUntil(() => player.CanTap("Accept"), what: "the received request");
        Say("asked-by", page.Widgets.ApprovalTab.ScrollController.dataList[0].ViewerId);
        player.Tap("Accept");
        player.WaitFor<HomeFriendAnswerDialog>();
        player.Wait(0.5f);
        player.Look("friends/accept-dialog");
        player.Tap("Accept");
        player.WaitFor("You are now friends!");
        player.Tap("Close");

        player.Tap("FriendsTab");
        var row = FriendRoad.WaitForRow(player, page.Widgets.FriendTab, asker);
        Say("last-login", row.lastLoginText.Text);
        Say("friend-ids", string.Join(",", VesselManager.friendIDList));
        player.Tap("Details");
        var status = player.WaitForPage<HomeFriendStatusContent>();
        player.Wait(1.5f);
        player.Look("friends/status-of-a-friend");
        Say("status", status.viewerId);
        Console.ReadLine();
        return 0;
    }
}
