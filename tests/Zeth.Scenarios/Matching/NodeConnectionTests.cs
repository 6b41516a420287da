/*
 * Stops the server under a player who has reached home, waits for the lost-connection message,
 * then restarts it and taps Retry, expecting an open socket, the top page and no message.
 */
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Top;

namespace Zeth.Scenarios.Matching;

public sealed class NodeConnectionTests
{
    const string Retry = "Retry";
    const string NoConnection = "Can't reach the server";

    [Fact]
    public void On_the_top_page_a_lost_node_is_reopened_once_the_server_is_back()
    {
        using var player = new GamePlayer(View.Window);
        player.ReachHome();
        player.WaitUntil(() => WebSocketManager.GetState() == WebSocketManager.STATE.Open);

        // The wait above ensures there is an open connection to lose.
        player.StopServer();
        player.WaitFor(NoConnection);
        player.Wait(0.5f);
        player.Look("matching/node-lost");
        player.StartServer();
        player.Tap(Retry);

        player.WaitUntil(() => WebSocketManager.GetState() == WebSocketManager.STATE.Open);
        player.WaitForPage<HomeTopContent>();
        Assert.False(player.Sees(NoConnection));
    }
}
