namespace Zeth.Game.Battle.Combat.Statistics;

/// <summary>The statistics of a participant that resolves no hits, and so has none.</summary>
public sealed class DamageEventManagerClient : DamageEventManager;
