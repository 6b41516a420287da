using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Zeth.Scenarios.Online;

/// <summary>The game's own <c>serve</c> command in a process of its own, on a given port and data folder, and what it has printed.</summary>
public sealed class ServeProcess : IDisposable
{
    static readonly TimeSpan Start = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();

    public ServeProcess(int port, string dataFolder)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, "Zeth.dll"),
                "serve",
                "--listen",
                $"127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}",
                "--data-dir",
                dataFolder,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = new() { StartInfo = start };
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        WaitFor("Listening on ", Start);
    }

    public int Id => process.Id;

    /// <summary>What the server has printed so far, its log among it.</summary>
    public string Output => string.Join("\n", lines);

    /// <summary>Waits until the server has printed a line with these words, and gives that line.</summary>
    public string WaitFor(string words, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            if (lines.FirstOrDefault(line => line.Contains(words, StringComparison.Ordinal)) is { } line)
                return line;
            if (process.HasExited || watch.Elapsed > patience)
                throw new InvalidOperationException(
                    $"The server never printed \"{words}\" (exit {(process.HasExited ? process.ExitCode : "none")}):\n{Output}"
                );
            Thread.Sleep(100);
        }
    }

    /// <summary>The processes that the server started and that still run: its battles' authorities.</summary>
    public IEnumerable<int> Children() =>
        Directory
            .GetDirectories($"/proc/{process.Id}/task")
            .SelectMany(task =>
                File.ReadAllText(Path.Combine(task, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries)
            )
            .Select(id => int.Parse(id, CultureInfo.InvariantCulture))
            .ToList();

    /// <summary>Sends the signal that a terminal's Ctrl+C sends, and waits for the server to stop.</summary>
    public void Interrupt() => Signal("INT");

    /// <summary>Asks the server to terminate, as a service manager does, and waits for it to stop.</summary>
    public void Terminate() => Signal("TERM");

    public int ExitCode => process.ExitCode;

    /// <summary>The lines that the server has printed so far, its log among them.</summary>
    public IReadOnlyList<string> Lines => [.. lines];

    /// <summary>Ends the server alone, as a crash or a kill would, leaving the authorities that it started.</summary>
    public void Crash()
    {
        process.Kill(entireProcessTree: false);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    void Signal(string name)
    {
        using (var signal = Process.Start("kill", [$"-{name}", process.Id.ToString(CultureInfo.InvariantCulture)]))
            signal.WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException($"The server did not stop on SIG{name}:\n{Output}");
        process.WaitForExit();
    }

    void Keep(string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
