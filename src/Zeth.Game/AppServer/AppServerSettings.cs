using Zeth.Game.AppServer.Identity;

namespace Zeth.Game.AppServer;

/// <summary>
/// Where the game finds its servers, and what it shares with them. Set before the boot scene runs; the server in use
/// changes when it stops answering and the world has others.
/// </summary>
public sealed record AppServerSettings
{
    static AppServerSettings() => Statics.ResetWith(() => Current = new());

    public static AppServerSettings Current { get; set; } = new();

    /// <summary>The host of the environment settings, from which every other address is learnt.</summary>
    public Uri Server { get; init; } = new("http://127.0.0.1:8470/");

    /// <summary>
    /// Every server of the world that the game plays in, <see cref="Server"/> among them, in the order in which the game
    /// turns to them; empty for a world of one.
    /// </summary>
    public IReadOnlyList<Uri> World { get; init; } = [];

    /// <summary>The servers that the game may turn to when <see cref="Server"/> does not answer.</summary>
    public int OtherServers => Math.Max(World.Count - 1, 0);

    public WireSecrets Secrets { get; init; } = new();

    /// <summary>
    /// The start of the server that the game runs beside itself, at <see cref="Server"/>: requests to it wait for that,
    /// and their time counts from then. Done already for a server elsewhere.
    /// </summary>
    public Task ServerStart { get; init; } = Task.CompletedTask;

    /// <summary>How long a connection or a request may take, on the wall clock.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Turns to the server after the one in use, and from the last to the first.</summary>
    public static void MoveOn()
    {
        var settings = Current;
        if (settings.World.Count == 0)
            return;
        int at = settings.World.ToList().IndexOf(settings.Server);
        var next = settings.World[(at + 1) % settings.World.Count];
        Log.Warning($"The server at {settings.Server} does not answer; the game turns to {next}.");
        Current = settings with { Server = next };
    }
}
