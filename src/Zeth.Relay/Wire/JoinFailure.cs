namespace Zeth.Relay.Wire;

/// <summary>Why the server turned a join away.</summary>
enum JoinFailure : byte
{
    Refused = 0,
    NoSuchRoom = 1,
    Full = 2,
    AlreadyInRoom = 3,
}
