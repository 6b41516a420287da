namespace Zeth.AssetBuilder.Frame;

/// <summary>One reason why the assets do not build.</summary>
sealed record Diagnostic(Place Place, string Reason)
{
    /// <summary>The form that MSBuild and editors recognise as an error.</summary>
    public string Format(string assetsFolder) =>
        $"{Path.Combine(assetsFolder, Place.File)}({Place.Line}): error ZETH100: {Reason.ReplaceLineEndings(" ")}";
}
