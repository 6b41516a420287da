/*
 * Checks how the flocking planner routes AI units round others, which orders it refuses, and when
 * it stops a unit. Enlist spawns a unit and registers its record with the AI server, a test then
 * orders it through SetFinalDestination, and Tick runs one planning pass. The results are read
 * from the unit's movement controller. The records list ties Enlist to Tick, which refreshes the
 * position of each enlisted unit before it plans.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Battle.World;

public sealed class FlockingTests : WorldTest
{
    readonly List<AIObject> records = [];

    static FlockingAI Flocking => AIServer.instance.flockingAI;

    [Theory]
    [InlineData(Pawn, false, 5, true)]
    [InlineData(Pawn, true, 5, false)]
    [InlineData(Knight, true, 5, true)]
    [InlineData(Pawn, false, 0, false)]
    public void Pawns_swing_around_what_stands_and_champions_around_everyone(
        int character,
        bool blockerMoves,
        float speed,
        bool detours
    )
    {
        var (mover, blocker) = (Enlist(character, At(0)), Enlist(Pawn, At(0, 2)));
        Flocking.SetFinalDestination(mover, null, At(0, 20), 0);
        if (blockerMoves)
            Flocking.SetFinalDestination(blocker, null, At(0, 25), 0);
        // The speed is set after the order but before the pass, so it is the pass that meets a
        // speed of 0 and must leave the way straight.
        mover.unit.param.moveSpeed = speed;
        Tick();

        var movement = mover.movementController!;
        // A straight way has two points, start and goal. A third means a corner, and wayList[1] is
        // the first one, more than 1 m off the line.
        Assert.Equal(detours, movement.wayListCount > 2);
        Assert.Equal(detours, movement.wayList[1].x > 1);
        Assert.Equal(At(0, 20), movement.finalDestination);
    }

    [Fact]
    public void A_detour_takes_the_side_that_the_ground_allows()
    {
        // The ground ends at x = 30, so only half a metre is free on that side.
        var mover = Enlist(Pawn, At(29.5f));
        Enlist(Pawn, At(29.5f, 2));
        Flocking.SetFinalDestination(mover, null, At(29.5f, 20), 0);
        Tick();
        Assert.True(mover.movementController!.wayList[1].x < 29);
    }

    [Fact]
    public void A_champion_stops_beside_the_ally_that_it_walks_to()
    {
        var (mover, ally) = (Enlist(Knight, At(0)), Enlist(Knight, At(0, 6)));
        Flocking.SetFinalDestination(mover, ally, ally.position, 0);
        // The ally at 6 is the target, so the walk ends 2 m short of it, at 4.
        AssertNear(At(0, 4), mover.movementController!.finalDestination);

        // At 4.2 the gap is 1.8 m, already under those 2 m, so the next pass stops the walk.
        mover.unit.Owner.Position = At(0, 4.2f);
        Tick();
        Assert.True(mover.movementController!.IsStop());
    }

    [Fact]
    public void Orders_are_refused_in_a_crowd_and_just_after_the_player_moved()
    {
        var (first, second) = (Enlist(Pawn, At(0)), Enlist(Pawn, At(0.3f, 0.3f)));
        Assert.True(Flocking.SetFinalDestination(first, null, At(0, 20), 0));
        Assert.False(Flocking.SetFinalDestination(second, null, At(0, 20), 0));

        var champion = Enlist(Knight, At(10));
        // The player's last input is half a second old; both the walk and the attack must be
        // refused.
        champion.unit.param.lastInputMoveTime = Now - 0.5f;
        Assert.False(Flocking.SetFinalDestination(champion, null, At(0, 20), 0) || Flocking.Attack(champion, first));
    }

    AIObject Enlist(int character, Vector3 position)
    {
        var unit = Peaceful(character, Blue, position);
        var type = unit.param.characterType;
        var record = AIServer.instance.Add(unit.Owner, type, type, Blue, LaneType.LaneTypeNone);
        (record.isInvokeAI, record.popTime, record.lastavotime) = (true, 0, 0);
        AIServer.instance.realtimeSinceStartup = Now;
        records.Add(record);
        return record;
    }

    void Tick()
    {
        // Records hold their own copy of the position, so without this the planner would not see a
        // unit that a test has moved.
        records.ForEach(record => record.position = record.unit.Owner.Position);
        Flocking.Next(backward: false);
    }
}
