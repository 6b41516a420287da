/*
 * Runs a WebSocket connection on a background task while its owner works with callbacks. Open
 * starts Run, which connects, then sends from the outbox and receives side by side until either
 * end closes. Events pass through Raise, which posts them to the main thread. Completing the
 * outbox is what ends the sending side: SendAll drains it and then sends the close frame.
 */
using System.Net.WebSockets;
using System.Threading.Channels;
using Zeth.Game.AppServer;

namespace Zeth.Game.BattleNet.Matching;

/// <summary>One WebSocket connection. Its events come on the main thread, and none comes after <see cref="Close"/>.</summary>
sealed class NodeSocket
{
    const int LargestFrame = 1 << 20;
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(10);
    static readonly TimeSpan PongTimeout = TimeSpan.FromSeconds(20);

    readonly MainThread main = MainThread.Current;
    /// <summary>
    /// Messages queued before the connection opens wait here. Once the writer is completed,
    /// TryWrite returns false and the bytes are not queued.
    /// </summary>
    readonly Channel<(byte[] Bytes, WebSocketMessageType Type)> outbox = Channel.CreateUnbounded<(
        byte[],
        WebSocketMessageType
    )>();
    /// <summary>
    /// Also cancelled when the main thread's Closing token is, so the connection does not outlast
    /// it.
    /// </summary>
    readonly CancellationTokenSource abort = CancellationTokenSource.CreateLinkedTokenSource(
        MainThread.Current.Closing
    );
    readonly TimeSpan timeout = AppServerSettings.Current.Timeout;
    bool isClosed;

    public required Action Opened { get; init; }
    public required Action<byte[]> Received { get; init; }
    public required Action<Exception> Failed { get; init; }
    public required Action<ushort, string> Closed { get; init; }

    public void Open(string address, string protocol)
    {
        var handshake = new TaskCompletionSource();
        // Awaited only so that a stepped clock keeps pace with the handshake.
        main.Await(handshake.Task, static _ => { });
        Task.Run(() => Run(address, protocol, handshake));
    }

    public void Send(byte[] bytes, WebSocketMessageType type) => outbox.Writer.TryWrite((bytes, type));

    /// <summary>Sends what is still queued and says goodbye.</summary>
    public void Close()
    {
        isClosed = true;
        outbox.Writer.TryComplete();
        // The queue and the goodbye get this long to finish; after that, pending socket calls are
        // cancelled.
        abort.CancelAfter(timeout);
    }

    /// <summary>The address holds the token, so it leaves this machine only encrypted.</summary>
    static Uri Checked(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeWss || (uri.Scheme == Uri.UriSchemeWs && uri.IsLoopback))
            ? uri
            : throw new WebSocketException("The address is neither secure nor on this machine.");

    static bool IsConnectionTrouble(Exception exception) =>
        exception is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;

    async Task Run(string address, string protocol, TaskCompletionSource handshake)
    {
        using var socket = new ClientWebSocket();
        try
        {
            // Checked runs inside the try, so a rejected address arrives as a Failed event like a
            // broken connection.
            await Connect(socket, Checked(address), protocol);
            Raise(Opened);
            handshake.SetResult();

            var sending = SendAll(socket);
            await ReceiveAll(socket);
            // The other end has closed: completing the outbox lets SendAll finish and answer with
            // its own close frame.
            outbox.Writer.TryComplete();
            await sending;
            // A close without a status is reported as Empty, which is 1005, with "" as its reason.
            var (code, reason) = (
                (ushort)(socket.CloseStatus ?? WebSocketCloseStatus.Empty),
                socket.CloseStatusDescription ?? ""
            );
            Raise(() => Closed(code, reason));
        }
        catch (Exception exception) when (IsConnectionTrouble(exception))
        {
            Raise(() => Failed(exception));
        }
        finally
        {
            outbox.Writer.TryComplete();
            // After a successful connection the result is already set; TrySetResult accepts that,
            // where SetResult would throw.
            handshake.TrySetResult();
        }
    }

    async Task Connect(ClientWebSocket socket, Uri address, string protocol)
    {
        socket.Options.AddSubProtocol(protocol);
        socket.Options.KeepAliveInterval = PingInterval;
        socket.Options.KeepAliveTimeout = PongTimeout;
        if (address.IsLoopback)
            socket.Options.Proxy = null;

        // A separate source limits the handshake alone, so its timeout does not cut off the open
        // connection later.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        limit.CancelAfter(timeout);
        await socket.ConnectAsync(address, limit.Token);
    }

    async Task SendAll(ClientWebSocket socket)
    {
        await foreach (var (bytes, type) in outbox.Reader.ReadAllAsync(abort.Token))
            await socket.SendAsync(bytes, type, endOfMessage: true, abort.Token);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
    }

    async Task ReceiveAll(ClientWebSocket socket)
    {
        var buffer = new byte[4096];
        using var frame = new MemoryStream();
        while (await socket.ReceiveAsync(buffer, abort.Token) is { MessageType: not WebSocketMessageType.Close } piece)
        {
            // Pieces gather until EndOfMessage: a 10,000-byte message needs at least three reads
            // of 4096. The size is checked at every piece, so an oversized message fails before it
            // is complete; exactly 1,048,576 bytes still pass.
            frame.Write(buffer, 0, piece.Count);
            if (frame.Length > LargestFrame)
                throw new WebSocketException("A message is too large.");
            if (!piece.EndOfMessage)
                continue;

            byte[] bytes = frame.ToArray();
            frame.SetLength(0);
            // Text messages are read to their end and dropped; only binary ones reach Received.
            if (piece.MessageType == WebSocketMessageType.Binary)
                Raise(() => Received(bytes));
        }
    }

    /// <summary>
    /// isClosed is tested when the posted action runs, not when it is posted, so events already
    /// waiting at the time of Close are dropped too.
    /// </summary>
    void Raise(Action socketEvent) =>
        main.Post(() =>
        {
            if (!isClosed)
                socketEvent();
        });
}
