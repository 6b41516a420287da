namespace Zeth.Game.AppServer.Wire;

/// <summary>Where a team-building room is on its way from gathering players to the end of its battle.</summary>
public enum MultiRoomStatus
{
    MultiRoomStatusPREPARING = 0,
    MultiRoomStatusOPEN = 1,
    MultiRoomStatusWAIT_MATCHING = 2,
    MultiRoomStatusCLOSED = 3,
    MultiRoomStatusIN_BATTLE = 4,
    MultiRoomStatusBATTLE_END = 5,
}
