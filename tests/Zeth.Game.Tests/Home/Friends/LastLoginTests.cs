/*
 * Checks the wording of a friend's last login against a fixed current time. Within one calendar
 * day the hour and minute fields are compared, and before that the dates, so the text can say more
 * than the time that has really passed.
 */
using Zeth.Game.Home.Friends;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.Friends;

public class LastLoginTests : HomeTest
{
    public LastLoginTests() => Enter();

    /// <summary>
    /// Now is 11:30:40. 11:29:59 is only 41 seconds earlier but reads "1 min ago", and 10:59 reads
    /// "1 h ago" after 31 minutes. A later time counts as just now, and another format gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("2018-03-10 11:30:05", "Just now")]
    [InlineData("2018-03-10 11:29:59", "1 min ago")]
    [InlineData("2018-03-10 10:59:00", "1 h ago")]
    [InlineData("2018-03-10 00:10:00", "11 h ago")]
    [InlineData("2018-03-10 12:45:00", "Just now")]
    [InlineData("2018-03-09 23:59:00", "1 d ago")]
    [InlineData("2018-03-03 11:30:00", "7 d ago")]
    [InlineData("2018-03-02 23:00:00", "Over a week ago")]
    [InlineData("2018-02-28 09:00:00", "Over a week ago")]
    [InlineData("2018/03/10 11:30:05", "")]
    [InlineData("2018-03-10", "")]
    public void Within_a_day_the_clock_fields_count_and_beyond_it_the_calendar_days(string seen, string text) =>
        Assert.Equal(text, UILastLoginDispUtil.GetLastLogin(seen, new(2018, 3, 10, 11, 30, 40)));

    /// <summary>
    /// Two minutes apart but across a month's end: the days must be counted by date, not by
    /// subtracting day numbers.
    /// </summary>
    [Fact]
    public void The_last_day_of_a_month_is_a_day_before_the_first_of_the_next() =>
        Assert.Equal("1 d ago", UILastLoginDispUtil.GetLastLogin("2018-02-28 23:59:00", new(2018, 3, 1, 0, 1, 0)));
}
