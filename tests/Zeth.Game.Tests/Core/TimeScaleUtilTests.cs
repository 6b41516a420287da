/*
 * Tests the battle clock, pausing and the server's calendar time, which all live in static state
 * of TimeScaleUtil. The constructor plugs in a hand-set millisecond relay, so a test chooses
 * exactly which timestamp the clock sees.
 */
using System.Globalization;
using Zeth.Game.Core.Clocks;
using Zeth.Testing;
using static Zeth.Game.Core.Clocks.TimeScaleUtil;

namespace Zeth.Game.Tests.Core;

public sealed class TimeScaleUtilTests : HostedTest
{
    readonly Timestamp relay = new();

    public TimeScaleUtilTests() => ServerTimestamp = relay;

    [Fact]
    public void The_shared_clock_waits_for_a_timestamp_and_survives_its_wrap()
    {
        // The relay still reads 0, which counts as no timestamp yet, so setup is unfinished and
        // the clock stays at 0.
        Assert.False(SetupIngameTime(useTimeServer: true, isServer: true));
        Assert.Equal(0, UpdateIngameTime(1));
        relay.Milliseconds = 2_147_483_000;
        Assert.True(CheckIngameTimeSetup());
        // The counter passes the largest int: 647 ms up to it, 1 across and 352 beyond make 1000
        // ms, hence one second.
        relay.Milliseconds = -2_147_483_296;
        Assert.Equal(1, UpdateIngameTime(0));
    }

    [Fact]
    public void A_receiver_leaves_frame_time_when_it_gets_a_zero_point()
    {
        SetupIngameTime(useTimeServer: false, isServer: false);
        Assert.Equal(9, UpdateIngameTime(9));
        relay.Milliseconds = 7500;
        // A zero point of 0 is refused; with 5000 the clock reads 7500 - 5000 = 2500 ms, or 2.5
        // seconds.
        Assert.False(UpdateServerTickCountOnStartup(0));
        Assert.True(UpdateServerTickCountOnStartup(5000));
        Assert.Equal(2.5f, GetIngameTime());
    }

    [Fact]
    public void A_clock_put_on_its_own_frames_forgets_an_earlier_battles_zero_point()
    {
        // Leaves a zero point behind that must not leak into the clock started at 3 below.
        UpdateServerTickCountOnStartup(5000);
        ServerTimestamp = null;
        RunOnOwnClock(3);
        Assert.Equal(3.5f, UpdateIngameTime(0.5f));
    }

    [Fact]
    public void One_resume_restores_the_speed_before_any_number_of_pauses()
    {
        SetTimeScale(2);
        Pause();
        // Setting the scale to 0 while paused must not replace the remembered speed of 2.
        SetTimeScale(0);
        Assert.True(IsPause());
        Resume();
        Assert.Equal(2, Clock.Scale);
    }

    [Fact]
    public void The_servers_day_changes_at_local_midnight_even_while_paused()
    {
        // One second before local midnight, so the two seconds stepped below cross into the next
        // day.
        var lastLogin = new DateTime(2030, 5, 1, 23, 59, 59, DateTimeKind.Local);
        ApiServerTimeSync(new DateTimeOffset(lastLogin).ToUnixTimeSeconds());
        Assert.False(IsDayChanged(lastLogin));
        Pause();
        StepSeconds(2);
        Assert.True(IsDayChanged(lastLogin));
    }

    [Fact]
    public void Dates_are_read_alike_in_every_culture()
    {
        // In a date format / and : stand for the culture's own separators, so parsing by the
        // thread's culture would fail on this text.
        using var culture = new ThreadCulture(
            new CultureInfo("") { DateTimeFormat = { DateSeparator = ".", TimeSeparator = "-" } }
        );
        Assert.Equal(new DateTime(2030, 5, 1, 2, 3, 4), StrToDateTime("2030/05/01 02:03:04"));
    }

    sealed class Timestamp : IServerTimestamp
    {
        public int Milliseconds { get; set; }

        public void Refresh() { }
    }
}
