using Microsoft.CodeAnalysis;

namespace Zeth.Generators.Copies;

/// <summary>Writes a record's copies; the fields marked <c>[NotCopied]</c> go through the partial hooks.</summary>
sealed class CopyEmitter(INamedTypeSymbol record, CopyPlan plan)
{
    readonly SourceWriter source = new();

    public string Emit()
    {
        if (!record.ContainingNamespace.IsGlobalNamespace)
            source.Line($"namespace {record.ContainingNamespace.ToDisplayString()};");
        foreach (var outer in record.SelfAndOuterTypes().Reverse())
            source.Open($"partial {outer.TypeKind.ToString().ToLowerInvariant()} {outer.Name}");

        source.Block(
            $"public {record.Name}({plan.Form} source) : this()",
            [.. plan.Fields.Select(field => field.Inward), "CopyByHandFrom(source);"]
        );
        source.Line($"partial void CopyByHandFrom({plan.Form} source);");
        // A struct form is filled in place, so its copy takes it by reference.
        var passed = plan.FormIsValue ? "ref " : "";
        source.Block(
            $"public readonly void CopyTo({passed}{plan.Form} target)",
            [.. plan.Fields.Select(field => field.Outward), $"CopyByHandTo({passed}target);"]
        );
        source.Line($"readonly partial void CopyByHandTo({passed}{plan.Form} target);");
        if (plan.CanMakeForm)
            source.Block(
                $"public readonly {plan.Form} Convert()",
                [$"var target = new {plan.Form}();", $"CopyTo({passed}target);", "return target;"]
            );
        return source.Finish();
    }
}
