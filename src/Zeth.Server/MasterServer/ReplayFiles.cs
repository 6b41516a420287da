using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Zeth.Server.MasterServer;

/// <summary>The replays that battles' authorities write, one file per battle, offered for playback.</summary>
static class ReplayFiles
{
    public const string Route = "replays";

    public static string PathOf(ServerOptions options, int roomId)
    {
        string folder = Path.Combine(options.DataFolder, Route);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, roomId.ToString(CultureInfo.InvariantCulture) + ".bytes");
    }

    /// <summary>
    /// Only a finished battle's replay, by its room id: nothing else of the folder can be named. What was stored tells
    /// which battles finished, as the server holds only the live ones, and those of its earlier runs too.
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
            || !IsFinished(backend, roomId)
            || !File.Exists(PathOf(backend.Options, roomId))
        )
        {
            await http.Response.SendStatus(StatusCodes.Status404NotFound);
            return;
        }
        await http.Response.Send(
            "application/octet-stream",
            await File.ReadAllBytesAsync(PathOf(backend.Options, roomId))
        );
    }

    static bool IsFinished(Backend backend, int roomId) =>
        backend.Database.Transact(db =>
            db.Query<long>("SELECT COUNT(*) FROM battle_histories WHERE room_id = @roomId", new { roomId })[0] > 0
        );
}
