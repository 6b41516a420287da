namespace Zeth.Server.Rules;

/// <summary>The latest time of the world's clock, kept in the row of its own in the server's own database.</summary>
sealed class StoredWorldTime(Store store) : IStoredTime
{
    public DateTimeOffset? Latest() =>
        store.Read(db => db.Query<long>("SELECT latest_ms FROM world_clock WHERE seat = 1")) is [long ms]
            ? DateTimeOffset.FromUnixTimeMilliseconds(ms)
            : null;

    public void Keep(DateTimeOffset time) =>
        store.Transact(db =>
            db.Execute(
                """
                INSERT INTO world_clock (seat, latest_ms) VALUES (1, @ms)
                ON CONFLICT (seat) DO UPDATE SET latest_ms = CASE WHEN excluded.latest_ms > world_clock.latest_ms
                  THEN excluded.latest_ms ELSE world_clock.latest_ms END
                """,
                new { ms = time.ToUnixTimeMilliseconds() }
            )
        );
}
