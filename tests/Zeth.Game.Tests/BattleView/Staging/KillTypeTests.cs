/*
 * Checks how the chain, the streak and the first-kill and shutdown flags choose a kill's type.
 * Each row is filled in twice, with a foe and with an ally as the dead, which decides between the
 * Ally and the Enemy type.
 */
using Zeth.Game.BattleView.Staging.Feed;
using Zeth.Game.Tests.Battle;
using static Zeth.Game.BattleView.Staging.Feed.InGameInformation;
using static Zeth.Game.BattleView.Staging.Feed.InGameInformation.KillType;

namespace Zeth.Game.Tests.BattleView.Staging;

public class KillTypeTests : UnitTest
{
    /// <summary>
    /// Rows that fit several rules fix their order: a chain of 2 with isFirst is a first kill, not
    /// a double one, and a chain of 2 with isShutDown is a double kill, not a shutdown.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false, KillTypeAllyKill, KillTypeEnemyKill)]
    [InlineData(2, 2, true, false, KillTypeAllyFirstKill, KillTypeEnemyFirstKill)]
    [InlineData(2, 5, false, true, KillTypeAllyDoubleKill, KillTypeEnemyDoubleKill)]
    [InlineData(7, 7, false, false, KillTypeAllyAmazing, KillTypeEnemyAmazing)]
    [InlineData(1, 5, false, true, KillTypeAllyShutdown, KillTypeEnemyShutdown)]
    [InlineData(1, 3, false, false, KillTypeAllyCool, KillTypeEnemyCool)]
    [InlineData(1, 12, false, false, KillTypeAllyLegend, KillTypeEnemyLegend)]
    public void A_kill_is_named_by_the_first_rule_that_fits(
        int chain,
        int streak,
        bool isFirst,
        bool isShutDown,
        KillType gain,
        KillType loss
    )
    {
        // One knight serves as killer and as dead; only IsAlly differs between them.
        var champion = Combatant.Of(Spawn(Knight, Blue)) with { ViewId = -1, IsMainCharacter = false };
        Assert.Equal((gain, loss), (KindOf(deadIsAlly: false), KindOf(deadIsAlly: true)));

        KillType KindOf(bool deadIsAlly)
        {
            var kill = new KillInformation();
            kill.Fill(champion, champion with { IsAlly = deadIsAlly }, [], (chain, streak), isFirst, isShutDown, false);
            return kill.killerType;
        }
    }
}
