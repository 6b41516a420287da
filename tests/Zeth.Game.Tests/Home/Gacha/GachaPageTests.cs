/*
 * Checks single parts of the gacha's screens: the odds window, the placing and layout of result
 * cells, the featured panel, the offer slot, the ticket window and the messages of refused draws.
 * Each widget is built from its template, fed with a few values and read back through its texts,
 * sizes, active flags or screen rectangles. The constructor loads the master data first, since the
 * tests look up equipment by id. Where rectangles or taps matter, a canvas or a dialog layer has
 * to exist before the widget is used.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Gacha.Offers;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.Home.Gacha.Top;
using Zeth.Game.Home.Shop;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests.Home.Gacha;

public class GachaPageTests : ScreenTest
{
    /// <summary>
    /// Equipment ids in the master data. The odds test relies on Bloodfang and TrollHeart falling
    /// into block 0 and Longsword into block 2.
    /// </summary>
    const int Bloodfang = 202,
        TrollHeart = 205,
        Longsword = 201,
        Vest = 102;

    public GachaPageTests() => MasterDataAccessor.Init();

    static gacha_equipmentTable Odds(int equipment, int ratio) => new() { equipment_id = equipment, ratio = ratio };

    [Fact]
    public void Shares_are_cut_in_whole_hundredths_while_totals_are_rounded()
    {
        var window = GatyaTemplates.OddsWindow();
        // The ratios add up to 10000, so 29 reads as 0.29% and 29 + 6638 = 6667 as 66.67%. In
        // double arithmetic 0.29 × 100 comes out just under 29, so a cut made after such a step
        // would print 0.28%.
        window.Open([Odds(Bloodfang, 29), Odds(TrollHeart, 6638), Odds(Longsword, 3333)]);
        var five = window.Blocks[0];
        // The empty line after each share matches the second line that a piece with a champion
        // takes among the names.
        Assert.Equal("0.29%\n\n66.38%\n\n", five.shares.Text);
        Assert.Equal("66.67%", five.total.Text);
        Assert.Equal("33.33%", window.Blocks[2].total.Text);
        // Two lines for each piece that brings a champion, and room below the lowest rarity shown.
        Assert.Equal(70 + 57 + 2 * 114, five.star.Height);
        Assert.Equal(70 + 57 + 57 + 57, window.Blocks[2].star.Height);
        // The lists fill the room reserved for them, line for line.
        Assert.Equal(GachaOddsWindow.ITEMSIZE, five.names.PreferredHeight / five.names.LineCount, 0.5f);
        // Names and shares are separate texts, so even a small difference in line height would add
        // up down the list and move shares away from their names.
        Assert.Equal(GachaOddsWindow.ITEMSIZE, five.shares.PreferredHeight / five.shares.LineCount, 0.5f);
    }

    [Fact]
    public void Odds_that_weigh_nothing_show_no_share_and_open_anew_each_time()
    {
        var window = GatyaTemplates.OddsWindow();
        window.Open([Odds(Bloodfang, 1)]);
        // Opening again must replace the earlier rows: Bloodfang's name is gone from block 0. The
        // weights now add up to 0, and every total must still print as 0.00%.
        window.Open([Odds(Vest, 0)]);
        Assert.Equal("", window.Blocks[0].names.Text);
        Assert.All(window.Blocks, block => Assert.Equal("0.00%", block.total.Text));
        window.Open([]);
        Assert.Equal(0, window.maxProbability);
    }

    /// <summary>
    /// Places count from 1, a row is 205 high and 102 is half a row in whole numbers. The middle
    /// one of three stands at -110 - 615 + 102 = -623. Ten cells make rows of two, whose first lies
    /// half a row down. With eleven, place 1 stands alone in the middle of row 0 and the others
    /// pair up below it, so place 2 is on the left of row 1 and place 11 on the right of row 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 540, -110 - 3 * 205)]
    [InlineData(3, 2, 540, -110 - 3 * 205 + 102)]
    [InlineData(5, 5, 540, -110 - 5 * 205 + 102)]
    [InlineData(10, 1, 310, -110 - 205 + 102)]
    [InlineData(10, 2, 770, -110 - 205 + 102)]
    [InlineData(11, 1, 540, -110)]
    [InlineData(11, 2, 310, -110 - 205)]
    [InlineData(11, 11, 770, -110 - 5 * 205)]
    public void Cells_stand_in_one_column_up_to_five_and_in_rows_of_two_beyond(int count, int place, int x, int y) =>
        Assert.Equal(new Vector2(x, y), ResultPlacement.Place(place, count, new(540, -110), 190, 1));

    [Theory]
    [InlineData(Vest)]
    [InlineData(TrollHeart)]
    public void A_new_pieces_parts_keep_clear_of_each_other_and_of_the_plate_s_edges(int equipment)
    {
        var cell = ResultTemplates.BuildUnit();
        new Canvas { (Widget)cell.Owner }.LayOutNow();
        MasterDataAccessor.GetEquipmentsMaster().Get(equipment, out var piece);
        // Filling the cell changes its texts and the parts it shows, so it is laid out once more
        // before any rectangle is read.
        cell.SetStatus(piece, isNew: true, serial: 1, gold: 0, goldAction: null);
        ((Widget)cell.Owner).LayOutNow();

        var p = cell.Pieces;
        var badge = (Widget)p.newImage.Owner;
        Assert.True(badge.IsActive);
        // A name that is cut off could still have a rectangle inside the plate, so the rectangles
        // alone would not reveal it.
        Assert.False(p.weaponeName.IsClipped);
        (string Name, Widget Part)[] parts =
        [
            ("name", p.weaponeName),
            ("piece", (Widget)p.faceImage.Parent!),
            ("stars", p.start),
            ("badge", badge),
            .. piece.with_character_id == 0 ? [] : new[] { ("champion", p.characterBase) },
        ];
        // The plate rounds its corners, so that a part touching its edge looks cut.
        var plate = ((Widget)cell.Owner).ScreenRect;
        float margin = plate.Height / 20;
        var inside = new Rect(plate.Min + new Vector2(margin), plate.Size - new Vector2(2 * margin));
        foreach (var (name, part) in parts)
        {
            var rect = part.ScreenRect;
            // Drawing the far corner in by 0.01 lets a part end exactly on the margin without
            // failing over rounding.
            Assert.True(
                inside.Contains(rect.Min) && inside.Contains(rect.Max - new Vector2(0.01f)),
                $"{name} {rect} on the edge of {plate}"
            );
        }
        // The inner loop starts behind the outer index, so each pair is compared once: four parts
        // give six pairs, five give ten.
        foreach (var (i, (name, part)) in parts.Index())
        foreach (var (other, second) in parts.Skip(i + 1))
            Assert.False(
                part.ScreenRect.Overlaps(second.ScreenRect),
                $"{name} {part.ScreenRect} over {other} {second.ScreenRect}"
            );
    }

    [Fact]
    public void The_featured_panel_turns_between_its_views_at_most_once_a_second()
    {
        var panel = GatyaTemplates.EquipPanel(out _);
        _ = new Canvas { panel };
        var (piece, stats) = (
            panel.FindAnywhere(GachaEquipAndParam.EquipView)!,
            panel.FindAnywhere(GachaEquipAndParam.ParamView)!
        );
        StepSeconds(1);
        Assert.Equal((false, true), (piece.IsActive, stats.IsActive));

        Tap("Piece");
        StepSeconds(0.5f);
        Assert.Equal((true, false), (piece.IsActive, stats.IsActive));
        // A view is already active while it fades in, so full alpha is what shows that the change
        // has finished.
        Assert.Equal(1, ((Widget)piece).Alpha);
        // Straight to the handler, since the taps' own guard would also hold this press back.
        panel.Get<GachaEquipAndParam>()!.PushStatus();
        StepSeconds(0.3f);
        Assert.False(stats.IsActive);

        // Counted from the tap on Piece, PushStatus came after 0.5 s and was ignored, while the
        // tap below comes after 1.1 s and is taken.
        StepSeconds(0.3f);
        Tap("Stats");
        StepSeconds(0.5f);
        Assert.Equal((false, true), (piece.IsActive, stats.IsActive));
        Assert.Equal(GachaEquipAndParam.STATUS_ANIMATION, panel.Get<ClipPlayer>()!.Current!.Name);
    }

    [Fact]
    public void A_slot_that_opened_a_ticket_window_draws_its_own_offer_once_dressed_as_one()
    {
        var slot = GatyaTemplates.Slot("Slot");
        int windows = 0;
        slot.CreateTicketButton(() => windows++);
        var offer = new GatyaData
        {
            id = 101,
            type = GatyaType.Single,
            gatyaName = "Hero Summon",
        };
        GatyaDrawEventArgs? pressed = null;
        // Dressing the slot as an offer has to replace the ticket action set above; the count of
        // windows stays at 0 only if the old action no longer runs.
        slot.CreateGatyaTopButton(offer, false, false, (_, e) => pressed = e);
        slot.ClickBuyButton();
        Assert.Equal(0, windows);
        Assert.Same(offer, pressed?.gatyaData);
        Assert.Equal("gatya_1_btn_2", pressed?.spriteName);
        Assert.Equal("×30", slot.Pieces.gachaPriceText.Text);
    }

    [Theory]
    [InlineData(0, true, true, "Not enough tickets to summon.")]
    [InlineData(1, false, true, "Use tickets")]
    [InlineData(10, false, false, "Use tickets")]
    public void The_ticket_window_covers_the_draws_that_the_tickets_held_cannot_pay(
        int held,
        bool singleCovered,
        bool manyCovered,
        string headline
    )
    {
        var window = GatyaTemplates.TicketWindow();
        // The arguments are the price of one draw, the price of many and the tickets held. A cover
        // is active while the tickets held are fewer than its price: 1 ticket uncovers the single
        // draw, 10 uncover both.
        window._TicketGachaSetting(1, 10, held);
        Assert.Equal(
            (singleCovered, manyCovered, headline, $"×{held}"),
            (
                window.Pieces.batSingle.Active,
                window.Pieces.batMany.Active,
                window.Pieces.messageText.Text,
                window.Pieces.haveTickeText.Text
            )
        );
    }

    /// <summary>
    /// Codes 1354 and 500 share one message, while 1360 shows just its own number.
    /// </summary>
    [Theory]
    [InlineData(1354, "You don't have enough tickets.")]
    [InlineData(500, "You don't have enough tickets.")]
    [InlineData(1355, "That is too many summons at once.")]
    [InlineData(1360, "1360")]
    public void A_refused_draw_drops_the_offers_at_once_and_builds_the_page_anew_when_its_message_closes(
        int code,
        string message
    )
    {
        DialogManager.CreateLayer();
        var (cleared, rebuilt) = (false, false);
        ShopUtil.ShowErrorDialogOnDrawGatya(new((ResultCode)code), () => cleared = true, () => rebuilt = true);
        // Checked before any time passes: the offers are cleared during the call itself, while the
        // rebuilding waits for the dialog to close.
        Assert.Equal((true, false, message), (cleared, rebuilt, Message));
        Settle();
        Tap("Close");
        Settle();
        Assert.True(rebuilt);
    }
}
