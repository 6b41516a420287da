namespace Zeth.Game.Boot.Root;

/// <summary>Keeps the first errors of the latest troubled run in a file of the data folder, which goes nowhere else.</summary>
sealed class CrashReporter : Component
{
    public const string FileName = "errors.log";

    /// <summary>A fault in a frame callback repeats thirty times a second, and must not fill the disk.</summary>
    const int MostErrors = 50;

    readonly string path = Path.Combine(Host.Current.DataFolder, FileName);
    readonly List<string> reports = [];

    protected override void OnEnable() => Log.Written += Report;

    protected override void OnDisable() => Log.Written -= Report;

    void Report(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;
        lock (reports)
        {
            if (reports.Count == MostErrors)
                return;
            reports.Add($"{Clock.UtcNow:u} {entry}");
            try
            {
                File.WriteAllLines(path, reports);
            }
            catch (Exception exception) when (AtomicFile.IsDiskError(exception))
            {
                Log.Warning($"The error report could not be written: {exception.Message}");
            }
        }
    }
}
