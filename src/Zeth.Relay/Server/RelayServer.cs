using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Zeth.Relay.Wire;

namespace Zeth.Relay.Server;

/// <summary>
/// Relays the events of every room between its participants over UDP. It stamps each event with its sender's id, so
/// that no participant can speak for another, and drops whatever is damaged, too large or too much.
/// </summary>
/// <remarks>Everything runs on the network thread, under one lock that the few outside queries take as well.</remarks>
public sealed partial class RelayServer : IDisposable
{
    /// <summary>The connection key; a participant of another version is turned away.</summary>
    public const string ApplicationVersion = "v4.0";

    readonly object sync = new();
    readonly NetManager manager;
    readonly IRelayGate gate;
    readonly RelayLimits limits;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly Dictionary<int, Participant> participants = [];
    readonly Dictionary<string, ServerRoom> rooms = [];
    readonly WireWriter writer = new();
    long dropped;
    bool isStopping;

    /// <param name="endPoint">Port 0 takes any free one.</param>
    /// <exception cref="InvalidOperationException">The port cannot be taken.</exception>
    public RelayServer(IRelayGate gate, IPEndPoint endPoint, RelayLimits? limits = null)
    {
        this.gate = gate;
        this.limits = limits ?? new();
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.PeerConnectedEvent += OnPeerConnected;
        listener.PeerDisconnectedEvent += OnPeerDisconnected;
        listener.NetworkReceiveEvent += OnReceive;
        manager = new NetManager(listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            DisconnectTimeout = RelayClient.DisconnectTimeoutMilliseconds,
            ChannelsCount = 1,
        };
        if (!manager.Start(endPoint.Address, IPAddress.IPv6Any, endPoint.Port))
            throw new InvalidOperationException($"The relay cannot listen on UDP {endPoint}.");
        EndPoint = new IPEndPoint(endPoint.Address, manager.LocalPort);
    }

    public IPEndPoint EndPoint { get; }

    /// <summary>Milliseconds since the server started, wrapping in 32 bits: the clock that all participants share.</summary>
    public int Milliseconds => unchecked((int)clock.ElapsedMilliseconds);

    /// <summary>Messages dropped as damaged, too large or too many.</summary>
    public long DroppedMessages
    {
        get
        {
            lock (sync)
                return dropped;
        }
    }

    /// <summary>The members of a room by id, viewer id and role; empty when there is no such room.</summary>
    public IReadOnlyList<(int Id, int ViewerId, RelayRole Role)> MembersOf(string roomName)
    {
        lock (sync)
        {
            return rooms.TryGetValue(roomName, out var room)
                ? [.. room.Members.Select(member => (member.Id, member.ViewerId, member.Role))]
                : [];
        }
    }

    /// <summary>
    /// Closes every player's connection with the word that the server is stopping, and turns away those who come from
    /// now on: their games learn that the stop ends their battles before the battles' authorities end with it. The
    /// authorities keep their connections until they are ended.
    /// </summary>
    public void TellStopping()
    {
        lock (sync)
        {
            if (isStopping)
                return;
            isStopping = true;
            // A disconnection may be handled at once, on this thread, and take its participant out of the list.
            var players = participants.Values.Where(participant => participant.Role != RelayRole.Authority).ToList();
            foreach (var participant in players)
                participant.Peer.Disconnect([RelayClient.ServerStoppingMark]);
        }
    }

    public void Dispose() => manager.Stop(sendDisconnectMessages: true);

    void OnConnectionRequest(ConnectionRequest request)
    {
        lock (sync)
        {
            if (isStopping)
                request.Reject([RelayClient.ServerStoppingMark]);
            else if (participants.Count >= limits.MaxConnections)
                request.Reject([RelayClient.ServerFullMark]);
            else
                request.AcceptIfKey(ApplicationVersion);
        }
    }

    void OnPeerConnected(NetPeer peer)
    {
        lock (sync)
            participants[peer.Id] = new(peer, new(limits.Player, clock.ElapsedMilliseconds));
    }

    void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        lock (sync)
        {
            if (participants.Remove(peer.Id, out var participant))
                Leave(participant);
        }
    }

    void OnReceive(NetPeer peer, NetPacketReader packet, byte channel, DeliveryMethod method)
    {
        lock (sync)
        {
            var message = packet.GetRemainingBytesSpan();
            if (
                !participants.TryGetValue(peer.Id, out var from)
                || method != DeliveryMethod.ReliableOrdered
                || message.Length > limits.MaxMessageBytes
                || !from.Gate.Pass(message.Length, clock.ElapsedMilliseconds)
                || !Handle(from, message)
            )
                dropped++;
        }
    }

    /// <returns>False for a message that makes no sense.</returns>
    bool Handle(Participant from, ReadOnlySpan<byte> message)
    {
        if (message.IsEmpty)
            return false;
        var reader = new WireReader(message[1..]);
        return (RelayOp)message[0] switch
        {
            RelayOp.JoinRoom => OnJoin(from, ref reader),
            RelayOp.LeaveRoom => reader.IsComplete && from.Room is not null && Leave(from),
            RelayOp.RaiseEvent => OnRaiseEvent(from, ref reader),
            RelayOp.SetRoomProperties => OnSetRoomProperties(from, ref reader),
            RelayOp.SetPlayerProperties => OnSetPlayerProperties(from, ref reader),
            RelayOp.TimeRequest => OnTimeRequest(from, ref reader),
            _ => false,
        };
    }

    void Send(Participant to) => to.Peer.Send(writer.Written, 0, DeliveryMethod.ReliableOrdered);

    void SendToRoom(ServerRoom room, Participant? except = null)
    {
        foreach (var member in room.Members)
        {
            if (member != except)
                Send(member);
        }
    }
}
