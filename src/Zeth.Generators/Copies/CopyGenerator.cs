using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zeth.Generators.Copies;

/// <summary>Writes the field-by-field copies between a <c>[CopiesTo]</c> record and its other form.</summary>
[Generator]
public sealed class CopyGenerator : IIncrementalGenerator
{
    public const string CopiesAttribute = "Zeth.Game.MasterData.Records.CopiesToAttribute";
    public const string SkipAttribute = "Zeth.Game.MasterData.Records.NotCopiedAttribute";

    sealed record Outcome(string FileName, string Source, IReadOnlyList<Diagnostic> Faults);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var outcomes = context.SyntaxProvider.ForAttributeWithMetadataName(
            CopiesAttribute,
            (node, _) => node is TypeDeclarationSyntax,
            (target, _) =>
                Generate((INamedTypeSymbol)target.TargetSymbol, target.Attributes[0], target.SemanticModel.Compilation)
        );
        context.RegisterSourceOutput(
            outcomes,
            (output, outcome) =>
            {
                foreach (var fault in outcome.Faults)
                    output.ReportDiagnostic(fault);
                if (outcome.Faults.Count == 0)
                    output.AddSource(outcome.FileName, outcome.Source);
            }
        );
    }

    static Outcome Generate(INamedTypeSymbol record, AttributeData attribute, Compilation compilation)
    {
        var fileName = $"{record.ToDisplayString()}.Copies.g.cs";
        var plan = new CopyPlanner(record, attribute, compilation).Plan();
        return plan.Faults.Count > 0
            ? new(fileName, "", plan.Faults)
            : new(fileName, new CopyEmitter(record, plan).Emit(), []);
    }
}
