using Microsoft.CodeAnalysis;

namespace Zeth.Generators.Records;

/// <summary>Ends the layout of a record at its first bad declaration.</summary>
sealed class DeclarationException(DiagnosticDescriptor fault, ISymbol symbol, string reason) : Exception(reason)
{
    public Diagnostic Diagnostic => Diagnostic.Create(fault, symbol.Locations.FirstOrDefault(), symbol.Name, Message);
}
