/*
 * Drives the scrolling widgets with simulated drags on a canvas and checks where they come to
 * rest. Most tests build a widget tree, attach a scroller with With, call Drag, let time pass with
 * Step, StepSeconds or Settle, and then read positions or callback records. Frames sets a drag's
 * speed: the same travel over more frames is slower, which is what separates a swipe from a slow
 * drag.
 */
using Zeth.Game.Toolkit.Scrolling;

namespace Zeth.Game.Tests.Toolkit;

public sealed class ScrollingTests : ScreenTest
{
    static readonly Template cell = new("Cell", () => new Widget().Sized(100));

    readonly Canvas canvas = new();

    [Fact]
    public void A_recycled_list_always_has_each_item_in_its_own_row()
    {
        var view = new ScrollView(new Widget()).Sized(400);
        canvas.Add(view);
        // Maps each slot to the item it now holds, kept current by callbackItemUpdate. Its seven
        // entries also bound the recycling: a slot index of 7 or more would throw in the callback.
        int[] shown = [.. Enumerable.Range(0, 7)];
        var list = view.With(
            new UIScrollView(view, cell)
            {
                cellHeight = 100,
                offsetY = 0,
                callbackItemUpdate = (item, slot) => shown[slot] = item,
            }
        );
        list.SetUnitCount(20);
        Step();

        // The finger covers 4.5 rows of 100, so reaching item 19 depends on the glide during the
        // three seconds that follow.
        Drag(ScreenMiddle, new(0, 450), frames: 10);
        StepSeconds(3);
        AssertRows(shouldShow: 19);
        Drag(ScreenMiddle, new(0, -450), frames: 10);
        StepSeconds(3);
        AssertRows(shouldShow: 0);

        // Item 10 starts at 1000 when rows are 100 tall. After the change it must still be shown,
        // now at -500, with no Step in between.
        list.ScrollTo(1000);
        list.ChangeCellHeight(50);
        AssertRows(shouldShow: 10);

        void AssertRows(int shouldShow)
        {
            var rows = list.GetGoCellList().Index().Where(row => row.Item.Active).ToList();
            Assert.Contains(shouldShow, rows.Select(row => shown[row.Index]));
            Assert.All(rows, row => Assert.Equal(-list.cellHeight * shown[row.Index], row.Item.LocalPosition.Y, 0.01f));
        }
    }

    /// <summary>
    /// Cards are 150 apart. A fast 250 moves one card either way, wrapping from 0 to 4. Slowly, 70
    /// is under half a pitch and springs back, 120 moves one, and 200 covers one whole pitch and so
    /// moves two.
    /// </summary>
    [Theory]
    [InlineData(-250, 5, 1)]
    [InlineData(250, 5, 4)]
    [InlineData(-70, 60, 0)]
    [InlineData(-120, 60, 1)]
    [InlineData(-200, 60, 2)]
    public void A_carousel_snaps_by_one_for_a_swipe_and_by_distance_for_a_slow_drag(float travel, int frames, int lands)
    {
        canvas.Add(
            new Widget { new Widget().As(out var row) }
                .Fill()
                .As(out var area)
        );
        var scroller = area.With(new HorizontalCenterSnapScroller(row));
        var pager = HorizontalScrollPager.Build();
        pager.Initialize(5, 0);
        List<int> rests = [];
        scroller.AddCenterCallback(
            (_, index) => pager.SetPagerIndex(index),
            (middle, _, _) => rests.Add(middle.DataIndex),
            null
        );
        scroller.Initialize(
            [.. Enumerable.Repeat(new BaseSnapScrollData(), 5)],
            new("Card", () => new Card().Sized(100)),
            null,
            (card, data) => card.SetData(data)
        );

        Drag(ScreenMiddle, new(travel, 0), frames);
        // Called while the row is still moving, this must not add a step: rests holds just the
        // first centring on 0 and the final one.
        scroller.FocusOnNextElement();
        Settle();
        Assert.Equal([0, lands], rests);
        Assert.Equal(0, row.AnchoredPosition.X);
        Assert.Equal(
            lands,
            Assert.Single(pager.Owner.GetAllInChildren<ScrollPagerToggle>(), dot => dot.IsOn).DataIndex
        );
    }

    /// <remarks>The pitch is the card's 100 and the padding's 50; a whole pitch already counts for two.</remarks>
    [Theory]
    [InlineData(75, 0)]
    [InlineData(-76, 1)]
    [InlineData(149, -1)]
    [InlineData(150, -2)]
    [InlineData(-150, 2)]
    [InlineData(-300, 3)]
    public void A_slow_drag_moves_one_more_element_than_the_whole_pitches_it_covered(float dragged, int delta)
    {
        canvas.Add(
            new Widget { new Widget().As(out var row) }
                .Fill()
                .As(out var area)
        );
        var scroller = area.With(new HorizontalCenterSnapScroller(row));
        scroller.Initialize(
            [new BaseSnapScrollData()],
            new("Card", () => new Card().Sized(100)),
            null,
            (card, data) => card.SetData(data)
        );
        // The sign is opposite to the drag, 75 (half a pitch) still counts as none, and the result
        // isn't wrapped to the single data entry.
        Assert.Equal(delta, scroller.GetDeltaIndexFromDragAmont(dragged));
    }

    [Fact]
    public void An_endless_line_moves_its_items_to_whichever_end_needs_them()
    {
        canvas.Add(new ScrollView(new Widget().As(out var line)) { Limits = ScrollLimits.None }.Sized(400));
        List<(int, string, float)> moves = [];
        line.With(
            new InfiniteScroll(cell, 4)
            {
                onUpdateItem = (number, item) => moves.Add((number, item.Name, item.LocalPosition.Y)),
            }
        );
        foreach (float y in (float[])[400, 601, -1])
        {
            line.AnchoredPosition = new(0, y);
            Step();
        }
        // An item keeps its name while its number changes, and sits at -200 times that number.
        // Item "0" goes from 0 to 4 and back, and "3" ends as -1 at 200. The four first placements
        // are not reported.
        Assert.Equal([(4, "0", -800), (5, "1", -1000), (1, "1", -200), (0, "0", 0), (-1, "3", 200)], moves);
    }

    [Theory]
    [InlineData(-100, 1)]
    [InlineData(100, 2)]
    [InlineData(40, 0)]
    public void A_strip_glides_to_the_next_block_and_wraps(float travel, int block)
    {
        canvas.Add(
            new Widget { new Widget().As(out var strip) }
                .Fill()
                .As(out var area)
        );
        area.With(new HomeHorizontalDragObject(strip) { blockNum = 2 });
        Step();
        Drag(ScreenMiddle, new(travel, 0), frames: 5);
        StepSeconds(2);
        // Blocks are 500 apart. From block 0, 100 to the right wraps to block 2 at -1000, while 40
        // is too short and returns to 0.
        Assert.Equal(-500 * block, strip.AnchoredPosition.X, 0.1f);
    }

    [Theory]
    [InlineData(70, 100)]
    [InlineData(95, 200)]
    [InlineData(400, 300)]
    public void A_vertical_drag_ends_at_the_nearest_stop(float pixels, float restY)
    {
        // The content is 2000 tall in a view of 400, so its height alone would allow a rest beyond
        // 300; the longest drag must still end there.
        canvas.Add(
            new HomeVerticalDragObject(new Widget().Tall(2000).As(out var content), new(elementNum: 3)).Sized(400)
        );
        Step();
        Drag(ScreenMiddle, new(0, pixels), frames: 20);
        Settle();
        Assert.Equal(restY, content.AnchoredPosition.Y);
    }

    sealed class Card : Widget, ISnapScrollElement
    {
        public Widget CachedRectTransform => this;
        public int DataIndex { get; set; }

        public void SetData(BaseSnapScrollData data) => Tag = $"{data}";
    }
}
