using Zeth.Game.BattleView.Staging.Feed;

namespace Zeth.Game.Tests.BattleView.Staging;

public sealed class KillFeedTests : PresentedBattleTest
{
    [Fact]
    public void A_kill_line_shows_and_goes_without_allocating()
    {
        // What the feed does only once, at the first line that it shows, is done.
        Tell(Feed).UpdateMe();
        StepSeconds(4);

        var feed = Tell(Feed);
        long before = GC.GetAllocatedBytesForCurrentThread();
        feed.UpdateMe();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(feed.IsDisplaying);
        StepSeconds(4);
        Assert.False(feed.IsDisplaying);
    }

    static InGameInformation Feed => Canvas.inGameInformation;

    /// <summary>Reports the foe's kill of the local player's champion to the feed, as the authority does.</summary>
    static InGameInformation Tell(InGameInformation feed)
    {
        feed.AddKillInformation(Champion(Foe), Mine, [], 1, 1, isFirstKill: true, isShutDown: false, isAce: false);
        return feed;
    }
}
