using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zeth.Testing;

/// <summary>
/// The way between a game and its server, on this machine: it passes whatever either side sends, but for the answer to
/// a request that it was told to lose, which it breaks off after its first bytes, as a connection does that drops on
/// the way back. The server has done what it was asked by then; the game hears no answer.
/// </summary>
public sealed class LossyLink : IDisposable
{
    /// <summary>The bytes of a lost answer that still reach the game: too few for any status line.</summary>
    const int BrokenOffAfter = 5;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly IPEndPoint server;
    readonly CancellationTokenSource closing = new();
    readonly Task accepting;
    string? toLose;
    int lost;

    /// <param name="server">An HTTP server on this machine.</param>
    public LossyLink(Uri server)
    {
        this.server = new(IPAddress.Loopback, server.Port);
        listener.Start();
        accepting = Accept();
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

    /// <summary>How many answers it has lost.</summary>
    public int Lost => Volatile.Read(ref lost);

    /// <summary>The answer to the next POST to the path will be lost.</summary>
    public void LoseTheNextAnswerTo(string path) => Volatile.Write(ref toLose, $"POST {path} ");

    public void Dispose()
    {
        closing.Cancel();
        listener.Stop();
        accepting.Wait();
        closing.Dispose();
    }

    async Task Accept()
    {
        List<Task> links = [];
        try
        {
            while (true)
                links.Add(Pass(await listener.AcceptTcpClientAsync(closing.Token)));
        }
        // The link's own end stops the listening, which is all that may stop it.
        catch (Exception) when (closing.IsCancellationRequested) { }
        await Task.WhenAll(links);
    }

    /// <summary>Joins a connection of the game's to one of its own to the server, until either end closes.</summary>
    async Task Pass(TcpClient game)
    {
        using var upstream = new TcpClient();
        using (game)
        {
            var connection = new Connection();
            try
            {
                await upstream.ConnectAsync(server, closing.Token);
                Task[] ways =
                [
                    Forward(game.GetStream(), upstream.GetStream(), connection, requests: true),
                    Forward(upstream.GetStream(), game.GetStream(), connection, requests: false),
                ];
                await Task.WhenAny(ways);
                game.Close();
                upstream.Close();
                await Task.WhenAll(ways);
            }
            // What ends one way ends the other: a side that closes or resets its end, the closing above, or the link's
            // own end; the game and the server each see their connection end, as they would on a network.
            catch (Exception exception)
                when (exception
                        is IOException
                            or SocketException
                            or ObjectDisposedException
                            or OperationCanceledException
                ) { }
        }
    }

    /// <summary>Copies one way until that side is done, or until it has broken off a lost answer.</summary>
    async Task Forward(NetworkStream from, NetworkStream to, Connection connection, bool requests)
    {
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = await from.ReadAsync(buffer, closing.Token)) > 0)
        {
            if (requests && Volatile.Read(ref toLose) is { } head && StartsWith(buffer, read, head))
            {
                Volatile.Write(ref toLose, null);
                connection.IsLosing = true;
            }
            else if (!requests && connection.IsLosing)
            {
                await to.WriteAsync(buffer.AsMemory(0, Math.Min(read, BrokenOffAfter)), closing.Token);
                Interlocked.Increment(ref lost);
                return;
            }
            await to.WriteAsync(buffer.AsMemory(0, read), closing.Token);
        }
    }

    static bool StartsWith(byte[] buffer, int read, string head) =>
        read >= head.Length && Encoding.ASCII.GetString(buffer, 0, head.Length) == head;

    /// <summary>One connection of the game's, whose next answer may be lost.</summary>
    sealed class Connection
    {
        public volatile bool IsLosing;
    }
}
