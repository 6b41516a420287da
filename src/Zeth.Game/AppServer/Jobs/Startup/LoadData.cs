/*
 * Turns the answer to a load into a list of pending changes to the player store. The constructor
 * walks the sections of the answer, reads their values and queues one action for each group of
 * records; Store then runs the actions in the order they were queued. A read that throws in the
 * constructor leaves no object to call Store on, so the store keeps its former state. New sections
 * should follow the same pattern: read first, outside the action, and touch VesselManager only
 * inside it.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>The answer to a load. Making it reads everything, so a malformed answer fails before the store is touched.</summary>
sealed class LoadData
{
    /// <summary>
    /// Filled while the constructor reads and run front to back by Store, so the order of the Read
    /// calls is also the order in which the store changes.
    /// </summary>
    readonly List<Action> changes = [];

    public LoadData(Payload answer)
    {
        var data = answer.Strict;
        ReadProfile(data["user_info"]);
        ReadCollection(data);
        ReadProgress(data);
        ReadConstants(data["common_define"]);

        // Built up from a default value, so nothing of the status now in the store enters it.
        var status = default(VesselMultiUserInfo.UserMultiInfo).With(data["multi_user_info"]);
        changes.Add(() => VesselManager.multiUserInfo.SetUserMultiInfo(status));

        // Banners, controls and achievements are optional sections: when one is absent no action
        // is queued, and what the store holds for it stays.
        if (data["banner_list"].Exists)
            ReadBanners(data["banner_list"]);
        if (data["user_config_list"].Exists)
            ReadControls(data["user_config_list"]);
        // The four sheets share one reader; the lambda only names the field of the bonus data that
        // receives the sheet.
        ReadLoginBonus(data["login_bonuses"]["startup"], (bonuses, bonus) => bonuses.loginBonusStartUp = bonus);
        ReadLoginBonus(data["login_bonuses"]["normal"], (bonuses, bonus) => bonuses.loginBonusNormal = bonus);
        ReadLoginBonus(data["login_bonuses"]["succession"], (bonuses, bonus) => bonuses.loginBonusSuccession = bonus);
        ReadLoginBonus(data["login_bonuses"]["total"], (bonuses, bonus) => bonuses.loginBonusTotal = bonus);
        if (data["game_achievements"].Exists)
        {
            // ToList reads the names now; without it the reading would wait until the action runs,
            // after other changes have been made.
            var achievements = data["game_achievements"].Items.Select(name => name.Text).ToList();
            changes.Add(() => AchievementImpl.Instance.Load(achievements));
        }
    }

    /// <summary>Merges into the store: what the answer no longer lists stays.</summary>
    public void Store() => changes.ForEach(change => change());

    /// <summary>
    /// Runs twice for each load, first on a spare record to prove that the values can be read and
    /// then on the stored profile. It must therefore write to nothing but the given user, or the
    /// trial run would already change the store.
    /// </summary>
    static void FillProfile(VesselUserData user, Payload info)
    {
        StoreUpdates.ReadProfile(user, info);
        user.rank_point = info["rank_point"].Int;
        user.rank_tier = info["rank_tier"].Int;
        user.present_num = info["present_num"].Int;
        user.friend_num = info["friend_num"].Int;
        user.info_timer = info["info_timer"].Text;
        user.is_rookie = info["is_rookie"].Int;
    }

    /// <summary>
    /// Runs twice like FillProfile, on a spare record and then on the stored constants, so it may
    /// write only to the given record.
    /// </summary>
    static void FillConstants(VesselCommonDefineData constants, Payload values)
    {
        constants.stamina_recovery_jewel = values["stamina_recovery_jewel"].Int;
        constants.stamina_recovery_time = values["stamina_recovery_time"].Int;
        constants.gain_assist_gold_bonus_limit = values["gain_assist_gold_bonus_limit"].Int;
        constants.gain_assist_gold_bonus_friend = values["gain_assist_gold_bonus_friend"].Int;
        constants.gain_assist_gold_bonus_free = values["gain_assist_gold_bonus_free"].Int;
        constants.gold_icon_small = values["gold_icon_small"].Int;
        constants.gold_icon_medium = values["gold_icon_medium"].Int;
        constants.gold_icon_big = values["gold_icon_big"].Int;
        constants.longest_name = values["longest_name"].Int;
        constants.longest_comment = values["longest_comment"].Int;
        constants.longest_guild_comment = values["longest_guild_comment"].Int;
        constants.pick_seconds = values["pick_seconds"].Int;
        constants.time_zone = values["time_zone"].Text;
    }

    /// <summary>
    /// The shared reader takes no skin from the entry, so the load adds it here.
    /// </summary>
    static VesselCharacterData.CharacterData Character(Payload entry)
    {
        var character = StoreUpdates.ReadCharacter(entry);
        character.skin = entry["skin_id"].Int;
        return character;
    }

    /// <summary>Equipment comes as parallel lists, one per field.</summary>
    static IEnumerable<VesselEquipmentData.EquipmentData> Equipment(Payload columns) =>
        columns["serial_ids"]
            .Ints.Select(
                (serialId, row) =>
                    new VesselEquipmentData.EquipmentData
                    {
                        serial_id = serialId,
                        equipment_id = columns["equipment_ids"][row].Int,
                        equip_character_id = columns["equip_character_ids"][row].Int,
                        equip_slot = columns["equip_slots"][row].Int,
                        protect = columns["protects"][row].Int,
                    }
            );

    /// <summary>
    /// The key is_looked fills the field skin_look.
    /// </summary>
    static VesselUserSkinData.CharacterSkinData Skin(Payload entry) =>
        new()
        {
            character_id = entry["character_id"].Int,
            skin_id = entry["skin_id"].Int,
            skin_look = entry["is_looked"].Int,
        };

    /// <summary>
    /// Reads one character's runes, paired with the id under which they are stored.
    /// </summary>
    static (int CharacterId, VesselRuneCharacterData.RuneCharacterData Runes) RuneSetUp(Payload entry)
    {
        string[] categories = ["attack_rune_ids", "defense_rune_ids", "speciality_rune_ids"];
        // Checked before the runes are read into their slots. A category that fills its slots
        // exactly passes; one rune more in any of the three fails the whole load while the store
        // is still untouched.
        if (categories.Any(category => entry[category].Count > VesselRuneCharacterData.SlotsPerCategory))
            throw new PayloadException("A character has more runes than slots.");
        return (entry["character_id"].Int, VesselRuneCharacterData.RuneCharacterData.Read(entry));
    }

    static VesselAchievementData.AchievementData Achievement(Payload entry) =>
        new()
        {
            type_id = entry["achievement_type"].Int,
            count = entry["count"].Int,
            achieve = entry["achieve"].Int,
        };

    /// <summary>Reads the records now and stores them later.</summary>
    void Each<T>(IEnumerable<T> records, Action<T> store)
    {
        // The records arrive as a lazy query, and ToList makes it run now. Without it a bad record
        // would throw only in the middle of Store, with earlier actions already applied.
        var read = records.ToList();
        changes.Add(() => read.ForEach(store));
    }

    // Screens hold on to the profile and the constants, so these are tried on a spare record and then filled in place.
    void ReadProfile(Payload info)
    {
        FillProfile(new(), info);
        changes.Add(() => FillProfile(VesselManager.userData, info));

        // Read outside the action, so a bad value fails in the constructor. The increment is
        // queued before the achievement records of ReadProgress, so it also runs before they are
        // set.
        int trophies = info["rate_normal"].Int;
        changes.Add(() =>
            VesselManager.achievementData.Increment((int)AchievementType.AchievementTypeOneOnOneTotalCount, trophies)
        );
    }

    void ReadConstants(Payload values)
    {
        FillConstants(new(), values);
        // Looked up before anything is queued, so a zone name this machine lacks fails the load
        // here.
        var zone = WorldZone(values["time_zone"]);
        changes.Add(() =>
        {
            // The constants and the world's zone change in one action, which keeps the stored
            // time_zone and the zone used for dates in step.
            FillConstants(VesselManager.commonDefineData, values);
            TimeScaleUtil.WorldZone = zone;
        });
    }

    /// <summary>The zone of the world's calendar, which this machine must know by its name to show the world's days.</summary>
    static TimeZoneInfo WorldZone(Payload name) =>
        TimeZoneInfo.TryFindSystemTimeZoneById(name.Text, out var zone)
            ? zone
            : throw new PayloadException($"This machine knows no time zone {name}.");

    void ReadCollection(Payload data)
    {
        // Create can yield null for an item, so this query may hold gaps.
        var items = data["user_items"]
            .Items.Select(item => VesselItemData.ItemData.Create(item["item_id"].Int, item["item_number"].Int));
        // OfType drops those nulls: such an item is skipped by the load, whereas
        // StoreUpdates.SetItem stores a bare record for it.
        Each(items.OfType<VesselItemData.ItemData>(), item => VesselManager.itemData.Set(item.item_id, item));
        Each(
            data["user_characters"].Items.Select(Character),
            owned => VesselManager.characterData.Set(owned.character_id, owned)
        );
        // One index across the lists makes one piece: serial_ids[0] goes with equipment_ids[0] and
        // equip_slots[0]. The length of serial_ids decides how many pieces there are.
        Each(Equipment(data["user_equipments"]), piece => VesselManager.equipmentData.Set(piece.serial_id, piece));
        Each(
            data["user_decks"].Items.Select(VesselDeckData.DeckData.Read),
            deck => VesselManager.deckData.Set(deck.deck_id, deck)
        );
        Each(
            data["user_rune_unlock"].Items.Select(VesselRuneData.RuneData.Read),
            rune => VesselManager.runeData.Set(rune.rune_id, rune)
        );
        Each(
            data["user_rune_character"].Items.Select(RuneSetUp),
            set => VesselManager.runeCharacterData.Set(set.CharacterId, set.Runes)
        );
        // The skin records carry their own ids, so the store's method is passed on directly.
        Each(data["user_skins"].Items.Select(Skin), VesselManager.userSkinData.Set);
    }

    void ReadProgress(Payload data)
    {
        // A player without quests gets one record for the first quest of the master table, with
        // only its id set. The fallback is built even when the answer lists quests, so the master
        // data must be loaded before this runs.
        var quests = data["user_quests"]
            .Items.Select(VesselUserQuestStatusData.UserQuestStatusData.Read)
            .DefaultIfEmpty(new() { quest_id = MasterDataAccessor.GetQuestsMasterTable().GetFirstQuest().quest_id });
        var unlocks = data["user_chapter_unlock"]
            .Items.Select(unlock => (Chapter: unlock["chapter_id"].Int, End: WireDate.Read(unlock["unlock_end_time"])));
        Each(quests, quest => VesselManager.userQuestStatusData.Set(quest.quest_id, quest));
        Each(
            unlocks,
            unlock =>
                VesselManager.chapterUnlockData.Set(
                    unlock.Chapter,
                    new() { chapter_id = unlock.Chapter, unlock_end_time = unlock.End }
                )
        );
        Each(data["user_achievement"].Items.Select(Achievement), VesselManager.achievementData.Set);
    }

    void ReadBanners(Payload list)
    {
        // Banners are handed over as one complete list instead of record by record.
        var banners = list.Items.Select(VesselBannerData.BannerData.Read).ToList();
        changes.Add(() => VesselManager.bannerHomeData.Replace(banners));
    }

    void ReadControls(Payload config)
    {
        // Only 1 turns manual targeting on; 0 or any other number turns it off.
        bool manual = config["is_manual_target"].Int == 1;
        changes.Add(() =>
            ClientSaveDataManager.OptionSaveData.SaveManualTargetByBattle(manual, config["is_landscape_mode"].IsTrue)
        );
    }

    void ReadLoginBonus(Payload entry, Action<VesselLoginBonusData, LoginBonusInfo> store)
    {
        // A sheet that is not in the answer queues nothing. With all four absent, loginBonusData
        // keeps its value, even null, which LoginBonusTask tests to decide whether to load again.
        if (!entry.Exists)
            return;
        var bonus = LoadNetworkJob.setLoginBonusInfo(entry);
        // The first sheet stored creates the holder if there is none, and the later ones fill the
        // same holder.
        changes.Add(() => store(VesselManager.loginBonusData ??= new(), bonus));
    }
}
