/*
 * Runs the pipeline that gives each struct marked as a fixed record its generated half. Generate
 * first checks that the type can be extended, then has RecordLayouter compute the layout and
 * RecordEmitter write it. A bad declaration anywhere on that path throws DeclarationException,
 * which Generate turns into an outcome with a diagnostic, so one bad record does not stop the
 * others.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zeth.Generators.Records;

/// <summary>Writes the size, field list, reader and writer of every <c>[FixedRecord]</c> struct.</summary>
[Generator]
public sealed class RecordGenerator : IIncrementalGenerator
{
    /// <summary>
    /// Holds either the source or the fault; with a fault, the source is empty. As a record it
    /// compares by value, so Roslyn can skip the output step when a rerun gives an equal outcome.
    /// </summary>
    sealed record Outcome(string FileName, string Source, Diagnostic? Fault);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var outcomes = context.SyntaxProvider.ForAttributeWithMetadataName(
            RecordLayouter.RecordAttribute,
            (node, _) => node is TypeDeclarationSyntax,
            (target, _) => Generate((INamedTypeSymbol)target.TargetSymbol)
        );
        context.RegisterSourceOutput(
            outcomes,
            (output, outcome) =>
            {
                if (outcome.Fault is null)
                    output.AddSource(outcome.FileName, outcome.Source);
                else
                    output.ReportDiagnostic(outcome.Fault);
            }
        );
    }

    static Outcome Generate(INamedTypeSymbol type)
    {
        // The name includes the namespace and enclosing types, because a generator may not add two
        // files under the same name.
        var fileName = $"{type.ToDisplayString()}.g.cs";
        try
        {
            CheckExtensible(type);
            return new(fileName, new RecordEmitter(type, new RecordLayouter().LayOut(type)).Emit(), null);
        }
        catch (DeclarationException fault)
        {
            return new(fileName, "", fault.Diagnostic);
        }
    }

    static void CheckExtensible(INamedTypeSymbol type)
    {
        // Roslyn also counts a type nested in a generic one as generic. The emitter writes type
        // names without type parameters, so its part would not match either.
        if (type.IsGenericType)
            throw new DeclarationException(Faults.BadRecord, type, "it is generic");
        // The enclosing types must be partial too, as the generated part has to reopen each of
        // them. The innermost one that is not gets named.
        if (type.SelfAndOuterTypes().FirstOrDefault(part => !IsPartial(part)) is { } closed)
            throw new DeclarationException(Faults.BadRecord, type, $"'{closed.Name}' is not partial");
    }

    /// <summary>
    /// One part with the modifier is enough, since the compiler itself demands it on all parts of a
    /// type that has several.
    /// </summary>
    static bool IsPartial(INamedTypeSymbol type) =>
        type.DeclaringSyntaxReferences.Any(syntax =>
            syntax.GetSyntax() is TypeDeclarationSyntax declaration
            && declaration.Modifiers.Any(SyntaxKind.PartialKeyword)
        );
}
