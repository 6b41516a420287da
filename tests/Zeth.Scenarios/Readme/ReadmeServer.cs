using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Reflection;

namespace Zeth.Scenarios.Readme;

/// <summary>
/// The server as README has a player start it: <c>./run.sh serve</c>, which publishes the game and runs its assembly
/// under dotnet, on a free loopback port and a data folder of its own.
/// </summary>
public sealed class ReadmeServer : IDisposable
{
    /// <summary>The first publish of the game builds it whole.</summary>
    static readonly TimeSpan Start = TimeSpan.FromMinutes(10);

    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();

    /// <param name="towerHitPoints">Stands every tower and core at so many hit points, so that a battle ends soon.</param>
    public ReadmeServer(string dataFolder, int towerHitPoints)
    {
        DataFolder = dataFolder;
        int port = FreePort();
        var start = new ProcessStartInfo(
            "bash",
            [
                Path.Combine(RepositoryRoot, "run.sh"),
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
        start.Environment["ZETH_TOWER_HIT_POINTS"] = towerHitPoints.ToString(CultureInfo.InvariantCulture);
        process = new() { StartInfo = start };
        process.OutputDataReceived += (_, line) => Keep(line.Data);
        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Address = new($"http://127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}");
        WaitFor("Listening on ", Start);
    }

    public Uri Address { get; }
    public string DataFolder { get; }

    /// <summary>What the server has printed: the build's words, then its log.</summary>
    public string Output => string.Join("\n", lines);

    /// <summary>The folder that holds run.sh, which the build names for this assembly.</summary>
    public static string RepositoryRoot =>
        typeof(ReadmeServer)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "RepositoryRoot")
            .Value!;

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

    /// <summary>
    /// Asks the server to stop, which ends its battles' authorities with it. A terminal's Ctrl+C would do the same, but a
    /// process started in the background may ignore that signal.
    /// </summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            using var interrupt = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]);
            interrupt.WaitForExit();
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
                process.Kill(entireProcessTree: true);
        }
        process.Dispose();
    }

    void Keep(string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }

    /// <summary>A port that is free for the server's HTTP and for its relay's UDP of the same number.</summary>
    internal static int FreePort()
    {
        for (int attempt = 0; ; attempt++)
        {
            using var tcp = new TcpListener(IPAddress.Loopback, 0);
            tcp.Start();
            int port = ((IPEndPoint)tcp.LocalEndpoint).Port;
            try
            {
                using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException) when (attempt < 20)
            {
                // That number is taken for UDP; another one.
            }
        }
    }
}
