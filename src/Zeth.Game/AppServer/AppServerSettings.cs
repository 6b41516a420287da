using Zeth.Game.AppServer.Identity;

namespace Zeth.Game.AppServer;

/// <summary>Where the game finds its servers, and what it shares with them. Set before the boot scene runs.</summary>
public sealed record AppServerSettings
{
    static AppServerSettings() => Statics.ResetWith(() => Current = new());

    public static AppServerSettings Current { get; set; } = new();

    /// <summary>The host of the environment settings, from which every other address is learnt.</summary>
    public Uri Server { get; init; } = new("http://127.0.0.1:8470/");

    public WireSecrets Secrets { get; init; } = new();

    /// <summary>
    /// The start of the server that the game runs beside itself, at <see cref="Server"/>: requests to it wait for that,
    /// and their time counts from then. Done already for a server elsewhere.
    /// </summary>
    public Task ServerStart { get; init; } = Task.CompletedTask;

    /// <summary>How long a connection or a request may take, on the wall clock.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);
}
