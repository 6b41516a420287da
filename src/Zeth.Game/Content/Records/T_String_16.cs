/*
 * Wraps a string as a record field of its own size. Conversion only stores the reference, whatever
 * the text's length.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Records;

/// <summary>A text field of 16 bytes.</summary>
[FixedRecord]
public partial struct T_String_16
{
    [StringSize(16)]
    public string v;

    public static implicit operator T_String_16(string text) => new() { v = text };

    public static implicit operator string(T_String_16 record) => record.v;
}
