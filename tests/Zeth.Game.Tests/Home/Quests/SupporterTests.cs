/*
 * Covers the choice of a supporter before a quest, both in a single cell and in the page's list.
 * Cells get their data from SetData and write the choice to the shared vesselHomeSceneParameter.
 * The page tests hand a parsed payload straight to GetSupporterListSuccess, so no request is sent,
 * and then read the cells through the scroll controller.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Quests.Supporters;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Quests.Supporters.QuestFriendSelectData;

namespace Zeth.Game.Tests.Home.Quests;

public class SupporterTests : HomeTest
{
    public SupporterTests() => Enter();

    [Fact]
    public void A_cell_reused_for_going_alone_chooses_nobody()
    {
        var cell = SupporterTemplates.BuildCell();
        cell.SetData(
            new()
            {
                Type = CellType.Random,
                ViewerId = 11,
                UserName = "Hedda",
                ChampionId = 1002,
                ChampionLv = 12,
            }
        );
        // The same cell is filled a second time, so anything left of Hedda would show up in the
        // choice below. Going alone still stores level 1, not 0.
        cell.SetData(new() { Type = CellType.Empty });
        cell.FriendSelectButton();

        var state = VesselManager.vesselHomeSceneParameter;
        Assert.Equal(
            (0, 0, 1, ""),
            (state.questFriendViewerId, state.questFriendCharacterId, state.questFriendLevel, state.questFriendName)
        );
    }

    [Fact]
    public void A_supporters_name_shows_as_written_and_not_as_markup()
    {
        var page = SupporterTemplates.BuildPage();
        page.GetSupporterListSuccess(
            new(
                0,
                Game.AppServer.Wire.Payload.Parse(
                    """
                    {"data": {"random_supporter": [
                      {"user_info": {"viewer_id": 12, "user_name": "<size=400>X"}, "leader_character_info": {"character_id": 1005}}
                    ]}}
                    """
                )
            )
        );
        var cell = page._scrollController.GetCellView(0, 0);
        Assert.Equal("<size=400>X", cell.friendNameText.ShownText);
    }

    [Fact]
    public void Friends_come_first_and_the_lone_choice_last()
    {
        var page = SupporterTemplates.BuildPage();
        // The payload names the random supporter before the friend, so the order checked below
        // cannot come from the JSON.
        page.GetSupporterListSuccess(
            new(
                0,
                Game.AppServer.Wire.Payload.Parse(
                    """
                    {"data": {
                      "random_supporter": [{"user_info": {"viewer_id": 12, "user_name": "B"}, "leader_character_info": {"character_id": 1005}}],
                      "friend_supporter": [{"user_info": {"viewer_id": 11, "user_name": "A", "comment": "hi"}, "leader_character_info": {"character_id": 1002}}]
                    }}
                    """
                )
            )
        );
        var entries = Enumerable
            .Range(0, page._scrollController.GetNumberOfCells())
            .Select(i => page._scrollController.GetCellView(i, i))
            .ToList();
        // Two supporters give three cells, the last one with viewer id 0 for going alone.
        Assert.Equal([(11, true), (12, false), (0, false)], entries.Select(cell => (cell.viewerId, cell.isFriend)));
        // B's record has neither rank nor comment: the rank falls back to 1 and the comment stays
        // null.
        Assert.Equal(("hi", 1), (entries[0].comment, entries[1].rank));
        Assert.Null(entries[1].comment);
    }
}
