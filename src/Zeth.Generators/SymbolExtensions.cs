/*
 * Shortens the questions that the generators ask of Roslyn's symbols: a type's full name, an
 * attribute by name, and the enclosing types.
 */
using Microsoft.CodeAnalysis;

namespace Zeth.Generators;

static class SymbolExtensions
{
    /// <summary>
    /// The name starts with global:: unless it is a keyword such as int, so it resolves inside any
    /// namespace.
    /// </summary>
    public static string FullName(this ITypeSymbol type) =>
        type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static AttributeData? Attribute(this ISymbol symbol, string fullName) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.ToDisplayString() == fullName);

    /// <summary>The type and the types that enclose it, innermost first.</summary>
    public static IEnumerable<INamedTypeSymbol> SelfAndOuterTypes(this INamedTypeSymbol type)
    {
        for (var current = type; current is not null; current = current.ContainingType)
            yield return current;
    }
}
