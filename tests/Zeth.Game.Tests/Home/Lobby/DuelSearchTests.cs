/*
 * Runs the duel search page without a position and checks which list stays visible. Opening the
 * page first raises a message, which is cleared so that the page can be used. Answer then serves
 * one search cycle from the fake server, once for the friend tab and once for the nearby tab.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Lobby.Rooms.OneOnOne;
using Zeth.Game.Home.Location;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.Home.Lobby;

public sealed class DuelSearchTests() : HomeTest(ContentType.oneOnOneBattleRoomSearchContent)
{
    const int Friend = 7;

    [Fact]
    public void Without_a_position_a_friends_waiting_room_is_still_listed_and_only_the_nearby_list_is_put_away()
    {
        // A location service built without a reading has no position to give.
        LocationService.Current = new();
        Enter();
        Home.ChangeContent(ContentType.oneOnOneBattleRoomSearchContent);
        StepUntil(() => Message is not null);
        DialogManager.Instance!.ClearDialog();
        var page = (HomeOneOnOneBattleRoomSearchContent)Home.currentContent!;

        Answer();
        var friendTab = page.TabContainer.FriendTab;
        Assert.Single(friendTab.ScrollRectChapter.Children);
        Assert.True(friendTab.ScrollView.Active);
        Assert.False(page.TabContainer.InformationText!.Active);

        VesselManager.getLocation = true;
        page.OnClickNearUserTab();
        Answer();
        // The server did list a room here too, so it is the missing position and not an empty
        // answer that hides the list.
        Assert.False(page.TabContainer.NearUserTab.ScrollView.Active);
        Assert.True(page.TabContainer.InformationText!.Active);
    }

    /// <summary>A friend's waiting room, and the friend list that the search refreshes before it lists it.</summary>
    void Answer()
    {
        // The order matters: the page asks for the friend list only after its rooms have been
        // answered.
        NextRequest()
            .Answer(
                0,
                $$$"""{"room_list":[{"room_info":{"viewer_id":{{{Friend}}},"leader_character_id":1001,"lv":3,"name":"Ann"}}]}"""
            );
        NextRequest().Answer(0, $$"""{"friend_list":[{"friend_id":{{Friend}}}]}""");
        AwaitAnswer();
        Settle();
    }
}
