/*
 * Checks where anchors, rows, columns and grids put widgets, and that they follow when the screen,
 * a child or a text changes. Show steps one frame, so a first layout is ready when it returns;
 * later changes are followed by a Step before they are measured. ScreenRect is in screen units
 * from the bottom left, whereas Box gives layout units from the parent's top left, two of which
 * make one screen unit.
 */
namespace Zeth.Engine.Tests.Ui;

public class LayoutTests : InterfaceTest
{
    [Fact]
    public void Anchored_widgets_follow_the_screen_when_it_turns()
    {
        var corner = Show(new Widget().Sized(200, 100).At(Anchor.TopRight, -20, -40));
        var bar = Show(new Widget().At(Anchor.Bottom).FillWidth(10, 30).Tall(60).Pivoted(Anchor.BottomLeft));
        // The screen is 540 by 960. The offsets of 20 and 40 halve to 10 and 20, so x is 540 - 10
        // - 100 = 430 and y is 960 - 20 - 50 = 890. Turned, the same sums start from 960 by 540.
        Assert.Equal(new Rect(430, 890, 100, 50), corner.ScreenRect);
        Assert.Equal(new Rect(5, 0, 520, 30), bar.ScreenRect);

        Screen.Orientation = ScreenOrientation.Landscape;
        Step();
        Assert.Equal(new Rect(850, 470, 100, 50), corner.ScreenRect);
        Assert.Equal(new Rect(5, 0, 940, 30), bar.ScreenRect);
    }

    [Fact]
    public void World_position_offsets_and_anchored_position_stay_in_agreement()
    {
        var widget = Show(new Widget().Sized(100).At(Anchor.TopLeft));
        // 50 from the left and 100 below the top on the screen are 100 and -200 in layout units.
        widget.Position = new(50, 860, 0);
        Assert.Equal(new Vector2(100, -200), widget.AnchoredPosition);

        // Moves the top right corner only. The opposite one stays at (100, -300), which makes the
        // widget 300 by 200.
        widget.OffsetMax = new(400, -100);
        Assert.Equal(new Rect(100, 100, 300, 200), Box(widget));

        var before = widget.ScreenRect;
        widget.SetParent(Show(new Widget().Sized(300).At(70, 90)), keepWorldPlacement: true);
        Step();
        Assert.Equal(before, widget.ScreenRect);
    }

    [Fact]
    public void A_row_shares_what_is_left_by_weight_and_closes_up_over_an_inactive_child()
    {
        Show(
            new Row(gap: 10, padding: 20)
            {
                new Widget().Sized(100, 40).As(out var first),
                new Widget().Fill().As(out var one),
                new Widget { Weight = 2 }
                    .FillWidth()
                    .Tall(20)
                    .As(out var two),
                new Widget().Sized(30).At(Anchor.TopRight).Floating().As(out var floating),
            }.Sized(460, 100)
        );
        // Padding leaves 420 of the 460; the fixed 100 and two gaps take 120 more, and the
        // remaining 300 is split 1 to 2. The floating child takes no share and ignores the
        // padding.
        Assert.Equal(
            [new(20, 30, 100, 40), new(130, 20, 100, 60), new(240, 40, 200, 20), new(430, 0, 30, 30)],
            new[] { first, one, two, floating }.Select(Box)
        );

        // Its gap goes as well, so 420 - 10 = 410 is halved into 205.
        first.Active = false;
        two.Weight = 1;
        Step();
        Assert.Equal(new Rect(20, 20, 205, 60), Box(one));
    }

    [Fact]
    public void A_column_grows_with_its_wrapped_text_in_one_frame()
    {
        var column = Show(
            new Column(gap: 10, padding: 20)
            {
                new Label(Plain, "Short").As(out var label),
                new Spacer(30),
                new Widget().Sized(50).As(out var last),
            }.Wide(400)
        );
        float line = label.Height;
        // Besides the text there are 40 of padding, 20 of gaps, the spacer's 30 and the last
        // widget's 50.
        Assert.Equal(line + 140, column.Height, 0.01);

        label.Text = "A much longer text that cannot stay on a single line";
        // A single frame has to settle the label's new height, the column's height and the place
        // of the last widget, since each depends on the one before.
        Step();
        Assert.Equal(360, label.Width);
        Assert.Equal(line * label.LineCount + 140, column.Height, 0.01);
        Assert.Equal(column.Height - 70, Box(last).Y, 0.01);
        Assert.True(label is { LineCount: > 2, IsClipped: false, ShownSize: 40 });
    }

    [Fact]
    public void A_grid_sizes_its_cells_and_follows_order_and_destruction()
    {
        var grid = Show(
            new Grid(columns: 2, 100, 50, gap: 10)
            {
                new Label(Plain, "a").As(out var a),
                new Widget().As(out var b),
                new Widget(),
            }
        );
        // The front is the end of the order, so a moves from the first cell to the third, which
        // begins the second row.
        a.MoveToFront();
        Step();
        Assert.Equal(new Vector2(210, 110), grid.Size);
        Assert.Equal(new Rect(0, 60, 100, 50), Box(a));

        b.DestroyNow();
        Step();
        // With b gone, a moves up to the second cell and the second row disappears.
        Assert.Equal(new Rect(110, 0, 100, 50), Box(a));
        Assert.Equal(50, grid.Height);
    }
}
