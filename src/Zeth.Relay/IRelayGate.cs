namespace Zeth.Relay;

/// <summary>Decides who may enter which room. It is asked on the relay's own thread.</summary>
public interface IRelayGate
{
    /// <returns>None to turn the participant away.</returns>
    RelayRole? Admit(string roomName, int viewerId, string ticket);

    /// <summary>A participant that <see cref="Admit"/> let in has entered its room under this name.</summary>
    void Entered(string roomName, int viewerId, string name);

    /// <summary>A participant has gone from its room: it left, its connection dropped, or a new one replaced it.</summary>
    void Left(string roomName, int viewerId, string name);
}
