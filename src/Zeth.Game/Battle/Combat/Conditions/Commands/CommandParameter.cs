namespace Zeth.Game.Battle.Combat.Conditions.Commands;

/// <summary>Marks the record that holds a skill command's authored values.</summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class CommandParameter : Attribute;
