/*
 * Numbers the kinds of stage event by their place in the list, and ties them through StageTerm to
 * a term and to the fields of StageEventData that they use. Value1 = "object", for instance, says
 * that value1 holds an object for that kind, and a field left out of the attribute has no named
 * role there. T_StageEventData stores the number as one byte, so inserting, removing or reordering
 * members changes what existing stage files mean.
 */
using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Stages.Components;

/// <summary>What a stage event does.</summary>
// csharpier-ignore
public enum StageEventEvalState
{
    /// <summary>
    /// The value of an event whose kind was not set, as it is the enum's default; it has no term.
    /// </summary>
    EVENT_0000,

    /// <summary>
    /// The trigger to arm is in value1, separate from the event's own targetTriggerId. Triggers
    /// with isEnable set are armed from the start without this.
    /// </summary>
    [StageTerm("arm", Value1 = "trigger")]
    EVENT_0001,

    [StageTerm("movie", String1 = "path")]
    EVENT_0002,

    [StageTerm("showArrow", Value1 = "object")]
    EVENT_0003,

    [StageTerm("hideArrow", Value1 = "object")]
    EVENT_0004,

    [StageTerm("hideArrows")]
    EVENT_0005,

    [StageTerm("introduce", Value1 = "character")]
    EVENT_0006,

    [StageTerm("spawnCharacters", Value1 = "object")]
    EVENT_0007,

    [StageTerm("focusReturnButton")]
    EVENT_0008,

    [StageTerm("focusReinforceButton")]
    EVENT_0009,

    /// <summary>
    /// The switch is in value2 because value1 holds the object. EVENT_0012 has no object, so there
    /// the switch is in value1.
    /// </summary>
    [StageTerm("immune", Value1 = "object", Value2 = "on")]
    EVENT_0010,

    [StageTerm("untargetable", Value1 = "object", Value2 = "on")]
    EVENT_0011,

    [StageTerm("playerImmune", Value1 = "on")]
    EVENT_0012,

    [StageTerm("playerUntargetable", Value1 = "on")]
    EVENT_0013,

    [StageTerm("removeCharacters", Value1 = "object")]
    EVENT_0014,

    [StageTerm("removePawnSpawners", Value1 = "object")]
    EVENT_0015,

    [StageTerm("removeFigurines", Value1 = "object")]
    EVENT_0016,

    [StageTerm("spawnFigurines", Value1 = "object")]
    EVENT_0017,

    [StageTerm("startPawnSpawners", Value1 = "object")]
    EVENT_0018,

    [StageTerm("talk", Value1 = "talk", Value2 = "skipTo")]
    EVENT_0019,

    [StageTerm("warning")]
    EVENT_0020,

    [StageTerm("disarm", Value1 = "trigger")]
    EVENT_0021,

    /// <summary>
    /// IsPlaced makes the event object's placement an input beside the values, so moving that
    /// object changes the event. The release in EVENT_0023 takes only the team.
    /// </summary>
    [StageTerm("gatherMarked", Value1 = "team", IsPlaced = true)]
    EVENT_0022,

    [StageTerm("releaseMarked", Value1 = "team")]
    EVENT_0023,

    [StageTerm("win", Value1 = "team", Value2 = "closingTalk", String1 = "image")]
    EVENT_0024,

    [StageTerm("moveCamera", FValue1 = "seconds", FValue2 = "hold", IsPlaced = true)]
    EVENT_0025,

    [StageTerm("moveCameraAndTalk", Value1 = "talk", FValue1 = "seconds", IsPlaced = true)]
    EVENT_0026,

    /// <summary>
    /// Seconds are in fvalue2 here, after the metres, but in fvalue1 for EVENT_0025, EVENT_0026 and
    /// EVENT_0028.
    /// </summary>
    [StageTerm("reveal", FValue1 = "metres", FValue2 = "seconds", IsPlaced = true)]
    EVENT_0027,

    [StageTerm("shake", FValue1 = "seconds", FValue2 = "strength")]
    EVENT_0028,

    [StageTerm("effect", String1 = "effect", IsPlaced = true)]
    EVENT_0029,

    [StageTerm("sound", Value1 = "sound")]
    EVENT_0030,

    [StageTerm("showItems", Value1 = "object")]
    EVENT_0031,

    [StageTerm("hideItems", Value1 = "object")]
    EVENT_0032,

    [StageTerm("setAI", Value1 = "object", Value2 = "ai")]
    EVENT_0033,

    [StageTerm("giveState", Value1 = "object", Value2 = "state", FValue1 = "value", FValue2 = "seconds")]
    EVENT_0034,

    [StageTerm("gatherUnmarked", Value1 = "team", IsPlaced = true)]
    EVENT_0035,

    [StageTerm("releaseUnmarked", Value1 = "team")]
    EVENT_0036,

    [StageTerm("baseCamp", Value1 = "team", Value2 = "heals", FValue1 = "metres", IsPlaced = true)]
    EVENT_0037,

    [StageTerm("tutorialPopup", Value1 = "id")]
    EVENT_0038,

    [StageTerm("countdown")]
    EVENT_0039,

    [StageTerm("lockInput", Value1 = "on")]
    EVENT_0040,

    [StageTerm("giveItem", Value1 = "item", IsPlaced = true)]
    EVENT_0041,

    /// <summary>
    /// Takes a team where EVENT_0033 takes an object. EVENT_0047 needs neither, so its AI moves to
    /// value1.
    /// </summary>
    [StageTerm("setTeamAI", Value1 = "team", Value2 = "ai")]
    EVENT_0042,

    [StageTerm("focusSkillButtons")]
    EVENT_0043,

    [StageTerm("pointAtSkillButton")]
    EVENT_0044,

    [StageTerm("skillButtons", Value1 = "on")]
    EVENT_0045,

    [StageTerm("winByTowers")]
    EVENT_0046,

    [StageTerm("setPlayerAI", Value1 = "ai")]
    EVENT_0047,

    [StageTerm("boss", Value1 = "object", Value2 = "on")]
    EVENT_0048,

    /// <summary>
    /// The team is in value2 here, not in value1 as in the other kinds that take one.
    /// </summary>
    [StageTerm("announce", Value1 = "announcement", Value2 = "team")]
    EVENT_0049,

    [StageTerm("checkpoint", Value1 = "id", Value2 = "on")]
    EVENT_0050,

    [StageTerm("focusPowerButton")]
    EVENT_0051,

    [StageTerm("pointAtPowerButton")]
    EVENT_0052,

    [StageTerm("reinforceButton", Value1 = "on")]
    EVENT_0053,

    [StageTerm("backKey", Value1 = "on")]
    EVENT_0054,

    [StageTerm("hud", Value1 = "on")]
    EVENT_0055,

    [StageTerm("timeScale", FValue1 = "scale")]
    EVENT_0056,

    [StageTerm("cameraToDestroyed", Value1 = "object")]
    EVENT_0057,

    [StageTerm("cameraToFallen", Value1 = "team")]
    EVENT_0058,

    [StageTerm("story", Value1 = "talk", Value2 = "skipTo", String1 = "image")]
    EVENT_0059,

    [StageTerm("zoomAtEnd", Value1 = "on")]
    EVENT_0060,

    /// <summary>
    /// The switch comes first and its subject second, the reverse of EVENT_0010.
    /// </summary>
    [StageTerm("touchable", Value1 = "on", Value2 = "control")]
    EVENT_0061,
    /// <summary>
    /// One past the last kind, now 62, so it grows with each member added before it.
    /// </summary>
    Max,
}
