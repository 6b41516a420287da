using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zeth.Generators.Catalogs;

/// <summary>Collects an assembly's <c>[Template]</c> and <c>[Scene]</c> methods into <c>Catalog.Register</c>.</summary>
[Generator]
public sealed class CatalogGenerator : IIncrementalGenerator
{
    const string Engine = "Zeth.Engine.Objects.";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var templates = Collect(context, "TemplateAttribute", "Templates", TemplateFault);
        var scenes = Collect(
            context,
            "SceneAttribute",
            "Scenes",
            method => method.ReturnsVoid ? null : "it must return void"
        );
        var rootNamespace = context.AnalyzerConfigOptionsProvider.Select(
            (options, _) =>
                options.GlobalOptions.TryGetValue("build_property.RootNamespace", out var name) ? name : null
        );
        context.RegisterSourceOutput(
            templates.Combine(scenes).Combine(rootNamespace),
            (output, found) => Emit(output, [.. found.Left.Left, .. found.Left.Right], found.Right)
        );
    }

    static IncrementalValueProvider<ImmutableArray<CatalogEntry>> Collect(
        IncrementalGeneratorInitializationContext context,
        string attribute,
        string registry,
        Func<IMethodSymbol, string?> resultFault
    ) =>
        context
            .SyntaxProvider.ForAttributeWithMetadataName(
                Engine + attribute,
                (node, _) => node is MethodDeclarationSyntax,
                (target, _) => ((IMethodSymbol)target.TargetSymbol, target.Attributes)
            )
            .SelectMany(
                (target, _) => target.Attributes.Select(use => Describe(target.Item1, use, registry, resultFault))
            )
            .Collect();

    static CatalogEntry Describe(
        IMethodSymbol method,
        AttributeData use,
        string registry,
        Func<IMethodSymbol, string?> resultFault
    )
    {
        var name = use.ConstructorArguments.FirstOrDefault().Value as string ?? "";
        return new(
            registry,
            name,
            $"{method.ContainingType.ToDisplayString()}.{method.Name}",
            method.Locations.FirstOrDefault(),
            name == "" ? "its name is empty" : CallFault(method) ?? resultFault(method)
        );
    }

    static string? CallFault(IMethodSymbol method)
    {
        if (
            !method.IsStatic
            || !method.Parameters.IsEmpty
            || method.IsGenericMethod
            || method.ContainingType.IsGenericType
        )
            return "it must be static, without parameters or type parameters";
        ISymbol[] path = [method, .. method.ContainingType.SelfAndOuterTypes()];
        return path.All(symbol => symbol.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal)
            ? null
            : "it must be public or internal";
    }

    static string? TemplateFault(IMethodSymbol method)
    {
        for (var type = method.ReturnType; type is not null; type = type.BaseType)
        {
            if (type.FullName() is $"global::{Engine}SceneObject" or $"global::{Engine}Component")
                return null;
        }
        return "it must return a SceneObject or a Component";
    }

    static void Emit(SourceProductionContext output, CatalogEntry[] entries, string? rootNamespace)
    {
        if (entries.Length == 0)
            return;

        var source = new SourceWriter();
        if (!string.IsNullOrEmpty(rootNamespace))
            source.Line($"namespace {rootNamespace};");
        source.Open("public static class Catalog");
        source.Open("public static void Register()");
        foreach (var namesakes in entries.GroupBy(entry => (entry.Registry, entry.Name)))
        {
            var doubled = namesakes.Count() > 1 ? $"\"{namesakes.Key.Name}\" is used more than once" : null;
            foreach (var entry in namesakes)
            {
                if ((entry.Fault ?? doubled) is { } fault)
                    output.ReportDiagnostic(Diagnostic.Create(Faults.BadBuilder, entry.Location, entry.Method, fault));
                else
                    source.Line(
                        $"global::{Engine}{entry.Registry}.Register({SymbolDisplay.FormatLiteral(entry.Name, quote: true)}, global::{entry.Method});"
                    );
            }
        }
        output.AddSource("Catalog.g.cs", source.Finish());
    }
}
