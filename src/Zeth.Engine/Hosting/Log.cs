using System.Globalization;

namespace Zeth.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The application log, open to every thread. An error fails any test that does not expect it.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    /// <summary>Trouble that comes from outside and is handled: a lost connection, a full disk.</summary>
    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    /// <summary>A fault in the program or its content.</summary>
    public static void Error(string message, Exception? exception = null) =>
        Written?.Invoke(new(LogLevel.Error, message, exception));

    static readonly System.Collections.Concurrent.ConcurrentDictionary<
        object,
        (DateTime Since, LogEntry Entry)
    > standing = new();

    /// <summary>
    /// Writes a line that tells of a state which lasts, such as a full disk, until <see cref="Lift"/>: a log that starts
    /// a fresh file begins it with the states that still stand, so that the line is never lost while it holds.
    /// </summary>
    public static void Stand(object state, LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        // A log is stamped by the machine's clock, as it is written, whatever a frame's clock reads.
#pragma warning disable RS0030
        standing[state] = (DateTime.UtcNow, entry);
#pragma warning restore RS0030
        Written?.Invoke(entry);
    }

    /// <summary>The state no longer stands; <paramref name="message"/> says so.</summary>
    public static void Lift(object state, string message)
    {
        standing.TryRemove(state, out _);
        Info(message);
    }

    /// <summary>The states that stand, each with the moment it was told.</summary>
    public static IReadOnlyList<(DateTime Since, LogEntry Entry)> Standing =>
        [.. standing.Values.OrderBy(state => state.Since)];
}

/// <summary>
/// The one form of time in every log of the game, its server and its battles' authorities: UTC, to the millisecond,
/// with the zone written, so that the logs of machines in different zones read the same moment alike.
/// </summary>
public static class LogStamp
{
    /// <summary>"2027-01-05T03:37:43.123Z".</summary>
    public static string Of(DateTime time) =>
        time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    public static string Of(DateTimeOffset time) => Of(time.UtcDateTime);
}
