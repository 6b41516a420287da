namespace Zeth.Engine.Hosting;

/// <summary>What every host needs to know before its first frame.</summary>
/// <param name="DataFolder">Where preferences and the game's own files are kept; created if it is missing.</param>
public sealed record HostOptions(string DataFolder)
{
    /// <summary>The folder of the built-in resources.</summary>
    public string ResourceFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets", "builtin");

    public int Seed { get; init; }

    /// <summary>The date and time of the first frame.</summary>
    // The one reading of the machine's clock, from which Clock counts on by the frames.
#pragma warning disable RS0030
    public DateTime StartUtc { get; init; } = TimeProvider.System.GetUtcNow().UtcDateTime;
#pragma warning restore RS0030
}
