namespace Zeth.Game.Tests.Battle.Driver;

public sealed class StandingTests : UnitTest
{
    /// <summary>
    /// Participants clear a ruin each by his own clock, so that the standing at a result must not hang on whether the
    /// ruin of a tower that fell just before is still there.
    /// </summary>
    [Fact]
    public void A_tower_stops_standing_when_it_falls_and_not_when_its_ruin_is_cleared()
    {
        var (standing, falling) = (Spawn(Tower, Red), Spawn(Tower, Red));
        var attacker = Spawn();
        string Towers() => Registry.DescribeStanding(Blue).Split('\n')[^1];
        FrameAt(1);
        Assert.Equal($"towers {standing.param.id},{falling.param.id}", Towers());

        Kill(falling, attacker);
        falling.DelayedProcessDead(attacker.param.id, 0);
        FrameAt(2);
        Assert.True(falling.param.rebirthTime > Now, "the ruin is cleared only some seconds after the fall");
        Assert.Equal($"towers {standing.param.id}", Towers());

        Play(6);
        Assert.Equal(0, falling.param.rebirthTime);
        Assert.Equal($"towers {standing.param.id}", Towers());
    }
}
