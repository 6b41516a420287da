/*
 * Plays a friendship from both sides: the test drives its own GamePlayer, while a second client
 * process on the same GameServer plays the other player. The two keep step by words: WaitFor
 * blocks until the other process has said a value, and Tell hands it a line to go on with. The
 * theory runs once without a window and once with one, and the other game gets the same view.
 * Results are read from the player's pages and from the server's database, so the steps build on
 * one another: the supporter at the end is there only because of the friendship made at the
 * beginning.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Profile;
using Zeth.Game.Home.Quests.Confirm;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.Home.Quests.Supporters;
using Zeth.Game.Home.Top;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Quests;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Social;

/// <summary>Two players, each in a game of their own on one server, become friends and go on a quest together.</summary>
public sealed class FriendRoadTests : IDisposable
{
    const string OtherName = "Brannoc";
    /// <summary>
    /// Bounds each wait for a word of the other process, not only the first one after its start.
    /// </summary>
    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public FriendRoadTests()
    {
        server = new(new(folder["server"]) { FullRoster = true });
        // A constructor can't await, so it blocks until the server is ready; a failed start throws
        // here, before either game runs.
        server.Ready.GetAwaiter().GetResult();
    }

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void One_finds_the_other_by_id_they_become_friends_see_each_other_and_quest_together(View view)
    {
        using var other = OtherGame(view);
        // The reported id is the key to the rest of the test: the search, the rows, the status
        // page and the supporter are matched against it.
        int otherId = Whole(other.WaitFor("viewer", Start));
        using var player = new GamePlayer(view, sharedServer: server.Address);
        player.ReachHome();
        // The home page shows this name as the label that is tapped later to open the profile, so
        // the two must change together.
        player.Rename("Hedda");

        var page = player.OpenFriends();
        player.Wait(0.5f);
        player.Look("friends/page");
        // Certification is static and so holds one account per process. With the other game in a
        // process of its own, this stays the player's id throughout.
        Assert.Equal($"{Certification.ViewerId}", page.Widgets.ViewerIdText.Text);

        player.Tap("SearchTab");
        player.Wait(0.5f);
        // Each input ends at a different refusal: a letter among digits, the player's own id, and
        // a number without an account. The last relies on the server not having given 987654 to
        // either player.
        foreach (
            var (typed, message, shot) in new[]
            {
                ("12a", "Please enter digits only.", "not-digits"),
                (
                    $"{Certification.ViewerId}",
                    "This is your own friend ID.\nYou can't send a request to yourself.",
                    "own-id"
                ),
                ("987654", "No player has that ID.", "nobody"),
            }
        )
        {
            player.Type(page.Widgets.InputIdText, typed);
            player.Tap("Search");
            player.WaitFor(message);
            player.Look($"friends/search-{shot}");
            // Takes Close where the dialog offers it and OK otherwise, so one loop body serves the
            // different refusals.
            player.Tap(player.CanTap("Close") ? "Close" : "OK");
        }
        // Counted before the real request goes out: a refused search must not have written a row.
        Assert.Equal(0, server.Scalar<int>("SELECT COUNT(*) FROM friendships"));

        // The id is typed with a space on either side, and the search must still find its player.
        player.Type(page.Widgets.InputIdText, $" {otherId} ");
        player.Tap("Search");
        var request = player.WaitFor<HomeFriendRequestDialog>();
        player.Wait(0.5f);
        player.Look("friends/request-dialog");
        Assert.Equal(OtherName, request.FriendUnit.playerNameText.Text);
        player.Tap("Send request");
        player.WaitFor("Your friend request has been sent.");
        player.Tap("Close");

        player.Tap("SentTab");
        player.WaitForRow(page.Widgets.RequestTab, otherId);
        player.Wait(0.5f);
        player.Look("friends/sent");

        // The player waits on his empty friend list, which learns of the other's answer by itself.
        player.Tap("FriendsTab");
        player.WaitUntil(() => page.Widgets.FriendTab.EmptyText.Active, what: "the empty friend list");
        // The line told is the player's id. The words awaited next come back from the other
        // process: who asked, a last login that isn't empty, a friend list of exactly this one id,
        // and the player's id once more under "status".
        other.Tell($"{Certification.ViewerId}");
        Assert.Equal(Certification.ViewerId, Whole(other.WaitFor("asked-by", Start)));
        Assert.NotEqual("", other.WaitFor("last-login", Start));
        Assert.Equal($"{Certification.ViewerId}", other.WaitFor("friend-ids", Start));
        Assert.Equal(Certification.ViewerId, Whole(other.WaitFor("status", Start)));

        var row = player.WaitForRow(page.Widgets.FriendTab, otherId);
        Assert.Equal(LastLoginText(row), row.lastLoginText.Text);
        player.Wait(0.5f);
        player.Look("friends/list");
        player.Tap("ChangeView");
        player.Wait(0.5f);
        player.Look("friends/list-equipment");

        player.Tap("Details");
        var status = player.WaitForPage<HomeFriendStatusContent>();
        player.Wait(1.5f);
        player.Look("friends/status");
        Assert.Equal((otherId, OtherName), (status.viewerId, status.Widgets.PlayerName.Text));
        player.Tap("Ratings");
        player.Wait(0.5f);
        player.Look("friends/status-ratings");
        player.Tap("Equipment1");
        player.WaitFor<HomeEquipDetail>();
        player.Wait(0.5f);
        player.Look("friends/status-equipment");
        player.Tap("Close");
        player.Tap("EndFriendship");
        player.Wait(0.5f);
        player.Look("friends/status-end");
        player.Tap("KeepFriend");
        player.Tap("Back");
        player.WaitForPage<HomeFriendContent>();
        player.Tap("Back");
        player.WaitForPage<HomeTopContent>();
        // One friendship stands as two rows with state 1. The count also shows that KeepFriend
        // left the friendship whole after EndFriendship had raised the question.
        Assert.Equal(2, server.Scalar<int>("SELECT COUNT(*) FROM friendships WHERE state = 1"));

        player.Tap("Hedda");
        player.WaitForPage<OtherUserInfomationContent>();
        player.Tap("EditComment");
        player.Type(player.WaitFor<Zeth.Game.Theming.TextField>(), "Off to the mill, at 9!");
        player.Wait(0.3f);
        player.Look("profile/comment-dialog");
        player.Tap("Change");
        player.WaitFor("Your comment has been changed.");
        player.Tap("Close");
        player.Look("profile/page");
        // Read from the table, so the new comment must have reached the server and not just the
        // page.
        Assert.Equal(
            "Off to the mill, at 9!",
            server.Scalar<string>($"SELECT comment FROM profiles WHERE viewer_id = {Certification.ViewerId}")
        );
        player.Tap("Back");
        player.WaitForPage<HomeTopContent>();

        player.Tap("Quests");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        player.TapChapter(1001);
        player.WaitUntil(() => player.CanTap("The Miller's Lane"), what: "the quest list");
        player.Tap("The Miller's Lane");
        player.WaitForPage<HomeQuestFriendSelectContent>();
        player.WaitUntil(() => player.CanTap("Choose"), what: "the supporters");
        player.Wait(0.5f);
        player.Look("friends/quest-supporters");
        // Single throws if the friend is missing among the supporters or listed twice.
        var friend = Scenes.FindAll<QuestFriendSelectUnit>().Single(cell => cell.viewerId == otherId);
        Assert.True(friend.isFriend);
        // Other supporters may have a Choose button too, so the search for it starts from the
        // friend's own cell.
        player.Tap((Widget)friend.Owner.FindAnywhere("Choose")!);
        player.WaitForPage<HomeQuestSingleConfirmContent>();
        player.Tap("Depart");
        // Instance is read anew at each check, and the pattern is false while it is null, so the
        // wait covers the change of scene as well as the opening.
        player.WaitUntil(
            () => InGameSceneManager.Instance is { openWindowComplete: true },
            seconds: 60,
            what: "the battle"
        );
        // The query has no filter: it relies on this departure being the first row of quest_plays
        // on a server made for this test.
        Assert.Equal(otherId, server.Scalar<int>("SELECT supporter_id FROM quest_plays"));
        other.Tell("");
    }

    public void Dispose()
    {
        // Both games are using locals of the test and are closed by now. The server goes before
        // the folder that holds its data.
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The last argument joins name and view with a space, for example "Brannoc Headless".
    /// </summary>
    ClientProcess OtherGame(View view)
    {
        string data = folder["other"];
        return ScenarioProgram.Start([FriendClientProgram.Command], server.Address, data, $"{OtherName} {view}");
    }

    /// <summary>
    /// Throws on anything but a whole number, so a garbled word fails at the place where it is
    /// read.
    /// </summary>
    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// What the row must say of a login moments ago, by the two times that it was made from: on a busy machine a minute
    /// or an hour may turn between the other's sign-in and the list's arrival.
    /// </summary>
    static string LastLoginText(HomeFriendUnit row)
    {
        var seen = DateTime.ParseExact(row.Data.LastLoginTime, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var told = row.severTime;
        // Lets the two clocks differ by a minute the wrong way. The upper bound of 30 minutes
        // means that a change of date below can be one day at most.
        Assert.InRange(told - seen, TimeSpan.FromMinutes(-1), TimeSpan.FromMinutes(30));
        // Goes by the fields of the clock, not by the time elapsed. From 10:59:50 to 11:00:10 is
        // "1 h ago" after twenty seconds, from 10:04:59 to 10:05:01 is "1 min ago", and 23:59 to
        // 00:01 is "1 d ago".
        return told.Date != seen.Date ? "1 d ago"
            : told.Hour != seen.Hour ? $"{told.Hour - seen.Hour} h ago"
            : told.Minute > seen.Minute ? $"{told.Minute - seen.Minute} min ago"
            : "Just now";
    }
}
