/*
 * Compares the cards that friend lists, supporter lists, guild member lists and guild lists show
 * with the card that the server gives for one player or guild asked for alone. Most tests start
 * from the same four players, made to differ in leader and equipment so that a mixed-up row
 * becomes visible. A separate test ties the single card to the player's own load, which anchors
 * the other comparisons. Where two answers share a shape they are compared whole as text; where
 * their field names differ, they are compared field by field.
 */
namespace Zeth.Server.Tests.Players;

/// <summary>The cards of other players that lists show, read for the whole list at once.</summary>
public sealed class PlayerCardTests : ServerTest
{
    // Serials that every new account owns, none of them worn.
    const int Longsword = 1,
        Aegis = 2,
        Bow = 3,
        Tome = 4;

    /// <summary>A deck whose first champion differs from the first deck's.</summary>
    const int OtherDeck = 2;

    /// <summary>
    /// A piece's position in the serials is the slot it goes to, and 0 leaves that slot empty:
    /// Longsword, 0, Bow fills the first and third.
    /// </summary>
    static object Equip(int character, params int[] serials) => new { character_id = character, serial_ids = serials };

    /// <summary>
    /// Read afresh at each call, because starting a quest with another deck changes the leader.
    /// </summary>
    static int LeaderOf(WireClient player) => player.Ask(Endpoint.Load)["user_info"]["leader_character_id"].Int;

    /// <summary>
    /// Four players whose leaders wear different pieces, or none, and one of whom leads another champion, so that a
    /// card that took another's row or lost its own would show it.
    /// </summary>
    List<WireClient> Dressed()
    {
        var players = Enumerable.Range(0, 4).Select(_ => NewPlayer()).ToList();
        // Starting a quest with the second deck makes its first champion the leader. This has to
        // come before the equipping below, which asks who the leader is; otherwise the pieces
        // would go to the former leader and not show on the card.
        players[3]
            .Ask(
                Endpoint.QuestStart,
                new
                {
                    quest_id = 10011,
                    deck_id = OtherDeck,
                    supporter_id = 0,
                    supporter_character_id = 0,
                    quest_token = 1000001,
                }
            );
        // Player 1 is left bare on purpose, for the card without pieces. The Longsword is in the
        // first slot here and in the third for player 3, so a piece shown in the wrong slot is
        // noticed too.
        players[0].Ask(Endpoint.EquipmentEquip, Equip(LeaderOf(players[0]), Longsword, 0, Bow));
        players[2].Ask(Endpoint.EquipmentEquip, Equip(LeaderOf(players[2]), 0, Aegis, 0));
        players[3].Ask(Endpoint.EquipmentEquip, Equip(LeaderOf(players[3]), Tome, Aegis, Longsword));
        return players;
    }

    [Fact]
    public void A_lists_cards_are_each_players_own_card_in_the_lists_order()
    {
        var viewer = NewPlayer();
        var players = Dressed();
        // Guards the setup: were all leaders the same champion, the comparisons below would still
        // pass but prove less.
        Assert.NotEqual(LeaderOf(players[0]), LeaderOf(players[3]));
        foreach (var player in players)
            BeFriends(viewer, player);

        var friends = viewer.Ask(Endpoint.FriendFriendList)["user_list"].Items.ToList();
        // The friend list is expected in rising order of viewer id, so the single cards are put in
        // that order before the two are compared.
        var alone = players
            .OrderBy(player => player.ViewerId)
            .Select(player => viewer.Ask(Endpoint.FriendSearchById, new { friend_id = player.ViewerId }))
            .ToList();
        Assert.Equal(alone.ConvertAll(card => $"{card}"), friends.ConvertAll(card => $"{card}"));
        // The supporters offered for a quest must be the same cards in the same order as the
        // friends.
        Assert.Equal(
            [.. alone.Select(card => $"{card}")],
            viewer.Ask(Endpoint.QuestSupporter)["friend_supporter"].Items.Select(card => $"{card}")
        );
    }

    /// <summary>What each slot of the player's leader wears, as his own load lists his armoury; 0 for an empty slot.</summary>
    static int[] OwnWorn(WireClient player)
    {
        var load = player.Ask(Endpoint.Load);
        int leader = load["user_info"]["leader_character_id"].Int;
        var pieces = load["user_equipments"];
        // The three lists run side by side: entry i of each describes the same piece, its id, its
        // wearer and its slot.
        var (ids, wearers, slots) = (
            pieces["equipment_ids"].Ints.ToList(),
            pieces["equip_character_ids"].Ints.ToList(),
            pieces["equip_slots"].Ints.ToList()
        );
        var worn = new int[3];
        // Slots count from 1 and the array from 0, so slot 3 lands in worn[2]. Pieces worn by
        // other champions or by nobody are passed over, and slots that nothing fills stay 0.
        for (int i = 0; i < ids.Count; i++)
            if (wearers[i] == leader && slots[i] is >= 1 and <= 3)
                worn[slots[i] - 1] = ids[i];
        return worn;
    }

    /// <summary>
    /// The expected pieces come from the player's own load and the shown ones from another player's
    /// search, so the two answers check each other. The bare player must show three zeros.
    /// </summary>
    [Fact]
    public void A_card_shows_in_each_slot_the_piece_that_its_leader_wears_there()
    {
        var viewer = NewPlayer();
        foreach (var player in Dressed())
        {
            var leader = viewer.Ask(Endpoint.FriendSearchById, new { friend_id = player.ViewerId })[
                "leader_character_info"
            ];
            Assert.Equal<int[]>(
                OwnWorn(player),
                [leader["equipment_id_1"].Int, leader["equipment_id_2"].Int, leader["equipment_id_3"].Int]
            );
        }
    }

    [Fact]
    public void A_guilds_members_show_what_their_own_cards_show_in_the_order_they_joined()
    {
        var players = Dressed();
        int guildId = FoundGuild(players[0], "Cardwrights")["guild_id"].Int;
        // The founder is passed over, as he is a member from the founding.
        foreach (var joiner in players.Skip(1))
        {
            // Moves the server's clock on by a second, unlike the Skip above it, so that no two
            // members join at the same time and their order is certain.
            Skip(1);
            joiner.Ask(Endpoint.GuildApply, new { guild_id = guildId, approve_type = 0 });
        }
        var outsider = NewPlayer();

        var members = outsider.Ask(Endpoint.GuildGetMemberList, new { guild_id = guildId })["members"].Items.ToList();

        Assert.Equal(players.ConvertAll(player => player.ViewerId), members.ConvertAll(card => card["viewer_id"].Int));
        foreach (var (player, member) in players.Zip(members))
        {
            var own = outsider.Ask(Endpoint.FriendSearchById, new { friend_id = player.ViewerId });
            var (info, leader) = (own["user_info"], own["leader_character_info"]);
            var shown = member["leader_character"];
            // The member list names some fields otherwise than the single card, user_lv for lv and
            // lv for level, so the values are paired by hand.
            Assert.Equal(
                (
                    info["user_name"].Text,
                    info["lv"].Int,
                    info["comment"].Text,
                    leader["character_id"].Int,
                    leader["level"].Int,
                    leader["skin_id"].Int
                ),
                (
                    member["user_name"].Text,
                    member["user_lv"].Int,
                    member["comment"].Text,
                    shown["character_id"].Int,
                    shown["lv"].Int,
                    shown["skin_id"].Int
                )
            );
            // The same three slots, given as separate fields on the card and as one list on the
            // member.
            Assert.Equal(
                [leader["equipment_id_1"].Int, leader["equipment_id_2"].Int, leader["equipment_id_3"].Int],
                shown["equip"].Ints
            );
        }
        // The guild's own card shows its master's leader as his member card does.
        var guild = outsider.Ask(Endpoint.GuildGetGuildInfomation, new { guild_id = guildId })["guild"];
        Assert.Equal($"{members[0]["leader_character"]}", $"{guild["master_leader_character"]}");
    }

    [Fact]
    public void The_ranking_and_the_recommended_guilds_show_each_guilds_own_card()
    {
        var players = Dressed();
        List<int> guilds = [];
        // Players 0, 2 and 3 found a guild each, since their leaders differ in dress; player 1
        // stays free to join the first guild. The index only keeps the names apart.
        foreach (
            var (founder, index) in new[] { players[0], players[2], players[3] }.Select(
                (player, index) => (player, index)
            )
        )
            guilds.Add(FoundGuild(founder, $"Guild {index}")["guild_id"].Int);
        // One guild of two, so that the counts of members differ too.
        Skip(1);
        players[1].Ask(Endpoint.GuildApply, new { guild_id = guilds[0], approve_type = 0 });
        var outsider = NewPlayer();

        var own = guilds.ToDictionary(
            id => id,
            id => $"{outsider.Ask(Endpoint.GuildGetGuildInfomation, new { guild_id = id })["guild"]}"
        );
        // The name is both the key of the list in the answer and what picks the endpoint.
        foreach (var list in (string[])["ranking", "recommend"])
        {
            var endpoint = list == "ranking" ? Endpoint.GuildGetRanking : Endpoint.GuildGetRecommend;
            var shown = outsider.Ask(endpoint)[list].Items.ToList();
            // Both sides are sorted because only the membership of the lists is tested here, not
            // their order: just these three guilds, each once.
            Assert.Equal(guilds.Order(), shown.Select(guild => guild["guild_id"].Int).Order());
            foreach (var guild in shown)
                Assert.Equal(own[guild["guild_id"].Int], $"{guild}");
        }
    }
}
