using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;

namespace Zeth.Game.BattleNet.Events.Transport;

/// <summary>Frames the authority's events as numbered chunks, and admits what arrives from the relay.</summary>
/// <remarks>Its numbering runs on from one battle to the next.</remarks>
public sealed class EventCallManager : ZethSingleton<EventCallManager>
{
    /// <summary>The largest payload of a chunk.</summary>
    public const int MAIN_BUFFER_SIZE = 4096;

    /// <summary>The relay code of a package of broadcasts.</summary>
    public const byte ChunkSendCode = 99;

    /// <summary>The relay code of a package of snapshot records.</summary>
    public const byte ChunkReconnectSendCode = 98;

    readonly byte[] mainChunkBytes = new byte[StructUtil.getSize<ChunkHeader>() + MAIN_BUFFER_SIZE];

    /// <summary>The number of the last broadcast chunk.</summary>
    public int sequence { get; private set; } = -1;

    public EventCallValidator Validator { get; } = new();

    /// <summary>Takes an event from another participant. A client trusts the authority only, which trusts nobody.</summary>
    public void EventCallHandler(byte code, byte[]? content, int senderId)
    {
        if (content is null)
            return;
        if (SharedState.isMaster ? !Validator.Validate(senderId, code, content) : senderId != BattleAuthority.masterId)
            return;

        if (code is ChunkSendCode or ChunkReconnectSendCode)
            Unpack(content, code, senderId);
        else
            MultiEventEmitter.Instance.OnEventHandler(code, content, senderId, ChunkSendCode);
    }

    /// <summary>The next numbered chunk, valid until another is built.</summary>
    public ReadOnlySpan<byte> GetChunkSendByte(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> byteData) =>
        Frame(eventCode, byteData, ++sequence);

    internal void Broadcast(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> payload) =>
        RealtimeNetworkManager.Relay.RaiseEvent(ChunkSendCode, GetChunkSendByte(eventCode, payload));

    internal void SendSnapshotRecord(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> payload, int toId) =>
        RealtimeNetworkManager.Relay.RaiseEvent(ChunkReconnectSendCode, Frame(eventCode, payload, number: 0), [toId]);

    ReadOnlySpan<byte> Frame(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> payload, int number)
    {
        var header = new ChunkHeader
        {
            eventCode = (int)eventCode,
            length = payload.Length,
            sequence = number,
        };
        int headerSize = StructUtil.Write(header, mainChunkBytes);
        payload.CopyTo(mainChunkBytes.AsSpan(headerSize));
        return mainChunkBytes.AsSpan(0, headerSize + payload.Length);
    }

    /// <summary>Handles a package's chunks, up to the first that is damaged.</summary>
    static void Unpack(ReadOnlySpan<byte> package, byte sendCode, int senderId)
    {
        int headerSize = StructUtil.getSize<ChunkHeader>();
        while (package.Length >= headerSize)
        {
            var header = StructUtil.Read<ChunkHeader>(package);
            if (header.length is < 0 or > MAIN_BUFFER_SIZE || header.length > package.Length - headerSize)
                return;
            var payload = package.Slice(headerSize, header.length);
            MultiEventEmitter.Instance.OnEventHandler((byte)header.eventCode, payload, senderId, sendCode);
            AddClientQueData(sendCode, (byte)header.eventCode, header.sequence, payload);
            package = package[(headerSize + header.length)..];
        }
    }

    /// <summary>Keeps a broadcast that came during a reconnection, to be handled after the snapshot.</summary>
    static void AddClientQueData(byte sendCode, byte eventCode, int sequenceId, ReadOnlySpan<byte> receiveData)
    {
        if (sendCode != ChunkSendCode || !MultiEventEmitter.WaitsForSnapshot(eventCode))
            return;
        if (eventCode == (byte)EMIT_EVENT_CODESTAGE_EVENT_BATTLE_RESULT)
            InGameSceneManager.Instance?.isGameSetWhileReconnecting = true;
        else
            BattleDataManager.Instance.defaultChannelQueueData.Enqueue(
                new(eventCode, sequenceId, receiveData.ToArray())
            );
    }
}
