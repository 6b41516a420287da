namespace Zeth.Game.AppServer.Wire;

/// <summary>How a player came to a room.</summary>
public enum JOIN_ROOM_TYPE
{
    JOIN_ROOM_TYPE_NONE = 0,
    JOIN_ROOM_TYPE_INVITED = 1,
}
