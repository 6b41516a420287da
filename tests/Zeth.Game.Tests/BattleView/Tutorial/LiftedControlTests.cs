/*
 * Checks that LiftedControl.Raise moves a control under another widget without a visible shift and
 * that PutBack restores it. The constructor lays out a row of three buttons, a stretched button in
 * its own box and the widget that receives the lifted control. Each test steps after raising and
 * after putting back, so that a shift made by the next layout shows.
 */
using Zeth.Game.BattleView.Tutorial;

namespace Zeth.Game.Tests.BattleView.Tutorial;

public class LiftedControlTests : ScreenTest
{
    readonly Widget above = new Widget("Above").Fill();
    readonly Button first = new Button().Named("First").Sized(100, 80);
    readonly Button middle = new Button().Named("Middle").Sized(100, 80);
    readonly Button last = new Button().Named("Last").Sized(100, 80);
    readonly Widget stretched = new Button().Named("Stretched").Fill();
    readonly Row row;

    public LiftedControlTests()
    {
        row = new Row(10) { first, middle, last };
        new Canvas
        {
            row.At(Anchor.Center),
            new Widget { stretched }
                .Sized(200, 120)
                .At(Anchor.Top),
            above,
        }.LayOutNow();
        Step();
    }

    [Fact]
    public void A_control_lifted_out_of_a_row_keeps_its_place_and_its_room_and_goes_back()
    {
        // The last button's place is kept as well: it would move if the row closed the gap left by
        // the middle one.
        var (middleAt, lastAt) = (MiddleOf(middle), MiddleOf(last));
        var lift = LiftedControl.Raise(middle, above);
        Step();
        Assert.Equal((above, middleAt, lastAt), (middle.Parent, MiddleOf(middle), MiddleOf(last)));

        lift.PutBack();
        Step();
        // Index 1 among 3 children means that nothing which held the room is left in the row.
        Assert.Equal((row, 1, 3, middleAt), (middle.Parent, middle.SiblingIndex, row.Children.Count, MiddleOf(middle)));
    }

    [Fact]
    public void A_control_stretched_over_its_parent_keeps_its_size_while_lifted()
    {
        var (size, at) = (stretched.Size, MiddleOf(stretched));
        var lift = LiftedControl.Raise(stretched, above);
        Step();
        Assert.Equal((size, at), (stretched.Size, MiddleOf(stretched)));

        lift.PutBack();
        Step();
        // Size and place would also fit a control left at a fixed size; unequal anchors show that
        // it stretches again.
        Assert.Equal(
            (size, at, true),
            (stretched.Size, MiddleOf(stretched), stretched.AnchorMin != stretched.AnchorMax)
        );
    }
}
