using System.Globalization;

namespace Zeth;

/// <summary>Writes the log to the console and to a file in the data folder, which starts afresh when it has grown large.</summary>
sealed class LogFile : IDisposable
{
    const long LargestFile = 4 << 20;

    readonly Lock turn = new();
    readonly string path;
    bool isWritable = true;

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
            (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);
            if (isWritable)
                Append(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {entry}\n"));
        }
    }

    void Append(string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > LargestFile })
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, line);
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            isWritable = false;
            Console.Error.WriteLine($"The log is no longer written to \"{path}\": {exception.Message}");
        }
    }
}
