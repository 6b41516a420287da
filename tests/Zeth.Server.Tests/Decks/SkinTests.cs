/*
 * Checks which skins a champion may wear and which are marked as seen. Skins are written straight
 * into the database, since the tests need an account that owns them, and the results are read back
 * through a later load. Refusals are checked against a dump of the stored data.
 */
namespace Zeth.Server.Tests.Decks;

public sealed class SkinTests : ServerTest
{
    static int SkinOf(Payload load, int character) =>
        load["user_characters"].Items.Single(owned => owned["character_id"].Int == character)["skin_id"].Int;

    [Fact]
    public void A_champion_wears_an_owned_skin_or_its_default_look()
    {
        var player = NewPlayer();
        // The subquery stands for the one account that this test has made; the row gives it skin 1
        // of champion 1001.
        Execute("INSERT INTO skins VALUES ((SELECT viewer_id FROM accounts), 1001, 1, 0)");

        Assert.Equal(
            1,
            player
                .Ask(Endpoint.CharacterChangeSkinCharacter, new { character_id = 1001, skin_id = 1 })["user_character"][
                    "skin_id"
                ]
                .Int
        );
        Assert.Equal(1, SkinOf(player.Ask(Endpoint.Load), 1001));
        Assert.Equal(
            RC_OK,
            player.Post(Endpoint.CharacterChangeSkinCharacter, new { character_id = 1001, skin_id = 0 }).resultCode
        );
        Assert.Equal(0, SkinOf(player.Ask(Endpoint.Load), 1001));
    }

    /// <summary>
    /// Champion 1002 is owned but its skin 1 is not. For 99999 the skin is 0, which an owned
    /// champion may wear, so there the champion alone is the reason.
    /// </summary>
    [Theory]
    [InlineData(1002, 1)]
    [InlineData(99999, 0)]
    public void A_skin_or_champion_not_owned_is_refused(int character, int skin)
    {
        var player = NewPlayer();
        string before = Dump();
        var answer = player.Post(
            Endpoint.CharacterChangeSkinCharacter,
            new { character_id = character, skin_id = skin }
        );
        Assert.Equal(RC_DATA_VALIDATION_ERROR, answer.resultCode);
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void Seeing_a_champions_skins_marks_only_its_own()
    {
        var player = NewPlayer();
        Execute("INSERT INTO skins VALUES ((SELECT viewer_id FROM accounts), 1001, 1, 0)");
        Execute("INSERT INTO skins VALUES ((SELECT viewer_id FROM accounts), 1002, 1, 0)");

        Assert.Equal(RC_OK, player.Post(Endpoint.CharacterSkinUpdate, new { character_id = 1001 }).resultCode);
        // Both inserted skins start unseen, so only the one of 1002 may remain.
        var unseen = player.Ask(Endpoint.Load)["user_skins"].Items.Where(skin => skin["is_looked"].Int == 0);
        Assert.Equal([1002], unseen.Select(skin => skin["character_id"].Int));
    }
}
