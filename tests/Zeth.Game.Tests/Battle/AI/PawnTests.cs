/*
 * Checks how lane pawns march, choose targets and chase a champion who hits an ally. The
 * constructor sets up a red core at 25 and a blue pawn at -20, and each test adds enemies, moves
 * units or time, and reads the pawn's destination, moveTarget or attack target after a thought.
 */
using Zeth.Game.Battle.AI.Scheduling;

namespace Zeth.Game.Tests.Battle.AI;

public sealed class PawnTests : AITest
{
    readonly AIObject pawn;

    public PawnTests()
    {
        Enlist(Core, Red, At(25));
        pawn = Enlist(Pawn, Blue, At(-20));
        // No lane area stands in this scene, so the count that one would raise on entry is set by
        // hand.
        pawn.laneCounter = 1;
    }

    [Fact]
    public void A_pawn_marches_from_the_second_checkpoint_to_the_core_and_cuts_each_corner()
    {
        // The rows form one walk and depend on their order. At -9.1 the checkpoint at -5 is 4.1 m
        // away and still the goal; at -8.9 it is 3.9 m away and the next one takes over. The last
        // row shows that being thrown back does not undo progress.
        foreach (var (x, heading) in new[] { (-20f, -5), (-9.1f, -5), (-8.9f, 5), (12, 15), (12, 25), (-20, 25) })
        {
            Put(pawn, At(x));
            Assert.Equal(0.5f, Think(pawn));
            AssertNear(At(heading), DestinationOf(pawn));
        }
    }

    [Fact]
    public void A_pawn_that_takes_a_fallen_pawns_record_keeps_its_mind_but_not_its_chase()
    {
        var bully = Enlist(Knight, Red, At(-13));
        Strikes(bully, Enlist(Knight, Blue, At(-25)));
        Think(pawn);
        var mind = pawn.chara;
        Server.Remove(pawn.obj!);

        // Moved out of the range at which a chase starts, so a moveTarget on the new pawn could
        // only be a leftover.
        Put(bully, At(0, 20));
        var next = Enlist(Pawn, Blue, At(-20));
        next.laneCounter = 1;
        Think(next);
        Assert.Equal((pawn, mind, null), (next, next.chara, next.moveTarget));
    }

    [Fact]
    public void Red_marches_the_other_way()
    {
        Enlist(Core, Blue, At(-25, 20));
        var red = Enlist(Pawn, Red, At(20));
        Think(red);
        AssertNear(At(5), DestinationOf(red));
    }

    [Fact]
    public void Pawns_come_before_towers_and_towers_before_champions()
    {
        // The distances run against the priority, 3 m, 2.5 m and 1 m, so a choice by nearness
        // would fail at once.
        AIObject[] byPriority =
        [
            Enlist(Pawn, Red, At(-17)),
            Enlist(Tower, Red, At(-20, 2.5f)),
            Enlist(Knight, Red, At(-21)),
        ];
        foreach (var enemy in byPriority)
        {
            Assert.Equal(1, Think(pawn));
            Assert.Same(enemy, TargetOf(pawn));
            Put(enemy, At(0, 25));
        }
    }

    [Theory]
    [InlineData(7, 1.9f, true)]
    [InlineData(7, 2.1f, false)]
    [InlineData(8.5f, 1, false)]
    public void A_champion_who_has_just_hit_an_ally_draws_the_pawns(float distance, float age, bool draws)
    {
        var (nearer, bully) = (Enlist(Pawn, Red, At(-20, 2)), Enlist(Knight, Red, At(-20 + distance)));
        Strikes(bully, Enlist(Knight, Blue, At(-25)));
        Now += age;
        Think(pawn);
        Assert.Equal(draws ? (bully, null) : (null, nearer), (pawn.moveTarget, TargetOf(pawn)));
    }

    [Theory]
    [InlineData(2.9f, 9.9f, true)]
    [InlineData(3.1f, 9.9f, false)]
    [InlineData(2.9f, 10, false)]
    public void The_chase_ends_after_three_seconds_or_far_from_the_lane(float seconds, float fromLane, bool goesOn)
    {
        var bully = Enlist(Knight, Red, At(-13));
        Strikes(bully, Enlist(Knight, Blue, At(-25)));
        Think(pawn);

        // The pawn still stands at -20, so fromLane is exactly its distance from the point where
        // it left the lane. The bully is now too far away to start a new chase, so only the old
        // one can go on.
        Put(bully, At(0, 20));
        (pawn.laneCounter, pawn.lastLeaveLanePoint) = (0, At(-20, fromLane));
        Now += seconds;
        Think(pawn);
        Assert.Equal(goesOn ? bully : null, pawn.moveTarget);
    }
}
