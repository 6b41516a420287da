using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Zeth.Server.History;

/// <summary>
/// Finished battles' replays, kept in the store beside their history, so that every server that shares the store offers
/// each one: in pieces, which a download reads one at a time.
/// </summary>
static class BattleReplays
{
    public const string Route = "replays";

    /// <summary>What a download holds in memory at once.</summary>
    const int PieceSize = 1 << 20;

    /// <summary>The largest replay kept: far more than the longest battle records.</summary>
    public const long MostBytes = 64L * PieceSize;

    /// <summary>Keeps the replay with the battle's history; a second one for the same battle is refused by the store.</summary>
    public static void Keep(Transaction db, long historyId, ReadOnlySpan<byte> replay)
    {
        for (int piece = 0; piece * PieceSize < replay.Length; piece++)
        {
            var data = replay.Slice(piece * PieceSize, Math.Min(PieceSize, replay.Length - piece * PieceSize));
            db.Execute(
                "INSERT INTO battle_replays (history_id, piece, data) VALUES (@historyId, @piece, @data)",
                new
                {
                    historyId,
                    piece,
                    data = data.ToArray(),
                }
            );
        }
    }

    /// <summary>Whether the battle of that history has its replay kept.</summary>
    public static bool IsKept(Transaction db, long historyId) =>
        db.Query<long>("SELECT COUNT(*) FROM battle_replays WHERE history_id = @historyId", new { historyId })[0] > 0;

    /// <summary>
    /// Only a finished battle's replay, by its room id: nothing else can be named. Each piece is read on its own, so that a
    /// slow download holds no snapshot of the store; the pieces were written in one transaction, and never change.
    /// </summary>
    public static async Task Send(HttpContext http, Backend backend)
    {
        var store = backend.Database;
        if (
            !int.TryParse(
                (string?)http.Request.RouteValues["room"],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out int roomId
            ) || await store.ReadAsync(db => Extent(db, roomId)) is not { } extent
        )
        {
            await http.Response.SendStatus(StatusCodes.Status404NotFound);
            return;
        }
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = extent.Bytes;
        for (long piece = 0; piece < extent.Pieces; piece++)
        {
            byte[] data = await store.ReadAsync(db =>
                db.Query<byte[]>(
                    "SELECT data FROM battle_replays WHERE history_id = @HistoryId AND piece = @piece",
                    new { extent.HistoryId, piece }
                )[0]
            );
            await http.Response.Body.WriteAsync(data, http.RequestAborted);
        }
    }

    static (long HistoryId, long Pieces, long Bytes)? Extent(Transaction db, int roomId) =>
        db.Query<(long, long, long)>(
                """
                SELECT replay.history_id, COUNT(*), SUM(length(replay.data)) FROM battle_replays replay
                JOIN battle_histories battle ON battle.id = replay.history_id
                WHERE battle.room_id = @roomId GROUP BY replay.history_id
                """,
                new { roomId }
            )
            .Select(row => ((long, long, long)?)row)
            .SingleOrDefault();
}
