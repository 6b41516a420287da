namespace Zeth.AssetBuilder.Frame;

/// <summary>A fault in a source that ends its job. Other jobs go on.</summary>
sealed class AssetException(Place place, string reason) : Exception(reason)
{
    public Place Place => place;
}
