namespace Zeth.Game.Battle.Combat.SpecialStates;

/// <summary>The special-state engine of a participant that only follows the authority's events.</summary>
public sealed class SpecialStateClient : SpecialState;
