/*
 * Checks network jobs without a server, in two halves: the keys that MakeParam puts into Param,
 * and what AttachResponseData writes from an answer into the static VesselManager store.
 * AssertKeys serves the first half; Apply serves the second by placing a parsed Response on the
 * job. The constructor seeds character 7 at level 5 with master rune 1, and three of item 20, so
 * expected values are to be read against that start.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Jobs.Quests;
using Zeth.Game.AppServer.Jobs.Rooms;
using Zeth.Game.AppServer.Jobs.Shop;
using Zeth.Game.AppServer.Jobs.Startup;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Tests.AppServer.Jobs;

public sealed class JobTests : GameTest
{
    /// <summary>
    /// Number of entries at the head of Param that belong to requests in general. AssertKeys skips
    /// them by position, so a shared key that is added, removed or written after the job's own keys
    /// upsets the comparisons.
    /// </summary>
    const int CommonKeys = 15;

    public JobTests()
    {
        // The tables come first: the item is created from an id and a count alone, yet tests read
        // its name and category, and the character's hp follows from its level.
        SmallTables.Load();
        VesselManager.characterData.Set(7, VesselCharacterData.CharacterData.Create(7, level: 5));
        VesselManager.runeCharacterData.Set(7, new() { master_rune_id = 1 });
        VesselManager.itemData.Set(20, VesselItemData.ItemData.Create(20, 3)!);
    }

    [Fact]
    public void Optional_keys_are_left_out_and_unset_texts_are_nil()
    {
        // An unset member can travel in three ways: left out, as use_ticket is; sent as nil, as
        // room_id is; or sent empty, as present_ids and latitude are. Flags that are set go out as
        // the integer 1, not as a boolean.
        AssertKeys("""{"step":0}""", new TutorialUpdateStepNetworkJob());
        AssertKeys("""{"gacha_id":0,"number":0}""", new GachaExecNetworkJob());
        AssertKeys("""{"gacha_id":0,"number":0,"use_ticket":1}""", new GachaExecNetworkJob { use_ticket = true });
        AssertKeys("""{"use_item_id":20}""", new PlayerRecoverStaminaNetworkJob { use_item_id = 20 });
        AssertKeys("""{"room_id":null,"team":0}""", new SelectRandomChampionNetworkJob());
        AssertKeys("""{"present_ids":[]}""", new PresentReceiveNetworkJob());
        AssertKeys(
            """{"battle_master_id":0,"latitude":"","longitude":"","x":0,"y":0,"room_limit_type":0}""",
            new CreateRoomNetworkJob()
        );
        AssertKeys(
            """{"deck_info_list":[{"deck_id":2,"deck_character_ids":[7],"deck_lanes":[1]}]}""",
            new DeckEditNetworkJob { deck_info_list = [new(2, [7], [1])] }
        );
        // The entries appear in the order of the calls, and a false value is sent as 0 instead of
        // being left out.
        var controls = new ConfigSettingNetworkJob();
        controls.SetManualTarget(true);
        controls.SetLandscapeMode(false);
        AssertKeys(
            """{"user_config_list":[{"key":"is_manual_target","value":1},{"key":"is_landscape_mode","value":0}]}""",
            controls
        );
    }

    [Fact]
    public void Each_post_reads_the_resource_version_anew_even_when_the_identity_is_unchanged()
    {
        var job = new PlayerRenameNetworkJob();
        job.MakeParam();
        Assert.Equal("0", job.Param["RES_VER"]);

        // The same job object is posted twice with nothing about the identity changed. Shared keys
        // that were cached until the identity changes would still carry version "0" here.
        ClientSaveDataManager.ResVer = "12";
        job.MakeParam();
        Assert.Equal("12", job.Param["RES_VER"]);
    }

    /// <summary>
    /// One unusable coordinate, a latitude of zero or a longitude that is not a number, is enough
    /// to turn both x and y into ints.
    /// </summary>
    [Theory]
    [InlineData("35.5", "139.5", typeof(double))]
    [InlineData("0", "139.5", typeof(int))]
    [InlineData("35.5", "NaN", typeof(int))]
    public void Plane_coordinates_are_floats_only_for_a_known_position(string latitude, string longitude, Type kind)
    {
        var job = new SearchNearRoomNetworkJob { latitude = latitude, longitude = longitude };
        job.MakeParam();
        Assert.All([job.Param["x"], job.Param["y"]], value => Assert.IsType(kind, value));
    }

    [Fact]
    public void A_social_id_is_scrambled_once_however_often_it_is_posted()
    {
        var job = new MigrationSocialAccountSaveJob { social_id = "me" };
        // MakeParam runs again when a job is posted again. If it scrambled social_id in place, the
        // second run would scramble the scrambled text, and a single decode would no longer give
        // "me".
        job.MakeParam();
        job.MakeParam();
        Assert.Equal("me", Cryptographer.decode((string)job.Param["social_id"]!));
    }

    /// <summary>
    /// The rows hand over the same two characters in different shapes: bare ids, objects with a
    /// cid, and draws that also carry a level.
    /// </summary>
    [Theory]
    [InlineData(typeof(PresentReceiveNetworkJob), """{"add_character_ids": [7, 8]}""")]
    [InlineData(typeof(QuestEndNetworkJob), """{"add_character_ids": [7, 8]}""")]
    [InlineData(typeof(TutorialUpdateStepNetworkJob), """{"gacha_result": [{"cid": 7}, {"cid": 8}]}""")]
    [InlineData(typeof(GachaExecNetworkJob), """{"draw_list": [{"cid": 7, "clv": 1}, {"cid": 8, "clv": 1}]}""")]
    public void A_new_character_starts_at_level_one_and_an_owned_one_is_kept(Type job, string data)
    {
        // Activator needs a constructor without parameters here; one whose parameters are merely
        // optional does not count, so such a job cannot be added as a row.
        Apply((NetworkJob)Activator.CreateInstance(job)!, data);
        // Character 7 keeps level 5 and its 555 hp although the answer names it again, while 8 is
        // created at level 1 with 125 hp. The runes follow the same rule: 7 keeps master rune 1
        // and 8 gets a set whose master rune is 0.
        Assert.Equal(
            [(5, 555), (1, 125)],
            VesselManager.characterData.GetAllList().Select(owned => (owned.level, owned.hp))
        );
        Assert.Equal([1, 0], VesselManager.runeCharacterData.dictionary.Values.Select(runes => runes.master_rune_id));
    }

    /// <summary>
    /// The numbers sent are new totals, not gains: three of item 20 and an answer of 9 make 9, not
    /// 12. An answer without after_ticket leaves the 3 alone, and a total of 0 still leaves an
    /// entry that Get can describe.
    /// </summary>
    [Theory]
    [InlineData(typeof(GachaExecNetworkJob), """{"item_id": 20, "after_item_number": 1}""", 1)]
    [InlineData(typeof(PresentReceiveNetworkJob), """{"add_item_list": [{"id": 20, "num": 9}]}""", 9)]
    [InlineData(typeof(QuestEndNetworkJob), """{"add_item_list": [{"id": 20, "num": 9}]}""", 9)]
    [InlineData(typeof(GoldShopBuyProductNetworkJob), """{"ticket_type": 20, "after_ticket": 2}""", 2)]
    [InlineData(typeof(GoldShopBuyProductNetworkJob), """{"ticket_type": 20}""", 3)]
    [InlineData(typeof(PlayerRecoverStaminaNetworkJob), """{"user_item": {"item_id": 20, "item_number": 0}}""", 0)]
    public void A_new_count_leaves_an_item_its_description(Type job, string data, int number)
    {
        Apply((NetworkJob)Activator.CreateInstance(job)!, data);
        var item = VesselManager.itemData.Get(20);
        Assert.Equal((number, "Tonic", 4), (item.number, item.name, item.category));
    }

    /// <summary>
    /// From 100 jewels and 900 gold, the first row spends 30 jewels and the second 500 gold. The
    /// job has to copy the purse it is given; working out a price itself would charge the wrong
    /// currency in one of the two rows.
    /// </summary>
    [Theory]
    [InlineData("""{"jewel": 70, "free_jewel": 0, "gold": 900}""", 70, 900)]
    [InlineData("""{"jewel": 100, "free_jewel": 0, "gold": 400}""", 100, 400)]
    public void A_chapter_unlock_leaves_the_purse_as_the_answer_gives_it_whatever_it_was_paid_in(
        string purse,
        int jewel,
        int gold
    )
    {
        (VesselManager.userData.jewel, VesselManager.userData.gold) = (100, 900);
        Apply(new QuestChapterUnlockNetworkJob { chapter_id = 2000 }, $$"""{"user_info": {{purse}} }""");
        Assert.Equal((jewel, gold), (VesselManager.userData.jewel, VesselManager.userData.gold));
    }

    [Fact]
    public void A_boost_recomputes_stats_and_drops_spent_items()
    {
        // The answer carries no hp, so the fall from 555 to 250 shows that stats are worked out
        // again from after_level. Item 20 at zero drops out of the list, and item 5, which the
        // player did not hold, is not added by its count.
        Apply(
            new CharacterBoostNetworkJob(),
            """{"character_id": 7, "after_level": 1, "after_gold": 4, "update_list": [{"id": 5, "num": 1}, {"id": 20, "num": 0}]}"""
        );
        Assert.Equal((250, 4), (VesselManager.characterData.Get(7).hp, VesselManager.userData.gold));
        Assert.Empty(VesselManager.itemData.GetAll());
    }

    [Fact]
    public void A_draw_sent_to_the_present_box_is_listed_but_not_owned()
    {
        // Piece 50 goes to the present box and piece 51 is handed over at once. Both are listed as
        // drawn and the first sets isOverItem, but 51 alone enters the equipment. Character 8
        // comes with a level and no experience, so the 400 is derived from clv 5.
        Apply(
            new GachaExecNetworkJob(),
            """{"draw_list": [{"eid": 1, "serial_id": 50, "present": 1}, {"eid": 2, "serial_id": 51, "new": 1, "cid": 8, "clv": 5}]}"""
        );
        Assert.Equal(
            [new(1, 50, false, true, 0, 0, 0), new(2, 51, true, false, 8, 5, 0)],
            VesselManager.gachaDrawData.gachaDrawList
        );
        Assert.True(VesselManager.gachaDrawData.isOverItem);
        Assert.Equal(51, Assert.Single(VesselManager.equipmentData.GetAll()).serial_id);
        Assert.Equal(400, VesselManager.characterData.Get(8).exp);
    }

    [Fact]
    public void A_tutorial_step_changes_only_what_it_names()
    {
        VesselManager.userData.gold = 70;
        // The two step numbers differ on purpose: the outer 60 wins over the 50 inside user_info.
        // Gold is not mentioned in the answer and must stay at 70 instead of falling to zero.
        Apply(
            new TutorialUpdateStepNetworkJob(),
            """{"step": 60, "user_info": {"tutorial_flag": 50, "user_name": "Ann"}, "user_deck": {"deck_id": 2}}"""
        );
        var user = VesselManager.userData;
        Assert.Equal((60, "Ann", 70), (user.tutorial_flag, user.name, user.gold));
        Assert.Equal([2], VesselManager.deckData.dictionary.Keys);
    }

    [Fact]
    public void Protecting_a_piece_takes_it_out_of_the_sale()
    {
        // The local variable, the store and the later sale share one list object. Protecting piece
        // 1 has to remove it from that very list; if the job put a new list in the store, the sale
        // would still hold id 1 and delete the piece. The unknown id 9 is passed over.
        var selection = VesselManager.vesselHomeSceneParameter.sellEquipList = [1, 2];
        selection.ForEach(id => VesselManager.equipmentData.Set(id, new() { serial_id = id }));
        Apply(new EquipmentProtectNetworkJob(), """{"protect_serial_ids": [1, 9]}""");
        Apply(new EquipmentSellNetworkJob { serial_ids = selection }, """{"after_gold": 5}""");
        Assert.Equal([(1, 1)], VesselManager.equipmentData.GetAll().Select(piece => (piece.serial_id, piece.protect)));
    }

    [Fact]
    public void A_purchase_is_stored_whole_or_not_at_all()
    {
        VesselManager.userData.gold = 70;
        const string Bought = """
            "get_character": {"character_id": 8, "level": 1, "exp": 0, "limit_break": 0},
            "get_equipment": [{"id": 2, "serial_id": 60}], "get_skin": {"character_id": 8, "skin_id": 3}
            """;
        // The text is the same as in the sound purchase further down, except that the character
        // lacks its exp. The gold and the equipment around it are valid, so this catches a job
        // that writes to the store while it is still reading the answer.
        Assert.Throws<PayloadException>(() =>
            Apply(
                new GoldShopBuyProductNetworkJob(),
                $$"""{"after_gold": 5, {{Bought.Replace("\"exp\": 0, ", "")}} }"""
            )
        );
        Assert.Equal(
            (70, 1, 0),
            (
                VesselManager.userData.gold,
                VesselManager.characterData.dictionary.Count,
                VesselManager.equipmentData.GetAllEquipmentCount()
            )
        );

        Apply(new GoldShopBuyProductNetworkJob(), $$"""{"after_gold": 5, {{Bought}} }""");
        // The skin is owned from now on, yet character 8 keeps wearing skin 0: receiving one does
        // not put it on.
        Assert.Equal(
            (5, 125, 0),
            (
                VesselManager.userData.gold,
                VesselManager.characterData.Get(8).hp,
                VesselManager.characterData.Get(8).skin
            )
        );
        Assert.Equal(2, VesselManager.equipmentData.Get(60)!.equipment_id);
        Assert.True(VesselManager.userSkinData.GetNewCharacterSkin(8, 3));
    }

    [Fact]
    public void The_working_deck_ends_as_the_last_one_answered()
    {
        // The test keeps a reference to the array held in the store, so the job must fill that
        // array and not replace it. Deck 2 comes last and names slot 1 alone, which clears the
        // other slots, the 7 from deck 1 included.
        var working = VesselManager.vesselHomeSceneParameter.nowDeckCharacterId = [1, 2, 3, 4];
        Apply(
            new DeckEditNetworkJob(),
            """{"user_decks": [{"deck_id": 1, "character_id_0": 7}, {"deck_id": 2, "character_id_1": 8}]}"""
        );
        Assert.Equal([0, 8, 0, 0], working);
    }

    [Fact]
    public void Runes_are_stored_from_the_request_and_paid_by_the_table()
    {
        VesselManager.userData.gold = 100;
        // The answer's after_gold of 1 is not taken over. The rune's price in the table is 30, so
        // 100 becomes 70.
        Apply(new RuneBuyNetworkJob { rune_id = 2 }, """{"after_gold": 1}""");
        // The answer is empty, so the runes have to come from the job's own request. Two ids are
        // padded with zeros to the ten slots of a set.
        Apply(new RuneSetNetworkJob { character_id = 7, defense_rune_ids = [0, 2] }, "{}");
        Assert.Equal(70, VesselManager.userData.gold);
        Assert.Equal([0, 2, .. new int[8]], VesselManager.runeCharacterData.Get(7)!.defense_rune_ids);
    }

    [Fact]
    public void Badges_need_both_counts_and_friend_ids_are_replaced()
    {
        // friend_count is missing, so present_num stays 0 although its own count was sent; the
        // user status beside it is still taken.
        Apply(new MenuIndexNetworkJob(), """{"present_count": 3, "multi_user_info": {"user_status": 2}}""");
        Assert.Equal(
            (0, 2),
            (VesselManager.userData.present_num, VesselManager.multiUserInfo.userMultiInfo.user_status)
        );

        VesselManager.friendIDList.Add(1);
        Apply(new FriendViewerIdsNetworkJob(), """{"friend_list": [{"friend_id": 2}]}""");
        Assert.Equal([2], VesselManager.friendIDList);
    }

    [Fact]
    public void The_offers_are_dated_by_the_world_s_clock_in_the_world_s_zone()
    {
        TimeScaleUtil.WorldZone = TimeZoneInfo.FindSystemTimeZoneById("America/New_York");
        // The response is built by hand because the time stands in data_headers, which Apply does
        // not write.
        var job = new GachaIndexNetworkJob
        {
            Response = new(
                ResultCode.RC_OK,
                Payload.Parse(
                    """{"data_headers": {"result_code": 0, "servertime": 1798761600}, "data": {"gacha_list": []}}"""
                )
            ),
        };
        job.AttachResponseData();
        // 2027-01-01 00:00 UTC is the evening before in New York.
        Assert.Equal(new DateTime(2026, 12, 31, 19, 0, 0), VesselManager.gachaIndexData.data_header.servertime);
    }

    [Theory]
    [InlineData(typeof(MenuIndexNetworkJob), """{"present_count": 3, "friend_count": "many"}""")]
    public void A_malformed_answer_is_refused_before_the_store_changes(Type job, string data)
    {
        // present_count is valid and comes before the broken friend_count. A job that stored
        // members as it read them would leave present_num at 3.
        var index = VesselManager.gachaIndexData.data_header;
        Assert.Throws<PayloadException>(() => Apply((NetworkJob)Activator.CreateInstance(job)!, data));
        Assert.Equal(0, VesselManager.userData.present_num);
        Assert.Same(index, VesselManager.gachaIndexData.data_header);
        Assert.Empty(VesselManager.gachaIndexData.data);
    }

    static void AssertKeys(string expected, NetworkJob job)
    {
        // The parameters are packed and unpacked before the comparison, so the expected text
        // describes what a server would read, not the types that the job put into Param.
        job.MakeParam();
        Assert.True(Packing.TryUnpack(Packing.Pack(job.Param.Skip(CommonKeys).ToDictionary()), out var sent));
        Assert.Equal(expected, sent.ToString());
    }

    static void Apply(NetworkJob job, string data)
    {
        // Calling AttachResponseData directly leaves out the request manager, so a
        // PayloadException reaches the test instead of becoming a failure response.
        job.Response = new(ResultCode.RC_OK, Payload.Parse($$"""{"data": {{data}} }"""));
        job.AttachResponseData();
    }
}
