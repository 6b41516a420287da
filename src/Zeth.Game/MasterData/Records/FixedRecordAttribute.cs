namespace Zeth.Game.MasterData.Records;

/// <summary>Gives a partial struct a byte form: its fields in declaration order, naturally aligned, little-endian.</summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class FixedRecordAttribute : Attribute;
