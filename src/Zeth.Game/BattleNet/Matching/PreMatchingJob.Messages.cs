using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;

namespace Zeth.Game.BattleNet.Matching;

// A message is a packed map: "c" is its header (code "c", sender "s", targets "t") and "v" its values.
public sealed partial class PreMatchingJob
{
    public enum JOB_PROCESS_STATUS
    {
        NONE = 0,
        MATCHING_DONE = 1,

        /// <summary>The battle is about to start: every message is dropped.</summary>
        END = 2,
    }

    /// <summary>The connection's stages as the node names them; the socket's own state is what the client follows.</summary>
    public enum WS_STATUS
    {
        STATUS_NONE = 0,
        STATUS_OPENING = 1,
        STATUS_OPEN = 2,
        STATUS_CLLOSING = 3,
        STATUS_CLOSE = 4,
    }

    /// <summary>Groups a message could address; the client always names its targets by viewer id.</summary>
    public enum SEND_TARGET
    {
        ALL = 0,
        TEAM = 1,
        MEMBER = 2,
    }

    /// <summary>A message's header: its code, its sender and its target.</summary>
    public readonly record struct EventCommon(int c_c, int c_s, int c_t);

    /// <summary>The message that <see cref="MakeParam"/> began and <see cref="Emit"/> sends.</summary>
    (WS_OP_CODE Code, int Sender, IReadOnlyList<int> Targets, WireMap Values) outgoing = (default, 0, [0], []);

    /// <summary>The frames that have arrived and are yet to be handled.</summary>
    public Queue<byte[]> MessageQue { get; } = [];

    public JOB_PROCESS_STATUS jobProcessStatus { get; set; }

    /// <summary>A message whose code has no handler is dropped.</summary>
    internal Dictionary<WS_OP_CODE, Action<Payload>> onMethodList { get; } = [];

    /// <summary>None for a frame that is not a message.</summary>
    public static WS_OP_CODE? GetEventCode(byte[] bytes) => Decode(bytes, out _);

    /// <summary>Handles messages in order of arrival, until one has to wait for the home scene. Called once a frame.</summary>
    public void PumpMessages()
    {
        while (MessageQue.TryPeek(out byte[]? head) && !MustWait(head))
            OnEventHandle(MessageQue.Dequeue());
        if (MessageQue.Count > 0 && Scenes.Current == GlobalConst.SCENE_NAME_GUILD)
            PassGuildNotices();
    }

    /// <summary>In the guild scene the chat and membership notices go past a room message that waits for home.</summary>
    void PassGuildNotices()
    {
        int waiting = MessageQue.Count;
        for (int i = 0; i < waiting; i++)
        {
            byte[] frame = MessageQue.Dequeue();
            if (GetEventCode(frame) is WS_OP_CODE.SEND_CHAT or WS_OP_CODE.GUILD_KICKED_OR_DESTROYED)
                OnEventHandle(frame);
            else
                MessageQue.Enqueue(frame);
        }
    }

    public void OnEventHandle(byte[] bytes)
    {
        if (Decode(bytes, out var message) is not { } code)
        {
            Log.Warning("The matching node sent a frame that is not a message.");
            return;
        }

        try
        {
            if (jobProcessStatus != JOB_PROCESS_STATUS.END && onMethodList.TryGetValue(code, out var handler))
                handler(message);
        }
        catch (PayloadException exception)
        {
            Log.Warning($"The matching node's {code} is malformed: {exception.Message}");
        }
    }

    /// <summary>Begins the message that <see cref="Emit"/> sends, and gives its values to fill.</summary>
    public WireMap MakeParam(WS_OP_CODE eventCode, IReadOnlyList<int>? toIds = null)
    {
        WireMap values = [];
        outgoing = (eventCode, Certification.ViewerId, toIds is [_, ..] ? toIds : [0], values);
        return values;
    }

    public void Emit() =>
        WebSocketManager.Send(NodeProtocol.Frame(outgoing.Code, outgoing.Sender, outgoing.Targets, outgoing.Values));

    static WS_OP_CODE? Decode(byte[] bytes, out Payload message) =>
        Packing.TryUnpack(bytes, out message) && message["c"]["c"].Or(0) is not 0 and var code
            ? (WS_OP_CODE)code
            : null;

    static bool MustWait(byte[] bytes) =>
        Scenes.Current != GlobalConst.SCENE_NAME_HOME
        && GetEventCode(bytes)
            is not (
                null
                or WS_OP_CODE.JOIN_ROOM
                or WS_OP_CODE.SEND_CHAT
                or WS_OP_CODE.GUILD_KICKED_OR_DESTROYED
                or WS_OP_CODE.RECONNECT_JOIN_ROOM
            );

    void SystemOnMessage(byte[] bytes) => MessageQue.Enqueue(bytes);
}
