/*
 * Checks wearing, protecting and selling equipment, with each piece named by its serial. Tests
 * change pieces through the endpoints, then read them back from a load, in places after a restart,
 * which shows that the change was stored. The constants rely on a new account owning serials 1 to
 * 4. Refused requests run as one theory over a shared table of cases, on an account where one
 * piece is protected and another worn.
 */
namespace Zeth.Server.Tests.Equipment;

public sealed class EquipmentTests : ServerTest
{
    // A new account owns these serials, of the equipment ids that the rules list, worn by nobody.
    const int Longsword = 1,
        Aegis = 2,
        Bow = 3,
        Tome = 4;

    /// <summary>
    /// The load sends pieces as parallel columns, in which one index means one piece. With serials
    /// [1, 2], wearers [0, 1002], slots [0, 1] and protects [0, 0], the entry for serial 2 is
    /// (1002, 1, 0). A serial listed twice would throw here and fail the test.
    /// </summary>
    static Dictionary<int, (int Wearer, int Slot, int Protect)> Pieces(Payload load)
    {
        var columns = load["user_equipments"];
        return columns["serial_ids"]
            .Ints.Index()
            .ToDictionary(
                entry => entry.Item,
                entry =>
                    (
                        columns["equip_character_ids"][entry.Index].Int,
                        columns["equip_slots"][entry.Index].Int,
                        columns["protects"][entry.Index].Int
                    )
            );
    }

    /// <summary>
    /// The position of a serial is its slot, counted from 1, and 0 leaves a slot empty: Equip(1002,
    /// Aegis, 0, Bow) puts the aegis in slot 1 and the bow in slot 3. A valid request lists three
    /// slots.
    /// </summary>
    static object Equip(int character, params int[] serials) => new { character_id = character, serial_ids = serials };

    [Fact]
    public void A_new_account_owns_pieces_that_nobody_wears()
    {
        var pieces = Pieces(NewPlayer().Ask(Endpoint.Load));
        Assert.True(pieces.Count >= 4);
        Assert.All(pieces.Values, piece => Assert.Equal((0, 0, 0), piece));
    }

    [Fact]
    public void Equipping_answers_every_changed_record_and_a_piece_taken_leaves_its_wearer()
    {
        var player = NewPlayer();
        player.Ask(Endpoint.EquipmentEquip, Equip(1001, Longsword, Aegis, 0));
        var answer = player.Ask(Endpoint.EquipmentEquip, Equip(1002, Aegis, 0, Bow));
        var changed = answer["user_equipments"]
            .Items.ToDictionary(
                piece => piece["serial_id"].Int,
                piece => (piece["equip_character_id"].Int, piece["equip_slot"].Int)
            );
        // The aegis moves from slot 2 of 1001 to slot 1 of 1002, and the bow is newly worn. The
        // longsword stays on 1001 unchanged, so a record of it in the answer would fail the test.
        Assert.Equal(new Dictionary<int, (int, int)> { [Aegis] = (1002, 1), [Bow] = (1002, 3) }, changed);

        // Changing the slots of one champion unwears what it no longer lists.
        player.Ask(Endpoint.EquipmentEquip, Equip(1001, 0, Tome, 0));
        // The load below has to come from what was stored, not from the memory of the server that
        // took the requests.
        RestartServer();
        var pieces = Pieces(player.Ask(Endpoint.Load));
        Assert.Equal((0, 0, 0), pieces[Longsword]);
        Assert.Equal((1002, 1, 0), pieces[Aegis]);
        Assert.Equal((1002, 3, 0), pieces[Bow]);
        Assert.Equal((1001, 2, 0), pieces[Tome]);
    }

    [Fact]
    public void Others_see_by_slot_what_a_players_leader_wears_and_nothing_that_another_champion_wears()
    {
        var (player, other) = (NewPlayer(), NewPlayer());
        var load = player.Ask(Endpoint.Load);
        int leader = load["user_info"]["leader_character_id"].Int;
        int another = load["user_characters"]
            .Items.Select(owned => owned["character_id"].Int)
            .First(id => id != leader);
        var columns = load["user_equipments"];
        // The card shows equipment ids, while requests name serials, so this maps each serial to
        // its equipment id.
        var kinds = columns["serial_ids"]
            .Ints.Index()
            .ToDictionary(entry => entry.Item, entry => columns["equipment_ids"][entry.Index].Int);
        player.Ask(Endpoint.EquipmentEquip, Equip(leader, Longsword, 0, Bow));
        // The aegis goes in slot 2, the one the leader leaves empty. If the card mixed in another
        // champion's pieces, its second slot would not be 0.
        player.Ask(Endpoint.EquipmentEquip, Equip(another, 0, Aegis, 0));

        var card = other.Ask(Endpoint.FriendSearchById, new { friend_id = player.ViewerId })["leader_character_info"];

        Assert.Equal(
            (leader, kinds[Longsword], 0, kinds[Bow]),
            (
                card["character_id"].Int,
                card["equipment_id_1"].Int,
                card["equipment_id_2"].Int,
                card["equipment_id_3"].Int
            )
        );
    }

    [Fact]
    public void Protection_toggles_and_a_sale_pays_the_table_price_once()
    {
        var player = NewPlayer();
        var protect = player.Ask(Endpoint.EquipmentProtect, new { serial_ids = new[] { Longsword } });
        Assert.Equal([Longsword], protect["protect_serial_ids"].Ints);
        RestartServer();
        // The restart before this load proves that the protection was stored.
        Assert.Equal(1, Pieces(player.Ask(Endpoint.Load))[Longsword].Protect);

        int gold = player.Ask(Endpoint.Load)["user_info"]["gold"].Int;
        // The bow and the tome sell for 300 each.
        var sold = player.Ask(Endpoint.EquipmentSell, new { serial_ids = new[] { Bow, Tome } });
        Assert.Equal(gold + 600, sold["after_gold"].Int);
        // The same sale again, after a lost answer, gets the first answer and pays nothing more.
        var again = player.Ask(Endpoint.EquipmentSell, new { serial_ids = new[] { Bow, Tome } });
        Assert.Equal(gold + 600, again["after_gold"].Int);

        var load = player.Ask(Endpoint.Load);
        // The balance of a fresh load counts as well: a sale paid twice would show 1200 more here,
        // even if the repeated answer still said 600.
        Assert.Equal(gold + 600, load["user_info"]["gold"].Int);
        Assert.DoesNotContain(Bow, Pieces(load).Keys);
        Assert.DoesNotContain(Tome, Pieces(load).Keys);
    }

    /// <summary>
    /// Most cases with two serials pair the tome, which is free to wear or sell, with one that must
    /// be refused, so a request carried out in part would show in the dump. The same serial twice
    /// is a validation error when equipping but a parameter error when selling. Serial 999 is owned
    /// by nobody here.
    /// </summary>
    public static TheoryData<string, ApiType.Type, object, ResultCode> Refusals() =>
        new()
        {
            { "a champion not owned", Endpoint.EquipmentEquip, Equip(99999, Tome, 0, 0), RC_DATA_VALIDATION_ERROR },
            { "a serial not owned", Endpoint.EquipmentEquip, Equip(1001, Tome, 999, 0), RC_DATA_VALIDATION_ERROR },
            { "a serial twice", Endpoint.EquipmentEquip, Equip(1001, Tome, Tome, 0), RC_DATA_VALIDATION_ERROR },
            { "too few slots", Endpoint.EquipmentEquip, Equip(1001, Tome, 0), RC_PARAM_ERROR },
            {
                "protecting nothing",
                Endpoint.EquipmentProtect,
                new { serial_ids = Array.Empty<int>() },
                RC_PARAM_ERROR
            },
            {
                "protecting a serial not owned",
                Endpoint.EquipmentProtect,
                new { serial_ids = new[] { Tome, 999 } },
                RC_DATA_VALIDATION_ERROR
            },
            {
                "selling a protected piece",
                Endpoint.EquipmentSell,
                new { serial_ids = new[] { Tome, Longsword } },
                RC_EQUIPMENT_SELL_PROTECT_ERROR
            },
            {
                "selling a worn piece",
                Endpoint.EquipmentSell,
                new { serial_ids = new[] { Tome, Aegis } },
                RC_EQUIPMENT_SELL_EQUIPED_ERROR
            },
            {
                "selling a serial not owned",
                Endpoint.EquipmentSell,
                new { serial_ids = new[] { Tome, 999 } },
                RC_DATA_VALIDATION_ERROR
            },
            {
                "selling a serial twice",
                Endpoint.EquipmentSell,
                new { serial_ids = new[] { Tome, Tome } },
                RC_PARAM_ERROR
            },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_bad_request_is_refused_and_changes_nothing(
        string why,
        ApiType.Type endpoint,
        object keys,
        ResultCode code
    )
    {
        var player = NewPlayer();
        // The longsword is protected and the aegis worn, so that the sales have something to refuse.
        player.Ask(Endpoint.EquipmentProtect, new { serial_ids = new[] { Longsword } });
        player.Ask(Endpoint.EquipmentEquip, Equip(1003, Aegis, 0, 0));
        // Taken after the set-up above, whose own changes would otherwise count as a difference.
        string before = Dump();
        // The case's description is the failure message, since the code alone would not tell which
        // rule broke.
        Assert.True(code == player.Post(endpoint, keys).resultCode, why);
        Assert.Equal(before, Dump());
    }
}
