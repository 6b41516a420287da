/*
 * Checks the two lookups on the trophy ladder against a stored count. GetNext looks upward for the
 * step still to be reached, while GetNow looks back at the last step reached and needs the count
 * from before the battle as well. Both read shared VesselManager state, which the tests fill
 * first.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Game.Tests.AppServer.Store;

/// <summary>The trophy ladder's steps are 10, 30, 60, 100, 200, 350 and 500, rewarded by gold, jewels and tickets.</summary>
public class AchievementLadderTests : GameTest
{
    const AchievementType Best = AchievementType.AchievementTypeOneOnOneCount;

    public AchievementLadderTests() => MasterDataAccessor.Init();

    static void Record(int count) => VesselManager.achievementData.Set(new() { type_id = (int)Best, count = count });

    /// <summary>
    /// A missing record counts as 0. A count equal to a step has already reached it, so 30 leads to
    /// 60, and at 500 no step is left, which gives 0 and None.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 10, PRESENT_TYPE.Gold)]
    [InlineData(15, 15, 30, PRESENT_TYPE.FreeJewel)]
    [InlineData(30, 30, 60, PRESENT_TYPE.Item)]
    [InlineData(500, 500, 0, PRESENT_TYPE.None)]
    public void The_next_reward_is_the_lowest_step_above_the_record(
        int? record,
        int current,
        int next,
        PRESENT_TYPE reward
    )
    {
        if (record is { } count)
            Record(count);
        var answer = AchievementUtil.GetNext(Best);
        Assert.Equal(
            (current, next, reward),
            (answer.currentCount, answer.nextCount, (PRESENT_TYPE)answer.nextRewardType)
        );
    }

    /// <summary>
    /// Going from 5 to 35 passes 10 and 30, and only the last, 30, is told. Going from 31 to 35
    /// leaves 30 as the last step, but it was reached earlier, so the reward is None.
    /// </summary>
    [Theory]
    [InlineData(5, 35, 30, PRESENT_TYPE.FreeJewel)]
    [InlineData(31, 35, 30, PRESENT_TYPE.None)]
    public void After_a_battle_the_last_step_reached_tells_its_reward_only_when_the_battle_passed_it(
        int before,
        int stored,
        int step,
        PRESENT_TYPE reward
    )
    {
        Record(stored);
        VesselManager.challengeGameModeData.previousNum = before;
        var answer = AchievementUtil.GetNow(Best, stored, getAchive: true);
        Assert.Equal((step, reward), (answer.nextCount, (PRESENT_TYPE)answer.nextRewardType));
    }
}
