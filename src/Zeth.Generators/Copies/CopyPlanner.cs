using Microsoft.CodeAnalysis;

namespace Zeth.Generators.Copies;

/// <summary>How one field moves: the statement that fills the record, and the one that fills the form.</summary>
sealed record FieldCopy(string Inward, string Outward);

/// <summary>The copies of a record, or the faults that rule them out.</summary>
sealed record CopyPlan(
    string Form,
    bool FormIsValue,
    bool CanMakeForm,
    IReadOnlyList<FieldCopy> Fields,
    IReadOnlyList<Diagnostic> Faults
);

/// <summary>Pairs a record's fields with its form's by name and picks the conversion that each pair needs.</summary>
sealed class CopyPlanner(INamedTypeSymbol record, AttributeData attribute, Compilation compilation)
{
    readonly List<Diagnostic> faults = [];

    public CopyPlan Plan()
    {
        if (attribute.ConstructorArguments.FirstOrDefault().Value is not INamedTypeSymbol form)
            return Refuse(record, "the form is not a type");
        if (form.TypeKind is not (TypeKind.Class or TypeKind.Struct))
            return Refuse(record, $"'{form.Name}' is neither a class nor a struct");

        var unrecorded = new HashSet<string>(
            attribute.ConstructorArguments.Skip(1).SelectMany(list => list.Values).Select(name => (string)name.Value!)
        );
        var formFields = FieldsOf(form).ToDictionary(field => field.Name);
        var copies = new List<FieldCopy>();
        var matched = new HashSet<string>();

        foreach (var field in record.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic))
        {
            if (formFields.TryGetValue(field.Name, out var counterpart))
                matched.Add(field.Name);
            if (field.Attribute(CopyGenerator.SkipAttribute) is not null)
                continue;
            if (counterpart is null)
                Fault(field, $"'{form.Name}' has no field of that name; add one or mark it [NotCopied]");
            else if (Copy(field, counterpart) is { } copy)
                copies.Add(copy);
        }

        var location = attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation();
        foreach (var field in formFields.Values.Where(field => !matched.Contains(field.Name)))
            if (!unrecorded.Remove(field.Name))
                faults.Add(
                    Diagnostic.Create(
                        Faults.Uncopied,
                        location,
                        $"{form.Name}.{field.Name}",
                        $"'{record.Name}' does not hold it; add it there or name it in [CopiesTo]"
                    )
                );
        foreach (var name in unrecorded)
            faults.Add(
                Diagnostic.Create(
                    Faults.Uncopied,
                    location,
                    $"{form.Name}.{name}",
                    matched.Contains(name) ? "the record holds it after all" : $"'{form.Name}' has no such field"
                )
            );

        var isValue = form.TypeKind == TypeKind.Struct;
        var canMakeForm =
            isValue
            || !form.IsAbstract
                && form.InstanceConstructors.Any(made =>
                    made.Parameters.IsEmpty && made.DeclaredAccessibility == Accessibility.Public
                );
        return new(form.FullName(), isValue, canMakeForm, copies, faults);
    }

    // The form's own fields and those of its bases in the same assembly; an engine base's state is not content.
    static IEnumerable<IFieldSymbol> FieldsOf(INamedTypeSymbol form)
    {
        for (
            var type = form;
            type is not null && SymbolEqualityComparer.Default.Equals(type.ContainingAssembly, form.ContainingAssembly);
            type = type.BaseType
        )
            foreach (var field in type.GetMembers().OfType<IFieldSymbol>())
                if (
                    field is
                    { IsStatic: false, IsConst: false, IsReadOnly: false, DeclaredAccessibility: Accessibility.Public }
                )
                    yield return field;
    }

    FieldCopy? Copy(IFieldSymbol field, IFieldSymbol counterpart)
    {
        var (mine, theirs) = (field.Type, counterpart.Type);
        var (inward, outward) = ($"@{field.Name}", $"target.@{field.Name}");
        var (from, to) = ($"source.@{field.Name}", $"@{field.Name}");

        if (IsNestedCopy(mine, theirs))
            return new($"{inward} = new {mine.FullName()}({from});", $"{outward} = {to}.Convert();");
        if (mine is IArrayTypeSymbol mineArray && theirs is IArrayTypeSymbol theirArray)
        {
            if (!SymbolEqualityComparer.Default.Equals(mineArray.ElementType, theirArray.ElementType))
                return Fault(
                    field,
                    $"its elements are {mineArray.ElementType} here and {theirArray.ElementType} in the form"
                );
            // The record is written as soon as it is made, but the form it fills lives on, so only that copy is new.
            return new($"{inward} = {from};", $"{outward} = [.. {to}];");
        }
        if (Implicit(theirs, mine) && Implicit(mine, theirs))
            return new($"{inward} = {from};", $"{outward} = {to};");
        if (mine.TypeKind == TypeKind.Enum || theirs.TypeKind == TypeKind.Enum)
            if (
                compilation.ClassifyCommonConversion(theirs, mine).Exists
                && compilation.ClassifyCommonConversion(mine, theirs).Exists
            )
                return new($"{inward} = ({mine.FullName()}){from};", $"{outward} = ({theirs.FullName()}){to};");
        return Fault(
            field,
            $"it is {mine} here and {theirs} in the form, with no conversion both ways; mark it [NotCopied] and copy it by hand"
        );
    }

    bool Implicit(ITypeSymbol from, ITypeSymbol to) => compilation.ClassifyCommonConversion(from, to).IsImplicit;

    // A field that is itself a record of the form's field copies through that record's own constructor and Convert.
    static bool IsNestedCopy(ITypeSymbol mine, ITypeSymbol theirs) =>
        mine.Attribute(CopyGenerator.CopiesAttribute)?.ConstructorArguments.FirstOrDefault().Value is ITypeSymbol form
        && SymbolEqualityComparer.Default.Equals(form, theirs);

    FieldCopy? Fault(IFieldSymbol field, string reason)
    {
        faults.Add(Diagnostic.Create(Faults.Uncopied, field.Locations.FirstOrDefault(), field.Name, reason));
        return null;
    }

    CopyPlan Refuse(ISymbol symbol, string reason)
    {
        faults.Add(Diagnostic.Create(Faults.BadCopies, symbol.Locations.FirstOrDefault(), symbol.Name, reason));
        return new("", false, false, [], faults);
    }
}
