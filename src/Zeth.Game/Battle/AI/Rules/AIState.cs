using Zeth.Game.Battle.AI.Evaluators;
using Zeth.Game.Battle.AI.Scheduling;

namespace Zeth.Game.Battle.AI.Rules;

/// <summary>One rule: the order that is given when all its conditions hold.</summary>
[Serializable]
public struct AIState
{
    public EvalStateData[] evalList;
    public EvalStateData result;
    public bool enable;

    /// <summary>Whether the rule fired, which it has even when its order came to nothing.</summary>
    public readonly bool Action(AIObject o)
    {
        if (!enable)
            return false;
        foreach (var condition in evalList)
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
        AIEval.Call(result.state, o, result.parameters);
        return true;
    }

    public override readonly string ToString() => string.Concat(evalList.Append(result).Select(entry => $" : {entry}"));
}
