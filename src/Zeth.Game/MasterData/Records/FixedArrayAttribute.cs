namespace Zeth.Game.MasterData.Records;

/// <summary>The number of elements of a record's array field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FixedArrayAttribute(int count) : Attribute
{
    public int Count => count;
}
