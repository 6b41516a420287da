namespace Zeth.Game.MasterData.Records;

/// <summary>
/// Leaves a record field out of the written copies: padding, counts of what follows, or a value whose form
/// differs, which the record's <c>CopyByHandFrom</c> and <c>CopyByHandTo</c> then move.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
