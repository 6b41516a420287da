namespace Zeth.AssetBuilder.Frame;

/// <summary>How an asset reaches the player.</summary>
[Flags]
enum Delivery
{
    Download = 1,

    /// <summary>It comes with the program, for what is shown before the download.</summary>
    BuiltIn = 2,

    Both = Download | BuiltIn,

    /// <summary>The server reads it.</summary>
    Server = 4,
}
