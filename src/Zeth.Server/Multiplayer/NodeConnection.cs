using System.Net.WebSockets;

namespace Zeth.Server.Multiplayer;

/// <summary>One player's socket to the matching node, what waits to be sent on it, and how much he may still send.</summary>
sealed class NodeConnection(int viewerId, WebSocket socket, DateTimeOffset opened)
{
    /// <summary>What a player may send in one go: a game sends a frame when its player acts, a few in a second at most.</summary>
    const double MostFramesAtOnce = 20;

    /// <summary>The frames a second that a sender earns back, up to <see cref="MostFramesAtOnce"/>.</summary>
    const double FramesPerSecond = 5;

    double allowance = MostFramesAtOnce;
    DateTimeOffset counted = opened;
    int isDropped;

    public int ViewerId => viewerId;

    public WebSocket Socket => socket;

    public NodeOutbox Outbox { get; } = new();

    /// <summary>Whether the player may send one more frame now, counting it if so; the frames beyond are dropped.</summary>
    public bool TakeAllowance(DateTimeOffset now)
    {
        // A clock set back earns nothing, and one set forward earns no more than a full allowance.
        double earned = Math.Max(0, (now - counted).TotalSeconds) * FramesPerSecond;
        allowance = Math.Min(MostFramesAtOnce, allowance + earned);
        counted = now;
        if (allowance < 1)
            return false;
        allowance--;
        return true;
    }

    /// <summary>
    /// Ends the connection at once, for a player who reads so little that his outbox is full: waiting for him would
    /// keep his frames, and his socket, for as long as he likes.
    /// </summary>
    /// <returns>False when it had been dropped already.</returns>
    public bool Drop()
    {
        if (Interlocked.Exchange(ref isDropped, 1) == 1)
            return false;
        Outbox.Close();
        socket.Abort();
        return true;
    }
}
