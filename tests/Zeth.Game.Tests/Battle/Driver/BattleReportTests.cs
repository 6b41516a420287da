/*
 * Checks that a battle result refused on each try is sent MAX_RETRY_COUNT times in all, and that
 * the caller then hears of failure exactly once.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.Battle.Driver;

public sealed class BattleReportTests : RequestTest
{
    [Fact]
    public void A_result_that_the_server_keeps_refusing_is_retried_and_then_reported_as_failed()
    {
        List<bool> outcomes = [];
        BattleDataManager.Instance.ReportBattleResult(TeamType.TeamTypeBlue, 1, 2, 3, 0, outcomes.Add);

        for (int i = 0; i < BattleDataManager.MAX_RETRY_COUNT; i++)
        {
            // The callback must stay silent while tries remain.
            Assert.Empty(outcomes);
            NextRequest().Answer(300);
        }
        StepUntil(() => outcomes.Count > 0);

        Assert.Equal([false], outcomes);
        Assert.Empty(Server.Pending);
    }
}
