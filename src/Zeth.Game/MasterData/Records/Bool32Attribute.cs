namespace Zeth.Game.MasterData.Records;

/// <summary>Stores a record's flag in four bytes instead of one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Bool32Attribute : Attribute;
