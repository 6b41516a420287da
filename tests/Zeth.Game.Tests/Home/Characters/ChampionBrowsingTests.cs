/*
 * Pins how ChampionBrowsing.Step finds the next filled place in a list where 0 marks an empty one.
 */
using Zeth.Game.Home.Characters;

namespace Zeth.Game.Tests.Home.Characters;

public class ChampionBrowsingTests
{
    /// <summary>
    /// From index 0 of 1, 0, 2 a step skips the 0 and lands on 2. With no start (-1) it enters at
    /// the near end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 2 }, 0, false, 2)]
    [InlineData(new[] { 1, 0, 2 }, 0, true, 2)]
    [InlineData(new[] { 1, 2, 3 }, 2, false, 0)]
    [InlineData(new[] { 0, 1, 2 }, 1, true, 2)]
    [InlineData(new[] { 1, 2 }, -1, false, 0)]
    [InlineData(new[] { 1, 2 }, -1, true, 1)]
    [InlineData(new[] { 0, 3, 0 }, 1, false, 1)]
    [InlineData(new[] { 5 }, 0, false, -1)]
    [InlineData(new[] { 0, 0 }, 0, true, -1)]
    public void A_step_passes_over_empty_places_and_goes_round_at_the_ends(int[] list, int from, bool back, int to) =>
        Assert.Equal(to, ChampionBrowsing.Step([.. list], from, back));
}
