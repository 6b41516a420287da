/*
 * Lists the events that can start a motion, followed by two bounds.
 */
using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>What starts a motion.</summary>
// csharpier-ignore
public enum StConditionType
{
    [Term("actionStart")]
    StConditionTypeStart,

    [Term("motionEnd")]
    StConditionTypeMoEnd,

    [Term("moveEnd")]
    StConditionTypeMoveEnd,

    [Term("hit")]
    StConditionTypeHit,
    /// <summary>
    /// The number of conditions, 4, as their values run from 0.
    /// </summary>
    StConditionTypeNum,
    /// <summary>
    /// The last condition, 3.
    /// </summary>
    StConditionTypeMax = StConditionTypeHit,
}
