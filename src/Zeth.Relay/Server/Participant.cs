using LiteNetLib;

namespace Zeth.Relay.Server;

/// <summary>One connection to the relay server, in the lobby or in a room.</summary>
sealed class Participant(NetPeer peer, FloodGate gate)
{
    public NetPeer Peer => peer;
    public FloodGate Gate { get; set; } = gate;
    public ServerRoom? Room { get; set; }

    /// <summary>The id in <see cref="Room"/>; a participant who joins again gets a new one.</summary>
    public int Id { get; set; }
    public int ViewerId { get; set; }
    public string Name { get; set; } = "";
    public RelayRole Role { get; set; }
    public Dictionary<string, object> Properties { get; } = [];
}
