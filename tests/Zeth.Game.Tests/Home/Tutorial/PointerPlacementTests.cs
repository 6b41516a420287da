using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Home.Tutorial;

namespace Zeth.Game.Tests.Home.Tutorial;

/// <summary>The home tutorial's arrow and the lessons' finger stand where their control is, in canvas units.</summary>
public class PointerPlacementTests : ScreenTest
{
    /// <summary>
    /// A target at (0, 0) of 200 × 100 with the lift (0, 40) and the offset (0, 40): under the arrow's own parent the
    /// arrow takes the target's size at (0, 80); under a parent that stands elsewhere it keeps to the target on the
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 80)]
    [InlineData(150, -300, 150, -220)]
    public void The_arrow_takes_its_targets_place_lifted_once(float parentX, float parentY, float x, float y)
    {
        new Canvas
        {
            new Widget().Fill().As(out var layer),
            new Widget().Sized(500, 500).At(parentX, parentY).As(out var holder),
        }.LayOutNow();
        var target = new Widget().Sized(200, 100);
        target.SetParent(parentX == 0 && parentY == 0 ? layer : holder);
        var arrow = new Widget();
        arrow.SetParent(layer);
        layer.LayOutNow();

        HomeTutorialManager.PlaceArrow(arrow, target, new Vector2(0, 40) + new Vector2(0, 40));

        Assert.Equal(new Vector2(x, y), Round(arrow.AnchoredPosition));
        Assert.Equal(new Vector2(200, 100), Round(arrow.Size));
    }

    /// <summary>A 300 × 150 target at (100, 200): a third of its size left of and below its middle, less the fix.</summary>
    [Theory]
    [InlineData(0, 0, 0, 150)]
    [InlineData(-50, 0, 50, 150)]
    public void The_finger_stands_a_third_into_its_target(float fixX, float fixY, float x, float y)
    {
        new Canvas { new Widget().Fill().As(out var window) }.LayOutNow();
        var target = new Widget().Sized(300, 150).At(100, 200);
        target.SetParent(window);
        window.LayOutNow();

        var finger = TutorialButtonController.DisplayFinger(target, window, new(fixX, fixY));

        Assert.Equal(new Vector2(x, y), Round(finger.AnchoredPosition));
        Assert.Equal(1, finger.LocalScale.X);
    }

    /// <summary>
    /// A 120 × 120 target whose left edge is the window's: the hand would reach past that edge, so it stands a third
    /// of the target's width right of its middle instead, turned round.
    /// </summary>
    [Fact]
    public void Beside_the_left_edge_the_finger_points_from_the_right()
    {
        new Canvas { new Widget().Fill().As(out var window) }.LayOutNow();
        float middle = -window.Rect.Width / 2 + 60;
        var target = new Widget().Sized(120, 120).At(middle, 200);
        target.SetParent(window);
        window.LayOutNow();

        var finger = TutorialButtonController.DisplayFinger(target, window, default);

        Assert.Equal(new Vector2(middle + 40, 160), Round(finger.AnchoredPosition));
        Assert.Equal(-1, finger.LocalScale.X);
    }

    static Vector2 Round(Vector2 value) => new(MathF.Round(value.X, 2), MathF.Round(value.Y, 2));
}
