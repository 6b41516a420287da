/*
 * Checks event opening times against a set server clock, and the reward lookups by rank and by
 * reward id, on small in-memory tables.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Events;
using Zeth.Testing;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData.Events;

public class EventTableTests : HostedTest
{
    [Fact]
    public void An_event_is_open_from_its_start_until_before_its_end_and_never_with_a_bad_date()
    {
        // Event 1 starts and event 2 ends at the very moment the clock is set to. Event 3 writes
        // its start with dashes, which logs one error and counts as closed; event 4 has no row.
        var events = Table<EventScheduleMasterTable>(
            "id,event_start_time,event_end_time",
            "1,2030/06/01 12:00:00,2031/01/01 00:00:00",
            "2,2030/01/01 00:00:00,2030/06/01 12:00:00",
            "3,2030-01-01,2031/01/01 00:00:00"
        );
        // The DateTime has no kind, so DateTimeOffset reads it as local time.
        TimeScaleUtil.ApiServerTimeSync(new DateTimeOffset(new DateTime(2030, 6, 1, 12, 0, 0)).ToUnixTimeSeconds());

        Assert.True(events.EventBattleOpend(1));
        Assert.False(events.EventBattleOpend(2));
        Assert.False(events.EventBattleOpend(4));
        Assert.Single(Errors.During(() => Assert.False(events.EventBattleOpend(3))));
    }

    /// <summary>
    /// The first row whose rank is not below the one asked wins: 15 passes over 10 and takes 20,
    /// giving reward 2. Beyond 20 the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(10, 1)]
    [InlineData(15, 2)]
    [InlineData(21, -1)]
    public void A_rank_earns_the_first_reward_that_reaches_down_to_it(int rank, int reward) =>
        Assert.Equal(
            reward,
            Table<EventGVGRankShopTable>("rank,event_gvg_reward_id", "10,1", "20,2").GetRewardId(rank)
        );

    /// <summary>
    /// Reward 2 has two rows, so its type becomes 9 instead of their own 5, while the object id
    /// still comes from the first. Reward 3 has none and gives zeros.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 70)]
    [InlineData(2, 9, 80)]
    [InlineData(3, 0, 0)]
    public void A_reward_of_several_things_is_a_box(int reward, int type, int objectId)
    {
        var rewards = Table<EventGVGRewardTable>("reward_id,type,object_id", "2,5,80", "1,4,70", "2,5,81");
        Assert.Equal((type, objectId), ((int)rewards.GetType(reward), rewards.GetObjectId(reward)));
    }
}
