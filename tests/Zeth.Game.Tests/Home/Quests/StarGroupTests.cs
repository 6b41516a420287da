using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Home.Quests;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Home.Quests;

public class StarGroupTests : GameTest
{
    public StarGroupTests() => MasterDataAccessor.Init();

    [Theory]
    [InlineData(1001, 0, 4)] // Its reward ends a group, and the chapter before is the tutorial's.
    [InlineData(1002, 0, 4)] // Its reward ends a group, and so does the one before's.
    [InlineData(2000, 2001, 3)] // A chapter without the ticket pairs with the next, which need not exist.
    public void A_chapter_pairs_by_the_ticket_in_its_reward(int chapter, int partner, int quests)
    {
        var group = StarGroup.Of(chapter);
        Assert.Equal((partner, quests), (group.PartnerId, group.Quests.Count));
    }

    [Fact]
    public void A_group_of_more_than_ten_quests_shows_and_lights_ten_stars()
    {
        var rows = string.Join('\n', Enumerable.Range(1, 12).Select(i => $"{50000 + i},5000,Q{i}"));
        MasterDataAccessor.GetQuestsMasterTable().LoadByte($"quest_id,chapter_id,quest_name\n{rows}");
        foreach (int quest in Enumerable.Range(50001, 12))
            VesselManager.userQuestStatusData.Set(
                quest,
                new() { quest_id = quest, status = VesselUserQuestStatusData.STATUS_CLEAR }
            );

        var group = StarGroup.Of(5000);
        Assert.Equal((12, 10, 10), (group.Quests.Count, group.Shown, group.Lit));
    }

    [Theory]
    [InlineData(6, true, new[] { 2, 3, 4, 5, 6, 7 })]
    [InlineData(3, false, new[] { 4, 5, 6 })]
    [InlineData(4, false, new[] { 3, 4, 5, 6 })]
    public void Stars_are_taken_by_turns_from_both_ends(int keep, bool lastFirst, int[] left)
    {
        List<int> removed = [];
        var kept = StarGroup.Trim([.. Enumerable.Range(0, 10)], keep, lastFirst, removed.Add);
        Assert.Equal(left, kept);
        Assert.Equal(10 - keep, removed.Count);
    }
}
