using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Scenarios.Online;
using Zeth.Scenarios.Social;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// The server that the room scenarios' players share, with every champion to choose from, and the other players'
/// games that it serves, each in a process and a data folder of its own.
/// </summary>
public sealed class RoomsServer : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly TemporaryFolder folder = new();

    /// <param name="change">Sets the authority, the matching's patience and the like.</param>
    public RoomsServer(Func<ServerOptions, ServerOptions> change)
    {
        Server = new(change(new(folder["server"]) { FullRoster = true }));
        Server.Ready.GetAwaiter().GetResult();
    }

    public GameServer Server { get; }
    public Uri Address => Server.Address;

    /// <summary>Another player's game, which runs the scenario program's <paramref name="command"/> in its role.</summary>
    public ClientProcess OtherGame(string command, string role, string? name = null)
    {
        string data = folder[name ?? role];
        return ScenarioProgram.Start([command], Address, data, role);
    }

    /// <summary>
    /// The player's own game, at home with the matching node open, and a friend of each of <paramref name="friends"/>,
    /// another player's game and its viewer id.
    /// </summary>
    public GamePlayer ArriveHome(View view, params (ClientProcess Game, int ViewerId)[] friends)
    {
        var player = new GamePlayer(view, sharedServer: Address);
        try
        {
            player.ReachHome();
            RoomHand.WaitForNode(player);
            foreach (var (game, viewerId) in friends)
                BeFriend(player, game, viewerId);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The player sends his friend request from the friend page to the other player's game, which is told his id and
    /// accepts it on its own friend page.
    /// </summary>
    public static void BeFriend(GamePlayer player, ClientProcess friend, int viewerId)
    {
        string me = Certification.ViewerId.ToString(CultureInfo.InvariantCulture);
        player.SendFriendRequest(viewerId);
        friend.Tell(me);
        Assert.Equal(me, friend.WaitFor("friends", Patience));
    }

    public void Dispose()
    {
        Server.Dispose();
        folder.Dispose();
    }
}
