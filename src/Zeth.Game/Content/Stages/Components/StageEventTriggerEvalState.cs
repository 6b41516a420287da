/*
 * Numbers the conditions that a stage trigger can wait for and maps the fields of
 * StageEventTriggerData to their roles. T_StageEventTriggerData stores the number as a byte, so
 * the order must stay as it is.
 */
using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Stages.Components;

/// <summary>What a stage trigger waits for.</summary>
// csharpier-ignore
public enum StageEventTriggerEvalState
{
    TRIGGER_0000,

    [StageTerm("elapsed", FValue1 = "seconds")]
    TRIGGER_0001,

    [StageTerm("playerWithin", FValue1 = "metres", IsPlaced = true)]
    TRIGGER_0002,

    [StageTerm("destroyed", Value1 = "object", RaiseCount = "times")]
    TRIGGER_0003,

    [StageTerm("playerHpBelow", FValue1 = "percent")]
    TRIGGER_0004,

    [StageTerm("playerAtBase")]
    TRIGGER_0005,

    [StageTerm("playerHitByTower")]
    TRIGGER_0006,

    [StageTerm("playerHitByChampion")]
    TRIGGER_0007,

    [StageTerm("timeLeft", FValue1 = "seconds")]
    TRIGGER_0008,

    [StageTerm("objectHpBelow", Value1 = "object", FValue1 = "percent")]
    TRIGGER_0009,

    [StageTerm("objectWithin", Value1 = "object", FValue1 = "metres", IsPlaced = true)]
    TRIGGER_0010,

    /// <summary>
    /// The count is in value1 here, while TRIGGER_0003, TRIGGER_0012 and TRIGGER_0013 take theirs
    /// from raiseCount.
    /// </summary>
    [StageTerm("playerDied", Value1 = "times")]
    TRIGGER_0011,

    [StageTerm("teamDied", Value1 = "team", RaiseCount = "times")]
    TRIGGER_0012,

    [StageTerm("pickedUp", Value1 = "object", RaiseCount = "times")]
    TRIGGER_0013,

    /// <summary>
    /// Both values name other triggers, so this condition combines two.
    /// </summary>
    [StageTerm("bothFired", Value1 = "trigger", Value2 = "otherTrigger")]
    TRIGGER_0014,

    [StageTerm("input", Value1 = "input")]
    TRIGGER_0015,
    /// <summary>
    /// One past the last kind, now 16.
    /// </summary>
    Max,
}
