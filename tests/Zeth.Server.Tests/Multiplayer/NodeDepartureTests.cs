using Zeth.Server.Tests.Rooms;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>
/// However many connections end at once, each takes its player offline once and empties his room, behind the requests
/// of the players still on line.
/// </summary>
public sealed class NodeDepartureTests : ServerTest
{
    const int Players = 500;

    /// <summary>As many as a busy server holds, and within what one test process may open: two sockets each.</summary>
    const int Departing = 5_000;

    const int Staying = 4;
    const int RequestsEach = 10;

    [Fact]
    public async Task Five_hundred_connections_ending_at_once_leave_no_presence_and_no_room()
    {
        var nodes = await ConnectMany(Players, openRoom: true);
        Assert.Equal(Players, Count("SELECT COUNT(*) FROM node_presences"));
        Assert.Equal(Players, Count("SELECT COUNT(*) FROM team_rooms"));

        await EndAll(nodes);

        var end = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (Count("SELECT COUNT(*) FROM node_presences") + Count("SELECT COUNT(*) FROM team_rooms") > 0)
        {
            Assert.True(DateTime.UtcNow < end, "Some players were left online, or in their rooms.");
            await Task.Delay(200);
        }
        Assert.Equal(0, Count("SELECT COUNT(*) FROM room_places"));
    }

    [Fact]
    public async Task Five_thousand_connections_ending_at_once_leave_the_requests_of_those_on_line_answered_first()
    {
        var staying = Enumerable.Range(0, Staying).Select(_ => NewPlayer()).ToList();
        var stayingNodes = await Task.WhenAll(staying.Select(NodeClient.Connect));
        foreach (var player in staying)
            Ask(player, 0);
        var nodes = await ConnectMany(Departing, openRoom: false);
        Assert.Equal(Departing + Staying, Count("SELECT COUNT(*) FROM node_presences"));

        // Each request counts the departures still to be taken as it goes and as its answer comes: those taken
        // meanwhile are what it waited behind, a commit's worth at most, never the crowd queued before it.
        // The players' threads stand ready before the connections end, so that their first requests go as the
        // departures begin, whatever else keeps the machine's thread pool busy.
        using var go = new ManualResetEventSlim();
        var asking = staying
            .Select(player =>
                Task.Factory.StartNew(
                    () =>
                    {
                        go.Wait();
                        var counts = new List<(long Sent, long Answered)>();
                        for (int request = 0; request < RequestsEach; request++)
                        {
                            long sent = Pending();
                            Ask(player, request);
                            counts.Add((sent, Pending()));
                        }
                        return counts;
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToArray();
        go.Set();
        var ending = EndAll(nodes);
        var answers = await Task.WhenAll(asking);
        await ending;

        var all = answers.SelectMany(counts => counts).ToList();
        Assert.Contains(all, count => count.Answered > Departing / 2);
        Assert.All(
            all,
            count =>
                Assert.True(
                    count.Sent - count.Answered <= Departing / 10,
                    $"A request sent with {count.Sent} departures to go was answered with {count.Answered}."
                )
        );
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (Pending() > 0)
        {
            Assert.True(DateTime.UtcNow < end, "Some departures were never taken.");
            await Task.Delay(100);
        }
        // The players still on line are online still, and kept what they wrote last.
        string stayers = string.Join(", ", staying.Select(player => player.ViewerId));
        Assert.Equal(Staying, Count($"SELECT COUNT(*) FROM node_presences WHERE viewer_id IN ({stayers})"));
        Assert.Equal(
            Staying,
            Count(
                $"SELECT COUNT(*) FROM profiles WHERE viewer_id IN ({stayers}) AND comment = 'Still here {RequestsEach - 1}'"
            )
        );
        Assert.All(stayingNodes, node => Assert.False(node.IsEnded));
        foreach (var node in stayingNodes)
            await node.DisposeAsync();
    }

    /// <summary>The players who have left and are not yet offline, the few still on line aside.</summary>
    long Pending() => Count("SELECT COUNT(*) FROM node_presences") - Staying;

    /// <summary>A player's load, or a write of his: his comment.</summary>
    static void Ask(WireClient player, int request) =>
        Assert.Equal(
            RC_OK,
            (
                request % 2 == 0
                    ? player.Post(Endpoint.Load)
                    : player.Post(Endpoint.ProfileComment, new { comment = $"Still here {request}" })
            ).resultCode
        );

    async Task<NodeClient[]> ConnectMany(int count, bool openRoom)
    {
        var nodes = new NodeClient[count];
        await Parallel.ForEachAsync(
            Enumerable.Range(0, count),
            new ParallelOptions { MaxDegreeOfParallelism = 16 },
            async (at, _) =>
            {
                var player = NewPlayer();
                nodes[at] = await NodeClient.Connect(player);
                if (openRoom)
                    WireRooms.OpenAlone(player);
            }
        );
        return nodes;
    }

    /// <summary>Half drop as a network fault drops them, half are closed as a proxy that restarts closes them.</summary>
    static Task EndAll(NodeClient[] nodes) =>
        Task.WhenAll(
            nodes.Select(
                async (node, at) =>
                {
                    if (at % 2 == 0)
                        node.Cut();
                    await node.DisposeAsync();
                }
            )
        );
}
