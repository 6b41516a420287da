using System.Net.WebSockets;

namespace Zeth.Server.Multiplayer;

/// <summary>One player's socket to the matching node, what waits to be sent on it, and how much his account may still send.</summary>
/// <param name="generation">
/// The number that the player's presence row holds while this is his live connection, where servers share a database;
/// 0 on a server alone, whose memory says which is live.
/// </param>
sealed class NodeConnection(int viewerId, WebSocket socket, SendAllowance allowance, long generation)
{
    int isEnded;

    public int ViewerId => viewerId;

    public long Generation => generation;

    public WebSocket Socket => socket;

    public NodeOutbox Outbox { get; } = new();

    /// <summary>Shared by every connection of the account, the ones that it replaced included.</summary>
    public SendAllowance Allowance => allowance;

    /// <summary>
    /// Ends the connection at once: for a player who reads so little that his outbox is full, as waiting for him would
    /// keep his frames, and his socket, for as long as he likes; or for one that a newer connection of the account has
    /// replaced, which would otherwise go on relaying beside it.
    /// </summary>
    /// <returns>False when it had been ended already.</returns>
    public bool End()
    {
        if (Interlocked.Exchange(ref isEnded, 1) == 1)
            return false;
        Outbox.Close();
        socket.Abort();
        return true;
    }
}
