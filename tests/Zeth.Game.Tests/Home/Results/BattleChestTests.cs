/*
 * Opens a battle bonus chest on the home canvas and counts how often it reports its end.
 */
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.Results;

public class BattleChestTests : HomeTest
{
    public BattleChestTests() => Enter();

    [Fact]
    public void The_chest_opens_on_its_reward_and_says_it_is_done_once()
    {
        var chest = Templates
            .Find(BattleBonusChest.TemplatePath)!
            .Instantiate<BattleBonusChest>(Home.Owner.Find("Canvas")!);
        int ended = 0;
        chest.SetCallBack(() => ended++);
        chest.SetGetItem(1, 7, (int)PRESENT_TYPE.Gold, 0, 500, 0);
        StepSeconds(1);
        Assert.Equal(0, ended);
        StepSeconds(1.5f);
        // The count is read only after this call, so an end reported twice would give 2.
        chest.PushEndCallBack();
        Assert.Equal(1, ended);
    }
}
