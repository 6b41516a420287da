/*
 * Runs an HTTP listener on a free loopback port and turns incoming requests into exchanges that
 * wait in a queue. The constructor picks the port and starts a background loop, which reads and
 * decodes a body, then queues it without replying. The client therefore stays waiting until the
 * test takes the exchange and calls Answer or Send. The loop and the test run on different threads
 * and meet in that queue, hence its concurrent type.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.Tests.AppServer;

/// <summary>A real HTTP listener on this machine, whose every answer the test gives by hand.</summary>
public sealed class ScriptedServer : IDisposable
{
    public const long Time = 1_700_000_000;

    readonly HttpListener listener = new();

    public ScriptedServer()
    {
        // Port 0 lets the system choose a free port. The probe has to be disposed before the
        // listener starts, because it holds that port until then.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://{probe.LocalEndpoint}/";
        }
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(Listen);
    }

    public string Address { get; }

    /// <summary>The requests that have arrived and that the test has not taken yet.</summary>
    public ConcurrentQueue<Exchange> Pending { get; } = [];

    public void Dispose() => listener.Abort();

    async Task Listen()
    {
        while (listener.IsListening)
        {
            var context = await listener.GetContextAsync();
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            WireFormat.TryDecode(body.ToArray(), out var keys);
            // The slice drops the leading slash, so "/a/b" is queued as "a/b".
            Pending.Enqueue(new(context.Request.Url!.AbsolutePath[1..], keys, context.Response));
        }
    }

    public sealed record Exchange(string Path, Payload Keys, HttpListenerResponse Response)
    {
        public void Answer(int code = 0, string data = "{}", string sid = "", WireMap? headers = null) =>
            Send(ResponseData.Encode(new((ResultCode)code, Time, sid), Payload.Parse(data), headers));

        public void Send(byte[] body, int status = 200)
        {
            Response.StatusCode = status;
            Response.Close(body, willBlock: true);
        }
    }
}
