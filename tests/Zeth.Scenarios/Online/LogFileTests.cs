using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>The log file of the game, its server and its battles' authorities.</summary>
public sealed class LogFileTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    /// <summary>
    /// A file that has grown large starts afresh with the states that still stand, as a full disk does: the line that
    /// named it is never rotated out while it holds, and a state that has ended is not repeated.
    /// </summary>
    [Fact]
    public void A_fresh_file_begins_with_the_states_that_still_stand()
    {
        var full = new object();
        var over = new object();
        string disk = $"the disk {Guid.NewGuid():N}";
        using (new LogFile(folder.Path, "server.log"))
        {
            Log.Stand(over, LogLevel.Warning, $"Over soon, on {disk}.");
            Log.Lift(over, $"Over, on {disk}.");
            Log.Stand(full, LogLevel.Error, $"The disk of {disk} is full.");
            string filler = new('x', 1000);
            for (int line = 0; line < 4_300; line++)
                Log.Info(filler);
            Log.Info("After.");
            Log.Lift(full, $"The disk of {disk} has room again.");
        }

        Assert.True(File.Exists(folder["server.log.old"]));
        var fresh = File.ReadAllLines(folder["server.log"]);
        Assert.Matches(
            @"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z Error: Since \d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z: The disk of "
                + $"{disk} is full\\.$",
            fresh[0]
        );
        Assert.DoesNotContain(fresh, line => line.Contains($"Over soon, on {disk}", StringComparison.Ordinal));
        Assert.Contains(
            fresh,
            line => line.EndsWith($"Info: The disk of {disk} has room again.", StringComparison.Ordinal)
        );
    }

    public void Dispose() => folder.Dispose();
}
