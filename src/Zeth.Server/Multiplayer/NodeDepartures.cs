using System.Globalization;
using System.Threading.Channels;
using Zeth.Engine.Hosting;

namespace Zeth.Server.Multiplayer;

/// <summary>A connection of a player that has ended, named as his presence row names it while it is his live one.</summary>
readonly record struct Departure(int ViewerId, long Generation);

/// <summary>
/// The ended connections whose players are still to be taken offline, worked through by a few workers, so that however
/// many end at once they take no more of the store's connections than the workers hold. A departure that the store
/// cannot take now is tried again until it can; one that never comes to its turn, as the server stops or dies first,
/// is still on record in its presence row, and goes as the rows of a server that has gone go.
/// </summary>
sealed class NodeDepartures : IDisposable
{
    /// <summary>Far more than the players of one server, so that a connection's end waits only while the store is down.</summary>
    public const int MostWaiting = 16 * 1024;

    /// <summary>Enough to keep a store busy, and few beside a pool that requests draw on too.</summary>
    const int Workers = 8;

    static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(5);

    /// <summary>How long a stopping server waits for the departures that it has in hand.</summary>
    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(10);

    readonly Channel<Departure> queue = Channel.CreateBounded<Departure>(
        new BoundedChannelOptions(MostWaiting) { FullMode = BoundedChannelFullMode.Wait }
    );

    /// <summary>Those waiting or under way, so that a sweep that finds them again leaves them be.</summary>
    readonly HashSet<Departure> pending = [];
    readonly Func<Departure, Task> takeOffline;
    readonly CancellationTokenSource stopping = new();
    readonly Task[] workers;

    /// <param name="takeOffline">Takes the player offline if the connection is still his live one; a store fault retries it.</param>
    public NodeDepartures(Func<Departure, Task> takeOffline)
    {
        this.takeOffline = takeOffline;
        workers = [.. Enumerable.Range(0, Workers).Select(_ => Task.Run(Work))];
    }

    /// <summary>Queues the departure, waiting while the queue is full; none is dropped while the server runs.</summary>
    public async ValueTask Add(Departure departure)
    {
        if (!Enter(departure))
            return;
        try
        {
            await queue.Writer.WriteAsync(departure, stopping.Token);
        }
        catch (Exception exception) when (exception is ChannelClosedException or OperationCanceledException)
        {
            // The server stops: the row stays on record for the next run, or for the servers that outlive this one.
            Leave(departure);
        }
    }

    /// <summary>Queues the departure if there is room now; false when there is none, and it waits for another sweep.</summary>
    public bool TryAdd(Departure departure)
    {
        if (!Enter(departure))
            return true;
        if (queue.Writer.TryWrite(departure))
            return true;
        Leave(departure);
        return false;
    }

    bool Enter(Departure departure)
    {
        lock (pending)
            return pending.Add(departure);
    }

    void Leave(Departure departure)
    {
        lock (pending)
            pending.Remove(departure);
    }

    async Task Work()
    {
        try
        {
            await foreach (var departure in queue.Reader.ReadAllAsync(stopping.Token))
            {
                await TakeOffline(departure);
                Leave(departure);
            }
        }
        catch (OperationCanceledException)
        {
            // The server stops.
        }
    }

    async Task TakeOffline(Departure departure)
    {
        var wait = FirstRetry;
        while (true)
        {
            try
            {
                await takeOffline(departure);
                return;
            }
            catch (Exception exception) when (Store.IsStoreFault(exception))
            {
                Log.Warning(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"Could not yet record that player {departure.ViewerId} left the matching node; tried again in {wait.TotalMilliseconds:0} ms: {exception.Message}"
                    )
                );
            }
            catch (Exception exception)
            {
                Log.Error($"Player {departure.ViewerId} could not be taken offline.", exception);
                return;
            }
            await Task.Delay(wait, stopping.Token);
            wait = TimeSpan.FromTicks(Math.Min(2 * wait.Ticks, LongestRetry.Ticks));
        }
    }

    /// <summary>Takes no more, and gives those in hand a while to be done before the store closes.</summary>
    public void Dispose()
    {
        queue.Writer.TryComplete();
        if (!Task.WaitAll(workers, StopPatience))
        {
            Log.Warning("Some players' departures from the matching node are left to the next run.");
            stopping.Cancel();
            Task.WaitAll(workers);
        }
        stopping.Dispose();
    }
}
