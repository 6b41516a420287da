using System.Threading.Channels;
using Zeth.Engine.Hosting;

namespace Zeth.Server.Multiplayer;

/// <summary>A connection of a player that has ended, named as his presence row names it while it is his live one.</summary>
readonly record struct Departure(int ViewerId, long Generation);

/// <summary>
/// The ended connections whose players are still to be taken offline, worked through by a few workers, each taking the
/// departures that wait together, in the order of their players' keys, in one transaction behind the players'
/// requests: however many end at once, they take few of the store's connections and its writer only while the
/// requests of the players still on line leave it free. A departure that the store cannot take now is tried again until
/// it can; one that never comes to its turn, as the server stops or dies first,
/// is still on record in its presence row, and goes as the rows of a server that has gone go.
/// </summary>
sealed class NodeDepartures : IDisposable
{
    /// <summary>Far more than the players of one server, so that a connection's end waits only while the store is down.</summary>
    public const int MostWaiting = 16 * 1024;

    /// <summary>As many as the store gives its work behind the players' at once.</summary>
    const int Workers = 2;

    /// <summary>The most departures that one transaction takes: a few milliseconds of the store's work.</summary>
    public const int MostAtOnce = 32;

    static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(50);
    static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(5);

    /// <summary>How long a stopping server waits for the departures that it has in hand.</summary>
    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(10);

    readonly Channel<Departure> queue = Channel.CreateBounded<Departure>(
        new BoundedChannelOptions(MostWaiting) { FullMode = BoundedChannelFullMode.Wait }
    );

    /// <summary>Those waiting or under way, so that a sweep that finds them again leaves them be.</summary>
    readonly HashSet<Departure> pending = [];
    readonly Func<IReadOnlyList<Departure>, Task> takeOffline;
    readonly CancellationTokenSource stopping = new();
    readonly Task[] workers;

    /// <param name="takeOffline">
    /// Takes each player offline whose connection is still his live one, all in one transaction; a store fault retries
    /// them.
    /// </param>
    public NodeDepartures(Func<IReadOnlyList<Departure>, Task> takeOffline)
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
        var batch = new List<Departure>(MostAtOnce);
        try
        {
            while (await queue.Reader.WaitToReadAsync(stopping.Token))
            {
                while (batch.Count < MostAtOnce && queue.Reader.TryRead(out var departure))
                    batch.Add(departure);
                if (batch.Count == 0)
                    continue;
                batch.Sort((one, other) => one.ViewerId.CompareTo(other.ViewerId));
                await TakeOffline(batch);
                foreach (var departure in batch)
                    Leave(departure);
                batch.Clear();
            }
        }
        catch (OperationCanceledException)
        {
            // The server stops.
        }
    }

    async Task TakeOffline(List<Departure> batch)
    {
        var wait = FirstRetry;
        while (true)
        {
            try
            {
                await takeOffline(batch);
                return;
            }
            catch (Exception exception) when (Store.IsStoreFault(exception))
            {
                Log.Warning(
                    $"Could not yet record that {Players(batch)} left the matching node; tried again in {wait.TotalMilliseconds:0} ms: {exception.Message}"
                );
            }
            catch (Exception exception) when (batch.Count > 1)
            {
                // What failed is one player's: the others go each alone, and his fault is told of him.
                Log.Warning($"Taking {Players(batch)} offline together failed; each goes alone: {exception.Message}");
                foreach (var departure in batch)
                    await TakeOffline([departure]);
                return;
            }
            catch (Exception exception)
            {
                Log.Error($"Player {batch[0].ViewerId} could not be taken offline.", exception);
                return;
            }
            await Task.Delay(wait, stopping.Token);
            wait = TimeSpan.FromTicks(Math.Min(2 * wait.Ticks, LongestRetry.Ticks));
        }
    }

    static string Players(List<Departure> batch) =>
        batch.Count == 1 ? $"player {batch[0].ViewerId}" : $"{batch.Count} players from {batch[0].ViewerId} on";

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
