using Zeth.Game.BattleNet.MasterServer;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.MultiEventEmitter;

namespace Zeth.Game.BattleNet.Replay;

/// <summary>Records the battle that this process hosts, and plays back a recorded one.</summary>
public sealed partial class ReplayDatamanager : ZethSingleton<ReplayDatamanager>
{
    /// <summary>The event code of the record that holds the time at which the battle started to run.</summary>
    public const int StartTimeEventCode = 999;

    /// <summary>The record class of the instantiation event, of direct events, and of all others.</summary>
    public const int FileTypeInstantiation = 1,
        FileTypeDirect = 2,
        FileTypeOther = 3;

    public Save save { get; } = new();

    public void InitBytes() => save.Init();

    /// <summary>Appends one record; its payload only when its header was taken.</summary>
    public void AddBytes(
        int eventCode,
        float ingameTime,
        int frameCount,
        int size,
        ReadOnlySpan<byte> bytes,
        int filetype
    )
    {
        var header = new ReplayHeader
        {
            framecount = frameCount,
            ingameTime = ingameTime,
            size = size,
            eventCode = eventCode,
            fileType = filetype,
        };
        Span<byte> headerBytes = stackalloc byte[ReplayFile.RecordHeaderSize];
        StructUtil.Write(header, headerBytes);
        if (save.Append(headerBytes, headerBytes.Length) && size > 0)
            save.Append(bytes[..size], size);
    }

    public void AddStartTimeBytes(float startTime) =>
        AddBytes(StartTimeEventCode, startTime, frameCount: 0, size: 0, default, FileTypeDirect);

    public void CloseBytes()
    {
        var data = MasterServerBehaviour.masterServerData;
        MasterServerUtil.Log(
            save.IsFile
                ? $"Close replay-data. size={save.DataSize}, file={data.replay_file_path}"
                : $"Close replay-data. size={save.DataSize}"
        );
        save.Close();
    }

    /// <summary>After <see cref="CloseBytes"/>, exactly the memory form that is uploaded.</summary>
    public byte[]? GetUploadReplayData() => save.Memory;

    public void ClearBytes() => save.Clear();
}
