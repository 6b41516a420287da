using Microsoft.CodeAnalysis;

namespace Zeth.Generators;

/// <summary>The compile errors that the generators report.</summary>
static class Faults
{
    public static readonly DiagnosticDescriptor BadRecord = Error("ZETH001", "'{0}' cannot be a fixed record: {1}");
    public static readonly DiagnosticDescriptor BadField = Error("ZETH002", "Field '{0}' has no fixed layout: {1}");
    public static readonly DiagnosticDescriptor BadBuilder = Error("ZETH003", "'{0}' cannot be in the catalog: {1}");
    public static readonly DiagnosticDescriptor BadCopies = Error("ZETH004", "'{0}' cannot copy to its form: {1}");
    public static readonly DiagnosticDescriptor Uncopied = Error("ZETH005", "Field '{0}' is not copied: {1}");
    public static readonly DiagnosticDescriptor BadTunables = Error("ZETH006", "'{0}' cannot be a tunable: {1}");
    public static readonly DiagnosticDescriptor BadTextId = Error(
        "ZETH007",
        "'{0}' cannot be a text id: it must be a name that code can use"
    );

    static DiagnosticDescriptor Error(string id, string message) =>
        new(id, "Bad declaration", message, "Zeth", DiagnosticSeverity.Error, isEnabledByDefault: true);
}
