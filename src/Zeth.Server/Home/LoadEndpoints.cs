/*
 * Answers the load request with one object that holds the player's state, the server's constants
 * and the home screen's banners. Load first grants the day's login bonuses, then reads the
 * player's rows ahead, and only then builds the answer, so that the answer reflects what the grant
 * has changed. UserInfo and Constants fill two of its parts, and the other parts come from the
 * endpoints and rows of their own areas. The names of the members are the keys of the answer, so
 * renaming one changes what the game receives.
 */
using Zeth.Game.Content.Server;
using Zeth.Server.Achievements;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.LoginBonus;
using Zeth.Server.Multiplayer;
using Zeth.Server.Players;
using Zeth.Server.Quests;
using Zeth.Server.Runes;

namespace Zeth.Server.Home;

/// <summary>The request that gives the game a player's whole state.</summary>
static class LoadEndpoints
{
    /// <summary>The game insists on every list, also where the player can own nothing.</summary>
    static readonly int[] None = [];

    [Endpoint(ApiType.Type.Load, OnlyReads = true)]
    static object Load(Call call)
    {
        // The day's gifts go into the box first, so that its count includes them.
        var loginBonuses = LoginBonuses.Grant(call);
        // Names together the kinds of row that the answer draws on below, among them those that
        // call.All and call.One ask for.
        call.Db.ReadAhead(call.ViewerId)
            .Of<OwnedCharacter>()
            .Of<RuneSetUp>()
            .Of<OwnedRune>()
            .Of<Controls>()
            .Of<OwnedSkin>()
            .Of<Deck>()
            .Of<OwnedItem>()
            .Of<OwnedEquipment>()
            .Of<QuestStatus>()
            .Of<ChapterUnlock>()
            .Of<TrophyRecord>()
            .Of<BattleStatus>()
            .Of<GameAchievement>()
            .Read();
        var characters = call.All<OwnedCharacter>();
        // One call gives both the owned runes and the set-ups, which the answer carries under
        // separate keys.
        var runes = RuneEndpoints.Load(call, characters);
        // Items whose count is zero are left out. The login bonuses are an empty map during the
        // tutorial and once the day's stamp is given, and a campaign's gift adds no sheet to them.
        return new
        {
            user_info = UserInfo(call),
            user_config_list = call.One<Controls>(),
            user_characters = characters,
            user_skins = call.All<OwnedSkin>(),
            user_decks = call.All<Deck>(),
            user_items = call.All<OwnedItem>().FindAll(item => item.item_number > 0),
            user_equipments = OwnedEquipment.Columns(call.All<OwnedEquipment>()),
            user_rune_unlock = runes.Owned,
            user_rune_character = runes.SetUps,
            user_quests = QuestProgress.List(call),
            user_chapter_unlock = ChapterUnlockEndpoint.List(call),
            user_achievement = TrophyRecord.Of(call).Achievements(call),
            multi_user_info = StopNews.Tell(call),
            common_define = Constants(call.Rules),
            banner_list = Banners.BannerEndpoints.Of(call, "home"),
            login_bonuses = loginBonuses,
            game_achievements = Achievements.GameAchievementEndpoints.Of(call),
        };
    }

    /// <summary>
    /// Starts from the profile's own members and adds the two limits of the player's level and the
    /// badges. Menu takes its badges from the same method but sends the counts under other names,
    /// so a change there reaches both answers. The timer is a text of seconds: at 1000 it reads
    /// "1300".
    /// </summary>
    static WireMap UserInfo(Call call)
    {
        var level = call.Profile.LevelRow(call.Backend.Tables);
        var badges = MenuEndpoints.Badges(call);
        var info = Packing.Members(call.Profile);
        info["max_stamina"] = level.action_point;
        info["max_friend"] = level.friend_num;
        info["present_num"] = badges.Presents;
        info["friend_num"] = badges.Friends;
        info["info_timer"] = badges.Due;
        return info;
    }

    /// <summary>
    /// Depends on the server's rules alone, so two players under the same rules receive the same
    /// values.
    /// </summary>
    static object Constants(ServerRules rules) =>
        new
        {
            stamina_recovery_jewel = rules.StaminaPrice,
            stamina_recovery_time = rules.StaminaSeconds,
            gain_assist_gold_bonus_limit = rules.AssistGold.Limit,
            gain_assist_gold_bonus_friend = rules.AssistGold.Friend,
            gain_assist_gold_bonus_free = rules.AssistGold.Stranger,
            gold_icon_small = rules.GoldIcons.Small,
            gold_icon_medium = rules.GoldIcons.Medium,
            gold_icon_big = rules.GoldIcons.Big,
            longest_name = rules.LongestName,
            longest_comment = rules.LongestComment,
            longest_guild_comment = rules.LongestGuildComment,
            pick_seconds = rules.PickSeconds,
            time_zone = rules.TimeZone,
        };
}
