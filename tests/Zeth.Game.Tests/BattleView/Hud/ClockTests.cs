/*
 * Sets the in-game time by hand and reads the countdown text after each update.
 */
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Hud.Meters;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Tests.BattleView.Hud;

public sealed class ClockTests : PresentedBattleTest
{
    [Fact]
    public void A_count_down_clock_runs_to_its_own_end_whatever_the_quest_allows()
    {
        HudKit.Manager.stageData.countDownTime = 700;
        var text = new Label(Theme.Numbers);
        var clock = new Widget { text }.With(new InGameTimer(text, new Widget(), new Label(Theme.Numbers)));

        // What is left loses its fraction: 700 - 0.5 = 699.5 reads 11:39, and 49.5 reads 00:49.
        // Past the end, at 700.5, it stays at zero instead of going negative.
        foreach (
            var (time, shown) in new[] { (0.5f, "11:39"), (650.5f, "00:49"), (651.5f, "00:48"), (700.5f, "00:00") }
        )
        {
            TimeScaleUtil.ingameTime = time;
            clock.UpdateMe();
            Assert.Equal(shown, text.Text);
        }
    }
}
