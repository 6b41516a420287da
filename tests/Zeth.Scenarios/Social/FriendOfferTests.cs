/*
 * Plays a friend request between two games that share one server: the player's game runs here, the
 * stranger's in a process of its own. The two sides keep in step through labelled lines, which the
 * test reads with WaitFor, and lines of input, which it sends with Tell. The stranger must have
 * signed in and been renamed before the player looks for a supporter, so its id is awaited first.
 * Server queries confirm what the screens show.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Quests.Confirm;
using Zeth.Game.Home.Quests.Select;
using Zeth.Game.Home.Quests.Supporters;
using Zeth.Scenarios.Quests;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Social;

/// <summary>
/// A player takes a stranger's champion along on a quest, and its result, after the count, the chests and the
/// first-clear rewards, offers to ask the stranger to become a friend: the request goes to the stranger's own game,
/// which accepts it, and the page goes on to the map.
/// </summary>
public sealed class FriendOfferTests : IDisposable
{
    const string StrangerName = "Brannoc";
    /// <summary>
    /// The limit for each awaited line from the stranger's game, the first of which comes only
    /// after that game has started and renamed its player.
    /// </summary>
    static readonly TimeSpan Start = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Buttons that lead from one result page to the next. The first one that can be tapped is
    /// taken, so the order decides when several are on the screen.
    /// </summary>
    static readonly string[] WaysOn = ["OK", "CountNext", "DropNext", "FirstClearOk", "FirstClearStarOk"];

    readonly TemporaryFolder folder = new();
    readonly GameServer server;

    public FriendOfferTests()
    {
        // The constructor blocks until the server is ready, so the tests can use its address at
        // once.
        server = new(new(folder["server"]) { FullRoster = true });
        server.Ready.GetAwaiter().GetResult();
    }

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void After_a_quest_with_a_stranger_the_result_offers_a_request_that_the_stranger_accepts(View view)
    {
        // The other program splits the last argument at its space into name and view, so the name
        // must not contain one. The stranger runs headless whichever view is tested.
        using var stranger = ScenarioProgram.Start(
            [FriendClientProgram.Command],
            server.Address,
            folder["stranger"],
            $"{StrangerName} {View.Headless}"
        );
        int strangerId = Whole(stranger.WaitFor("viewer", Start));
        using var player = new GamePlayer(view, sharedServer: server.Address);
        player.ReachHome();
        player.Tap("Quests");
        player.WaitForPage<HomeQuestWorldMapSelectContent>();
        player.TapChapter(1001);
        player.WaitUntil(() => player.CanTap("The Miller's Lane"), what: "the quest list");
        player.Wait(1);
        player.Tap("The Miller's Lane");
        player.WaitForPage<HomeQuestFriendSelectContent>();
        player.WaitUntil(() => player.CanTap("Choose"), what: "the supporters");
        // Several supporters may offer the same button, so the tap goes to the one inside the
        // stranger's own cell.
        var supporter = Scenes.FindAll<QuestFriendSelectUnit>().Single(cell => cell.viewerId == strangerId);
        Assert.False(supporter.isFriend);
        player.Tap((Widget)supporter.Owner.FindAnywhere("Choose")!);
        player.WaitForPage<HomeQuestSingleConfirmContent>();
        player.Tap("Depart");
        Assert.True(player.PlayOnAuto(), "The quest was not won.");
        Assert.Equal(strangerId, server.Scalar<int>("SELECT supporter_id FROM quest_plays"));
        Assert.Equal(1, VesselManager.vesselHomeSceneParameter.resultData.data["available_friend_request"].Or(0));

        // The offer follows the count, the chests and the first-clear rewards.
        player.WaitUntil(
            () =>
            {
                // The offer is looked for before any tap, so that no button is pressed once it is
                // there. After a tap the answer is still false, and the next round looks at the
                // page afresh.
                if (Scenes.Find<HomeFriendRequestDialog>() is not null)
                    return true;
                if (WaysOn.FirstOrDefault(player.CanTap) is { } wayOn)
                    player.Tap(wayOn);
                return false;
            },
            seconds: 60,
            what: "the offer of a friend request"
        );
        var offer = player.WaitFor<HomeFriendRequestDialog>();
        player.Wait(0.5f);
        player.Look("friends/quest-offer");
        Assert.Equal((strangerId, StrangerName), (offer.friendId, offer.FriendUnit.playerNameText.Text));
        player.Tap("Send request");
        player.WaitFor("Your friend request has been sent.");
        player.Tap("Close");
        player.GoOnToTheMap();
        Assert.True(QuestRoad.IsMapShown);

        // The stranger's game finds the request among those it received, and accepts it.
        stranger.Tell($"{Certification.ViewerId}");
        Assert.Equal(Certification.ViewerId, Whole(stranger.WaitFor("asked-by", Start)));
        Assert.Equal($"{Certification.ViewerId}", stranger.WaitFor("friend-ids", Start));
        // One accepted friendship is expected to give two rows in this state.
        Assert.Equal(2, server.Scalar<int>("SELECT COUNT(*) FROM friendships WHERE state = 1"));
        // The stranger's game waits for one more line before it ends, and this empty one releases
        // it.
        stranger.Tell("");
    }

    public void Dispose()
    {
        // The server keeps its data inside the folder, so it has to stop before the folder is
        // removed.
        server.Dispose();
        folder.Dispose();
    }

    static int Whole(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
