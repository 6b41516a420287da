namespace Zeth.Server.MasterServer;

/// <summary>The last line that a process wrote to its error output, which says why it ended when nothing else does.</summary>
sealed class LastWords
{
    volatile string? line;

    public string? Line => line;

    /// <summary>Runs on a thread of the process's reader; an empty line, or the end of the output, keeps the last.</summary>
    public void Take(string? written)
    {
        if (!string.IsNullOrWhiteSpace(written))
            line = written;
    }
}
