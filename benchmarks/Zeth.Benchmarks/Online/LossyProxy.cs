/*
 * Relays UDP datagrams through a queue ordered by due time, and TCP connections as plain byte
 * streams. One thread reads what players send; a player's first datagram opens a socket towards
 * the server and a thread that reads its answers. Both kinds of reader pass datagrams to Send,
 * which drops or schedules them, and one delivery thread sends them when due. The lock on the
 * queue also guards the random generator. Work begins in the constructor and ends in Dispose.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Zeth.Benchmarks.Online;

/// <summary>
/// Stands between players and a server on another loopback address with the same port: HTTP passes as it is, and each
/// UDP datagram is delayed by a random time and sometimes lost, both ways, as on a poor mobile network.
/// </summary>
sealed class LossyProxy : IDisposable
{
    readonly IPEndPoint server;
    readonly TimeSpan delay;
    readonly TimeSpan jitter;
    readonly double loss;
    readonly Random random = new(5);
    readonly Socket front;
    readonly TcpListener web;
    readonly ConcurrentDictionary<IPEndPoint, Upstream> players = new();
    /// <summary>
    /// The priority is the clock tick at which a datagram goes out, so one with a shorter wait
    /// overtakes an earlier one.
    /// </summary>
    readonly PriorityQueue<(Socket Socket, byte[] Datagram, IPEndPoint To), long> due = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly CancellationTokenSource stop = new();
    readonly List<Thread> threads = [];

    public LossyProxy(IPEndPoint server, IPAddress address, TimeSpan delay, TimeSpan jitter, double loss)
    {
        (this.server, this.delay, this.jitter, this.loss) = (server, delay, jitter, loss);
        Address = new(address, server.Port);
        front = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        front.Bind(Address);
        web = new(Address);
        web.Start();
        Start(ReceiveFromPlayers);
        Start(Deliver);
        _ = AcceptWebAsync();
    }

    /// <summary>Where players reach the server through the proxy.</summary>
    public IPEndPoint Address { get; }

    /// <summary>The bytes that the proxy has carried to and from each player's socket, as it saw them.</summary>
    public IEnumerable<(long Up, long Down)> Players => players.Values.Select(player => (player.Up, player.Down));

    public void Dispose()
    {
        // Cancelling comes first: the receive loops retry a socket error until the token is
        // cancelled, and only then take it as their end. Closing the sockets then frees the
        // threads blocked in a read.
        stop.Cancel();
        front.Dispose();
        web.Stop();
        foreach (var player in players.Values)
            player.Socket.Dispose();
        // Delivery may be waiting on an empty queue without a time limit, and the pulse makes it
        // look at the token again before the join.
        lock (due)
            Monitor.PulseAll(due);
        threads.ForEach(thread => thread.Join());
    }

    void Start(ThreadStart work)
    {
        var thread = new Thread(work) { IsBackground = true };
        threads.Add(thread);
        thread.Start();
    }

    void ReceiveFromPlayers()
    {
        // Larger than any UDP payload over IPv4 (65507 bytes), so no datagram is cut short.
        var buffer = new byte[65536];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        while (!stop.IsCancellationRequested)
        {
            int length;
            try
            {
                length = front.ReceiveFrom(buffer, ref from);
            }
            catch (SocketException) when (!stop.IsCancellationRequested)
            {
                continue;
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            // Only this thread adds players, so Connect runs once for each address and port. A
            // game that returns from another port gets a new entry beside its old one.
            var player = players.GetOrAdd((IPEndPoint)from, Connect);
            // Counted before the draw in Send, so lost datagrams are included.
            Interlocked.Add(ref player.Up, length);
            Send(player.Socket, buffer.AsSpan(0, length), server);
        }
    }

    /// <summary>Each player has a socket of its own towards the server, so that the answers find their way back.</summary>
    Upstream Connect(IPEndPoint player)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 lets the system choose a free one. The socket must be bound here because its
        // thread may receive before anything is sent.
        socket.Bind(new IPEndPoint(server.Address, 0));
        var upstream = new Upstream(socket);
        Start(() => ReceiveFromServer(upstream, player));
        return upstream;
    }

    void ReceiveFromServer(Upstream upstream, IPEndPoint player)
    {
        var buffer = new byte[65536];
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        while (!stop.IsCancellationRequested)
        {
            int length;
            try
            {
                length = upstream.Socket.ReceiveFrom(buffer, ref from);
            }
            catch (SocketException) when (!stop.IsCancellationRequested)
            {
                continue;
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            Interlocked.Add(ref upstream.Down, length);
            // Answers leave from the front socket, so the player sees them come from the address
            // it wrote to.
            Send(front, buffer.AsSpan(0, length), player);
        }
    }

    void Send(Socket socket, ReadOnlySpan<byte> datagram, IPEndPoint to)
    {
        lock (due)
        {
            if (random.NextDouble() < loss)
                return;
            // The factor runs from -1 up to 1: with a delay of 100 ms and a jitter of 50 ms, a
            // draw of 0.25 gives 100 - 25 = 75 ms. A negative wait is simply due at once.
            var wait = delay + jitter * (2 * random.NextDouble() - 1);
            // The bytes are copied because the caller reuses its buffer for the next datagram.
            due.Enqueue(
                (socket, datagram.ToArray(), to),
                clock.ElapsedTicks + (long)(wait.TotalSeconds * Stopwatch.Frequency)
            );
            // The new datagram may be due before the one that delivery is waiting for.
            Monitor.Pulse(due);
        }
    }

    void Deliver()
    {
        while (!stop.IsCancellationRequested)
        {
            (Socket Socket, byte[] Datagram, IPEndPoint To) next;
            lock (due)
            {
                if (!due.TryPeek(out next, out long when))
                {
                    Monitor.Wait(due);
                    continue;
                }
                long ahead = when - clock.ElapsedTicks;
                if (ahead > 0)
                {
                    // Waiting releases the lock, so Send can add meanwhile; after any wake the
                    // head of the queue is looked at afresh.
                    Monitor.Wait(due, TimeSpan.FromSeconds((double)ahead / Stopwatch.Frequency));
                    continue;
                }
                due.Dequeue();
            }
            try
            {
                // Sent outside the lock, so that a slow send does not hold up the receiving
                // threads.
                next.Socket.SendTo(next.Datagram, next.To);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                // A datagram that cannot go out, as to a game just killed, is lost as the network would lose it.
            }
        }
    }

    async Task AcceptWebAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient player;
            try
            {
                player = await web.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            _ = PassWebAsync(player);
        }
    }

    async Task PassWebAsync(TcpClient player)
    {
        using (player)
        using (var upstream = new TcpClient())
        {
            try
            {
                await upstream.ConnectAsync(server, stop.Token);
                var ends = new[]
                {
                    player.GetStream().CopyToAsync(upstream.GetStream(), stop.Token),
                    upstream.GetStream().CopyToAsync(player.GetStream(), stop.Token),
                };
                // The first direction to end closes both sockets. WhenAny does not rethrow a
                // failed copy; it just completes.
                await Task.WhenAny(ends);
            }
            catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
            {
                // Either end hung up, or the proxy stops: the connection is over, as it would be without the proxy.
            }
        }
    }

    sealed class Upstream(Socket socket)
    {
        public Socket Socket { get; } = socket;
        /// <summary>
        /// Fields, since Interlocked needs a reference to them.
        /// </summary>
        public long Up;
        public long Down;
    }
}
