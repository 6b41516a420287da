using System.Net;
using System.Net.Sockets;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Server.Tests;

/// <summary>A device that speaks the request protocol without a game around it, and may lie.</summary>
sealed class WireClient(Uri server)
{
    public static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });
    static readonly Dictionary<IPAddress, HttpClient> Sources = [];
    static readonly WireSecrets Secrets = new();

    public Uri Server { get; set; } = server;
    public string Udid { get; set; } = Guid.NewGuid().ToString();
    public int ViewerId { get; set; }
    public int UserId { get; set; }
    public string Session { get; set; } = "";

    /// <summary>The bytes of the body of the last answer that this client read.</summary>
    public long LastAnswerBytes { get; private set; }

    /// <summary>The way to the server, from the machine's first address unless <see cref="From"/> chose another.</summary>
    HttpClient Way { get; set; } = Http;

    /// <summary>The same device, sending from another address of this machine (127.0.0.2, say).</summary>
    public WireClient From(IPAddress source)
    {
        lock (Sources)
        {
            if (!Sources.TryGetValue(source, out var way))
            {
                Sources[source] = way = new(
                    new SocketsHttpHandler
                    {
                        UseProxy = false,
                        ConnectCallback = async (context, cancel) =>
                        {
                            var tcp = new Socket(SocketType.Stream, ProtocolType.Tcp);
                            tcp.Bind(new IPEndPoint(source, 0));
                            await tcp.ConnectAsync(context.DnsEndPoint, cancel);
                            return new NetworkStream(tcp, ownsSocket: true);
                        },
                    }
                );
            }
            Way = way;
        }
        return this;
    }

    public static string Scramble(string text) => Cryptographer.encode(text, Secrets);

    public WireClient Copy() => (WireClient)MemberwiseClone();

    public WireClient SignUp()
    {
        Session = "";
        var headers = Post(ApiType.Type.SignUp).dataHeader;
        (ViewerId, UserId) = (headers["viewer_id"].Int, headers["user_id"].Int);
        return this;
    }

    /// <summary>
    /// Redeems the takeover code that another device was given, with its password: <paramref name="exe"/> 0 only asks
    /// whose account it leads to, as the game does before the player confirms; 1 carries the takeover out.
    /// </summary>
    public ResponseData TakeOver(int code, string password, int exe = 0) =>
        Post(
            ApiType.Type.MigrationExec,
            new
            {
                migration_code = $"{code}",
                password,
                exe,
            }
        );

    /// <summary>The data of a request that must succeed.</summary>
    public Payload Ask(ApiType.Type type, object? keys = null) =>
        Post(type, keys) is var answer && answer.resultCode == ResultCode.RC_OK
            ? answer.data
            : throw new InvalidOperationException($"{type} was refused with {answer.resultCode}.");

    public ResponseData Post(ApiType.Type type, object? keys = null) =>
        PostBody(type, WireFormat.Encode(Request(keys)));

    /// <summary>The common keys, and the members of <paramref name="keys"/>.</summary>
    public WireMap Request(object? keys = null)
    {
        string session = Session == "" ? RequestIdentity.OpeningSession(ViewerId, Udid) : Session;
        var request = new RequestIdentity(Udid, UserId, ViewerId, Cryptographer.MakeMd5(session, Secrets)).ToKeys(
            new(),
            Secrets
        );
        foreach (var (key, value) in Packing.Members(keys ?? new()))
            request[key] = value;
        return request;
    }

    public ResponseData PostBody(ApiType.Type type, byte[] body) => PostBody($"api/{ApiType.PathOf(type)}", body);

    public ResponseData PostBody(string path, byte[] body)
    {
        using var response = Way.Send(
            new(HttpMethod.Post, new Uri(Server, path)) { Content = new ByteArrayContent(body) }
        );
        using var bytes = new MemoryStream();
        response.EnsureSuccessStatusCode().Content.ReadAsStream().CopyTo(bytes);
        LastAnswerBytes = bytes.Length;
        if (!ResponseData.TryDecode(bytes.ToArray(), out var answer))
            throw new InvalidDataException($"The answer to {path} cannot be decoded.");
        if (new ResponseHeaderData(answer).sid is not "" and var session)
            Session = session;
        return answer;
    }
}
