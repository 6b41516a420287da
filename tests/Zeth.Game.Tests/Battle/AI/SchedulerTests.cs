/*
 * Checks the server that files units and gives them their turns to think, with the slots, records,
 * lane areas and target queries it rests on. Tests of turns replace a unit's chara with a Mind,
 * which runs a delegate, and call Server.AIUpdate once for each frame. The others add and remove
 * units, or let the scene play, and read the records afterwards. Removing a unit frees its slot
 * and record for the next one, which several tests depend on.
 */
using Zeth.Game.Battle.AI.Markers;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units.State;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Tests.Battle.AI;

public sealed class SchedulerTests : AITest
{
    [Fact]
    public void Units_think_when_their_time_comes_and_a_fault_costs_only_its_own_turn()
    {
        var (broken, sleeper) = (Enlist(Pawn, Blue, At(0)), Enlist(Pawn, Blue, At(5)));
        int thoughts = 0;
        broken.chara = new Mind(() => throw new InvalidOperationException());
        sleeper.chara = new Mind(() =>
        {
            thoughts++;
            sleeper.Wait(1);
        });

        Errors.During(Server.AIUpdate);
        // Silenced so that the later updates run without its exception. The sleeper's first
        // thought already came in the same update as the fault.
        broken.isInvokeAI = false;
        Now += 0.9f;
        Server.AIUpdate();
        // One thought covers both updates so far: at 0.9 s the sleeper's wait of 1 s still holds,
        // and at 1.1 s it is over.
        Assert.Equal(1, thoughts);
        Now += 0.2f;
        Server.AIUpdate();
        Assert.Equal(2, thoughts);
    }

    [Fact]
    public void Neither_side_always_thinks_first_in_a_frame()
    {
        var (blue, red) = (Enlist(Pawn, Blue, At(0)), Enlist(Pawn, Red, At(5)));
        List<AIObject> order = [];
        blue.chara = new Mind(() => order.Add(blue));
        red.chara = new Mind(() => order.Add(red));

        Server.AIUpdate();
        Server.AIUpdate();
        Assert.Equal(4, order.Count);
        Assert.NotSame(order[0], order[1]);
        // The second frame must mirror the first, as in blue, red, red, blue. Which side begins is
        // left open.
        Assert.Equal([order[3], order[2]], order[..2]);
    }

    [Fact]
    public void A_unit_filed_while_the_others_think_backward_waits_for_the_next_frame()
    {
        var gone = Enlist(Pawn, Blue, At(0));
        var (_, last) = (Enlist(Pawn, Blue, At(5)), Enlist(Pawn, Blue, At(10)));
        Server.Remove(gone.obj!);
        AIObject? newcomer = null;
        int thoughts = 0;
        last.chara = new Mind(() =>
        {
            // The mind runs again in the second frame and must not enlist another unit then.
            if (newcomer is not null)
                return;
            // Filed in the empty first slot, which the backward walk meets after this one.
            newcomer = Enlist(Pawn, Blue, At(15));
            newcomer.chara = new Mind(() => thoughts++);
        });

        Server.AIUpdate();
        Assert.Equal(0, thoughts);
        Server.AIUpdate();
        Assert.Equal(1, thoughts);
    }

    [Fact]
    public void Only_a_core_stands_for_its_team_and_ends_the_thinking()
    {
        var core = Enlist(Core, Red, At(20));
        // The rock is red too, but filed as an obstacle, so its removal must leave redCore and the
        // loop alone.
        var rock = Spawn(Monster, Red).Owner;
        Server.Add(rock, CharacterTypeMonster, CharacterTypeObstacle, Red, Mid);
        Server.Remove(rock);
        Assert.Equal((core, true), (Server.redCore, Server.aiLoopEnabled));

        Server.Remove(core.obj!);
        Assert.Equal((null, false), (Server.redCore, Server.aiLoopEnabled));
    }

    [Fact]
    public void Summons_give_back_their_slots_and_records()
    {
        var summoner = Enlist(Knight, Blue, At(0));
        var first = Enlist(Knight, Blue, At(5), summoner: summoner);
        Server.Remove(first.obj!);

        Assert.Same(first, Enlist(Knight, Blue, At(5), summoner: summoner));
        // The summoner and one summon: a slot that was not given back would make it three.
        Assert.Equal(2, Server.ChampionsOf(Blue).Count);
    }

    [Fact]
    public void The_record_pool_grows_as_far_as_the_battle_needs()
    {
        var records = Enumerable
            .Range(0, 1900)
            .Select(_ => Server.Add(null, CharacterTypeObstacle, CharacterTypeObstacle, Neutral, Mid))
            .ToList();
        // A pool that handed out a record still in use would leave fewer distinct records than
        // were asked for.
        Assert.Equal(records.Count, records.Distinct().Count());
    }

    [Fact]
    public void A_full_list_still_fills_its_gaps()
    {
        AIObject[] units = [new(Server), new(Server), new(Server)];
        var list = new AISlotList(2);
        // The third unit finds both slots taken. After the first leaves, it can enter slot 0,
        // while the second keeps slot 1.
        Array.ForEach(units, list.InLoop);
        list.InLoopRem(units[0]);
        list.InLoop(units[2]);
        Assert.Equal((units[2], units[1]), (list[0], list[1]));
    }

    [Fact]
    public void Lane_areas_move_champions_between_lanes_and_note_where_they_were_left()
    {
        var area = new SceneObject("Area") { Layer = BattleLayers.Sensor };
        area.With(new SphereCollider(5) { IsTrigger = true });
        area.With(new AIColliderChecker { laneType = Top });
        var (champion, pawn) = (Enlist(Knight, Blue, At(0)), Enlist(Pawn, Blue, At(1)));
        Play(0.2f);
        Assert.Equal((Top, Mid, Mid, 1), (champion.currentLane, champion.baseLane, pawn.currentLane, pawn.laneCounter));

        // At 9 the pawn is outside the sphere of radius 5. The point noted is where it stands when
        // the exit is seen, not the sphere's edge.
        Put(pawn, At(9));
        Play(0.2f);
        Assert.Equal((0, At(9)), (pawn.laneCounter, pawn.lastLeaveLanePoint));
    }

    [Fact]
    public void A_query_filters_sorts_and_cuts_without_allocating()
    {
        var me = Enlist(Knight, Blue, At(0));
        var far = Enlist(Pawn, Red, At(9), Top);
        // Raised by 30 but 4 away along the ground: it still passes the query with fromDistance 4,
        // so height does not count.
        var pawn = Enlist(Pawn, Red, new(4, 30, 0));
        var champion = Enlist(Knight, Red, At(0, 4));
        var core = Enlist(Core, Red, At(-5));
        var hidden = Enlist(Knight, Red, At(1), isPlayer: true);
        // The nearest enemy of all, yet missing from each list that does not ask for trueSight.
        hidden.param.AddCCCount(UnitLock.Stealth, 1);
        const int All = AIObject.CharacterTypeAll;

        Assert.Equal([champion, pawn, core, far], me.GetNearest(All, true, 9).ToArray());
        Assert.Equal([core, champion], me.GetNearest(All, true, 2, distRange: true).ToArray());
        Assert.Equal([champion, pawn], me.GetNearest(All, true, 9, fromDistance: 4).ToArray());
        // The core is filed under the middle lane and still passes the filter for the top.
        Assert.Equal([core, far], me.GetNearest(All, true, 9, laneType: Top).ToArray());
        Assert.Equal([hidden], me.GetNearest(All, true, 9, trueSight: true, isplayer: true).ToArray());
        // A query for one's own side includes the unit that asks.
        Assert.Equal([me], me.GetNearest(All, false, 9).ToArray());

        // Measured after the queries above, so first-use costs are already paid, and without
        // ToArray, which would allocate by itself. The counter covers this thread only, so work on
        // others cannot disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        me.GetNearest(All, true, 9);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Stands in for a unit's mind, so that a test can count its turns, note their order or make
    /// one fail.
    /// </summary>
    sealed class Mind(Action think) : ICharacterAI
    {
        public void Next() => think();
    }
}
