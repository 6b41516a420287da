/*
 * Drives the stage script's triggers and checks when each kind fires. A test arms triggers,
 * changes the battle or the clock, and calls Script.EventUpdate, each call being one tick. A
 * trigger that has fired is read from isEnable, which turns false, and its progress from
 * currentCount. Several tests place triggers before and after the one that causes something,
 * because the order in which they were added decides what a trigger can see within a tick.
 */
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.Stages.Components;
using static Zeth.Game.Content.Stages.Components.StageEventEvalState;
using static Zeth.Game.Content.Stages.Components.StageEventTriggerEvalState;

namespace Zeth.Game.Tests.Battle.World;

public sealed class StageTriggerTests : ScriptTest
{
    [Theory]
    [InlineData(TRIGGER_0001, 0, 101)]
    [InlineData(TRIGGER_0002, 0, 2)]
    [InlineData(TRIGGER_0003, Mark, 0)]
    [InlineData(TRIGGER_0004, 0, 50)]
    [InlineData(TRIGGER_0005, 0, 0)]
    [InlineData(TRIGGER_0006, 0, 0)]
    [InlineData(TRIGGER_0007, 0, 0)]
    [InlineData(TRIGGER_0009, Mark, 50)]
    [InlineData(TRIGGER_0010, Mark, 2)]
    [InlineData(TRIGGER_0011, 2, 0)]
    [InlineData(TRIGGER_0012, (int)Red, 0)]
    [InlineData(TRIGGER_0013, Mark, 0)]
    [InlineData(TRIGGER_0015, 3, 0)]
    public void A_trigger_lets_a_near_miss_pass_and_fires_on_its_condition(
        StageEventTriggerEvalState kind,
        int value,
        float amount
    )
    {
        var (foe, pawn) = (Peaceful(Knight, Red, At(20), Mark), Peaceful(Pawn, Red, At(-20)));
        var trigger = Trigger(
            new()
            {
                evalState = kind,
                value1 = value,
                fvalue1 = amount,
                raiseCount = 2,
            }
        );
        // Each action brings about the near miss for false and the condition for true. The ones
        // that ignore the flag do the same in both rounds and fire on the second, as they need
        // two: raiseCount 2, or value 2 for the deaths. Just one of the reported entries may count
        // per round. For TRIGGER_0012 both the pawn and the foe are Red, and counting both would
        // fire it a round early.
        Action<bool> happen = kind switch
        {
            TRIGGER_0001 => hit => Now = hit ? 101.1f : 101,
            TRIGGER_0002 => hit => Player.Owner.Position = At(hit ? 7.5f : 7.4f),
            TRIGGER_0003 or TRIGGER_0012 => _ =>
                Array.ForEach([Player, pawn, foe], Script.AddLastDeadEventObjectIDList),
            TRIGGER_0004 => hit => Player.param.hp = hit ? 499 : 500,
            TRIGGER_0005 => hit => Player.param.IsBasecamp = hit,
            TRIGGER_0006 => hit => Script.AddLastTowerDamageViewIDList(hit ? Player : foe),
            TRIGGER_0007 => hit => Hit(Player, hit ? foe : pawn),
            TRIGGER_0009 => hit => foe.param.hp = hit ? 499 : 500,
            TRIGGER_0010 => hit => foe.Owner.Position = At(hit ? 12.5f : 12.6f),
            TRIGGER_0011 => _ => Player.param.deathCount++,
            TRIGGER_0013 => _ => Array.ForEach([Mark, Mark + 1], Script.AddLastGetItemList),
            _ => hit => Script.AddLastInputList((CLIENT_INPUT_TYPE)(hit ? 3 : 1)),
        };
        // The miss has to come first, since firing disarms the trigger. It also proves the limits:
        // time 101 and 500 hit points still pass, 101.1 and 499 fire.
        foreach (bool hit in (bool[])[false, true])
        {
            happen(hit);
            Script.EventUpdate();
            Assert.Equal(hit, !trigger.isEnable);
        }
    }

    [Fact]
    public void Unknown_kinds_are_skipped_and_there_is_no_limit_to_the_triggers()
    {
        var idle = Enumerable
            .Range(0, 600)
            .Select(i => Trigger(new() { evalState = i % 2 == 0 ? TRIGGER_0008 : (StageEventTriggerEvalState)200 }))
            .ToList();
        // With no time given this trigger fires at once. Its first event is of an unknown kind, so
        // the input lock from the second shows that the rest still runs.
        Trigger(new() { triggerId = 1, evalState = TRIGGER_0001 });
        On(1, (StageEventEvalState)200);
        On(1, EVENT_0040, 1);
        Script.EventUpdate();
        Assert.True(idle.TrueForAll(trigger => trigger.isEnable) && Player.param.IsEnabledCC(UnitLock.ClientInput));
    }

    [Fact]
    public void Time_counts_only_while_armed_and_is_kept_when_armed_again()
    {
        var timer = Trigger(
            new()
            {
                triggerId = 1,
                evalState = TRIGGER_0001,
                fvalue1 = 5,
                isEnable = false,
            }
        );
        // If armed at 100, the timer has 4 s by 104. The 96 s while disarmed add nothing, so 201
        // makes exactly 5, which is not yet past the limit, and 201.5 makes 5.5 and fires.
        Script.EnableTriggerID(1);
        TickAt(104);
        Script.DisableTriggerID(1);
        Now = 200;
        Script.EnableTriggerID(1);
        TickAt(201);
        Assert.True(timer.isEnable);
        TickAt(201.5f);
        Assert.False(timer.isEnable);
        // The 5.5 s are kept after firing, so arming it again fires on the next tick although the
        // clock has not moved.
        Script.EnableTriggerID(1);
        TickAt(201.5f);
        Assert.False(timer.isEnable);
    }

    [Fact]
    public void A_trigger_that_waits_for_two_others_counts_each_firing_once_wherever_it_stands()
    {
        var ahead = Trigger(
            new()
            {
                evalState = TRIGGER_0014,
                value1 = 1,
                value2 = 2,
            }
        );
        Trigger(new() { triggerId = 1, evalState = TRIGGER_0001 });
        Trigger(
            new()
            {
                triggerId = 2,
                evalState = TRIGGER_0001,
                fvalue1 = 110,
            }
        );
        var behind = Trigger(
            new()
            {
                evalState = TRIGGER_0014,
                value1 = 1,
                value2 = 2,
            }
        );
        // Trigger 1 fires in the first of these ticks. If its one firing were counted again in the
        // later ticks, the waiting triggers would go off without trigger 2.
        Array.ForEach([101, 102, 103], (float time) => TickAt(time));
        Assert.True(ahead.isEnable && behind.isEnable);
        // Trigger 2 passes its 110 here. The waiting trigger behind it is evaluated later in the
        // same tick and sees that; the one ahead has had its turn and fires a tick later.
        TickAt(111);
        Assert.True(ahead.isEnable && !behind.isEnable);
        TickAt(112);
        Assert.False(ahead.isEnable);
    }

    [Fact]
    public void A_death_during_a_tick_is_seen_once_by_every_trigger()
    {
        var foe = Peaceful(Knight, Red, At(20), Mark);
        var ahead = Trigger(
            new()
            {
                evalState = TRIGGER_0003,
                value1 = Mark,
                raiseCount = 9,
            }
        );
        Trigger(new() { triggerId = 1, evalState = TRIGGER_0001 });
        var behind = Trigger(
            new()
            {
                evalState = TRIGGER_0003,
                value1 = Mark,
                raiseCount = 9,
            }
        );
        // The event of trigger 1 is broadcast from within the update, and the handler reports the
        // death at that moment. One update must bring both listeners to a count of 1, and
        // raiseCount 9 keeps them armed so that a double count would show.
        On(1, EVENT_0021, 99);
        Events.Broadcasting += (_, _) => Script.AddLastDeadEventObjectIDList(foe);
        Script.EventUpdate();
        Assert.Equal((1, 1), (ahead.currentCount, behind.currentCount));
    }

    static void TickAt(float time)
    {
        Now = time;
        Script.EventUpdate();
    }
}
