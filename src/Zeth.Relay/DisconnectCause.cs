namespace Zeth.Relay;

public enum DisconnectCause
{
    Unreachable,
    TimedOut,
    ClosedByServer,
}
