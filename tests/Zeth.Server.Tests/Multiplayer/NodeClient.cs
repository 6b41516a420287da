using System.Net.Sockets;
using System.Net.WebSockets;
using System.Threading.Channels;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>
/// A player's connection to the matching node, which keeps every message that arrives and may send any frame; or one
/// that reads nothing at all.
/// </summary>
sealed class NodeClient : IAsyncDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    readonly Channel<Payload> arrived = Channel.CreateUnbounded<Payload>();
    HttpMessageInvoker? silentWay;
    Task? receiving;

    public static Task<NodeClient> Connect(WireClient player) => Connect(Grant(player));

    /// <summary>Opens a connection with a token that <see cref="Grant"/> gave.</summary>
    public static async Task<NodeClient> Connect(Uri address)
    {
        var node = new NodeClient();
        node.socket.Options.AddSubProtocol(NodeProtocol.Protocol);
        await node.socket.ConnectAsync(address, default);
        node.receiving = node.ReceiveAll();
        return node;
    }

    /// <summary>Where the player's next connection opens, with a token from the server that he talks to.</summary>
    public static Uri Grant(WireClient player)
    {
        var grant = player.Ask(ApiType.Type.MultiGetNodeToken);
        return new($"{grant["node_server_url"].Text}/{grant["node_token"].Text}");
    }

    /// <summary>A connection that never reads, over a socket that takes in little before the server must wait.</summary>
    public static async Task<NodeClient> ConnectSilent(WireClient player)
    {
        var node = new NodeClient();
        node.silentWay = new HttpMessageInvoker(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancel) =>
                {
                    var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4096 };
                    await tcp.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(tcp, ownsSocket: true);
                },
            }
        );
        node.socket.Options.AddSubProtocol(NodeProtocol.Protocol);
        await node.socket.ConnectAsync(Grant(player), node.silentWay, default);
        return node;
    }

    public Task Send(WS_OP_CODE code, int sender, int[] targets, object values, CancellationToken cancel = default) =>
        socket.SendAsync(
            NodeProtocol.Frame(code, sender, targets, values),
            WebSocketMessageType.Binary,
            endOfMessage: true,
            cancel
        );

    /// <summary>The next message of this code, passing over the others.</summary>
    public async Task<Payload> Next(WS_OP_CODE code)
    {
        using var limit = new CancellationTokenSource(Patience);
        while (true)
        {
            var message = await arrived.Reader.ReadAsync(limit.Token);
            if (message["c"]["c"].Int == (int)code)
                return message;
        }
    }

    /// <summary>Whether a message of this code arrives within a short while.</summary>
    public async Task<bool> Hears(WS_OP_CODE code, double seconds = 0.5)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            while (true)
            {
                if ((await arrived.Reader.ReadAsync(limit.Token))["c"]["c"].Int == (int)code)
                    return true;
            }
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Whether the connection has ended, either side having closed it.</summary>
    public bool IsEnded => receiving!.IsCompleted;

    /// <summary>How the server closed the connection, once it has ended; none where it was cut off with no close.</summary>
    public WebSocketCloseStatus? CloseStatus => socket.CloseStatus;

    /// <summary>Whether the server ends the connection within a short while.</summary>
    public async Task<bool> Ends(double seconds = 5)
    {
        try
        {
            await receiving!.WaitAsync(TimeSpan.FromSeconds(seconds));
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    /// <summary>Drops the connection with no close, as a network fault does.</summary>
    public void Cut() => socket.Abort();

    public async ValueTask DisposeAsync()
    {
        if (silentWay is not null)
        {
            // A close would wait for an answer that it never reads.
            socket.Abort();
            socket.Dispose();
            silentWay.Dispose();
            return;
        }
        try
        {
            if (socket.State == WebSocketState.Open)
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The server ended it meanwhile.
        }
        if (receiving is not null)
            await receiving;
        socket.Dispose();
    }

    async Task ReceiveAll()
    {
        var buffer = new byte[64 * 1024];
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var piece = await socket.ReceiveAsync(buffer, default);
                if (piece.MessageType == WebSocketMessageType.Close)
                {
                    // As a game answers the server's close, that of a connection that a newer one replaced.
                    if (socket.State == WebSocketState.CloseReceived)
                        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
                    break;
                }
                if (!piece.EndOfMessage || !Packing.TryUnpack(buffer.AsMemory(0, piece.Count), out var message))
                    throw new InvalidDataException("A message came in pieces, or could not be read.");
                arrived.Writer.TryWrite(message);
            }
        }
        catch (WebSocketException)
        {
            // The server has gone.
        }
        catch (OperationCanceledException) when (socket.State == WebSocketState.Aborted)
        {
            // The connection was cut on this side.
        }
    }
}
