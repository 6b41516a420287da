/*
 * Wraps a string so that it can be a record field; the conversions check no length. A default
 * record converts to null.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Records;

/// <summary>A text field of 128 bytes.</summary>
[FixedRecord]
public partial struct T_String_128
{
    [StringSize(128)]
    public string v;

    public static implicit operator T_String_128(string text) => new() { v = text };

    public static implicit operator string(T_String_128 record) => record.v;
}
