namespace Zeth.Server.Rooms;

/// <summary>
/// What the team-building rooms are at one moment: the rooms, who is in which, the invitations into them and the
/// rooms that finished battles hand their players. Every server sharing a database reads the same.
/// </summary>
sealed class RoomState
{
    public Dictionary<int, TeamRoom> Rooms { get; set; } = [];
    public Dictionary<int, int> RoomOf { get; set; } = [];
    public List<Invitation> Invitations { get; set; } = [];

    /// <summary>A finished battle's hand-over of the next room to each of its players, by player.</summary>
    public Dictionary<int, HandOver> Restarts { get; set; } = [];

    /// <summary>A finished battle's hand-over of the next room to one of its players.</summary>
    public readonly record struct HandOver(int RoomId, int BattleMasterId, bool IsCreator, DateTimeOffset At);
}
