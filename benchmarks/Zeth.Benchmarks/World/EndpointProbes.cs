/*
 * Sends the requests of prepared accounts in groups, one method for each area of the game. A group
 * hands timer.Run the probes that it covers and a cycle to repeat; within the cycle timer.Time
 * sends the requests to be measured, and a plain Ask sends those that only set the scene. A cycle
 * must leave its players able to begin it again, so the order of its requests matters, and a few
 * cycles reset rows in the store directly. Actors.Prepare must have run before, since the guilds,
 * the friendship and the box of presents come from there.
 */
using System.Data.Common;
using Dapper;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Server.Tests;
using Zeth.Server.Tests.Multiplayer;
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
    const int FreeBattle = GlobalConst.BattleMasterIdFree;
    const int SingleDraw = 101;
    const int Coat = 402;
    /// <summary>
    /// The one champion that the skin, rune, equipment and computer player requests name.
    /// </summary>
    const int Champion = 1001;
    const int Might = 11;
    /// <summary>
    /// The rune that Belongings deletes and buys again. It is another than Might, which Changes
    /// sets, so the deletion never takes away a rune that the champion was given there.
    /// </summary>
    const int Haste = 13;
    /// <summary>
    /// An item id. Might has the same number but is a rune id, so the two do not meet.
    /// </summary>
    const int SellableItem = 11;
    const int DailyChapter = 2000;

    /// <summary>The tabs of the invitation list and of the room search: friends, players near by.</summary>
    const int FriendTab = 0;

    const int NearTab = 1;
    const int FriendsOnly = (int)MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_FRIEND;
    /// <summary>
    /// Preparing and Ready are the states that a player sends with his pick: Battle stays at the
    /// first while it times the pick phase, and sends the second to end it.
    /// </summary>
    const int Preparing = 1;
    const int Ready = 2;
    /// <summary>
    /// The length of each rune list that RuneSet sends; a place without a rune is sent as 0.
    /// </summary>
    const int RuneSlots = 10;
    /// <summary>
    /// MigrationGetCode sets it and MigrationExec gives it back, so both must send the same one.
    /// </summary>
    const string Password = "Lantern42";

    /// <summary>
    /// Runs the groups one after another, so a group may rely on what an earlier one left. The node
    /// must be the roomer's own connection, since Battle waits on it for the messages that his
    /// requests bring about. A database connection is open only during the two groups that use it.
    /// </summary>
    public static void TimeAll(EndpointTimer timer, Actors actors, NodeClient roomerNode, Store store, Uri server)
    {
        var veteran = actors.Veteran;
        Reads(timer, veteran, actors);
        Changes(timer, veteran);
        Equipment(timer, veteran);
        Quests(timer, veteran);
        using (var connection = store.Open())
            Belongings(timer, veteran, connection);
        Presents(timer, actors.BoxKeeper);
        Guilds(timer, actors);
        Friends(timer, actors);
        Migration(timer, veteran, actors.Answerer);
        Rooms(timer, actors);
        Battle(timer, actors.Roomer, roomerNode);
        using (var connection = store.Open())
            PlayAgain(timer, actors.Roomer, connection);
        timer.Run(
            [Endpoint.SignUp],
            () =>
            {
                // A new client each round, because none of the actors could sign up for the first
                // time again. Nothing undoes this: each round leaves one more account in the
                // store.
                timer.Time(new WireClient(server), Endpoint.SignUp);
            }
        );
    }

    /// <summary>Requests that only read, each timed alone.</summary>
    static void Reads(EndpointTimer timer, WireClient veteran, Actors actors)
    {
        // Asked once, outside the timed cycles, to have a battle whose teams can be looked up. The
        // veteran needs a battle behind him for that; an empty list would give the id 0.
        long history = veteran
            .Ask(Endpoint.MultiBattleHistory, new { page = 0 })["battle_list"]
            .Items.Select(battle => battle["team_battle_history_id"].Long)
            .FirstOrDefault();
        (Probe, object?)[] reads =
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
            (Endpoint.MultiGetBattleInfo, null),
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
            (
                new(Endpoint.MultiSearchBattleRoom, "friends"),
                new { battle_master_id = FiveOnFive, search_type = FriendTab }
            ),
            (new(Endpoint.MultiSearchBattleRoom, "near"), new { battle_master_id = FiveOnFive, search_type = NearTab }),
            (Endpoint.MultiSearchNearRoom, new { battle_master_id = FiveOnFive, search_type = 0 }),
            (new(Endpoint.MultiSearchOnlineInviteList, "near"), new { invite_type = NearTab }),
        ];
        // A bare endpoint becomes a probe without a variant. The room search and the invitation
        // list depend on the tab asked for, so their probes carry a variant, which has to reach
        // both Run and Time for the samples to land under the announced name. The guild reads ask
        // for guild 12 by its number, so the world must hold one.
        foreach (var (probe, keys) in reads)
            timer.Run([probe], () => timer.Time(veteran, probe.Endpoint, keys, variant: probe.Variant));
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
            (Endpoint.AchievementRelease, new { name = "level_5" }),
            (Endpoint.CharacterChangeSkinCharacter, new { character_id = Champion, skin_id = 0 }),
            (Endpoint.CharacterSkinUpdate, new { character_id = Champion }),
            (Endpoint.DeckEdit, new { main_deck_id = 1 }),
            (Endpoint.DeckRename, new { deck_id = 1, deck_name = "First" }),
            (
                Endpoint.RuneSet,
                new
                {
                    character_id = Champion,
                    attack_rune_ids = new[] { Might }.Concat(new int[RuneSlots - 1]),
                    defense_rune_ids = new int[RuneSlots],
                    speciality_rune_ids = new int[RuneSlots],
                    master_rune_id = 0,
                }
            ),
            (Endpoint.RuneLookUpdate, null),
            (Endpoint.Tutorial, new { step = GlobalConst.TutorialStepEnd }),
        ];
        // These need no undoing, since each round sends the same values as the last. The rune
        // list, for example, is Might followed by nine zeros, ten places in all, however often it
        // is set.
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
                // The serials before and after tell which pieces this round brought: with 5 and 9
                // before and 5, 9, 12 and 13 after, 12 and 13 are gained. Only those are guarded
                // and sold, so the player keeps what he owned.
                var before = Serials(veteran);
                timer.Time(veteran, Endpoint.GoldShopBuyProduct, new { product_id = Coat, use_item = 0 });
                timer.Time(veteran, Endpoint.GachaExec, new { gacha_id = SingleDraw, number = 1 });
                int[] gained = [.. Serials(veteran).Except(before)];
                timer.Time(veteran, Endpoint.EquipmentProtect, new { serial_ids = gained });
                // The same request a second time takes the guard off again, so that the sale below
                // finds the pieces free.
                timer.Time(veteran, Endpoint.EquipmentProtect, new { serial_ids = gained });
                timer.Time(veteran, Endpoint.EquipmentSell, new { serial_ids = gained });
            }
        );
        // Chosen once, before the cycle: as soon as the piece is worn, Serials no longer lists it.
        // Each round then puts the same piece on the same champion, which changes nothing after
        // the first. The player must own at least one free piece here, or worn[0] throws.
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
    internal static int[] Serials(WireClient player)
    {
        // The answer holds columns, not rows: one index in the three lists means one piece. With
        // serials 7, 8, 9, wearers 0, 1001, 0 and guards 0, 0, 1, only 7 is left, as 8 is worn and
        // 9 is guarded.
        var pieces = player.Ask(Endpoint.Load)["user_equipments"];
        return
        [
            .. pieces["serial_ids"]
                .Ints.Where(
                    (_, index) => pieces["equip_character_ids"][index].Int == 0 && pieces["protects"][index].Int == 0
                ),
        ];
    }

    /// <summary>
    /// Times a quest's start and the two ways out of it, finishing and retiring. Each start is
    /// closed before the next one, so a round ends with no quest under way.
    /// </summary>
    static void Quests(EndpointTimer timer, WireClient veteran)
    {
        // Goes up with every start, timed or not, so no two starts in this run send the same
        // token: the first round uses 1,000,000 and 1,000,001.
        int token = 1_000_000;
        object Start() => WorldBuilder.FirstQuestStart(token++);
        timer.Run(
            [Endpoint.QuestStart, Endpoint.QuestEnd, Endpoint.QuestRetire],
            () =>
            {
                timer.Time(veteran, Endpoint.QuestStart, Start());
                timer.Time(veteran, Endpoint.QuestEnd, WorldBuilder.FirstQuestEnd);
                // Not timed, as the round already has its sample of a start; it only gives the
                // retirement a quest to leave.
                veteran.Ask(Endpoint.QuestStart, Start());
                timer.Time(veteran, Endpoint.QuestRetire, new { quest_id = WorldBuilder.FirstQuest });
            }
        );
    }

    /// <summary>
    /// What a player spends and gets back: a stamina refill once his stamina has run out, the sale of an item of his
    /// stack, a rune bought, and a daily chapter opened once the last opening has run out. Between rounds the store is
    /// brought back to where the player's own play would have left it: empty stamina, the rune not yet owned, the
    /// opening past its hour.
    /// </summary>
    static void Belongings(EndpointTimer timer, WireClient veteran, DbConnection connection)
    {
        int viewerId = veteran.ViewerId;
        timer.Run(
            [Endpoint.PlayerRecoverStamina],
            () =>
            {
                // Sets the healing time to now along with the stamina, so that no time has gone by
                // in which some of it could have healed before the refill is asked for.
                connection.Execute(
                    "UPDATE profiles SET stamina = 0, stamina_heal_time = @now WHERE viewer_id = @viewerId",
                    new { now = DateTimeOffset.UtcNow.ToUnixTimeSeconds(), viewerId }
                );
                timer.Time(veteran, Endpoint.PlayerRecoverStamina, new { use_jewel = 1 });
            }
        );
        // The cycle above keeps emptying the stamina, so it is filled up here for whatever the
        // veteran does next.
        connection.Execute("UPDATE profiles SET stamina = 1000000 WHERE viewer_id = @viewerId", new { viewerId });
        // Sets the stack to a million whether or not the player already has the item. Each sale
        // below takes one, so the stack outlasts the rounds without being filled again between
        // them.
        connection.Execute(
            """
            INSERT INTO items (viewer_id, item_id, item_number) VALUES (@viewerId, @SellableItem, 1000000)
              ON CONFLICT (viewer_id, item_id) DO UPDATE SET item_number = excluded.item_number
            """,
            new { viewerId, SellableItem }
        );
        timer.Run(
            [Endpoint.ItemSell],
            () =>
                timer.Time(veteran, Endpoint.ItemSell, new { sell_list = new[] { new { id = SellableItem, num = 1 } } })
        );
        timer.Run(
            [Endpoint.RuneBuy],
            () =>
            {
                // Runs before the purchase rather than after it, so the first round too finds the
                // rune not owned, even if the player had it from the start. Where there is no such
                // row, it deletes nothing.
                connection.Execute(
                    "DELETE FROM runes WHERE viewer_id = @viewerId AND rune_id = @Haste",
                    new { viewerId, Haste }
                );
                timer.Time(veteran, Endpoint.RuneBuy, new { rune_id = Haste });
            }
        );
        timer.Run(
            [Endpoint.QuestChapterUnlock],
            () =>
            {
                // Ends all of this player's openings, not just the daily chapter's; an end time of
                // 0 is long past. In a first round with no opening yet it changes no row, and the
                // request simply opens the chapter.
                connection.Execute(
                    "UPDATE chapter_unlocks SET unlock_end_time = 0 WHERE viewer_id = @viewerId",
                    new { viewerId }
                );
                timer.Time(veteran, Endpoint.QuestChapterUnlock, new { chapter_id = DailyChapter });
            }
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
                // The id is taken from the page just read, so each round receives a present that
                // is still there. The box loses one a round and is not refilled here: its stock
                // comes from the draws that Actors.Prepare makes for this player, and First throws
                // once the list is empty.
                int present = box["present_list"].Items.First()["present_id"].Int;
                timer.Time(keeper, Endpoint.PresentReceive, new { present_ids = new[] { present } });
            }
        );
    }

    /// <summary>
    /// Times guild requests from three sides: the master who decides, the member who reads and is
    /// promoted, and the wanderer who comes and goes. The wanderer must be in no guild at the start
    /// of each cycle that he takes part in, so each of them ends with him outside again.
    /// </summary>
    static void Guilds(EndpointTimer timer, Actors actors)
    {
        var (master, member, wanderer) = (actors.Master, actors.Member, actors.Wanderer);
        long manual = Actors.GuildOf(master);
        long open = Actors.GuildOf(actors.OpenMaster);
        timer.Run(
            [Endpoint.GuildSendChat, Endpoint.GuildGetChatHistory],
            () =>
            {
                // Nothing takes a message back, so the chat gains one each round. The member reads
                // what the master wrote, as both are in this guild.
                timer.Time(master, Endpoint.GuildSendChat, new { message = "Hello", guild_id = manual });
                timer.Time(member, Endpoint.GuildGetChatHistory, new { chat_id = 0 });
            }
        );
        timer.Run(
            [Endpoint.GuildAssignSubLeader, Endpoint.GuildRevokeSubLeader],
            () =>
            {
                // Promoted and demoted within one round, so the next can promote the same member
                // again.
                timer.Time(master, Endpoint.GuildAssignSubLeader, new { target_id = member.ViewerId });
                timer.Time(master, Endpoint.GuildRevokeSubLeader, new { target_id = member.ViewerId });
            }
        );
        // Sends the very name, comment and approval that Actors.Prepare founded the guild with.
        // The approval must stay at 1, because the next cycle needs applications that wait for the
        // master.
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
                // An application can end in three ways, and the round plays them in turn:
                // approved, after which the master puts the wanderer out; rejected; and cancelled
                // by the wanderer himself. Each ending uses the application up, so the second and
                // third need a new one, sent untimed.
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
                // This guild lets anybody in, so the application makes the wanderer a member at
                // once and he can leave without a master's approval in between.
                wanderer.Ask(Endpoint.GuildApply, new { guild_id = open, approve_type = 0 });
                timer.Time(wanderer, Endpoint.GuildLeave);
            }
        );
        // Numbers the guilds founded, "Lantern 0", "Lantern 1" and so on, so that no round asks
        // for a name that an earlier one used.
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
                // Also sets the wanderer free to found the next guild, as he can't while he is in
                // one.
                timer.Time(wanderer, Endpoint.GuildDestroyGuild);
            }
        );
    }

    /// <summary>
    /// Takes two players through the ends of a friend request: cancelled by the asker, denied by
    /// the answerer, and accepted, after which the friendship is deleted. They begin and end each
    /// round as strangers, and only the first of the three requests is timed.
    /// </summary>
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

    /// <summary>
    /// Times both ways to carry an account over, by code and by social account. The owner offers
    /// and the heir only asks, so both still have their own accounts when a round ends.
    /// </summary>
    static void Migration(EndpointTimer timer, WireClient owner, WireClient heir)
    {
        // A takeover code is the account's viewer id, which its password guards.
        string code = $"{owner.ViewerId}";
        // The code request comes first because it sets the password that the heir's request is
        // checked against; later rounds set the same one again.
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
        // Derived from the owner's viewer id, so owner and heir name the same social account in
        // all three requests, and another owner would get another one.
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
                // Has to come between saving and unlinking, the only time in the round when the
                // social id leads to an account. Unlinking then clears the way for the next save.
                timer.Time(heir, Endpoint.MigrationSocialAccountCooperation, Social(0));
                timer.Time(owner, Endpoint.MigrationSocialAccountUnlink, Social(1));
            }
        );
    }

    /// <summary>
    /// A connected player's team room: opened, entered, changed, a friend invited from the list of those online, a
    /// match applied for, its lane changed while it waits, cancelled, and left.
    /// </summary>
    static void Rooms(EndpointTimer timer, Actors actors)
    {
        var (roomer, guest) = (actors.Roomer, actors.Guest);
        // Kept in a variable because the announced probe and the timed request must agree on
        // endpoint and variant.
        Probe friends = new(Endpoint.MultiSearchOnlineInviteList, "friends");
        timer.Run(
            [
                Endpoint.MultiCreateRoom,
                Endpoint.MultiJoinRoom,
                Endpoint.MultiChangeRoomLimitType,
                Endpoint.MultiUpdateUser,
                friends,
                Endpoint.MultiInviteToBattle,
                Endpoint.MultiApplyMatching,
                Endpoint.MultiUpdateLane,
                Endpoint.MultiCancelApplyMatching,
                Endpoint.MultiLeaveRoom,
            ],
            () =>
            {
                // The room's id arrives as text: joining sends it on through WireRooms.Join, while
                // the change of the limit parses it into a number.
                string room = timer
                    .Time(roomer, Endpoint.MultiCreateRoom, WireRooms.Opening(FiveOnFive, FriendsOnly, at: 12.5))[
                        "team_building_room_id"
                    ]
                    .Text;
                timer.Time(roomer, Endpoint.MultiJoinRoom, WireRooms.Join(room));
                timer.Time(
                    roomer,
                    Endpoint.MultiChangeRoomLimitType,
                    new { team_building_room_id = int.Parse(room), room_limit_type = FriendsOnly }
                );
                timer.Time(roomer, Endpoint.MultiUpdateUser, new { update_type = "lane", lane_idx = 1 });
                var online = timer.Time(
                    roomer,
                    friends.Endpoint,
                    new { invite_type = FriendTab },
                    variant: friends.Variant
                );
                // Makes sure that the list timed was a filled one. The guest must be the roomer's
                // friend, as Actors.Prepare makes him, and online by now; otherwise the run stops
                // here instead of inviting someone who is not on the list.
                if (!online["user_list"].Items.Any(user => user["user_info"]["viewer_id"].Int == guest.ViewerId))
                    throw new InvalidOperationException("The friend online was not on the list of those to invite.");
                timer.Time(
                    roomer,
                    Endpoint.MultiInviteToBattle,
                    new
                    {
                        invite_viewer_id = guest.ViewerId,
                        invite_type = FriendTab,
                        invite_battle_master_id = FiveOnFive,
                    }
                );
                timer.Time(roomer, Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive, is_team = 1 });
                // The lane is changed while the application stands, so this belongs between
                // applying and cancelling. The application is then withdrawn before the room is
                // left, and the next round can open a new one.
                timer.Time(roomer, Endpoint.MultiUpdateLane, new { lane_idx = 1 });
                timer.Time(roomer, Endpoint.MultiCancelApplyMatching, new { is_team = 1 });
                timer.Time(roomer, Endpoint.MultiLeaveRoom);
            }
        );
    }

    /// <summary>
    /// A free battle that its player plays alone: his room, where he puts a computer on a place and takes it off
    /// again; the pick phase with its stamp, champion and returns; the battle that his game plays alone and
    /// comes back from; and its result.
    /// </summary>
    internal static void Battle(EndpointTimer timer, WireClient player, NodeClient node)
    {
        timer.Run(
            [
                Endpoint.MultiAddCpu,
                Endpoint.MultiRemovePlayer,
                Endpoint.MultiSendStamp,
                Endpoint.MultiBattlePrepareUpdateUser,
                Endpoint.MultiBattlePrepareReconnect,
                Endpoint.MultiBattlePrepareAutoStart,
                Endpoint.MultiGetBattleTeamInfo,
                Endpoint.MultiReconncet,
                Endpoint.MultiUserBattleResult,
            ],
            () =>
            {
                // Opened untimed, as Rooms already times the opening of a room.
                string room = WireRooms.OpenAlone(player, FreeBattle);
                timer.Time(
                    player,
                    Endpoint.MultiAddCpu,
                    new
                    {
                        room_name = room,
                        player_idx = 5,
                        champion_id = Champion,
                    }
                );
                // Clears the place that the computer was just put on, so the battle starts without
                // it.
                timer.Time(
                    player,
                    Endpoint.MultiRemovePlayer,
                    new
                    {
                        room_name = room,
                        player_idx = 5,
                        remove_viewer_id = 0,
                        remove_player_type = 0,
                    }
                );
                player.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FreeBattle });
                // Blocks until the server says over the node connection that the match is made;
                // the pick requests below need the battle that comes of it. The cycle is a plain
                // synchronous action, hence the blocking wait.
                node.Next(WS_OP_CODE.MATCHING_DONE).GetAwaiter().GetResult();

                // The player's own seat in the answer tells which champion he holds, and both
                // picks below send that one back. This request goes untimed; the same endpoint is
                // timed once the pick phase is over.
                int champion = WireRooms
                    .Seat(player.Ask(Endpoint.MultiGetBattleTeamInfo)["user_list"].Items, player)["champion_id"]
                    .Int;
                timer.Time(player, Endpoint.MultiSendStamp, new { stamp_idx = 0 });
                // Still Preparing, which keeps the pick phase open for the reconnect and the
                // automatic start timed next.
                timer.Time(
                    player,
                    Endpoint.MultiBattlePrepareUpdateUser,
                    WireRooms.Pick(champion, lane: 1, user_status: Preparing)
                );
                timer.Time(player, Endpoint.MultiBattlePrepareReconnect);
                timer.Time(player, Endpoint.MultiBattlePrepareAutoStart);
                // Ready ends the pick phase, and the wait after it holds the round until the
                // server has announced that. It is not timed, since the same endpoint has had its
                // sample above.
                player.Ask(
                    Endpoint.MultiBattlePrepareUpdateUser,
                    WireRooms.Pick(champion, lane: 1, user_status: Ready)
                );
                node.Next(WS_OP_CODE.PREPARE_BATTLE_DONE).GetAwaiter().GetResult();

                timer.Time(player, Endpoint.MultiGetBattleTeamInfo);
                // The result below is reported by this player alone, which fits only a battle that
                // the server marks as single play, so any other answer stops the run.
                if (timer.Time(player, Endpoint.MultiReconncet)["single_play"].Int != 1)
                    throw new InvalidOperationException("The free battle was not one that its player played alone.");
                // Closes the battle, so that the next round can open a room again.
                timer.Time(player, Endpoint.MultiUserBattleResult);
            }
        );
    }

    /// <summary>Play again, after the last ranked battle that the player played.</summary>
    static void PlayAgain(EndpointTimer timer, WireClient player, DbConnection connection)
    {
        // Finds the room of the battle with the highest history id among the player's own lines.
        // It is read once, before the cycle, and each round sends the same room. The player must
        // have a battle in his history; without one the query yields 0.
        long last = connection.ExecuteScalar<long>(
            """
            SELECT battle.team_building_room_id FROM battle_history_players line
            JOIN battle_histories battle ON battle.id = line.history_id
            WHERE line.viewer_id = @ViewerId ORDER BY line.history_id DESC LIMIT 1
            """,
            new { player.ViewerId }
        );
        timer.Run(
            [Endpoint.MultiPlayAgain],
            () => timer.Time(player, Endpoint.MultiPlayAgain, new { last_team_building_room_id = last })
        );
    }
}
