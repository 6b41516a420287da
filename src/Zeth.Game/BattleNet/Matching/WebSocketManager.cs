/*
 * Keeps one static socket, its state, and the four hooks through which it reports. A caller sets
 * the hooks, as PreMatchingJob.Init does, and then calls Connect; the socket answers through
 * OnOpen, OnBinary, OnError and OnClose, which settle the state before passing the event on.
 * CleanUp drops socket and hooks together, so the hooks must be set again before the next
 * connection.
 */
using System.Net.WebSockets;
using System.Text;

namespace Zeth.Game.BattleNet.Matching;

/// <summary>Holds the one connection to the matching node, and knows nothing of what it carries.</summary>
public static class WebSocketManager
{
    public enum STATE
    {
        Connecting = 0,
        Open = 1,
        Closing = 2,
        Closed = 3,
    }

    static STATE state = STATE.Closed;
    static NodeSocket? ws;

    static WebSocketManager() => Statics.ResetWith(CleanUp);

    public static Action? _OnOpen { get; set; }
    public static Action<byte[]>? _OnBinary { get; set; }
    public static Action<Exception>? _OnError { get; set; }
    public static Action<ushort, string>? _OnClose { get; set; }

    /// <summary>
    /// A missing socket counts as closed whatever the field says, which is why CleanUp need not
    /// touch state.
    /// </summary>
    public static STATE GetState() => ws is null ? STATE.Closed : state;

    /// <summary>For when the state is closed. The hooks are installed beforehand.</summary>
    public static void Connect(string address, string token, string protocol)
    {
        // Closes only the old socket; CleanUp here would also clear the hooks just installed for
        // the new one.
        ws?.Close();
        ws = new()
        {
            Opened = OnOpen,
            Received = OnBinary,
            Failed = OnError,
            Closed = OnClose,
        };
        // Set before opening, so that a state set by the socket's callbacks is not overwritten.
        state = STATE.Connecting;
        ws.Open($"{address}/{token}", protocol);
    }

    public static void Disconnect()
    {
        state = STATE.Closing;
        CleanUp();
    }

    /// <summary>Closes and forgets the socket, and clears the hooks.</summary>
    public static void CleanUp()
    {
        ws?.Close();
        (ws, _OnOpen, _OnBinary, _OnError, _OnClose) = (null, null, null, null, null);
    }

    public static void registHandler() => CleanUp();

    /// <summary>Dropped unless the socket is open.</summary>
    public static void Send(byte[] bytes) => Send(bytes, WebSocketMessageType.Binary);

    /// <inheritdoc cref="Send(byte[])"/>
    public static void Send(string message) => Send(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text);

    static void Send(byte[] bytes, WebSocketMessageType type)
    {
        if (GetState() == STATE.Open)
            ws!.Send(bytes, type);
    }

    static void OnOpen()
    {
        // Without a hook nobody is there to use the connection, so it is marked closed and Send
        // drops its data.
        state = _OnOpen is null ? STATE.Closed : STATE.Open;
        _OnOpen?.Invoke();
    }

    static void OnBinary(byte[] bytes)
    {
        if (_OnBinary is null)
            state = STATE.Closed;
        _OnBinary?.Invoke(bytes);
    }

    static void OnError(Exception error)
    {
        // Set first, so that a hook asking GetState already sees the connection as closed.
        state = STATE.Closed;
        _OnError?.Invoke(error);
    }

    static void OnClose(ushort code, string message)
    {
        state = STATE.Closed;
        _OnClose?.Invoke(code, message);
    }
}
