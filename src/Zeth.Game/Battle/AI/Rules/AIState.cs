namespace Zeth.Game.Battle.AI.Rules;

/// <summary>One rule: the order that is given when all its conditions hold.</summary>
[Serializable]
public struct AIState
{
    public EvalStateData[] evalList;
    public EvalStateData result;
    public bool enable;
}
