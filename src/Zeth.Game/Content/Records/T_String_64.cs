/*
 * Carries a string in a record field, converting implicitly both ways. A default record holds
 * null, not an empty text.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Records;

/// <summary>A text field of 64 bytes.</summary>
[FixedRecord]
public partial struct T_String_64
{
    [StringSize(64)]
    public string v;

    public static implicit operator T_String_64(string text) => new() { v = text };

    public static implicit operator string(T_String_64 record) => record.v;
}
