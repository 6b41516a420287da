/*
 * Turns a record's computed layout into the C# text of a partial declaration that implements
 * IFixedRecord. Emit writes the enclosing types from the outside in, then the description, the
 * zero value, and the bodies that read and write. Those bodies are a single memory copy when the
 * layout is plain, and otherwise one statement per field, which the field's shape supplies. Emit
 * appends to the one source writer that the instance holds, so an instance serves for a single
 * call.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zeth.Generators.Records;

/// <summary>Writes a record's other half. Its members are explicit, so that no field name can collide with them.</summary>
sealed class RecordEmitter(INamedTypeSymbol type, RecordShape record)
{
    readonly SourceWriter source = new();
    /// <summary>
    /// Prefixes each interface member below, which makes it an explicit implementation.
    /// </summary>
    readonly string contract = $"{Shape.Runtime}.IFixedRecord<{record.Type}>";

    public string Emit()
    {
        source.Line("using System;");
        source.Line("using System.Runtime.CompilerServices;");
        source.Line("using System.Runtime.InteropServices;");
        if (!type.ContainingNamespace.IsGlobalNamespace)
            source.Line($"namespace {type.ContainingNamespace.ToDisplayString()};");
        // SelfAndOuterTypes starts with the record itself, which is opened separately because it
        // alone names the interface; the rest is reversed so that the outermost type opens first.
        foreach (var outer in type.SelfAndOuterTypes().Skip(1).Reverse())
            source.Open(Declaration(outer));
        source.Open($"{Declaration(type)} : {contract}");

        EmitDescription();
        EmitZero();
        source.Block($"static {record.Type} {contract}.Read(ReadOnlySpan<byte> bytes)", Reading());
        source.Block(
            $"static void {contract}.ReadInto(ReadOnlySpan<byte> bytes, ref {record.Type} value)",
            ReadingInto()
        );
        source.Block($"static void {contract}.Write(in {record.Type} value, Span<byte> bytes)", Writing());
        return source.Finish();
    }

    void EmitDescription()
    {
        source.Line($"static int {contract}.Size => {record.Width};");
        // The generated Fields builds a new array on each access. A nested record is listed as one
        // field of kind Record, without its own fields.
        source.Block(
            $"static {Shape.Runtime}.RecordField[] {contract}.Fields => new {Shape.Runtime}.RecordField[]",
            record.Fields.Select(member =>
                $"new(\"{member.Name}\", {Shape.Runtime}.FieldKind.{member.Shape.Kind}, {member.Offset}, {member.Shape.Width}),"
            ),
            ending: ";"
        );
    }

    void EmitZero()
    {
        // Takes just the fields whose zero differs from default, such as strings and arrays. The @
        // lets a field bear the name of a C# keyword.
        var assignments = record
            .Fields.Where(member => member.Shape.Zero is not null)
            .Select(member => $"@{member.Name} = {member.Shape.Zero}")
            .ToList();
        source.Line(
            $"static {record.Type} {contract}.Zero => default({record.Type}) with {{ {string.Join(", ", assignments)} }};"
        );
        // The constructor makes new T() agree with Zero: a record with an int Id and a string Name
        // gets one that sets Name to "". A record whose fields are all zero by default needs none.
        if (assignments.Count > 0 && !type.InstanceConstructors.Any(RulesOutOurConstructor))
            source.Block($"public {type.Name}()", assignments.Select(assignment => assignment + ";"));
    }

    /// <summary>
    /// A byte followed by an int has width 8 but only 5 bytes of fields, so it is not plain and is
    /// read field by field at offsets 0 and 4. The length is checked once up front, because the
    /// unaligned reads touch several bytes while the span's indexer checks only the first.
    /// </summary>
    IEnumerable<string> Reading() =>
        record.Width == 0 ? [$"return default({record.Type});"]
        : record.IsPlain ? [LengthCheck, $"return Unsafe.ReadUnaligned<{record.Type}>(in bytes[0]);"]
        :
        [
            LengthCheck,
            $"{record.Type} value = default;",
            .. record.Fields.Select(member => member.Shape.Read($"value.@{member.Name}", $"{member.Offset}")),
            "return value;",
        ];

    /// <summary>
    /// Unlike Reading, this does not reset the value first, since arrays already in it are reused
    /// when their length fits. That holds for the record's own array fields; a nested record is
    /// read anew.
    /// </summary>
    IEnumerable<string> ReadingInto() =>
        record.Width == 0 ? ["value = default;"]
        : record.IsPlain ? [LengthCheck, $"value = Unsafe.ReadUnaligned<{record.Type}>(in bytes[0]);"]
        :
        [
            LengthCheck,
            .. record.Fields.Select(member => member.Shape.ReadInto($"value.@{member.Name}", $"{member.Offset}")),
        ];

    /// <summary>
    /// Clearing first leaves padding, and the room of an array that is null, as zeros. The Slice
    /// call also throws when the span is too short, so this branch needs no length check of its
    /// own.
    /// </summary>
    IEnumerable<string> Writing() =>
        record.Width == 0 ? []
        : record.IsPlain ? [LengthCheck, "Unsafe.WriteUnaligned(ref bytes[0], value);"]
        :
        [
            $"bytes.Slice(0, {record.Width}).Clear();",
            .. record.Fields.Select(member => member.Shape.Write($"value.@{member.Name}", $"{member.Offset}")),
        ];

    string LengthCheck =>
        $"if (bytes.Length < {record.Width}) throw new ArgumentOutOfRangeException(nameof(bytes), \"A {record.Type} takes {record.Width} bytes.\");";

    // A primary constructor would have to be called by ours, and a parameterless one takes its place.
    static bool RulesOutOurConstructor(IMethodSymbol constructor) =>
        !constructor.IsImplicitlyDeclared
        && (
            constructor.Parameters.IsEmpty
            || constructor.DeclaringSyntaxReferences.Any(syntax => syntax.GetSyntax() is TypeDeclarationSyntax)
        );

    /// <summary>
    /// Repeats only what C# requires of a further partial part: the kind of type and its name, as
    /// in "partial record struct Item". Accessibility and other modifiers come from the user's
    /// part.
    /// </summary>
    static string Declaration(INamedTypeSymbol type) =>
        $"partial {(type.IsRecord ? "record " : "")}{type.TypeKind.ToString().ToLowerInvariant()} {type.Name}";
}
