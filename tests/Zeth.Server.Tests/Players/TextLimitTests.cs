/*
 * Reads each length limit from the load answer and tries the matching field at that length and one
 * character beyond it. Nothing is written down here as the right limit, so the test holds when a
 * limit changes, as long as the told and the enforced values change together.
 */
namespace Zeth.Server.Tests.Players;

/// <summary>The lengths that the game is told, and so lets its fields take, are the ones that the server holds to.</summary>
public sealed class TextLimitTests : ServerTest
{
    [Theory]
    [InlineData("longest_name", "player name")]
    [InlineData("longest_name", "deck name")]
    [InlineData("longest_name", "guild name")]
    [InlineData("longest_comment", "profile comment")]
    [InlineData("longest_guild_comment", "guild comment")]
    public void A_text_of_the_told_length_is_taken_and_one_more_character_is_refused(string limit, string field)
    {
        var player = NewPlayer();
        // Needed for the rows that found a guild; the others are not affected by it.
        RaiseToFoundingLevel(player);
        int longest = player.Ask(Endpoint.Load)["common_define"][limit].Int;
        // Fails early on a limit of zero or an absurdly large one.
        Assert.InRange(longest, 1, 200);

        ResultCode Send(string text)
        {
            // The guild rows vary one text and keep the other short and valid, so a refusal can
            // only come from the field under test.
            var answer = field switch
            {
                "player name" => player.Post(Endpoint.PlayerRename, new { name = text }),
                "deck name" => player.Post(Endpoint.DeckRename, new { deck_id = 1, deck_name = text }),
                "profile comment" => player.Post(Endpoint.ProfileComment, new { comment = text }),
                _ => player.Post(
                    Endpoint.GuildBuildNewGuild,
                    new
                    {
                        guild_name = field == "guild name" ? text : "Fellowship",
                        guild_comment = field == "guild comment" ? text : "Hi",
                        approve_type = 0,
                    }
                ),
            };
            return answer.resultCode;
        }

        string before = Dump();
        // The longer text goes first, while the world is still as dumped.
        Assert.Equal(RC_PARAM_ERROR, Send(new string('n', longest + 1)));
        Assert.Equal(before, Dump());
        Assert.Equal(RC_OK, Send(new string('n', longest)));
    }
}
