/*
 * Checks how units walk, are displaced and are steered over the navigation mesh, including
 * obstacles, edges and other champions in the way. Orders go in through Planner, Events or the
 * mover itself, the clock is advanced with Play, Step or FrameAt, and the outcome is read from the
 * unit's position and its ZethMovementController. Tests that place towers, rocks or walls call
 * UpdateDivide before anyone walks, so that the obstacles count in the ground. Several expected
 * numbers rest on the mesh: the ground ends at x = 30 and an island begins at x = 34. The clock
 * starts at 100.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Battle.World;

public sealed class MovementTests : WorldTest
{
    static MultiNavmeshController Planner => MultiNavmeshController.Instance;

    static ZethMovementController Mover(Unit unit) => unit.param.zethMovementController!;

    [Fact]
    public void A_walk_is_timed_by_speed_and_replayed_against_the_battle_clock()
    {
        var knight = Peaceful(Knight, Blue, At(0));
        Assert.True(Planner.SendMove(0, 7, knight.param.id, 3, At(0), At(6), false));
        // Way points hold the arrival time in the third place and the input's sequence in the
        // fourth: 6 m at speed 3 take 2 s, hence 102. The list is cut to wayListCount because only
        // that many entries belong to the walk.
        Assert.Equal([new(0, 0, 100, 7), new(6, 0, 102, 7)], Mover(knight).wayList[..Mover(knight).wayListCount]);

        Play(1);
        AssertNear(At(3), knight.Owner.Position);
        AssertNear(At(4.5f), Mover(knight).AfterPoint(0.5f));
        // Half a second ahead is still on the way, at 4.5. Five seconds ahead is past the arrival
        // at 102, and the answer is then the present position, not the goal.
        AssertNear(At(3), Mover(knight).AfterPoint(5));
        Play(1.1f);
        Assert.True(Mover(knight).IsStop() && knight.Owner.Position == At(6));
    }

    /// <summary>
    /// The replay covers 1 m a second, so at 102 it would stand at 2. While input 2 is pending, a
    /// walk numbered 1 gets only to 1.5 if the input points the same way, and does not move if it
    /// points back. A walk numbered 0 is replayed in full.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1.5f)]
    [InlineData(1, -1, 0)]
    [InlineData(0, -1, 2)]
    public void A_pending_input_slows_the_replay_of_an_older_one(int playingSeq, float inputX, float reachedX)
    {
        var mover = Mover(Peaceful(Knight, Blue, At(0)));
        mover.SetPoints([new(0, 0, 100, playingSeq), new(10, 0, 110, playingSeq)]);
        mover.WaitMoveSeq(2, At(inputX));
        FrameAt(101);
        FrameAt(102);
        AssertNear(At(reachedX), mover.Owner.Position);
    }

    [Fact]
    public void Only_a_forced_walk_enters_a_tower_and_none_reaches_an_island()
    {
        var knight = Peaceful(Knight, Blue, At(0));
        NavmeshObstacleManager.Instance.AddTowerOrCore(Peaceful(Tower, Blue, At(10)).Owner);
        NavmeshObstacleManager.Instance.UpdateDivide();

        // The goal lies half a metre from the tower's centre. A plain walk is cut off at the rim,
        // near 8.9, whereas the forced one keeps the goal as given.
        Planner.Walk(knight, At(9.5f), forced: false);
        AssertNear(At(8.9f), Mover(knight).finalDestination, 0.2f);
        Planner.Walk(knight, At(9.5f), forced: true);
        Assert.Equal(At(9.5f), Mover(knight).finalDestination);
        // x = 37 is on the island, which no path reaches. The order is refused and the unit is
        // left standing.
        Assert.False(Planner.Walk(knight, At(37), forced: false));
        Assert.True(Mover(knight).IsStop());
    }

    /// <summary>
    /// With walls on, a push to 36 ends at the edge, 30; with walls off it crosses to the island. A
    /// target of 33.5 hangs over the gap and falls back to 30, on the side the unit came from. At
    /// speed 0 the unit does not leave its place.
    /// </summary>
    [Theory]
    [InlineData(10, 15, true, 10, 15)]
    [InlineData(28, 36, true, 10, 30)]
    [InlineData(28, 36, false, 10, 36)]
    [InlineData(25, 33.5f, false, 10, 30)]
    [InlineData(10, 15, true, 0, 10)]
    public void A_knock_back_lands_on_walkable_ground_and_keeps_the_facing(
        float from,
        float to,
        bool wallsStop,
        float speed,
        float landing
    )
    {
        var knight = Peaceful(Knight, Blue, At(from));
        // Taken before the push, since a walk would turn the unit but a knock back must not.
        var facing = knight.Owner.Forward;
        Planner.SetDisplaceDestination(knight.param.id, At(from), At(to), speed, wallsStop, uncontrollable: true);
        Assert.Equal(speed > 0, Mover(knight).IsDisplace());
        Assert.Equal(wallsStop && to > 30, Mover(knight).wallhit);

        Play(1);
        AssertNear(At(landing), knight.Owner.Position);
        AssertNear(facing, knight.Owner.Forward);
        Assert.Equal(ZethMovementController.FLAG_STOP, Mover(knight).status);
    }

    /// <summary>
    /// From 28 at speed 10, 0.3 s reach 31, nearest to the edge at 30, and 0.5 s reach 33, nearest
    /// to the island at 34. After a full second the flight is over at 38, and Stop changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 30)]
    [InlineData(0.5f, 34)]
    [InlineData(1, 38)]
    public void A_flight_over_the_gap_that_is_cut_short_comes_down_on_the_nearest_ground(float seconds, float landing)
    {
        var knight = Peaceful(Knight, Blue, At(28));
        Planner.SetDisplaceDestination(knight.param.id, At(28), At(38), 10, false, uncontrollable: true);
        Play(seconds);
        Mover(knight).Stop();

        AssertNear(At(landing), knight.Owner.Position, 0.05f);
        Assert.True(IsWalkable(knight.Owner.Position));
    }

    [Fact]
    public void A_charge_is_steered_two_degrees_an_order_and_ends_at_the_edge_of_the_ground()
    {
        var knight = Peaceful(Knight, Blue, At(0, 20));
        var mover = Mover(knight);
        Planner.SetDisplaceDestination(knight.param.id, At(0, 20), At(0, 40), 10, false, uncontrollable: false);
        Planner.SetDisplaceControllDestination(1, knight.param.id, At(1));
        // The charge is 20 m long and turns by 2 degrees: 20 sin 2° = 0.698 sideways and 20 cos 2°
        // = 19.988 forward from z = 20. Its length is unchanged, so the arrival stays at 102.
        AssertNear(At(0.698f, 39.988f), mover.finalDestination);
        Assert.Equal(102, mover.destinationTime);

        // During a charge a walk order only bends the heading. The goal crosses to the other side,
        // but its distance and arrival time are kept.
        Planner.Walk(knight, At(-20, 20), forced: false);
        Assert.True(mover.finalDestination.X < 0);
        Assert.Equal(102, mover.destinationTime, 0.01f);
        Play(2);
        // The charge aims at about z = 40, but the ground ends at 30, and the unit must stop
        // there.
        Assert.True(mover.IsStop() && knight.Owner.Position.Z is > 29 and <= 30);
    }

    [Fact]
    public void A_charge_without_speed_ends_at_once_and_the_next_order_is_a_plain_walk()
    {
        var knight = Peaceful(Knight, Blue, At(0, 20));
        var mover = Mover(knight);
        // A time worked out from a distance and a speed of 0 would not be finite, so the charge
        // has to end here and leave nothing that the next order could inherit.
        Planner.SetDisplaceDestination(knight.param.id, At(0, 20), At(0, 40), 0, false, uncontrollable: false);
        Assert.False(mover.IsDisplace() || mover.IsDisplaceControl());

        Planner.Walk(knight, At(-20, 20), forced: false);
        Assert.True(float.IsFinite(mover.destinationTime));
        AssertNear(At(-20, 20), mover.finalDestination);
    }

    [Fact]
    public void A_unit_that_stops_inside_a_core_is_put_on_its_rim_once()
    {
        Peaceful(Core, Blue, At(0));
        var knight = Peaceful(Knight, Blue, At(-5));
        // A forced walk may end inside the core, at -1. On stopping, the unit is moved out to the
        // rim 2 m from the centre, and the correction is sent once, not on every step.
        Planner.Walk(knight, At(-1), forced: true);
        Play(2);
        AssertNear(At(-2), knight.Owner.Position);
        Assert.Equal(1, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODESET_POSITION));
    }

    /// <summary>
    /// One champion ahead makes a knight moved by hand step aside to (0, -1). With both sides taken
    /// as well it stops. A knight driven by AI keeps its goal of (5, 0).
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, 0, -1)]
    [InlineData(false, 3, true, 5, 0)]
    [InlineData(true, 1, false, 5, 0)]
    public void A_champion_moved_by_hand_steps_aside_from_one_in_its_way(
        bool isDrivenByAI,
        int inTheWay,
        bool isStopped,
        float x,
        float z
    )
    {
        var knight = Enlist(Peaceful(Knight, Blue, At(0)), isDrivenByAI);
        // The slice takes the places in order: the first is straight ahead, the other two are the
        // sides.
        foreach (var place in new[] { At(0.8f), At(0, -0.8f), At(0, 0.8f) }[..inTheWay])
            Enlist(Peaceful(Knight, Red, place), isDrivenByAI: true);

        Events.MoveCharacterRelativeOnMaster(0, knight.param.id, At(5), manualInput: true);
        Step();
        Assert.Equal(isStopped, Mover(knight).IsStop());
        AssertNear(At(x, z), Mover(knight).finalDestination);

        static Unit Enlist(Unit unit, bool isDrivenByAI)
        {
            var type = unit.param.characterType;
            var record = AIServer.instance.Add(unit.Owner, type, type, unit.param.team, LaneType.LaneTypeNone);
            (record.isInvokeAI, record.position) = (isDrivenByAI, unit.Owner.Position);
            return unit;
        }
    }

    /// <summary>The knight's step of half a second at speed 5, as the pad sends it every 0.2 s.</summary>
    const float PadStep = 2.5f;

    /// <summary>A tower, a core and a rock 4 m across, each straight ahead of a knight 3 m off, or pressed against it.</summary>
    [Theory]
    [InlineData(Tower, 7)]
    [InlineData(Tower, 8.8f)]
    [InlineData(Core, 5.5f)]
    [InlineData(Core, 7.8f)]
    [InlineData(0, 6)]
    [InlineData(0, 8.9f)]
    public void A_stick_held_straight_at_an_obstacle_walks_round_it_and_on(int obstacle, float from)
    {
        var knight = Peaceful(Knight, Blue, At(from));
        if (obstacle == 0)
            FigurinesFactory.Instance.CreateInMaster(Figurine("Rock", At(10)));
        else
            NavmeshObstacleManager.Instance.AddTowerOrCore(Peaceful(obstacle, Red, At(10)).Owner);
        NavmeshObstacleManager.Instance.UpdateDivide();

        HoldStick(knight, At(1), seconds: 3);
        // The obstacle is centred on 10 and reaches to about 12, so x > 14 shows that the knight
        // went round and then walked on.
        Assert.True(knight.Owner.Position.X > 14, $"The knight stands at {knight.Owner.Position}.");
        // A forced stepping would mean that the knight was halted on the way.
        Assert.Equal(0, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODEFORCE_STEPPING));
    }

    /// <summary>The east edge of the ground, x = 30, with the island 4 m past it, and a wall 20 m long at x = 10.</summary>
    [Theory]
    [InlineData(29.5f, 0, 0, 29.5f, 0, true)]
    [InlineData(29.5f, 0, 20, 29.5f, PadStep, false)]
    [InlineData(28, 0, 0, 29.98f, 0, false)]
    [InlineData(8.85f, 0, 0, 8.85f, 0, true)]
    [InlineData(8.85f, 0, -20, 8.85f, -PadStep, false)]
    public void A_stick_held_at_an_edge_that_the_ground_does_not_lie_close_round_slides_along_it_or_walks_up_to_it(
        float x,
        float z,
        float degrees,
        float toX,
        float toZ,
        bool isHeadOn
    )
    {
        var wall = Figurine("Wall", At(10));
        wall.LocalScale = new(1, 1, 5);
        FigurinesFactory.Instance.CreateInMaster(wall);
        NavmeshObstacleManager.Instance.UpdateDivide();
        var knight = Peaceful(Knight, Blue, At(x, z));

        // Degrees are counted from the x axis towards z, so 0 is head-on to the edge and to the
        // wall, and 20 points slightly along them.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        HoldStick(knight, At(cos, sin), seconds: 0);
        // Head-on, the one input ends in a stop and one forced stepping. At a slant, the knight
        // slides a full PadStep along the edge. From 28 a step would reach 30.5, so it is
        // shortened to the edge.
        Assert.Equal(isHeadOn ? 1 : 0, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODEFORCE_STEPPING));
        Assert.Equal(isHeadOn, Mover(knight).IsStop());
        if (!isHeadOn)
            AssertNear(At(toX, toZ), Mover(knight).finalDestination, 0.05f);
    }

    /// <summary>Sends the pad's input for a heading at once and every 0.2 s after, as long as the stick is held.</summary>
    void HoldStick(Unit champion, Vector3 heading, float seconds)
    {
        int sequence = 0;
        // The bound is inclusive, so 0 seconds still send one input.
        for (float held = 0; held <= seconds; held += 0.2f)
        {
            // Each input asks for 2.5 m, but at speed 5 only 1 m is walked before the next one
            // arrives, so a held stick never runs out of way.
            Events.ClientInput(
                champion.param.id,
                new()
                {
                    type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEMOVE_CHARACTER,
                    moveRelative = true,
                    pos = heading * PadStep,
                    moveSeq = ++sequence,
                }
            );
            Play(0.2f);
        }
    }

    [Fact]
    public void Displacements_end_at_the_nearest_impenetrable_figurine()
    {
        // The farther rock is created first, so a search that took the first one registered would
        // give the wrong hit.
        foreach (float x in (float[])[20, 10])
        {
            var rock = Figurine($"Rock{x}", At(x));
            rock.EulerAngles = new(0, 90, 0);
            rock.With(new BoxCollider()).Owner.With(new ImpenetrableCollider());
            FigurinesFactory.Instance.CreateInMaster(rock);
        }
        Assert.True(NavmeshObstacleManager.Instance.RaycastCheck(At(0), At(25), out var hit, margin: 0.5f));
        // The near face of the rock at 10 is at 8, and the margin of 0.5 brings the hit to 7.5.
        AssertNear(At(7.5f), hit, 0.05f);
        Assert.False(NavmeshObstacleManager.Instance.RaycastCheck(At(0, 1.5f), At(25, 1.5f), out _, margin: 0));
    }

    [Fact]
    public void A_missing_or_damaged_mesh_is_refused_and_leaves_nothing_walkable()
    {
        Assert.False(NavMeshDLLManager.LoadNavmesh([1, 2, 3]));
        // The origin is walkable in the other tests, so a failed load must also drop the mesh that
        // was there.
        Assert.False(IsWalkable(At(0)));
        Assert.False(NavMeshDLLManager.LoadNavmesh("navimesh/nowhere"));
    }
}
