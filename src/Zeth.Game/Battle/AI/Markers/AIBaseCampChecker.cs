namespace Zeth.Game.Battle.AI.Markers;

/// <summary>Marks an object as belonging to a base camp.</summary>
public sealed class AIBaseCampChecker : Component;
