/*
 * Checks one reward box of the result page from hidden, through its opening chest, to the named
 * reward. SetUnit fills the box and OpenBox starts the chest; after a second the chest must be
 * gone and the reward visible. The box hangs under the home canvas, so its rectangle can be
 * compared with that of the name.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Tests.Home.Results;

public class ResultChestTests : HomeTest
{
    const int MeadowCrystal = 21;

    public ResultChestTests() => Enter();

    /// <summary>
    /// Rarity is not a rising scale here: 0 and 2 share the second chest and its halo, while 1 has
    /// the plain one.
    /// </summary>
    [Theory]
    [InlineData(1, "chest_1", false)]
    [InlineData(0, "chest_2", true)]
    [InlineData(2, "chest_2", true)]
    public void A_chest_of_its_rarity_opens_and_leaves_its_reward_named_within_the_box(
        int rarity,
        string picture,
        bool glows
    )
    {
        var box = HomeResultItemBoxUnit.Build();
        ((Widget)box.Owner).SetParent(Home.Owner.Find("Canvas")!);
        box.SetUnit(rarity, PRESENT_TYPE.Item, 1, MeadowCrystal);
        Step();
        // Filling the box does not show it; it stays inactive until OpenBox.
        Assert.False(box.Owner.IsActive);

        box.OpenBox();
        Step();
        var chest = box.Owner.GetInChildren<ResultChest>()!;
        var reward = (Widget)box.Owner.GetInChildren<HomeCommonItemUnit>()!.Owner;
        // The reward already exists while the chest opens, but is fully transparent.
        Assert.Equal(0, reward.Alpha);
        Assert.Same(
            ResourcesUtil.Load<Sprite>($"Textures/UI/Hud/{picture}"),
            chest.Owner.GetInChildren<Icon>()!.Sprite
        );
        Assert.False(box.IsOpen);

        StepSeconds(1);
        Assert.True(box.IsOpen);
        Assert.False(chest.Owner.IsActive);
        // Single also fails if the name appears on two labels.
        var name = box.Owner.GetAllInChildren<Label>().Single(label => label.Text == "Meadow Crystal");
        Assert.True(reward.Alpha == 1 && name.IsShown);
        var (outer, inner) = (((Widget)box.Owner).ScreenRect, name.ScreenRect);
        // The grid sets boxes one below the other by their height, so a name below it would run into what follows.
        Assert.True(inner.Y >= outer.Y && inner.Max.Y <= outer.Max.Y, $"The name {inner} lies within the box {outer}.");
        Assert.Equal(
            glows,
            box.Owner.GetAllInChildren<Image>().Any(image => image.Sprite == Skins.Halo && image.IsShown)
        );
    }
}
