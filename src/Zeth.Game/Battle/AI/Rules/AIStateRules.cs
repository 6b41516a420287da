using Zeth.Game.Battle.AI.Evaluators;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Content.AI;

namespace Zeth.Game.Battle.AI.Rules;

/// <summary>Tries a loaded rule on a unit; the rule itself is content and knows no evaluator.</summary>
public static class AIStateRules
{
    /// <summary>Whether the rule fired, which it has even when its order came to nothing.</summary>
    public static bool Action(this in AIState rule, AIObject o)
    {
        if (!rule.enable)
            return false;
        foreach (var condition in rule.evalList)
        {
            if (!o.evalFrameCache.TryGetValue(condition.evalUniqueId, out bool holds))
                o.evalFrameCache[condition.evalUniqueId] = holds = AIEval.Call(
                    condition.state,
                    o,
                    condition.parameters
                );
            if (!holds)
                return false;
        }
        AIEval.Call(rule.result.state, o, rule.result.parameters);
        return true;
    }
}
