/*
 * Tests the parts from which room pages are made: search tabs, seating, player cells, invitable
 * rows and invitation slots. The seating rules are static methods fed with plain values. The other
 * tests build a widget from its template, fill it and read its state back. Cells whose look
 * depends on the mode get it from the battle table through the chosen battle id, so both are set
 * before the cell is built.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Invitations;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Rooms.Invite;
using Zeth.Game.Home.Lobby.Rooms.Search;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.Home.Location;
using Zeth.Game.MasterData;
using static Zeth.Game.Home.Lobby.Rooms.Search.BattleRoomSearchContentBase.TabWindow;

namespace Zeth.Game.Tests.Home.Lobby;

public sealed class RoomTests : GameTest
{
    [Fact]
    public void A_tab_shows_the_cells_built_for_it_and_the_nearby_tab_says_so_without_a_position()
    {
        _ = new Canvas { RoomSearchTabsTemplate.Build(out var tabs) };
        var text = tabs.InformationText!;
        Assert.True(text.Active);

        tabs.ChangeTab(TabType.NearUser);
        // The room is put into the list of the tab chosen last, here the nearby tab, so the friend
        // tab that follows is still empty and shows the text.
        new Widget("Room").SetParent(tabs.ScrollRectChapter);
        tabs.ChangeTab(TabType.Friend);
        Assert.True(text.Active);
        Assert.False(tabs.NearUserTab.ScrollView.Active);

        LocationService.Current = new(new LocationReading(35.6f, 139.7f));
        // With a position and a room in its list, the nearby tab has something to show, so the
        // text gives way to the list.
        tabs.ChangeTab(TabType.NearUser);
        Assert.False(text.Active);
        Assert.True(tabs.NearUserTab.ScrollView.Active);

        // The room stays where it was built, but without a position the tab tells the player so.
        LocationService.Current = new();
        tabs.ChangeTab(TabType.NearUser);
        Assert.True(text.Active);

        tabs.ClearAllTab();
        Assert.Empty(tabs.NearUserTab.ScrollRectChapter.Children);
    }

    [Fact]
    public void A_room_seats_its_members_by_index_and_passes_over_one_out_of_range_or_already_seated()
    {
        var members = Payload.Parse(
            """
            [{"player_idx":0,"viewer_id":10},{"player_idx":2,"viewer_id":12},{"player_idx":2,"viewer_id":99},
             {"player_idx":7,"viewer_id":98},{"player_idx":-1,"viewer_id":97}]
            """
        );
        // There are five seats. Seat 2 keeps viewer 12, who came first, and passes over 99; the
        // indexes 7 and -1 fit no seat, and seats without a member are null.
        var seats = HomeNormalBattleRoomSearchContent.SeatsOf(members);
        Assert.Equal(
            [10, null, 12, null, null],
            seats.Select(seat => seat is { } member ? member["viewer_id"].Int : (int?)null)
        );
    }

    /// <summary>
    /// For the leader, index 1 to 4 sits in slot idx - 1, while 0 and 5 have no small slot. For a
    /// member with own index 2, slot 0 is left to the leader: index 1 keeps slot 1, and those after
    /// the player close the gap, 3 to slot 2 and 4 to slot 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 0)]
    [InlineData(4, 0, false, 3)]
    [InlineData(1, 2, true, 1)]
    [InlineData(3, 2, true, 2)]
    [InlineData(4, 2, true, 3)]
    [InlineData(5, 0, false, null)]
    [InlineData(0, 0, false, null)]
    public void A_member_sits_by_index_for_the_leader_and_after_the_leader_for_a_member(
        int idx,
        int own,
        bool memberView,
        int? slot
    ) => Assert.Equal(slot, HomeNormalBattleTeamMatchingContent.SmallSlotOf(idx, own, memberView));

    [Theory]
    [InlineData(1, 25)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void The_big_cell_moves_its_name_right_in_a_duel_and_not_in_a_three_on_three_off_its_pages(
        int battleMasterId,
        float moved
    )
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        // Battle 1 is the duel (type 6), battle 2 the three-on-three (type 7), and battle 3 has
        // type 2. Only the first moves the name, by 25.
        MasterDataAccessor.GetBattleMasterTable().LoadByte("id,type\n1,6\n2,7\n3,2");
        VesselManager.challengeGameModeData.battleMasterId = battleMasterId;
        var cell = BattleMatchingLeaderUnit.Build(withEquipment: true);
        var name = ((Widget)cell.Owner).GetAllInChildren<Label>().First(label => label.Name == "PlayerName");
        // The move is measured from the template's own position, so the test does not depend on
        // where the name starts.
        float before = name.AnchoredPosition.X;
        cell.InitOffsetTextPlayerName();
        Assert.Equal(moved, name.AnchoredPosition.X - before);
    }

    [Fact]
    public void A_three_on_three_room_cell_keeps_its_leaders_face_and_locks_the_seats_it_does_not_use()
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        MasterDataAccessor.GetBattleMasterTable().LoadByte("id,type\n4,7");
        VesselManager.challengeGameModeData.battleMasterId = 4;
        var cell = BattleTeamSelectUnit.Build();
        _ = new Canvas { (Widget)cell.Owner };
        // The last argument is the place after the leader: -1 is the leader himself, 0 the second
        // player and 2 the fourth, who is one too many for a team of three.
        var leader = cell.AddCharacter(1001, 1, 1, 1, 1, 0, "Ann", -1);
        var second = cell.AddCharacter(1002, 2, 1, 0, 1, 0, "Bo", 0);
        var fourth = cell.AddCharacter(0, 0, 0, 0, 0, 0, "", 2);

        var face = ((Widget)leader.Owner).GetAllInChildren<Portrait>(includeInactive: true).Single();
        Assert.True(face.IsActive);
        Assert.False(leader.position.Active);
        // The lock icon is on for the second seat as well, so it is the blockade that tells an
        // unused seat from a used one.
        Assert.Equal((true, false), (second.lockIcon.Active, second.blockade.Active));
        Assert.Equal((true, true), (fourth.lockIcon.Active, fourth.blockade.Active));
    }

    [Fact]
    public void An_invitable_players_name_and_comment_are_shown_as_written_not_read_as_markup()
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        var row = InviteFriendTemplate.Row();
        _ = new Canvas { (Widget)row.Owner };
        row.SetUnit(
            0,
            Payload.Parse(
                """
                {"user_info":{"viewer_id":7,"user_name":"<b>Ann</b>","lv":3,"comment":"<color=red>hi</color>"},
                 "leader_character_info":{"character_id":1001,"level":1}}
                """
            ),
            isInvited: false,
            lastLoginTime: null
        );
        var labels = ((Widget)row.Owner).GetAllInChildren<Label>(includeInactive: true);
        // ShownText must still contain the tags; had the label read them as markup, they would be
        // missing from it.
        Assert.Equal("<color=red>hi</color>", labels.Single(label => label.Name == "Message").ShownText);
        Assert.Contains(labels, label => label.ShownText == "<b>Ann</b>");
    }

    [Fact]
    public void An_invitation_slot_takes_the_battle_of_the_entry_that_moves_under_it()
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        MasterDataAccessor.GetBattleMasterTable().LoadByte("id,type\n1,3\n2,2\n3,6");
        var invitations = VesselManager.battleInviteInfo;
        // Neighbouring rooms have different battles, so that a slot which keeps its old battle
        // after a shift is noticed.
        foreach (var (room, battle) in new[] { (1, 2), (2, 3), (3, 2), (4, 1), (5, 3) })
            invitations.Add(
                Payload.Parse(
                    $$"""
                    {"id":{{room}},"leader_viewer_id":{{room + 10}},"leader_player_name":"Leader {{room}}",
                     "leader_character_id":1001,"battle_master_id":{{battle}},"room_init_time":"","invite_type":1,
                     "invite_viewer_id":{{room + 10}},"room_limit_type":2}
                    """
                )
            );
        var tab = HomeInviteContent.Build();
        _ = new Canvas { (Widget)tab.Owner };
        tab.Refresh();
        // Five invitations are stored, but there are three slots, which take rooms 1, 2 and 3 in
        // order.
        Assert.Equal([2, 3, 2], tab.inviteUnitList.Select(slot => slot.battleMasterId));

        // With more than three still listed, the first leaving shifts every entry up a slot: each takes its new entry whole.
        invitations.Remove(1);
        tab.Refresh();
        Assert.Equal([2, 3, 4], tab.inviteUnitList.Select(slot => slot.team_building_room_id));
        // Rooms 2, 3 and 4 bring battles 3, 2 and 1, where the slots held 2, 3 and 2. Each slot's
        // battle changes, so a stale one would fail here.
        Assert.Equal([3, 2, 1], tab.inviteUnitList.Select(slot => slot.battleMasterId));
        Assert.Equal("Leader 2", tab.inviteUnitList[0].CharacterName.Text);
    }
}
