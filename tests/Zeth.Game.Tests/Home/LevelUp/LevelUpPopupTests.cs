/*
 * Builds the level-up popup for a player whose level and maxima are set by hand, then reads back
 * the numbers and their colours. The popup takes its values from the stored user data, so that is
 * filled before Init. A raised maximum is drawn in Theme.Good and an unchanged one in
 * Theme.Parchment.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.LevelUp;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Home.LevelUp;

public sealed class LevelUpPopupTests : GameTest
{
    // The player levels: 2 brings stamina 31 and friends 21, 3 stamina 32 and friends 21 still, 4 stamina 33, friends 22.
    [Theory]
    [InlineData(3, 32, 21, true, false)]
    [InlineData(4, 33, 22, true, true)]
    public void Only_a_maximum_that_the_level_raised_is_shown_as_a_gain(
        int level,
        int maxStamina,
        int maxFriends,
        bool staminaRose,
        bool friendsRose
    )
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        (VesselManager.userData.lv, VesselManager.userData.max_stamina, VesselManager.userData.max_friend) = (
            level,
            maxStamina,
            maxFriends
        );
        var popup = LevelUpTemplates.Popup();
        popup.Init(null);
        Step();

        // The last label of each gain holds the maximum. At level 3 the friends label reads 21 in
        // Theme.Parchment, since level 2 already gave 21.
        var stamina = popup.Owner.FindAnywhere("Gains/Stamina")!.GetAllInChildren<Label>().Last();
        var friends = popup.Owner.FindAnywhere("Gains/Friends")!.GetAllInChildren<Label>().Last();
        Assert.Equal(($"{maxStamina}", $"{maxFriends}"), (stamina.Text, friends.Text));
        Assert.Equal(
            (staminaRose ? Theme.Good : Theme.Parchment, friendsRose ? Theme.Good : Theme.Parchment),
            (stamina.Color, friends.Color)
        );
    }
}
