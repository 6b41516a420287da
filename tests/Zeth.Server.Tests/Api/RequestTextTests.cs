/*
 * Sends requests whose texts hold a NUL or run past the longest allowed length, and checks that
 * each one fails with the code its endpoint uses for that fault and leaves the stored data as it
 * was. Every case goes to the shared helper as a description, a set-up statement, a request and
 * the expected code. A second test calls the text check directly, without a server request, to pin
 * down which characters pass.
 */
using Zeth.Server.Api;

namespace Zeth.Server.Tests.Api;

/// <summary>A text that a store could not take is refused before it reaches either, and alike on both.</summary>
public sealed class RequestTextTests : ServerTest
{
    [Fact]
    public void A_text_that_a_store_cannot_take_is_refused_with_the_endpoints_code_for_a_bad_text() =>
        AssertEachRefusedChangesNothing([
            (
                "a NUL in a guild's name searched for",
                "",
                player => player.Post(Endpoint.GuildSearchGuild, new { guild_name = "Fellow\0ship" }),
                RC_PARAM_ERROR
            ),
            (
                "a guild's name searched for, longer than any text the game sends",
                "",
                player =>
                    player.Post(
                        Endpoint.GuildSearchGuild,
                        new { guild_name = new string('g', RequestTexts.Longest + 1) }
                    ),
                RC_PARAM_ERROR
            ),
            (
                "a NUL in the name of a key",
                "",
                player =>
                {
                    // An anonymous type cannot have a property named with a NUL, so the key is
                    // added to a finished request, which is then encoded and posted as a body.
                    var keys = player.Request(new { banner_category = "home" });
                    keys["x\0"] = 1;
                    return player.PostBody(Endpoint.BannerIndex, WireFormat.Encode(keys));
                },
                RC_PARAM_ERROR
            ),
            (
                "a NUL deep in a list of a map",
                "",
                player =>
                    player.Post(
                        Endpoint.ConfigIsManualTarget,
                        new { user_config_list = new[] { new { key = "is_manual_target\0", value = 1 } } }
                    ),
                RC_PARAM_ERROR
            ),
            (
                "a NUL in a new name",
                "",
                player => player.Post(Endpoint.PlayerRename, new { name = "Ada\0" }),
                RC_NG_WORD_ERROR
            ),
            (
                "a new name longer than any text the game sends",
                "",
                player => player.Post(Endpoint.PlayerRename, new { name = new string('n', RequestTexts.Longest + 1) }),
                RC_PARAM_ERROR
            ),
            (
                "a NUL in a guild's chat",
                "",
                player => player.Post(Endpoint.GuildSendChat, new { guild_id = 1, message = "Hello\0" }),
                RC_NG_WORD_ERROR
            ),
            (
                "a NUL in a takeover password",
                "",
                player =>
                    player.Post(
                        Endpoint.MigrationExec,
                        new
                        {
                            migration_code = $"{player.ViewerId}",
                            password = "Lantern\u000042",
                            exe = 0,
                        }
                    ),
                RC_MIGRATION_ERROR_PARAM_FORMAT
            ),
        ]);

    [Fact]
    public void Only_whole_characters_other_than_NUL_are_taken()
    {
        // Built here: a test case's text would come through with its halves of pairs made whole.
        string[] taken = ["Ada", "\U0001F5E1 sword", ""];
        // A NUL, then a high and a low surrogate that each lack their partner. The sword above
        // passes because its two halves, D83D and DDE1, stand together.
        string[] refused = ["\0", $"a{(char)0xD800}b", $"a{(char)0xDC00}"];

        Assert.All(taken, text => Assert.True(RequestTexts.IsWhole(text)));
        Assert.All(refused, text => Assert.False(RequestTexts.IsWhole(text)));
    }
}
