namespace Zeth.Relay;

/// <summary>Decides who may enter which room. It is asked on the relay's own thread.</summary>
public interface IRelayGate
{
    /// <returns>None to turn the participant away.</returns>
    RelayRole? Admit(string roomName, int viewerId, string ticket);
}
