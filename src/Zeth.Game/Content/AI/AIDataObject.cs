namespace Zeth.Game.Content.AI;

/// <summary>The rules of one AI, in the order in which they are tried.</summary>
[Serializable]
public sealed class AIDataObject
{
    public AIState[] aiList = [];
}
