/*
 * Holds the table that tells, for each standing condition, how to test it and how long to wait
 * between tests. The frame step of AdditionalInvocation first asks whether a condition is in the
 * table, then reads its interval, and for effects that follow a situation calls
 * isClearStayCondition. Small factory methods build the rules that differ only in a timer or a
 * count. The tests keep no state of their own and read the holder, the record and the battle's
 * registry afresh.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Combat.Triggers.AdditionalInvocation;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Battle.Combat.Triggers;

/// <summary>The conditions that describe a situation of the holder: when each holds, and how often it is tested.</summary>
public static class StandingConditions
{
    /// <summary>
    /// The param is the record's invokeConditionParam, passed separately so that each rule can name
    /// it by its meaning.
    /// </summary>
    delegate bool Test(AdditionalInvocationData record, Unit holder, float param);

    /// <summary>
    /// The default value has an interval of 0 and no test, so Holds may be called only on a rule
    /// found in the table.
    /// </summary>
    readonly record struct Rule(Test Holds, float Interval = 0);

    /// <summary>
    /// Being a key here is what makes the frame step look at a condition at all. That is why the
    /// two cool-time conditions need an entry although their test is constantly false.
    /// </summary>
    static readonly Dictionary<InvokeCondition, Rule> rules = new()
    {
        // These two are no situations: they fire by their cool time.
        [InvokeConditionOnEndCoolTime] = new((_, _, _) => false),
        [InvokeConditionOnWaitCoolTime] = new((_, _, _) => false),

        [InvokeConditionStayAlways] = new((_, _, _) => true),
        [InvokeConditionStayBaseCamp] = new((_, holder, _) => holder.param.IsBasecamp),
        [InvokeConditionStayBelowHpWithPercent] = new(
            (_, holder, percent) => InvocationMatch.IsBelowHpPercent(holder, percent)
        ),
        [InvokeConditionStayAboveHpWithPercent] = new(
            (_, holder, percent) => InvocationMatch.HpPercent(holder) >= percent
        ),
        [InvokeConditionStayAboveStackNum] = new((record, _, stacks) => record.specialStateData.stack >= stacks),

        [InvokeConditionStayNoDamageWithTime] = LongerThan(unit => unit.noDamageTime),
        [InvokeConditionStayNoDamageFromChampionWithTime] = LongerThan(unit => unit.noDamageFromChampionTime),
        [InvokeConditionStayOutOfCombatWithTime] = LongerThan(unit => unit.outOfCombatTime),
        [InvokeConditionStayInCombatWithTime] = LongerThan(unit => unit.inCombatTime),
        [InvokeConditionStayNonBattleOnlyMyself] = LongerThan(unit => unit.noAttackTargetTime),
        [InvokeConditionStayOverTimeFromStartTimeWithTime] = new(HasLasted),
        [InvokeConditionStayOverTimeFromStartTimeWithTimeIgnoreInvincible] = new(HasLasted),

        [InvokeConditionStaySpecialStateWithSpecialStateId] = Costly(
            (_, holder, id) => !holder.IsEmptySpecialState((int)id)
        ),
        [InvokeConditionStayWithoutSpecialStateWithSpecialStateId] = Costly(
            (_, holder, id) => holder.IsEmptySpecialState((int)id)
        ),
        [InvokeConditionStayOutRangeOwnerWithRange] = Costly((_, holder, range) => IsFarFromSummoner(holder, range)),
        [InvokeConditionStayInRangeOptionPointWithRange] = Costly(
            (_, holder, range) => IsNearOptionPoint(holder, range)
        ),

        [InvokeConditionStayInRangeWithRange] = AtLeast(1),
        [InvokeConditionStayInRangeWithRange2] = AtLeast(2),
        [InvokeConditionStayInRangeWithRange3] = AtLeast(3),
        [InvokeConditionStayInRangeWithRange4] = AtLeast(4),
        [InvokeConditionStayInRangeWithRange5] = AtLeast(5),
        [InvokeConditionStayNotInRangeWithRange] = AtMost(0),
        [InvokeConditionStayNotInRangeWithRange1] = AtMost(1),
        [InvokeConditionStayNotInRangeWithRange2] = AtMost(2),
        [InvokeConditionStayNotInRangeWithRange3] = AtMost(3),
        [InvokeConditionStayNotInRangeWithRange4] = AtMost(4),
        [InvokeConditionStayNotInRangeWithRange5] = AtMost(5),
    };

    public static bool IsUpdateObserveConditionType(InvokeCondition condition) => rules.ContainsKey(condition);

    /// <summary>Seconds between two tests; 0 for every frame.</summary>
    public static float GetStayCheckInterval(InvokeCondition condition) => rules.GetValueOrDefault(condition).Interval;

    /// <summary>
    /// A condition without a rule counts as not holding; TryGetValue keeps the missing test from
    /// being called.
    /// </summary>
    public static bool isClearStayCondition(AdditionalInvocationData record, Unit holder) =>
        rules.TryGetValue(record.invokeCondition, out var rule)
        && rule.Holds(record, holder, record.invokeConditionParam);

    /// <summary>
    /// For tests that search states or measure distances: they run at an interval instead of every
    /// frame, so a change can go unnoticed until the next test.
    /// </summary>
    static Rule Costly(Test holds) => new(holds, GlobalConstPVP.AdditionalInvocationStayCheckInterval);

    /// <summary>
    /// The limit itself is not enough: with 5 seconds the timer must have passed 5. HasLasted, in
    /// contrast, already holds at exactly 5.
    /// </summary>
    static Rule LongerThan(Func<UnitParameter, float> timer) =>
        new((_, holder, seconds) => timer(holder.param) > seconds);

    /// <summary>
    /// The discarded parameter is the range, which RangeCount reads from the record itself.
    /// </summary>
    static Rule AtLeast(int count) =>
        Costly((record, holder, _) => RangeCount.CheckStayInRangeWithRange(record, holder, count));

    /// <summary>
    /// At most n means not n + 1 or more: AtMost(2) asks for 3 and negates the answer. Groups are
    /// counted apart, so two red units and two monsters still satisfy it.
    /// </summary>
    static Rule AtMost(int count) =>
        Costly((record, holder, _) => !RangeCount.CheckStayInRangeWithRange(record, holder, count + 1));

    /// <summary>
    /// Measured from the record's startTime on the in-game clock, not from the start of the battle.
    /// </summary>
    static bool HasLasted(AdditionalInvocationData record, Unit holder, float seconds) =>
        TimeScaleUtil.ingameTime - record.startTime >= seconds;

    /// <summary>
    /// A unit with no summoner, or whose summoner is no longer found, counts as out of range, so
    /// the effect also holds once the summoner has gone.
    /// </summary>
    static bool IsFarFromSummoner(Unit pet, float range) =>
        pet.param.parentId < 1
        || BattleDataManager.Instance.GetUnit(pet.param.parentId) is not { } summoner
        || RangeUtil.Distance(pet.Position, summoner.Position) >= range;

    /// <summary>
    /// Without an option point the condition does not hold, whatever the range.
    /// </summary>
    static bool IsNearOptionPoint(Unit holder, float range) =>
        holder.param.skillOptionPosition is { IsNull: false } point
        && RangeUtil.Distance(point.vector3, holder.Position) <= range;
}
