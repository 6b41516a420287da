namespace Zeth.AssetBuilder.Frame;

/// <summary>What a compiled resource is called and how it is delivered.</summary>
/// <param name="Path">The logical path by which the game loads it.</param>
/// <param name="Extension">One of <see cref="AssetKinds"/>.</param>
sealed record Asset(string Path, string Extension = AssetKinds.Data, Delivery Delivery = Delivery.Download)
{
    /// <summary>Assets of one group share a bundle. Without one, the path's folder is the group.</summary>
    public string? Group { get; set; }

    /// <summary>When set, the asset is downloaded as a plain file of this name rather than in a bundle.</summary>
    public string? PlainFileName { get; set; }

    /// <summary>The resources that are loaded while this one is decoded; their bundles open with its own.</summary>
    public IReadOnlyList<string> Uses { get; set; } = [];
}
