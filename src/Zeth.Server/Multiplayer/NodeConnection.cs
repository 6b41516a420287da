using System.Net.WebSockets;

namespace Zeth.Server.Multiplayer;

/// <summary>One player's socket to the matching node, what waits to be sent on it, and how much his account may still send.</summary>
/// <param name="generation">
/// The number that the player's presence row holds while this is his live connection, where servers share a database;
/// 0 on a server alone, whose memory says which is live.
/// </param>
sealed class NodeConnection(int viewerId, WebSocket socket, SendAllowance allowance, long generation)
{
    /// <summary>How long a replaced connection's player has to answer its close before it is cut off.</summary>
    static readonly TimeSpan CloseAnswerWait = TimeSpan.FromSeconds(5);

    readonly CancellationTokenSource cutOff = new();
    int isEnded;

    public int ViewerId => viewerId;

    public long Generation => generation;

    public WebSocket Socket => socket;

    public NodeOutbox Outbox { get; } = new();

    /// <summary>Whether a newer connection of the account has taken its place: it sends nothing more, and closes.</summary>
    public bool IsReplaced { get; private set; }

    /// <summary>Cancelled once a replaced connection has had its while to close.</summary>
    public CancellationToken CutOff => cutOff.Token;

    /// <summary>The account's, which its row counts for all its connections on every server.</summary>
    public SendAllowance Allowance => allowance;

    /// <summary>
    /// Ends the connection at once: for a player who reads so little that his outbox is full, as waiting for him would
    /// keep his frames, and his socket, for as long as he likes.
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

    /// <summary>
    /// Ends the connection that a newer one of the account has replaced, and that would otherwise go on relaying beside
    /// it, with a close frame: its player's game may be
    /// reading the very handshake that opened it, which a reset would tear away from it. The sending side sends the
    /// close as it stops; a player who does not answer it within a while is cut off.
    /// </summary>
    /// <returns>False when it had been ended already.</returns>
    public bool Replace()
    {
        if (Interlocked.Exchange(ref isEnded, 1) == 1)
            return false;
        IsReplaced = true;
        Outbox.Close();
        cutOff.CancelAfter(CloseAnswerWait);
        return true;
    }
}
