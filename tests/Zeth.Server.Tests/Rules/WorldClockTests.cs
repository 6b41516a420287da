using Npgsql;
using Zeth.Server.Rules;

namespace Zeth.Server.Tests.Rules;

public sealed class WorldClockTests
{
    /// <summary>
    /// A database whose clock is an hour and a half ahead of this machine's: the world's clock is the database's, the log
    /// says how far the machine's is off once, not again for a drift within the tolerance, and once it agrees again; a
    /// reading that fails, said once, leaves the clock counting on from the last.
    /// </summary>
    [Fact]
    public void The_world_s_clock_is_the_database_s_and_the_log_tells_how_far_the_machine_s_is_off()
    {
        using var heard = new HeardLog();
        var ahead = TimeSpan.FromMinutes(90);
        bool fails = false;
        using var clock = WorldClock.Shared(() =>
            fails ? throw new NpgsqlException("The database went away.") : WorldClock.Steady.GetUtcNow() + ahead
        );
        IEnumerable<string> Told() =>
            heard.Lines.Where(line => line.Contains("machine's clock") || line.Contains("database's time"));

        Assert.InRange(
            clock.GetUtcNow() - WorldClock.Steady.GetUtcNow() - ahead,
            TimeSpan.FromSeconds(-1),
            TimeSpan.FromSeconds(1)
        );
        // The line gives the world's time, in the log's own form.
        Assert.Matches(
            @"^This machine's clock is 01:30:00 behind the world's, which is the shared database's and reads "
                + @"\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z; this server counts every rule by the world's clock\.$",
            Assert.Single(Told())
        );

        ahead += TimeSpan.FromSeconds(2);
        clock.ReadAgain();
        Assert.Single(Told());

        ahead = TimeSpan.Zero;
        clock.ReadAgain();
        Assert.Equal("This machine's clock agrees with the world's, the shared database's, again.", Told().Last());

        fails = true;
        clock.ReadAgain();
        clock.ReadAgain();
        Assert.StartsWith("Could not read the database's time", Told().Last());
        Assert.Equal(3, Told().Count());
        Assert.InRange(
            clock.GetUtcNow() - WorldClock.Steady.GetUtcNow(),
            TimeSpan.FromSeconds(-1),
            TimeSpan.FromSeconds(1)
        );
    }
}
