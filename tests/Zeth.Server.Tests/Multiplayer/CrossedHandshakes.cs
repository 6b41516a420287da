using System.Diagnostics;
using Zeth.Server.Tests.Rooms;
using ApiType = Zeth.Game.AppServer.Wire.ApiType;
using WS_OP_CODE = Zeth.Game.AppServer.Wire.WS_OP_CODE;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>
/// A room's member whose game opens a connection to the matching node while another of his is still under way, as a
/// game that reconnects before its old handshake is done may, time after time. Each time the node must leave him one
/// open connection, to which his leader's stamp comes once, or none, and then he has left the room as one gone offline.
/// </summary>
static class CrossedHandshakes
{
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);

    /// <summary>How many stamps a player may send.</summary>
    const int Stamps = 16;

    /// <param name="servers">
    /// Where the member's connections open. With two, each time opens one on either at the same moment. With one, whose
    /// tokens are one at a time, each time opens one there as the member's game closes the one before.
    /// </param>
    public static async Task Cross(WireClient leader, WireClient member, IReadOnlyList<Uri> servers, int times)
    {
        member.Server = servers[^1];
        await using var leaderNode = await NodeClient.Connect(leader);
        List<NodeClient> connections = [await NodeClient.Connect(member)];
        try
        {
            string room = WireRooms.OpenWith(leader, member);
            NodeClient? live = connections[0];
            for (int time = 1; time <= times; time++)
            {
                var opened = await OpenAtOnce(member, servers, live);
                connections.AddRange(opened);
                live = await TheOneLeftOpen(connections, $"time {time}");
                if (live is null)
                {
                    // None is his, and he is offline: out of the room, as one who leaves. He comes back for the next.
                    Assert.True(await leaderNode.Hears(WS_OP_CODE.LEAVE_ROOM), $"time {time}: none open, yet online");
                    connections.Add(live = await NodeClient.Connect(member));
                    member.Ask(ApiType.Type.MultiJoinRoom, WireRooms.Join(room));
                    continue;
                }
                // A connection that its game closes before the next one arrives is a departure, and takes him out.
                if (servers.Count == 1 && await leaderNode.Hears(WS_OP_CODE.LEAVE_ROOM, seconds: 0.2))
                    member.Ask(ApiType.Type.MultiJoinRoom, WireRooms.Join(room));
                int stamp = time % Stamps;
                leader.Ask(ApiType.Type.MultiSendStamp, new { stamp_idx = stamp });
                Assert.Equal(stamp, (await live.Next(WS_OP_CODE.SEND_STAMP))["v"]["stamp_idx"].Int);
                Assert.False(await live.Hears(WS_OP_CODE.SEND_STAMP, seconds: 0.2), $"time {time}: stamp twice");
                foreach (var closed in connections.Where(connection => connection != live))
                    Assert.False(
                        await closed.Hears(WS_OP_CODE.SEND_STAMP, seconds: 0.05),
                        $"time {time}: a closed one"
                    );
                Assert.False(await leaderNode.Hears(WS_OP_CODE.LEAVE_ROOM, seconds: 0.2), $"time {time}: left");
            }

            // The live one's end is his going offline, once.
            await live.DisposeAsync();
            Assert.True(await leaderNode.Hears(WS_OP_CODE.LEAVE_ROOM, seconds: 5), "still in the room when gone");
        }
        finally
        {
            foreach (var connection in connections)
                await connection.DisposeAsync();
        }
    }

    /// <summary>Both tokens first, then both handshakes at once; on one server, the one before closes meanwhile.</summary>
    static async Task<NodeClient[]> OpenAtOnce(WireClient member, IReadOnlyList<Uri> servers, NodeClient? before)
    {
        var grants = servers
            .Select(server =>
            {
                member.Server = server;
                return NodeClient.Grant(member);
            })
            .ToList();
        var opening = grants.Select(NodeClient.Connect).ToList();
        if (servers.Count == 1 && before is not null)
            await before.DisposeAsync();
        return await Task.WhenAll(opening);
    }

    /// <summary>Waits for the replaced connections to end, and gives the one that stays open, if any.</summary>
    static async Task<NodeClient?> TheOneLeftOpen(List<NodeClient> connections, string when)
    {
        var watch = Stopwatch.StartNew();
        while (connections.Count(connection => !connection.IsEnded) > 1 && watch.Elapsed < Settling)
            await Task.Delay(20);
        // A connection that the node would still close a moment later counts as open.
        await Task.Delay(200);
        var open = connections.Where(connection => !connection.IsEnded).ToList();
        Assert.True(open.Count <= 1, $"{when}: {open.Count} connections open");
        return open.SingleOrDefault();
    }
}
