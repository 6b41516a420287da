namespace Zeth.Game.Content.AI;

/// <summary>One rule: the order that is given when all its conditions hold.</summary>
[Serializable]
public struct AIState
{
    public EvalStateData[] evalList;
    public EvalStateData result;
    public bool enable;

    public override readonly string ToString() => string.Concat(evalList.Append(result).Select(entry => $" : {entry}"));
}
