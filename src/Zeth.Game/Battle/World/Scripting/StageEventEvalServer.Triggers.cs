/*
 * Decides whether a trigger's condition is met, with one predicate for each kind in
 * triggerEvalList. StageEventServer calls Holds for each armed trigger it visits in a tick, after
 * bringing its elapsed time up to date. The predicates read the report lists of StageEventServer,
 * which are filled between ticks and cleared after each, and the state of units. Most have no side
 * effects, but those built on CountsUp add to the trigger's currentCount, so asking twice in one
 * tick would count the same reports twice.
 */
using System.Runtime.InteropServices;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Characters;
using static Zeth.Game.Content.Stages.Components.StageEventTriggerEvalState;

namespace Zeth.Game.Battle.World.Scripting;

// The conditions of the triggers.
public static partial class StageEventEvalServer
{
    /// <summary>
    /// Counting kinds add up over ticks: with a raiseCount of 3, two deaths in one tick and one in
    /// a later tick make TRIGGER_0003 fire at the third. TRIGGER_0004 tests for zero hp separately,
    /// because 0 percent is not below an fvalue1 of 0. TRIGGER_0009 also accepts a death reported
    /// for this tick. TRIGGER_0008 never holds, so only RiseTrigger can fire it.
    /// </summary>
    static readonly Dictionary<StageEventTriggerEvalState, Func<StageEventObject, bool>> triggerEvalList = new()
    {
        [TRIGGER_0001] = trigger => trigger.elapsedTime > trigger.fvalue1,
        [TRIGGER_0002] = OfPlayer(IsWithin),
        [TRIGGER_0003] = trigger =>
            CountsUp(trigger, Occurrences(Script.lastDeadEventObjectIDList, trigger.value1), trigger.raiseCount),
        [TRIGGER_0004] = OfPlayer((trigger, player) => IsHpBelow(trigger, player) || player.param.hp <= 0),
        [TRIGGER_0005] = OfPlayer((_, player) => player.param.IsBasecamp),
        [TRIGGER_0006] = OfPlayer((_, player) => Script.lastTowerDamageViewIDList.Contains(player.param.id)),
        [TRIGGER_0007] = OfPlayer(
            (_, player) => player.GetRecentAttacker(CharacterType.CharacterTypeChampion).Count > 0
        ),
        [TRIGGER_0008] = _ => false,
        [TRIGGER_0009] = trigger =>
            AnyMarked(trigger, IsHpBelow) || Script.lastDeadEventObjectIDList.Contains(trigger.value1),
        [TRIGGER_0010] = trigger => AnyMarked(trigger, IsWithin),
        [TRIGGER_0011] = OfPlayer((trigger, player) => player.param.deathCount >= trigger.value1),
        [TRIGGER_0012] = trigger => CountsUp(trigger, FallenPlayers(trigger.value1), trigger.raiseCount),
        [TRIGGER_0013] = trigger =>
            CountsUp(trigger, Occurrences(Script.lastGetItemList, trigger.value1), trigger.raiseCount),
        [TRIGGER_0014] = trigger => CountsUp(trigger, Firings(trigger.value1, trigger.value2), needed: 2),
        [TRIGGER_0015] = trigger => Script.lastInputList.Contains(trigger.value1),
    };

    /// <summary>Scratch for conditions that are asked every frame; empty between them.</summary>
    static readonly List<SceneObject> marked = [];

    /// <summary>Whether a trigger fires now. One of an unknown kind never does.</summary>
    public static bool Holds(StageEventObject trigger) =>
        triggerEvalList.GetValueOrDefault(trigger.evalState)?.Invoke(trigger) == true;

    /// <summary>
    /// Wraps a condition on the player so that it is false while there is no masterUnit. The player
    /// is looked up at each call, not when the table is built.
    /// </summary>
    static Func<StageEventObject, bool> OfPlayer(Func<StageEventObject, Unit, bool> holds) =>
        trigger => Script.masterUnit is { } player && holds(trigger, player);

    /// <summary>
    /// The scratch list is shared, so a condition passed in must not call AnyMarked itself: the
    /// inner call would clear the list while this loop is still walking it.
    /// </summary>
    static bool AnyMarked(StageEventObject trigger, Func<StageEventObject, Unit, bool> holds)
    {
        StageDataManager.Instance.FindEventObjectIDObject(trigger.value1, marked);
        bool isFound = false;
        foreach (var candidate in marked)
            isFound |= candidate.Get<Unit>() is { } unit && holds(trigger, unit);
        marked.Clear();
        return isFound;
    }

    /// <summary>
    /// The trigger's object is tested first, since its position is the centre of the range. A
    /// distance of exactly fvalue1 is within.
    /// </summary>
    static bool IsWithin(StageEventObject trigger, Unit unit) =>
        trigger.obj.IsAlive() && RangeUtil.DistanceWithTargetSize(trigger.obj.Position, unit.Owner) <= trigger.fvalue1;

    static bool IsHpBelow(StageEventObject trigger, Unit unit) =>
        unit.param.hp / unit.param.maxHp * 100 < trigger.fvalue1;

    /// <summary>Only a new occurrence fires a counting trigger, however high its count already is.</summary>
    static bool CountsUp(StageEventObject trigger, int occurrences, int needed) =>
        occurrences > 0 && (trigger.currentCount += occurrences) >= needed;

    /// <summary>
    /// Repeats count: for the reports 7, 7, 9 and the value 7 the result is 2.
    /// </summary>
    static int Occurrences(List<int> reports, int value) => CollectionsMarshal.AsSpan(reports).Count(value);

    /// <summary>
    /// If both ids are the same, the list is counted only once; otherwise a single firing would
    /// give 2 and meet TRIGGER_0014 at once.
    /// </summary>
    static int Firings(int first, int second) =>
        Occurrences(Script.lastPulledTriggerIDList, first)
        + (first == second ? 0 : Occurrences(Script.lastPulledTriggerIDList, second));

    static int FallenPlayers(int team)
    {
        int count = 0;
        foreach (var player in Registry.playerList)
        {
            // Deaths are matched by view id, so a player reported twice in one tick adds 2.
            if ((int)player.param.team == team)
                count += Occurrences(Script.lastDeadViewIDList, player.param.id);
        }
        return count;
    }
}
