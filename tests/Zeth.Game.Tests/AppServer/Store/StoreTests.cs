/*
 * Exercises the rules of the client's stores: stats, equipment, quests, runes, invitations, battle
 * marks, skins, events and guilds, and what a scene change does to screen and matching link. The
 * constructor loads the small tables first, and the expected ids come from their rows. Most tests
 * fill a store held by VesselManager and then ask it a question. Others parse a JSON document into
 * a Payload, as a server answer would arrive, and read the records made from it.
 */
using System.Net;
using System.Net.Sockets;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.AppServer.Store.Guilds;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.AppServer.Store;

public sealed class StoreTests : GameTest
{
    public StoreTests() => SmallTables.Load();

    /// <summary>
    /// 1000 × 0.5555 is 555.5, which must become 556; cutting off the fraction would show 555.
    /// </summary>
    [Fact]
    public void The_shop_rounds_stats_up() =>
        Assert.Equal(
            556,
            new VesselCharacterData.CharacterData(new() { max_hp = 1000 }, new() { hp_per_max = 0.5555f }).hp
        );

    /// <summary>
    /// The position in the array becomes the serial number. Serial 0 is worn by character 8 and
    /// serial 1 is of kind 4, which has no valuation row, so both drop out. Serial 2 is worn by
    /// character 7 itself and serial 3 has wearer 0, so both stay.
    /// </summary>
    [Fact]
    public void Recommendations_pass_over_unrated_pieces_and_those_of_other_characters()
    {
        (int Kind, int Wearer)[] owned = [(1, 8), (4, 0), (2, 7), (3, 0)];
        foreach (var (serial, piece) in owned.Index())
            VesselManager.equipmentData.Set(
                serial,
                new()
                {
                    serial_id = serial,
                    equipment_id = piece.Kind,
                    equip_character_id = piece.Wearer,
                }
            );

        Assert.Equal([2, 3], VesselManager.equipmentData.GetRecommendedList(7));
    }

    [Fact]
    public void Quests_open_in_order()
    {
        var quests = VesselManager.userQuestStatusData;
        Assert.Equal([11], quests.GetReleaseQuestList(1));
        Assert.Equal([1], quests.GetOpenChapterList());

        quests.Set(11, new() { status = 2 });
        // Quest 13 is marked cleared while 12 is not. It still stays out of the released list,
        // since its own condition is 12, yet it opens chapter 2, because quest 21 asks only for
        // 13.
        quests.Set(13, new() { status = 2 });
        Assert.Equal([11], quests.GetClearChapterList(1));
        Assert.Equal([11, 12], quests.GetReleaseQuestList(1));
        Assert.Equal([1, 2], quests.GetOpenChapterList());
    }

    /// <summary>
    /// Runes 1 and 2 both have 1 in categories but differ in rune_categories and selling_price.
    /// Owning rune 1 alone gives 0, meaning no rune was found.
    /// </summary>
    [Fact]
    public void A_master_rune_is_never_the_first_of_a_category()
    {
        VesselManager.runeData.Set(1, new());
        Assert.Equal(0, VesselManager.runeData.GetFirstRuneId(RuneCategory.RuneCategoryAttack));
        VesselManager.runeData.Set(2, new());
        Assert.Equal(2, VesselManager.runeData.GetFirstRuneId(RuneCategory.RuneCategoryAttack));
    }

    [Fact]
    public void A_second_invitation_to_a_room_replaces_the_first_silently()
    {
        var invitations = VesselManager.battleInviteInfo;
        invitations.Add(Invitation(sender: 1));
        Assert.True(invitations.isShowInvite);

        invitations.isShowInvite = false;
        // The wait tells the two invitations apart by time: 1.7 seconds count as 1, so a death
        // time of 1 + KILL_TIME shows that the second invitation started its own countdown. The
        // flag was lowered beforehand to show that the replacement does not raise it again.
        StepSeconds(1.7f);
        invitations.Add(Invitation(sender: 2));
        var pending = Assert.Single(invitations.GetBattleInviteInfoList());
        Assert.Equal(
            (2, 1 + VesselBattleInviteInfo.KILL_TIME, false),
            (pending.invite_viewer_id, pending.deathTime, invitations.isShowInvite)
        );
    }

    /// <summary>
    /// Battle 4 is the row of type 2 in the small tables and sets the mark; the 0 that follows has
    /// no row and must leave it standing.
    /// </summary>
    [Fact]
    public void The_mark_of_a_normal_battle_is_never_cleared_by_the_status()
    {
        VesselManager.multiUserInfo.TakeBattleType(4);
        VesselManager.multiUserInfo.TakeBattleType(0);
        Assert.True(VesselManager.challengeGameModeData.isNomalBattle);
    }

    [Fact]
    public void A_supporters_skin_is_not_the_local_players()
    {
        // Both entries share character 7 and the blue team, so the viewer id is what separates the
        // local player's skin 5 from the supporter's 6.
        Certification.ViewerId = 1;
        UserBattleDataManager.Add(new(1, skinId: 5, 7, TeamType.TeamTypeBlue));
        UserBattleDataManager.Add(new(2, skinId: 6, 7, TeamType.TeamTypeBlue));
        Assert.Equal(5, UserBattleDataManager.GetSkinId(7, TeamType.TeamTypeBlue));
        Assert.Equal(6, UserBattleDataManager.GetNPCSkinId(7, TeamType.TeamTypeBlue));
    }

    [Fact]
    public void Event_and_guild_documents_are_read_into_their_records()
    {
        var data = Payload.Parse(
            """
            {
              "master": [], "shop_master": [], "user_battle_info": {"level_info": []},
              "level": [{"id": 1, "event_pve_battle_master_id": 2}, {"id": 3, "event_pve_battle_master_id": 4}],
              "user_guild_info": {"guild_master_id": 6, "leader": 1, "user_point": null},
              "reward_history": [{"group_reward_type": 1, "reward_id": 2}]
            }
            """
        );
        VesselManager.eventPveMaster.init(data);
        // The argument 4 is matched with event_pve_battle_master_id, not with the level's own id,
        // so the level found is 3.
        Assert.Equal(3, Assert.Single(VesselManager.eventPveMaster.GetBattleLevel(4)).id);

        var guild = new VesselGuildDataOld();
        guild.SetUserGuildInfo(data);
        guild.SetRewardHistory(data);
        // The second exchange check swaps type and id, which would pass if the two were confused.
        // The null user_point in the document must not stop the guild from being read.
        Assert.True(guild.isGuildLeader(6) && guild.CheckExchanged(1, 2) && !guild.CheckExchanged(2, 1));
    }

    [Theory]
    [InlineData(GameMode.GameModeMultiBattle, ScreenOrientation.Landscape)]
    [InlineData(GameMode.GameModeSingleQuest, ScreenOrientation.Portrait)]
    public void The_screen_turns_for_battles_but_not_for_quests_and_the_matching_link_closes_for_both(
        GameMode mode,
        ScreenOrientation expected
    )
    {
        Scenes.Register(GlobalConst.SCENE_NAME_IN_GAME, () => new SceneObject("Empty battle"));
        // The setting is landscape for both rows, so the game mode alone decides the result: the
        // quest stays in portrait.
        ClientSaveDataManager.OptionSaveData.battleScreenSetting = OptionSaveData.ScreenSetting.Landscape;
        VesselManager.challengeGameModeData.gameMode = mode;
        // A node that never answers keeps the link opening until the battle closes it.
        using var node = new TcpListener(IPAddress.Loopback, 0);
        node.Start();
        // The link has to be opening before the scene changes, otherwise the closed state below
        // would prove nothing.
        WebSocketManager.Connect($"ws://{node.LocalEndpoint}", "token", GlobalConst.echoProtocol);

        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_IN_GAME);
        Step(3);
        Assert.Equal(expected, Screen.Orientation);
        Assert.Equal(WebSocketManager.STATE.Closed, WebSocketManager.GetState());
    }

    /// <summary>
    /// The room id stays 9 whoever sends, which is what makes a second invitation replace the
    /// first. In this raw string doubled braces insert a value and single ones belong to the JSON.
    /// </summary>
    static Payload Invitation(int sender) =>
        Payload.Parse(
            $$"""
            {
              "id": 9, "invite_viewer_id": {{sender}}, "room_limit_type": 0, "battle_master_id": 4, "invite_type": 1,
              "leader_viewer_id": 1, "leader_character_id": 7, "leader_player_name": "Ann", "room_init_time": ""
            }
            """
        );
}
