using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.World;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Records;
using Zeth.Relay;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.SEND_TARGET;

namespace Zeth.Game.BattleNet.Events;

/// <summary>The one channel through which every battle fact and every player input travels.</summary>
/// <remarks>
/// The authority handles its own broadcasts inside the send, so handlers nest. A payload is only valid during the
/// call that it is passed to. The hooks named "OnMaster" act on the authority alone. A flag travels as 1 for set.
/// </remarks>
public abstract partial class MultiEventEmitter
{
    public delegate void BroadcastObserver(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> payload);

    public delegate void CallbackStageEventBattleResult();

    /// <summary>The view id that names no unit.</summary>
    public const int DEFAULT_VIEW_ID = -1;

    /// <summary>What a client adds to the code of a broadcast, which the authority is to pass on.</summary>
    public const int MASTER_TRANFER_CODE = 100;

    /// <summary>The relay accepts no higher code.</summary>
    public const int HighestRelayCode = 199;

    static MultiEventEmitter? m_instance;

    static MultiEventEmitter() => Statics.ResetWith(Destroy);

    public static MultiEventEmitter Instance => m_instance ??= ServerClientComponentManager.CreateMultieventInatance();

    /// <summary>
    /// Tells of each event that this participant sends or passes on to all or to the others, in an offline room too.
    /// It comes before the event is handled, so observers see the order in which clients receive.
    /// </summary>
    public event BroadcastObserver? Broadcasting;

    /// <summary>Tells of each event once this participant has carried it out, so that observers see its effect.</summary>
    public event BroadcastObserver? Handled;

    protected static RelayClient Relay => RealtimeNetworkManager.Relay;
    protected static BattleDataManager Registry => BattleDataManager.Instance;
    static bool IsPresenting => !SharedState.disableMasterServerUI;
    static IBattleDirector? Director => BattleScreen.Director;
    static IBattleHub Hub => InGameSceneManager.instance.clientRender;

    /// <summary>None without presentation.</summary>
    static IBattleHud? Hud => IsPresenting ? Hub.hud : null;

    public static void Destroy() => m_instance = null;

    public static void AddByte<T>(in T obj, ref int offSet, Span<byte> bytes)
        where T : struct, IFixedRecord<T> => offSet += StructUtil.Write(obj, bytes[offSet..]);

    public void EmitBytes<T>(
        EMIT_EVENT_CODE eventCode,
        in T param,
        SEND_TARGET sendTarget = SEND_TARGETALL,
        int toId = 0
    )
        where T : struct, IFixedRecord<T>
    {
        Span<byte> payload = stackalloc byte[T.Size];
        StructUtil.Write(param, payload);
        EmitBytes(eventCode, sendTarget, toId, payload);
    }

    public void EmitBytes(EMIT_EVENT_CODE eventCode, SEND_TARGET sendTarget, int toId, ReadOnlySpan<byte> byteData)
    {
        if (sendTarget is SEND_TARGETALL or SEND_TARGETOTHERS)
            Broadcasting?.Invoke(eventCode, byteData);

        if (Relay.IsOffline)
        {
            if (sendTarget == SEND_TARGETALL || (sendTarget == SEND_TARGETTARGET && toId == Relay.LocalPlayer.Id))
                HandleOwn(eventCode, byteData);
        }
        else if (sendTarget == SEND_TARGETALL)
            SendTargetAll(eventCode, byteData);
        else if (sendTarget == SEND_TARGETOTHERS)
            EventCallManager.Instance.Broadcast(eventCode, byteData);
        else if (sendTarget == SEND_TARGETTARGET && toId >= 0)
            SendTargetTarget(eventCode, byteData, toId);
    }

    /// <summary>Carries out a trusted event; those from the network first pass <see cref="EventCallManager"/>.</summary>
    public void OnEventHandler(byte eventCode, ReadOnlySpan<byte> receiveData, int senderId, int sendCode)
    {
        if (SavePacketForDelayedStart(eventCode, receiveData, senderId, sendCode))
            return;
        if (sendCode == EventCallManager.ChunkSendCode && !IsRelayCode(eventCode))
            return;

        if (eventCode > MASTER_TRANFER_CODE)
        {
            eventCode -= MASTER_TRANFER_CODE;
            Broadcasting?.Invoke((EMIT_EVENT_CODE)eventCode, receiveData);
            Relay.RaiseEvent(eventCode, receiveData);
        }

        if (sendCode == EventCallManager.ChunkReconnectSendCode || !WaitsForSnapshot(eventCode))
        {
            HandlerOf(eventCode, sendCode)?.Invoke(receiveData);
            Handled?.Invoke((EMIT_EVENT_CODE)eventCode, receiveData);
        }
    }

    internal static bool IsRelayCode(byte eventCode) =>
        eventCode is >= (byte)EMIT_EVENT_CODEMIN_EVENT_CODE and <= HighestRelayCode;

    /// <summary>While reconnecting, only the clock is followed at once.</summary>
    internal static bool WaitsForSnapshot(byte eventCode) =>
        RealtimeMultiPlayManager.Instance.reconnectStep != RECONNECT_STEP.RECONNECT_STEPNONE
        && eventCode != (byte)EMIT_EVENT_CODESYNC_GLOBAL_TIME;

    protected abstract void SendTargetAll(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> byteData);

    protected abstract void SendTargetTarget(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> byteData, int toId);

    /// <summary>True when the event is held until the stage has loaded.</summary>
    protected virtual bool SavePacketForDelayedStart(
        byte eventCode,
        ReadOnlySpan<byte> receiveData,
        int senderId,
        int sendCode
    ) => false;

    protected virtual void ProcessDelayedStartQueData() { }

    protected void HandleOwn(EMIT_EVENT_CODE eventCode, ReadOnlySpan<byte> payload) =>
        OnEventHandler((byte)eventCode, payload, Relay.LocalPlayer.Id, EventCallManager.ChunkSendCode);

    protected static T Read<T>(ReadOnlySpan<byte> payload)
        where T : struct, IFixedRecord<T> => StructUtil.getObject<T>(payload);

    /// <summary>Reads into a record that the handler keeps, so that its arrays are made once.</summary>
    protected static void Read<T>(ReadOnlySpan<byte> payload, ref T into)
        where T : struct, IFixedRecord<T> => StructUtil.getObject(payload, ref into);

    protected static int Flag(bool isSet) => isSet ? 1 : 0;

    protected static Vector3 OnGround(float x, float z) => new(x, 0, z);

    void EmitToAuthority<T>(EMIT_EVENT_CODE eventCode, in T param)
        where T : struct, IFixedRecord<T> => EmitBytes(eventCode, param, SEND_TARGETTARGET, BattleAuthority.masterId);

    [FixedRecord]
    public partial struct ParamViewId
    {
        public int viewId;
    }

    /// <summary>What precedes each event's payload in a replay file.</summary>
    [FixedRecord]
    public partial struct ReplayHeader
    {
        public int framecount;
        public float ingameTime;
        public int size;

        /// <summary>999 marks the record that holds the battle's start time.</summary>
        public int eventCode;

        /// <summary>Playback keeps the records of an odd type.</summary>
        public int fileType;
    }

    /// <summary>One recorded event, waiting for its time in playback.</summary>
    public readonly record struct ReplayObject(
        long framecount,
        float ingameTime,
        int size,
        int eventCode,
        byte[] content
    );
}
