/*
 * Lets a string stand as a record field through implicit conversions. The size is declared on the
 * field, not checked here.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Records;

/// <summary>A text field of 32 bytes.</summary>
[FixedRecord]
public partial struct T_String_32
{
    [StringSize(32)]
    public string v;

    public static implicit operator T_String_32(string text) => new() { v = text };

    public static implicit operator string(T_String_32 record) => record.v;
}
