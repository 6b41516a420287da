/*
 * Checks that Period.Time accepts only slashes, four-digit years and zero-padded parts, and gives
 * null for other text without throwing.
 */
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.MasterData;

/// <summary>Every reader of a row's dates, the game's and the server's, takes them through one rule.</summary>
public sealed class PeriodTests
{
    [Theory]
    [InlineData("2027/01/01 00:00:00", true)]
    [InlineData("2027/1/1 0:00:00", false)]
    [InlineData("01.01.2027 00:00:00", false)]
    [InlineData("2027-01-01T00:00:00", false)]
    [InlineData("", false)]
    public void A_date_is_read_only_in_the_tables_one_form(string text, bool read) =>
        Assert.Equal(read ? new DateTime(2027, 1, 1) : null, Period.Time(text));

    [Fact]
    public void A_period_holds_its_start_but_not_its_end()
    {
        var period = new Period(new DateTime(2027, 1, 1), new DateTime(2027, 1, 2));
        Assert.True(period.Contains(period.Start));
        Assert.False(period.Contains(period.End));
        // Two questions exist because some callers count the last moment as inside; swapping them
        // changes the result only at exactly the end time.
        Assert.True(period.ContainsThroughEnd(period.End));
    }
}
