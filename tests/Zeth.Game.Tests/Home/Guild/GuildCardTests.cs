/*
 * Feeds values at the edges of each range to the trophy text and to a card's title, then compares
 * the text and the marks left active.
 */
using Zeth.Game.Home.Guild.Cards;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;

namespace Zeth.Game.Tests.Home.Guild;

/// <summary>How guild cards and rows show a guild's place and trophies.</summary>
public sealed class GuildCardTests : GameTest
{
    /// <summary>
    /// Below zero there is no text at all, only null; 1234567 is capped at 999999.
    /// </summary>
    [Theory]
    [InlineData(-5, null)]
    [InlineData(0, "-")]
    [InlineData(1234, "1234")]
    [InlineData(999999, "999999")]
    [InlineData(1234567, "999999")]
    public void Trophies_show_a_dash_for_none_and_stop_at_six_nines(int rate, string? shown) =>
        Assert.Equal(shown, GuildNumbers.Trophies(rate));

    /// <summary>
    /// The digits stand for First, Second, Third and Rank. "ABCD" is no pattern but marks the
    /// places outside 1 to 100: there the pictures keep the state they had, so 1110 is expected and
    /// the last column is ignored.
    /// </summary>
    [Theory]
    [InlineData(0, "ABCD", "0000")]
    [InlineData(150, "ABCD", "0000")]
    [InlineData(1, "100", "1000")]
    [InlineData(2, "010", "0100")]
    [InlineData(3, "001", "0010")]
    [InlineData(57, "000", "0001")]
    public void The_first_three_places_have_pictures_and_the_rest_to_a_hundred_a_number(
        int place,
        string pictures,
        string shown
    )
    {
        var (_, title) = GuildCardTemplate.Title();
        // A mark that the template shows stays shown outside the ranking.
        title.First.Active = title.Second.Active = title.Third.Active = pictures == "ABCD";
        GuildInformationDialogFrame.FillTitle(title, new GuildData { guild_name = "Hearth", guild_ranking = place });

        string marks = string.Concat(
            new[] { title.First, title.Second, title.Third, title.Rank }.Select(mark => mark.Active ? '1' : '0')
        );
        Assert.Equal(pictures == "ABCD" ? "1110" : shown, marks);
        // 57 is the only row between 4 and 100, so another such row needs this expectation
        // widened.
        Assert.Equal(place is > 3 and <= 100 ? "57" : "", title.RankText.Active ? title.RankText.Text : "");
        Assert.Equal("Hearth", title.GuildName.Text);
    }
}
