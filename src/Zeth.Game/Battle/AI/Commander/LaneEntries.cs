/*
 * Gives readable names to the evaluator ids that SecondAI and ThirdAI pass to Call. The names for
 * head counts and states are tests, while those of the form XToY are orders that move champions,
 * so a caller has to place an order after the tests that guard it.
 */
using Zeth.Game.Content.AI;
using static Zeth.Game.Content.AI.EvalState;

namespace Zeth.Game.Battle.AI.Commander;

/// <summary>The evaluators that the commander uses, by what they mean.</summary>
static class LaneEntries
{
    public const EvalState OneInMid = EVAL_0027;
    /// <summary>
    /// Holds for two or more allies, so it is still true with three in mid.
    /// </summary>
    public const EvalState TwoInMid = EVAL_0056;
    public const EvalState ThreeInMid = FUNC_0163;
    public const EvalState OneInBot = FUNC_0161;
    public const EvalState TwoInBot = FUNC_0162;
    public const EvalState ThreeInBot = EVAL_0058;
    public const EvalState TwoInTop = FUNC_0160;
    public const EvalState ThreeInTop = EVAL_0060;
    public const EvalState ComputerInMid = EVAL_0057;
    public const EvalState ComputerInBot = EVAL_0059;
    public const EvalState ComputerInTop = EVAL_0061;
    public const EvalState AheadInTop = FUNC_0169;
    public const EvalState AheadInBot = FUNC_0170;
    public const EvalState MidTowerUnderAttack = FUNC_0168;

    /// <summary>
    /// The first lane is the one left and the second the one entered, matching the argument order
    /// of Send.
    /// </summary>
    public const EvalState MidToTop = ACTION_0040;
    public const EvalState MidToBot = ACTION_0041;
    public const EvalState BotToTop = ACTION_0042;
    public const EvalState BotToMid = ACTION_0043;
    public const EvalState TopToBot = ACTION_0044;
    public const EvalState TopToMid = ACTION_0045;
    public const EvalState AllToMid = FUNC_0171;
}
