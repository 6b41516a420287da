/*
 * Holds one participant to its budget, by number of messages and by bytes at once; the server asks
 * it before it handles a message.
 */
namespace Zeth.Relay.Server;

/// <summary>A bucket of messages and bytes that refills with time; what finds it empty is dropped.</summary>
sealed class FloodGate(RelayLimits.Budget budget, long startMilliseconds)
{
    double messages = budget.MessagesPerSecond * RelayLimits.BurstSeconds;
    double bytes = budget.BytesPerSecond * RelayLimits.BurstSeconds;
    long last = startMilliseconds;

    public bool Pass(int size, long nowMilliseconds)
    {
        double seconds = Math.Max(0, nowMilliseconds - last) / 1000.0;
        last = nowMilliseconds;
        // The refill stops at two seconds' worth: at 200 messages per second the bucket holds 400
        // at most, however long the silence.
        messages = Math.Min(
            messages + seconds * budget.MessagesPerSecond,
            budget.MessagesPerSecond * RelayLimits.BurstSeconds
        );
        bytes = Math.Min(bytes + seconds * budget.BytesPerSecond, budget.BytesPerSecond * RelayLimits.BurstSeconds);
        if (messages < 1 || bytes < size)
            return false;
        messages -= 1;
        bytes -= size;
        return true;
    }
}
