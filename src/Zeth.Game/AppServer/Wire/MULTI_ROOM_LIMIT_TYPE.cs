namespace Zeth.Game.AppServer.Wire;

/// <summary>Who may join a room.</summary>
public enum MULTI_ROOM_LIMIT_TYPE
{
    CREATE_ROOM_TYPE_ALL = 0,
    CREATE_ROOM_TYPE_FRIEND = 1,
    CREATE_ROOM_TYPE_INVITATION = 2,
    CREATE_ROOM_TYPE_GUILD = 3,
}
