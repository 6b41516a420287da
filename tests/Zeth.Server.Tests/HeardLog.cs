using System.Diagnostics;

namespace Zeth.Server.Tests;

/// <summary>The messages that the log is given while it listens.</summary>
sealed class HeardLog : IDisposable
{
    readonly System.Collections.Concurrent.ConcurrentQueue<string> said = new();

    public HeardLog() => Log.Written += Hear;

    public IEnumerable<string> Lines => said;

    /// <summary>The first line that starts with the words, waiting a minute at most for it.</summary>
    public string WaitFor(string words)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            if (said.FirstOrDefault(line => line.StartsWith(words, StringComparison.Ordinal)) is { } line)
                return line;
            Assert.True(
                watch.Elapsed < TimeSpan.FromSeconds(60),
                $"The log never said: {words}\nIt said:\n{string.Join("\n", said)}"
            );
            Thread.Sleep(20);
        }
    }

    public void Dispose() => Log.Written -= Hear;

    void Hear(LogEntry entry) => said.Enqueue(entry.Message);
}
