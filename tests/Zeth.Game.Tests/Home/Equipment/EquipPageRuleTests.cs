/*
 * Checks the rules for changing a champion's equipment: which pieces a recommendation puts in
 * which slots, how stat changes are computed and worded, and what putting on one piece does to the
 * other records. Most tests call static methods of HomeEquipContent directly; the slot range tests
 * build a HomeEquipDetailParam and read its label instead. The recommendation cases work on stores
 * built here, while the put-on test fills the shared VesselManager store and reads the backup list
 * beside it. Records are named by serial, counted from 1 in the order the case lists them.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.Home.Equipment;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Gear;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Toolkit.Equipment;

namespace Zeth.Game.Tests.Home.Equipment;

public sealed class EquipPageRuleTests : GameTest
{
    /// <summary>
    /// Both ids differ from 0, because a wearer of 0 in the cases stands for a piece that nobody
    /// wears.
    /// </summary>
    const int Me = 7,
        Other = 8;

    /// <summary>Pieces by serial 1, 2, ...: (equipment id, wearer, slot).</summary>
    static VesselEquipmentData Store(params (int Kind, int Wearer, int Slot)[] owned)
    {
        // The serial is the position plus one, so the first piece of a case is serial 1 and 0
        // stays free to mean an empty slot in the expected lists.
        var store = new VesselEquipmentData();
        foreach (var (index, piece) in owned.Index())
            store.Set(
                index + 1,
                new()
                {
                    serial_id = index + 1,
                    equipment_id = piece.Kind,
                    equip_character_id = piece.Wearer,
                    equip_slot = piece.Slot,
                }
            );
        return store;
    }

    /// <summary>
    /// Only the equipment id is filled in; the cases decide a recommendation by the kind of piece
    /// alone.
    /// </summary>
    static equipment_recommendTable[] Rows(params int[] kinds) =>
        [.. kinds.Select(kind => new equipment_recommendTable { equipment_id = (uint)kind })];

    /// <summary>
    /// Gives one serial for each of the three slots, in slot order, with 0 for an empty one: pieces
    /// 1 and 2 in slots 1 and 2 read as [1, 2, 0].
    /// </summary>
    static int[] Slots(VesselEquipmentData store) => [.. store.GetCharacterEquipmentSerialIdList(Me)];

    /// <summary>
    /// Each case gives the store, the chosen serials in position order, the recommended rows,
    /// whether a change is reported, and the slots afterwards. In the first, serial 3 moves from
    /// the third position to the first and serial 2 takes the place it left, so [2, 1, 3] becomes
    /// [3, 1, 2]. In the last, free serial 3 pushes serial 1 out of the first position. Where false
    /// is expected, the chosen order is not written: [2, 1] leaves the slots at [1, 2, 0].
    /// </summary>
    public static TheoryData<string, VesselEquipmentData, int[], equipment_recommendTable[], bool, int[]> Cases =>
        new()
        {
            // The recommended kind 30 has no free piece; mine (serial 3) sits at R[2] and must not be written twice.
            {
                "a recommended piece I wear elsewhere is exchanged, not copied",
                Store((10, Me, 1), (20, 0, 0), (30, Me, 2), (30, Other, 3)),
                [2, 1, 3],
                Rows(30),
                true,
                [3, 1, 2]
            },
            {
                "nothing worn and nothing chosen changes nothing",
                Store((10, Other, 1)),
                [],
                Rows(10),
                false,
                [0, 0, 0]
            },
            {
                "my own pieces in another order, with no free recommended piece, keep their slots",
                Store((10, Me, 1), (20, Me, 2)),
                [2, 1],
                Rows(10, 20),
                false,
                [1, 2, 0]
            },
            {
                "a free recommended piece takes the first position",
                Store((10, Me, 1), (20, 0, 0), (30, 0, 0)),
                [1, 2],
                Rows(30),
                true,
                [3, 2, 0]
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_recommendation_places_every_chosen_piece_once(
        string story,
        VesselEquipmentData store,
        int[] chosen,
        equipment_recommendTable[] rows,
        bool changes,
        int[] slots
    )
    {
        // Recommend both reports a change and writes it into the store, so the slots can only be
        // read after this call. The story is the failure message that tells the cases apart.
        Assert.True(changes == HomeEquipContent.Recommend(store, Me, [.. chosen], rows), story);
        Assert.Equal(slots, Slots(store));
    }

    /// <summary>
    /// Zero gives an empty text rather than "0", a gain gets a plus sign, and the format sets
    /// grouping and rounding: 0.126 under N2 becomes +0.13.
    /// </summary>
    [Theory]
    [InlineData(0f, "", "N0")]
    [InlineData(30f, "+30", "N0")]
    [InlineData(-1234f, "-1,234", "N0")]
    [InlineData(0.126f, "+0.13", "N2")]
    public void A_stat_change_shows_its_sign_and_nothing_at_zero(float change, string text, string format) =>
        Assert.Equal(text, HomeEquipContent.StatusSet(change, format));

    [Fact]
    public void A_slot_range_is_coloured_as_the_stat_changes_are()
    {
        // The expected text takes its plus sign from the message table, so the master data must be
        // loaded first.
        MasterDataAccessor.Init();
        var param = HomeEquipDetailParam.Build();
        param.SetParam((int)ParameterType.ParameterTypeAtk, -2, 3, percent: 0, isMAXOnle: false);

        // Each end of the range is coloured by its own sign, so -2 and 3 get the colours that
        // those changes would get alone. The range is the second label under the owner, so
        // reordering the labels breaks this lookup.
        Assert.Equal(
            RichText.Colored("-2", HomeEquipContent.ChangeTextColor(-2))
                + "–"
                + RichText.Colored(
                    MasterDataAccessor.GetMessageText(TextId.COMMON_PLUS) + "3",
                    HomeEquipContent.ChangeTextColor(3)
                ),
            param.Owner.GetAllInChildren<Label>()[1].Text
        );
    }

    /// <summary>
    /// Both cases pass the same numbers and percent: 0, so the percent sign can only come from the
    /// parameter type.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.ParameterTypeCooldownReduction, "+5%–+55%")]
    [InlineData(ParameterType.ParameterTypeAtk, "+5–+55")]
    public void A_slot_range_of_a_stat_that_is_a_share_carries_its_percent_sign(ParameterType type, string text)
    {
        MasterDataAccessor.Init();
        var param = HomeEquipDetailParam.Build();
        param.SetParam((int)type, 5, 55, percent: 0, isMAXOnle: false);
        // Plain takes the colour markup off, which leaves the wording of the range to compare.
        Assert.Equal(text, RichText.Plain(param.Owner.GetAllInChildren<Label>()[1].Text));
    }

    [Fact]
    public void Percent_rows_apply_to_the_base_with_the_flat_bonuses()
    {
        // A flat 20, a 10 percent row and a row of another stat. The defence row must be left out,
        // and the percentage must also cover the flat bonus: 120 × 1.1 is 132, a change of 32,
        // whereas 10 percent of the base alone would give 30.
        equipment_parameterTable[] rows =
        [
            new() { parameter_type = (int)ParameterType.ParameterTypeAtk, param = 20 },
            new()
            {
                parameter_type = (int)ParameterType.ParameterTypeAtk,
                param = 10,
                percent = 1,
            },
            new() { parameter_type = (int)ParameterType.ParameterTypeDef, param = 99 },
        ];
        // (100 + 20) × 1.1 − 100
        Assert.Equal(32f, HomeEquipContent.StatChange(100, ParameterType.ParameterTypeAtk, rows), 3);
    }

    /// <summary>
    /// Each case gives the pieces owned, the serial put on, my three slots afterwards, and the
    /// wearer and slot of each piece in serial order. When the new piece comes from my own third
    /// slot, the old one moves there; when it comes from another champion, my old piece goes back
    /// to (0, 0) and is not handed over.
    /// </summary>
    public static TheoryData<string, (int Kind, int Wearer, int Slot)[], int, int[], (int Wearer, int Slot)[]> Placed =>
        new()
        {
            { "the slot's old piece comes off", [(10, Me, 1), (20, 0, 0)], 2, [2, 0, 0], [(0, 0), (Me, 1)] },
            {
                "a piece of another champion changes hands",
                [(10, Other, 2), (20, Me, 1)],
                1,
                [1, 0, 0],
                [(Me, 1), (0, 0)]
            },
            {
                "a piece from my own third slot exchanges places",
                [(10, Me, 1), (20, Me, 3)],
                2,
                [2, 0, 1],
                [(Me, 3), (Me, 1)]
            },
        };

    /// <summary>What the store held before goes into the backup, so that leaving without saving can put it back.</summary>
    [Theory]
    [MemberData(nameof(Placed))]
    public void A_piece_put_into_the_first_slot_backs_up_every_record_it_changes(
        string story,
        (int Kind, int Wearer, int Slot)[] owned,
        int serial,
        int[] slots,
        (int Wearer, int Slot)[] after
    )
    {
        // A second store with the same contents keeps the starting state, since PutOn changes the
        // records of the shared one.
        var before = Store(owned);
        foreach (var (index, piece) in owned.Index())
            VesselManager.equipmentData.Set(
                index + 1,
                new()
                {
                    serial_id = index + 1,
                    equipment_id = piece.Kind,
                    equip_character_id = piece.Wearer,
                    equip_slot = piece.Slot,
                }
            );
        // The backup list is shared state, so it is emptied first; what it holds afterwards then
        // comes from this one call.
        var backup = VesselManager.vesselHomeSceneParameter.equipListBackup;
        backup.Clear();

        // The slot argument counts from 0 while equip_slot counts from 1, so slot 0 here appears
        // as (Me, 1) in the expected records.
        HomeEquipSetDialog.PutOn(Me, 0, serial);

        Assert.True(slots.SequenceEqual(Slots(VesselManager.equipmentData)), story);
        Assert.Equal(after, owned.Index().Select(p => Worn(VesselManager.equipmentData, p.Index + 1)));
        Assert.Equal(serial, VesselManager.vesselHomeSceneParameter.selectEquipSerialId);
        // The copies must hold the values from before the change; a copy taken after the write
        // would fail here.
        foreach (var copy in backup)
            Assert.Equal(Worn(before, copy.serial_id), (copy.equip_character_id, copy.equip_slot));
        // The backup must name exactly the pieces whose wearer or slot differs, once each. In the
        // exchange case that is serials 1 and 2; a missing, extra or repeated copy breaks the
        // equality.
        Assert.Equal(
            owned.Index().Where(p => after[p.Index] != (p.Item.Wearer, p.Item.Slot)).Select(p => p.Index + 1),
            backup.Select(copy => copy.serial_id).Order()
        );
    }

    /// <summary>
    /// The serial must exist in the store: a missing record would end in a null reference, not in a
    /// wearer of 0.
    /// </summary>
    static (int Wearer, int Slot) Worn(VesselEquipmentData store, int serial) =>
        (store.Get(serial)!.equip_character_id, store.Get(serial)!.equip_slot);
}
