namespace Zeth.Server.Rooms;

/// <summary>A member's invitation of another player into his room, as the server recorded it.</summary>
readonly record struct Invitation(int RoomId, int From, int To, DateTimeOffset At);
