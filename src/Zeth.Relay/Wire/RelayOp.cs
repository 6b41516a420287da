namespace Zeth.Relay.Wire;

/// <summary>The first byte of every relay message, naming what follows.</summary>
enum RelayOp : byte
{
    // From a participant.
    JoinRoom = 1,
    LeaveRoom = 2,
    RaiseEvent = 3,
    SetRoomProperties = 4,
    SetPlayerProperties = 5,
    TimeRequest = 6,

    // From the server.
    Joined = 101,
    JoinFailed = 102,
    PlayerEntered = 103,
    PlayerLeft = 104,
    Event = 105,
    RoomPropertiesChanged = 106,
    PlayerPropertiesChanged = 107,
    OwnerChanged = 108,
    TimeReply = 109,
}
