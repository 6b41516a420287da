namespace Zeth.Server.Matching;

/// <summary>
/// The row of the one matcher: who holds the part, by his number and the name that logs give him, and when the world
/// last ran, which the matcher keeps up to date while it runs and as it stops.
/// </summary>
static class MatcherSeat
{
    /// <summary>The server has become the matcher. When the world last ran stays as it was, for a start to read.</summary>
    public static int Take(Transaction db, long serverId, string name, DateTimeOffset now) =>
        db.Execute(
            """
            INSERT INTO matcher_seat (seat, server_id, name, seen_at) VALUES (1, @serverId, @name, @at)
            ON CONFLICT (seat) DO UPDATE SET server_id = excluded.server_id, name = excluded.name
            """,
            new
            {
                serverId,
                name,
                at = now.ToUnixTimeMilliseconds(),
            }
        );

    /// <summary>The matcher still runs.</summary>
    public static int Beat(Transaction db, long serverId, DateTimeOffset now) =>
        db.Execute(
            "UPDATE matcher_seat SET seen_at = @at WHERE seat = 1 AND server_id = @serverId",
            new { serverId, at = now.ToUnixTimeMilliseconds() }
        );

    /// <summary>The server that holds the seat, unless it is this one or none has taken it.</summary>
    public static (long ServerId, string Name)? Holder(Transaction db, long serverId) =>
        db.Query<(long ServerId, string Name)>("SELECT server_id, name FROM matcher_seat WHERE seat = 1")
            is [var holder]
        && holder.ServerId != serverId
            ? holder
            : null;

    /// <summary>
    /// How long no server ran, for a server that starts where none runs: from the matcher's last sign of life until
    /// now, which becomes its last sign. Zero for a world that never ran.
    /// </summary>
    public static TimeSpan Resume(Transaction db, DateTimeOffset now)
    {
        long at = now.ToUnixTimeMilliseconds();
        if (db.Query<long>("SELECT seen_at FROM matcher_seat WHERE seat = 1") is not [var seen] || seen >= at)
            return TimeSpan.Zero;
        db.Execute("UPDATE matcher_seat SET seen_at = @at WHERE seat = 1", new { at });
        return TimeSpan.FromMilliseconds(at - seen);
    }
}
