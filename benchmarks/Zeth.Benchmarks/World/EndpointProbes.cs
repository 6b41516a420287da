using Zeth.Game.Core;
using Zeth.Server.Tests;
using Zeth.Server.Tests.Rooms;
using Endpoint = Zeth.Game.AppServer.Wire.ApiType.Type;

namespace Zeth.Benchmarks.World;

/// <summary>
/// Every endpoint that a player's game calls, each timed in a cycle that stays valid however often it runs: a request
/// that changes something is followed by the one that undoes it, or finds fresh material each time.
/// </summary>
static class EndpointProbes
{
    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;
    const int SingleDraw = 101;
    const int Coat = 402;
    const int Champion = 1001;
    const int FriendTab = 1;
    const string Password = "Lantern42";

    /// <summary>The endpoints that only a battle's own players reach, within its pick phase or after it.</summary>
    public static readonly Endpoint[] OfABattle =
    [
        Endpoint.MultiUpdateLane,
        Endpoint.MultiSendStamp,
        Endpoint.MultiBattlePrepareUpdateUser,
        Endpoint.MultiBattlePrepareAutoStart,
        Endpoint.MultiBattlePrepareReconnect,
        Endpoint.MultiPlayAgain,
        Endpoint.MultiGetBattleTeamInfo,
        Endpoint.MultiReconncet,
        Endpoint.MultiGetBattleInfo,
        Endpoint.MultiUserBattleResult,
    ];

    public static void TimeAll(EndpointTimer timer, Actors actors, Uri server)
    {
        var veteran = actors.Veteran;
        Reads(timer, veteran, actors);
        Changes(timer, veteran);
        Equipment(timer, veteran);
        Quests(timer, veteran);
        Presents(timer, actors.BoxKeeper);
        Guilds(timer, actors);
        Friends(timer, actors);
        Migration(timer, veteran, actors.Answerer);
        Rooms(timer, actors);
        timer.Run(
            [Endpoint.SignUp],
            () =>
            {
                timer.Time(new WireClient(server), Endpoint.SignUp);
            }
        );
    }

    /// <summary>Requests that only read, each timed alone.</summary>
    static void Reads(EndpointTimer timer, WireClient veteran, Actors actors)
    {
        long history = veteran
            .Ask(Endpoint.MultiBattleHistory, new { page = 0 })["battle_history_list"]
            .Items.Select(battle => battle["id"].Long)
            .FirstOrDefault();
        (Endpoint, object?)[] reads =
        [
            (Endpoint.Load, null),
            (Endpoint.MenuIndex, null),
            (Endpoint.GetEnvSettings, new { env = "production" }),
            (Endpoint.BannerIndex, new { banner_category = "home" }),
            (Endpoint.GachaIndex, null),
            (Endpoint.GoldShopList, null),
            (Endpoint.GoldShopHistory, null),
            (Endpoint.GoldShopCheckNewProduct, new { product_list = new[] { Coat } }),
            (Endpoint.PresentHistory, null),
            (Endpoint.QuestSupporter, null),
            (Endpoint.MultiBattleHistory, new { page = 0 }),
            (Endpoint.MultiBattleHistoryTeamInfo, new { id = history }),
            (Endpoint.MultiGetNodeToken, null),
            (Endpoint.MultiGetMultiUserInfo, null),
            (Endpoint.MultiResetBattleInfo, null),
            (Endpoint.FriendViewerIds, null),
            (Endpoint.FriendFriendList, null),
            (Endpoint.FriendApprovalPendingList, null),
            (Endpoint.FriendRequestList, null),
            (Endpoint.FriendSearchById, new { friend_id = actors.Answerer.ViewerId }),
            (Endpoint.GuildGetRanking, null),
            (Endpoint.GuildGetRecommend, null),
            (Endpoint.GuildGetIndexInformation, null),
            (Endpoint.GuildSearchGuild, new { guild_name = "Guild 12" }),
            (Endpoint.GuildGetGuildInfomation, new { guild_id = 12 }),
            (Endpoint.GuildGetMemberList, new { guild_id = 12 }),
            (Endpoint.MultiSearchBattleRoom, new { battle_master_id = FiveOnFive, search_type = FriendTab }),
            (Endpoint.MultiSearchNearRoom, new { battle_master_id = FiveOnFive, search_type = 0 }),
            (Endpoint.MultiSearchOnlineInviteList, new { invite_type = FriendTab }),
        ];
        foreach (var (endpoint, keys) in reads)
            timer.Run([endpoint], () => timer.Time(veteran, endpoint, keys));
    }

    /// <summary>Requests that rewrite a player's own rows with what they held, or as often as he likes.</summary>
    static void Changes(EndpointTimer timer, WireClient veteran)
    {
        (Endpoint, object?)[] changes =
        [
            (Endpoint.UpdateLocation, new { x = 12.5, y = 41.5 }),
            (Endpoint.PlayerRename, new { name = "Veteran" }),
            (Endpoint.ProfileComment, new { comment = "Years on" }),
            (
                Endpoint.ConfigIsManualTarget,
                new { user_config_list = new[] { new { key = "is_manual_target", value = 1 } } }
            ),
            (Endpoint.AchievementRelease, new { name = "character_5" }),
            (Endpoint.CharacterChangeSkinCharacter, new { character_id = Champion, skin_id = 0 }),
            (Endpoint.CharacterSkinUpdate, new { character_id = Champion }),
            (Endpoint.DeckEdit, new { main_deck_id = 1 }),
            (Endpoint.DeckRename, new { deck_id = 1, deck_name = "First" }),
            (Endpoint.RuneLookUpdate, null),
            (Endpoint.Tutorial, new { step = GlobalConst.TutorialStepEnd }),
        ];
        foreach (var (endpoint, keys) in changes)
            timer.Run([endpoint], () => timer.Time(veteran, endpoint, keys));
    }

    /// <summary>Buying, drawing, wearing, guarding and selling pieces, each sale of what was just bought.</summary>
    static void Equipment(EndpointTimer timer, WireClient veteran)
    {
        timer.Run(
            [Endpoint.GoldShopBuyProduct, Endpoint.GachaExec, Endpoint.EquipmentProtect, Endpoint.EquipmentSell],
            () =>
            {
                var before = Serials(veteran);
                timer.Time(veteran, Endpoint.GoldShopBuyProduct, new { product_id = Coat, use_item = 0 });
                timer.Time(veteran, Endpoint.GachaExec, new { gacha_id = SingleDraw, number = 1 });
                int[] gained = [.. Serials(veteran).Except(before)];
                timer.Time(veteran, Endpoint.EquipmentProtect, new { serial_ids = gained });
                timer.Time(veteran, Endpoint.EquipmentProtect, new { serial_ids = gained });
                timer.Time(veteran, Endpoint.EquipmentSell, new { serial_ids = gained });
            }
        );
        int[] worn = [.. Serials(veteran).Take(1)];
        timer.Run(
            [Endpoint.EquipmentEquip],
            () =>
                timer.Time(
                    veteran,
                    Endpoint.EquipmentEquip,
                    new { character_id = Champion, serial_ids = new[] { worn[0], 0, 0 } }
                )
        );
    }

    /// <summary>The pieces that the player owns and neither wears nor guards.</summary>
    static int[] Serials(WireClient player)
    {
        var pieces = player.Ask(Endpoint.Load)["user_equipments"];
        return
        [
            .. pieces["serial_ids"]
                .Ints.Where(
                    (_, index) => pieces["equip_character_ids"][index].Int == 0 && pieces["protects"][index].Int == 0
                ),
        ];
    }

    static void Quests(EndpointTimer timer, WireClient veteran)
    {
        int token = 1_000_000;
        object Start() =>
            new
            {
                quest_id = WorldBuilder.FirstQuest,
                deck_id = 1,
                supporter_id = 0,
                supporter_character_id = 0,
                quest_token = token++,
            };
        timer.Run(
            [Endpoint.QuestStart, Endpoint.QuestEnd, Endpoint.QuestRetire],
            () =>
            {
                timer.Time(veteran, Endpoint.QuestStart, Start());
                timer.Time(
                    veteran,
                    Endpoint.QuestEnd,
                    new { quest_id = WorldBuilder.FirstQuest, defeat_ids = Array.Empty<int>() }
                );
                veteran.Ask(Endpoint.QuestStart, Start());
                timer.Time(veteran, Endpoint.QuestRetire, new { quest_id = WorldBuilder.FirstQuest });
            }
        );
        timer.Run(
            [Endpoint.PlayerRecoverStamina],
            () => timer.Time(veteran, Endpoint.PlayerRecoverStamina, new { use_jewel = 1 })
        );
    }

    /// <summary>The box keeper's presents, taken one at a time, and his box read beside.</summary>
    static void Presents(EndpointTimer timer, WireClient keeper)
    {
        timer.Run(
            [Endpoint.PresentIndex, Endpoint.PresentReceive],
            () =>
            {
                var box = timer.Time(keeper, Endpoint.PresentIndex, new { page = 1 });
                int present = box["present_list"].Items.First()["present_id"].Int;
                timer.Time(keeper, Endpoint.PresentReceive, new { present_ids = new[] { present } });
            }
        );
    }

    static void Guilds(EndpointTimer timer, Actors actors)
    {
        var (master, member, wanderer) = (actors.Master, actors.Member, actors.Wanderer);
        long manual = Actors.GuildOf(master);
        long open = Actors.GuildOf(actors.OpenMaster);
        timer.Run(
            [Endpoint.GuildSendChat, Endpoint.GuildGetChatHistory],
            () =>
            {
                timer.Time(master, Endpoint.GuildSendChat, new { message = "Hello", guild_id = manual });
                timer.Time(member, Endpoint.GuildGetChatHistory, new { chat_id = 0 });
            }
        );
        timer.Run(
            [Endpoint.GuildAssignSubLeader, Endpoint.GuildRevokeSubLeader],
            () =>
            {
                timer.Time(master, Endpoint.GuildAssignSubLeader, new { target_id = member.ViewerId });
                timer.Time(master, Endpoint.GuildRevokeSubLeader, new { target_id = member.ViewerId });
            }
        );
        timer.Run(
            [Endpoint.GuildEditInformation],
            () =>
                timer.Time(
                    master,
                    Endpoint.GuildEditInformation,
                    new
                    {
                        guild_name = Actors.ManualGuild,
                        guild_comment = "Ask first",
                        approve_type = 1,
                    }
                )
        );
        timer.Run(
            [
                Endpoint.GuildApply,
                Endpoint.GuildGetPendingList,
                Endpoint.GuildApproveApplication,
                Endpoint.GuildForceLeave,
                Endpoint.GuildRejectApplication,
                Endpoint.GuildCancelApplication,
            ],
            () =>
            {
                timer.Time(wanderer, Endpoint.GuildApply, new { guild_id = manual, approve_type = 1 });
                timer.Time(master, Endpoint.GuildGetPendingList);
                timer.Time(master, Endpoint.GuildApproveApplication, new { target_id = wanderer.ViewerId });
                timer.Time(master, Endpoint.GuildForceLeave, new { target_id = wanderer.ViewerId });
                wanderer.Ask(Endpoint.GuildApply, new { guild_id = manual, approve_type = 1 });
                timer.Time(master, Endpoint.GuildRejectApplication, new { target_id = wanderer.ViewerId });
                wanderer.Ask(Endpoint.GuildApply, new { guild_id = manual, approve_type = 1 });
                timer.Time(wanderer, Endpoint.GuildCancelApplication);
            }
        );
        timer.Run(
            [Endpoint.GuildLeave],
            () =>
            {
                wanderer.Ask(Endpoint.GuildApply, new { guild_id = open, approve_type = 0 });
                timer.Time(wanderer, Endpoint.GuildLeave);
            }
        );
        int founded = 0;
        timer.Run(
            [Endpoint.GuildBuildNewGuild, Endpoint.GuildDestroyGuild],
            () =>
            {
                timer.Time(
                    wanderer,
                    Endpoint.GuildBuildNewGuild,
                    new
                    {
                        guild_name = $"Lantern {founded++}",
                        guild_comment = "New",
                        approve_type = 0,
                    }
                );
                timer.Time(wanderer, Endpoint.GuildDestroyGuild);
            }
        );
    }

    static void Friends(EndpointTimer timer, Actors actors)
    {
        var (asker, answerer) = (actors.Asker, actors.Answerer);
        timer.Run(
            [
                Endpoint.FriendRequest,
                Endpoint.FriendCancelRequest,
                Endpoint.FriendDeny,
                Endpoint.FriendAccept,
                Endpoint.FriendDelete,
            ],
            () =>
            {
                timer.Time(asker, Endpoint.FriendRequest, new { friend_id = answerer.ViewerId });
                timer.Time(asker, Endpoint.FriendCancelRequest, new { friend_id = answerer.ViewerId });
                asker.Ask(Endpoint.FriendRequest, new { friend_id = answerer.ViewerId });
                timer.Time(answerer, Endpoint.FriendDeny, new { friend_id = asker.ViewerId });
                asker.Ask(Endpoint.FriendRequest, new { friend_id = answerer.ViewerId });
                timer.Time(answerer, Endpoint.FriendAccept, new { friend_id = asker.ViewerId });
                timer.Time(answerer, Endpoint.FriendDelete, new { friend_id = asker.ViewerId });
            }
        );
    }

    static void Migration(EndpointTimer timer, WireClient owner, WireClient heir)
    {
        // A takeover code is the account's viewer id, which its password guards.
        string code = $"{owner.ViewerId}";
        timer.Run(
            [Endpoint.MigrationGetCode, Endpoint.MigrationExec],
            () =>
            {
                timer.Time(
                    owner,
                    Endpoint.MigrationGetCode,
                    new { mail_address = "veteran@example.org", password = Password }
                );
                // Asking only whose account a code leads to, as the game does before the player confirms.
                timer.Time(
                    heir,
                    Endpoint.MigrationExec,
                    new
                    {
                        migration_code = code,
                        password = Password,
                        exe = 0,
                    }
                );
            }
        );
        object Social(int exe) => new { social_id = WireClient.Scramble($"social-{owner.ViewerId}"), exe };
        timer.Run(
            [
                Endpoint.MigrationSocialAccountSave,
                Endpoint.MigrationSocialAccountCooperation,
                Endpoint.MigrationSocialAccountUnlink,
            ],
            () =>
            {
                timer.Time(owner, Endpoint.MigrationSocialAccountSave, Social(1));
                timer.Time(heir, Endpoint.MigrationSocialAccountCooperation, Social(0));
                timer.Time(owner, Endpoint.MigrationSocialAccountUnlink, Social(1));
            }
        );
    }

    /// <summary>
    /// A connected player's room: opened, entered, changed, a computer added and removed, a friend invited, a match
    /// applied for and cancelled, and left.
    /// </summary>
    static void Rooms(EndpointTimer timer, Actors actors)
    {
        var (roomer, guest) = (actors.Roomer, actors.Guest);
        timer.Run(
            [
                Endpoint.MultiCreateRoom,
                Endpoint.MultiJoinRoom,
                Endpoint.MultiChangeRoomLimitType,
                Endpoint.MultiUpdateUser,
                Endpoint.MultiAddCpu,
                Endpoint.MultiRemovePlayer,
                Endpoint.MultiInviteToBattle,
                Endpoint.MultiApplyMatching,
                Endpoint.MultiCancelApplyMatching,
                Endpoint.MultiLeaveRoom,
            ],
            () =>
            {
                string room = timer
                    .Time(roomer, Endpoint.MultiCreateRoom, WireRooms.Opening(FiveOnFive, FriendTab, at: 12.5))[
                        "team_building_room_id"
                    ]
                    .Text;
                timer.Time(roomer, Endpoint.MultiJoinRoom, WireRooms.Join(room));
                timer.Time(
                    roomer,
                    Endpoint.MultiChangeRoomLimitType,
                    new { team_building_room_id = int.Parse(room), room_limit_type = FriendTab }
                );
                timer.Time(roomer, Endpoint.MultiUpdateUser, new { update_type = "lane", lane_idx = 1 });
                timer.Time(
                    roomer,
                    Endpoint.MultiAddCpu,
                    new
                    {
                        room_name = room,
                        player_idx = 1,
                        champion_id = Champion,
                    }
                );
                timer.Time(
                    roomer,
                    Endpoint.MultiRemovePlayer,
                    new
                    {
                        room_name = room,
                        player_idx = 1,
                        remove_viewer_id = 0,
                        remove_player_type = 2,
                    }
                );
                timer.Time(
                    roomer,
                    Endpoint.MultiInviteToBattle,
                    new
                    {
                        invite_viewer_id = guest.ViewerId,
                        invite_type = 1,
                        invite_battle_master_id = FiveOnFive,
                    }
                );
                timer.Time(roomer, Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, is_team = 1 });
                timer.Time(roomer, Endpoint.MultiCancelApplyMatching, new { is_team = 1 });
                timer.Time(roomer, Endpoint.MultiLeaveRoom);
            }
        );
    }

    /// <summary>The endpoints of a player's game that the probes above leave out.</summary>
    public static IEnumerable<Endpoint> Untimed(EndpointTimer timer, IEnumerable<Endpoint> all) =>
        all.Where(endpoint => !timer.Waits.ContainsKey(endpoint) && !timer.Refusals.ContainsKey(endpoint));
}
