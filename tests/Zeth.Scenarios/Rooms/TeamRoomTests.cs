using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Lobby.Prepare;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Online;
using static Zeth.Game.Home.Lobby.Rooms.Team.HomeNormalBattleTeamMatchingContent;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// Two friends, each in a game of his own, meet in a team room through its pages, go to matching together and fight
/// the battle to its end.
/// </summary>
public sealed class TeamRoomTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>The towers stand at one hit point once the players are in, so that the battle ends in a few minutes.</summary>
    const int WeakTowers = 1;

    readonly RoomsServer rooms = new(options =>
        options with
        {
            TowerHitPoints = WeakTowers,
            // Long enough for a member to withdraw the team's application before computers fill it.
            MatchingFillTime = TimeSpan.FromSeconds(20),
        }
    );

    [Fact]
    public void TeamRoom_of_a_leader_is_found_by_a_friend_who_joins_and_changes_lane_and_champion_and_the_team_fights_to_the_end()
    {
        using var friend = OtherGame("join");
        int friendId = int.Parse(friend.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);
        using var player = rooms.ArriveHome(View.Window, (friend, friendId));
        int me = Certification.ViewerId;

        TeamRoomRoad.OpenSearch(player);
        player.Look("rooms/team-search");
        player.Tap("Create Room");
        player.WaitFor<InvitationSettingDialog>();
        player.Wait(0.5f);
        player.Look("rooms/room-limit-dialog");
        player.Tap("LimitFriend");
        var room = player.WaitForPage<HomeNormalBattleTeamMatchingContent>();
        player.Wait(2);
        player.Look("rooms/team-room-leader");
        Assert.Equal(CONTENT_STATUS.ALL_READY, room.contentStatus);
        Assert.Equal(me, room.leaderUnitCo.viewerId);
        Assert.True(room.memberList.All(cell => cell.viewerId == 0));

        friend.Tell(me.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(PreMatchingJob.Instance.teamBuildingRoomId, friend.WaitFor("joined", Patience));
        int champion = int.Parse(friend.WaitFor("champion", Patience), CultureInfo.InvariantCulture);
        var seat = room.memberList[0];
        player.WaitUntilAnswered(
            () => seat.viewerId == friendId && seat.championId == champion,
            Patience,
            what: "the friend's champion in the first small slot"
        );
        player.WaitUntilAnswered(
            () => seat.characterIconWithLaneUnit.GetLaneIndex() == TeamRoomClientProgram.Lane,
            Patience,
            what: "the friend's lane"
        );
        Assert.True(seat.ButtonClose.Active);
        player.Wait(1);
        player.Look("rooms/team-room-gathered");

        // The big slot's buttons open the pieces and the runes of the player's own champion in the room.
        TeamRoomRoad.VisitOwnPiecesAndRunes<HomeNormalBattleTeamMatchingContent>(
            player,
            room.leaderUnitCo.championId,
            look: "rooms/team-room-equipment"
        );

        player.Tap("Stamps");
        player.Wait(1);
        player.Look("rooms/team-room-stamps");

        TeamRoomRoad.Apply(player, room);
        Assert.True(room.waitingMatching.Owner.Active);
        player.Wait(1);
        player.Look("rooms/team-room-matching");
        friend.WaitFor("matching", Patience);
        RoomPagesRoad.Pick(player);
        friend.WaitFor("picking", Patience);

        LobbyRoad.WaitForBattle(player);
        Assert.Equal(
            new[] { me, friendId }.Order(),
            PreMatchingDataManager
                .Instance.playerMatchingInfoList.Where(record => record.IsHuman)
                .Select(record => record.viewerId)
                .Order()
        );
        player.Wait(3);
        player.Look("rooms/team-room-battle");
        TeamBattleEnding.FightAndAgree(
            player,
            friend,
            rooms.Server,
            WeakTowers,
            Patience,
            look: "rooms/team-room-result"
        );
        TeamBattleEnding.LeaveThroughResult(player, look: "rooms/team-room-result-count");
        friend.Tell("");
    }

    [Fact]
    public void TeamRoom_invitation_shows_on_the_home_tab_and_its_join_seats_the_guest_beside_the_leader()
    {
        using var leader = OtherGame("lead");
        int leaderId = int.Parse(leader.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);
        using var player = rooms.ArriveHome(View.Window, (leader, leaderId));

        leader.Tell(Certification.ViewerId.ToString(CultureInfo.InvariantCulture));
        string invitedTo = leader.WaitFor("invited", Patience);
        var room = TeamRoomRoad.JoinByInvitation(player, Patience, look: true);
        player.Wait(2);
        player.Look("rooms/team-room-guest");
        Assert.Equal(invitedTo, PreMatchingJob.Instance.teamBuildingRoomId);
        Assert.True(room.chengeLeaderPos);
        Assert.Equal(Certification.ViewerId, room.leaderUnitCo.viewerId);
        Assert.Equal(leaderId, room.memberList[0].viewerId);
        Assert.True(room.memberList[0].leaderIcon.Active);
        Assert.Empty(Game.AppServer.Store.VesselManager.battleInviteInfo.battleInviteInfoList);

        // New players lead with the same champion, and a team that shares one cannot ready: the guest takes another.
        var taken = PreMatchingDataManager.Instance.playerMatchingInfoList.Select(record => record.championId).ToList();
        TeamRoomRoad.ChooseChampion(player, room, taken);
        TeamRoomRoad.ChooseLane(player, room, TeamRoomClientProgram.Lane);
        leader.WaitFor("matching", Patience);
        TeamRoomRoad.WaitForApplication(player, room);
        player.Wait(1);
        player.Look("rooms/team-room-guest-matching");

        // A member may withdraw too: the node's cancel report brings the whole room back to preparing.
        player.Tap("CancelMatching");
        player.WaitUntilAnswered(
            () => room.contentStatus == CONTENT_STATUS.PREPAREING,
            Patience,
            what: "the withdrawn application"
        );
        player.WaitUntil(() => player.CanTap("Leave"), seconds: 10, what: "the member's way out again");
        Assert.False(room.waitingMatching.Owner.Active);
        player.Look("rooms/team-room-guest-cancelled");
        // Who may join is the leader's business alone.
        Assert.DoesNotContain(
            Scenes.FindAll<Widget>(),
            widget => widget.IsShown && widget.Name is "LimitSetting" or "allButton" or "friendButton"
        );

        // The leader's disband breaks the room up: the guest is told so and stays in the lobby.
        leader.Tell("");
        player.WaitUntilAnswered(
            () => player.Sees("The room has been closed."),
            Patience,
            what: "the word of the room's end"
        );
        player.Wait(0.5f);
        player.Look("rooms/team-room-guest-disbanded");
        player.Tap("OK");
        player.WaitUntil(
            () => HomeManager.instance.currentContent is HomeBattleTopContent or HomeBattleNormalTopContent,
            seconds: 10,
            what: "the battle lobby"
        );
        leader.WaitFor("disbanded", Patience);
        leader.Tell("");
    }

    /// <summary>
    /// The leader's game dies while his team waits for a match: his guest is told once that the room has closed, and
    /// neither of the room's clocks runs on behind the word, nor does a second word follow in the lobby.
    /// </summary>
    [Fact]
    public void TeamRoom_whose_leader_drops_out_while_it_waits_tells_its_guest_once_that_it_closed_and_stands_its_clocks_still()
    {
        using var leader = OtherGame("lead");
        int leaderId = int.Parse(leader.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);
        using var player = rooms.ArriveHome(View.Window, (leader, leaderId));
        leader.Tell(Certification.ViewerId.ToString(CultureInfo.InvariantCulture));
        leader.WaitFor("invited", Patience);
        var room = TeamRoomRoad.JoinByInvitation(player, Patience);
        var taken = PreMatchingDataManager.Instance.playerMatchingInfoList.Select(record => record.championId).ToList();
        TeamRoomRoad.ChooseChampion(player, room, taken);
        TeamRoomRoad.ChooseLane(player, room, TeamRoomClientProgram.Lane);
        leader.WaitFor("matching", Patience);
        TeamRoomRoad.WaitForApplication(player, room);
        player.Wait(2);

        leader.Kill();
        string closed = GetMessageText(TextId.DIALOG_INFO_DISOOLVED_ROOM);
        player.WaitUntilAnswered(() => player.Sees(closed), Patience, what: "the word of the room's end");
        var shown = new[] { room.timeText.Text, room.waitingMatching.textPassTime.Text };
        player.Wait(2.5f);
        player.Look("rooms/team-room-leader-dropped");
        Assert.Equal(shown, new[] { room.timeText.Text, room.waitingMatching.textPassTime.Text });
        player.Tap("OK");
        player.WaitUntil(
            () => HomeManager.instance.currentContent is HomeBattleTopContent or HomeBattleNormalTopContent,
            seconds: 10,
            what: "the battle lobby"
        );
        player.Wait(2);
        Assert.False(player.Sees(GetMessageText(TextId.BATTLE_ERR_LEADER_DISSOLUTION_TEAM)));
        Assert.False(player.Sees(closed));
    }

    [Fact]
    public void TeamRoom_of_three_shows_its_rule_and_the_players_own_changes_stay_open_through_matching_and_the_pick()
    {
        using var player = rooms.ArriveHome(View.Window);
        TeamRoomRoad.OpenSearch(player, LobbyRoad.ThreeOnThree);
        var room = TeamRoomRoad.CreateRoom(player, "LimitFriend");
        Assert.NotNull(ShownRulePicture());
        player.Look("rooms/team-room-3on3");

        // Matching marks the player ready, yet his champion, pieces and runes stay his to change (a battle of three has
        // no lanes to choose).
        player.Tap("StartMatching");
        var me = PreMatchingDataManager.Instance.myMatchingInfo!;
        player.WaitUntilAnswered(
            () => room.contentStatus == CONTENT_STATUS.MATCHING && me.userStatus == Ready,
            Patience,
            what: "the team's application and the player's readiness"
        );
        player.Wait(1);
        player.Look("rooms/team-room-3on3-matching");
        Assert.All(["CharacterChange", "Equip", "Rune"], name => Assert.True(player.CanTap(name), name));

        var prepare = LobbyRoad.WaitForPickPhase(player);
        player.Wait(2);
        player.Look("lobby/pick-phase-3on3-road");
        Assert.NotNull(ShownRulePicture());
        me = PreMatchingDataManager.Instance.myMatchingInfo!;
        // Each cell shows the pieces and master rune that its player takes into the battle.
        var seats = PreMatchingDataManager
            .GetTeamMemberInfo(me.team, exculeSelf: true)
            .Prepend(me)
            .Zip(prepare.memberList.Prepend(prepare.leaderUnitCo));
        foreach (var (record, cell) in seats)
            Assert.Equal(
                [record.equipmentId1, record.equipmentId2, record.equipmentId3],
                cell.equipListType001Unit!.equipUnits.Select(piece => piece.equipmentId)
            );
        // The computers that fill the team wear no more pieces than the player does.
        int worn = new[] { me.equipmentId1, me.equipmentId2, me.equipmentId3 }.Count(id => id != 0);
        Assert.All(
            prepare.memberList,
            cell => Assert.True(cell.equipListType001Unit!.equipUnits.Count(p => p.equipmentId != 0) <= worn)
        );

        // The pieces and runes of the player's champion open from his own cell, and back on the phase he may ready.
        TeamRoomRoad.VisitOwnPiecesAndRunes<HomeMultiBattlePrepareContent>(
            player,
            prepare.leaderUnitCo.championId,
            look: "lobby/pick-phase-equipment"
        );
        player.Tap("Ready!");
        player.WaitUntilAnswered(() => me.userStatus == Ready, Patience, what: "the server's echo of readiness");
        Assert.All(["CharacterChange", "Equip", "Rune"], name => Assert.False(player.CanTap(name), name));
    }

    const int Ready = 2;

    static Image? ShownRulePicture() =>
        Scenes
            .FindAll<Image>()
            .SingleOrDefault(image => image.IsShown && image.Name == "GameDescription" && image.Sprite is not null);

    public void Dispose() => rooms.Dispose();

    ClientProcess OtherGame(string role) => rooms.OtherGame(TeamRoomClientProgram.Command, role);
}
