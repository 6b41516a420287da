namespace Zeth.Game.MasterData.Records;

/// <summary>The width of a record's text field in bytes, the terminating zero included.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringSizeAttribute(int sizeConst) : Attribute
{
    public int SizeConst => sizeConst;
}
