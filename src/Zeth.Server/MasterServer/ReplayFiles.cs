using System.Globalization;
using Zeth.Engine.Hosting;
using Zeth.Server.History;

namespace Zeth.Server.MasterServer;

/// <summary>
/// The replay file that a battle's authority writes in the server's data folder while the battle runs. Its report of
/// the result brings the file into the store, which offers it from then on; the file goes once the authority has ended.
/// </summary>
static class ReplayFiles
{
    const string Folder = "replays";
    const string Extension = ".bytes";

    public static string PathOf(ServerOptions options, int roomId)
    {
        string folder = Path.Combine(options.DataFolder, Folder);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, roomId.ToString(CultureInfo.InvariantCulture) + Extension);
    }

    /// <summary>What the battle's authority wrote of its replay; none when it wrote none, or more than is kept.</summary>
    public static byte[]? Read(ServerOptions options, int roomId)
    {
        var file = new FileInfo(PathOf(options, roomId));
        if (!file.Exists)
            return null;
        if (file.Length > BattleReplays.MostBytes)
        {
            Log.Warning(
                $"The replay of battle {roomId} is not kept: its {file.Length} bytes are more than the {BattleReplays.MostBytes} kept."
            );
            return null;
        }
        return File.ReadAllBytes(file.FullName);
    }

    /// <summary>The authority has ended: what it wrote is kept in the store by now, or its battle had no result.</summary>
    public static void Drop(ServerOptions options, int roomId) => File.Delete(PathOf(options, roomId));

    /// <summary>
    /// Brings into the store, at start-up, the replays of finished battles that an earlier version of the server left as
    /// files in its data folder: a file goes once its replay is in the store. One whose battle has no history is left.
    /// </summary>
    public static void BringIn(Backend backend)
    {
        string folder = Path.Combine(backend.Options.DataFolder, Folder);
        if (!Directory.Exists(folder))
            return;
        int brought = 0;
        foreach (string path in Directory.EnumerateFiles(folder, "*" + Extension))
        {
            if (
                !int.TryParse(
                    Path.GetFileNameWithoutExtension(path),
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out int roomId
                )
            )
                continue;
            try
            {
                if (Read(backend.Options, roomId) is not { } replay)
                    continue;
                var (isKept, isNew) = backend.Database.Transact(db => KeepFound(db, roomId, replay));
                brought += isNew ? 1 : 0;
                if (isKept)
                    File.Delete(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The replay file {path} could not be brought into the store: {exception.Message}");
            }
        }
        if (brought > 0)
            Log.Info($"{brought} replay(s) that earlier runs left in {folder} are kept in the store now.");
    }

    /// <returns>Whether the store keeps the replay of that room's battle now, and whether this brought it.</returns>
    static (bool IsKept, bool IsNew) KeepFound(Transaction db, int roomId, byte[] replay)
    {
        var history = db.Query<long>("SELECT id FROM battle_histories WHERE room_id = @roomId", new { roomId });
        if (history is not [long historyId])
            return (false, false);
        if (BattleReplays.IsKept(db, historyId))
            return (true, false);
        BattleReplays.Keep(db, historyId, replay);
        return (true, true);
    }
}
