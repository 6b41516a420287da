/*
 * Checks that at home a lost node connection may be reopened without disturbing the screen, unless
 * a page of a battle room lies anywhere on the page stack.
 */
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.BattleNet.Matching;

public sealed class KeepScreenTests : HomeTest
{
    [Theory]
    [InlineData(ContentType.news, true)]
    [InlineData(ContentType.normalBattleTeamMatchingContent, false)]
    [InlineData(ContentType.multiBattlePrepareContent, false)]
    public void At_home_a_lost_node_is_reopened_quietly_unless_a_room_is_on_the_stack(ContentType page, bool quietly)
    {
        Enter();
        Assert.True(PreMatchingJob.IsKeepScreen());

        Home.PushContent(page);
        // A news page covers the tested one, so looking only at the top page would give the wrong
        // answer for a room.
        Home.PushContent(ContentType.news);
        StepSeconds(1);
        Assert.Equal(quietly, PreMatchingJob.IsKeepScreen());
    }
}
