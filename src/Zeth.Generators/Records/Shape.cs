namespace Zeth.Generators.Records;

/// <summary>How a value is stored, and the code that moves it between a variable and the span <c>bytes</c>.</summary>
abstract record Shape(string Kind, int Width, int Alignment)
{
    public const string Runtime = "global::Zeth.Game.MasterData.Records";

    /// <summary>Whether the value's memory is its byte form, so that a plain copy marshals it.</summary>
    public virtual bool IsPlain => false;

    /// <summary>An expression for the zero value, where that differs from <c>default</c>.</summary>
    public virtual string? Zero => null;

    public abstract string Read(string variable, string offset);

    /// <summary>Reads into a variable that may hold arrays already; those of the right length are filled in place.</summary>
    public virtual string ReadInto(string variable, string offset) => Read(variable, offset);

    public abstract string Write(string variable, string offset);

    protected string Slice(string offset) => $"bytes.Slice({offset}, {Width})";

    /// <summary>
    /// Reads a number in place. The record's reader has checked the length once; unlike the span readers of the base
    /// library, these calls are compiled ahead of time into the assembly, so a first load compiles nothing.
    /// </summary>
    protected static string ReadAt(string type, string offset) => $"Unsafe.ReadUnaligned<{type}>(in bytes[{offset}])";

    protected static string WriteAt(string offset, string value) =>
        $"Unsafe.WriteUnaligned(ref bytes[{offset}], {value})";
}

sealed record NumberShape(string Kind, int Width, string Type) : Shape(Kind, Width, Width)
{
    public override bool IsPlain => true;

    public override string Read(string variable, string offset) => $"{variable} = {ReadAt(Type, offset)};";

    public override string Write(string variable, string offset) => $"{WriteAt(offset, variable)};";
}

sealed record FlagShape(string Kind, int Width, string Storage) : Shape(Kind, Width, Width)
{
    public override string Read(string variable, string offset) => $"{variable} = {ReadAt(Storage, offset)} != 0;";

    public override string Write(string variable, string offset) =>
        $"{WriteAt(offset, $"({Storage})({variable} ? 1 : 0)")};";
}

sealed record TextShape(int Width) : Shape("Text", Width, Alignment: 1)
{
    public override string Zero => "\"\"";

    public override string Read(string variable, string offset) =>
        $"{variable} = {Runtime}.FixedText.Read({Slice(offset)});";

    public override string Write(string variable, string offset) =>
        $"{Runtime}.FixedText.Write({variable}, {Slice(offset)});";
}

sealed record ArrayShape(Shape Element, string ElementType, int Count)
    : Shape("Array", Element.Width * Count, Element.Alignment)
{
    public override string Zero =>
        Element.Zero is null
            ? $"new {ElementType}[{Count}]"
            : $"new {ElementType}[] {{ {string.Join(", ", Enumerable.Repeat(Element.Zero, Count))} }}";

    public override string Read(string variable, string offset) =>
        $"{variable} = new {ElementType}[{Count}]; {Loop} {Element.Read($"{variable}[i]", At(offset))}";

    public override string ReadInto(string variable, string offset) =>
        $"if ({variable} is null || {variable}.Length != {Count}) {variable} = new {ElementType}[{Count}]; "
        + $"{Loop} {Element.Read($"{variable}[i]", At(offset))}";

    public override string Write(string variable, string offset) =>
        $"if ({variable} != null) {{ if ({variable}.Length < {Count}) "
        + $"throw new ArgumentException(nameof({variable}) + \" needs {Count} elements.\", nameof(value)); "
        + $"{Loop} {Element.Write($"{variable}[i]", At(offset))} }}";

    string Loop => $"for (var i = 0; i < {Count}; i++)";

    string At(string offset) => $"{offset} + i * {Element.Width}";
}

sealed record RecordShape(string Type, IReadOnlyList<Field> Fields, int Width, int Alignment)
    : Shape("Record", Width, Alignment)
{
    // Padding must be written as zero, which a plain copy would not promise.
    public override bool IsPlain =>
        Fields.All(member => member.Shape.IsPlain) && Fields.Sum(member => member.Shape.Width) == Width;

    public override string? Zero =>
        Fields.Any(member => member.Shape.Zero is not null) ? $"{Runtime}.StructUtil.Zero<{Type}>()" : null;

    public override string Read(string variable, string offset) =>
        $"{variable} = {Runtime}.StructUtil.Read<{Type}>({Slice(offset)});";

    public override string Write(string variable, string offset) =>
        $"{Runtime}.StructUtil.Write(in {variable}, {Slice(offset)});";
}

sealed record Field(string Name, Shape Shape, int Offset);
