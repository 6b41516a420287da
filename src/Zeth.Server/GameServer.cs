using System.Net;
using System.Net.Sockets;

namespace Zeth.Server;

/// <summary>The application server, the resource server and the matching node, on one port.</summary>
public sealed class GameServer : IDisposable
{
    readonly Socket listener;
    readonly Socket relayPort;
    readonly Task<WebFront> front;

    /// <summary>Set when the start may begin, or cancelled by a disposal that comes first.</summary>
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    bool isDisposed;

    /// <summary>
    /// Takes the port at once, with the relay's UDP port of the same number, and starts in the background. A request
    /// that comes early waits for that.
    /// </summary>
    /// <param name="startAfter">
    /// What the start waits for, such as a game's first picture, which the start would otherwise slow. A server disposed
    /// before then never starts.
    /// </param>
    /// <exception cref="ServerException">The address cannot be listened on.</exception>
    public GameServer(ServerOptions options, Task? startAfter = null)
    {
        (listener, relayPort) = KeptPort.Bind(options, Bind, bound => ((IPEndPoint)bound.Tcp.LocalEndPoint!).Port);
        Options = options with { Listen = (IPEndPoint)listener.LocalEndPoint! };
        (startAfter ?? Task.CompletedTask).ContinueWith(
            _ => released.TrySetResult(),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        front = released
            .Task.ContinueWith(
                _ => WebFront.Start(Options, listener, relayPort),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion,
                TaskScheduler.Default
            )
            .Unwrap();
    }

    /// <summary>With the port that was taken, so that another server can succeed this one.</summary>
    public ServerOptions Options { get; }

    public Uri Address => new($"{(Options.Certificate is null ? "http" : "https")}://{Options.Listen}/");

    /// <summary>The online battles whose rooms the relay opens; there once <see cref="Ready"/> has ended.</summary>
    public Relay.BattleRooms Battles => front.Result.Backend.Battles;

    /// <summary>Where the battles' relay listens, as "host:port"; there once <see cref="Ready"/> has ended.</summary>
    public string RelayAddress => front.Result.Backend.Relay.EndPoint.ToString();

    /// <summary>The IANA name of the world's time zone, which the rules give; there once <see cref="Ready"/> has ended.</summary>
    public string TimeZone => front.Result.Backend.Calendar.Zone.Id;

    /// <summary>The rules that this server plays by; there once <see cref="Ready"/> has ended.</summary>
    public Game.Content.Server.ServerRules Rules => front.Result.Backend.Rules;

    /// <summary>Starts an online battle with its authority; false, and the battle given back, when that cannot start.</summary>
    public bool OpenBattle(Relay.BattleSetup battle) =>
        MasterServer.BattleOpening.Open(front.Result.Backend, battle, Address + Site.Addresses.Api);

    /// <summary>The process of a battle's authority while it runs.</summary>
    public int? AuthorityProcessOf(int roomId) => front.Result.Backend.Authorities.ProcessIdOf(roomId);

    /// <summary>
    /// Runs a pass of the removal of what the game no longer reaches now, as the server's own clock does every while;
    /// gives the rows removed.
    /// </summary>
    public int Prune() => front.Result.Backend.Pruner.Pass();

    /// <summary>
    /// Numbers now, as the server does once at its start, the lines of the battle history still to be numbered; gives
    /// how many it numbered.
    /// </summary>
    public int NumberLines() => front.Result.Backend.Numbering.Number(CancellationToken.None);

    /// <summary>Counts whole, at once, every present box that an earlier version kept uncounted; gives the steps it took.</summary>
    public int CountBoxes() => front.Result.Backend.Counting.CountBoxes(CancellationToken.None);

    /// <summary>Counts by product, at once, every purchase that an earlier version kept uncounted; gives the steps it took.</summary>
    public int CountPurchases() =>
        Shop.PurchaseCounting.Purchases.CountAll(front.Result.Backend.Database, CancellationToken.None);

    /// <summary>Counts in blocks, at once, every present box still to be counted; gives how many it counted.</summary>
    public int CountPresentBlocks() => front.Result.Backend.Counting.Count(CancellationToken.None);

    /// <summary>Counts the wins of as many accounts as <paramref name="most"/> in battles from before the wins were kept.</summary>
    public int CountWins(int most = int.MaxValue) =>
        front.Result.Backend.WinCounting.Count(CancellationToken.None, most: most);

    /// <summary>Fills now the latest quest start of every account still to be filled; gives the steps it took.</summary>
    public int FillLatestQuests() => front.Result.Backend.LatestQuests.Fill(CancellationToken.None);

    /// <summary>Ends once requests are answered, or with a <see cref="ServerException"/>.</summary>
    public Task Ready => front;

    /// <summary>
    /// Says that the server is about to stop: the authorities that end from now on, as a terminal's Ctrl+C ends them
    /// with the server, are ended by the stop and not broken battles, and the players in its battles are told that the
    /// stop ends them.
    /// </summary>
    public void BeginStop()
    {
        if (!front.IsCompletedSuccessfully)
            return;
        front.Result.Backend.Authorities.BeginStop();
        front.Result.Backend.TellStopping();
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        released.TrySetCanceled();
        Task.Run(Stop).GetAwaiter().GetResult();
    }

    /// <summary>
    /// The TCP port, and the UDP port of the same number held for the relay. A TCP port that is free may have its UDP
    /// twin held by another program, such as a game's or an authority's relay client, which takes any free UDP port:
    /// then any port is tried again, and a port that was asked for fails at once.
    /// </summary>
    static (Socket Tcp, Socket Udp) Bind(ServerOptions options)
    {
        const int Attempts = 20;
        if (options.Certificate is null && !IPAddress.IsLoopback(options.Listen.Address))
            throw new ServerException(
                $"Listening on {options.Listen} needs a certificate: plain HTTP is for this machine only."
            );

        for (int attempt = 1; ; attempt++)
        {
            var tcp = Take(options.Listen, SocketType.Stream, ProtocolType.Tcp);
            var taken = (IPEndPoint)tcp.LocalEndPoint!;
            try
            {
                return (tcp, Take(taken, SocketType.Dgram, ProtocolType.Udp));
            }
            catch (ServerException) when (options.Listen.Port == 0 && attempt < Attempts)
            {
                tcp.Dispose();
            }
            catch
            {
                tcp.Dispose();
                throw;
            }
        }
    }

    static Socket Take(IPEndPoint endPoint, SocketType type, ProtocolType protocol)
    {
        Socket? socket = null;
        try
        {
            socket = new Socket(endPoint.AddressFamily, type, protocol);
            socket.Bind(endPoint);
            if (type == SocketType.Stream)
                socket.Listen();
            return socket;
        }
        catch (SocketException exception)
        {
            socket?.Dispose();
            throw new ServerException(
                $"Cannot listen on {protocol.ToString().ToUpperInvariant()} {endPoint}: {exception.Message}.",
                exception
            );
        }
    }

    async Task Stop()
    {
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (front.IsCompletedSuccessfully)
            await front.Result.Stop();
        listener.Dispose();
        // The backend lets it go as its relay starts; a start that failed before may still hold it.
        relayPort.Dispose();
    }
}
