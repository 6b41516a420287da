/*
 * Checks what each kind of stage event does to units, items, factories, checkpoints, figurines,
 * the camera and the battle's result. Most tests mark objects with the id Mark, broadcast a kind
 * with Run and then read the state or the messages sent. Those about triggers wire a script with
 * Trigger and On instead and let the script server fire it. Unmarked or foreign objects are placed
 * next to the marked ones to show that an event reaches only those it names.
 */
using Zeth.Game.Battle.AI.Markers;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Scripting;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Content.Stages.Components.StageEventEvalState;

namespace Zeth.Game.Tests.Battle.World;

public sealed class StageEventTests : ScriptTest
{
    [Theory]
    [InlineData(EVENT_0010, UnitLock.Damage, true, 1)]
    [InlineData(EVENT_0011, UnitLock.Targeting, true, 1)]
    [InlineData(EVENT_0012, UnitLock.Damage, false, 1)]
    [InlineData(EVENT_0013, UnitLock.Targeting, false, 1)]
    [InlineData(EVENT_0040, UnitLock.ClientInput, false, 0)]
    public void Lock_switches_add_up(StageEventEvalState kind, UnitLock counter, bool isForMarked, int left)
    {
        var foe = Peaceful(Knight, Red, At(20), Mark);
        // Each kind gets the switch values 1, 1, 0 and 2 in turn. Kinds for marked units read the
        // id from value1 and the switch from value2; the others read the switch from value1.
        foreach (int value in (int[])[1, 1, 0, 2])
            Run(kind, isForMarked ? Mark : value, value);
        // Both counters are compared, so a switch that reached the wrong unit would fail as well.
        Assert.Equal(
            isForMarked ? (left, 0) : (0, left),
            (foe.param.GetCCCount(counter), Player.param.GetCCCount(counter))
        );
    }

    [Fact]
    public void Arming_and_disarming_reach_every_trigger_of_the_id_in_time_for_the_same_tick()
    {
        Player.param.IsBasecamp = true;
        Trigger(new() { triggerId = 1, evalState = StageEventTriggerEvalState.TRIGGER_0001 });
        // ToList matters: Select is lazy, and without it the triggers would be created only when
        // the list is read, and again at each reading.
        var armed = Enumerable
            .Range(0, 2)
            .Select(_ =>
                Trigger(
                    new()
                    {
                        triggerId = 2,
                        evalState = StageEventTriggerEvalState.TRIGGER_0005,
                        isEnable = false,
                    }
                )
            )
            .ToList();
        var disarmed = Trigger(new() { triggerId = 3, evalState = StageEventTriggerEvalState.TRIGGER_0001 });
        // Trigger 1 arms both triggers of id 2 and disarms trigger 3. Each armed one then adds 1
        // to the player's ClientInput count.
        On(1, EVENT_0001, 2);
        On(1, EVENT_0021, 3);
        On(2, EVENT_0040, 1);
        On(3, EVENT_0040, 1);

        Script.EventUpdate();
        // A single update gives 2. It would be 0 if arming took effect a tick later, and 3 if
        // trigger 3 still had its turn.
        Assert.Equal(2, Player.param.GetCCCount(UnitLock.ClientInput));
        // The armed triggers are off again because they have fired.
        Assert.True(armed.TrueForAll(trigger => !trigger.isEnable) && !disarmed.isEnable);
    }

    [Fact]
    public void Items_of_an_id_are_hidden_and_shown_again()
    {
        // The group carries the last part of the items path as its name and hangs below MapObject
        // before Stage.Init runs.
        var group = new SceneObject(StagePaths.Items.Split('/')[^1], Stage.MapObject);
        Stage.Init();
        var items = new[] { Mark, Mark + 1, Mark }
            .Select(id => new SceneObject("Item", group).With(new StageItem { eventObjectID = id }).Owner)
            .ToArray();
        // A function and not a list, so each call reads the present state of the items.
        List<bool> Shown() => [.. items.Select(item => item.Active)];

        Run(EVENT_0032, Mark);
        Assert.Equal([false, true, false], Shown());
        Run(EVENT_0031, Mark);
        Assert.Equal([true, true, true], Shown());
    }

    [Fact]
    public void Broadcast_actions_send_what_the_event_names()
    {
        var foe = Peaceful(Knight, Red, At(20), Mark);
        Run(EVENT_0006, Knight);
        Run(EVENT_0034, Mark, 4001, fvalue1: 30, fvalue2: 8);

        var appeared = Sent<MultiEventEmitter.ParamStageEvent>(
            EMIT_EVENT_CODE.EMIT_EVENT_CODESTAGE_EVENT_ENEMY_APPEARED
        );
        Assert.Equal([Knight], appeared.Select(shown => shown.value));
        var given = Assert.Single(
            Sent<MultiEventEmitter.ParamSpecialState>(EMIT_EVENT_CODE.EMIT_EVENT_CODESPECIAL_STATE)
        );
        // The state lasts fvalue2 = 8 s from the clock's 100, hence the end at 108, while fvalue1
        // = 30 becomes its value.
        Assert.Equal(
            (foe.param.id, 4001, 8f, 108f, 30f, 1, 1),
            (
                given.viewId,
                given.specialStateId,
                given.durationTime,
                given.endTime,
                given.value,
                given.stack,
                given.permanenceFlag
            )
        );
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void A_given_item_grants_the_player_the_state_of_its_row(int item, int granted)
    {
        // The rows form a chain: item 3 points to row 9, which grants state 4001. Item 4 has no
        // row, so nothing may be granted.
        Rows(MasterDataAccessor.GetStageItemsMasterTable(), "id,add_special_state_id", "3,9");
        Rows(
            MasterDataAccessor.GetAddSpecialStateMaster(),
            "add_special_state_id,special_state_id,time,stack_num",
            "9,4001,5,1"
        );
        Run(EVENT_0041, item);
        var states = Sent<MultiEventEmitter.ParamSpecialState>(EMIT_EVENT_CODE.EMIT_EVENT_CODESPECIAL_STATE);
        Assert.Equal(granted, states.Count(state => state.viewId == Player.param.id && state.specialStateId == 4001));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Characters_and_factories_are_removed_apart_and_factories_can_return(bool onAuthority)
    {
        var foe = Peaceful(Knight, Red, At(20), Mark).Owner;
        var factory = new SceneObject("Factory", Stage.MapObjectPawnFactory);
        Stage.AddEventObjectIDList(factory.With(new StagePawnFactoryData { eventObjectID = Mark }).Owner);

        // EVENT_0015 takes away the factory, EVENT_0018 brings it back, and EVENT_0014 takes away
        // the character. The three run in this order on the same objects, each building on the one
        // before.
        Assert.Equal([foe], After(EVENT_0015));
        Assert.Equal([foe, factory], After(EVENT_0018));
        Assert.Equal([factory], After(EVENT_0014));

        List<SceneObject> After(StageEventEvalState kind)
        {
            // The authority gets the event by broadcast; otherwise the client's handler is called
            // directly. Both must end in the same state.
            if (onAuthority)
                Run(kind, Mark);
            else
                StageEventEvalClient.Run(kind, new() { value1 = Mark });
            var registered = Stage.FindEventObjectIDObject(Mark);
            // Removal has two halves, switching the object off and dropping it from the id's list,
            // and they must agree.
            Assert.Equal(registered, new[] { foe, factory }.Where(marked => marked.Active));
            return registered;
        }
    }

    [Fact]
    public void Characters_held_back_at_the_start_appear_once_when_called()
    {
        // A building, which needs no model.
        StageCharacterData Held(int eventObjectId, Vector3 at, bool createAtStart = false, bool enabled = true)
        {
            var marker = new SceneObject("Character", Stage.MapObjectCharacter) { Position = at };
            return marker.With(
                new StageCharacterData
                {
                    CreateAtStart = createAtStart,
                    eventObjectID = eventObjectId,
                    characterID = Tower,
                    team = Red,
                    lane = LaneType.LaneTypeMid,
                    Enabled = enabled,
                }
            );
        }
        // Only the first marker qualifies. The second is meant for the start, the third is
        // disabled, and the fourth has another id.
        Held(Mark, At(20));
        Held(Mark, At(21), createAtStart: true);
        Held(Mark, At(22), enabled: false);
        Held(Mark + 1, At(23));
        // The markers are in place before the factory is initialised.
        UnitFactory.Instance.Init();

        Run(EVENT_0007, Mark);
        // The second call must not create another unit.
        Run(EVENT_0007, Mark);
        // Units of both ids are gathered, so Single also fails if the marker at 23 was called by
        // mistake.
        var appeared = Registry
            .allPlayerObjectsTable.Values.Select(entry => entry.unit)
            .Where(unit => unit?.param.eventObjectID is Mark or Mark + 1);
        var unit = Assert.Single(appeared)!;
        Assert.Equal((Red, LaneType.LaneTypeMid), (unit.param.team, unit.param.lane));
        AssertNear(At(20), unit.Owner.Position);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    public void A_checkpoint_switched_off_is_passed_over_on_the_way_along_the_lane(int value2, float next)
    {
        var lane = new SceneObject("Mid", new SceneObject("CheckPoint"));
        // Only the middle checkpoint, at x = 0, has id 7, so the event leaves the two others
        // alone.
        foreach (var (x, id) in new[] { (-10, 0), (0, 7), (10, 0) })
            new SceneObject("Checkpoint", lane) { Position = At(x) }.With(new AILaneAreaCollider { id = id });
        AIServer.instance.InitCheckPoint();
        var core = Peaceful(Core, Red, At(25));
        core.param.aiSubType = CharacterType.CharacterTypeCore;
        Main.instance.OnCharacterCreate(core.Owner, 0);
        var walker = Spawn(Knight, Blue, At(-9), record => record.lane = LaneType.LaneTypeMid);
        walker.param.aiSubType = CharacterType.CharacterTypeChampion;
        Main.instance.OnCharacterCreate(walker.Owner, 0);
        var record = AIServer.instance.Find(walker.Owner)!;

        // The checkpoint is first switched off with 2. The second event either switches it on
        // again with 1, so that 0 is next, or repeats the 2, so that the way leads on to 10.
        Run(EVENT_0050, 7, 2);
        Run(EVENT_0050, 7, value2);
        // The next point is worked out anew here, after the switches, from the walker's place at
        // -9.
        record.CalcNextWaypoint();
        AssertNear(At(next), record.wayPoints[record.nextWayPointIndex].position);
    }

    [Fact]
    public void A_figurine_that_is_shown_twice_keeps_its_announced_name_and_leaves_no_wall()
    {
        var gate = Figurine("Gate", At(10), Mark);
        Run(EVENT_0017, Mark);
        Run(EVENT_0017, Mark);
        // The scene object's name gains a suffix when it is shown, and its wall blocks the ground
        // beside its centre.
        Assert.True(gate is { Active: true, Name: "Gate9000090001" } && !IsWalkable(At(10, 1.5f)));
        // Each showing is announced under the plain name, and the client must find the object by
        // it although the object is now called otherwise.
        Assert.Equal(["Gate", "Gate"], Registry.figurinesInstantiationList.Select(shown => shown.name));
        Assert.Equal(gate, FigurinesFactory.Instance.CreateInClient(new() { name = "Gate" }));
        Assert.Null(FigurinesFactory.Instance.CreateInClient(new() { name = "Nothing" }));

        Run(EVENT_0016, Mark);
        // Hiding has to undo all of it: the wall, and both announcements, not just the last.
        Assert.True(!gate.Active && IsWalkable(At(10, 1.5f)));
        Assert.Empty(Registry.figurinesInstantiationList);
    }

    [Theory]
    [InlineData(EVENT_0022, EVENT_0023, true)]
    [InlineData(EVENT_0035, EVENT_0036, false)]
    public void Computer_champions_gather_in_two_files_until_they_are_released(
        StageEventEvalState gather,
        StageEventEvalState release,
        bool marked
    )
    {
        var team = Enumerable
            .Range(0, 6)
            .Select(i => Peaceful(Knight, Red, At(20, i), (i < 5) == marked ? Mark : 0))
            .ToList();
        team.ForEach(unit => unit.param.IsNPC = true);
        Run(gather, (int)Red, position: At(10));
        // The files run along z = 0 and z = 1 from the given point, and later units line up at x =
        // 11. The sixth gets no destination, which reads as default.
        Assert.Equal(
            [At(10), At(10, 1), At(10), At(11, 1), At(11), default],
            team.Select(unit => unit.GetDestination().vector3)
        );
        Run(release, (int)Red);
        // One removal for each of the five that were gathered, none for the sixth.
        Assert.Equal(5, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODESPECIAL_STATE_REMOVE));
    }

    /// <summary>
    /// The last three columns follow the order of the team array. EVENT_0033 picks by mark,
    /// EVENT_0042 takes the team's unmarked champion but not the player, and EVENT_0047 takes the
    /// player alone. Whoever is not reached keeps AI id 0.
    /// </summary>
    [Theory]
    [InlineData(EVENT_0033, Mark, 0, 7, 0)]
    [InlineData(EVENT_0042, (int)Blue, 0, 0, 7)]
    [InlineData(EVENT_0047, 7, 7, 0, 0)]
    public void AI_changes_reach_only_their_own_champions(
        StageEventEvalState kind,
        int value,
        int player,
        int marked,
        int unmarked
    )
    {
        Unit[] team = [Player, Peaceful(Knight, Blue, At(5), Mark), Peaceful(Knight, Blue, At(10))];
        Array.ForEach(team, unit => unit.param.IsNPC = true);
        Run(kind, value, 7);
        Assert.Equal([player, marked, unmarked], team.Select(unit => unit.param.aiId));
    }

    [Theory]
    [InlineData(EVENT_0024, 1, Red)]
    [InlineData(EVENT_0024, 3, null)]
    [InlineData(EVENT_0046, 0, Neutral)]
    [InlineData(EVENT_0046, 1, Blue)]
    public void The_script_decides_the_battle(StageEventEvalState kind, int value, TeamType? winner)
    {
        Peaceful(Tower, Blue, At(-20));
        // Value 1 leaves the red tower with 0 hp and value 0 leaves it with 1. EVENT_0046 judges
        // by that: with both towers standing it is Neutral, with Red's down Blue wins. EVENT_0024
        // names the winner by its value, and 3 names nobody.
        Peaceful(Tower, Red, At(20)).param.hp = 1 - value;
        Run(kind, value);
        var results = Sent<MultiEventEmitter.ParamBattleResult>(
            EMIT_EVENT_CODE.EMIT_EVENT_CODESTAGE_EVENT_BATTLE_RESULT
        );
        // The cast to a nullable type makes "no result sent" come out as null and not as the first
        // team. More than one result would throw.
        Assert.Equal(winner, results.Select(result => (TeamType?)result.winTeam).SingleOrDefault());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_camera_approaches_a_death_once_unless_an_earlier_attempt_found_nobody(bool triedBefore, int moves)
    {
        // Nobody carries the mark yet, so this attempt finds no one, and it still uses up the
        // later move.
        if (triedBefore)
            Run(EVENT_0057, Mark);
        Trigger(
            new()
            {
                triggerId = 1,
                evalState = StageEventTriggerEvalState.TRIGGER_0003,
                value1 = Mark,
            }
        );
        // Both camera events hang on the same trigger, yet only one move may be sent for the
        // death.
        On(1, EVENT_0057, Mark);
        On(1, EVENT_0058, (int)Red);
        // Reporting the death fires the trigger by itself; no EventUpdate is needed.
        Script.AddLastDeadEventObjectIDList(Peaceful(Knight, Red, At(20), Mark));
        Assert.Equal(moves, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODESTAGE_EVENT_CAMERA_MOVE));
    }

    [Fact]
    public void The_authority_shows_the_kinds_that_only_show_something()
    {
        Run(EVENT_0056, fvalue1: 0.3f);
        Assert.Equal(0.3f, Clock.Scale);
        // Without a value fvalue1 is 0, which restores normal speed and does not freeze the clock.
        Run(EVENT_0056);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void A_scripted_camp_heals_without_presentation()
    {
        Player.param.hp = 100;
        Run(EVENT_0037, (int)Blue, 1, fvalue1: 3);
        Play(0.3f);
        // From 100 hp, at least 200 must be healed within 0.3 s.
        Assert.True(Player.param.IsBasecamp && Player.param.hp >= 300);
    }
}
