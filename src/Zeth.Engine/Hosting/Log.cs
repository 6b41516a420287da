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
}
