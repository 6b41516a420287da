/*
 * Drives the server through matchmaking as the games would: players open a node connection, apply
 * over the API, and the test moves the server's clock past the fill time and then the pick phase.
 * Results are checked from three sides: the result codes of requests, the messages each player's
 * node connection hears, and the user status and team list the server gives back. A connection
 * comes before an application, because the server refuses to queue a player who has none. The
 * tests share the server that the base class holds, started anew for each with an authority
 * process that merely sleeps, or with none where a battle must fail to open.
 */
using Zeth.Game.Core;
using Zeth.Game.MasterData.Characters;
using Zeth.Server.Matching;
using Zeth.Server.Tests.Rooms;

namespace Zeth.Server.Tests.Multiplayer;

public sealed class MatchingTests : ServerTest
{
    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;
    const int OneOnOne = GlobalConst.BattleMasterIdOneOnOne;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this runs before every one of
    /// them, and a test that needs other options restarts the server again itself.
    /// </summary>
    public MatchingTests() =>
        // Stands in for a battle's authority: it waits, and the battle runs.
        RestartServer(options => options with { Authority = new("/bin/sh", ["-c", "exec sleep 60"]) });

    /// <summary>
    /// Follows one match from application to battle. The clock is moved in three steps: past the
    /// fill, 30 seconds into the pick phase, then over the rest of it. What the games report about
    /// the phase must not shorten it.
    /// </summary>
    [Fact]
    public async Task Two_players_are_matched_with_computers_after_the_fill_time_and_pick_until_the_server_clock_ends_it()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        // The phase lasts what the games are told and count down.
        int told = PickSeconds(red);
        // Thirty seconds of it pass before the test looks whether the phase is still on.
        Assert.InRange(told, 31, 600);
        await using var redNode = await NodeClient.Connect(red);
        await using var blueNode = await NodeClient.Connect(blue);
        // The lanes differ so that red's wish can be recognised in the team list below, where his
        // seat must hold lane 2.
        red.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, lane = 2 });
        blue.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, lane = 4 });
        // Applying twice must not seat blue twice: the list of humans below has to hold each of
        // the two ids exactly once.
        blue.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, lane = 4 });
        // Two players do not fill a ten-seat match, so nothing may be announced before the fill
        // time has run out.
        Assert.False(await redNode.Hears(WS_OP_CODE.MATCHING_DONE));

        SkipPastFill();
        await redNode.Next(WS_OP_CODE.MATCHING_DONE);
        await blueNode.Next(WS_OP_CODE.MATCHING_DONE);
        // Once matched it is too late to withdraw. The refusal leaves the match as it is, and the
        // team list is read right after it.
        Assert.Equal(ResultCode.RC_MULTI_ALREADY_APPLIED, red.Post(Endpoint.MultiCancelApplyMatching).resultCode);
        var team = red.Ask(Endpoint.MultiGetBattleTeamInfo);
        var users = team["user_list"].Items.ToList();
        Assert.Equal(10, users.Count);
        Assert.Equal(
            new[] { red.ViewerId, blue.ViewerId }.Order(),
            users.Where(IsHuman).Select(user => user["viewer_id"].Int).Order()
        );
        Assert.NotEqual(WireRooms.Seat(users, red)["team"].Int, WireRooms.Seat(users, blue)["team"].Int);
        // Red and blue are on different teams and there are ten users, so five different champions
        // in each group also means exactly two sides of five.
        foreach (var side in users.GroupBy(user => user["team"].Int))
            Assert.Equal(5, side.Select(user => user["champion_id"].Int).Distinct().Count());
        Assert.Equal(2, WireRooms.Seat(users, red)["lane"].Int);
        // Computers ask for the place that their champions are made for, never for any lane.
        Assert.All(users.Where(user => !IsHuman(user)), user => Assert.InRange(user["lane"].Int, 1, 5));
        // A computer plays under its champion's name, which the room's pages and the battle's loading screen show.
        var characters = Table<CharactersMasterTable>();
        // A champion id missing from the master table gives null as the expected name, so a
        // computer with an unknown champion fails here unless it has no name either.
        Assert.All(
            users.Where(user => !IsHuman(user)),
            user =>
                Assert.Equal(
                    characters.Get(user["champion_id"].Int, out var row) ? row.name : null,
                    user["player_name"].Text
                )
        );
        // Status 1 is a player in the pick phase; the same request answers 2 once the battle is
        // on.
        Assert.Equal(1, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);

        // The level and equipment are the server's own, whatever the player says.
        int champion = WireRooms.Seat(users, red)["champion_id"].Int;
        red.Ask(
            Endpoint.MultiBattlePrepareUpdateUser,
            WireRooms.Pick(champion, lane: 3, champion_lv: 99, equipment_id_1: 555)
        );
        // Blue hears of the pick although he is on the other team. Of what red sent, lane 3 is
        // taken over, while level 99 and equipment 555 come out as the server's own 1 and 0.
        var update = (await blueNode.Next(WS_OP_CODE.UPDATE_USER_INFO_FOR_BATTLE_PREPARE))["v"]["user_info"];
        Assert.Equal(
            (red.ViewerId, 3, 1, 0),
            (update["viewer_id"].Int, update["lane"].Int, update["champion_lv"].Int, update["equipment_id_1"].Int)
        );

        // A game reports here that its own countdown is over. At the start of the phase and again
        // 30 seconds into it the report is accepted but ends nothing; a player without a room gets
        // an error instead.
        red.Ask(Endpoint.MultiBattlePrepareAutoStart);
        Skip(seconds: 30);
        red.Ask(Endpoint.MultiBattlePrepareAutoStart);
        Assert.False(await blueNode.Hears(WS_OP_CODE.PREPARE_BATTLE_DONE));
        Assert.Equal(
            ResultCode.RC_DATA_NOT_FOUND_ERROR,
            NewPlayer().Post(Endpoint.MultiBattlePrepareAutoStart).resultCode
        );

        // The minute starts once the games show the phase, a moment after the match.
        Skip(seconds: told - 30 + (int)PickPhase.ToPage.TotalSeconds);
        // By now the clock has moved by the whole phase plus the delay before the page shows. With
        // a phase of 60 seconds, that is 30 and then 30 more plus the delay.
        await redNode.Next(WS_OP_CODE.PREPARE_BATTLE_DONE);
        await blueNode.Next(WS_OP_CODE.PREPARE_BATTLE_DONE);
        Assert.Equal(2, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        // A member's own clock ends the phase a moment later than the server's.
        red.Ask(Endpoint.MultiBattlePrepareAutoStart);
        // The battle keeps the room id of the pick phase and the lane that red chose in it, so
        // what was picked is what is played.
        var battle = blue.Ask(Endpoint.MultiGetBattleTeamInfo);
        Assert.Equal(team["battle_room_id"].Text, battle["battle_room_id"].Text);
        Assert.Equal(3, WireRooms.Seat(battle["user_list"].Items.ToList(), red)["lane"].Int);
        // After the phase the picks are fixed: the same request that was accepted before now finds
        // no phase to change.
        Assert.Equal(
            ResultCode.RC_DATA_NOT_FOUND_ERROR,
            red.Post(Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(champion)).resultCode
        );
        // In the battle, long after its phase, the report is nobody's.
        Skip(seconds: 31);
        // The same report was accepted right after the phase ended. The grace for a late clock is
        // therefore limited, and 31 seconds later it is over.
        Assert.Equal(ResultCode.RC_DATA_NOT_FOUND_ERROR, red.Post(Endpoint.MultiBattlePrepareAutoStart).resultCode);
    }

    /// <summary>
    /// Without an authority no battle can start. The two modes find this out at different times, a
    /// duel right at the match and five against five only after its pick phase, so both are run
    /// side by side.
    /// </summary>
    [Fact]
    public async Task A_battle_that_cannot_open_is_never_announced_and_its_players_are_free_to_apply_again()
    {
        RestartServer(options => options with { Authority = null });
        // The first two players apply for five against five and the last two for a duel; the node
        // connections stand at the same indexes, so the ranges used below pick the same people.
        var players = Enumerable.Range(0, 4).Select(_ => NewPlayer()).ToArray();
        var nodes = new NodeClient[players.Length];
        for (int at = 0; at < players.Length; at++)
            nodes[at] = await NodeClient.Connect(players[at]);
        try
        {
            var (picking, duelling) = (players[..2], players[2..]);
            foreach (var player in picking)
                player.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
            foreach (var player in duelling)
                player.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = OneOnOne });
            SkipPastFill();

            // A duel opens at once, so its players hear at once that it broke up, and why.
            foreach (var node in nodes[2..])
                Assert.Equal(
                    "battle_not_opened",
                    (await node.Next(WS_OP_CODE.PREPARE_BATTLE_BREAK_FOR_SINGLE))["v"]["break_reason"].Text
                );
            foreach (var node in nodes[..2])
                await node.Next(WS_OP_CODE.MATCHING_DONE);
            // The phase runs from when the games show it, a moment after the match.
            Skip(seconds: PickSeconds(players[0]) + 1);
            // The clock stands one second past the length that the games are told, and still
            // nothing may break up, since the server adds the delay before the page shows. The
            // next skip covers that delay.
            Assert.False(await nodes[0].Hears(WS_OP_CODE.PREPARE_BATTLE_BREAK, seconds: 0.5));
            Skip(seconds: (int)PickPhase.ToPage.TotalSeconds);
            foreach (var node in nodes[..2])
                Assert.Equal(
                    "battle_not_opened",
                    (await node.Next(WS_OP_CODE.PREPARE_BATTLE_BREAK))["v"]["break_reason"].Text
                );
            // The two failures must each leave a warning that names its mode, so that an operator
            // can tell which kind of battle did not open.
            Assert.Contains(Warnings, line => line.Contains("(one-on-one) could not open", StringComparison.Ordinal));
            Assert.Contains(
                Warnings,
                line => line.Contains("(five against five) could not open", StringComparison.Ordinal)
            );
            // Nobody may have been told that a battle was ready. The second check also covers a
            // match announced to the duellists, or a second one announced to the others.
            foreach (var node in nodes)
            {
                Assert.False(await node.Hears(WS_OP_CODE.PREPARE_BATTLE_DONE));
                Assert.False(await node.Hears(WS_OP_CODE.MATCHING_DONE, seconds: 0.1));
            }
            foreach (var player in players)
            {
                // A player with no match may have no status in the answer at all, which counts as
                // 0.
                Assert.Equal(0, player.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Or(0));
                Assert.Equal(
                    ResultCode.RC_DATA_NOT_FOUND_ERROR,
                    player.Post(Endpoint.MultiGetBattleTeamInfo).resultCode
                );
            }
            // One player of each mode is enough to show that the broken match no longer holds him;
            // his node connection is still open, as applying requires.
            picking[0].Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
            duelling[0].Ask(Endpoint.MultiApplyMatching, new { battle_master_id = OneOnOne });
        }
        finally
        {
            // The array is filled before the try begins, so each entry is a connection by the time
            // this runs.
            foreach (var node in nodes)
                await node.DisposeAsync();
        }
    }

    /// <summary>
    /// Covers the smallest match, one human and nine computers, and the rule that a player is in
    /// the queue only as long as his node connection lasts.
    /// </summary>
    [Fact]
    public async Task One_player_alone_gets_a_battle_and_a_dropped_connection_leaves_the_queue()
    {
        var (alone, gone) = (NewPlayer(), NewPlayer());
        await using var aloneNode = await NodeClient.Connect(alone);
        var goneNode = await NodeClient.Connect(gone);
        alone.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        gone.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        await goneNode.DisposeAsync();
        // The server learns of the closed connection on its own, in real time. If the clock were
        // moved before that, the player who is gone could still be matched.
        await Task.Delay(300);

        Skip(seconds: 21);
        await aloneNode.Next(WS_OP_CODE.MATCHING_DONE);
        var users = alone.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items.ToList();
        // Exactly one human may be seated: had the dropped player stayed in the queue, his id
        // would stand here too.
        Assert.Equal([alone.ViewerId], users.Where(IsHuman).Select(user => user["viewer_id"].Int));
        Assert.Equal(0, gone.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Or(0));
        // Without a node connection an application is refused, as there would be no way to tell
        // the player of his match.
        Assert.Equal(
            ResultCode.RC_DATA_NOT_FOUND_ERROR,
            gone.Post(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive }).resultCode
        );
    }

    /// <summary>Serials of a new account's pieces: of rarity 3, then 4.</summary>
    const int Longsword = 1,
        Tome = 4,
        BrambleCoat = 6,
        Dagger = 7,
        Circlet = 8;

    /// <summary>The rarities of the pieces that the computers' roster gives them, by equipment id; the others are 3.</summary>
    static readonly Dictionary<int, int> Rarities = new()
    {
        [202] = 5,
        [204] = 4,
        [205] = 5,
        [207] = 4,
        [208] = 5,
        [210] = 4,
        [211] = 4,
    };

    /// <summary>
    /// Each row holds what red wears, what blue wears, the most pieces a computer may then wear and
    /// the highest rarity they may have. In the second row red wears two pieces and blue one, so
    /// the limit is one. In the first row nothing is worn, and the rarity limit has nothing to
    /// apply to.
    /// </summary>
    public static TheoryData<int[], int[], int, int> Outfits =>
        new()
        {
            { [0, 0, 0], [0, 0, 0], 0, 0 },
            { [Longsword, BrambleCoat, 0], [0, Tome, 0], 1, 3 },
            { [Longsword, BrambleCoat, Tome], [Dagger, Circlet, Longsword], 3, 4 },
        };

    [Theory]
    [MemberData(nameof(Outfits))]
    public async Task Computers_that_fill_a_match_are_equipped_and_levelled_no_better_than_its_weakest_player(
        int[] redWears,
        int[] blueWears,
        int mostPieces,
        int rarest
    )
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        await using var redNode = await NodeClient.Connect(red);
        await using var blueNode = await NodeClient.Connect(blue);
        foreach (var (player, serials) in new[] { (red, redWears), (blue, blueWears) })
        {
            // The three serials are the three slots, with 0 for an empty one. Each player dresses
            // before he applies, so that his outfit is in place when the computers are fitted to
            // it.
            player.Ask(Endpoint.EquipmentEquip, new { character_id = 1001, serial_ids = serials });
            player.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        }
        Skip(seconds: 21);
        await redNode.Next(WS_OP_CODE.MATCHING_DONE);

        var users = red.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items.ToList();
        // The weaker of the two humans sets the level, and the computers on both sides must have
        // exactly that level, not merely stay below it.
        int level = users.Where(IsHuman).Min(user => user["champion_lv"].Int);
        var computers = users.Where(user => !IsHuman(user)).ToList();
        Assert.Equal(8, computers.Count);
        // Gives the equipment ids of each computer without the empty slots, so that the length of
        // each array is the number of pieces worn.
        var worn = computers
            .Select(user =>
                new[] { user["equipment_id_1"].Int, user["equipment_id_2"].Int, user["equipment_id_3"].Int }
                    .Where(id => id != 0)
                    .ToArray()
            )
            .ToList();
        Assert.All(computers, user => Assert.Equal(level, user["champion_lv"].Int));
        Assert.All(worn, pieces => Assert.InRange(pieces.Length, 0, mostPieces));
        // An id that the table of rarities does not list counts as 3, so a roster piece of another
        // rarity has to be entered there for this check to hold.
        Assert.All(
            worn.SelectMany(pieces => pieces),
            id => Assert.InRange(Rarities.GetValueOrDefault(id, 3), 1, rarest)
        );
        // Every computer's roster row holds a piece of rarity 3, which a player of one such piece lets it wear.
        Assert.Equal(mostPieces > 0, worn.TrueForAll(pieces => pieces.Length > 0));
    }

    /// <summary>
    /// A player alone in five against five: below the newcomer level the five computers against him wear nothing and
    /// play the beginner's rules, and from it they are equipped as he is and play their own; his four mates are equipped
    /// as he is and play their own either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Computers_against_a_newcomer_wear_nothing_and_play_as_beginners_and_those_beside_him_do_not(
        bool isNewcomer
    )
    {
        // A new account starts below the newcomer level. The other case sets the level to exactly
        // that limit, the first one at which the opponents are no longer held back, and does so
        // before he applies.
        var player = NewPlayer();
        if (!isNewcomer)
            Execute($"UPDATE profiles SET lv = {Rules.NewcomerLevel} WHERE viewer_id = {player.ViewerId}");
        await using var node = await NodeClient.Connect(player);
        player.Ask(
            Endpoint.EquipmentEquip,
            new { character_id = 1001, serial_ids = new[] { Longsword, BrambleCoat, 0 } }
        );
        player.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        Skip(seconds: 21);
        await node.Next(WS_OP_CODE.MATCHING_DONE);

        var users = player.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items.ToList();
        int team = WireRooms.Seat(users, player)["team"].Int;
        // Counts the slots in use: ids 5, 0 and 7 would make two pieces.
        int Pieces(Payload user) =>
            new[] { user["equipment_id_1"].Int, user["equipment_id_2"].Int, user["equipment_id_3"].Int }.Count(id =>
                id != 0
            );
        var computers = users.Where(user => !IsHuman(user)).ToList();
        // Every computer's roster row holds a piece of rarity 3, as both of his are.
        Assert.All(computers.Where(user => user["team"].Int == team), user => Assert.InRange(Pieces(user), 1, 2));
        var foes = computers.Where(user => user["team"].Int != team).ToList();
        Assert.Equal(5, foes.Count);
        // The range closes to 0 to 0 for a newcomer. Otherwise it is 1 to 2, since he wears two
        // pieces himself and each computer has at least one that it may wear.
        Assert.All(foes, user => Assert.InRange(Pieces(user), isNewcomer ? 0 : 1, isNewcomer ? 0 : 2));
        // An ai_id of 0 leaves a computer to its own rules. Only the newcomer's opponents get
        // another value; his mates and he himself keep 0 in both cases.
        Assert.All(foes, user => Assert.Equal(isNewcomer ? Rules.NewcomerComputerAi : 0, user["ai_id"].Int));
        Assert.All(computers.Where(user => user["team"].Int == team), user => Assert.Equal(0, user["ai_id"].Int));
        Assert.All(users.Where(IsHuman), user => Assert.Equal(0, user["ai_id"].Int));
    }

    /// <summary>
    /// A client's message is not to be believed about who sent it, whom it may reach or what kind
    /// it is. Each of these is tried in turn, with a stranger outside the room as both receiver and
    /// sender.
    /// </summary>
    [Fact]
    public async Task The_node_stamps_the_sender_and_relays_only_what_a_player_may_send_to_his_room()
    {
        var (red, blue, stranger) = (NewPlayer(), NewPlayer(), NewPlayer());
        await using var redNode = await NodeClient.Connect(red);
        await using var blueNode = await NodeClient.Connect(blue);
        await using var strangerNode = await NodeClient.Connect(stranger);
        red.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        blue.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        SkipPastFill();
        await blueNode.Next(WS_OP_CODE.MATCHING_DONE);

        // Red names blue as the sender and adds the stranger to the receivers. Blue must get the
        // message under red's id, and the stranger must get nothing.
        await redNode.Send(
            WS_OP_CODE.SYNC_PREPARING_WAIT_TIME,
            blue.ViewerId,
            [blue.ViewerId, stranger.ViewerId],
            new { time = 3.5 }
        );
        var relayed = await blueNode.Next(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME);
        Assert.Equal((red.ViewerId, 3.5), (relayed["c"]["s"].Int, relayed["v"]["time"].Double));
        Assert.False(await strangerNode.Hears(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME));

        // The end of the pick phase is the server's to announce, so the node must not pass it on
        // from a player, even to a member of his own room.
        await redNode.Send(WS_OP_CODE.PREPARE_BATTLE_DONE, 0, [blue.ViewerId], new { });
        await strangerNode.Send(
            WS_OP_CODE.SYNC_PREPARING_WAIT_TIME,
            stranger.ViewerId,
            [blue.ViewerId],
            new { time = 1.0 }
        );
        Assert.False(await blueNode.Hears(WS_OP_CODE.PREPARE_BATTLE_DONE));

        // A stamp goes through the API instead of the node connection, yet reaches the room with
        // its sender's id in the same place. 15 is the highest index accepted.
        red.Ask(Endpoint.MultiSendStamp, new { stamp_idx = 15 });
        var stamp = await blueNode.Next(WS_OP_CODE.SEND_STAMP);
        Assert.Equal((red.ViewerId, 15), (stamp["c"]["s"].Int, stamp["v"]["stamp_idx"].Int));
        Assert.False(await blueNode.Hears(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME));
    }

    /// <summary>
    /// In a pick, user_status 2 means ready and 1 not ready. The phase ends early only when all
    /// humans are at 2 at the same moment; having each been ready at some time is not enough.
    /// </summary>
    [Fact]
    public async Task The_pick_phase_ends_as_soon_as_every_player_is_ready_and_not_before()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        await using var redNode = await NodeClient.Connect(red);
        await using var blueNode = await NodeClient.Connect(blue);
        red.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        blue.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        SkipPastFill();
        await redNode.Next(WS_OP_CODE.MATCHING_DONE);
        var users = red.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items.ToList();
        var (redChampion, blueChampion) = (
            WireRooms.Seat(users, red)["champion_id"].Int,
            WireRooms.Seat(users, blue)["champion_id"].Int
        );

        // One ready, then the other ready while the first has taken it back: never all at once.
        red.Ask(Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(redChampion, user_status: 2));
        // Red is back at 1 before blue goes to 2, so a server that only counted how many had ever
        // been ready would end the phase here.
        red.Ask(Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(redChampion, user_status: 1));
        blue.Ask(Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(blueChampion, user_status: 2));
        Assert.False(await blueNode.Hears(WS_OP_CODE.PREPARE_BATTLE_DONE));

        // The lane changes along with the readiness, so that the update blue hears next can be
        // told from red's earlier ones.
        red.Ask(Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(redChampion, lane: 1, user_status: 2));
        // The last readiness is heard before the end, which does not wait out the minute (the listening above has
        // passed over the earlier updates).
        var last = (await blueNode.Next(WS_OP_CODE.UPDATE_USER_INFO_FOR_BATTLE_PREPARE))["v"]["user_info"];
        Assert.Equal((red.ViewerId, 1, 2), (last["viewer_id"].Int, last["lane"].Int, last["user_status"].Int));
        // The clock has not been moved since the match, so only the readiness of both can have
        // ended the phase.
        await blueNode.Next(WS_OP_CODE.PREPARE_BATTLE_DONE);
        await redNode.Next(WS_OP_CODE.PREPARE_BATTLE_DONE);
        Assert.Equal(2, blue.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
    }

    /// <summary>
    /// Repeats a race between a player's readiness and the server's own ticks: 8 players with 20
    /// rounds each make 160 battles, and each of them must end with its player in the battle.
    /// </summary>
    [Fact]
    public async Task A_free_battle_of_one_readied_at_once_opens_with_its_player_in_it_and_never_leaves_him_preparing()
    {
        const int FreeBattle = GlobalConst.BattleMasterIdFree;
        // This is the user's status as the server reports it, not the readiness in a pick, which
        // happens to use the same number.
        const int InBattle = 2;
        // Readiness that lands between two steps of a tick once ended the phase before it had begun; many players
        // at once make that likely.
        var players = Enumerable.Range(0, 8).Select(_ => NewPlayer()).ToArray();
        var statuses = await Task.WhenAll(
            players.Select(player =>
                Task.Run(async () =>
                {
                    await using var node = await NodeClient.Connect(player);
                    List<int> seen = [];
                    for (int round = 0; round < 20; round++)
                    {
                        WireRooms.OpenAlone(player, FreeBattle);
                        player.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FreeBattle });
                        // Sent without waiting for the match to be announced, so that it can
                        // arrive while the server is still setting up the phase.
                        player.Ask(Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(1001, user_status: 2));
                        await node.Next(WS_OP_CODE.PREPARE_BATTLE_DONE);
                        // A few ticks: a phase begun late would write over the battle's status meanwhile.
                        await Task.Delay(TimeSpan.FromMilliseconds(300));
                        int status = player.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Or(0);
                        seen.Add(status);
                        // A wrong status does not stop the rounds. It is noted, the player is
                        // reset so that he can open another room, and the check after all tasks
                        // have finished reports it.
                        if (status == InBattle)
                            Assert.Equal(1, player.Ask(Endpoint.MultiReconncet)["single_play"].Int);
                        else
                            player.Ask(Endpoint.MultiResetBattleInfo);
                    }
                    return seen;
                })
            )
        );

        Assert.All(statuses.SelectMany(seen => seen), status => Assert.Equal(InBattle, status));
    }

    /// <summary>
    /// A pick phase does not outlive the server. Its players must come back with a status that says
    /// so and must not be held in a match that no longer exists.
    /// </summary>
    [Fact]
    public async Task A_restart_frees_the_players_of_a_pick_phase_whose_battle_never_started()
    {
        const int NeverStarted = 4;
        var (red, blue) = (NewPlayer(), NewPlayer());
        // Both connections close at the end of this block, before the restart, so the player has
        // to connect anew before he can apply.
        await using (var redNode = await NodeClient.Connect(red))
        await using (var blueNode = await NodeClient.Connect(blue))
        {
            red.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
            blue.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
            SkipPastFill();
            await redNode.Next(WS_OP_CODE.MATCHING_DONE);
            Assert.Equal(1, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        }

        RestartServer();

        Assert.Equal(NeverStarted, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        await using var back = await NodeClient.Connect(red);
        // The status of the lost battle does not stand in the way: applying is accepted without
        // resetting anything first.
        Assert.Equal(
            ResultCode.RC_OK,
            red.Post(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive }).resultCode
        );
    }

    /// <summary>
    /// Tries refusals in three situations: before applying, in the queue and in the pick phase. For
    /// the last, a dump of the data from before and after shows that nothing was written.
    /// </summary>
    [Fact]
    public async Task Refused_pick_phase_requests_change_nothing()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        await using var redNode = await NodeClient.Connect(red);
        await using var blueNode = await NodeClient.Connect(blue);
        Assert.Equal(
            ResultCode.RC_PARAM_ERROR,
            red.Post(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, lane = 6 }).resultCode
        );
        // An unknown mode, one whose period is over, and the weekend one on a Wednesday.
        SkipTo(new DateTime(2026, 12, 30, 12, 0, 0));
        foreach (int mode in new[] { 77, 6, 5 })
        {
            Assert.Equal(
                ResultCode.RC_MULTI_BATTLE_OPEN_ERROR,
                red.Post(Endpoint.MultiApplyMatching, new { battle_master_id = mode }).resultCode
            );
        }
        // None of the refused applications may have put red in the queue, and the lane request
        // that follows confirms it, as it finds no application to change.
        Assert.Equal(0, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Or(0));
        Assert.Equal(
            ResultCode.RC_DATA_NOT_FOUND_ERROR,
            red.Post(Endpoint.MultiUpdateLane, new { lane_idx = 1 }).resultCode
        );
        red.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        blue.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        // Only now that red is queued does the lane itself get checked; before, the same request
        // failed for want of an application.
        Assert.Equal(ResultCode.RC_PARAM_ERROR, red.Post(Endpoint.MultiUpdateLane, new { lane_idx = -1 }).resultCode);
        SkipPastFill();
        await redNode.Next(WS_OP_CODE.MATCHING_DONE);
        int champion = WireRooms
            .Seat(red.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items.ToList(), red)["champion_id"]
            .Int;
        // Taken after the match and the last valid request, so any difference found later can only
        // come from what is sent in between.
        string before = Dump();

        foreach (
            var (request, keys) in new (Endpoint, object)[]
            {
                (Endpoint.MultiSendStamp, new { stamp_idx = 16 }),
                (Endpoint.MultiSendStamp, new { stamp_idx = -1 }),
                (Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(champion, lane: 6)),
                (Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(champion, user_status: 3)),
                (Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(champion: 987654)),
                (Endpoint.MultiBattlePrepareUpdateUser, WireRooms.Pick(champion, skin_id: 4242)),
            }
        )
            Assert.Equal(ResultCode.RC_PARAM_ERROR, red.Post(request, keys).resultCode);

        // The room must not hear of refused requests either, which the dump alone would not show.
        Assert.False(await blueNode.Hears(WS_OP_CODE.UPDATE_USER_INFO_FOR_BATTLE_PREPARE));
        Assert.False(await blueNode.Hears(WS_OP_CODE.SEND_STAMP, seconds: 0.1));
        Assert.Equal(before, Dump());
        var users = blue.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items.ToList();
        // Seen by the other player, red still has the champion he was given, no skin and the
        // status of one who is not ready.
        Assert.Equal(
            (champion, 0, 1),
            (
                WireRooms.Seat(users, red)["champion_id"].Int,
                WireRooms.Seat(users, red)["skin_id"].Int,
                WireRooms.Seat(users, red)["user_status"].Int
            )
        );
    }

    /// <summary>
    /// Tells people from computers in a team list; a player_type other than 1 counts as a computer.
    /// </summary>
    static bool IsHuman(Payload user) => user["player_type"].Int == 1;
}
