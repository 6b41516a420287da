namespace Zeth.Server.Matching;

/// <summary>
/// A player waiting for a mode, with the rating and lane of his application; or a room's team, led by that player,
/// with its members' places.
/// </summary>
sealed record Applicant(int ViewerId, int BattleMasterId, int Rating, int Lane, DateTimeOffset Since)
{
    public int RoomId { get; init; }
    public List<Seat>? Party { get; init; }
    public int Size => Party?.Count ?? 1;

    public bool Includes(int viewerId) =>
        ViewerId == viewerId || (Party?.Exists(member => member.ViewerId == viewerId) ?? false);

    public bool Includes(Seat member) => Includes(member.ViewerId);
}
