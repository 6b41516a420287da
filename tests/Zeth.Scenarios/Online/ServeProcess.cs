using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Zeth.Scenarios.Online;

/// <summary>
/// The game's own <c>serve</c> command in a process of its own, on a free loopback port and a data folder of its own,
/// and what it has printed.
/// </summary>
public sealed class ServeProcess : IDisposable
{
    static readonly TimeSpan Start = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();

    /// <summary>The built game's assembly, run by dotnet.</summary>
    public ServeProcess(int port, string dataFolder)
        : this(BuiltGame, port, dataFolder, Start) { }

    /// <summary>The built game's assembly as dotnet runs it.</summary>
    public static IReadOnlyList<string> BuiltGame => ["dotnet", Path.Combine(AppContext.BaseDirectory, "Zeth.dll")];

    /// <param name="launcher">The program that runs the game, and its words before <c>serve</c>.</param>
    /// <param name="patience">How long the server may take to listen.</param>
    /// <param name="environment">Variables that the server runs with.</param>
    /// <param name="options">More of <c>serve</c>'s options, after its address and data folder.</param>
    public ServeProcess(
        IReadOnlyList<string> launcher,
        int port,
        string dataFolder,
        TimeSpan patience,
        IReadOnlyDictionary<string, string>? environment = null,
        IReadOnlyList<string>? options = null
    )
    {
        // A run in the background inherits an ignored Ctrl+C, which the server in a terminal does not have: env gives the
        // signal its default back and then becomes the server, under the same process id.
        var start = new ProcessStartInfo(
            "env",
            [
                "--default-signal=INT",
                .. launcher,
                "serve",
                "--listen",
                $"127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}",
                "--data-dir",
                dataFolder,
                .. options ?? [],
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        process = new() { StartInfo = start };
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Address = new($"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}");
        WaitFor("Listening on ", patience);
    }

    public Uri Address { get; }
    public int ExitCode => process.ExitCode;

    /// <summary>What the server has printed so far, its log among it.</summary>
    public string Output => string.Join("\n", lines);

    /// <summary>The lines that the server has printed so far, its log among them.</summary>
    public IReadOnlyList<string> Lines => [.. lines];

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

    /// <summary>Ends the server alone, as a crash or a kill would, leaving the authorities that it started.</summary>
    public void Crash()
    {
        process.Kill(entireProcessTree: false);
        process.WaitForExit();
    }

    /// <summary>
    /// Asks a server that still runs to stop, which ends its battles' authorities with it, and kills it if it does not.
    /// A terminal's Ctrl+C would do the same, but a process started in the background may ignore that signal.
    /// </summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            SendSignal("TERM");
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    void Signal(string name)
    {
        SendSignal(name);
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
            throw new InvalidOperationException($"The server did not stop on SIG{name}:\n{Output}");
        process.WaitForExit();
    }

    void SendSignal(string name)
    {
        using var signal = Process.Start("kill", [$"-{name}", process.Id.ToString(CultureInfo.InvariantCulture)]);
        signal.WaitForExit();
    }

    void Keep(string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
