/*
 * Loads a recorded battle into a queue of events and holds the settings of its playback.
 * PrepareReplayLogData gets the bytes from disk or by download and hands them to BytesLoad, whose
 * result goes to the callback. BytesLoad rests on BytesLoadCore, which walks the set-up record,
 * the players and the event records in file order and reports them through optional delegates.
 * Init resets the settings and makes sure that a queue exists.
 */
using Zeth.Game.AppServer.Transport;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.BattleNet.Events.MultiEventEmitter;

namespace Zeth.Game.BattleNet.Replay;

public sealed partial class ReplayDatamanager
{
    /// <summary>The recorded events, oldest first, that the battle feeds to its channel.</summary>
    public Queue<ReplayObject>? replayObjList { get; private set; }

    public Action<bool>? callBackPrepareReplayLogData { get; private set; }
    public int replayMainCharacterViewerId { get; private set; }
    public REPLAY_VEIW_TYPE replayViewType { get; set; }
    public TeamType replayViewerTeam { get; private set; }
    public float timeScale { get; private set; } = 1;

    public void Init()
    {
        ClearReplayData();
        (replayMainCharacterViewerId, replayViewerTeam) = (0, TeamType.TeamTypeBlue);
        replayViewType = REPLAY_VEIW_TYPE.REPLAY_VEIW_TYPE_VIEWER_TEAM;
        if (replayObjList is null)
            replayObjList = new();
        else
            replayObjList.Clear();
    }

    /// <summary>
    /// Empties the queue and restores normal speed, but leaves the viewer, the team and the view
    /// type alone; Init resets those as well.
    /// </summary>
    public void ClearReplayData()
    {
        replayObjList?.Clear();
        timeScale = 1;
    }

    public void SetTimeScale(float scale) => timeScale = scale;

    public float GetTimeScale() => timeScale;

    public void ResetReplayViewerId() => (replayMainCharacterViewerId, replayViewerTeam) = (0, TeamType.TeamTypeBlue);

    /// <summary>Fetches a replay from an address, or reads a local one, and tells the callback whether it parsed.</summary>
    public void PrepareReplayLogData(string logPath, Action<bool>? callback, bool isLocal)
    {
        callBackPrepareReplayLogData = callback;
        if (isLocal)
        {
            // An unreadable file gives null, so the callback hears false without any parsing.
            callback?.Invoke(LoadLocalFile(logPath) is { } bytes && BytesLoad(bytes));
            return;
        }
        if (!Uri.TryCreate(logPath, UriKind.Absolute, out var address))
        {
            // An address that is not an absolute URI takes the path of a failed download, with
            // null for the missing response, so it is logged and reported in the same way.
            OnLogFileDownloaded(logPath, null);
            return;
        }
        Http.Get(address, result => OnLogFileDownloaded(logPath, result));
    }

    public void OnLogFileDownloaded(string address, HttpResult? response)
    {
        var callback = callBackPrepareReplayLogData;
        if (response is { IsSuccess: true } answer)
        {
            // Cleared before the call, so that a callback which prepares another replay does not
            // have its new callback wiped afterwards.
            callBackPrepareReplayLogData = null;
            callback?.Invoke(BytesLoad(answer.Body));
            return;
        }
        // The player only hears that the replay cannot be played.
        Zeth.Engine.Hosting.Log.Info(
            $"Download Error! url={address} EID=8004"
                + (
                    response is { } failed
                        ? $" responseMsg={(failed.TimedOut ? "timed out" : "")} status={failed.Status} IsSuccess={failed.IsSuccess}"
                        : ""
                )
        );
        callback?.Invoke(false);
    }

    public static byte[]? LoadLocalFile(string filename)
    {
        // Failures of path or access become null for the caller; other exceptions pass through.
        try
        {
            return File.ReadAllBytes(filename);
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Queues the records that playback shows: those of an odd file type that carry a payload.</summary>
    public bool BytesLoad(ReadOnlySpan<byte> bytes)
    {
        var queue = replayObjList;
        // The queue is replaced only once set-up and players have been passed, so a file that
        // fails earlier leaves the old queue in place. One that fails among its records returns
        // false with the events read so far still queued. As for types, 3 is kept and 2 is
        // skipped, since only the lowest bit counts.
        return BytesLoadCore(
            bytes,
            onLoadedHeader: () => queue = replayObjList = new(),
            onLoadRecordHeader: header => (header.fileType & 1) != 0,
            onLoadRecordBody: (header, body) =>
            {
                // The body is a view into the file's bytes and cannot be stored, so the queued
                // event gets its own copy.
                if (body.Length > 0)
                    queue!.Enqueue(
                        new(header.framecount, header.ingameTime, header.size, header.eventCode, body.ToArray())
                    );
            }
        );
    }

    public delegate void RecordBodyHandler(ReplayHeader header, ReadOnlySpan<byte> body);

    /// <summary>Walks a replay's parts; false when a part is declared longer than what is left, or negative.</summary>
    public static bool BytesLoadCore(
        ReadOnlySpan<byte> fileBytes,
        Action? onBegin = null,
        Action<ApplyMasterServer>? onLoadAMS = null,
        Action<int>? onLoadPlayersInfo = null,
        Action<PlayerInstantiationInfo, int>? onLoadPlayerInfo = null,
        Action? onLoadedHeader = null,
        Func<ReplayHeader, bool>? onLoadRecordHeader = null,
        RecordBodyHandler? onLoadRecordBody = null,
        Action? onEnd = null
    )
    {
        // Empty input fails before onBegin, so no delegate has run by then.
        if (fileBytes.IsEmpty)
            return false;
        var reader = new ReplayReader(fileBytes);
        onBegin?.Invoke();

        int setUpLength = reader.ReadInt();
        if (reader.WouldOverrun(setUpLength))
            return false;
        // A set-up part of another size is passed over without a call, and the walk goes on behind
        // it.
        if (onLoadAMS is not null && setUpLength == ReplayFile.SetUpSize)
            onLoadAMS(reader.TryRead(setUpLength, out var setUp) ? StructUtil.Read<ApplyMasterServer>(setUp) : default);
        else
            reader.Skip(setUpLength);

        int playersLength = reader.ReadInt();
        if (reader.WouldOverrun(playersLength))
            return false;
        // A length that is not a whole number of player records cannot be split, so the part is
        // skipped and neither player delegate runs. A length of 0 divides evenly and reports 0
        // players.
        if (playersLength % ReplayFile.PlayerSize != 0)
            reader.Skip(playersLength);
        else
        {
            int count = playersLength / ReplayFile.PlayerSize;
            onLoadPlayersInfo?.Invoke(count);
            for (int i = 0; i < count && onLoadPlayerInfo is not null; i++)
            {
                reader.TryRead(ReplayFile.PlayerSize, out var player);
                onLoadPlayerInfo(StructUtil.Read<PlayerInstantiationInfo>(player), i);
            }
            // Without the delegate the loop has read nothing, so the whole part is skipped here;
            // with it, the loop has already consumed count times PlayerSize, which is the full
            // length.
            if (onLoadPlayerInfo is null)
                reader.Skip(playersLength);
        }
        onLoadedHeader?.Invoke();

        // A caller that wants no records stops here, so true then says nothing about whether the
        // records are intact.
        if (onLoadRecordHeader is not null || onLoadRecordBody is not null)
        {
            while (!reader.EndReached)
            {
                // A remainder too short for a header gives a default one with size 0 and file type
                // 0, which BytesLoad's filter rejects as even.
                var header = reader.TryRead(ReplayFile.RecordHeaderSize, out var headerBytes)
                    ? StructUtil.Read<ReplayHeader>(headerBytes)
                    : default;
                if (reader.WouldOverrun(header.size))
                    return false;
                // Without a header filter each record is taken. A rejected one must still be
                // skipped by its size, or the next header would be read from the middle of its
                // body.
                bool take = onLoadRecordBody is not null && (onLoadRecordHeader?.Invoke(header) ?? true);
                if (take && reader.TryRead(header.size, out var body))
                    onLoadRecordBody!(header, body);
                else
                    reader.Skip(header.size);
            }
        }
        // Reached only when no part overran, so onEnd marks a completed walk.
        onEnd?.Invoke();
        return true;
    }
}
