namespace Zeth.Relay.Server;

/// <summary>What one participant may send; more is dropped, and the room goes on.</summary>
public sealed record RelayLimits
{
    /// <summary>A full bucket holds this many seconds' worth.</summary>
    public const double BurstSeconds = 2;

    /// <summary>The largest message that the relay takes; an event's content must be somewhat smaller.</summary>
    public int MaxMessageBytes { get; init; } = 16 * 1024;

    public Budget Player { get; init; } = new(MessagesPerSecond: 200, BytesPerSecond: 64 * 1024);

    public Budget Authority { get; init; } = new(MessagesPerSecond: 5000, BytesPerSecond: 2 * 1024 * 1024);

    /// <summary>Connections beyond this are turned away as a full server.</summary>
    public int MaxConnections { get; init; } = 4096;

    public readonly record struct Budget(double MessagesPerSecond, double BytesPerSecond);
}
