namespace Zeth.Testing;

/// <summary>Where a test finds what the asset builder made.</summary>
public static class BuiltAssets
{
    /// <summary>Every asset as a plain file. As a host's resource folder it spares a test the download.</summary>
    public static string Loose => Path.Combine(AppContext.BaseDirectory, "assets", "loose");
}
