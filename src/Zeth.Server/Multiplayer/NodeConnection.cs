using System.Net.WebSockets;
using Zeth.Game.Content.Server;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// One player's socket to the matching node, what waits to be sent on it, and how much his account may still send. It
/// is his before its handshake is answered, so that what the server tells him meanwhile waits in its outbox.
/// </summary>
/// <param name="generation">
/// The number that the player's presence row holds while this is his live connection. Where servers share a database
/// the row says which is live; on a server alone its memory does, and the row mirrors it for the searches.
/// </param>
sealed class NodeConnection(int viewerId, SendAllowance allowance, long generation, ServerRules.NodeLimits limits)
{
    /// <summary>How long a replaced connection's player has to answer its close before it is cut off.</summary>
    static readonly TimeSpan CloseAnswerWait = TimeSpan.FromSeconds(5);

    readonly CancellationTokenSource cutOff = new();
    WebSocket? socket;

    /// <summary>Running, ended by <see cref="End"/>, or by <see cref="Replace"/>.</summary>
    int ending;
    const int Running = 0;
    const int Cut = 1;
    const int Replaced = 2;

    public int ViewerId => viewerId;

    public long Generation => generation;

    public WebSocket Socket => socket ?? throw new InvalidOperationException("The handshake has not been answered.");

    /// <summary>
    /// The socket that the answered handshake opened. A connection ended before it had one ends that socket at once; a
    /// replaced one sends its close on it.
    /// </summary>
    public void Attach(WebSocket opened)
    {
        Interlocked.Exchange(ref socket, opened);
        if (Volatile.Read(ref ending) == Cut)
            opened.Abort();
    }

    public NodeOutbox Outbox { get; } = new(limits);

    /// <summary>Whether the server has ended it, for the player's reading too little or for a newer connection.</summary>
    public bool IsEnded => Volatile.Read(ref ending) != Running;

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
        if (Interlocked.CompareExchange(ref ending, Cut, Running) != Running)
            return false;
        Outbox.Close();
        Volatile.Read(ref socket)?.Abort();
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
        if (Interlocked.CompareExchange(ref ending, Replaced, Running) != Running)
            return false;
        IsReplaced = true;
        Outbox.Close();
        cutOff.CancelAfter(CloseAnswerWait);
        return true;
    }
}
