using Zeth.Server.Tests.Rooms;

namespace Zeth.Server.Tests.Multiplayer;

/// <summary>However many connections end at once, each takes its player offline and empties his room.</summary>
public sealed class NodeDepartureTests : ServerTest
{
    const int Players = 500;

    [Fact]
    public async Task Five_hundred_connections_ending_at_once_leave_no_presence_and_no_room()
    {
        var nodes = new NodeClient[Players];
        await Parallel.ForEachAsync(
            Enumerable.Range(0, Players),
            new ParallelOptions { MaxDegreeOfParallelism = 16 },
            async (at, _) =>
            {
                var player = NewPlayer();
                nodes[at] = await NodeClient.Connect(player);
                WireRooms.OpenAlone(player);
            }
        );
        Assert.Equal(Players, Count("SELECT COUNT(*) FROM node_presences"));
        Assert.Equal(Players, Count("SELECT COUNT(*) FROM team_rooms"));

        // Half drop as a network fault drops them, half are closed as a proxy that restarts closes them.
        await Task.WhenAll(
            nodes.Select(
                async (node, at) =>
                {
                    if (at % 2 == 0)
                        node.Cut();
                    await node.DisposeAsync();
                }
            )
        );

        var end = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (Count("SELECT COUNT(*) FROM node_presences") + Count("SELECT COUNT(*) FROM team_rooms") > 0)
        {
            Assert.True(DateTime.UtcNow < end, "Some players were left online, or in their rooms.");
            await Task.Delay(200);
        }
        Assert.Equal(0, Count("SELECT COUNT(*) FROM room_places"));
    }
}
