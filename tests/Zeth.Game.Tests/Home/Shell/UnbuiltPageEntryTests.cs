using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Shell;

/// <summary>Coming home to a page that the game cannot show yet.</summary>
public class UnbuiltPageEntryTests()
    : HomeTest(
        ContentType.oneOnOneMatchingContent,
        ContentType.freeBattleJoinedUserListContent,
        ContentType.Equip,
        ContentType.CharacterRune,
        ContentType.CharacterBoost
    )
{
    static VesselMultiBattleUserSaveData Saved => VesselManager.multiBattleUserSaveData;

    [Fact]
    public void A_restart_or_another_players_pick_phase_ends_on_the_top_page()
    {
        Saved.lastBattleTeamBuildingData = new()
        {
            restart = true,
            restartTeamBuildingOperationType =
                RESTART_TEAM_BUILDING_OPERATION_TYPE.RESTART_TEAM_BUILDING_OPERATION_TYPE_JOIN,
        };
        Enter();
        AssertStack(ContentType.top);
        Assert.False(Saved.lastBattleTeamBuildingData.restart);

        (Certification.ViewerId, SharedState.currentSceneName) = (8, "FreeBattle");
        Saved.battlePrepareData = new()
        {
            connectToBattlePrepareContent = true,
            data = Payload.Parse("""{"c": {"s": 7}, "v": {"battle_master_id": 3}}"""),
        };
        Enter();
        AssertStack(ContentType.top);
        Assert.Equal("Home", SharedState.currentSceneName);
    }

    [Fact]
    public void The_duel_s_return_opens_the_one_on_one_page_while_its_matching_page_is_unbuilt()
    {
        SharedState.currentSceneName = "OneOnOneBattle";
        Enter();
        AssertStack(ContentType.oneOnOneTopContent);
    }

    [Fact]
    public void The_lists_ways_through_the_character_list_to_unbuilt_pages_are_greyed_out()
    {
        Enter();
        Home.PushContent(ContentType.List);
        StepSeconds(1.5f);
        foreach (string link in (string[])["Train"])
            Assert.False(Home.currentContent!.Owner.FindAnywhere(link)!.GetInParents<Control>()!.Interactable, link);
        foreach (string link in (string[])["Team", "Equip", "Runes", "Items"])
            Assert.True(Home.currentContent!.Owner.FindAnywhere(link)!.GetInParents<Control>()!.Interactable, link);
    }
}
