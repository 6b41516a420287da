using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Lobby.Dialogs;
using Zeth.Game.Home.Top;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Social;
using Zeth.Scenarios.Tutorial;
using static Zeth.Scenarios.Online.ClientProcess;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// A new player's game in a process of its own, headless, on the server that the game's own <c>serve</c> runs: it plays
/// the first hour, tells its id, accepts the friend request of the player that it is then told of, and waits at home,
/// its clock keeping to the wall's as a device's does, until an invitation to a room comes, whose room it tells. Told
/// once more, it opens the invitation from the home's invitation tab, joins, and tells what the game said.
/// </summary>
public static class InviteeClientProgram
{
    public const string Command = "invitee-client";

    /// <summary>Real seconds to wait for the other player and the server, which may be stopped for a while.</summary>
    const float Patience = 180;

    /// <summary>Seconds for which the home screen shows no request's failure before the player goes on.</summary>
    const float SecondsClear = 3;

    const float Step = 0.25f;

    /// <param name="args">The server's address, the game's data folder, and the name that the player takes.</param>
    public static int Run(string[] args)
    {
        if (args is not [var server, var folder, var name])
        {
            Console.Error.WriteLine("Expected a server, a data folder and a name.");
            return 2;
        }
        using var player = new GamePlayer(sharedServer: new(server), dataFolder: folder, newcomer: true);
        HomeTutorialRoad.PlayTheFirstHour(player, name);
        RoomHand.WaitForNode(player);
        Say("viewer", Certification.ViewerId);
        player.AcceptTheToldRequest();

        OnlineBattle.KeepToRealTime(player);
        var invitations = VesselManager.battleInviteInfo.battleInviteInfoList;
        player.WaitUntil(() => player.CanTap("InviteTab"), seconds: Patience, what: "the invitation tab");
        Say("invited", invitations[0].team_building_room_id);

        // The server stops and runs again meanwhile: the home screen keeps the invitation while it reconnects, and
        // the player retries each request that could not reach the server until the screen stands clear of them.
        Console.ReadLine();
        for (float clear = 0, waited = 0; clear < SecondsClear; waited += Step)
        {
            if (waited > Patience)
                throw new TimeoutException("The home screen never stood clear of the server's absence.");
            player.Wait(Step);
            clear = IsBack(player) ? clear + Step : 0;
        }
        player.Tap("InviteTab");
        player.Wait(1);
        player.Tap("Invitation0");
        player.WaitFor<InvitationDialog>();
        player.Wait(0.5f);
        player.Tap("InvitationJoin");
        var refusal = player.WaitFor<HomeBattleMatchingCapacityOverDialog>();
        player.Wait(0.5f);
        player.Look("rooms/old-invitation");
        Say(
            "told",
            string.Join(" ", refusal.Owner.GetAllInChildren<Label>().Select(label => label.Text))
                .ReplaceLineEndings(" ")
        );
        player.Tap("Close");
        player.WaitForPage<HomeTopContent>();
        Say("left", invitations.Count);
        Console.ReadLine();
        return 0;
    }

    /// <summary>Whether the node is open again and the invitation tab takes a tap; a failure's Retry is pressed.</summary>
    static bool IsBack(GamePlayer player)
    {
        if (player.CanTap("Retry"))
        {
            player.Tap("Retry");
            return false;
        }
        return WebSocketManager.GetState() == WebSocketManager.STATE.Open && player.CanTap("InviteTab");
    }
}
