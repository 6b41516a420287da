/*
 * Checks the leader widget on its own: the button that steps its lane, and the press and drag that
 * make a swipe. The constructor enters Home and puts the widget under the Canvas, and each test
 * then sets its state through SetStatus.
 */
using Zeth.Game.Home.Decks;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.Decks;

public class LeaderWidgetTests : HomeTest
{
    readonly HomeTeamLeaderSetUnit widget;

    public LeaderWidgetTests()
    {
        Enter();
        widget = HomeTeamLeaderSetUnit.Build();
        widget.Owner.SetParent(Home.Owner.Find("Canvas"));
        Step();
    }

    [Fact]
    public void The_lane_steps_round_six_values_unless_locked()
    {
        widget.SetStatus(null, 0, 0, 1001, 0, 4, characterLock: false, laneLock: false, characterLevel: 0);
        var lanes = new List<int>();
        for (int step = 0; step < 3; step++)
        {
            widget.LaneChangeButton();
            lanes.Add(widget.GetLaneIndex());
        }
        // From 4 the lane goes to 5, wraps to 0 and goes on to 1.
        Assert.Equal([5, 0, 1], lanes);

        widget.SetStatus(null, 0, 0, 1001, 0, 2, characterLock: false, laneLock: true, characterLevel: 0);
        widget.LaneChangeButton();
        Assert.Equal(2, widget.GetLaneIndex());
    }

    [Theory]
    [InlineData(25, null)]
    [InlineData(31, true)]
    [InlineData(-31, false)]
    public void Only_a_drag_of_more_than_thirty_pixels_is_a_swipe(float distance, bool? swiped)
    {
        // Null means the action was not called, which keeps a missing swipe apart from a swipe to
        // the left.
        bool? seen = null;
        widget.longTapAction = right => seen = right;
        widget.SetStatus(null, 0, 0, 1001, 0, 0, false, false, 0);
        // The press at x = 100 is where the drag is measured from: 131 is 31 to the right and
        // gives true, 69 gives false, and 125 is too short.
        widget.TapCharaButton(new(100, 100));
        widget.DragWindowChara(new(100 + distance, 100));
        Assert.Equal(swiped, seen);
    }
}
