using Microsoft.CodeAnalysis;

namespace Zeth.Generators.Catalogs;

/// <summary>One builder method under one name in one of the engine's registries; a fault says why it cannot be.</summary>
sealed record CatalogEntry(string Registry, string Name, string Method, Location? Location, string? Fault);
