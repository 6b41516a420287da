using System.Globalization;
using System.Text.RegularExpressions;
using Zeth.Scenarios.Online;
using Zeth.Testing;

namespace Zeth.Scenarios.Readme;

/// <summary>The game's <c>serve</c> command, as a terminal sees it from its start to a request to terminate.</summary>
public sealed class ServeStopTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    /// <remarks>
    /// Every line, on the terminal and in the log file alike, begins with the moment in UTC with its zone written, in
    /// the one form of all the logs, whatever the machine's own zone.
    /// </remarks>
    [Fact]
    public void A_request_to_terminate_says_that_the_server_stops_and_then_that_it_has_stopped()
    {
        using var server = new ServeProcess(
            ServeProcess.BuiltGame,
            FreePort.Pick(),
            folder.Path,
            TimeSpan.FromMinutes(2),
            new Dictionary<string, string> { ["TZ"] = "Pacific/Kiritimati" }
        );
        server.Terminate();

        Assert.Equal(0, server.ExitCode);
        var terminal = server.Lines.Where(line => Stamp.IsMatch(line)).ToList();
        Assert.Equal(
            ["Info: Stopping: asked to terminate.", "Info: Stopped."],
            terminal.Select(Unstamped).SkipWhile(line => !line.StartsWith("Info: Stopping", StringComparison.Ordinal))
        );
        var file = File.ReadAllLines(Path.Combine(folder.Path, "server.log"));
        Assert.All(file, line => Assert.Matches(Stamp, line));
        Assert.Equal(terminal, file);
        var stopped = DateTime.Parse(
            Stamp.Match(file[^1]).Value,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal
        );
        Assert.InRange(DateTime.UtcNow - stopped, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    static readonly Regex Stamp = new(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z(?= )");

    static string Unstamped(string line) => line[(Stamp.Match(line).Length + 1)..];

    public void Dispose() => folder.Dispose();
}
