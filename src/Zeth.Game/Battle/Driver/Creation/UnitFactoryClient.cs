namespace Zeth.Game.Battle.Driver.Creation;

/// <summary>The unit factory of a participant that only builds what the authority announces.</summary>
public sealed class UnitFactoryClient : UnitFactory;
