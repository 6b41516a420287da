using System.Diagnostics;
using System.Globalization;
using Zeth.Testing;

namespace Zeth.Scenarios.Readme;

/// <summary>The game's <c>serve</c> command, as a terminal sees it from its start to a request to terminate.</summary>
public sealed class ServeStopTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TemporaryFolder folder = new();

    [Fact]
    public void A_request_to_terminate_says_that_the_server_stops_and_then_that_it_has_stopped()
    {
        int port = ReadmeServer.FreePort();
        var start = new ProcessStartInfo(
            "dotnet",
            [
                Path.Combine(AppContext.BaseDirectory, "Zeth.dll"),
                "serve",
                "--listen",
                $"127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}",
                "--data-dir",
                folder.Path,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var server = Process.Start(start)!;
        var lines = new List<string>();
        var listening = new ManualResetEventSlim();
        server.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                return;
            lock (lines)
                lines.Add(line.Data);
            if (line.Data.StartsWith("Info: Listening on ", StringComparison.Ordinal))
                listening.Set();
        };
        server.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                lock (lines)
                    lines.Add(line.Data);
        };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        try
        {
            Assert.True(listening.Wait(Patience), "The server never said that it listens.");
            using (var term = Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)]))
                term.WaitForExit();
            Assert.True(server.WaitForExit(Patience), "The server did not stop.");
            server.WaitForExit();
        }
        finally
        {
            if (!server.HasExited)
                server.Kill(entireProcessTree: true);
        }

        Assert.Equal(0, server.ExitCode);
        Assert.Equal(
            ["Info: Stopping: asked to terminate.", "Info: Stopped."],
            lines.SkipWhile(line => !line.StartsWith("Info: Stopping", StringComparison.Ordinal))
        );
        Assert.EndsWith("Info: Stopped.", File.ReadAllLines(Path.Combine(folder.Path, "server.log"))[^1]);
    }

    public void Dispose() => folder.Dispose();
}
