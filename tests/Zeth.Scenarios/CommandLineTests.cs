/*
 * Starts the game as a separate process with bad input and checks how it gives up: one line on
 * standard error that contains the hint, and a non-zero exit code. The tests prepare the fault,
 * and AssertFails runs the process on this instance's temporary folder.
 */
using System.Diagnostics;
using Zeth.Server;
using Zeth.Testing;

namespace Zeth.Scenarios;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test case, so no case sees another's data.
    /// </summary>
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--server http://example.org", "https")]
    [InlineData("--server 127.0.0.1:8470 --server http://example.org", "example.org")]
    [InlineData("--location 91,10", "--location")]
    [InlineData("--scene Nowhere", "MotionTestScene")]
    [InlineData("serve --listen nowhere", "--listen")]
    [InlineData("serve --listen 0.0.0.0:8470", "certificate")]
    [InlineData("serve --certificate missing.pem", "missing.pem")]
    [InlineData("", "display")]
    public void Bad_input_ends_with_one_line(string arguments, string hint) => AssertFails(arguments, hint);

    [Fact]
    public void A_busy_port_ends_with_one_line()
    {
        // Holds the port until the method ends, with its data in a subfolder apart from the
        // child's.
        using var other = new GameServer(new(folder["other"]));
        AssertFails($"serve --listen {other.Address}", "Cannot listen");
    }

    [Fact]
    public void A_damaged_database_ends_with_one_line_and_is_left_alone()
    {
        // The path derives from the same folder that AssertFails passes as --data-dir, so the
        // child meets the damaged file.
        string database = new ServerOptions(folder.Path).DatabasePath;
        File.WriteAllText(database, "This is not a database.");
        AssertFails("serve --listen 127.0.0.1:0", "database");
        Assert.Equal("This is not a database.", File.ReadAllText(database));
    }

    void AssertFails(string arguments, string hint)
    {
        string[] all =
        [
            typeof(GameLaunch).Assembly.Location,
            "--data-dir",
            folder.Path,
            .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries),
        ];
        var start = new ProcessStartInfo("dotnet", all) { RedirectStandardError = true };
        // Without these variables the child finds no desktop session, even on a developer's
        // machine.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        // A child that keeps running is killed, so that the test cannot wait forever.
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
            process.Kill();

        // A stack trace would add lines and fail here.
        string line = Assert.Single(
            process.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        );
        Assert.Contains(hint, line);
        Assert.NotEqual(0, process.ExitCode);
    }
}
