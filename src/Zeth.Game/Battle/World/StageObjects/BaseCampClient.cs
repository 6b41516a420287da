namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>A camp on a participant that only notes who stands in it.</summary>
public sealed class BaseCampClient : BaseCamp;
