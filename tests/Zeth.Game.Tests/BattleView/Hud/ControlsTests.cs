/*
 * Checks three separate pieces of the battle controls without a running battle: the cool-down
 * text, the tap test of the input panel and the mesh of a sector indicator. The panel reports to a
 * stub scene manager that counts clicks.
 */
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Hud.Indicators;

namespace Zeth.Game.Tests.BattleView.Hud;

public class ControlsTests : ScreenTest
{
    [Theory]
    [InlineData(2.3f, "3")]
    [InlineData(0.51f, "1")]
    [InlineData(0.5f, "0.6")]
    [InlineData(0.05f, "0.1")]
    [InlineData(0, "")]
    public void A_cool_down_shows_whole_seconds_and_then_tenths(float seconds, string shown)
    {
        // The label starts with old text, so the case of zero seconds proves that it is cleared
        // and not merely left alone.
        var text = new Label(Theme.Numbers, "old");

        SkillButtonUI.ShowCoolDown(text, seconds);

        Assert.Equal(shown, text.Text);
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(31, 0)]
    public void A_release_near_its_press_is_a_tap(float distance, int taps)
    {
        // The limit is inclusive: a release 30 away still counts as a tap, 31 does not.
        var battle = new TapCounter();
        var panel = new InputManager { sceneManager = battle };

        panel.OnPress(new() { Position = ScreenMiddle });
        panel.OnRelease(new() { Position = ScreenMiddle + new Vector2(distance, 0) });

        Assert.Equal(taps, battle.Taps);
    }

    [Fact]
    public void A_sector_spans_its_angle_about_the_way_ahead()
    {
        // Atan2 takes X before Z, so a bearing of 0 points along +Z and positive ones turn towards
        // +X.
        float[] bearings =
        [
            .. IndicatorModels
                .Sector(95)!
                .Vertices.ToArray()
                .Select(corner => float.RadiansToDegrees(MathF.Atan2(corner.Position.X, corner.Position.Z))),
        ];

        // An angle of 95 is served by a model 90 degrees wide, 45 to either side; a full circle
        // has no sector model.
        Assert.Equal(-45, bearings.Min(), 0.01);
        Assert.Equal(45, bearings.Max(), 0.01);
        Assert.Null(IndicatorModels.Sector(360));
    }

    sealed class TapCounter : ISceneManager
    {
        public int Taps { get; private set; }

        public void ActOnPointerClick(PointerEvent eventData) => Taps++;

        public void ActOnPointerDown(PointerEvent eventData) { }

        public void ActOnBeginDrag(PointerEvent eventData) { }

        public void ActOnEndDrag(PointerEvent eventData) { }

        public void ActOnDrag(PointerEvent eventData) { }
    }
}
