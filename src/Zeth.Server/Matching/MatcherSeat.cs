namespace Zeth.Server.Matching;

/// <summary>The row of the one matcher: who holds the part, by his number and the name that logs give him.</summary>
static class MatcherSeat
{
    /// <summary>The server has become the matcher.</summary>
    public static int Take(Transaction db, long serverId, string name) =>
        db.Execute(
            """
            INSERT INTO matcher_seat (seat, server_id, name) VALUES (1, @serverId, @name)
            ON CONFLICT (seat) DO UPDATE SET server_id = excluded.server_id, name = excluded.name
            """,
            new { serverId, name }
        );

    /// <summary>The server that holds the seat, unless it is this one or none has taken it.</summary>
    public static (long ServerId, string Name)? Holder(Transaction db, long serverId) =>
        db.Query<(long ServerId, string Name)>("SELECT server_id, name FROM matcher_seat WHERE seat = 1")
            is [var holder]
        && holder.ServerId != serverId
            ? holder
            : null;
}
