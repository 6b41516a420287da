using System.Globalization;
using Zeth.Engine.Hosting;

namespace Zeth.Server.Storage;

/// <summary>
/// A trouble of the store that every request meets alike while it lasts, as a full disk or a database out of reach: the
/// log tells it once as it begins, where it stands until it ends, and once as it ends. Each request that it refuses
/// meanwhile is counted rather than given a line of its own; every <see cref="CountPeriod"/> that refused any, a line
/// gives the count.
/// </summary>
/// <param name="timer">The steady timer by which the counts are given and the trouble's length told.</param>
sealed class StoreTrouble(TimeProvider timer)
{
    /// <summary>How often, at most, the log gives the count of the requests refused while the trouble lasts.</summary>
    public static readonly TimeSpan CountPeriod = TimeSpan.FromSeconds(10);

    readonly Lock turn = new();

    /// <summary>The trouble in a few words, as the counts name it; none while there is none.</summary>
    string? told;
    long began;
    long lastCount;
    long refused;
    long uncounted;

    public bool IsOn => Volatile.Read(ref told) is not null;

    /// <summary>Tells the log of the trouble, unless it has already begun.</summary>
    /// <param name="summary">The trouble in a few words, "the disk of … is full", as the lines of its counts name it.</param>
    public void Begin(LogLevel level, string message, string summary)
    {
        lock (turn)
        {
            if (told is not null)
                return;
            told = summary;
            began = lastCount = timer.GetTimestamp();
            refused = uncounted = 0;
            Log.Stand(this, level, message);
        }
    }

    /// <summary>A request or task refused for the trouble: counted, and the count given once its period has passed.</summary>
    public void Refused()
    {
        lock (turn)
        {
            if (told is null)
                return;
            refused++;
            uncounted++;
            var since = timer.GetElapsedTime(lastCount);
            if (since < CountPeriod)
                return;
            Log.Warning(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{uncounted} refusal(s) in the last {since.TotalSeconds:0} s, {refused} since it began, while {told}."
                )
            );
            lastCount = timer.GetTimestamp();
            uncounted = 0;
        }
    }

    /// <summary>The trouble is over; <paramref name="message"/> says how, and the log adds what it refused.</summary>
    public void End(string message)
    {
        lock (turn)
        {
            if (told is null)
                return;
            told = null;
            Log.Lift(
                this,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{message} after {timer.GetElapsedTime(began).TotalSeconds:0} s, with {refused} refusal(s) meanwhile."
                )
            );
        }
    }
}
