using Zeth.Game.Battle.AI.Scheduling;

namespace Zeth.Game.Battle.AI.BuiltIn;

/// <summary>The mind of something that only stands in the way.</summary>
public sealed class ObstacleAI : ICharacterAI
{
    public ObstacleAI(AIObject o) => o.isInvokeAI = false;

    public void Next() { }
}
