using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Zeth.Server.History;

/// <summary>
/// Finished battles' replays, kept in the store beside their history, so that every server that shares the store offers
/// each one: in pieces, which a download copies out of one snapshot of the store, so that it sends a replay whole or
/// refuses it, however slowly the player takes it and whatever the removal of old battles does meanwhile.
/// </summary>
static class BattleReplays
{
    public const string Route = "replays";

    /// <summary>What a download holds in memory at once.</summary>
    const int PieceSize = 1 << 20;

    /// <summary>The largest replay kept: far more than the longest battle records.</summary>
    public const long MostBytes = 64L * PieceSize;

    /// <summary>Where a download of more than a piece keeps its copy while the player takes it.</summary>
    const string Folder = "downloads";

    /// <summary>
    /// Keeps the replay with the battle's history, and its length beside the battle, by which a download knows the
    /// replay whole; a second one for the same battle is refused by the store.
    /// </summary>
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
        db.Execute(
            "UPDATE battle_histories SET replay_bytes = @bytes WHERE id = @historyId",
            new { historyId, bytes = (long)replay.Length }
        );
    }

    /// <summary>Whether the battle of that history has its replay kept.</summary>
    public static bool IsKept(Transaction db, long historyId) =>
        db.Query<long>("SELECT COUNT(*) FROM battle_replays WHERE history_id = @historyId", new { historyId })[0] > 0;

    /// <summary>
    /// Only a finished battle's replay, by its room id: nothing else can be named. The replay is copied out of one
    /// snapshot, a piece at a time, and sent from the copy with its length; one that the snapshot does not hold whole,
    /// because its battle is gone or going, is refused as not found before anything is sent.
    /// </summary>
    public static async Task Send(HttpContext http, Backend backend)
    {
        if (
            !int.TryParse(
                (string?)http.Request.RouteValues["room"],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out int roomId
            )
        )
        {
            await http.Response.SendStatus(StatusCodes.Status404NotFound);
            return;
        }
        await using var copy = await backend.Database.ReadAsync(db => Copy(db, roomId, backend.Options));
        if (copy is null)
        {
            await http.Response.SendStatus(StatusCodes.Status404NotFound);
            return;
        }
        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = copy.Length;
        copy.Position = 0;
        await copy.CopyToAsync(http.Response.Body, http.RequestAborted);
    }

    /// <summary>
    /// The room's replay as this snapshot holds it: a replay of one piece in memory, a longer one in a file of its own
    /// that goes when the copy is closed; none unless every piece is there, and they add up to the length kept.
    /// </summary>
    static Stream? Copy(Transaction db, int roomId, ServerOptions options)
    {
        if (
            db.Query<(long HistoryId, long? Bytes)>(
                "SELECT id, replay_bytes FROM battle_histories WHERE room_id = @roomId",
                new { roomId }
            )
            is not [var (historyId, bytes)]
        )
            return null;
        // A replay kept before its length was is known by its pieces alone, which its removal takes from the first on.
        long pieces = bytes is { } known ? (known + PieceSize - 1) / PieceSize : PiecesOf(db, historyId);
        if (pieces == 0)
            return null;
        Stream copy = pieces == 1 ? new MemoryStream(PieceSize) : Spill(options);
        try
        {
            for (long piece = 0; piece < pieces; piece++)
            {
                if (
                    db.Query<byte[]>(
                        "SELECT data FROM battle_replays WHERE history_id = @historyId AND piece = @piece",
                        new { historyId, piece }
                    )
                    is not [var data]
                )
                {
                    copy.Dispose();
                    return null;
                }
                copy.Write(data);
            }
            if (bytes is { } length && copy.Length != length)
            {
                copy.Dispose();
                return null;
            }
            return copy;
        }
        catch
        {
            copy.Dispose();
            throw;
        }
    }

    /// <summary>The pieces from the first that are there in a row.</summary>
    static long PiecesOf(Transaction db, long historyId) =>
        db.Query<(long Count, long? Last)>(
                "SELECT COUNT(*), MAX(piece) FROM battle_replays WHERE history_id = @historyId",
                new { historyId }
            )
            .Single() switch
        {
            (var count, { } last) when last == count - 1 => count,
            _ => 0,
        };

    /// <summary>A file that nobody else opens, gone once it is closed.</summary>
    static FileStream Spill(ServerOptions options)
    {
        string folder = Path.Combine(options.DataFolder, Folder);
        Directory.CreateDirectory(folder);
        return new FileStream(
            Path.Combine(folder, Path.GetRandomFileName()),
            FileMode.CreateNew,
            FileAccess.ReadWrite,
            FileShare.None,
            bufferSize: 1 << 16,
            FileOptions.DeleteOnClose
        );
    }

    /// <summary>Removes the copies that a run which ended without closing them left.</summary>
    public static void ClearLeftOvers(ServerOptions options)
    {
        var folder = new DirectoryInfo(Path.Combine(options.DataFolder, Folder));
        if (!folder.Exists)
            return;
        foreach (var file in folder.EnumerateFiles())
        {
            try
            {
                file.Delete();
            }
            // One that a server beside this one on the same folder still sends stays for it to close.
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException) { }
        }
    }
}
