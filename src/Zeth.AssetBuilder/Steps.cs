using Zeth.AssetBuilder.Tables;

namespace Zeth.AssetBuilder;

/// <summary>Every kind of source that the assets folder may hold.</summary>
static class Steps
{
    public static IReadOnlyList<AssetStep> All =>
        [
            // Master data.
            new TableStep(),
        ];
}
