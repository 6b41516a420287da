namespace Zeth.Relay;

public enum DisconnectCause
{
    Unreachable,
    TimedOut,
    ClosedByServer,

    /// <summary>The server is stopping, and said so as it closed the connection.</summary>
    ServerStopped,
}
