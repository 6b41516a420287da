/*
 * Plays battles through a game server from their opening to their result, over the requests that
 * games and a battle's authority send. The constructor has the server start a shell command as the
 * authority, which writes its key to keyFile and sleeps. A test therefore opens a battle, waits in
 * AuthorityKey for the key, and speaks as the authority itself through a client that carries it.
 * After the report it asks as the players for status, result, history and presents, and looks into
 * the log and the store. A second battle with an authority in one test needs keyFile deleted
 * first, as Finish does. Skip and SkipTo move the server's clock, but the death of a process is
 * awaited in real time.
 */
using System.Diagnostics;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Rewards;
using Zeth.Relay;
using Zeth.Server.History;
using Zeth.Server.MasterServer;
using Zeth.Server.Relay;
using Zeth.Testing;

namespace Zeth.Server.Tests.Multiplayer;

public sealed class BattleTests : ServerTest
{
    /// <summary>
    /// The room of a battle unless a test names another; replay paths, log lines and requests are
    /// built from it.
    /// </summary>
    const int Room = 5150;
    /// <summary>
    /// Lost and Drawn are outcomes in a report's win_list, where 1 is a win.
    /// </summary>
    const int Lost = 0;
    const int Drawn = 2;

    /// <summary>The battle master row of the five against five.</summary>
    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;

    /// <summary>
    /// The battle master row of a free battle, which pays nothing and counts for no trophies or
    /// rating. The tests set it together with BattleType 3.
    /// </summary>
    const int FreeBattle = GlobalConst.BattleMasterIdFree;

    /// <summary>The level at which the players of these battles own their champions, above a battle's first.</summary>
    const int OwnedLevel = 5;
    /// <summary>
    /// Where the authority's shell command leaves its key. That it exists and isn't empty is the
    /// sign that the authority has started.
    /// </summary>
    readonly string keyFile;

    public BattleTests()
    {
        // The shell gets this path after its -c script and so knows it as $0. Its exec turns the
        // shell into the sleep, so the process id that the server holds is the process that a test
        // kills, with no child left running.
        keyFile = Path.Combine(Path.GetDirectoryName(Server.Options.DatabasePath)!, "key");
        // Stands in for an authority: it keeps the key that it was given, and waits.
        RestartServer(options =>
            options with
            {
                Authority = new(
                    "/bin/sh",
                    ["-c", "printf %s \"$" + AuthorityCommand.KeyVariable + "\" > \"$0\"; exec sleep 60", keyFile]
                ),
            }
        );
    }

    [Fact]
    public void The_players_of_a_battle_get_its_team_and_relay_and_only_they_and_its_authority_get_in()
    {
        var (red, blue, stranger) = (NewPlayer(), NewPlayer(), NewPlayer());
        // Battle seats a computer behind the first of several humans, so the seats are red, the
        // computer and blue.
        Assert.True(Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId)));
        string key = AuthorityKey();

        var team = red.Ask(Endpoint.MultiGetBattleTeamInfo);
        Assert.Equal(Room.ToString(), team["battle_room_id"].Text);
        Assert.Equal([red.ViewerId, 0, blue.ViewerId], team["user_list"].Items.Select(user => user["viewer_id"].Int));
        // Asking to reconnect hands out the same ticket again, so a game that comes back needs no
        // new one.
        Assert.Equal(team["relay_info"]["ticket"].Text, red.Ask(Endpoint.MultiReconncet)["relay_info"]["ticket"].Text);
        Assert.Equal(ResultCode.RC_DATA_NOT_FOUND_ERROR, stranger.Post(Endpoint.MultiGetBattleTeamInfo).resultCode);

        string relay = team["relay_info"]["master_server"].Text;
        // A ticket is bound to its viewer: red's lets red in, but neither blue, who plays in the
        // same battle, nor the stranger.
        Assert.True(Enters(relay, red.ViewerId, team["relay_info"]["ticket"].Text));
        Assert.False(Enters(relay, blue.ViewerId, team["relay_info"]["ticket"].Text));
        Assert.False(Enters(relay, stranger.ViewerId, team["relay_info"]["ticket"].Text));
        // The authority has no ticket from a player's answer; its key serves as one, under the
        // viewer id set aside for authorities.
        Assert.True(Enters(relay, BattleRooms.AuthorityViewerId, key));

        var authority = Authority(key);
        var own = authority.Ask(Endpoint.MasterServerGetBattleTeamInfo, new { room_id = $"{Room}" });
        // Two humans and the computer: the authority gets the computer's seat too.
        Assert.Equal(3, own["user_list"].Count);
        // Only a server started for tests lowers the towers.
        Assert.False(own.Has("tower_hp"));
        // The authority's viewer id without the battle's key isn't enough, and neither is a
        // player's valid session.
        var impostor = Authority("0123");
        Assert.Equal(
            ResultCode.RC_AUTH_ERROR,
            impostor.Post(Endpoint.MasterServerGetBattleTeamInfo, new { room_id = $"{Room}" }).resultCode
        );
        Assert.Equal(
            ResultCode.RC_AUTH_ERROR,
            red.Post(Endpoint.MasterServerGetBattleTeamInfo, new { room_id = $"{Room}" }).resultCode
        );
    }

    [Fact]
    public void The_log_tells_of_a_player_who_drops_out_of_a_running_battle_and_comes_back()
    {
        // Opened before the battle, so that no line is missed.
        using var log = new HeardLog();
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        AuthorityKey();
        var relay = red.Ask(Endpoint.MultiGetBattleTeamInfo)["relay_info"];
        // Waits for the line and fails the test if it doesn't come. The name in it is the one that
        // Enters gives the relay.
        string Said(string words) => log.WaitFor($"Player \"tester\" (viewer {red.ViewerId}) {words} battle {Room}");

        // Enters disconnects before it returns, so a successful entry is at once the drop-out that
        // the log must tell of. The second entry is the return.
        Assert.True(Enters(relay["master_server"].Text, red.ViewerId, relay["ticket"].Text));
        Said("dropped out of");
        Assert.True(Enters(relay["master_server"].Text, red.ViewerId, relay["ticket"].Text));
        Said("came back to");
    }

    [Fact]
    public void The_players_whom_the_server_s_stop_throws_out_of_a_battle_are_not_told_of_as_dropping_out()
    {
        using var log = new HeardLog();
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        AuthorityKey();
        string dropped = $"Player \"tester\" (viewer {red.ViewerId}) dropped out of battle {Room}";
        // Reports the departure while the server still runs, which proves that the line is written
        // at all. Without it, the silence after the stop would prove nothing.
        Server.Battles.Left($"{Room}", red.ViewerId, "tester");
        log.WaitFor(dropped);

        Server.BeginStop();
        Server.Battles.Left($"{Room}", red.ViewerId, "tester");
        // The same departure after the stop began has added no second line.
        Assert.Single(log.Lines, line => line.StartsWith(dropped, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_result_frees_the_players_counts_their_trophies_and_rating_sends_rewards_to_the_box_and_offers_the_replay()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        // Starts blue at 25 trophies, so that a win's 10 bring him to 35 and past the ladder's
        // step at 30.
        Execute($"INSERT INTO trophy_records VALUES ({blue.ViewerId}, 25, 25, 0, 0)");
        Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId));
        var authority = Authority(AuthorityKey());
        var replay = new Uri(Server.Address, $"replays/{Room}");
        // The file is there before the battle has ended, and yet the replay is not offered: until
        // the result it belongs to a running battle.
        File.WriteAllBytes(ReplayFile(Server), [1, 2, 3]);
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await WireClient.Http.GetAsync(replay)).StatusCode);

        // The computer's seat is reported under the viewer id 77, though the battle was set up
        // with 0 there. The history below still has to show that seat as a computer's.
        authority.Ask(
            Endpoint.MasterServerBattleResult,
            new
            {
                room_id = Room,
                win_team = 1,
                viewer_ids = new[] { red.ViewerId, 77, blue.ViewerId },
                win_list = new[] { 0, 0, 1 },
                player_idx_list = new[] { 0, 1, 2 },
                kill_count_list = new[] { 4, 0, 7 },
            }
        );
        // A second report that contradicts the first and makes red the winner. It must change
        // nothing, which red's loss below shows.
        authority.Ask(
            Endpoint.MasterServerBattleResult,
            new
            {
                room_id = Room,
                viewer_ids = new[] { red.ViewerId },
                win_list = new[] { 1 },
            }
        );

        // Status 3 tells the game that a result waits for it. Fetching the result brings the
        // status back to 0.
        Assert.Equal(3, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        Assert.Equal(ResultCode.RC_DATA_NOT_FOUND_ERROR, red.Post(Endpoint.MultiReconncet).resultCode);
        Assert.Equal([1, 2, 3], await WireClient.Http.GetByteArrayAsync(replay));
        // Its authority still runs, and may ask again for what it was answered.
        Assert.Equal(BattleState.Finished, Server.Battles.StateOf(Room));

        // Each answer carries the trophies held after the battle, and the rating that matching goes by beside them.
        var lost = red.Ask(Endpoint.MultiUserBattleResult);
        // Red starts with no trophies and stays at 0 after the loss, while his rating does take
        // the loss in.
        Assert.Equal((0, Rules.Rating.Of(wins: 0, losses: 1)), (lost["rate_normal"].Int, lost["rate"].Int));
        Assert.Equal(0, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Or(0));
        var won = blue.Ask(Endpoint.MultiUserBattleResult);
        Assert.Equal(
            (35, Rules.Rating.Of(wins: 1, losses: 0), 1),
            (won["rate_normal"].Int, won["rate"].Int, won["win_count"].Int)
        );
        // The whole answer is compared as text, so a repeated request may neither count again nor
        // answer differently.
        Assert.Equal(won.ToString(), blue.Ask(Endpoint.MultiUserBattleResult).ToString());
        Assert.Equal(
            (0, 35),
            (
                red.Ask(Endpoint.MultiGetBattleInfo)["rate_normal"].Int,
                blue.Ask(Endpoint.MultiGetBattleInfo)["rate_normal"].Int
            )
        );

        // Thirty trophies reach the ladder's second step, whose jewels wait in the box once, though asked for twice.
        var reward = won["reward_data"]["achivement"];
        Assert.Equal(1, reward.Count);
        Assert.Equal(
            ((int)PRESENT_TYPE.FreeJewel, 0, 30, 2002, 1002),
            (
                reward[0]["type"].Int,
                reward[0]["object_id"].Int,
                reward[0]["num"].Int,
                reward[0]["present_set_id"].Int,
                reward[0]["achievement_id"].Int
            )
        );
        var box = blue.Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"].Items.ToList();
        // The reward names the present that lies in the box, so the game can collect it by that
        // id.
        Assert.Equal([reward[0]["id"].Int], box.Select(present => present["present_id"].Int));
        int jewels = blue.Ask(Endpoint.Load)["user_info"]["free_jewel"].Int;
        blue.Ask(Endpoint.PresentReceive, new { present_ids = new[] { reward[0]["id"].Int } });
        // The jewels arrive on collecting the present, not with the result: the balance was read
        // just before and grows by exactly 30.
        Assert.Equal(jewels + 30, blue.Ask(Endpoint.Load)["user_info"]["free_jewel"].Int);

        var load = blue.Ask(Endpoint.Load);
        Assert.Equal(35, load["user_info"]["rate_normal"].Int);
        var achievements = load["user_achievement"]
            .Items.ToDictionary(entry => (AchievementType)entry["achievement_type"].Int, entry => entry["count"].Int);
        Assert.Equal(
            (35, 35),
            (
                achievements[AchievementType.AchievementTypeOneOnOneTotalCount],
                achievements[AchievementType.AchievementTypeOneOnOneCount]
            )
        );
        // The wins of each kind, under the types that the battle master rows count them in.
        Assert.Equal(
            (1, 0, 0),
            (
                achievements[(AchievementType)5001],
                achievements[(AchievementType)4001],
                achievements[AchievementType.AchievementTypeThreeOnThreeWinCount]
            )
        );
        // Red has reached no step of the ladder, so his result offers no reward.
        Assert.Equal(0, red.Ask(Endpoint.MultiUserBattleResult)["reward_data"]["achivement"].Count);

        var history = red.Ask(Endpoint.MultiBattleHistory, new { page = 0 });
        Assert.Equal(
            (1, 4, 0),
            (history["count"].Int, history["battle_list"][0]["kill_count"].Int, history["battle_list"][0]["win"].Int)
        );
        int id = history["battle_list"][0]["team_battle_history_id"].Int;
        // Blue opens the battle by the id from red's history: both share one entry, whose lines
        // come in seat order, the computer's in the middle.
        var detail = blue.Ask(Endpoint.MultiBattleHistoryTeamInfo, new { id });
        Assert.Equal([4, 0, 7], detail["team_history_detail"].Items.Select(line => line["kill_count"].Int));
        Assert.Equal(1, detail["team_history_detail"][1]["is_cpu"].Int);
        var stranger = NewPlayer();
        Assert.Equal(
            ResultCode.RC_DATA_NOT_FOUND_ERROR,
            stranger.Post(Endpoint.MultiBattleHistoryTeamInfo, new { id }).resultCode
        );

        // Himself, zero, a negative number and an id that belongs to no player of the test are all
        // refused as friends.
        foreach (int friend in new[] { red.ViewerId, 0, -3, 123456789 })
            Assert.NotEqual(ResultCode.RC_OK, red.Post(Endpoint.FriendRequest, new { friend_id = friend }).resultCode);
        // A request alone makes no friendship; red's list stays empty until blue accepts.
        red.Ask(Endpoint.FriendRequest, new { friend_id = blue.ViewerId });
        Assert.Equal(0, red.Ask(Endpoint.FriendViewerIds)["friend_list"].Count);
        blue.Ask(Endpoint.FriendAccept, new { friend_id = red.ViewerId });
        Assert.Equal(blue.ViewerId, red.Ask(Endpoint.FriendViewerIds)["friend_list"][0]["friend_id"].Int);
    }

    [Fact]
    public void A_players_wins_stay_counted_once_the_battles_that_won_them_are_past_their_days_and_removed()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId));
        Report(Authority(AuthorityKey()), winTeam: 1, [red.ViewerId, 77, blue.ViewerId], wins: [0, 0, 1]);
        // Reads the player's achievement counts, by type, as the home screen loads them.
        Dictionary<AchievementType, int> WinsOf(WireClient player) =>
            player
                .Ask(Endpoint.Load)["user_achievement"]
                .Items.ToDictionary(
                    entry => (AchievementType)entry["achievement_type"].Int,
                    entry => entry["count"].Int
                );
        var before = WinsOf(blue);

        // One minute past the days that battles are kept, so that Prune takes this one.
        Skip(Rules.Kept.BattleDays * 86_400 + 60);
        Server.Prune();

        // The battle has left the history, so the counts can't be a sum over its lines; they must
        // be equal to those before the removal in all types.
        Assert.Equal(0, blue.Ask(Endpoint.MultiBattleHistory, new { page = 0 })["count"].Int);
        Assert.Equal(1, before[(AchievementType)5001]);
        Assert.Equal(before, WinsOf(blue));
        Assert.Equal(0, WinsOf(red)[(AchievementType)5001]);
    }

    [Fact]
    public void A_battle_pays_experience_to_both_sides_and_its_gold_to_the_winner_once_from_trophies_that_start_at_0()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        Assert.Equal(0, blue.Ask(Endpoint.Load)["user_info"]["rate_normal"].Int);
        Assert.Equal(0, blue.Ask(Endpoint.MultiGetBattleInfo)["rate_normal"].Int);
        Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId));
        Report(Authority(AuthorityKey()), winTeam: 1, [red.ViewerId, 77, blue.ViewerId], wins: [0, 0, 1]);

        // The five against five pays 300 gold a win, ten wins a day, and its quest row 40 and 160 experience.
        var won = blue.Ask(Endpoint.MultiUserBattleResult);
        // Blue starts with 10000 gold and gets 300 for the win, the first of his day.
        Assert.Equal(
            (300, 10000, 10300, 1),
            (won["gain_gold"].Int, won["before_gold"].Int, won["after_gold"].Int, won["win_daily_count"].Int)
        );
        Assert.Equal(
            (40, 0, 40, 160),
            (
                won["gain_player_exp"].Int,
                won["before_player_exp"].Int,
                won["after_player_exp"].Int,
                won["gain_character_exp"].Int
            )
        );
        // Only the champion he played grows. Blue is the second human, and BattleIn gives champion
        // 1001 + 1 = 1002 to that slot.
        var leader = Assert.Single(won["grow_characters"].Items);
        Assert.Equal((1002, leader["before_exp"].Int + 160), (leader["character_id"].Int, leader["after_exp"].Int));
        Assert.Equal(won.ToString(), blue.Ask(Endpoint.MultiUserBattleResult).ToString());
        var profile = blue.Ask(Endpoint.Load)["user_info"];
        Assert.Equal((10300, 40, 10), (profile["gold"].Int, profile["exp"].Int, profile["rate_normal"].Int));

        var lost = red.Ask(Endpoint.MultiUserBattleResult);
        // The loser gets the same 40 experience but no gold. Report sends no play time, and a loss
        // needs minutes of play to earn any.
        Assert.Equal(
            (0, 10000, 10000, 40, 1001),
            (
                lost["gain_gold"].Int,
                lost["before_gold"].Int,
                lost["after_gold"].Int,
                lost["gain_player_exp"].Int,
                lost["grow_characters"][0]["character_id"].Int
            )
        );
        Assert.Equal(0, lost["win_daily_count"].Int);
    }

    /// <summary>
    /// The log tells a battle's length by the battle's clock that its authority reports, as the result boards do, not
    /// by the time since it opened, which counts its loading as well.
    /// </summary>
    [Fact]
    public void The_log_tells_a_battle_s_length_as_its_report_gives_it()
    {
        using var log = new HeardLog();
        var (red, blue) = (NewPlayer(), NewPlayer());
        Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId));
        // The server's clock goes 125 seconds past the start of the test's time, while the report
        // says 121. The 02:01 in the log is 2 * 60 + 1 and so can come only from the report.
        SkipTo(WorldTime.AddSeconds(125));
        var report = new
        {
            room_id = Room,
            win_team = 1,
            play_time = 121,
            viewer_ids = new[] { red.ViewerId, blue.ViewerId },
            win_list = new[] { Lost, 1 },
            player_idx_list = new[] { 0, 2 },
        };
        Authority(AuthorityKey()).Ask(Endpoint.MasterServerBattleResult, report);

        // The log calls the side of win_team 1 red. The variable red is the player of the other
        // side, who lost.
        Assert.Equal(
            $"Battle {Room} ended: five against five, after 02:01, red won.",
            log.WaitFor($"Battle {Room} ended")
        );
    }

    /// <summary>Three minutes of play earn a loss 50 gold and a draw 100; a battle given up at once earns nothing.</summary>
    [Theory]
    [InlineData(179, Lost, 0)]
    [InlineData(180, Lost, 50)]
    [InlineData(420, Drawn, 100)]
    public void A_battle_not_won_pays_a_little_gold_once_it_has_been_played_for_minutes(
        int playTime,
        int outcome,
        int gold
    )
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId));
        // A draw is told twice in a report: as win_team 2, which is neither side, and as outcome 2
        // for both players.
        int winTeam = outcome == Drawn ? 2 : 1;
        var report = new
        {
            room_id = Room,
            win_team = winTeam,
            play_time = playTime,
            viewer_ids = new[] { red.ViewerId, blue.ViewerId },
            win_list = new[] { outcome, outcome == Drawn ? Drawn : 1 },
            player_idx_list = new[] { 0, 2 },
        };
        Authority(AuthorityKey()).Ask(Endpoint.MasterServerBattleResult, report);

        var paid = red.Ask(Endpoint.MultiUserBattleResult);
        // The theory's rows lie on both sides of the threshold: 179 seconds pay nothing and 180
        // pay 50, so the third minute must be complete.
        Assert.Equal((gold, 10000 + gold), (paid["gain_gold"].Int, paid["after_gold"].Int));
        // The second request pays nothing again, and the profile holds the gold just once.
        Assert.Equal(paid.ToString(), red.Ask(Endpoint.MultiUserBattleResult).ToString());
        Assert.Equal(10000 + gold, red.Ask(Endpoint.Load)["user_info"]["gold"].Int);
    }

    [Fact]
    public void A_battle_counts_each_players_share_at_its_end_and_the_result_request_only_reads_it()
    {
        var (red, blue, bystander) = (NewPlayer(), NewPlayer(), NewPlayer());
        // Each game has been home, where the day's two login gifts wait in the box.
        foreach (var player in new[] { red, blue, bystander })
            player.Ask(Endpoint.Load);
        Execute($"INSERT INTO trophy_records VALUES ({blue.ViewerId}, 25, 25, 0, 0)");
        // The computer's seat carries a player's own viewer id, and wins: still it counts for nobody.
        var battle = Battle(red.ViewerId, blue.ViewerId);
        // Puts the bystander's viewer id on the seat whose player_type is 0. The seat's entries
        // are read-only, so it is copied with the one value replaced, and the other seats are
        // taken over as they are.
        battle = battle with
        {
            Users =
            [
                .. battle.Users.Select(user =>
                    (int)user["player_type"] == 0
                        ? new Dictionary<string, object>(user) { ["viewer_id"] = bystander.ViewerId }
                        : user
                ),
            ],
        };
        Server.OpenBattle(battle);
        Report(
            Authority(AuthorityKey()),
            winTeam: 1,
            [red.ViewerId, bystander.ViewerId, blue.ViewerId],
            wins: [0, 1, 1]
        );

        // Neither game asks for its result: the winner's trophies, reward, gold and experience are his already.
        (int Trophies, int Gold, int Exp, int Presents) Held(WireClient player)
        {
            // Reads only what the server holds and never asks for the battle's result, since that
            // request is the one that must prove to count nothing.
            var profile = player.Ask(Endpoint.Load)["user_info"];
            return (
                player.Ask(Endpoint.MultiGetBattleInfo)["rate_normal"].Int,
                profile["gold"].Int,
                profile["exp"].Int,
                player.Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"].Count
            );
        }
        var counted = (Held(red), Held(blue), Held(bystander));
        // Red has 0 trophies and 40 experience for his loss, blue 25 + 10 trophies, 300 gold and
        // 40 experience. The three presents that all have don't come from the battle, as the
        // bystander shows; blue's fourth is the ladder's reward.
        Assert.Equal(((0, 10000, 40, 3), (35, 10300, 40, 4), (0, 10000, 0, 3)), counted);

        // Asking afterwards, twice as after a lost answer, gives those figures and counts nothing more.
        var won = blue.Ask(Endpoint.MultiUserBattleResult);
        Assert.Equal(won.ToString(), blue.Ask(Endpoint.MultiUserBattleResult).ToString());
        Assert.Equal(
            (35, Rules.Rating.Of(wins: 1, losses: 0), 10300, 40),
            (won["rate_normal"].Int, won["rate"].Int, won["after_gold"].Int, won["after_player_exp"].Int)
        );
        var box = blue.Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"];
        // The result points to the present that was already in the box before the question.
        Assert.Equal(box[0]["present_id"].Int, won["reward_data"]["achivement"][0]["id"].Int);
        Assert.Equal(0, red.Ask(Endpoint.MultiUserBattleResult)["rate_normal"].Int);
        // All three players are compared again, so a share that the request counted a second time
        // would show here.
        Assert.Equal(counted, (Held(red), Held(blue), Held(bystander)));
    }

    [Fact]
    public void A_guilds_trophies_follow_its_members_through_joins_a_battle_leaving_expulsion_and_founding()
    {
        // Red's trophies are written to two tables below, because Ranking holds a guild's sum
        // against profiles.rate_normal and not against trophy_records.
        var (master, founder, red, blue) = (NewPlayer(), NewPlayer(), NewPlayer(), NewPlayer());
        // Red brings the trophies of battles before he joins any guild.
        Execute(
            $"INSERT INTO trophy_records VALUES ({red.ViewerId}, 25, 25, 0, 0); UPDATE profiles SET rate_normal = 25 WHERE viewer_id = {red.ViewerId}"
        );
        // The order of founding matters: Hearth is older than Other, which decides their places at
        // the end, when both stand at 0.
        int hearth = FoundGuild(master, "Hearth")["guild_id"].Int;
        int other = FoundGuild(founder, "Other")["guild_id"].Int;
        void Join(WireClient player, int guildId) =>
            Assert.Equal(
                RC_OK,
                player.Post(Endpoint.GuildApply, new { guild_id = guildId, approve_type = 0 }).resultCode
            );
        int Trophies(WireClient player) => player.Ask(Endpoint.MultiGetBattleInfo)["rate_normal"].Int;

        Join(red, hearth);
        Join(blue, hearth);
        // Red brings his 25 trophies into the guild when he joins; blue has none yet.
        Assert.Equal([("Hearth", 25, 1), ("Other", 0, 2)], Ranking(master));

        Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId));
        Report(Authority(AuthorityKey()), winTeam: 1, [red.ViewerId, 77, blue.ViewerId], wins: [0, 0, 1]);
        var (redTrophies, blueTrophies) = (Trophies(red), Trophies(blue));
        // The rule's figure for a loss is added, not subtracted, so a loss that costs trophies is
        // a negative number in the rules.
        Assert.Equal((25 + Rules.Trophies.Lost, Rules.Trophies.Won), (redTrophies, blueTrophies));
        // The guild follows both members, the one who lost and the one who won, without a request
        // from either.
        Assert.Equal([("Hearth", redTrophies + blueTrophies, 1), ("Other", 0, 2)], Ranking(master));

        Assert.Equal(RC_OK, red.Post(Endpoint.GuildLeave).resultCode);
        Join(red, other);
        // Red takes his trophies with him: Hearth keeps only blue's, and Other rises to first
        // place.
        Assert.Equal([("Other", redTrophies, 1), ("Hearth", blueTrophies, 2)], Ranking(master));

        // The expulsion takes red's trophies from Other, and blue takes his own from Hearth into
        // the guild that he founds, so both old guilds end at 0.
        Assert.Equal(RC_OK, founder.Post(Endpoint.GuildForceLeave, new { target_id = red.ViewerId }).resultCode);
        Assert.Equal(RC_OK, blue.Post(Endpoint.GuildLeave).resultCode);
        FoundGuild(blue, "Third");
        // Of two guilds with as many trophies, the elder goes first.
        Assert.Equal([("Third", blueTrophies, 1), ("Hearth", 0, 2), ("Other", 0, 3)], Ranking(master));
    }

    /// <summary>
    /// The guild ranking as its page gives it, once it is held that every guild's kept trophies are the sum of its
    /// members' own and that each guild's own card gives it the place that the ranking does.
    /// </summary>
    List<(string Name, int Trophies, int Place)> Ranking(WireClient asker)
    {
        // Counts the guilds whose stored sum differs from that of their members' profiles.
        // COALESCE makes the sum of a guild without members 0, since a comparison with NULL would
        // let such a guild slip through.
        Assert.Equal(
            0,
            Count(
                """
                SELECT COUNT(*) FROM guilds WHERE guild_rate <> (
                  SELECT COALESCE(SUM(profiles.rate_normal), 0) FROM guild_members
                  JOIN profiles ON profiles.viewer_id = guild_members.viewer_id WHERE guild_members.guild_id = guilds.guild_id
                )
                """
            )
        );
        var ranking = asker.Ask(Endpoint.GuildGetRanking)["ranking"].Items.ToList();
        // The place in the ranking and the place on the guild's own card come from two requests,
        // which must agree.
        foreach (var guild in ranking)
            Assert.Equal(
                guild["guild_ranking"].Int,
                asker
                    .Ask(Endpoint.GuildGetGuildInfomation, new { guild_id = guild["guild_id"].Int })["guild"][
                        "guild_ranking"
                    ]
                    .Int
            );
        return
        [
            .. ranking.Select(guild => (guild["guild_name"].Text, guild["guild_rate"].Int, guild["guild_ranking"].Int)),
        ];
    }

    [Fact]
    public void A_free_battle_pays_nothing_and_counts_no_trophies_wins_or_rating()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        // Twenty-five trophies: ten more from a ranked win would reach the ladder's second step.
        Execute($"INSERT INTO trophy_records VALUES ({red.ViewerId}, 25, 25, 0, 0)");
        // Only the kind of battle differs from a ranked one, so the zeros below are owed to it
        // alone.
        Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId) with { BattleMasterId = FreeBattle, BattleType = 3 });
        Report(Authority(AuthorityKey()), winTeam: 0, [red.ViewerId, 0, blue.ViewerId], wins: [1, 1, 0]);

        var won = red.Ask(Endpoint.MultiUserBattleResult);
        Assert.Equal(
            (0, 0, 0, 10000),
            (won["gain_gold"].Int, won["gain_player_exp"].Int, won["gain_character_exp"].Int, won["after_gold"].Int)
        );
        // A free battle's answer leaves the day's count of paid wins out altogether instead of
        // giving it as 0.
        Assert.False(won.Has("win_daily_count"));
        // Trophies stay at 25 and the rating at its base although red won, and no reward is
        // offered.
        Assert.Equal(
            (25, Rules.Rating.Base, 0),
            (won["rate_normal"].Int, won["rate"].Int, won["reward_data"]["achivement"].Count)
        );
        Assert.Equal(25, red.Ask(Endpoint.MultiGetBattleInfo)["rate_normal"].Int);
        // Red's game has not loaded its home here, so no login gifts lie in the box either and it
        // must be empty.
        Assert.Equal(0, red.Ask(Endpoint.PresentIndex, new { page = 1 })["present_list"].Count);
    }

    [Fact]
    public void A_free_battle_of_one_player_starts_no_authority_and_frees_its_player_once_home()
    {
        var red = NewPlayer();
        Assert.True(Server.OpenBattle(Battle(red.ViewerId) with { BattleMasterId = FreeBattle, BattleType = 3 }));

        // The game fetches the battle's players, and plays it alone against the computers.
        Assert.Single(red.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items);
        // The test can't wait in AuthorityKey here: no authority is started, so the key file never
        // appears and the wait would end in a failure.
        Assert.Null(Server.AuthorityProcessOf(Room));
        Assert.False(File.Exists(keyFile));
        // Status 2 is that of a player in a running battle, which this one is for the server
        // although nobody runs it.
        Assert.Equal(2, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);

        // Back home, its game asks to rejoin the battle, and learns that it was its own; asked again after a lost
        // answer, it learns the same.
        var lost = red.Copy();
        // This question ends the battle. The copy taken before it then asks as a game that never
        // got the answer, and still gets the same one.
        Assert.Equal(1, red.Ask(Endpoint.MultiReconncet)["single_play"].Int);
        Assert.Equal(1, lost.Copy().Ask(Endpoint.MultiReconncet)["single_play"].Int);
        Assert.Equal(0, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Or(0));
        // Over, with nothing more to come of it: the server holds it no more.
        Assert.Null(Server.Battles.StateOf(Room));
        // Once his status is free, the same question finds no battle. Nothing has entered the
        // history.
        Assert.Equal(RC_DATA_NOT_FOUND_ERROR, red.Post(Endpoint.MultiReconncet).resultCode);
        Assert.Equal(0, red.Ask(Endpoint.MultiBattleHistory, new { page = 0 })["count"].Int);
    }

    [Fact]
    public void A_free_battle_whose_player_comes_back_only_hours_later_leaves_the_server_meanwhile_and_ends_when_he_does()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        Assert.True(Server.OpenBattle(Battle(red.ViewerId) with { BattleMasterId = FreeBattle, BattleType = 3 }));
        // Moves the clock on by as long as the server holds a battle that runs without an
        // authority.
        Skip(seconds: (int)BattleRooms.OfflineLife.TotalSeconds);
        var later = Battle(blue.ViewerId) with { RoomId = Room + 1, BattleMasterId = FreeBattle, BattleType = 3 };
        Assert.True(Server.OpenBattle(later));

        // The first battle has gone by the time the second is open, while the second is held.
        Assert.Null(Server.Battles.StateOf(Room));
        Assert.Equal(BattleState.Running, Server.Battles.StateOf(Room + 1));
        // Red still learns that the battle was his own and is freed, though the server no longer
        // holds it. The answer therefore can't depend on the held battle.
        Assert.Equal(1, red.Ask(Endpoint.MultiReconncet)["single_play"].Int);
        Assert.Equal(0, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Or(0));
        // The battle that is still held ends as ever.
        Assert.Equal(1, blue.Ask(Endpoint.MultiReconncet)["single_play"].Int);
        Assert.Null(Server.Battles.StateOf(Room + 1));
    }

    [Fact]
    public void A_battle_whose_authority_dies_is_given_back()
    {
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        // Read before the kill: the key is needed for the late report below, and its being there
        // shows that the authority had started.
        string key = AuthorityKey();
        // Kill sends signal 9, which the exit code tells as 128 + 9 = 137 in the warning below.
        Process.GetProcessById(Server.AuthorityProcessOf(Room)!.Value).Kill();

        // It is given back, and leaves once its authority has been reaped: on a busy machine, a while later.
        var watch = Stopwatch.StartNew();
        // The process ends in real time, so moving the server's clock would not help. The loop
        // ends as soon as the battle is gone, and the limit of 30 seconds only keeps a failure
        // from hanging.
        while (Server.Battles.StateOf(Room) is not null && watch.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(10);
        Assert.Null(Server.Battles.StateOf(Room));
        // Status 4 tells the player that his battle was given back, unlike 3 for a result or 5 for
        // a stopped server.
        Assert.Equal(4, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        Assert.Null(Server.AuthorityProcessOf(Room));
        string log = Path.Combine(Server.Options.DataFolder, "authorities", $"{Room}", $"master-server-{Room}.log");
        Assert.Contains(
            $"The authority of battle {Room} (five against five) died with exit code 137 before the battle ended; the battle is given back. Its log: {log}.",
            Warnings
        );

        // A report that comes after all, under the battle's key, finds no battle and counts nothing.
        Assert.Equal(
            ResultCode.RC_AUTH_ERROR,
            Authority(key).Post(Endpoint.MasterServerBattleResult, ReportOf(0, [red.ViewerId], [1])).resultCode
        );
        // The late report named red as the winner, yet his status, trophies and gold stay as they
        // were.
        Assert.Equal(4, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        Assert.Equal(0, red.Ask(Endpoint.MultiGetBattleInfo)["rate_normal"].Int);
        Assert.Equal(10000, red.Ask(Endpoint.Load)["user_info"]["gold"].Int);
    }

    [Fact]
    public void An_authority_prints_to_its_own_log_and_not_the_servers_console_and_its_death_tells_its_last_words()
    {
        // Names the files behind its output and error, prints as the game's authority does at its start, and dies.
        RestartServer(options =>
            options with
            {
                Authority = new(
                    "/bin/sh",
                    [
                        "-c",
                        "readlink /proc/self/fd/1 /proc/self/fd/2 > \"$0\"; echo '[BootParameters]'; "
                            + "echo 'zeth: the relay is gone' >&2; exit 3",
                        keyFile,
                    ]
                ),
            }
        );
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        // This authority ends by itself with exit code 3. The loop waits until the battle is no
        // longer running, for at most 5 seconds.
        var watch = Stopwatch.StartNew();
        while (Server.Battles.StateOf(Room) == BattleState.Running && watch.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Sleep(10);

        // The files behind this process's own output and error. The server runs in the test's
        // process, so they are the server's as well.
        string[] servers = [.. new[] { 1, 2 }.Select(stream => new FileInfo($"/proc/self/fd/{stream}").LinkTarget!)];
        // Here the key file holds no key but the two paths that readlink printed for the
        // authority's output and error. Neither may be one of the server's.
        Assert.Empty(AuthorityKey().Split('\n', StringSplitOptions.RemoveEmptyEntries).Intersect(servers));
        string log = Path.Combine(Server.Options.DataFolder, "authorities", $"{Room}", $"master-server-{Room}.log");
        // The last words are the line sent to the error stream, not the boot line printed before
        // it. Assert.Single also demands that just one warning speaks of the battle.
        Assert.Contains(
            $"died with exit code 3 before the battle ended; the battle is given back. Its log: {log}. "
                + "It said last: zeth: the relay is gone",
            Assert.Single(Warnings, warning => warning.Contains($"battle {Room}", StringComparison.Ordinal))
        );
    }

    [Fact]
    public void A_restart_ends_the_running_battles_with_their_authorities_and_frees_their_players()
    {
        const int EndedByRestart = 5;
        var (red, blue) = (NewPlayer(), NewPlayer());
        Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId));
        AuthorityKey();
        // Taken before the restart, because the next server knows nothing of this process and
        // could not name it.
        using var authority = Process.GetProcessById(Server.AuthorityProcessOf(Room)!.Value);
        // Lets the battle run for 95 seconds, which its entry in the history has to show below.
        SkipTo(WorldTime.AddSeconds(95));

        RestartServer();

        // The stop has to end the authority itself: its sleep would otherwise go on for up to a
        // minute.
        Assert.True(authority.WaitForExit(TimeSpan.FromSeconds(5)));
        Assert.Contains(
            $"Battle {Room} (five against five) ends with the server's stop: its authority is ended, and its 2 player(s) are told so in the battle, or at their next start if they are not in it.",
            Warnings
        );
        // The title resets a battle that it lost before the home screen asks why: the news waits for that question.
        red.Ask(Endpoint.MultiResetBattleInfo);
        // Both still get the news, red after a reset and blue without one, so a reset before the
        // question may not wipe it out.
        Assert.All(
            [red, blue],
            player => Assert.Equal(EndedByRestart, player.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int)
        );
        // There is no battle to return to, so the game is not sent back into one.
        Assert.Equal(RC_DATA_NOT_FOUND_ERROR, red.Post(Endpoint.MultiReconncet).resultCode);
        Assert.Contains(
            $"Battle {Room} was given back at start-up, since the server stopped while it ran: 2 player(s) freed.",
            Warnings
        );
        // Once told, the game's own reset frees the player.
        red.Ask(Endpoint.MultiResetBattleInfo);
        // The second reset comes after the question was answered, and this time it clears the
        // status.
        Assert.Equal(0, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        // Each player's history keeps the battle, with his champion at the level that the battle started it at, not at
        // the one he owns it at, and without a result, as long as it ran.
        Assert.All(
            [(red, 1001), (blue, 1002)],
            played =>
            {
                var history = played.Item1.Ask(Endpoint.MultiBattleHistory, new { page = 0 });
                var line = history["battle_list"][0];
                // The first human played champion 1001 and the second 1002. The level is the
                // battle's first and not OwnedLevel, with which the battle was set up.
                Assert.Equal(
                    (1, played.Item2, GlobalConst.BATTLE_FIRST_LEVEL, BattleHistory.NoResult),
                    (history["count"].Int, line["character_id"].Int, line["level"].Int, line["win"].Int)
                );
                // A range of one second, since the time is kept in whole seconds and the ends may
                // be rounded down.
                Assert.InRange(line["play_time"].Int, 94, 95);
            }
        );
    }

    [Theory]
    [InlineData(false, 5, "the server stopped")]
    [InlineData(true, 7, "the game closed")]
    public void A_battle_that_a_game_s_own_server_finds_at_its_start_was_ended_by_the_closing_of_the_game(
        bool stopsWithTheGame,
        int status,
        string why
    )
    {
        // The option tells the server whether it lives and dies with a game, and decides which
        // reason the next start gives: status 5 for a stopped server, 7 for a closed game.
        RestartServer(options => options with { StopsWithTheGame = stopsWithTheGame });
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        AuthorityKey();

        // The battle still runs here, so the next server finds it open in the store and gives it
        // back.
        RestartServer();

        // The question itself marks the news as told. The restart after it shows that the mark
        // lies in the store, since the reset then frees the player.
        Assert.Equal(status, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        Assert.Contains(
            $"Battle {Room} was given back at start-up, since {why} while it ran: 1 player(s) freed.",
            Warnings
        );
        // The row keeps that the news was told, for the next process serving him, which frees him for another battle.
        RestartServer();
        red.Ask(Endpoint.MultiResetBattleInfo);
        Assert.Equal(0, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
    }

    [Fact]
    public void An_authority_that_a_terminals_Ctrl_C_ends_with_the_server_ends_its_battle_as_the_stop_does()
    {
        const int EndedByRestart = 5;
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        AuthorityKey();
        // The handle is taken while the server still knows the process, so that its end can be
        // awaited below.
        using var authority = Process.GetProcessById(Server.AuthorityProcessOf(Room)!.Value);

        // The signal reaches the server and its authorities at once; the authority may end first.
        Server.BeginStop();
        // The stop has begun but is not finished, so the authority's death falls between the two.
        authority.Kill();
        Assert.True(authority.WaitForExit(TimeSpan.FromSeconds(5)));
        // Gives the server time to notice the death. Nothing is meant to follow from it, so there
        // is no event to wait for, and a battle wrongly given back would show in the next line.
        Thread.Sleep(200);
        Assert.Equal(BattleState.Running, Server.Battles.StateOf(Room));
        RestartServer();

        // Status 5 for the server's stop and not 4 for a battle given back, and no warning blames
        // the authority.
        Assert.Equal(EndedByRestart, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        Assert.DoesNotContain(
            Warnings,
            warning => warning.StartsWith($"The authority of battle {Room}", StringComparison.Ordinal)
        );
    }

    [Fact]
    public async Task A_finished_battle_leaves_the_server_once_its_authority_has_ended_and_its_replay_is_served_from_the_store()
    {
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        string key = AuthorityKey();
        var replay = new Uri(Server.Address, $"replays/{Room}");
        string file = ReplayFile(Server);
        // The file must be there before the report, because the report is what takes the replay
        // into the store.
        File.WriteAllBytes(file, [4, 5]);
        Report(Authority(key), winTeam: 0, [red.ViewerId], wins: [1]);
        // What the authority writes after its report is not its replay, which ends with the result.
        File.WriteAllBytes(file, [6, 6, 6]);
        // The second report comes with other bytes in the file. The download below must still give
        // 4 and 5, those of the first.
        Report(Authority(key), winTeam: 0, [red.ViewerId], wins: [1]);

        // A finished battle is held as long as its authority runs, so the authority has to end
        // before the battle can leave.
        using (var authority = Process.GetProcessById(Server.AuthorityProcessOf(Room)!.Value))
        {
            authority.Kill();
            authority.WaitForExit();
        }
        var watch = Stopwatch.StartNew();
        while (Server.Battles.StateOf(Room) is not null && watch.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(10);
        Assert.Null(Server.Battles.StateOf(Room));
        // Ended after its report, the authority broke nothing: no warning, and the players keep what it counted.
        Assert.DoesNotContain(Warnings, warning => warning.Contains($"battle {Room}", StringComparison.Ordinal));
        // The result still waits for the player: the death after the report doesn't turn it into a
        // battle given back.
        Assert.Equal(3, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        Assert.Equal([4, 5], await WireClient.Http.GetByteArrayAsync(replay));
        // The bytes are served although the file is gone, so they come from the store.
        Assert.False(File.Exists(file));
        // The key is worthless once the battle has left, even for a question that it could answer
        // before.
        Assert.Equal(
            ResultCode.RC_AUTH_ERROR,
            Authority(key).Post(Endpoint.MasterServerGetBattleTeamInfo, new { room_id = $"{Room}" }).resultCode
        );

        // A later run of the server offers it too.
        RestartServer();
        Assert.Equal([4, 5], await WireClient.Http.GetByteArrayAsync(replay));
        // No battle was played in room 5151, so there is no replay to find.
        Assert.Equal(
            System.Net.HttpStatusCode.NotFound,
            (await WireClient.Http.GetAsync(new Uri(Server.Address, "replays/5151"))).StatusCode
        );
    }

    [Fact]
    public async Task Replay_files_that_an_earlier_version_left_are_brought_into_the_store_once_at_start_up()
    {
        // The battle is reported while no replay file exists, which leaves it in the history
        // without a replay. The file is added afterwards, and only a start of the server looks for
        // it.
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        // Reported before the store kept replays: only the file has it.
        Report(Authority(AuthorityKey()), winTeam: 0, [red.ViewerId], wins: [1]);
        var replay = new Uri(Server.Address, $"replays/{Room}");
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await WireClient.Http.GetAsync(replay)).StatusCode);
        File.WriteAllBytes(ReplayFile(Server), [7, 8, 9]);
        // A file for a room without a finished battle. It has to stay on the disk and not be
        // offered, since there is no entry in the history to attach it to.
        string unfinished = Path.Combine(Path.GetDirectoryName(ReplayFile(Server))!, "5151.bytes");
        File.WriteAllBytes(unfinished, [1]);

        RestartServer();
        Assert.Equal([7, 8, 9], await WireClient.Http.GetByteArrayAsync(replay));
        Assert.False(File.Exists(ReplayFile(Server)));
        Assert.True(File.Exists(unfinished));
        Assert.Equal(
            System.Net.HttpStatusCode.NotFound,
            (await WireClient.Http.GetAsync(new Uri(Server.Address, "replays/5151"))).StatusCode
        );
        // The file was removed by the first start, so this one has nothing to bring in and must
        // leave the stored replay as it is.
        RestartServer();
        Assert.Equal([7, 8, 9], await WireClient.Http.GetByteArrayAsync(replay));
    }

    [Fact]
    public async Task A_replay_larger_than_is_kept_is_left_out_and_the_battle_counts_all_the_same()
    {
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        // Setting the length makes a file one byte above the limit without writing its content.
        using (var file = File.Create(ReplayFile(Server)))
            file.SetLength(BattleReplays.MostBytes + 1);
        Report(Authority(AuthorityKey()), winTeam: 0, [red.ViewerId], wins: [1]);

        // Status and history are those of any finished battle: the replay is lost, but not the
        // result.
        Assert.Equal(3, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        Assert.Single(red.Ask(Endpoint.MultiBattleHistory, new { page = 0 })["battle_list"].Items);
        Assert.Equal(
            System.Net.HttpStatusCode.NotFound,
            (await WireClient.Http.GetAsync(new Uri(Server.Address, $"replays/{Room}"))).StatusCode
        );
        Assert.Contains(
            Warnings,
            warning => warning.StartsWith($"The replay of battle {Room} is not kept", StringComparison.Ordinal)
        );
    }

    [PostgresFact]
    public async Task A_replay_is_served_by_every_server_that_shares_the_store()
    {
        // Opened before the battle, so what it serves later can't have been read at its start.
        using var beside = ServerBeside();
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        File.WriteAllBytes(ReplayFile(Server), [3, 1, 4]);
        Report(Authority(AuthorityKey()), winTeam: 0, [red.ViewerId], wins: [1]);

        // The replay file was written for the first server alone, and the other is asked for it,
        // so the bytes have to come through the shared store.
        Assert.Equal([3, 1, 4], await WireClient.Http.GetByteArrayAsync(new Uri(beside.Address, $"replays/{Room}")));
    }

    [Fact]
    public void A_long_history_that_an_earlier_version_wrote_pages_alike_newest_first_before_and_after_its_lines_are_numbered()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        // Old battles are written with times counted back from the server's clock, which is the
        // one that Prune goes by.
        long now = Server.Options.Time!.GetUtcNow().ToUnixTimeSeconds();
        int days = Rules.Kept.BattleDays;
        // 23 battles an hour apart, the first 5 past the days kept; blue played every third.
        for (int battle = 0; battle < 23; battle++)
            OldBattle(
                7000 + battle,
                red,
                now - (days * 24L + 5 - battle) * 3600,
                win: battle % 2,
                other: battle % 3 == 0 ? blue : null
            );
        // The ids of the newest entries, newest first. Count returns a single number, so each
        // place is asked for by a query of its own.
        List<long> Newest(int battles) =>
            [
                .. Enumerable
                    .Range(0, battles)
                    .Select(place => Count($"SELECT id FROM battle_histories ORDER BY id DESC LIMIT 1 OFFSET {place}")),
            ];
        var old = Newest(23);
        AssertHistory(old, red);
        // Place 0 is battle 22, so the battle at a place is 22 - place. Blue's are those divisible
        // by 3: place 1 is battle 21, and the last, place 22, is battle 0.
        AssertHistory(old.Where((_, place) => (22 - place) % 3 == 0).ToList(), blue);

        // A paid battle numbers the lines of its player's day, and here all of his older ones kept with them; blue's
        // wait. The lines of the battles past their days are left to the removal, and listed until it takes them.
        Finish(7100, red, win: 1);
        Finish(7101, red, win: 0);
        var all = Newest(25);
        // The two battles just finished stand before the old ones, whose order is unchanged.
        Assert.Equal(old, all[2..]);
        AssertHistory(all, red);
        // Blue's lines of battles 6, 9, 12, 15, 18 and 21. He also played 0 and 3, but battles 0
        // to 4 are past their days and are left to the removal. The second call finds nothing more
        // to number.
        Assert.Equal(6, Server.NumberLines());
        Assert.Equal(0, Server.NumberLines());
        AssertHistory(all, red);
        AssertHistory(old.Where((_, place) => (22 - place) % 3 == 0).ToList(), blue);

        Server.Prune();
        // Of 25 battles the five oldest go. Battle 5, exactly as old as is allowed, stays.
        AssertHistory(all[..20], red);
        // The first 18 of the 23 old places are battles 22 to 5, of which blue keeps his six.
        AssertHistory(old.Where((_, place) => place < 18 && (22 - place) % 3 == 0).ToList(), blue);
        Finish(7102, red, win: 1);
        var since = Newest(21);
        Assert.Equal(all[..20], since[1..]);
        AssertHistory(since, red);
    }

    [Fact]
    public void The_days_paid_wins_count_that_days_wins_of_the_mode_alone_those_written_before_the_lines_were_numbered_among_them()
    {
        var red = NewPlayer();
        // Noon of the next day leaves room for battles of the same morning and, 13 hours back, for
        // those of the evening before.
        SkipTo(WorldTime.Date.AddDays(1).AddHours(12));
        long noon = Server.Options.Time!.GetUtcNow().ToUnixTimeSeconds();
        // Nine wins this morning and losses beside them, as an earlier version wrote them; wins of yesterday, and of a
        // free battle this morning, count for nothing today.
        for (int battle = 0; battle < 9; battle++)
        {
            // The nine wins lie between 10:52 and 11:00, and each loss half a minute before a win,
            // so wins and losses alternate.
            OldBattle(8000 + battle, red, noon - 3600 - battle * 60, win: 1);
            OldBattle(8100 + battle, red, noon - 3600 - battle * 60 - 30, win: 0);
        }
        for (int battle = 0; battle < 3; battle++)
        {
            // 13 hours before noon is 23:00 of the day before: less than a day ago, and still not
            // today.
            OldBattle(8200 + battle, red, noon - 13 * 3600 - battle * 60, win: 1);
            OldBattle(8300 + battle, red, noon - 3600 - battle * 60, win: 1, mode: FreeBattle);
        }

        (int Gold, int Wins) Paid() =>
            red.Ask(Endpoint.MultiUserBattleResult) is var paid
                ? (paid["gain_gold"].Int, paid["win_daily_count"].Int)
                : default;
        // The tenth win of the day is the last one paid, with 300 gold; the eleventh counts but
        // earns nothing. Yesterday's wins or the free battles, had they counted, would have used
        // up the ten already.
        Finish(8400, red, win: 1);
        Assert.Equal((300, 10), Paid());
        Finish(8401, red, win: 1);
        Assert.Equal((0, 11), Paid());
        // A loss leaves the count of wins at 11.
        Finish(8402, red, win: 0);
        Assert.Equal((0, 11), Paid());

        // Twelve hours after noon is midnight, where the new day begins: the count starts again at
        // 1, and the win is paid.
        Skip(12 * 3600);
        Finish(8403, red, win: 1);
        Assert.Equal((300, 1), Paid());
    }

    /// <summary>A replay of several pieces, each byte its place's.</summary>
    static byte[] LongReplay(int bytes) => [.. Enumerable.Range(0, bytes).Select(place => (byte)(place * 7 % 251))];

    [Fact]
    public async Task A_download_that_the_removal_of_its_battle_overtakes_gets_the_whole_replay_and_the_next_is_refused()
    {
        var red = NewPlayer();
        // Just over 12 MiB, with 5 bytes beyond a round size, so that a large part is still to be
        // sent when the removal comes and the last piece is not a full one.
        byte[] replay = LongReplay(12 * (1 << 20) + 5);
        Server.OpenBattle(Battle(red.ViewerId));
        File.WriteAllBytes(ReplayFile(Server), replay);
        Report(Authority(AuthorityKey()), winTeam: 0, [red.ViewerId], wins: [1]);
        var address = new Uri(Server.Address, $"replays/{Room}");

        // Returns as soon as the headers are there. The usual completion would take the whole body
        // in first, and the removal could then overtake nothing.
        using var slow = await WireClient.Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
        Assert.Equal(
            (System.Net.HttpStatusCode.OK, replay.Length),
            (slow.StatusCode, (int)slow.Content.Headers.ContentLength!)
        );
        await using var body = await slow.Content.ReadAsStreamAsync();
        var taken = new MemoryStream();
        var first = new byte[1 << 16];
        // A read may return fewer bytes than the buffer holds, so just the count that it returns
        // is kept.
        taken.Write(first, 0, await body.ReadAsync(first));

        Skip(Rules.Kept.BattleDays * 86_400 + 60);
        Server.Prune();
        // No piece is left in the store, though the download is still under way.
        Assert.Equal(0, Count("SELECT COUNT(*) FROM battle_replays"));

        await body.CopyToAsync(taken);
        // The length was promised in the headers, so the rest has to arrive in full even now. Only
        // a download begun after the removal is refused.
        Assert.Equal(replay, taken.ToArray());
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await WireClient.Http.GetAsync(address)).StatusCode);
    }

    /// <summary>
    /// What a download finds while the removal of its battle is under way, one statement of it committed and the next
    /// not yet: a replay kept with its length, or before lengths were kept, with its first or its last pieces gone.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(true, "AND piece < 4")]
    [InlineData(true, "AND piece >= 4")]
    [InlineData(false, "")]
    [InlineData(false, "AND piece < 4")]
    public async Task A_download_gets_a_replay_whole_or_is_refused_once_its_pieces_begin_to_go(
        bool hasLength,
        string gone
    )
    {
        var red = NewPlayer();
        byte[] replay = LongReplay(6 * (1 << 20) + 3);
        Server.OpenBattle(Battle(red.ViewerId));
        File.WriteAllBytes(ReplayFile(Server), replay);
        Report(Authority(AuthorityKey()), winTeam: 0, [red.ViewerId], wins: [1]);
        // An empty length is what a replay has that was stored before lengths were kept.
        if (!hasLength)
            Execute("UPDATE battle_histories SET replay_bytes = NULL");
        // The condition on history_id holds for all rows; it is there so that the case's text can
        // follow with AND. An empty text deletes nothing.
        if (gone != "")
            Execute($"DELETE FROM battle_replays WHERE history_id > 0 {gone}");

        using var answer = await WireClient.Http.GetAsync(new Uri(Server.Address, $"replays/{Room}"));
        // There are two outcomes, the whole replay or a refusal. A shortened body with a status of
        // success would look like a complete replay to the game.
        if (gone == "")
            Assert.Equal(replay, await answer.Content.ReadAsByteArrayAsync());
        else
            Assert.Equal(System.Net.HttpStatusCode.NotFound, answer.StatusCode);
    }

    /// <summary>Where the battle's authority writes its replay.</summary>
    static string ReplayFile(GameServer server) => ReplayFiles.PathOf(server.Options, Room);

    [Fact]
    public void A_battle_without_an_authority_to_start_is_given_back_at_once()
    {
        // Takes away the command that the constructor set, so the server knows no way to start an
        // authority.
        RestartServer(options => options with { Authority = null });
        var red = NewPlayer();

        // The refusal is told at once by the return value, and the player is already free to learn
        // of it, with status 4, and the battle is no longer held.
        Assert.False(Server.OpenBattle(Battle(red.ViewerId)));
        Assert.Equal(4, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        Assert.Null(Server.Battles.StateOf(Room));
        Assert.Contains(
            $"Battle {Room} (five against five) could not open: no way to start its authority is known.",
            Warnings
        );
    }

    [Fact]
    public void A_report_that_the_disk_refuses_leaves_the_battle_running_and_its_retry_counts_it_once()
    {
        var (red, blue) = (NewPlayer(), NewPlayer());
        Server.OpenBattle(Battle(red.ViewerId, blue.ViewerId));
        var authority = Authority(AuthorityKey());
        int[] viewers = [red.ViewerId, 0, blue.ViewerId];
        // Refused only once the battle is open, so that the report is what meets the full disk.
        RefuseInserts("battle_histories");

        var errors = ErrorsDuring(() =>
            Assert.Equal(
                ResultCode.RC_DB_ERROR,
                authority.Post(Endpoint.MasterServerBattleResult, ReportOf(1, viewers, [0, 0, 1])).resultCode
            )
        );
        // The failure is logged exactly once, with the database's own reason.
        Assert.Contains("disk is full", Assert.Single(errors).Exception!.Message);
        // The report failed as a whole: the battle runs on and blue still counts as playing, which
        // is what lets the authority send it again.
        Assert.Equal(BattleState.Running, Server.Battles.StateOf(Room));
        Assert.Equal(2, blue.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);

        // The authority tries again once the disk has room, and again after an answer that it lost.
        AllowInserts("battle_histories");
        Report(authority, winTeam: 1, viewers, wins: [0, 0, 1]);
        // The repeat after a success is accepted and changes nothing: one entry in the history,
        // and one win's trophies and gold.
        Report(authority, winTeam: 1, viewers, wins: [0, 0, 1]);
        Assert.Equal(BattleState.Finished, Server.Battles.StateOf(Room));
        Assert.Equal(3, blue.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
        Assert.Equal(1, blue.Ask(Endpoint.MultiBattleHistory, new { page = 0 })["count"].Int);
        var won = blue.Ask(Endpoint.MultiUserBattleResult);
        Assert.Equal(
            (10, Rules.Rating.Of(wins: 1, losses: 0), 300),
            (won["rate_normal"].Int, won["rate"].Int, won["gain_gold"].Int)
        );
        Assert.Equal(10300, blue.Ask(Endpoint.Load)["user_info"]["gold"].Int);
    }

    [Fact]
    public void A_give_back_that_the_disk_refuses_leaves_the_battle_running_and_its_retry_frees_the_players()
    {
        var red = NewPlayer();
        Server.OpenBattle(Battle(red.ViewerId));
        var authority = Authority(AuthorityKey());
        // Opening the battle has to come first; from here on the players' statuses can't be
        // written, which the give-back needs.
        RefuseInserts("battle_statuses");

        var errors = ErrorsDuring(() =>
            Assert.Equal(
                ResultCode.RC_DB_ERROR,
                authority.Post(Endpoint.MasterServerRevertApplyMasterServer, new { room_id = $"{Room}" }).resultCode
            )
        );
        Assert.Single(errors);
        // The battle may not be given back in memory while the store still has its player in it,
        // or the two would disagree.
        Assert.Equal(BattleState.Running, Server.Battles.StateOf(Room));

        AllowInserts("battle_statuses");
        authority.Ask(Endpoint.MasterServerRevertApplyMasterServer, new { room_id = $"{Room}" });
        // Given back but still held, since the authority's process goes on running.
        Assert.Equal(BattleState.GivenBack, Server.Battles.StateOf(Room));
        Assert.Equal(4, red.Ask(Endpoint.MultiGetMultiUserInfo)["user_status"].Int);
    }

    [Fact]
    public void The_result_request_counts_no_battle_that_its_end_did_not_count()
    {
        var blue = NewPlayer();
        // A won battle in the history whose end counted nothing, as at a server that counted battles only when asked.
        Execute(
            $"""
            INSERT INTO battle_histories VALUES (1, 900, {FiveOnFive}, 0, 1, 0, 0, '', '', 0, 0, 0, 0, 0, 0, NULL);
            INSERT INTO battle_history_players VALUES
              (1, 0, {blue.ViewerId}, 0, '', 1, 1, 1001, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
            """
        );

        // The entry stands in the history without any share counted at a battle's end. The answer
        // has no gold to tell of, and trophies and rating are those of a player without battles.
        var answer = blue.Ask(Endpoint.MultiUserBattleResult);
        Assert.Equal(
            (0, Rules.Rating.Base, false),
            (answer["rate_normal"].Int, answer["rate"].Int, answer.Has("gain_gold"))
        );
        Assert.Equal(0, blue.Ask(Endpoint.MultiGetBattleInfo)["rate_normal"].Int);
        Assert.Equal(10000, blue.Ask(Endpoint.Load)["user_info"]["gold"].Int);
    }

    /// <summary>The authority's report of the battle's end, with the players in seat order.</summary>
    static void Report(WireClient authority, int winTeam, int[] viewerIds, int[] wins) =>
        authority.Ask(Endpoint.MasterServerBattleResult, ReportOf(winTeam, viewerIds, wins));

    /// <summary>
    /// The three lists run in parallel, one entry per seat, with the seats numbered 0, 1, 2 and so
    /// on from their order. A computer's seat therefore needs an entry of its own: red, 0 and blue
    /// become seats 0, 1 and 2. No play time is given.
    /// </summary>
    static object ReportOf(int winTeam, int[] viewerIds, int[] wins, int room = Room) =>
        new
        {
            room_id = room,
            win_team = winTeam,
            viewer_ids = viewerIds,
            win_list = wins,
            player_idx_list = Enumerable.Range(0, viewerIds.Length).ToArray(),
        };

    /// <summary>
    /// The usual battle in the shared room; tests of other kinds change it with a with expression.
    /// </summary>
    static BattleSetup Battle(params int[] humans) => BattleIn(Room, humans);

    /// <summary>
    /// Builds a five against five in which the humans take the even seats: the first gets seat 0
    /// and champion 1001, the second seat 2 and champion 1002. With more than one human a computer
    /// is put in between, on seat 1. A single human gets no computer, so his battle has one seat.
    /// </summary>
    static BattleSetup BattleIn(int room, params int[] humans) =>
        new(
            room,
            TeamId: 9,
            BattleMasterId: FiveOnFive,
            BattleType: 2,
            [
                .. humans
                    .Select(
                        (viewerId, slot) =>
                            (IReadOnlyDictionary<string, object>)
                                new Dictionary<string, object>
                                {
                                    // viewerId and slot come from the position among the humans
                                    // alone, before the computer is inserted, which is why the
                                    // seat is slot * 2.
                                    ["viewer_id"] = viewerId,
                                    ["player_type"] = 1,
                                    ["player_idx"] = slot * 2,
                                    ["champion_id"] = 1001 + slot,
                                    ["champion_lv"] = OwnedLevel,
                                }
                    )
                    .SelectMany((user, slot) => slot == 0 && humans.Length > 1 ? new[] { user, Computer() } : [user]),
            ]
        );

    /// <summary>
    /// The seat number is fixed at 1, so it fits just one place, behind the first human. It names
    /// no champion.
    /// </summary>
    static IReadOnlyDictionary<string, object> Computer() =>
        new Dictionary<string, object>
        {
            ["viewer_id"] = 0,
            ["player_type"] = 0,
            ["player_idx"] = 1,
        };

    /// <summary>A five against five of the player alone in a room of its own, played to its report.</summary>
    void Finish(int room, WireClient player, int win)
    {
        // The key of the battle before would otherwise still be there, and AuthorityKey would
        // return it at once, before the new authority has written its own.
        File.Delete(keyFile);
        Assert.True(Server.OpenBattle(BattleIn(room, player.ViewerId)));
        // The only human sits on seat 0, on side 0, so his win is win_team 0 and his loss win_team
        // 1.
        Authority(AuthorityKey())
            .Ask(Endpoint.MasterServerBattleResult, ReportOf(win == 1 ? 0 : 1, [player.ViewerId], [win], room));
    }

    /// <summary>
    /// A battle as a version that did not number the lines of its history left it: the player's line, a computer's,
    /// and another player's where one is given.
    /// </summary>
    void OldBattle(int room, WireClient player, long playedAt, int win, int mode = FiveOnFive, WireClient? other = null)
    {
        // The lines find their battle by its room, so a room may be used once per test: two
        // entries for it would leave the subquery without a single id.
        Execute(
            $"""
            INSERT INTO battle_histories (room_id, battle_master_id, team_building_room_id, win_team, play_time,
              created_at, app_ver, res_ver, team01_kill_baron_count, team01_kill_dragon_count, team01_destroy_tower_count,
              team02_kill_baron_count, team02_kill_dragon_count, team02_destroy_tower_count)
            VALUES ({room}, {mode}, 0, 0, 600, {playedAt}, '1', '1', 0, 0, 0, 0, 0, 0);
            INSERT INTO battle_history_players VALUES
              ((SELECT id FROM battle_histories WHERE room_id = {room}), 0, {player.ViewerId}, 0, 'me', 0, {win}, 1001,
                0, 9, 1, 3, 1, 2, 0, 0, 0, 0, 0, 0, 0),
              ((SELECT id FROM battle_histories WHERE room_id = {room}), 1, 0, 1, '', 1, 0, 1002, 0, 9, 1, 1, 3, 0, 0, 0,
                0, 0, 0, 0, 0)
            """
        );
        // The second player gets seat 2 and a loss, whatever the first one's outcome.
        if (other is not null)
            Execute(
                $"""
                INSERT INTO battle_history_players VALUES
                  ((SELECT id FROM battle_histories WHERE room_id = {room}), 2, {other.ViewerId}, 0, 'you', 1, 0, 1003,
                    0, 9, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)
                """
            );
    }

    /// <summary>
    /// Reads every page of the player's history in turn, and the one after the last, and holds their count and
    /// battles to those given, newest first.
    /// </summary>
    static void AssertHistory(IReadOnlyList<long> expected, WireClient player)
    {
        // Rounded up: 23 battles make (23 + 9) / 10 = 3 pages, numbered 0 to 2. The loop runs on
        // to page 3, which must be empty.
        int pages = (expected.Count + 9) / 10;
        List<long> battles = [];
        for (int page = 0; page <= pages; page++)
        {
            var answer = player.Ask(Endpoint.MultiBattleHistory, new { page });
            Assert.Equal(expected.Count, answer["count"].Int);
            var entries = answer["battle_list"].Items.ToList();
            // For 23 battles the pages hold 10, 10, 3 and 0. On the last, 23 - 30 = -7 is raised
            // to 0.
            Assert.Equal(Math.Clamp(expected.Count - page * 10, 0, 10), entries.Count);
            battles.AddRange(entries.Select(entry => (long)entry["team_battle_history_id"].Int));
        }
        // The pages put together must give the battles in order, so one that is repeated or
        // skipped at the edge of a page shows here.
        Assert.Equal(expected, battles);
    }

    /// <summary>
    /// Waits until the authority has written its key and returns it. A file that exists is not
    /// enough: the shell creates it empty for the redirection before printf fills it.
    /// </summary>
    string AuthorityKey()
    {
        var watch = Stopwatch.StartNew();
        while (!(File.Exists(keyFile) && new FileInfo(keyFile).Length > 0))
        {
            // Bounds the wait in real time, so that an authority that never starts fails the test
            // with a reason.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "The authority did not start.");
            Thread.Sleep(10);
        }
        return File.ReadAllText(keyFile);
    }

    /// <summary>
    /// A client that speaks as the battle's authority: the key takes the place of a player's
    /// session.
    /// </summary>
    WireClient Authority(string key) => new(Server.Address) { ViewerId = BattleRooms.AuthorityViewerId, Session = key };

    /// <summary>Whether the relay lets the viewer into the battle's room with the ticket.</summary>
    static bool Enters(string relay, int viewerId, string ticket)
    {
        // Connects as the viewer, tries once to join the room, and returns what the listener
        // heard. It disconnects in any case that got an answer, so a true result also means that
        // the viewer has left again.
        var listener = new Listener();
        var client = new RelayClient(listener) { Identity = (viewerId, "tester"), Ticket = ticket };
        client.Connect(relay);
        var watch = Stopwatch.StartNew();
        while (listener.Outcome is null && watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            // The client does its work inside this call, and the listener is called from it, so
            // the wait has to be a loop that keeps calling.
            client.Service();
            // Joining is possible only once the client is ready. Asked keeps the call's own
            // answer, so a join that could not be sent is tried again in the next round, and one
            // that was sent is not repeated.
            if (client.IsReady && !client.InRoom && !listener.Asked)
                listener.Asked = client.JoinOrCreateRoom($"{Room}", maxPlayers: 0);
            Thread.Sleep(2);
        }
        client.Disconnect();
        // No answer within 5 seconds throws instead of returning false, so that silence isn't
        // taken for a refusal.
        return listener.Outcome ?? throw new TimeoutException("The relay did not answer.");
    }

    /// <summary>
    /// Turns the relay's callbacks into one outcome for the loop in Enters.
    /// </summary>
    sealed class Listener : QuietRelayListener
    {
        public bool Asked { get; set; }
        /// <summary>
        /// Null until the relay has answered, which keeps the loop going.
        /// </summary>
        public bool? Outcome { get; private set; }

        public override void OnJoinedRoom() => Outcome = true;

        public override void OnJoinRoomFailed() => Outcome = false;

        /// <summary>
        /// A refusal of the connection itself counts like one of the room: in both cases the viewer
        /// did not get in.
        /// </summary>
        public override void OnFailedToConnect(DisconnectCause cause) => Outcome = false;
    }
}
