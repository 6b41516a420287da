namespace Zeth.Server.Rooms;

/// <summary>A member's invitation of another player into his room, as the server recorded it.</summary>
/// <param name="Team">The side of a free battle whose place invited him; -1 for the room's first free place.</param>
readonly record struct Invitation(int RoomId, int From, int To, DateTimeOffset At, int Team = -1);
