using System.Globalization;
using System.Text.Json;
using Zeth.Engine.Hosting;
using Zeth.Server.Matching;
using Zeth.Server.Relay;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// Where the servers that share a database run their matched battles: a player connected to another server is sent to
/// the relay of the one that opened his battle. A server that has gone leaves its battles to be given back by the
/// matcher, as a restart gives back its own, and their players are told that their battle's server stopped.
/// </summary>
static class BattleHosts
{
    /// <summary>The battle runs here: the others may send its players into it.</summary>
    public static void Record(Backend backend, PickPhase phase)
    {
        var store = backend.Database;
        if (!store.IsShared)
            return;
        var tickets = phase.Humans.ToDictionary(
            human => human.ToString(CultureInfo.InvariantCulture),
            human => backend.Battles.TicketFor(phase.RoomId, human)
        );
        var row = new
        {
            roomId = phase.RoomId,
            server = store.ServerId,
            relayHost = backend.Options.PublicRelayHost ?? "",
            relayPort = backend.Relay.EndPoint.Port,
            setup = JsonSerializer.Serialize(phase, StateForm.Options),
            tickets = JsonSerializer.Serialize(tickets),
        };
        store.Transact(db =>
            db.Execute(
                """
                INSERT INTO battle_hosts (battle_room_id, server_id, relay_host, relay_port, setup, tickets)
                VALUES (@roomId, @server, @relayHost, @relayPort, @setup, @tickets)
                """,
                row
            )
        );
    }

    /// <summary>What the player needs to enter a battle that another server runs; none when no other runs it.</summary>
    public static Dictionary<string, object>? TeamInfoOf(Call call, int roomId)
    {
        if (!call.Backend.Database.IsShared)
            return null;
        var found = call.Db.Query<(string Host, long Port, string Setup, string Tickets)>(
            "SELECT relay_host, relay_port, setup, tickets FROM battle_hosts WHERE battle_room_id = @roomId",
            new { roomId }
        );
        if (found is not [var host])
            return null;
        var phase = JsonSerializer.Deserialize<PickPhase>(host.Setup, StateForm.Options)!;
        var tickets = JsonSerializer.Deserialize<Dictionary<string, string>>(host.Tickets)!;
        if (!tickets.TryGetValue(call.ViewerId.ToString(CultureInfo.InvariantCulture), out string? ticket))
            return null;
        string relay =
            host.Host.Length > 0
                ? $"{host.Host}:{host.Port.ToString(CultureInfo.InvariantCulture)}"
                : call.Addresses.RelayServer((int)host.Port);
        return TeamInformation.Of(phase.ToBattle(), relay, ticket);
    }

    /// <summary>This server's battles that are over need sending to no longer.</summary>
    public static void ForgetEnded(Backend backend)
    {
        var store = backend.Database;
        if (!store.IsShared)
            return;
        long server = store.ServerId;
        var ended = store
            .Read(db =>
                db.Query<long>("SELECT battle_room_id FROM battle_hosts WHERE server_id = @server", new { server })
            )
            .Where(room => backend.Battles.StateOf((int)room) != BattleState.Running)
            .ToList();
        if (ended.Count > 0)
            store.Transact(db =>
                db.Execute(
                    "DELETE FROM battle_hosts WHERE battle_room_id = ANY (@ended)",
                    new { ended = ended.ToArray() }
                )
            );
    }

    /// <summary>
    /// This server runs on the database under its number, and is known by <paramref name="name"/> to the logs of the
    /// others; the rows of servers that have gone and left nothing on record go.
    /// </summary>
    public static void Arrive(Store store, string name)
    {
        if (!store.IsShared)
            return;
        long me = store.ServerId;
        var (known, onRecord) = store.Read(db =>
            (db.Query<long>("SELECT server_id FROM servers WHERE server_id <> @me", new { me }), ServersOnRecord(db))
        );
        var gone = known.Except(onRecord).Where(store.IsGone).ToArray();
        store.Transact(db =>
        {
            db.Execute("DELETE FROM servers WHERE server_id = ANY (@gone)", new { gone });
            return db.Execute(
                """
                INSERT INTO servers (server_id, name) VALUES (@me, @name)
                ON CONFLICT (server_id) DO UPDATE SET name = excluded.name
                """,
                new { me, name }
            );
        });
    }

    /// <summary>
    /// Takes the row of a server that has gone: its name, and how many players it had connected. None when an earlier
    /// look took it; a server that ran before servers were named has its number alone.
    /// </summary>
    static (string Name, long Players)? Depart(Transaction db, long server)
    {
        var row = db.Query<string>("DELETE FROM servers WHERE server_id = @server RETURNING name", new { server });
        if (row is not [string name])
            return null;
        long players = db.Query<long>("SELECT COUNT(*) FROM node_presences WHERE server_id = @server", new { server })
            .Single();
        return ($"{name} (server number {server.ToString(CultureInfo.InvariantCulture)})", players);
    }

    /// <summary>
    /// The servers with battles or players on record, each found by one look into its table's index by server: a
    /// server's thousands of players cost what one does.
    /// </summary>
    internal static List<long> ServersOnRecord(Transaction db) =>
        db.Query<long>(
            $"""
            WITH RECURSIVE {Distinct("hosts", "battle_hosts")}, {Distinct("presences", "node_presences")}
            SELECT id FROM hosts WHERE id IS NOT NULL UNION SELECT id FROM presences WHERE id IS NOT NULL
            """
        );

    /// <summary>The distinct servers of a table, from the lowest: each the least one above the one before.</summary>
    static string Distinct(string name, string table) =>
        $"""
            {name} (id) AS (
              SELECT MIN(server_id) FROM {table}
              UNION ALL
              SELECT (SELECT MIN(server_id) FROM {table} WHERE server_id > {name}.id) FROM {name} WHERE {name}.id IS NOT NULL
            )
            """;

    /// <summary>How many of a gone server's players one look queues to take offline; the next look takes the next.</summary>
    const int LostPerLook = 1024;

    /// <summary>
    /// Every server that has gone, named or with battles under way or players connected to it: its battles' players
    /// are freed and told, back at the title or home, that the stop of their battle's server ended it; its players are
    /// offline, each in his own turn, and until then his row keeps the server on record for the next look. A server
    /// that goes with nothing on record is named all the same, so that its host reads of it.
    /// </summary>
    public static void GiveBackGone(Backend backend)
    {
        var store = backend.Database;
        if (!store.IsShared)
            return;
        long me = store.ServerId;
        var servers = store.Read(db =>
            db.Query<long>("SELECT server_id FROM servers").Union(ServersOnRecord(db)).ToList()
        );
        foreach (long server in servers.Where(server => server != me && store.IsGone(server)))
        {
            var (battles, freed) = store.Transact(db =>
            {
                var battles = db.Query<long>(
                    "SELECT battle_room_id FROM battle_hosts WHERE server_id = @server",
                    new { server }
                );
                int freed = db.Execute(
                    """
                    UPDATE battle_statuses SET user_status = @EndedWithItsServer
                    WHERE user_status = @InBattle
                    AND battle_room_id IN (SELECT battle_room_id FROM battle_hosts WHERE server_id = @server)
                    """,
                    new
                    {
                        BattleStatus.EndedWithItsServer,
                        BattleStatus.InBattle,
                        server,
                    }
                );
                db.Execute("DELETE FROM battle_hosts WHERE server_id = @server", new { server });
                return (battles, freed);
            });
            var lost = store.Read(db =>
                db.Query<(long ViewerId, long Generation)>(
                    "SELECT viewer_id, connection_id FROM node_presences WHERE server_id = @server LIMIT @LostPerLook",
                    new { server, LostPerLook }
                )
            );
            // The first look at the server that has gone takes its row, and names it with all that it left: the looks
            // after it take the rest of its players offline, and say no more.
            if (store.Transact(db => Depart(db, server)) is var (name, players))
                Log.Warning(
                    $"Another server sharing the database has gone: {name}. {battles.Count} battle(s) of it given back, "
                        + $"{freed} player(s) freed from them, {players} player(s) connected to it taken offline."
                );
            backend.Node.LostWith(lost.Select(row => new Departure((int)row.ViewerId, row.Generation)));
        }
    }
}
