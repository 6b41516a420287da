using Zeth.Server.Rules;

namespace Zeth.Server.Tests.Rules;

public sealed class WorldCalendarTests
{
    /// <summary>
    /// One moment in zones a day apart, and Havana, whose clocks skip the first hour of a day in March and show it twice
    /// in November: a day begins at its first moment and ends where the next one begins.
    /// </summary>
    [Theory]
    [InlineData("UTC", "2027-01-01T10:00:44Z", "2027-01-01 10:00:44", "2027-01-01T00:00:00Z", 24)]
    [InlineData("Pacific/Kiritimati", "2027-01-01T10:00:44Z", "2027-01-02 00:00:44", "2027-01-01T10:00:00Z", 24)]
    [InlineData("Etc/GMT+12", "2027-01-01T10:00:44Z", "2026-12-31 22:00:44", "2026-12-31T12:00:00Z", 24)]
    [InlineData("America/Havana", "2027-03-14T12:00:00Z", "2027-03-14 08:00:00", "2027-03-14T05:00:00Z", 23)]
    [InlineData("America/Havana", "2027-11-07T12:00:00Z", "2027-11-07 07:00:00", "2027-11-07T04:00:00Z", 25)]
    public void A_moment_is_written_and_its_day_bounded_in_the_world_s_zone_whatever_the_machine_s(
        string zone,
        string moment,
        string written,
        string dayBegins,
        int hours
    )
    {
        var calendar = new WorldCalendar(zone);
        long at = DateTimeOffset.Parse(moment, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();
        long begins = DateTimeOffset
            .Parse(dayBegins, System.Globalization.CultureInfo.InvariantCulture)
            .ToUnixTimeSeconds();

        Assert.Equal(written, calendar.Text(at, "yyyy-MM-dd HH:mm:ss"));
        Assert.Equal((begins, begins + hours * 3600L), calendar.Bounds(at));
        Assert.Equal(calendar.Day(at), calendar.Day(begins));
        Assert.Equal(calendar.Day(at) - 1, calendar.Day(begins - 1));
        Assert.Equal(calendar.Day(at) + 1, calendar.Day(begins + hours * 3600L));
    }

    [Fact]
    public void A_table_s_date_is_a_time_of_the_world_s_zone()
    {
        var tokyo = new WorldCalendar("Asia/Tokyo");
        Assert.Equal(
            new DateTimeOffset(2099, 12, 31, 14, 59, 59, TimeSpan.Zero).ToUnixTimeSeconds(),
            tokyo.UnixTime(new DateTime(2099, 12, 31, 23, 59, 59))
        );
    }
}
