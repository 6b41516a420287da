namespace Zeth.Server.Multiplayer;

/// <summary>
/// How many frames one account may still have relayed: a few at once, and more as time passes. An account has one,
/// whatever its connections, so that opening more of them earns nothing.
/// </summary>
sealed class SendAllowance(DateTimeOffset now)
{
    /// <summary>What a player may send in one go: a game sends a frame when its player acts, a few in a second at most.</summary>
    const double MostFramesAtOnce = 20;

    /// <summary>The frames a second that a sender earns back, up to <see cref="MostFramesAtOnce"/>.</summary>
    const double FramesPerSecond = 5;

    readonly Lock turn = new();
    double allowance = MostFramesAtOnce;
    DateTimeOffset counted = now;

    /// <summary>Whether the player may send one more frame now, counting it if so; the frames beyond are dropped.</summary>
    public bool Take(DateTimeOffset now)
    {
        lock (turn)
        {
            Earn(now);
            if (allowance < 1)
                return false;
            allowance--;
            return true;
        }
    }

    /// <summary>Whether it has earned back all it may hold, and so is no different from a new one.</summary>
    public bool IsFull(DateTimeOffset now)
    {
        lock (turn)
        {
            Earn(now);
            return allowance >= MostFramesAtOnce;
        }
    }

    void Earn(DateTimeOffset now)
    {
        // A clock set back earns nothing, and one set forward earns no more than a full allowance.
        double earned = Math.Max(0, (now - counted).TotalSeconds) * FramesPerSecond;
        allowance = Math.Min(MostFramesAtOnce, allowance + earned);
        counted = now;
    }
}
