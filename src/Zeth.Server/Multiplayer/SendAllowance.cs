using Zeth.Game.Content.Server;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// How many frames one account may still have relayed: a few at once, and more as time passes. An account has one,
/// whatever its connections, so that opening more of them earns nothing.
/// </summary>
sealed class SendAllowance(ServerRules.Relaying limits, DateTimeOffset now)
{
    readonly Lock turn = new();
    double allowance = limits.AtOnce;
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
            return allowance >= limits.AtOnce;
        }
    }

    void Earn(DateTimeOffset now)
    {
        // A clock set back earns nothing, and one set forward earns no more than a full allowance.
        double earned = Math.Max(0, (now - counted).TotalSeconds) * limits.PerSecond;
        allowance = Math.Min(limits.AtOnce, allowance + earned);
        counted = now;
    }
}
