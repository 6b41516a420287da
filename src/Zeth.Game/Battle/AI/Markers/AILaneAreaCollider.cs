namespace Zeth.Game.Battle.AI.Markers;

/// <summary>The id by which stage events switch a lane checkpoint on and off.</summary>
public sealed class AILaneAreaCollider : Component
{
    public int id;
}
