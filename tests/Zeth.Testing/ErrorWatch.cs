/*
 * Listens to the static log event from construction to disposal and sorts entries into errors,
 * which must be claimed or they throw, and warnings, which only pile up. Log entries may come from
 * another thread, so the errors list is the lock for both lists.
 */
namespace Zeth.Testing;

/// <summary>Collects logged errors, so that a test fails on any that it does not claim.</summary>
public sealed class ErrorWatch : IDisposable
{
    readonly List<LogEntry> errors = [];
    readonly List<string> warnings = [];

    public ErrorWatch() => Log.Written += Collect;

    public IReadOnlyList<string> Warnings
    {
        get
        {
            lock (errors)
                return [.. warnings];
        }
    }

    /// <summary>Runs an action and claims the errors that it logs.</summary>
    public IReadOnlyList<LogEntry> During(Action action)
    {
        // Errors from before the action are not its own, so they throw here instead of being
        // claimed.
        ThrowIfAny();
        IsClaiming = true;
        try
        {
            action();
        }
        finally
        {
            IsClaiming = false;
        }
        return Take();
    }

    public void ThrowIfAny()
    {
        // While claiming, this returns before Take, so a check inside the action leaves the errors
        // for During.
        if (!IsClaiming && Take() is [var first, ..] all)
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', all)}", first.Exception);
    }

    public void Dispose()
    {
        // Unsubscribes first, because the check may throw and the static event would then keep
        // this watch.
        Log.Written -= Collect;
        ThrowIfAny();
    }

    bool IsClaiming { get; set; }

    LogEntry[] Take()
    {
        lock (errors)
        {
            LogEntry[] taken = [.. errors];
            errors.Clear();
            return taken;
        }
    }

    void Collect(LogEntry entry)
    {
        lock (errors)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry);
            else if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        }
    }
}
