namespace Zeth.Server.Tests.Players;

public sealed class GameAchievementTests : ServerTest
{
    [Fact]
    public void An_unlocked_achievement_stays_with_the_account_once()
    {
        var player = NewPlayer();
        Assert.Empty(player.Ask(Endpoint.Load)["game_achievements"].Items);

        player.Ask(Endpoint.AchievementRelease, new { name = "character_5" });
        player.Ask(Endpoint.AchievementRelease, new { name = "level_5" });
        var again = player.Ask(Endpoint.AchievementRelease, new { name = "character_5" });
        Assert.Equal(["character_5", "level_5"], again["game_achievements"].Items.Select(name => name.Text).Order());

        Assert.Equal(2, player.Ask(Endpoint.Load)["game_achievements"].Items.Count());
        Assert.Empty(NewPlayer().Ask(Endpoint.Load)["game_achievements"].Items);
    }

    [Fact]
    public void A_name_off_the_ladder_is_refused_and_changes_nothing()
    {
        var player = NewPlayer();
        Assert.Equal(
            RC_DATA_NOT_FOUND_ERROR,
            player.Post(Endpoint.AchievementRelease, new { name = "level_7" }).resultCode
        );
        Assert.Empty(player.Ask(Endpoint.Load)["game_achievements"].Items);
    }
}
