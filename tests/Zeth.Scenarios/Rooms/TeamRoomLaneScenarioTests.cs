/*
 * Plays one match from team room to battle with two game clients on one server, the leader's in
 * the test's process and the friend's in another. The two sides keep step through lines of text:
 * the friend announces a step under a word, then stops until he is told the next id. The chosen
 * lanes are checked in the room, on the loading page and in the battle's own data.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hud.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Lobby;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// Two friends in a team room, each in a game of his own, one on the top lane and the other in the middle: each is
/// shown and plays in his own lane.
/// </summary>
public sealed class TeamRoomLaneScenarioTests : IDisposable
{
    /// <summary>
    /// ChooseLane turns this into a tap on "Lane1"; the friend takes lane 2.
    /// </summary>
    const int Top = 1;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly RoomsServer rooms = new(options => options with { MatchingFillTime = TimeSpan.FromSeconds(3) });

    [Fact]
    public void A_leader_on_the_top_lane_and_his_friend_in_the_middle_are_each_shown_and_played_in_their_own_lane()
    {
        using var friend = rooms.OtherGame(TeamRoomClientProgram.Command, "join");
        int friendId = int.Parse(friend.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);
        // Arriving also makes the two friends, which the room limited to friends needs before he
        // can find it.
        using var player = rooms.ArriveHome(View.Window, (friend, friendId));

        TeamRoomRoad.OpenSearch(player);
        var room = TeamRoomRoad.CreateRoom(player, "LimitFriend");
        TeamRoomRoad.ChooseLane(player, room, Top);
        var me = PreMatchingDataManager.Instance.myMatchingInfo!;
        player.WaitUntilAnswered(() => me.lane == Top, Patience, what: "the server's echo of the lane");
        // Until this line the friend's program waits for the leader's id, so he searches only once
        // the room exists.
        friend.Tell(Certification.ViewerId.ToString(CultureInfo.InvariantCulture));
        friend.WaitFor("champion", Patience);
        // The friend's word follows the server's echo to his own game; the leader's page may show
        // it later.
        player.WaitUntilAnswered(
            () => room.memberList[0].characterIconWithLaneUnit.GetLaneIndex() == TeamRoomClientProgram.Lane,
            Patience,
            what: "the friend's lane"
        );
        player.Wait(1);
        player.Look("lanes/team-room");

        TeamRoomRoad.Apply(player, room);
        RoomPagesRoad.Pick(player);

        List<InGameBattleLoadingPlayerUnit> cells = [];
        // The condition stores each poll's list, so the cells checked below are the ten that were
        // counted.
        player.WaitUntilAnswered(
            () => (cells = Scenes.FindAll<InGameBattleLoadingPlayerUnit>()).Count == 10,
            Patience,
            what: "the ten cells of the loading page"
        );
        player.Look("lanes/team-room-vs-page");
        string top = MasterDataAccessor.GetMessageText(TextId.BATTLE_POSITION_TOP);
        string middle = MasterDataAccessor.GetMessageText(TextId.BATTLE_POSITION_MIDDLE);
        Assert.Equal(top, cells[0].laneText.Text);
        // The own cell comes first; of the others only the friend's bears a player's name, computers' none.
        string friendName = PreMatchingDataManager.Instance.GetPlayerMatchingInfoByViewerId(friendId)!.playerName;
        var friendCell = cells.Skip(1).Single(cell => cell.playerNameText.Text == friendName);
        Assert.Equal(middle, friendCell.laneText.Text);

        LobbyRoad.WaitForBattle(player);
        player.WaitUntilAnswered(
            () => BattleDataManager.Instance.GetUnit(friendId) is not null,
            Patience,
            what: "the friend's champion in the battle"
        );
        Assert.Equal(LaneType.LaneTypeTop, BattleDataManager.Instance.GetUnit(Certification.ViewerId)!.param.lane);
        Assert.Equal(LaneType.LaneTypeMid, BattleDataManager.Instance.GetUnit(friendId)!.param.lane);
    }

    /// <summary>
    /// Runs after the test's own using variables are disposed, so the server outlives both games.
    /// </summary>
    public void Dispose() => rooms.Dispose();
}
