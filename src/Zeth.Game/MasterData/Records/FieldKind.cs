namespace Zeth.Game.MasterData.Records;

/// <summary>How a record's field is stored. An enumeration has the kind of its underlying type.</summary>
public enum FieldKind
{
    Int8,
    UInt8,
    Int16,
    UInt16,
    Int32,
    UInt32,
    Int64,
    UInt64,
    Float32,
    Float64,
    Bool8,
    Bool32,
    Text,
    Array,
    Record,
}
