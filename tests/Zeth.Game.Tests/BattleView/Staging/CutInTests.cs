/*
 * Checks that the special power cut-in runs on time that a battle pause does not stop.
 */
using Zeth.Game.BattleView.Hud.SpecialPower;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Tests.BattleView.Staging;

public sealed class CutInTests : PresentedBattleTest
{
    [Fact]
    public void A_special_power_cut_in_plays_its_whole_clip_while_the_battle_is_paused()
    {
        var cutIn = Scenes
            .FindAll<SolmPowerProduction>(includeInactive: true)
            .Single(production => production.Owner.Name == "SolmPowerProduction")
            .Owner;
        TimeScaleUtil.Pause();
        Canvas.directionManager.SomlPowerAnnounce(Mine, Mine.param.team);

        // Checks at 1.6 s and at 2 s bracket the clip's end, so it may neither break off early nor
        // stay on.
        StepSeconds(1.6f);
        Assert.True(cutIn.Active);
        StepSeconds(0.4f);
        Assert.False(cutIn.Active);
    }
}
