/*
 * Checks how LaneChoice.Played turns a requested place and a champion's recommendation into a
 * lane. A place from 1 to 5 decides alone; 0, -1 and 9 fall back to the recommendation, and a
 * recommendation of 0 or 9 ends in the middle lane.
 */
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.LaneType;

namespace Zeth.Game.Tests.MasterData;

public sealed class LaneChoiceTests
{
    // Place asked for (0 any, 1 top, 2 middle, 3 attacker, 4 support, 5 jungle), the champion's recommendation, lane.
    [Theory]
    [InlineData(1, 2, LaneTypeTop)]
    [InlineData(2, 1, LaneTypeMid)]
    [InlineData(3, 1, LaneTypeBot)]
    [InlineData(4, 2, LaneTypeBot)]
    [InlineData(5, 2, LaneTypeTop)]
    [InlineData(0, 4, LaneTypeBot)]
    [InlineData(0, 1, LaneTypeTop)]
    [InlineData(0, 0, LaneTypeMid)]
    [InlineData(-1, 3, LaneTypeBot)]
    [InlineData(9, 9, LaneTypeMid)]
    public void A_place_is_played_in_its_lane_and_any_place_in_the_champions_own(
        int place,
        int recommended,
        LaneType lane
    ) => Assert.Equal(lane, LaneChoice.Played(place, recommended));
}
