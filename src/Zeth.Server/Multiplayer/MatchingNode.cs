using System.Net.WebSockets;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Zeth.Engine.Hosting;
using Zeth.Game.Content.Server;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// The WebSocket that players hold outside battles: it pushes what the server tells them, and relays the few messages
/// that a player may send to the members of his own room. A token admits its player once, for a short time.
/// </summary>
/// <remarks>
/// Nothing a player does makes it hold much for him: an account has one connection, the newest, its frames are small
/// and few in a second whatever its connections, and a player who reads too slowly to keep his outbox from filling with
/// what the server tells him is dropped. What others send him only ever fills part of it, so that he is never dropped
/// for what they send. Where several servers share a database, what is meant for a player connected to another server
/// goes there through the database. Whom a player's frames reach, the members of his room or pick phase, the rows say.
/// There the player's presence row says which of his connections is the live one, whatever order his handshakes on
/// several servers cross in: a frame goes to that one alone, and he goes offline only when that one ends.
/// </remarks>
sealed class MatchingNode : IDisposable
{
    const int TokenLength = 48;

    /// <summary>What the kernel holds of the pushes to one player that he has not taken in yet.</summary>
    const int SocketBuffer = 32 * 1024;

    static readonly TimeSpan TokenLife = TimeSpan.FromMinutes(1);
    static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(20);

    /// <summary>What a player may send to the other members of his room; the rest the server alone sends.</summary>
    static readonly HashSet<int> ClientCodes =
    [
        (int)WS_OP_CODE.SYNC_PREPARING_WAIT_TIME,
        (int)WS_OP_CODE.CANCEL_NORMAL_BATTLE_TEAM_START_MATCHING,
    ];

    readonly Dictionary<string, (int ViewerId, DateTimeOffset End)> tokens = [];
    readonly Dictionary<int, NodeConnection> online = [];

    /// <summary>What one server's node says to the others'.</summary>
    enum Word : byte
    {
        Frame = 1,

        /// <summary>A player's presence names a connection here: those of his that it numbers lower close.</summary>
        Arrived = 4,
    }

    readonly TimeProvider time;
    readonly ServerRules.Relaying relaying;
    readonly ServerRules.NodeLimits limits;
    readonly Store store;
    readonly Func<int, IReadOnlyCollection<int>> membersOf;

    /// <summary>The last number that a connection took on a server alone.</summary>
    long lastGeneration;

    readonly NodeDepartures departures;

    /// <summary>On a server alone, the rows that an earlier run left: their players went with it.</summary>
    readonly List<Departure> leftOver = [];

    /// <param name="relaying">What an account may have relayed.</param>
    /// <param name="limits">What a connection holds for its player and takes from him; a larger frame ends it.</param>
    /// <param name="membersOf">The players of the room or pick phase that a player is in, him too; none outside any.</param>
    public MatchingNode(
        TimeProvider time,
        ServerRules.Relaying relaying,
        ServerRules.NodeLimits limits,
        Store store,
        Func<int, IReadOnlyCollection<int>> membersOf
    )
    {
        this.time = time;
        this.relaying = relaying;
        this.limits = limits;
        this.store = store;
        this.membersOf = membersOf;
        store.Heard += Hear;
        departures = new(Leave);
        // A server alone holds every connection to its file: the rows that an earlier run left name none of this run's,
        // which are numbered after theirs, so that taking those players offline never takes a connection of this run.
        if (!store.IsShared)
        {
            leftOver.AddRange(
                store
                    .Read(db => db.Query<(long, long)>("SELECT viewer_id, connection_id FROM node_presences"))
                    .Select(row => new Departure((int)row.Item1, row.Item2))
            );
            lastGeneration = leftOver.Count > 0 ? leftOver.Max(departure => departure.Generation) : 0;
        }
    }

    /// <summary>
    /// Told, in the transaction that removes his presence, when a player's connection has gone and no newer one has taken
    /// its place: what he leaves goes in the same commit, so that a player is offline with all of it or not at all.
    /// </summary>
    public event Action<Transaction, int>? WentOffline;

    /// <summary>
    /// Takes the players of an earlier run of a server alone offline, now that all that they leave can hear of it: the
    /// rooms and queues that the run left still hold them.
    /// </summary>
    public async Task TakeLeftOverOffline()
    {
        foreach (var departure in leftOver)
            await departures.Add(departure);
        leftOver.Clear();
    }

    /// <summary>Withdraws any token that the player has not used.</summary>
    public string IssueToken(int viewerId)
    {
        string token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        var now = time.GetUtcNow();
        lock (tokens)
        {
            foreach (var (old, grant) in tokens)
            {
                if (grant.ViewerId == viewerId || grant.End <= now)
                    tokens.Remove(old);
            }
            tokens[token] = (viewerId, now + TokenLife);
        }
        return token;
    }

    /// <summary>
    /// Whether the player is connected, here or to another server that shares the database, where his row says so: a
    /// connection here that a newer one elsewhere has replaced, and that is still closing, is not his.
    /// </summary>
    public bool IsOnline(int viewerId) => OnlineAmong([viewerId]).Count > 0;

    /// <summary>
    /// Those of the players who are connected, in their order, as <see cref="IsOnline"/> tells of one: a list's players
    /// are looked up at once, by their keys. Asked from inside requests' transactions.
    /// </summary>
    public List<int> OnlineAmong(IReadOnlyList<int> viewerIds)
    {
        if (viewerIds.Count == 0)
            return [];
        if (!store.IsShared)
        {
            lock (online)
                return [.. viewerIds.Where(online.ContainsKey)];
        }
        var found = store
            .ReadApart(db =>
                db.Query<long>(
                    "SELECT viewer_id FROM node_presences WHERE viewer_id = ANY (@ids)",
                    new { ids = viewerIds.Select(id => (long)id).ToArray() }
                )
            )
            .ToHashSet();
        return [.. viewerIds.Where(id => found.Contains(id))];
    }

    /// <summary>
    /// The players connected to a server that has gone are offline: what they were in goes on without them. Their
    /// connections there went with it; one of them who has since connected elsewhere has a newer row, and stays.
    /// </summary>
    /// <returns>False when the queue has no room now, and the rest wait for the next look.</returns>
    public bool LostWith(IEnumerable<Departure> lost) => lost.All(departures.TryAdd);

    /// <summary>A player's connection that a frame may go to: on a shared database, the one that his row names.</summary>
    readonly record struct Target(int ViewerId, long Generation);

    /// <summary>Sends one message from the server; a player who is not connected misses it.</summary>
    /// <param name="sender">
    /// The player whose action caused it, or 0. What one player's requests make the server tell the others counts, for
    /// them, as what he relays: it cannot get them dropped, however many requests he sends.
    /// </param>
    public void Push(IEnumerable<int> targets, WS_OP_CODE code, int sender, object values) =>
        Send([.. targets], code, sender, values, isRelayed: false);

    /// <param name="isRelayed">
    /// Whether a player sent it, rather than the server: a target whose outbox has no room for it misses it, and is not
    /// dropped for it. A push that <paramref name="sender"/> caused is relayed for every target but himself.
    /// </param>
    void Send(List<int> ids, WS_OP_CODE code, int sender, object values, bool isRelayed)
    {
        byte[] frame = NodeProtocol.Frame(code, sender, ids, values);
        var (here, elsewhere) = LiveConnections(ids);
        Deliver(here, sender, frame, isRelayed);
        if (elsewhere.Count > 0)
            Tell(
                Word.Frame,
                writer =>
                {
                    writer.Write(sender);
                    writer.Write(isRelayed);
                    writer.Write(elsewhere.Count);
                    foreach (var target in elsewhere)
                    {
                        writer.Write(target.ViewerId);
                        writer.Write(target.Generation);
                    }
                    writer.Write(frame.Length);
                    writer.Write(frame);
                }
            );
    }

    /// <summary>
    /// The live connection of each target who has one, here and on the other servers. On a shared database the rows say
    /// which, so that a connection of his that another has replaced, and that is still closing, gets nothing.
    /// </summary>
    (List<Target> Here, List<Target> Elsewhere) LiveConnections(List<int> ids)
    {
        if (!store.IsShared)
        {
            lock (online)
                return (
                    [.. ids.Distinct().Where(online.ContainsKey).Select(id => new Target(id, online[id].Generation))],
                    []
                );
        }
        List<(long ViewerId, long ServerId, long ConnectionId)> rows;
        try
        {
            // Pushes run as requests' transactions commit, which still hold their connections.
            rows = store.ReadApart(db =>
                db.Query<(long, long, long)>(
                    "SELECT viewer_id, server_id, connection_id FROM node_presences WHERE viewer_id = ANY (@ids)",
                    new { ids = ids.Select(id => (long)id).ToArray() }
                )
            );
        }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            if (!store.IsTold(exception))
                Log.Warning($"Could not look up where {ids.Count} player(s) are connected: {exception.Message}");
            return ([], []);
        }
        var live = rows.ToDictionary(row => (int)row.ViewerId);
        List<Target> here = [];
        List<Target> elsewhere = [];
        // In the order given, each once however often he is named.
        foreach (int id in ids)
        {
            if (!live.Remove(id, out var row))
                continue;
            (row.ServerId == store.ServerId ? here : elsewhere).Add(new(id, row.ConnectionId));
        }
        return (here, elsewhere);
    }

    /// <summary>Puts the frame in the outboxes of those connections that are here.</summary>
    void Deliver(List<Target> targets, int sender, byte[] frame, bool isRelayed)
    {
        List<NodeConnection>? behind = null;
        lock (online)
        {
            foreach (var target in targets)
            {
                bool fromAnother = isRelayed || (sender != 0 && target.ViewerId != sender);
                if (
                    online.GetValueOrDefault(target.ViewerId) is { } connection
                    && connection.Generation == target.Generation
                    && !connection.Outbox.TryAdd(frame, fromAnother)
                    && !fromAnother
                )
                    (behind ??= []).Add(connection);
            }
        }
        foreach (var connection in behind ?? [])
        {
            if (connection.End())
                Log.Info($"Player {connection.ViewerId} reads too slowly and leaves the matching node.");
        }
    }

    /// <summary>Says something to the nodes of the other servers that share the database; alone, nobody hears it.</summary>
    void Tell(Word word, Action<BinaryWriter> write)
    {
        if (!store.IsShared)
            return;
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer))
        {
            writer.Write((byte)word);
            write(writer);
        }
        try
        {
            store.Publish(buffer.ToArray());
        }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            Log.Warning($"Could not tell the other servers ({word}): {exception.Message}");
        }
    }

    /// <summary>What another server's node said.</summary>
    void Hear(byte[] message)
    {
        using var reader = new BinaryReader(new MemoryStream(message));
        switch ((Word)reader.ReadByte())
        {
            case Word.Frame:
                int sender = reader.ReadInt32();
                bool isRelayed = reader.ReadBoolean();
                var targets = new List<Target>(reader.ReadInt32());
                for (int at = targets.Capacity; at > 0; at--)
                    targets.Add(new(reader.ReadInt32(), reader.ReadInt64()));
                Deliver(targets, sender, reader.ReadBytes(reader.ReadInt32()), isRelayed);
                break;
            case Word.Arrived:
                Replaced(reader.ReadInt32(), reader.ReadInt64());
                break;
        }
    }

    /// <summary>
    /// The player's row has named a connection of that number on another server: his connection here closes if it is
    /// older, and is no going offline, as he is still online there. A newer one stays; what was heard is then out of date.
    /// </summary>
    void Replaced(int viewerId, long generation)
    {
        NodeConnection? older = null;
        lock (online)
        {
            if (online.GetValueOrDefault(viewerId) is { } here && here.Generation < generation)
            {
                online.Remove(viewerId);
                older = here;
            }
        }
        if (older?.Replace() == true)
            Log.Info($"Player {viewerId} opened a connection to another server; the one here is closed.");
    }

    public async Task Serve(HttpContext http, CancellationToken stopping)
    {
        if (
            !http.WebSockets.IsWebSocketRequest
            || Redeem((string)http.Request.RouteValues["token"]!) is not { } viewerId
        )
        {
            await http.Response.SendStatus(StatusCodes.Status403Forbidden);
            return;
        }

        // Before the handshake is answered, so that a request that the player sends the moment his socket opens finds
        // him online, and what he is told meanwhile waits in his outbox.
        if (Arrive(viewerId) is not { } connection)
        {
            await http.Response.SendStatus(StatusCodes.Status503ServiceUnavailable);
            return;
        }
        WebSocket accepted;
        try
        {
            accepted = await Accept(http);
        }
        catch
        {
            // He never had the socket: he leaves as a connection that ended.
            connection.Outbox.Close();
            await Depart(connection);
            throw;
        }
        using var socket = accepted;
        connection.Attach(socket);
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping, connection.CutOff);
        var sending = SendAll(connection, ending.Token);
        try
        {
            if (!await ReceiveAll(connection, ending.Token))
            {
                // The player's side has gone, as thousands may at once: the rest of his leaving waits behind the
                // requests that came meanwhile, so that those of the players still on line are answered first.
                await Task.Yield();
            }
            connection.Outbox.Close();
            await sending;
            // Only once the sending side has stopped, so that the two never send at once.
            if (socket.State == WebSocketState.CloseReceived)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, ending.Token);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The player has vanished, or the server is stopping.
            http.Abort();
        }
        finally
        {
            connection.Outbox.Close();
            await Depart(connection);
        }
    }

    static Task<WebSocket> Accept(HttpContext http)
    {
        // The kernel would otherwise take in megabytes for a player who reads nothing, before his outbox fills.
        if (http.Features.Get<IConnectionSocketFeature>()?.Socket is { } tcp)
            tcp.SendBufferSize = SocketBuffer;
        return http.WebSockets.AcceptWebSocketAsync(
            new WebSocketAcceptContext
            {
                SubProtocol = NodeProtocol.Protocol,
                KeepAliveInterval = PingInterval,
                KeepAliveTimeout = PingInterval,
            }
        );
    }

    /// <summary>
    /// Makes this the player's live connection, and closes any other of his. His row decides, written under his lock:
    /// each connection takes a number in the order in which the rows are written, the row holds the last, and where
    /// servers share a database every server closes those of his connections that are numbered lower as it hears of it.
    /// On a server alone the numbers are its own, and the row mirrors its memory.
    /// </summary>
    /// <returns>None when his presence could not be written: this is not his live connection then.</returns>
    NodeConnection? Arrive(int viewerId)
    {
        long server = store.ServerId;
        NodeConnection? connection = null;
        long generation;
        try
        {
            generation = store.Transact(
                db =>
                {
                    long taken = store.IsShared
                        ? db.Query<long>("SELECT nextval('node_connections')")[0]
                        : Interlocked.Increment(ref lastGeneration);
                    // His place comes along, for the search of players near by. SQLite tells an upsert's ON from a join's
                    // only after a WHERE.
                    db.Execute(
                        """
                        INSERT INTO node_presences (viewer_id, server_id, connection_id, x, y)
                        SELECT @viewerId, @server, @taken, place.x, place.y
                        FROM (SELECT 1 AS one) AS presence LEFT JOIN locations place ON place.viewer_id = @viewerId
                        WHERE 1 = 1
                        ON CONFLICT (viewer_id) DO UPDATE SET server_id = excluded.server_id,
                          connection_id = excluded.connection_id, x = excluded.x, y = excluded.y
                        """,
                        new
                        {
                            viewerId,
                            server,
                            taken,
                        }
                    );
                    // Still under his lock, so that a connection of his that opens later here is registered later.
                    db.AfterCommit(() => connection = Register(viewerId, taken));
                    return taken;
                },
                [viewerId]
            );
        }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            if (!store.IsTold(exception))
                Log.Warning(
                    $"Could not record that player {viewerId} joined the matching node; his connection is refused: {exception.Message}"
                );
            return null;
        }
        Tell(
            Word.Arrived,
            writer =>
            {
                writer.Write(viewerId);
                writer.Write(generation);
            }
        );
        return connection;
    }

    /// <summary>The live connection here; the one before it stops relaying at once, as its socket goes.</summary>
    NodeConnection Register(int viewerId, long generation)
    {
        NodeConnection connection;
        NodeConnection? replaced;
        lock (online)
        {
            connection = new NodeConnection(viewerId, AllowanceOf(viewerId), generation, limits);
            online.Remove(viewerId, out replaced);
            online[viewerId] = connection;
        }
        if (replaced?.Replace() == true)
            Log.Info($"Player {viewerId} opened a new connection to the matching node; the one before is closed.");
        return connection;
    }

    /// <summary>
    /// The connection has ended: it takes no more frames here at once, and its player goes offline in his turn, once the
    /// store can take it, if it was still his live one.
    /// </summary>
    ValueTask Depart(NodeConnection connection)
    {
        lock (online)
        {
            if (online.GetValueOrDefault(connection.ViewerId) == connection)
                online.Remove(connection.ViewerId);
        }
        return departures.Add(new(connection.ViewerId, connection.Generation));
    }

    /// <summary>
    /// Takes each player offline whose row still names the connection, which on every store says whether it was his
    /// live one: however his connections end, on whichever server, he leaves once, and a newer one stays his. The
    /// departures go behind the requests of the players still on line: where transactions run side by side, together in
    /// one, for one commit and a few locks taken in order; on one writer each alone, which the writer packs into its
    /// commits while no request waits, so that a request that comes waits for one departure at most.
    /// </summary>
    Task Leave(IReadOnlyList<Departure> departures) =>
        store.IsShared
            ? store.TransactBehindAsync(
                db => departures.Count(departure => LeaveIn(db, departure)),
                [.. departures.Select(departure => departure.ViewerId)]
            )
            : Task.WhenAll(
                departures.Select(departure =>
                    store.TransactBehindAsync(db => LeaveIn(db, departure), [departure.ViewerId])
                )
            );

    bool LeaveIn(Transaction db, Departure departure)
    {
        bool wasLive =
            db.Execute(
                "DELETE FROM node_presences WHERE viewer_id = @ViewerId AND connection_id = @Generation",
                new { departure.ViewerId, departure.Generation }
            ) > 0;
        if (wasLive)
            WentOffline?.Invoke(db, departure.ViewerId);
        return wasLive;
    }

    /// <summary>Takes the player's frames until he closes the connection; false where his side went without a close.</summary>
    async Task<bool> ReceiveAll(NodeConnection connection, CancellationToken stopping)
    {
        var socket = connection.Socket;
        var buffer = new byte[limits.LargestFrame];
        // Once the server has sent its close, until the player answers it.
        while (socket.State is WebSocketState.Open or WebSocketState.CloseSent)
        {
            int length = 0;
            ValueWebSocketReceiveResult piece;
            do
            {
                if (length == buffer.Length)
                    throw new WebSocketException("A message is too large.");
                try
                {
                    piece = await socket.ReceiveAsync(buffer.AsMemory(length), stopping);
                }
                catch (WebSocketException)
                    when (socket.State == WebSocketState.Aborted
                        && !connection.IsEnded
                        && !stopping.IsCancellationRequested
                    )
                {
                    // His side went, with nothing left here to close or abort: told so here, it costs no more throws.
                    return false;
                }
                length += piece.Count;
            } while (!piece.EndOfMessage);
            if (piece.MessageType == WebSocketMessageType.Close)
                break;
            if (
                piece.MessageType == WebSocketMessageType.Binary
                && !connection.IsReplaced
                && await MayRelay(connection)
            )
                Relay(connection.ViewerId, buffer.AsMemory(0, length));
        }
        return true;
    }

    /// <summary>
    /// Ends when the outbox is closed, or with the socket; the receiving side tells how it ended. A replaced connection
    /// sends what it still holds no more, as it is no longer the one that its player's frames go to, but its close.
    /// </summary>
    static async Task SendAll(NodeConnection connection, CancellationToken stopping)
    {
        var socket = connection.Socket;
        try
        {
            await foreach (byte[] frame in connection.Outbox.Drain(stopping))
            {
                if (socket.State != WebSocketState.Open || connection.IsReplaced)
                    break;
                await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, stopping);
            }
            // Where the player has sent his close meanwhile, the receiving side answers it.
            if (connection.IsReplaced && socket.State == WebSocketState.Open)
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "Replaced", stopping);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The receiving side learns the same from the socket, and is woken by this if it has not yet.
            socket.Abort();
        }
    }

    /// <summary>
    /// A frame goes on with the sender's own id, to those of its targets who share his room, himself included; else
    /// nowhere.
    /// </summary>
    void Relay(int sender, ReadOnlyMemory<byte> frame)
    {
        if (!Packing.TryUnpack(frame, out var message))
            return;
        int code = message["c"]["c"].Or(0);
        if (!ClientCodes.Contains(code))
            return;
        IReadOnlyCollection<int> members;
        try
        {
            members = membersOf(sender);
        }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            if (!store.IsTold(exception))
                Log.Warning($"A frame of player {sender} was not relayed: {exception.Message}");
            return;
        }
        if (members.Count == 0)
            return;
        List<int> targets =
        [
            .. message["c"]["t"].Items.Select(target => target.Or(0)).Where(members.Contains).Distinct(),
        ];
        if (targets.Count > 0)
            Send(targets, (WS_OP_CODE)code, sender, message["v"].IsMap ? message["v"] : new { }, isRelayed: true);
    }

    /// <summary>Whether the account may have one more frame relayed, counting it if so; not when the store cannot say.</summary>
    async Task<bool> MayRelay(NodeConnection connection)
    {
        try
        {
            return await connection.Allowance.TakeAsync(time.GetUtcNow());
        }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            if (!store.IsTold(exception))
                Log.Warning($"A frame of player {connection.ViewerId} was not relayed: {exception.Message}");
            return false;
        }
    }

    SendAllowance AllowanceOf(int viewerId) => new(store, relaying, viewerId);

    int? Redeem(string token)
    {
        lock (tokens)
            return tokens.Remove(token, out var grant) && time.GetUtcNow() < grant.End ? grant.ViewerId : null;
    }

    /// <summary>Gives the departures in hand a while to be done; the rest are on record for whoever takes them.</summary>
    public void Dispose() => departures.Dispose();
}
