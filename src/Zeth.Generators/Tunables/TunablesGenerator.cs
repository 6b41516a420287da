/*
 * Gives a static class direct access to the tunable numbers that an instance of its nested class
 * holds. Generate checks the owner, finds the static field that holds the instance, checks the
 * tunables, and then writes one property per tunable and a TrySet that assigns by name. The first
 * breach of a rule ends it with an outcome that carries a diagnostic, and no source is added for
 * that class.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zeth.Generators.Tunables;

/// <summary>Writes the static properties and the setter by name of a <c>[Tunables]</c> class's fields.</summary>
[Generator]
public sealed class TunablesGenerator : IIncrementalGenerator
{
    /// <summary>
    /// The full name must match the attribute's namespace and class exactly, or no class is found.
    /// </summary>
    public const string TunablesAttribute = "Zeth.Game.MasterData.Tuning.TunablesAttribute";

    sealed record Outcome(string FileName, string Source, Diagnostic? Fault);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var outcomes = context.SyntaxProvider.ForAttributeWithMetadataName(
            TunablesAttribute,
            (node, _) => node is ClassDeclarationSyntax,
            (target, _) => Generate((INamedTypeSymbol)target.TargetSymbol)
        );
        context.RegisterSourceOutput(
            outcomes,
            (output, outcome) =>
            {
                if (outcome.Fault is { } fault)
                    output.ReportDiagnostic(fault);
                else
                    output.AddSource(outcome.FileName, outcome.Source);
            }
        );
    }

    static Outcome Generate(INamedTypeSymbol tunables)
    {
        var fileName = $"{tunables.ToDisplayString()}.Tunables.g.cs";
        // Each check returns this result at once, so a class shows one fault at a time.
        Outcome Fault(ISymbol at, string why) =>
            new(fileName, "", Diagnostic.Create(Faults.BadTunables, at.Locations.FirstOrDefault(), at.Name, why));

        var owner = tunables.ContainingType;
        // The generated part reopens just the owner, as a top-level static partial class, so an
        // owner of another form could not be matched.
        if (owner is null || !owner.IsStatic || owner.ContainingType is not null || !IsPartial(owner))
            return Fault(tunables, "it must be nested in a static partial class that is not nested itself");
        // The generated code reaches the tunables through this field, so with none there is no
        // instance, and with several it would be unclear which one is meant.
        var holders = owner
            .GetMembers()
            .OfType<IFieldSymbol>()
            .Where(field => field.IsStatic && SymbolEqualityComparer.Default.Equals(field.Type, tunables))
            .ToArray();
        if (holders.Length != 1)
            return Fault(tunables, $"'{owner.Name}' must hold it in exactly one static field");

        // Leaves out the backing fields of auto-properties, so a property in the class is neither
        // a tunable nor a fault.
        var fields = tunables
            .GetMembers()
            .OfType<IFieldSymbol>()
            .Where(field => !field.IsStatic && !field.IsImplicitlyDeclared)
            .ToArray();
        foreach (var field in fields)
        {
            // The owner's generated code reads the field from outside its class and passes it by
            // ref, which a private or read-only field would not allow.
            if (field.DeclaredAccessibility != Accessibility.Public || field.IsReadOnly || field.IsConst)
                return Fault(field, "a tunable is a public, writable field");
            if (field.Type.SpecialType is not (SpecialType.System_Int32 or SpecialType.System_Single))
                return Fault(field, "a tunable is an int or a float");
        }
        if (fields.Length == 0)
            return Fault(tunables, "it has no tunables");

        var holder = holders[0].Name;
        var source = new SourceWriter();
        if (!owner.ContainingNamespace.IsGlobalNamespace)
            source.Line($"namespace {owner.ContainingNamespace.ToDisplayString()};");
        source.Open($"{Visibility(owner)} static partial class {owner.Name}");
        // For an int Speed held in a field named values, this writes "public static int Speed =>
        // values.Speed;". The property reads the field on each access, so a value set later shows
        // at once.
        foreach (var field in fields)
            source.Line($"public static {field.Type.ToDisplayString()} {field.Name} => {holder}.{field.Name};");
        source.Line("");
        source.Line(
            "/// <summary>Whether the text fits the tunable of that name; none when there is no such tunable.</summary>"
        );
        // Without a modifier TrySet is private, so it is called from the owner's own code. Its
        // arms pass the field by ref to Parse, which the generator does not write: the owner must
        // have one in reach that takes the types of its tunables and returns whether the text
        // fits.
        source.Open("static bool? TrySet(string key, string text) => key switch");
        foreach (var field in fields)
            source.Line(
                $"{SymbolDisplay.FormatLiteral(field.Name, quote: true)} => Parse(text, ref {holder}.{field.Name}),"
            );
        source.Line("_ => null,");
        source.Close(";");
        source.Close();
        return new(fileName, source.Finish(), null);
    }

    /// <summary>
    /// Here every part must carry the modifier.
    /// </summary>
    static bool IsPartial(INamedTypeSymbol type) =>
        type.DeclaringSyntaxReferences.All(reference =>
            reference.GetSyntax() is TypeDeclarationSyntax declaration
            && declaration.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.PartialKeyword))
        );

    /// <summary>
    /// The owner is not nested, so a public or internal class is what remains; the parts of a
    /// partial type must not disagree on this.
    /// </summary>
    static string Visibility(INamedTypeSymbol type) =>
        type.DeclaredAccessibility == Accessibility.Public ? "public" : "internal";
}
