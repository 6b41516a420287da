/*
 * Plays team rooms, duels, invitations and room searches as several game clients would, and checks
 * both the answers to their requests and the pushes that reach the other players' node
 * connections. A test usually connects its players first, opens a room through WireRooms, lets
 * others join, and takes pushes with Next or shows their absence with Hears. Pushes already due,
 * such as the opener's own JOIN_ROOM, are taken first where a later one has to be told apart. Post
 * serves where the result code is the point, Ask where the answer's data is. Rows that would take
 * long to bring about, such as a finished battle or ten thousand rooms, are written by SQL.
 */
using Zeth.Game.Core;
using Zeth.Game.Home.Lobby.Rooms;
using Zeth.Server.Matching;
using Zeth.Server.Rooms;
using Zeth.Server.Tests.Multiplayer;

namespace Zeth.Server.Tests.Rooms;

/// <summary>
/// xUnit makes a new instance for each test, so tests share the constants and helpers here but no
/// players or rooms.
/// </summary>
public sealed class RoomTests : ServerTest
{
    const int FreeBattle = GlobalConst.BattleMasterIdFree;
    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;
    const int OneOnOne = GlobalConst.BattleMasterIdOneOnOne;
    const int ThreeOnThree = 4;
    /// <summary>
    /// This, ToFriends, ToInvited and ToGuild go out as room_limit_type, which says who may find
    /// and enter a room.
    /// </summary>
    const int ToAll = 0;
    const int ToFriends = 1;
    const int ToInvited = 2;
    /// <summary>
    /// Goes out as join_room_type. It asks the server to judge the join by an invitation instead of
    /// by the room's limit.
    /// </summary>
    const int Invited = 1;
    /// <summary>
    /// The tabs are sent as search_type when looking for rooms and as invite_type when listing
    /// players to invite.
    /// </summary>
    const int FriendTab = 0;
    const int NearTab = 1;
    const int GuildTab = 2;
    const int ToGuild = 3;

    /// <summary>
    /// Runs before each test body, so the restart comes ahead of the node connections, which it
    /// would otherwise end.
    /// </summary>
    public RoomTests() =>
        // Stands in for a battle's authority: it waits, and the battle runs.
        RestartServer(options => options with { Authority = new("/bin/sh", ["-c", "exec sleep 60"]) });

    [Fact]
    public async Task A_team_room_gathers_friends_by_the_servers_own_records_and_is_matched_as_one_team()
    {
        // No one is befriended with the stranger, so the same room must refuse him until its limit
        // changes.
        var (leader, friend, stranger) = (NewPlayer(), NewPlayer(), NewPlayer());
        BeFriends(leader, friend);
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var friendNode = await NodeClient.Connect(friend);
        await using var strangerNode = await NodeClient.Connect(stranger);
        // The position matters for the near searches further down, which look from close by and
        // from far away.
        string room = WireRooms.OpenAlone(leader, FiveOnFive, ToFriends, at: 10);
        // The opener hears his own entry as well. Taking it here makes the next JOIN_ROOM the
        // friend's.
        await leaderNode.Next(WS_OP_CODE.JOIN_ROOM);

        // The client's index, level, equipment and player type count for nothing.
        friend.Ask(
            Endpoint.MultiJoinRoom,
            JoinClaiming(room, player_idx: 3, champion_lv: 99, equipment_id_1: 555, player_type: 0)
        );
        var joined = (await leaderNode.Next(WS_OP_CODE.JOIN_ROOM))["v"];
        var friendRecord = joined["user_info"].Items.Single(user => user["viewer_id"].Int == friend.ViewerId);
        // Claimed were place 3, level 99, equipment 555 and player type 0. Stored are the first
        // free place 1, level 1, no equipment and type 1, and he is not the leader.
        Assert.Equal(
            (1, 1, 0, 1, 0),
            (
                friendRecord["player_idx"].Int,
                friendRecord["champion_lv"].Int,
                friendRecord["equipment_id_1"].Int,
                friendRecord["player_type"].Int,
                friendRecord["leader"].Int
            )
        );
        Assert.Equal((room, ToFriends), (joined["team_building_room_id"].Text, joined["room_limit_type"].Int));

        // A stranger is kept out by the stored limit, whatever limit he names.
        Assert.Equal(
            RC_ROOM_NOT_EXISTS,
            stranger.Post(Endpoint.MultiJoinRoom, JoinClaiming(room, room_limit_type: ToAll)).resultCode
        );
        // Search and join have to agree: the room that refuses the stranger is not shown to him,
        // while the friend sees it in the same tab.
        Assert.Empty(Search(stranger, FiveOnFive, FriendTab));
        var listed = Assert.Single(Search(friend, FiveOnFive, FriendTab));
        Assert.Equal([0, 1], listed["room_members"].Items.Select(member => member["player_idx"].Int).Order());
        Assert.Equal(leader.ViewerId, listed["room_info"]["leader_viewer_id"].Int);

        // This request takes the room's number as an integer, where a join takes it as text. With
        // the limit lifted, the same stranger gets in with a plain join.
        leader.Ask(
            Endpoint.MultiChangeRoomLimitType,
            new { team_building_room_id = int.Parse(room), room_limit_type = ToAll }
        );
        stranger.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));
        await friendNode.Next(WS_OP_CODE.JOIN_ROOM);

        // A leave leaves a gap, which the search closes up.
        friend.Ask(Endpoint.MultiLeaveRoom);
        Assert.Equal(friend.ViewerId, (await leaderNode.Next(WS_OP_CODE.LEAVE_ROOM))["v"]["leaved_viewer_id"].Int);
        // The seeker is a new player and nobody's friend, so he sees the room through its lifted
        // limit. From 50,000 away the near tab finds nothing.
        Assert.Empty(Search(NewPlayer(), FiveOnFive, NearTab, x: 50_000, y: 0));
        // The leader holds place 0 and the stranger place 2, since the friend had 1. The search
        // numbers them 0 and 1.
        Assert.Equal(
            [0, 1],
            Assert
                .Single(Search(NewPlayer(), FiveOnFive, NearTab, x: 5, y: 5))["room_members"]
                .Items.Select(member => member["player_idx"].Int)
                .Order()
        );

        // A stamp goes to those in the room now: the stranger hears it, and the friend, who has
        // left, does not.
        leader.Ask(Endpoint.MultiSendStamp, new { stamp_idx = 3 });
        Assert.Equal(leader.ViewerId, (await strangerNode.Next(WS_OP_CODE.SEND_STAMP))["c"]["s"].Int);
        Assert.False(await friendNode.Hears(WS_OP_CODE.SEND_STAMP));

        // With is_team set, the leader's one request queues the whole room, and the member learns
        // of it by push.
        leader.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, is_team = 1 });
        await strangerNode.Next(WS_OP_CODE.SYNC_NORMAL_BATTLE_TEAM_START_MATCHING);
        Skip(seconds: 20);
        await leaderNode.Next(WS_OP_CODE.MATCHING_DONE);
        await strangerNode.Next(WS_OP_CODE.MATCHING_DONE);
        var users = leader.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items.ToList();
        // Two teams of five make ten. Two of them are players, so the places left over are filled
        // for the match to go ahead.
        Assert.Equal(10, users.Count);
        Assert.Equal(WireRooms.Seat(users, leader)["team"].Int, WireRooms.Seat(users, stranger)["team"].Int);
        // Player type 1 marks a person, and 0 a computer. Exactly two persons on the leader's team
        // are the leader and the stranger, so nobody else was mixed in.
        Assert.Equal(
            2,
            users.Count(user =>
                user["player_type"].Int == 1 && user["team"].Int == WireRooms.Seat(users, leader)["team"].Int
            )
        );
    }

    [Fact]
    public async Task A_three_on_three_room_holds_three_and_a_removed_member_may_join_again()
    {
        // Four players for three places: the leader and the first two fill the room, and the third
        // meets it full.
        var (leader, first, second, third) = (NewPlayer(), NewPlayer(), NewPlayer(), NewPlayer());
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var firstNode = await NodeClient.Connect(first);
        await using var secondNode = await NodeClient.Connect(second);
        await using var thirdNode = await NodeClient.Connect(third);
        string room = WireRooms.OpenAlone(leader, ThreeOnThree, ToAll);
        await leaderNode.Next(WS_OP_CODE.JOIN_ROOM);
        // The joins go one after another, so first gets place 1 and second place 2. The removal
        // below names place 1 and depends on that.
        foreach (var player in new[] { first, second })
        {
            player.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));
            await leaderNode.Next(WS_OP_CODE.JOIN_ROOM);
        }
        Assert.Equal(RC_MULTI_ROOM_MEMBER_FULL, third.Post(Endpoint.MultiJoinRoom, WireRooms.Join(room)).resultCode);

        // Place and player are both named, and they must agree; a mismatch is refused.
        leader.Ask(
            Endpoint.MultiRemovePlayer,
            new
            {
                room_name = room,
                player_idx = 1,
                remove_viewer_id = first.ViewerId,
                remove_player_type = 1,
            }
        );
        var removed = (await firstNode.Next(WS_OP_CODE.REMOVE_PLAYER))["v"];
        Assert.Equal((1, first.ViewerId), (removed["player_idx"].Int, removed["viewer_id"].Int));

        // The freed place is the only one, and it takes whoever comes first: here the removed player again.
        first.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));
        var rejoined = (await leaderNode.Next(WS_OP_CODE.JOIN_ROOM))["v"]["user_info"].Items;
        // A removal moves nobody up: second keeps place 2, and first returns to the gap at 1.
        Assert.Equal(
            [(0, leader.ViewerId), (1, first.ViewerId), (2, second.ViewerId)],
            rejoined.Select(user => (user["player_idx"].Int, user["viewer_id"].Int)).OrderBy(seat => seat.Item1)
        );
        Assert.Equal(RC_MULTI_ROOM_MEMBER_FULL, third.Post(Endpoint.MultiJoinRoom, WireRooms.Join(room)).resultCode);
    }

    [Fact]
    public async Task Forged_room_requests_change_nothing()
    {
        // The member is in the room as a friend, and the outsider has neither a friendship nor an
        // invitation, so the requests below come from each standing a player can have.
        var (leader, member, outsider) = (NewPlayer(), NewPlayer(), NewPlayer());
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var memberNode = await NodeClient.Connect(member);
        await using var outsiderNode = await NodeClient.Connect(outsider);
        BeFriends(leader, member);
        string room = WireRooms.OpenAlone(leader, FreeBattle, ToFriends);
        // The computer at place 5 gives the member something to try to remove other than the
        // leader.
        leader.Ask(Endpoint.MultiAddCpu, Cpu(room, index: 5, champion: 1001));
        member.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));
        // Two pushes are due, the leader's own entry and the member's.
        await leaderNode.Next(WS_OP_CODE.JOIN_ROOM);
        await leaderNode.Next(WS_OP_CODE.JOIN_ROOM);
        // Must come before the dump: Members signs up a new player and befriends him with the
        // leader, which changes the database.
        var before = Members(leader, room);
        string stored = Dump();

        // Each row is a sender, his request, its keys and the code expected. A plain member may
        // not remove, add computers, change the limit or apply for the room. The leader may not
        // remove himself, nor seat a computer on place 1, which the member holds. A member may
        // change only his own place 1, and only to a champion and skin that pass. Claiming to be
        // invited does not admit the outsider, and an invitation must name the kind of battle of
        // the sender's own room, so FiveOnFive from this free room fails.
        foreach (
            var (who, request, keys, code) in new (WireClient, Endpoint, object, ResultCode)[]
            {
                (
                    member,
                    Endpoint.MultiRemovePlayer,
                    new { room_name = room, player_idx = 0 },
                    RC_DATA_VALIDATION_ERROR
                ),
                (
                    member,
                    Endpoint.MultiRemovePlayer,
                    new { room_name = room, player_idx = 5 },
                    RC_DATA_VALIDATION_ERROR
                ),
                (
                    leader,
                    Endpoint.MultiRemovePlayer,
                    new { room_name = room, player_idx = 0 },
                    RC_DATA_VALIDATION_ERROR
                ),
                // A place named by a stale index holds another player than the one meant.
                (
                    leader,
                    Endpoint.MultiRemovePlayer,
                    new
                    {
                        room_name = room,
                        player_idx = 1,
                        remove_viewer_id = outsider.ViewerId,
                        remove_player_type = 1,
                    },
                    RC_DATA_VALIDATION_ERROR
                ),
                (member, Endpoint.MultiAddCpu, Cpu(room, index: 6, champion: 1002), RC_DATA_VALIDATION_ERROR),
                (leader, Endpoint.MultiAddCpu, Cpu(room, index: 1, champion: 1002), RC_MULTI_ROOM_MEMBER_FULL),
                (
                    member,
                    Endpoint.MultiChangeRoomLimitType,
                    new { team_building_room_id = int.Parse(room), room_limit_type = ToAll },
                    RC_DATA_VALIDATION_ERROR
                ),
                (member, Endpoint.MultiApplyMatching, new { battle_master_id = FreeBattle }, RC_DATA_VALIDATION_ERROR),
                (
                    outsider,
                    Endpoint.MultiJoinRoom,
                    JoinClaiming(room, join_room_type: Invited, room_limit_type: ToAll),
                    RC_ROOM_NOT_EXISTS
                ),
                (member, Endpoint.MultiUpdateUser, Champion(room, index: 0, champion: 1003), RC_DATA_VALIDATION_ERROR),
                (member, Endpoint.MultiUpdateUser, Champion(room, index: 1, champion: 987654), RC_PARAM_ERROR),
                (
                    member,
                    Endpoint.MultiUpdateUser,
                    Champion(room, index: 1, champion: 1003, skin: 4242),
                    RC_PARAM_ERROR
                ),
                (outsider, Endpoint.MultiUpdateUser, Champion(room, index: 0, champion: 1003), RC_ROOM_NOT_EXISTS),
                (outsider, Endpoint.MultiInviteToBattle, Invite(member, FreeBattle), RC_ROOM_NOT_EXISTS),
                (member, Endpoint.MultiInviteToBattle, Invite(outsider, FiveOnFive), RC_ROOM_NOT_EXISTS),
            }
        )
            Assert.Equal(code, who.Post(request, keys).resultCode);

        // Compared before Members runs again, since that call adds an account and a friendship and
        // the dumps would then differ.
        Assert.Equal(stored, Dump());
        Assert.Equal(before, Members(leader, room));
        // The first check waits for the usual time. Whatever the requests might have pushed would
        // have arrived by then, so the other two can be brief.
        Assert.False(await memberNode.Hears(WS_OP_CODE.REMOVE_PLAYER));
        Assert.False(await leaderNode.Hears(WS_OP_CODE.UPDATE_USER_INFO, seconds: 0.1));
        Assert.False(await outsiderNode.Hears(WS_OP_CODE.BATTLE_INVITE, seconds: 0.1));
    }

    [Fact]
    public async Task An_invitation_admits_its_player_for_its_life_and_names_the_real_relation()
    {
        // friend has a real friendship with the leader and late has none. Both are online, as an
        // invited player has to be.
        var (leader, friend, late) = (NewPlayer(), NewPlayer(), NewPlayer());
        BeFriends(leader, friend);
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var friendNode = await NodeClient.Connect(friend);
        await using var lateNode = await NodeClient.Connect(late);
        string room = WireRooms.OpenAlone(leader, FiveOnFive, ToInvited);
        // The player made here has no node connection, so there is nobody online to invite.
        Assert.Equal(
            RC_DATA_NOT_FOUND_ERROR,
            leader.Post(Endpoint.MultiInviteToBattle, Invite(NewPlayer(), FiveOnFive)).resultCode
        );

        // late is online too but is no friend, so the friends' tab gives a single entry.
        var online = leader.Ask(Endpoint.MultiSearchOnlineInviteList, new { invite_type = FriendTab });
        Assert.Equal(friend.ViewerId, Assert.Single(online["user_list"].Items)["user_info"]["viewer_id"].Int);
        // The types sent are 2 for the friend and 1 for late, but the pushes say 1 and 0: the
        // server works out the relation itself.
        leader.Ask(Endpoint.MultiInviteToBattle, Invite(friend, FiveOnFive, type: 2));
        leader.Ask(Endpoint.MultiInviteToBattle, Invite(late, FiveOnFive, type: 1));
        var invitation = (await friendNode.Next(WS_OP_CODE.BATTLE_INVITE))["v"]["invite_info"];
        Assert.Equal(
            (room, 1, leader.ViewerId),
            (invitation["id"].Text, invitation["invite_type"].Int, invitation["leader_viewer_id"].Int)
        );
        Assert.Equal(0, (await lateNode.Next(WS_OP_CODE.BATTLE_INVITE))["v"]["invite_info"]["invite_type"].Int);

        // Without "invited", even the invited player is judged by the room's limit.
        Assert.Equal(RC_ROOM_NOT_EXISTS, friend.Post(Endpoint.MultiJoinRoom, WireRooms.Join(room)).resultCode);
        // The same player and room as in the refusal above; the invited flag alone makes the
        // difference.
        friend.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room, Invited));
        // One second past the life of an invitation. The friend is in the room by then and stays;
        // late has not used his and is refused.
        Skip(seconds: (int)RoomStore.InvitationLife.TotalSeconds + 1);
        Assert.Equal(RC_ROOM_NOT_EXISTS, late.Post(Endpoint.MultiJoinRoom, WireRooms.Join(room, Invited)).resultCode);

        // The leader's leave breaks the room up, his invitations with it; he hears it too, which ends his page.
        leader.Ask(Endpoint.MultiLeaveRoom);
        // The push names the leader whose room closed, and the member and the leader get the same
        // one.
        Assert.Equal(leader.ViewerId, (await friendNode.Next(WS_OP_CODE.BREAK_ROOM))["v"]["leader_viewer_id"].Int);
        Assert.Equal(leader.ViewerId, (await leaderNode.Next(WS_OP_CODE.BREAK_ROOM))["v"]["leader_viewer_id"].Int);
        // A member hears of the end once, as a break, and not as a leave of the leader besides.
        Assert.False(await friendNode.Hears(WS_OP_CODE.LEAVE_ROOM));
        // In this push invite_viewer_id is the one who invited, whereas in the invite request it
        // is the one invited.
        Assert.Equal(
            leader.ViewerId,
            (await lateNode.Next(WS_OP_CODE.BATTLE_REMOVE_INVITE))["v"]["invite_viewer_id"].Int
        );
        // The friend is in no room any more, so his stamp has nowhere to go.
        Assert.Equal(RC_DATA_NOT_FOUND_ERROR, friend.Post(Endpoint.MultiSendStamp, new { stamp_idx = 1 }).resultCode);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(0, 1)]
    // A side that is not one of the two leaves the place to the room.
    [InlineData(7, 1)]
    public async Task A_free_battle_invitation_from_an_empty_place_seats_the_friend_on_that_side(int team, int place)
    {
        // The leader sits at place 0. Side 0 therefore has 1 as its first free place, and side 1
        // has 5. Team 7 is no side, so the usual first free place, 1, is taken.
        var (leader, friend) = (NewPlayer(), NewPlayer());
        BeFriends(leader, friend);
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var friendNode = await NodeClient.Connect(friend);
        string room = WireRooms.OpenAlone(leader, FreeBattle, ToInvited);
        await leaderNode.Next(WS_OP_CODE.JOIN_ROOM);
        // Spelled out because the Invite helper has no invite_team, the key that carries the
        // chosen side.
        leader.Ask(
            Endpoint.MultiInviteToBattle,
            new
            {
                invite_viewer_id = friend.ViewerId,
                invite_type = 2,
                invite_battle_master_id = FreeBattle,
                invite_team = team,
            }
        );
        await friendNode.Next(WS_OP_CODE.BATTLE_INVITE);

        friend.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room, Invited));
        var joined = (await leaderNode.Next(WS_OP_CODE.JOIN_ROOM))["v"];
        var seat = joined["user_info"].Items.Single(user => user["viewer_id"].Int == friend.ViewerId);
        // Places 0 to 4 are side 0 and 5 to 9 side 1, which the integer division gives: 5 / 5 is 1
        // and 1 / 5 is 0.
        Assert.Equal((place, place / 5), (seat["player_idx"].Int, seat["team"].Int));
    }

    [Fact]
    public async Task A_leave_withdraws_the_running_application_and_a_dropped_leader_leaves_the_room_closed()
    {
        var (leader, member) = (NewPlayer(), NewPlayer());
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var memberNode = await NodeClient.Connect(member);
        string room = WireRooms.OpenWith(leader, member, FiveOnFive, ToAll);
        leader.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, is_team = 1 });
        // The second application differs by its lane and is still refused, so a running one is not
        // replaced by a changed one.
        Assert.Equal(
            RC_MULTI_ALREADY_APPLIED,
            leader
                .Post(
                    Endpoint.MultiApplyMatching,
                    new
                    {
                        battle_master_id = FiveOnFive,
                        is_team = 1,
                        lane = 1,
                    }
                )
                .resultCode
        );

        member.Ask(Endpoint.MultiLeaveRoom);
        await leaderNode.Next(WS_OP_CODE.LEAVE_ROOM);
        // The wait after which a queued team is matched in the other tests. Silence after it shows
        // that the member's leave took the application out of the queue.
        Skip(seconds: 20);
        Assert.False(await leaderNode.Hears(WS_OP_CODE.MATCHING_DONE));
        // Nothing runs, so a cancel undoes nothing and is no fault.
        leader.Ask(Endpoint.MultiCancelApplyMatching, new { is_team = 1 });

        // The node relays a cancel only to listed members of the sender's room, the sender among them, under his id.
        member.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));
        // Sends a wrong sender, 777, and a target outside the room, 4242. The relayed message must
        // carry the member's own id and just the two real members.
        await memberNode.Send(
            WS_OP_CODE.CANCEL_NORMAL_BATTLE_TEAM_START_MATCHING,
            777,
            [leader.ViewerId, member.ViewerId, 4242],
            new { }
        );
        // An invitation is the server's to send, so one that a client puts on the node is not
        // passed on, even to a member of the same room.
        await memberNode.Send(
            WS_OP_CODE.BATTLE_INVITE,
            member.ViewerId,
            [leader.ViewerId],
            new { invite_info = new { id = 1 } }
        );
        var relayed = await leaderNode.Next(WS_OP_CODE.CANCEL_NORMAL_BATTLE_TEAM_START_MATCHING);
        Assert.Equal(member.ViewerId, relayed["c"]["s"].Int);
        Assert.Equal([leader.ViewerId, member.ViewerId], relayed["c"]["t"].Ints);
        // The sender named himself among the targets, so the cancel comes back to him as well.
        await memberNode.Next(WS_OP_CODE.CANCEL_NORMAL_BATTLE_TEAM_START_MATCHING);
        Assert.False(await leaderNode.Hears(WS_OP_CODE.BATTLE_INVITE));

        // A leader who drops out breaks the room up as one who leaves it does: the member hears once that it closed.
        await leaderNode.DisposeAsync();
        // Disposing the node is all the leader did. No leave was asked for, so the server must act
        // on the lost connection.
        Assert.Equal(leader.ViewerId, (await memberNode.Next(WS_OP_CODE.BREAK_ROOM))["v"]["leader_viewer_id"].Int);
        Assert.False(await memberNode.Hears(WS_OP_CODE.LEAVE_ROOM));
        // After the break the member belongs to no room, so a change of his lane finds none.
        Assert.Equal(
            RC_ROOM_NOT_EXISTS,
            member.Post(Endpoint.MultiUpdateUser, new { update_type = "lane", lane_idx = 1 }).resultCode
        );
    }

    [Fact]
    public async Task A_free_room_starts_at_once_with_its_computers_and_a_duel_room_with_its_opponent()
    {
        var (leader, member) = (NewPlayer(), NewPlayer());
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var memberNode = await NodeClient.Connect(member);
        string room = WireRooms.OpenWith(leader, member, FreeBattle, ToAll);
        // A change of team is a change of place: the member goes from 1 to 5, the first of the
        // other side.
        member.Ask(
            Endpoint.MultiUpdateUser,
            new
            {
                team_building_room_id = room,
                update_type = "team",
                team = 1,
            }
        );
        var moved = (await leaderNode.Next(WS_OP_CODE.UPDATE_USER_INFO))["v"]["user_info"];
        Assert.Equal((1, 5, 1), (moved["player_idx_from"].Int, moved["player_idx"].Int, moved["team"].Int));
        // The index has to be his new place 5, since a change that names a place other than the
        // sender's own is refused.
        member.Ask(Endpoint.MultiUpdateUser, Champion(room, index: 5, champion: 1003));
        Assert.Equal(1003, (await leaderNode.Next(WS_OP_CODE.UPDATE_USER_INFO))["v"]["user_info"]["champion_id"].Int);
        // Place 1 is free again because the member moved away from it.
        leader.Ask(Endpoint.MultiAddCpu, Cpu(room, index: 1, champion: 1002));
        Assert.Equal(0, (await memberNode.Next(WS_OP_CODE.ADD_CPU))["v"]["user_info"]["player_type"].Int);
        // Place 6 is empty, so the refusal is about the champion: the member already has 1003 on
        // that side.
        Assert.Equal(
            RC_MULTI_ADD_CPU_SAME_CHARA,
            leader.Post(Endpoint.MultiAddCpu, Cpu(room, index: 6, champion: 1003)).resultCode
        );

        // Being ready in the room is no readiness in the pick phase, which would otherwise end at once.
        foreach (var player in new[] { leader, member })
        {
            player.Ask(Endpoint.MultiUpdateUser, Ready(room));
        }
        leader.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FreeBattle });
        // No time is skipped first. A free battle does not wait in the queue for others, so the
        // match is there at once.
        await leaderNode.Next(WS_OP_CODE.MATCHING_DONE);
        await memberNode.Next(WS_OP_CODE.MATCHING_DONE);
        Assert.False(await memberNode.Hears(WS_OP_CODE.PREPARE_BATTLE_DONE));
        var users = member.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items.ToList();
        // The list is filled up to ten and stands in the order of the places, which lets users[0],
        // users[1] and users[5] be read as the leader, the computer and the member.
        Assert.Equal(10, users.Count);
        Assert.Equal((member.ViewerId, 1003), (users[5]["viewer_id"].Int, users[5]["champion_id"].Int));
        // Both sent status 2 in the room, yet the pick phase shows 1 for them.
        Assert.Equal((1, 1), (users[0]["user_status"].Int, users[5]["user_status"].Int));
        Assert.Equal(1002, users[1]["champion_id"].Int);

        var (host, guest) = (NewPlayer(), NewPlayer());
        await using var hostNode = await NodeClient.Connect(host);
        await using var guestNode = await NodeClient.Connect(guest);
        // A duel needs no room opened first: applying with a position puts the host up for others
        // nearby to find.
        host.Ask(
            Endpoint.MultiApplyMatching,
            new
            {
                battle_master_id = OneOnOne,
                is_team = 1,
                x = 10.0,
                y = 10.0,
            }
        );
        // Duels have a search endpoint of their own, and their entry names the host as viewer_id,
        // not as leader_viewer_id.
        var duel = Assert.Single(
            Search(guest, OneOnOne, NearTab, x: 20, y: 20, endpoint: Endpoint.MultiSearchNearRoom)
        );
        Assert.Equal(host.ViewerId, duel["room_info"]["viewer_id"].Int);
        // Naming the host as opponent pairs the two directly, so the match comes without skipping
        // time.
        guest.Ask(
            Endpoint.MultiApplyMatching,
            new
            {
                battle_master_id = OneOnOne,
                is_team = 1,
                opponent = $"{host.ViewerId}",
            }
        );
        await hostNode.Next(WS_OP_CODE.MATCHING_DONE);
        await guestNode.Next(WS_OP_CODE.MATCHING_DONE);
        // Once matched, the duel is no longer offered, even to a seeker at the same spot.
        Assert.Empty(Search(guest, OneOnOne, NearTab, x: 20, y: 20, endpoint: Endpoint.MultiSearchNearRoom));
    }

    [Fact]
    public async Task A_member_who_joins_later_counts_down_what_is_left_of_the_rooms_time()
    {
        var (leader, member) = (NewPlayer(), NewPlayer());
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var memberNode = await NodeClient.Connect(member);
        string room = WireRooms.OpenAlone(leader, FreeBattle, ToAll);
        // The room is 330 seconds old when the member joins. The 870 left make 1200 in all, so the
        // time runs from the opening and not from his join.
        Skip(seconds: 330);
        member.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));
        string created = (await memberNode.Next(WS_OP_CODE.JOIN_ROOM))["v"]["room_init_time"].Text;
        Assert.Equal(870, RoomClock.RemainingSeconds(created, WorldTime));

        // Both lead the same champion, so the pick phase breaks up and hands back the room's own creation.
        leader.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FreeBattle });
        await memberNode.Next(WS_OP_CODE.MATCHING_DONE);
        // Nobody turns ready, so the phase takes its full pick time. The extra second and the time
        // to the page lead past the moment when the break is announced.
        Skip(seconds: PickSeconds(leader) + 1 + (int)PickPhase.ToPage.TotalSeconds);
        var broke = (await memberNode.Next(WS_OP_CODE.PREPARE_BATTLE_BREAK))["v"];
        // The very text from the join comes back, so a clash does not give the room a fresh start.
        Assert.Equal(created, broke["room_init_time"].Text);
        // A clash is what a break without a reason means.
        Assert.Equal("", broke["break_reason"].Or(""));
    }

    [Fact]
    public async Task A_stop_of_the_server_ends_its_team_rooms_and_a_room_opened_after_the_start_has_all_its_time()
    {
        var (leader, member) = (NewPlayer(), NewPlayer());
        // Not declared with await using: the stop must end these connections by itself, which Ends
        // checks before they are disposed by hand.
        var leaderNode = await NodeClient.Connect(leader);
        var memberNode = await NodeClient.Connect(member);
        string room = WireRooms.OpenWith(leader, member, FiveOnFive, ToAll, at: 10);
        await memberNode.Next(WS_OP_CODE.JOIN_ROOM);
        // Shows that the room was listed before the stop, so that the empty search afterwards
        // means something.
        Assert.Equal(room, Assert.Single(Search(member, FiveOnFive, NearTab, x: 10, y: 10))["room_info"]["id"].Text);
        Skip(seconds: 600);

        // The stop ends the players' connections, which their games tell them of on their way back to the title; the
        // time until the server runs again is no time of any room.
        RestartServer(whileStopped: () => Skip(seconds: 600));
        Assert.True(await leaderNode.Ends());
        Assert.True(await memberNode.Ends());
        await leaderNode.DisposeAsync();
        await memberNode.DisposeAsync();
        // The players keep their accounts over the restart and just connect again.
        await using var leaderAgain = await NodeClient.Connect(leader);
        await using var memberAgain = await NodeClient.Connect(member);
        // The old number leads nowhere now, by a join as by a search.
        Assert.Equal(RC_ROOM_NOT_EXISTS, member.Post(Endpoint.MultiJoinRoom, WireRooms.Join(room)).resultCode);
        Assert.Empty(Search(member, FiveOnFive, NearTab, x: 10, y: 10));

        string next = WireRooms.OpenAlone(leader, FiveOnFive, ToAll);
        member.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(next));
        string created = (await memberAgain.Next(WS_OP_CODE.JOIN_ROOM))["v"]["room_init_time"].Text;
        // Twice 600 seconds have gone by in this test, as much as a room's whole time. The new
        // room must count none of them.
        Assert.Equal(RoomClock.RoomSeconds, RoomClock.RemainingSeconds(created, WorldTime));
    }

    [Fact]
    public async Task A_finished_battles_players_meet_again_in_the_room_that_play_again_hands_them()
    {
        // first and second took part in the recorded battle; other did not, and so must be kept
        // out throughout.
        var (first, second, other) = (NewPlayer(), NewPlayer(), NewPlayer());
        await using var firstNode = await NodeClient.Connect(first);
        await using var secondNode = await NodeClient.Connect(second);
        await using var otherNode = await NodeClient.Connect(other);
        const int LastRoom = 77;
        // Writes the finished battle straight into the history instead of playing it. Its link to
        // LastRoom and the two player rows are what play again goes by.
        Execute(
            $"""
            INSERT INTO battle_histories VALUES (1, 900, {FiveOnFive}, {LastRoom}, 0, 0, 0, '', '', 0, 0, 0, 0, 0, 0, NULL);
            INSERT INTO battle_history_players VALUES
              (1, 0, {first.ViewerId}, 0, '', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
              (1, 1, {second.ViewerId}, 0, '', 0, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
            """
        );
        var creator = first.Ask(Endpoint.MultiPlayAgain, new { last_team_building_room_id = LastRoom });
        var joiner = second.Ask(Endpoint.MultiPlayAgain, new { last_team_building_room_id = LastRoom });
        // The first to ask is told to open a room, 1, and the next to join it, 2, with the number
        // it will have.
        Assert.Equal((1, 2), (creator["operation_type"].Int, joiner["operation_type"].Int));
        string handed = joiner["restart_team_building_room_id"].Text;

        // The second reaches home first: his join waits for the room that the first is still opening.
        var early = Task.Run(() => second.Post(Endpoint.MultiJoinRoom, WireRooms.Join(handed, Invited)));
        // Refused at once although the room is not open yet: waiting is granted to the battle's
        // players, not to whoever names the number.
        Assert.Equal(
            RC_ROOM_NOT_EXISTS,
            other.Post(Endpoint.MultiJoinRoom, WireRooms.Join(handed, Invited)).resultCode
        );
        // The early join has neither failed nor succeeded, so it is still waiting for the room to
        // open.
        Assert.False(early.IsCompleted);
        // An ordinary opening by the first player must give the number already handed to the
        // second. The room is for invited players, and the second gets in without a separate
        // invitation.
        Assert.Equal(handed, WireRooms.OpenAlone(first, FiveOnFive, ToInvited));
        Assert.Equal(RC_OK, (await early).resultCode);
        // The sender in c.s tells the entries apart: first the opener's own, then that of the
        // player who waited.
        Assert.Equal(first.ViewerId, (await firstNode.Next(WS_OP_CODE.JOIN_ROOM))["c"]["s"].Int);
        Assert.Equal(second.ViewerId, (await firstNode.Next(WS_OP_CODE.JOIN_ROOM))["c"]["s"].Int);
        // The open room refuses him just as the announced one did, so claiming an invitation is no
        // help at either time.
        Assert.Equal(
            RC_ROOM_NOT_EXISTS,
            other.Post(Endpoint.MultiJoinRoom, WireRooms.Join(handed, Invited)).resultCode
        );
    }

    [Fact]
    public async Task Members_on_one_champion_turn_ready_as_their_team_matching_starts()
    {
        var (leader, member) = (NewPlayer(), NewPlayer());
        await using var leaderNode = await NodeClient.Connect(leader);
        await using var memberNode = await NodeClient.Connect(member);
        string room = WireRooms.OpenWith(leader, member, FiveOnFive, ToAll);
        leader.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, is_team = 1 });
        // Makes sure that the team's matching has started before the member turns ready, as that
        // order is what the test is about.
        await memberNode.Next(WS_OP_CODE.SYNC_NORMAL_BATTLE_TEAM_START_MATCHING);

        // Both lead with the same champion, which the pick phase settles; the team's matching goes on meanwhile.
        member.Ask(Endpoint.MultiUpdateUser, Ready(room));
        var ready = (await leaderNode.Next(WS_OP_CODE.UPDATE_USER_INFO))["v"]["user_info"];
        // The status becomes 2 while the champion stays 1001, the same as the leader's, so the
        // clash holds nothing up here.
        Assert.Equal(
            (member.ViewerId, 2, 1001),
            (ready["viewer_id"].Int, ready["user_status"].Int, ready["champion_id"].Int)
        );
    }

    /// <summary>
    /// Join keys that also claim what only the server decides, as a forged request may: the place, the champion's
    /// level and equipment, the player's type, the room's limit.
    /// </summary>
    static object JoinClaiming(
        string room,
        int player_idx = -1,
        int champion_lv = 1,
        int equipment_id_1 = 101,
        int player_type = 1,
        int room_limit_type = 0,
        int join_room_type = 0
    ) =>
        new
        {
            team_building_room_id = room,
            champion_id = 1001,
            champion_lv,
            equipment_id_1,
            player_type,
            player_idx,
            room_limit_type,
            join_room_type,
        };

    /// <summary>
    /// The index is the place the sender claims as his own, which the server checks. The level is
    /// fixed at 99, so each use also claims one that he has not reached.
    /// </summary>
    static object Champion(string room, int index, int champion, int skin = 0) =>
        new
        {
            team_building_room_id = room,
            update_type = "champion",
            player_idx = index,
            champion_id = champion,
            champion_lv = 99,
            skin_id = skin,
        };

    /// <summary>The keys with which the leader seats a computer on a champion at a place.</summary>
    static object Cpu(string room, int index, int champion) =>
        new
        {
            room_name = room,
            player_idx = index,
            champion_id = champion,
        };

    /// <summary>The keys with which a player says he is ready in the room.</summary>
    static object Ready(string room) =>
        new
        {
            team_building_room_id = room,
            update_type = "status",
            user_status = 2,
        };

    /// <summary>
    /// The battle kind has to be that of the inviter's room, or no room is found. The type is
    /// merely the sender's claim about the relation.
    /// </summary>
    static object Invite(WireClient invitee, int battleMasterId, int type = 1) =>
        new
        {
            invite_viewer_id = invitee.ViewerId,
            invite_type = type,
            invite_battle_master_id = battleMasterId,
        };

    [Fact]
    public async Task A_search_shows_each_room_by_what_its_leader_is_to_the_seeker_and_the_invitations_he_holds()
    {
        // One player for each relation a leader can have to the seeker: friend, guildmate,
        // stranger, and a stranger who invites him.
        var seeker = NewPlayer();
        var (friend, guildmate, stranger, inviter) = (NewPlayer(), NewPlayer(), NewPlayer(), NewPlayer());
        BeFriends(seeker, friend);
        // The guild and its two members are written directly, as only the shared membership
        // matters to the search.
        Execute(
            $"INSERT INTO guilds (guild_id, guild_name, guild_comment, approve_type, master_viewer_id, created_at) VALUES (7, 'Lantern', '', 0, {seeker.ViewerId}, 0)"
        );
        Execute($"INSERT INTO guild_members VALUES ({seeker.ViewerId}, 7, 1, 0), ({guildmate.ViewerId}, 7, 0, 0)");
        // Each is online, as a room's leader and an invitee must be.
        var nodes = new List<NodeClient>();
        foreach (var player in new[] { seeker, friend, guildmate, stranger, inviter })
            nodes.Add(await NodeClient.Connect(player));
        // Maps each room's number to a readable name, so that a failed comparison shows whose room
        // is missing or too many.
        var rooms = new Dictionary<string, string>();
        foreach (
            var (leader, limit, name) in new[]
            {
                (friend, ToFriends, "friend's"),
                (guildmate, ToGuild, "guildmate's"),
                (stranger, ToFriends, "stranger's"),
                (inviter, ToInvited, "inviter's"),
            }
        )
        {
            // The rooms stand at the same position, so distance cannot be why one is left out.
            rooms[WireRooms.OpenAlone(leader, FiveOnFive, limit, at: 10)] = name;
        }
        inviter.Ask(
            Endpoint.MultiInviteToBattle,
            new { invite_viewer_id = seeker.ViewerId, invite_battle_master_id = FiveOnFive }
        );

        // Gives the rooms of a tab as one line, sorted because their order is not at issue here.
        // An entry that carries invited_time is marked as invited.
        string Shown(int tab) =>
            string.Join(
                ", ",
                Search(seeker, FiveOnFive, tab, x: 10, y: 10)
                    .Select(entry =>
                        rooms[entry["room_info"]["id"].Text] + (entry.Has("invited_time") ? " (invited)" : "")
                    )
                    .Order()
            );
        Assert.Equal("friend's", Shown(FriendTab));
        Assert.Equal("guildmate's", Shown(GuildTab));
        // The near tab joins whatever the seeker may enter: by friendship, by guild and by
        // invitation. The stranger's room is for that stranger's own friends and stays hidden.
        Assert.Equal("friend's, guildmate's, inviter's (invited)", Shown(NearTab));
        foreach (var node in nodes)
            await node.DisposeAsync();
    }

    [Fact]
    public async Task A_search_among_ten_thousand_rooms_lists_the_nearest_page_it_may_enter_and_a_friends_room_far_off()
    {
        var (seeker, friend) = (NewPlayer(), NewPlayer());
        BeFriends(seeker, friend);
        await using var friendNode = await NodeClient.Connect(friend);
        // Far beyond what the near tab reaches, so that it can turn up only through the
        // friendship.
        string friends = WireRooms.OpenAlone(friend, FiveOnFive, ToFriends, at: 50_000);
        // Strangers' rooms every ten metres eastwards, every seventh open to its leader's friends alone.
        const string Numbers = "WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 10000) ";
        // Row i becomes room 1000000 + i of creator 2000000 + i at x = 10 * i. So room 1000007 is
        // the first with the friends' limit.
        Execute(
            Numbers
                + "INSERT INTO team_rooms SELECT 1000000 + i, 2, 2, 2000000 + i, 0, 5, CASE WHEN i % 7 = 0 THEN 1 ELSE 0 END, 1, 10.0 * i, 0.0, 1 FROM n"
        );
        // Gives each room its leader's place, for the search lists a room together with its
        // members.
        Execute(
            Numbers
                + """INSERT INTO room_places SELECT 1000000 + i, 5, 0, 2000000 + i, 1, '{"ViewerId":' || (2000000 + i) || ',"IsHuman":true,"IsLeader":true}' FROM n"""
        );

        var near = Search(seeker, FiveOnFive, NearTab, x: 1, y: 0);
        // From x = 1 the nearest is room 1, then 2 to 6, then 8, as 7 is closed to the seeker. Up
        // to 60 there are 8 multiples of seven, which leaves 52 rooms, so the range must grow if
        // MostFound ever exceeds that. The order is compared too.
        Assert.Equal(
            Enumerable.Range(1, 60).Where(i => i % 7 != 0).Take(RoomStore.MostFound).Select(i => $"{1_000_000 + i}"),
            near.Select(entry => entry["room_info"]["id"].Text)
        );
        // The friends' tab goes by the relation and not by distance, and the strangers' ten
        // thousand rooms do not appear in it.
        Assert.Equal(friends, Assert.Single(Search(seeker, FiveOnFive, FriendTab))["room_info"]["id"].Text);
        // The seeker is in no guild, so this tab is empty however many rooms are near.
        Assert.Empty(Search(seeker, FiveOnFive, GuildTab));
    }

    [Fact]
    public async Task The_near_invitation_list_gives_the_nearest_players_online_outside_the_room_at_most_a_page()
    {
        var (leader, mate) = (NewPlayer(), NewPlayer());
        var nodes = new List<NodeClient> { await NodeClient.Connect(leader), await NodeClient.Connect(mate) };
        string room = WireRooms.OpenAlone(leader, FiveOnFive, ToAll);
        mate.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));
        // All stand at the same y, so the distance between two players is just the difference of
        // their x.
        void Stand(WireClient player, double x) => player.Ask(Endpoint.UpdateLocation, new { x, y = 1.0 });
        Stand(leader, 0);
        Stand(mate, 1);
        // Those offline are nearer than any online, and one online stands past the near distance.
        for (int away = 0; away < 5; away++)
            Stand(NewPlayer(), 2 + away);
        var online = new List<int>();
        // Five more than a page holds, each 100 farther out than the last. The list online is
        // thereby already in the order of distance that the answer must have.
        for (int at = 0; at < RoomStore.MostFound + 5; at++)
        {
            var player = NewPlayer();
            nodes.Add(await NodeClient.Connect(player));
            Stand(player, 100 + 100 * at);
            online.Add(player.ViewerId);
        }
        var far = NewPlayer();
        nodes.Add(await NodeClient.Connect(far));
        Stand(far, 20_000);

        var listed = leader.Ask(Endpoint.MultiSearchOnlineInviteList, new { invite_type = NearTab })["user_list"];
        // The mate at 1 is online and nearest but in the room, and those at 2 to 6 are offline.
        // The answer must therefore begin with the player at 100 and stop at a full page.
        Assert.Equal(
            online.Take(RoomStore.MostFound),
            listed.Items.Select(entry => entry["user_info"]["viewer_id"].Int)
        );
        foreach (var node in nodes)
            await node.DisposeAsync();
    }

    [Fact]
    public async Task The_friends_invitation_list_gives_the_friends_online_outside_the_room()
    {
        var leader = NewPlayer();
        List<WireClient> friends = [.. Enumerable.Range(0, 4).Select(_ => NewPlayer())];
        foreach (var friend in friends)
            BeFriends(leader, friend);
        // All but the last online, and the second in the room.
        var nodes = new List<NodeClient> { await NodeClient.Connect(leader) };
        // friends[3] gets no connection, which is what keeps him off the list.
        foreach (var friend in friends.Take(3))
            nodes.Add(await NodeClient.Connect(friend));
        string room = WireRooms.OpenAlone(leader, FiveOnFive, ToAll);
        friends[1].Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));

        var listed = leader.Ask(Endpoint.MultiSearchOnlineInviteList, new { invite_type = FriendTab })["user_list"];
        // Left are friends 0 and 2. Only the expected side is sorted, so the server's own list
        // must come in the order of the ids.
        Assert.Equal(
            new[] { friends[0].ViewerId, friends[2].ViewerId }.Order(),
            listed.Items.Select(entry => entry["user_info"]["viewer_id"].Int)
        );
        foreach (var node in nodes)
            await node.DisposeAsync();
    }

    /// <summary>
    /// Copies the room_list into a list, in the server's order. The position counts for the near
    /// tab, so a caller of the other tabs may leave it at zero.
    /// </summary>
    static List<Payload> Search(
        WireClient player,
        int battleMasterId,
        int tab,
        double x = 0,
        double y = 0,
        Endpoint endpoint = Endpoint.MultiSearchBattleRoom
    ) =>
        [
            .. player
                .Ask(
                    endpoint,
                    new
                    {
                        battle_master_id = battleMasterId,
                        search_type = tab,
                        x,
                        y,
                    }
                )["room_list"]
                .Items,
        ];

    /// <summary>The room's members as a friend of the leader finds them.</summary>
    string Members(WireClient leader, string room)
    {
        // A new friend on each call, because the room is open to friends only and an outsider
        // would not see it. This writes to the database, so a caller who compares dumps must mind
        // the order.
        var friend = NewPlayer();
        BeFriends(leader, friend);
        // Searches free battles alone, and Single throws if the room is not listed exactly once,
        // so a vanished room fails the test here.
        var found = Search(friend, FreeBattle, FriendTab).Single(entry => entry["room_info"]["id"].Text == room);
        return found["room_members"].ToString();
    }
}
