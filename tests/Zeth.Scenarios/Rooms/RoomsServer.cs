using Zeth.Game.AppServer.Identity;
using Zeth.Scenarios.Online;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// The server that the room scenarios' players share, with every champion to choose from, and the other players'
/// games that it serves, each in a process and a data folder of its own.
/// </summary>
public sealed class RoomsServer : IDisposable
{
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

    /// <summary>The player's own game, at home with the matching node open, and a friend of each of <paramref name="friends"/>.</summary>
    public GamePlayer ArriveHome(View view, params int[] friends)
    {
        var player = new GamePlayer(view, sharedServer: Address);
        try
        {
            player.ReachHome();
            RoomHand.WaitForNode(player);
            foreach (int friend in friends)
                BeFriends(Certification.ViewerId, friend);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    /// <summary>Makes two players friends behind the server's back, as a long friendship would have.</summary>
    public void BeFriends(int one, int other)
    {
        using var database = Server.OpenDatabase();
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = $"INSERT INTO friendships VALUES ({one}, {other}, 1), ({other}, {one}, 1)";
        command.ExecuteNonQuery();
    }

    public void Dispose()
    {
        Server.Dispose();
        folder.Dispose();
    }
}
