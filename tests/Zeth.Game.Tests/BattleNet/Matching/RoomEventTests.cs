/*
 * Feeds room messages from the node to the matching job and checks the room's player list, the
 * callbacks and the messages for the player. The sender of a message matters as much as its
 * content: the same member list is taken in full or in part depending on who joined. Node and Room
 * are shared objects, so messages within a test build on the state left by earlier ones.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.BattleNet.Matching.PreMatchingJob;

namespace Zeth.Game.Tests.BattleNet.Matching;

public sealed class RoomEventTests : GameTest
{
    const int Me = 500;
    const int Other = 501;

    /// <summary>
    /// Own and foreign messages are told apart by this id, so it is set before any arrives.
    /// </summary>
    public RoomEventTests() => Certification.ViewerId = Me;

    static PreMatchingJob Node => PreMatchingJob.Instance;
    static PreMatchingDataManager Room => PreMatchingDataManager.Instance;

    /// <summary>
    /// Both messages carry the same two members. When Other is the sender, only Other is taken in;
    /// when the sender is Me, the missing member is added and Other stays first in the list.
    /// </summary>
    [Fact]
    public void A_join_takes_every_member_for_the_joiner_and_only_the_joiner_for_the_others()
    {
        object[] members = [User(Me, seat: 0), User(Other, seat: 1)];
        Node.OnEventHandle(
            Message(WS_OP_CODE.JOIN_ROOM, Other, new { team_building_room_id = "77", user_info = members })
        );
        Assert.Equal([Other], Room.playerMatchingInfoList.Select(player => player.viewerId));
        Assert.Equal("77", Node.teamBuildingRoomId);

        bool joined = false;
        Node.SetCallBackToContentJoinRoom(() => joined = true);
        Node.OnEventHandle(
            Message(WS_OP_CODE.JOIN_ROOM, Me, new { team_building_room_id = "77", user_info = members })
        );
        Assert.Equal([Other, Me], Room.playerMatchingInfoList.Select(player => player.viewerId));
        Assert.Same(Room.GetPlayerMatchingInfoByPlayerIdx(0), Room.myMatchingInfo);
        Assert.True(joined);
        // The callback is used once and then cleared, so a later join cannot call it again.
        Assert.Null(Node.CallBackToContentJoinRoom);
    }

    /// <summary>
    /// Room status 3 means that matching has begun, so Other's departure is ignored; with status 1
    /// the player's own departure runs the leave action.
    /// </summary>
    [Fact]
    public void A_departure_after_matching_began_changes_nothing_and_ones_own_calls_back()
    {
        Node.OnEventHandle(
            Message(WS_OP_CODE.JOIN_ROOM, Me, new { user_info = new[] { User(Me, 0), User(Other, 1) } })
        );
        // The join itself may have noted changes, and only those made by the departure should
        // count.
        Room.changedPlayerInfoList.Clear();
        Node.OnEventHandle(Message(WS_OP_CODE.LEAVE_ROOM, Other, new { room_status = 3, leaved_viewer_id = Other }));
        Assert.Empty(Room.changedPlayerInfoList);

        bool left = false;
        Node.leaveRoomAction = () => left = true;
        Node.OnEventHandle(Message(WS_OP_CODE.LEAVE_ROOM, Me, new { room_status = 1, leaved_viewer_id = Me }));
        Assert.True(left);
    }

    /// <summary>
    /// Seats 0 and 1 are in team 0 and seat 2 is in team 1. Champions 1, 1, 2 put the twins in the
    /// player's own team; 1, 2, 1 put them in different teams.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, new[] { 0, 0, 1 }, TextId.BATTLE_ERR_SAME_CHARACTER_IN_YOUR_TEAM)]
    [InlineData(new[] { 1, 2, 1 }, new[] { 0, 0, 1 }, TextId.BATTLE_ERR_SAME_CHARACTER_IN_ANOTHER_TEAM)]
    public void A_broken_pick_phase_blames_the_players_own_team_only_for_its_own_twins(
        int[] champions,
        int[] teams,
        string text
    )
    {
        // Seat 0 is the player; seats 1 and 2 become viewers 502 and 503.
        var users = champions
            .Select((champion, seat) => User(seat == 0 ? Me : Other + seat, seat, champion, teams[seat]))
            .ToArray();
        Node.OnEventHandle(Message(WS_OP_CODE.JOIN_ROOM, Me, new { user_info = users }));
        Assert.Equal(text, SameCharacterMessage());
    }

    /// <summary>The leader of a room of three, on whatever page, hears of his own room that it is full, and only then.</summary>
    [Fact]
    public void The_join_that_fills_the_leaders_room_tells_him_that_his_room_is_full()
    {
        MasterDataAccessor.Init();
        var mode = VesselManager.challengeGameModeData;
        (mode.isNomalBattle, mode.battleMasterId) = (true, ThreeOnThree);
        List<object> seated = [Seated(Me, seat: 0, leader: 1)];
        Node.OnEventHandle(Message(WS_OP_CODE.JOIN_ROOM, Me, new { user_info = seated }));
        // The room has three places and the leader sits in one. The check at the top of the second
        // round shows that two players bring no message; the second joiner then fills the room.
        foreach (int joiner in new[] { Other, Other + 1 })
        {
            Assert.Empty(Shown());
            // The list grows with each joiner and its length gives the next free seat, 1 and then
            // 2.
            seated.Add(Seated(joiner, seat: seated.Count, leader: 0));
            Node.OnEventHandle(Message(WS_OP_CODE.JOIN_ROOM, joiner, new { user_info = seated }));
            Step();
        }
        Assert.Contains("Your room is full: every place is taken.", Shown());
    }

    const int ThreeOnThree = 4;

    /// <summary>
    /// Gives an empty sequence when no dialog is open, so it can be checked at any time.
    /// </summary>
    static IEnumerable<string> Shown() =>
        DialogManager.Instance?.CurrentDialog?.GetAllInChildren<Label>().Select(label => label.Text) ?? [];

    /// <summary>
    /// The champion depends on the seat, so no two players share one and the complaint about twins
    /// stays out of this test.
    /// </summary>
    static object Seated(int viewerId, int seat, int leader) =>
        new
        {
            viewer_id = viewerId,
            player_idx = seat,
            player_type = 1,
            champion_id = 1002 + seat,
            leader,
            is_set = 1,
        };

    static object User(int viewerId, int seat, int champion = 1002, int team = 0) =>
        new
        {
            viewer_id = viewerId,
            player_idx = seat,
            player_type = 1,
            champion_id = champion,
            team,
        };

    /// <summary>
    /// The sender is the member who caused the event, not necessarily the one whose client receives
    /// it.
    /// </summary>
    static byte[] Message(WS_OP_CODE code, int sender, object values) => NodeProtocol.Frame(code, sender, [0], values);
}
