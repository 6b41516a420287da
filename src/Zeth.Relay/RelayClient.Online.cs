using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Zeth.Relay.Wire;

namespace Zeth.Relay;

public sealed partial class RelayClient
{
    /// <summary>A peer that stays silent this long counts as gone.</summary>
    public const int DisconnectTimeoutMilliseconds = 5000;

    /// <summary>The byte with which a server that is full turns a connection away.</summary>
    internal const byte ServerFullMark = 1;

    /// <summary>The byte with which a server that is stopping closes a connection, or turns one away.</summary>
    internal const byte ServerStoppingMark = 2;

    /// <summary>Room for the message's own header beside an event's content.</summary>
    const int EventHeaderBytes = 16;

    enum State
    {
        Idle,
        Connecting,
        InLobby,
    }

    readonly WireWriter writer = new();
    readonly Stopwatch localClock = Stopwatch.StartNew();
    State state;
    NetManager? manager;
    NetPeer? server;
    bool isJoining;
    long? serverOffset;
    long lastUpdate;

    /// <summary>
    /// Keeps no network threads: <see cref="Service"/> reads what has arrived and sends what was raised, so a process
    /// that calls it every frame wakes once a frame rather than for every datagram. Its frames, and any time that it
    /// stops dispatching, must stay well under <see cref="DisconnectTimeoutMilliseconds"/>, since nothing reads or
    /// answers the server between calls. Read at connection.
    /// </summary>
    public bool RunsOnCallingThread { get; set; }

    /// <summary>No connection, neither made nor in progress.</summary>
    public bool IsIdle => !IsOffline && state == State.Idle;

    /// <summary>The server's millisecond count, wrapping in 32 bits; 0 until it has answered.</summary>
    public int ServerMilliseconds =>
        serverOffset is { } offset ? unchecked((int)(localClock.ElapsedMilliseconds + offset)) : 0;

    /// <summary>The largest content that <see cref="RaiseEvent"/> takes.</summary>
    public int MaxEventBytes { get; set; } = new Server.RelayLimits().MaxMessageBytes - EventHeaderBytes;

    /// <summary>Starts to connect to a server at "host:port"; false when busy, offline or given no such address.</summary>
    public bool Connect(string address, string applicationVersion = Server.RelayServer.ApplicationVersion)
    {
        if (IsOffline || state != State.Idle || !TryParse(address, out var host, out int port))
            return false;
        var events = new EventBasedNetListener();
        events.PeerConnectedEvent += OnServerConnected;
        events.PeerDisconnectedEvent += OnServerDisconnected;
        events.NetworkReceiveEvent += OnServerMessage;
        manager = new NetManager(events)
        {
            AutoRecycle = true,
            DisconnectTimeout = DisconnectTimeoutMilliseconds,
            ChannelsCount = 1,
        };
        if (
            !(
                RunsOnCallingThread
                    ? manager.Start(IPAddress.Any, IPAddress.IPv6Any, 0, manualMode: true)
                    : manager.Start()
            )
        )
        {
            manager = null;
            return false;
        }
        state = State.Connecting;
        lastUpdate = localClock.ElapsedMilliseconds;
        server = manager.Connect(host, port, applicationVersion);
        return true;
    }

    /// <summary>Hands out, on the calling thread, what has arrived since the last call.</summary>
    public void Service()
    {
        if (manager is not { } running)
            return;
        if (IsDispatching)
            running.PollEvents();
        Flush();
    }

    /// <summary>Without threads of its own, sends what waits and answers the server.</summary>
    void Flush()
    {
        if (!RunsOnCallingThread || manager is not { } running)
            return;
        long now = localClock.ElapsedMilliseconds;
        running.ManualUpdate(now - lastUpdate);
        lastUpdate = now;
    }

    /// <summary>Asks the server for its clock again.</summary>
    public void RefreshServerTime()
    {
        if (state != State.InLobby)
            return;
        writer.Begin(RelayOp.TimeRequest).Put(unchecked((int)localClock.ElapsedMilliseconds));
        Send();
        // The round trip is halved to read the server's clock, so the request leaves now rather than next frame.
        Flush();
    }

    bool RequestJoin(string name, int maxPlayers, bool mayCreate)
    {
        writer.Begin(RelayOp.JoinRoom).Put(name);
        writer.Put(maxPlayers);
        writer.Put(mayCreate);
        writer.Put(Identity.ViewerId);
        writer.Put(Identity.Name);
        writer.Put(Ticket);
        isJoining = true;
        Send();
        return true;
    }

    void SendLeave()
    {
        writer.Begin(RelayOp.LeaveRoom);
        Send();
    }

    bool SendEvent(byte code, ReadOnlySpan<byte> content, ReadOnlySpan<int> targets)
    {
        if (content.Length > MaxEventBytes || targets.Length > WireReader.MaxCount)
            return false;
        writer.Begin(RelayOp.RaiseEvent).Put(code);
        writer.PutCount(targets.Length);
        foreach (int target in targets)
            writer.Put(target);
        writer.PutRest(content);
        Send();
        return true;
    }

    void SendProperties(RelayOp op, IReadOnlyDictionary<string, object> changes)
    {
        writer.Begin(op);
        PropertyCodec.Put(writer, changes);
        Send();
    }

    void Send() => server?.Send(writer.Written, 0, DeliveryMethod.ReliableOrdered);

    /// <summary>Closes the connection without a callback, as the end of the process would.</summary>
    public void Shutdown() => Drop();

    /// <summary>Closes the connection without a callback.</summary>
    void Drop()
    {
        var stopping = manager;
        (manager, server, state, serverOffset) = (null, null, State.Idle, null);
        ForgetRoom();
        stopping?.Stop(sendDisconnectMessages: true);
    }

    void OnServerConnected(NetPeer peer)
    {
        if (peer != server)
            return;
        state = State.InLobby;
        listener.OnConnected();
        listener.OnReady();
        listener.OnJoinedLobby();
    }

    void OnServerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer != server)
            return;
        bool wasConnected = state == State.InLobby;
        Drop();
        if (wasConnected)
            listener.OnConnectionLost(CauseOf(info));
        else if (info.Reason == DisconnectReason.ConnectionRejected && MarkOf(info) == ServerFullMark)
            listener.OnServerFull();
        else
            listener.OnFailedToConnect(CauseOf(info));
        listener.OnDisconnected();
    }

    /// <summary>The one byte that a server closed or refused the connection with; none without one.</summary>
    static byte? MarkOf(DisconnectInfo info) =>
        info.AdditionalData is { AvailableBytes: 1 } data ? data.PeekByte() : null;

    static DisconnectCause CauseOf(DisconnectInfo info) =>
        info.Reason switch
        {
            DisconnectReason.Timeout => DisconnectCause.TimedOut,
            DisconnectReason.RemoteConnectionClose
            or DisconnectReason.ConnectionRejected when MarkOf(info) == ServerStoppingMark =>
                DisconnectCause.ServerStopped,
            DisconnectReason.RemoteConnectionClose or DisconnectReason.ConnectionRejected =>
                DisconnectCause.ClosedByServer,
            _ => DisconnectCause.Unreachable,
        };

    static bool TryParse(string address, out string host, out int port)
    {
        (host, port) = ("", 0);
        int colon = address.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(address.AsSpan(colon + 1), out port) || port is <= 0 or > IPEndPoint.MaxPort)
            return false;
        host = address[..colon].Trim('[', ']');
        return true;
    }
}
