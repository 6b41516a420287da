using System.Diagnostics;
using System.Globalization;

namespace Zeth.Benchmarks;

/// <summary>A server started as a host starts it, with <c>serve</c>, in a process of its own.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process process;

    /// <param name="database">A PostgreSQL database for <c>--database</c>; without one, the folder's SQLite file.</param>
    /// <param name="options">More of <c>serve</c>'s options, as a host gives them.</param>
    public ServerProcess(string folder, string? database = null, params string[] options)
    {
        string[] arguments =
        [
            typeof(GameLaunch).Assembly.Location,
            "serve",
            "--listen",
            "127.0.0.1:0",
            "--data-dir",
            folder,
            .. database is null ? Array.Empty<string>() : ["--database", database],
            .. options,
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        // With the collector that ./run.sh serve runs a server with.
        start.Environment["DOTNET_gcServer"] = "1";
        // Every player of a benchmark signs up from this machine.
        start.Environment["ZETH_SIGN_UPS_PER_ADDRESS"] = int.MaxValue.ToString(CultureInfo.InvariantCulture);
        process = Process.Start(start)!;
        try
        {
            string greeting = ReadGreeting(process.StandardOutput, Before);
            Address = new(greeting[(greeting.IndexOf(Greeting, StringComparison.Ordinal) + Greeting.Length)..]);
        }
        catch
        {
            Dispose();
            throw;
        }
        // Its log goes on; a pipe that nobody empties would stop it at its next line.
        _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
    }

    public Uri Address { get; }

    /// <summary>What the server told before it listened, as what its first start on an older world did.</summary>
    public List<string> Before { get; } = [];

    const string Greeting = "Listening on ";

    /// <summary>
    /// The line that gives the server's address. The server may tell something else first, as one that starts beside
    /// others on a busy machine does, so the lines before it are passed over and kept for the error, should it end
    /// without one.
    /// </summary>
    static string ReadGreeting(StreamReader output, List<string> before)
    {
        while (output.ReadLine() is { } line)
        {
            if (line.Contains(Greeting, StringComparison.Ordinal))
                return line;
            before.Add(line);
        }
        throw new InvalidOperationException($"The server did not start: {string.Join(Environment.NewLine, before)}");
    }

    public int Id => process.Id;

    /// <summary>The processor time that the server has used so far, on all its cores together.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>The server's resident memory, in megabytes.</summary>
    public double MemoryMegabytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64 / (1024.0 * 1024.0);
        }
    }

    /// <summary>
    /// The pages that are the process's own and in memory, in megabytes, without the code that it maps from files: what
    /// the server holds, as the kernel counts it.
    /// </summary>
    public double PrivateMegabytes
    {
        get
        {
            foreach (string line in File.ReadLines($"/proc/{process.Id}/status"))
            {
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal))
                    return long.Parse(
                            line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
                            CultureInfo.InvariantCulture
                        ) / 1024.0;
            }
            throw new InvalidOperationException("The kernel tells no resident memory of the server.");
        }
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
