using System.Diagnostics;
using System.Net;
using Zeth.Relay.Server;

namespace Zeth.Relay.Tests;

/// <summary>A relay server on loopback and the clients of a test, which it services until a condition holds.</summary>
sealed class RelayFixture : IDisposable, IRelayGate
{
    /// <summary>Who may enter: viewer ids 1 to 9 with the ticket "t" plus their id, and 100 as the authority.</summary>
    public const string Room = "700";

    readonly List<(RelayClient Client, RecordingListener Listener)> clients = [];

    public RelayFixture(RelayLimits? limits = null) =>
        Server = new RelayServer(this, new IPEndPoint(IPAddress.Loopback, 0), limits);

    public RelayServer Server { get; }
    public string Address => $"127.0.0.1:{Server.EndPoint.Port}";

    public RelayRole? Admit(string roomName, int viewerId, string ticket) =>
        roomName != Room || ticket != $"t{viewerId}" ? null
        : viewerId == 100 ? RelayRole.Authority
        : viewerId is >= 1 and <= 9 ? RelayRole.Player
        : null;

    // The fixture's room keeps no account of who is in it.
    public void Entered(string roomName, int viewerId, string name) { }

    public void Left(string roomName, int viewerId, string name) { }

    public (RelayClient Client, RecordingListener Listener) Connect(
        int viewerId,
        string? ticket = null,
        bool runsOnCallingThread = false
    )
    {
        var listener = new RecordingListener();
        var client = new RelayClient(listener)
        {
            Identity = (viewerId, $"player {viewerId}"),
            Ticket = ticket ?? $"t{viewerId}",
            RunsOnCallingThread = runsOnCallingThread,
        };
        listener.Client = client;
        clients.Add((client, listener));
        Assert.True(client.Connect(Address));
        Until(() => client.IsReady);
        return (client, listener);
    }

    public (RelayClient Client, RecordingListener Listener) Join(int viewerId, bool runsOnCallingThread = false)
    {
        var (client, listener) = Connect(viewerId, runsOnCallingThread: runsOnCallingThread);
        Assert.True(client.JoinOrCreateRoom(Room, maxPlayers: 0));
        Until(() => client.InRoom);
        return (client, listener);
    }

    /// <summary>Services every client until the condition holds; fails after five seconds.</summary>
    public void Until(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), "The relay did not get there in time.");
            Service();
            Thread.Sleep(2);
        }
    }

    /// <summary>Services every client for a while, for things that should not happen.</summary>
    public void Settle(int milliseconds = 150)
    {
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < milliseconds)
        {
            Service();
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        foreach (var (client, _) in clients)
            client.Disconnect();
        Server.Dispose();
    }

    void Service()
    {
        foreach (var (client, _) in clients)
            client.Service();
    }
}
