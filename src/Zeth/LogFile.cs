namespace Zeth;

/// <summary>
/// Writes the log to the console and to a file in the data folder, which starts afresh when it has grown large. While the
/// file cannot be written, as on a full disk, the console alone has the log; the file takes it again once it can.
/// </summary>
sealed class LogFile : IDisposable
{
    const long LargestFile = 4 << 20;

    readonly Lock turn = new();
    readonly string path;
    bool isFailing;

    public LogFile(string folder, string name)
    {
        path = Path.Combine(folder, name);
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    void Write(LogEntry entry)
    {
        lock (turn)
        {
            string line = $"{LogStamp.Of(DateTime.UtcNow)} {entry}";
            (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
            Append(line + "\n");
        }
    }

    /// <summary>The lines of the states that still stand, to begin a fresh file, which would otherwise not tell of them.</summary>
    static string StillStanding() =>
        string.Concat(
            Log.Standing.Select(state =>
                $"{LogStamp.Of(DateTime.UtcNow)} {state.Entry.Level}: Since {LogStamp.Of(state.Since)}: {state.Entry.Message}\n"
            )
        );

    void Append(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > LargestFile })
            {
                File.Move(path, path + ".old", overwrite: true);
                File.AppendAllText(path, StillStanding());
            }
            File.AppendAllText(path, line);
            if (isFailing)
                Console.Error.WriteLine($"{LogStamp.Of(DateTime.UtcNow)} The log is written to \"{path}\" again.");
            isFailing = false;
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            if (!isFailing)
                Console.Error.WriteLine(
                    $"{LogStamp.Of(DateTime.UtcNow)} The log is not written to \"{path}\" for now: {exception.Message}"
                );
            isFailing = true;
        }
    }
}
