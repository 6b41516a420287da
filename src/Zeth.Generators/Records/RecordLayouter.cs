/*
 * Computes where each field of a record lies in its byte form and how wide the whole is. LayOut
 * walks the fields, and the ShapeOf overloads check a field's declaration and choose its shape,
 * calling LayOut again for a nested record. The first bad field or record ends the work with a
 * DeclarationException. The set of open records is shared by the whole recursion and is not
 * emptied after a fault, so a layouter that has thrown must not be used again.
 */
using Microsoft.CodeAnalysis;

namespace Zeth.Generators.Records;

/// <summary>Places a record's fields in declaration order, each at the next multiple of its alignment.</summary>
sealed class RecordLayouter
{
    /// <summary>
    /// Size also cuts this prefix off an attribute's name for its message, so the attribute names
    /// below must start with it.
    /// </summary>
    const string Attributes = "Zeth.Game.MasterData.Records.";
    public const string RecordAttribute = Attributes + "FixedRecordAttribute";
    const string TextAttribute = Attributes + "StringSizeAttribute";
    const string ArrayAttribute = Attributes + "FixedArrayAttribute";
    const string WideFlagAttribute = Attributes + "Bool32Attribute";

    /// <summary>
    /// The kinds are written into generated code as members of FieldKind, so the names must match
    /// it. A number type not listed here, such as decimal, is refused as a field.
    /// </summary>
    static readonly Dictionary<SpecialType, (string Kind, int Width)> Numbers = new()
    {
        [SpecialType.System_SByte] = ("Int8", 1),
        [SpecialType.System_Byte] = ("UInt8", 1),
        [SpecialType.System_Int16] = ("Int16", 2),
        [SpecialType.System_UInt16] = ("UInt16", 2),
        [SpecialType.System_Int32] = ("Int32", 4),
        [SpecialType.System_UInt32] = ("UInt32", 4),
        [SpecialType.System_Int64] = ("Int64", 8),
        [SpecialType.System_UInt64] = ("UInt64", 8),
        [SpecialType.System_Single] = ("Float32", 4),
        [SpecialType.System_Double] = ("Float64", 8),
    };

    /// <summary>
    /// The records whose layout is in progress. Each leaves the set when it is done, so two fields
    /// of the same record type are fine and only real nesting in itself is caught.
    /// </summary>
    readonly HashSet<ITypeSymbol> open = new(SymbolEqualityComparer.Default);

    public RecordShape LayOut(ITypeSymbol record)
    {
        // The compiler rejects a struct that directly contains itself, but not one that holds an
        // array of itself, which would recurse here without end.
        if (!open.Add(record))
            throw new DeclarationException(Faults.BadRecord, record, "it contains itself");

        var fields = new List<Field>();
        var end = 0;
        foreach (var member in record.GetMembers().OfType<IFieldSymbol>().Where(member => !member.IsStatic))
        {
            var shape = ShapeOf(member);
            // A byte, an int and a short land at offsets 0, 4 and 8 and end at 10.
            var offset = RoundUp(end, shape.Alignment);
            fields.Add(new(member.Name, shape, offset));
            end = offset + shape.Width;
        }
        if (fields.Count == 0)
            throw new DeclarationException(Faults.BadRecord, record, "it has no fields");

        open.Remove(record);
        var alignment = fields.Max(member => member.Shape.Alignment);
        // The width is rounded up to the widest alignment, so that records stay aligned when they
        // follow each other in an array: an end of 10 with alignment 4 gives 12.
        return new(record.FullName(), fields, RoundUp(end, alignment), alignment);
    }

    Shape ShapeOf(IFieldSymbol member)
    {
        // The backing field of an auto-property is private and so fails here; the fault then names
        // the property, which the user can see.
        if (member.DeclaredAccessibility != Accessibility.Public || member.IsReadOnly)
            throw Fault(member.AssociatedSymbol ?? member, "a record holds only public, writable fields");
        // The element is checked against the same field's attributes, so a string array with
        // [FixedArray(3)] and [StringSize(16)] takes 48 bytes. An array of arrays is refused, as
        // the overload for types knows no arrays.
        if (member.Type is IArrayTypeSymbol { IsSZArray: true, ElementType: var element })
            return new ArrayShape(ShapeOf(element, member), element.FullName(), Size(member, ArrayAttribute));
        Refuse(member, ArrayAttribute, "[FixedArray] suits only an array");
        return ShapeOf(member.Type, member);
    }

    Shape ShapeOf(ITypeSymbol type, IFieldSymbol member)
    {
        // An enumeration is stored as its underlying number, while the shape keeps the
        // enumeration's own name so that the generated code needs no cast.
        var stored = ((type as INamedTypeSymbol)?.EnumUnderlyingType ?? type).SpecialType;
        if (stored != SpecialType.System_String)
            Refuse(member, TextAttribute, "[StringSize] suits only a string");
        if (stored != SpecialType.System_Boolean)
            Refuse(member, WideFlagAttribute, "[Bool32] suits only a bool");

        return stored switch
        {
            SpecialType.System_String => new TextShape(Size(member, TextAttribute)),
            SpecialType.System_Boolean when member.Attribute(WideFlagAttribute) is null => new FlagShape(
                "Bool8",
                1,
                "byte"
            ),
            SpecialType.System_Boolean => new FlagShape("Bool32", 4, "int"),
            _ when Numbers.TryGetValue(stored, out var number) => new NumberShape(
                number.Kind,
                number.Width,
                type.FullName()
            ),
            _ when type.Attribute(RecordAttribute) is not null => LayOut(type),
            _ => throw Fault(member, $"{type} is not a number, enumeration, bool, string or [FixedRecord]"),
        };
    }

    /// <summary>
    /// A missing attribute yields null, which fails the pattern just as zero or a negative size
    /// does.
    /// </summary>
    static int Size(IFieldSymbol member, string attribute) =>
        member.Attribute(attribute)?.ConstructorArguments.FirstOrDefault().Value is int size and > 0
            ? size
            : throw Fault(member, $"it needs a {attribute.Substring(Attributes.Length)} with a size above zero");

    static void Refuse(IFieldSymbol member, string attribute, string reason)
    {
        if (member.Attribute(attribute) is not null)
            throw Fault(member, reason);
    }

    static DeclarationException Fault(ISymbol member, string reason) => new(Faults.BadField, member, reason);

    /// <summary>
    /// Gives the next multiple at or above the offset: with alignment 4, 5 becomes 8 and 4 stays 4.
    /// The alignment must be at least 1.
    /// </summary>
    static int RoundUp(int offset, int alignment) => (offset + alignment - 1) / alignment * alignment;
}
