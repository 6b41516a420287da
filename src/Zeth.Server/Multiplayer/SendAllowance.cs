using Zeth.Game.Content.Server;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// How many frames one account may still have relayed: a few at once, and more as time passes. The account's row
/// counts them, so that neither opening more connections nor going from one server to another earns anything.
/// </summary>
sealed class SendAllowance(Store store, ServerRules.Relaying limits, int viewerId)
{
    /// <summary>
    /// What the row holds once it has earned for the time since it was last counted: a clock behind the one that
    /// counted it last earns nothing, and the row never holds more than <see cref="ServerRules.Relaying.AtOnce"/>.
    /// </summary>
    const string Earned = """
        CASE WHEN relay_allowances.frames + (CASE WHEN @now > relay_allowances.counted_at THEN @now - relay_allowances.counted_at ELSE 0 END) * @perMillisecond > @most
        THEN @most
        ELSE relay_allowances.frames + (CASE WHEN @now > relay_allowances.counted_at THEN @now - relay_allowances.counted_at ELSE 0 END) * @perMillisecond END
        """;

    /// <summary>Whether the player may send one more frame now, counting it if so; the frames beyond are dropped.</summary>
    public Task<bool> TakeAsync(DateTimeOffset now) =>
        store.TransactAsync(db =>
            db.Execute(
                $"""
                INSERT INTO relay_allowances (viewer_id, frames, counted_at) VALUES (@viewerId, @most - 1, @now)
                ON CONFLICT (viewer_id) DO UPDATE SET
                    frames = {Earned} - 1,
                    counted_at = CASE WHEN @now > relay_allowances.counted_at THEN @now ELSE relay_allowances.counted_at END
                WHERE {Earned} >= 1
                """,
                new
                {
                    viewerId,
                    now = now.ToUnixTimeMilliseconds(),
                    most = (double)limits.AtOnce,
                    perMillisecond = limits.PerSecond / 1000.0,
                }
            ) > 0
        );
}
