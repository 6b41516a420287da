/*
 * Checks the answer to a load from the store it fills to the scene it leads to. Player is one
 * complete answer, which tests send as it stands or alter by replacing a piece of its text. Run
 * takes a plain LoadNetworkJob through in one go, while the tests of
 * TitleOrDownloadSceneLoadNetworkJob answer request by request, because that job can lead to
 * further posts. The final tests turn to entering home and to the task that fetches login bonuses.
 */
using System.Net;
using System.Net.Sockets;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.Tests.AppServer.Jobs;

public sealed class LoadTests : RequestTest
{
    /// <summary>
    /// Tests alter this text with string.Replace, which silently changes nothing when the pattern
    /// is not found. Any edit here, even to the spacing after a colon, has to be carried over to
    /// the patterns in the tests.
    /// </summary>
    const string Player = """
        {
          "user_info": {
            "lv": 3, "exp": 1, "user_name": "Ann", "stamina": 5, "max_stamina": 9, "stamina_heal_time": 4000000000,
            "jewel": 1, "free_jewel": 2, "gold": 300, "max_friend": 10, "max_equipment_num": 50, "deck_slot": 1,
            "leader_character_id": 7, "comment": "", "transition_flag": 0, "tutorial_flag": 100, "rank_point": 0,
            "rank_tier": 1, "present_num": 0, "friend_num": 0, "info_timer": 17, "is_rookie": 1, "rate_normal": 12
          },
          "user_characters": [{"character_id": 7, "level": 5, "exp": 400, "limit_break": 0, "skin_id": 2}],
          "user_equipments": {
            "serial_ids": [50], "equipment_ids": [2], "equip_character_ids": [7], "equip_slots": [2], "protects": [0]
          },
          "user_decks": [{
            "deck_id": 1, "deck_name": "A", "character_id_0": 7, "character_id_1": 0, "character_id_2": 0,
            "character_id_3": 0, "lane_0": 1, "lane_1": 0, "lane_2": 2, "lane_3": 0
          }],
          "user_items": [{"item_id": 20, "item_number": 2}, {"item_id": 99, "item_number": 1}],
          "user_quests": [],
          "user_rune_unlock": [{"rune_id": 2, "is_looked": 1}],
          "user_rune_character": [{
            "character_id": 7, "attack_rune_ids": [2], "defense_rune_ids": [], "speciality_rune_ids": [],
            "master_rune_id": 1
          }],
          "user_chapter_unlock": [{"chapter_id": 3, "unlock_end_time": "2030/01/02 03:04:05"}],
          "user_achievement": [],
          "user_skins": [{"character_id": 7, "skin_id": 2, "is_looked": 0}],
          "banner_list": [{"contentName": "c", "name": "n", "period": "", "pngpath": "", "start": "", "url": ""}],
          "user_config_list": {"is_manual_target": 1},
          "common_define": {
            "stamina_recovery_jewel": 1, "stamina_recovery_time": 300, "gain_assist_gold_bonus_limit": 0,
            "gain_assist_gold_bonus_friend": 0, "gain_assist_gold_bonus_free": 0, "gold_icon_small": 1,
            "gold_icon_medium": 2, "gold_icon_big": 3, "longest_name": 12, "longest_comment": 30,
            "longest_guild_comment": 60, "pick_seconds": 45, "time_zone": "Pacific/Kiritimati"
          },
          "login_bonuses": {"normal": {"id": 1, "start_at": "", "end_at": "", "step": 4, "present_set_id": 1}},
          "multi_user_info": {
            "battle_master_id": 0, "team_building_room_id": 0, "battle_room_id": 88, "user_status": 2, "disconnect": 0
          }
        }
        """;

    public LoadTests() => SmallTables.Load();

    [Fact]
    public void A_load_fills_the_store_and_a_second_one_merges()
    {
        Run(new LoadNetworkJob(), data: Player);
        // Piece 51 is not in the answer. It survives the second load, which is why two pieces are
        // counted below: a load adds to the equipment and does not clear it first.
        VesselManager.equipmentData.Set(51, new() { serial_id = 51 });
        Run(new LoadNetworkJob(), data: Player);

        var (user, character) = (VesselManager.userData, VesselManager.characterData.Get(7));
        // The heal time of 4,000,000,000 does not fit an int, whose largest value is
        // 2,147,483,647. The timer is sent as the number 17 but kept as text.
        Assert.Equal(("Ann", 4_000_000_000, "17"), (user.name, user.stamina_heal_time, user.info_timer));
        Assert.Equal((555, 0.98f, 3, 2), (character.hp, character.as_persec, character.rarity, character.skin));
        // The answer fills slot 2 alone, with equipment 2. Slots 1 and 3 read as 101 and 103
        // although nothing is worn there.
        Assert.Equal([101, 2, 103], VesselManager.equipmentData.GetCharacterEquipmentIdList(7));
        Assert.Equal(2, VesselManager.equipmentData.GetAllEquipmentCount());
        Assert.Equal([1, 0, 2, 0], VesselManager.deckData.GetLaneList(1));
        // Two items are sent. Item 99 does not appear in the list, and the name of item 20 is not
        // part of the answer.
        Assert.Equal("Tonic", Assert.Single(VesselManager.itemData.GetAll()).name);
        // The quest list in the answer is empty, as is the achievement list, yet quest 11 and
        // achievement 4 can be looked up: entries exist before the server reports progress on
        // them.
        Assert.Equal(0, VesselManager.userQuestStatusData.Get(11).status);
        // The one rune that is sent is padded with zeros to ten slots.
        Assert.Equal([2, .. new int[9]], VesselManager.runeCharacterData.Get(7)!.attack_rune_ids);
        Assert.Equal(new DateTime(2030, 1, 2, 3, 4, 5), VesselManager.chapterUnlockData.Get(3)!.unlock_end_time);
        Assert.Equal(12, VesselManager.achievementData.Get(4)!.count);
        Assert.Equal((2, 1), (VesselManager.userSkinData.Get(7).Count, VesselManager.bannerHomeData.GetAll().Count));
        Assert.Equal(4, VesselManager.loginBonusData!.loginBonusNormal!.step);
        Assert.Equal("88", VesselManager.multiUserInfo.GetBattleRoomId());
        Assert.Equal(45, VesselManager.commonDefineData.pick_seconds);
        Assert.True(ClientSaveDataManager.OptionSaveData.IsManualByBattle);
    }

    /// <summary>The world's zone, not this machine's, says what day and hour the server's clock shows.</summary>
    [Fact]
    public void The_load_sets_the_world_s_zone_in_which_the_server_s_clock_is_shown()
    {
        Run(new LoadNetworkJob(), data: Player);
        // The clock is set after the load because the answer to a request sets it too. Kiritimati
        // is 14 hours ahead of UTC, so 10:00:44 on 1 January shows there as 00:00:44 on 2 January.
        TimeScaleUtil.ApiServerTimeSync(new DateTimeOffset(2027, 1, 1, 10, 0, 44, TimeSpan.Zero).ToUnixTimeSeconds());

        var shown = TimeScaleUtil.GetApiServerTime();
        // The expected time is compared down to the second, leaving out the fraction, as the clock
        // may have moved on since it was set.
        Assert.Equal(
            new DateTime(2027, 1, 2, 0, 0, 44),
            new DateTime(shown.Year, shown.Month, shown.Day, shown.Hour, shown.Minute, shown.Second)
        );
        Assert.True(TimeScaleUtil.IsDayChanged(new DateTime(2027, 1, 1, 23, 59, 0)));
    }

    /// <summary>
    /// The first row renames the key, so no list arrives and the banner from the first load stays.
    /// The second sends an empty list, which is an instruction to clear it.
    /// </summary>
    [Theory]
    [InlineData("\"banner_list\"", "\"other\"", 1)]
    [InlineData("\"banner_list\": [{", "\"banner_list\": [], \"other\": [{", 0)]
    public void Home_banners_are_replaced_only_by_a_list_that_is_sent(string sound, string changed, int banners)
    {
        Run(new LoadNetworkJob(), data: Player);
        // The bonuses are emptied and their key renamed, so this also shows that an answer without
        // bonuses does not create any.
        VesselManager.loginBonusData = null;
        Run(
            new LoadNetworkJob(),
            data: Player.Replace(sound, changed).Replace("\"login_bonuses\"", "\"other_bonuses\"")
        );

        Assert.Equal(banners, VesselManager.bannerHomeData.GetAll().Count);
        Assert.Null(VesselManager.loginBonusData);
    }

    /// <summary>
    /// The rows damage one thing at a time: a missing section, a wrong type, a missing constant,
    /// parallel lists of unequal length, eleven runes for ten slots, an unreadable date and an
    /// unknown time zone. Some of these can be found only late in the answer, so the whole of it
    /// must be checked before the store is touched.
    /// </summary>
    [Theory]
    [InlineData("\"multi_user_info\"", "\"other\"")]
    [InlineData("\"user_skins\"", "\"other\"")]
    [InlineData("\"gold\": 300", "\"gold\": \"much\"")]
    [InlineData("\"gold_icon_big\"", "\"other\"")]
    [InlineData("\"protects\": [0]", "\"protects\": []")]
    [InlineData("\"attack_rune_ids\": [2]", "\"attack_rune_ids\": [1,1,1,1,1,1,1,1,1,1,1]")]
    [InlineData("2030/01/02", "soon")]
    [InlineData("Pacific/Kiritimati", "Pacific/Atlantis")]
    public void A_malformed_load_changes_nothing_and_says_so(string sound, string damaged)
    {
        new TitleOrDownloadSceneLoadNetworkJob().Send();
        NextRequest().Answer(data: Player.Replace(sound, damaged));
        AwaitAnswer();

        Assert.Equal("", VesselManager.userData.name);
        Assert.Empty(VesselManager.characterData.dictionary);
        Assert.Contains("502", Message);
    }

    [Fact]
    public void Skipping_the_tutorial_reports_it_and_loads_again_on_the_way_home()
    {
        // The flag makes the job report the skip once the first load is in. That load still
        // described the old state, so a second one follows before home is entered, giving three
        // requests in this order.
        VesselManager.vesselHomeSceneParameter.tutorialSkip = true;
        new TitleOrDownloadSceneLoadNetworkJob().Send();
        NextRequest().Answer(data: Player);
        var skip = NextRequest();
        Assert.Equal(("tutorial/update_step", 1), (skip.Path, skip.Keys["skip"].Int));
        skip.Answer();
        NextRequest().Answer(data: Player);
        AwaitAnswer();
        Assert.Equal(GlobalConst.SCENE_NAME_HOME, ZethSceneManager.Instance.nextScene);
    }

    /// <summary>A start resumes where the tutorial stands: the opening before the lessons, a lesson at its own step.</summary>
    [Theory]
    [InlineData(10, "OpeningScene")]
    [InlineData(30, GlobalConst.SCENE_NAME_IN_GAME)]
    [InlineData(40, GlobalConst.SCENE_NAME_IN_GAME)]
    [InlineData(50, GlobalConst.SCENE_NAME_HOME)]
    [InlineData(100, GlobalConst.SCENE_NAME_HOME)]
    public void The_load_leads_to_the_tutorials_stored_step(int step, string scene)
    {
        new TitleOrDownloadSceneLoadNetworkJob().Send();
        NextRequest().Answer(data: Player.Replace("\"tutorial_flag\": 100", $"\"tutorial_flag\": {step}"));
        AwaitAnswer();

        Assert.Equal(scene, ZethSceneManager.Instance.nextScene);
        // A step that is already stored is not reported again; a report would be left waiting
        // here.
        Assert.True(Server.Pending.IsEmpty);
    }

    [Fact]
    public void A_new_player_reports_the_first_step_and_goes_to_the_opening()
    {
        new TitleOrDownloadSceneLoadNetworkJob().Send();
        NextRequest().Answer(data: Player.Replace("\"tutorial_flag\": 100", "\"tutorial_flag\": 0"));
        var first = NextRequest();
        Assert.Equal(("tutorial/update_step", 0), (first.Path, first.Keys["step"].Int));
        // The scene is held back until the server has accepted step 0. The 10 in its answer is
        // what then leads to the opening.
        Assert.Equal("", ZethSceneManager.Instance.nextScene);
        first.Answer(data: """{"step": 10}""");
        AwaitAnswer();
        Assert.Equal("OpeningScene", ZethSceneManager.Instance.nextScene);
    }

    [Fact]
    public void A_closed_feature_fails_the_home_entry_and_the_player_is_offered_the_title()
    {
        // A node that never answers leaves the connection opening, which is all that the first step asks.
        using var node = new TcpListener(IPAddress.Loopback, 0);
        node.Start();
        WebSocketManager.Connect($"ws://{node.LocalEndpoint}", "token", GlobalConst.echoProtocol);

        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
        // Code 2201 marks a closed feature. Its own message has to be closed before the failed
        // entry is announced by a second one, whose button leads away from home.
        NextRequest().Answer(2201);
        AwaitAnswer();
        Press(TextId.COMMON_CLOSE);
        Settle();

        Assert.Equal(BuildInTextId.GetMessageText(BuildInTextId.B_IN_ERR_MSG_GO_TO_TITLE), Message);
        Press(BuildInTextId.B_IN_TEXT_GO_TO_TITLE);
        StepUntil(() => ZethSceneManager.Instance.nextScene != GlobalConst.SCENE_NAME_HOME);
    }

    /// <summary>
    /// Bonuses that are still waiting to be shown block a fetch even on a new day. Once they have
    /// been shown, either a change of day or the first-login mark is enough, and with neither the
    /// task has nothing to do.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, true)]
    public void Login_bonuses_are_fetched_only_when_new_ones_may_be_due(bool shown, bool newDay, bool first, bool loads)
    {
        TimeScaleUtil.ApiServerTimeSync(ScriptedServer.Time);
        var now = TimeScaleUtil.GetApiServerTime();
        VesselManager.loginBonusData = shown ? null : new();
        VesselManager.userData.loginData = now.AddDays(newDay ? -1 : 0);
        VesselManager.userData.checkFirstLoginBonus = first;

        var task = new LoginBonusTask();
        task.Excute();
        // With nothing to fetch, the task is done as soon as Excute returns, without a frame in
        // between.
        Assert.Equal(loads, task.processStep != ZethTask.PROCESS_STEP.PROCESS_STEP_DONE);
        // The login time moves to the present in all four rows, so a day is not seen as new twice
        // even when no bonuses were fetched.
        Assert.Equal(now, VesselManager.userData.loginData);
        if (loads)
            NextRequest().Answer(data: Player);
        StepUntil(() => task.processStep == ZethTask.PROCESS_STEP.PROCESS_STEP_DONE);
    }
}
