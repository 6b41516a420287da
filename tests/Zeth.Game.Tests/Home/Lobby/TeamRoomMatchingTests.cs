/*
 * Tests the team matching room in two respects: what cancelling a matching restores, and which
 * cells a player may edit. The room is built from its template after the stores are initialised,
 * and whether the player leads is read from BattleDataManager. Seat makes a player record,
 * registers it and marks the local player's own, which the cells are then filled from.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Home.Lobby;

public sealed class TeamRoomMatchingTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_cancelled_matching_every_player_s_empty_places_wait_for_a_player_again(bool isLeader)
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        BattleDataManager.Instance.isLeader = isLeader;
        var room = TeamMatchingTemplate.Build();

        room.OnMatchingStart();
        // Starting the matching takes the waiting text off the empty places, so its return below
        // is the work of the cancel.
        Assert.All(room.memberList, member => Assert.False(member.notCharaText.Active));
        room.OnCancelMatching();

        Assert.All(room.memberList, member => Assert.True(member.notCharaText.Active));
        // The cancel also sets the room's closing countdown back to its full length.
        Assert.Equal(HomeNormalBattleTeamMatchingContent.RoomSeconds, room.closeRoomTime);
    }

    [Fact]
    public void A_player_who_is_matching_may_still_change_his_own_lane_champion_and_pieces_but_nobody_else_s()
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        // The viewer id must be set before Seat runs, because Seat compares with it to find the
        // local player's record.
        Certification.ViewerId = 500;
        BattleDataManager.Instance.isLeader = true;
        var room = TeamMatchingTemplate.Build();
        var me = Seat(500, idx: 0, leader: 1);
        var friend = Seat(501, idx: 1, leader: 0);

        room.SetLeaderInfo(room.leaderUnitCo, me);
        room.SetMemberInfo(room.memberList[0], friend);

        // The player's userStatus is 2 here, and the buttons of his own cell still respond.
        Assert.Equal([true, true], Interactable(room.leaderUnitCo.Owner, "LaneChange", "CharacterChange"));
        Assert.Equal([true, true], Interactable(room.leaderUnitCo.Owner, "Equip", "Rune"));
        // Leading the room gives no right to change a friend's lane or champion.
        Assert.Equal([false, false], Interactable(room.memberList[0].Owner, "LaneChange", "CharacterChange"));
    }

    /// <summary>Seats a player who has chosen a champion; the one of this game becomes its own record.</summary>
    internal static PlayerMatchingInfo Seat(int viewerId, int idx, int leader)
    {
        var record = new PlayerMatchingInfo
        {
            viewerId = viewerId,
            idx = idx,
            leader = leader,
            isSet = 1,
            championId = 1001 + idx,
            championLv = 1,
            userStatus = 2,
            playerName = $"P{idx}",
        };
        // The record is registered under its room index, so two players in one test need different
        // indexes.
        PreMatchingDataManager.Instance.RegisterPlayerMatchingInfo(record, idx);
        if (viewerId == Certification.ViewerId)
            PreMatchingDataManager.Instance.myMatchingInfo = record;
        return record;
    }

    /// <summary>
    /// Returns the states in the order of the given names. Inactive buttons are included, and a
    /// name that is not found throws instead of passing as false.
    /// </summary>
    static bool[] Interactable(SceneObject cell, params string[] names) =>
        [
            .. names.Select(name =>
                ((Widget)cell)
                    .GetAllInChildren<Button>(includeInactive: true)
                    .First(button => button.Name == name)
                    .Interactable
            ),
        ];
}
