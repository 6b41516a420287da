using System.Net.WebSockets;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.BattleNet.Matching.WebSocketManager;

namespace Zeth.Server.Tests.Multiplayer;

public sealed class NodeTests : ServerTest
{
    [Fact]
    public async Task A_token_admits_once_and_only_while_it_is_fresh()
    {
        var player = NewPlayer();
        var grant = player.Ask(Endpoint.MultiGetNodeToken);
        async Task Connect(string token)
        {
            using var socket = new ClientWebSocket { Options = { Proxy = null } };
            socket.Options.AddSubProtocol(PreMatchingJob.Protocol);
            await socket.ConnectAsync(new($"{grant["node_server_url"].Text}/{token}"), default);
            await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, default);
        }

        await Assert.ThrowsAsync<WebSocketException>(() => Connect("guess"));
        await Connect(grant["node_token"].Text);
        await Assert.ThrowsAsync<WebSocketException>(() => Connect(grant["node_token"].Text));

        string stale = player.Ask(Endpoint.MultiGetNodeToken)["node_token"].Text;
        Skip(seconds: 61);
        await Assert.ThrowsAsync<WebSocketException>(() => Connect(stale));
    }

    [Fact]
    public void A_lost_connection_is_reopened_but_a_closed_one_stays_closed()
    {
        using var game = new GameDevice(Server.Address);
        game.SignUpAndLoad();
        List<STATE> told = [];
        var node = PreMatchingJob.Instance;
        node.ConnectToNode(told.Add, showConnectingOverlay: false);
        game.WaitUntil(() => told.Count == 1);
        node.MessageQue.Enqueue([]);

        RestartServer();
        game.WaitUntil(() => told.Count == 2);
        Assert.Empty(node.MessageQue);
        game.WaitUntil(() => GetState() == STATE.Open);
        Assert.Equal([STATE.Open, STATE.Closed], told);

        RestartServer();
        game.WaitUntil(() => GetState() == STATE.Closed);
        node.Close();
        game.Wait(seconds: 10);
        Assert.Equal(STATE.Closed, GetState());
    }

    [Fact]
    public void Home_entry_opens_the_node_and_forgets_a_battle_that_has_ended()
    {
        using var game = new GameDevice(Server.Address);
        game.SignUpAndLoad();
        Execute("INSERT INTO battle_statuses SELECT viewer_id, 1, 2, 3, 3, 0 FROM accounts");
        Scenes.Register("Empty", () => { });
        bool isEntered = false;

        ZethSceneManager.Instance.ChangeScene(
            GlobalConst.SCENE_NAME_HOME,
            failed =>
            {
                isEntered = failed is null;
                // The home scene itself is not under test.
                ZethSceneManager.Instance.ChangeScene("Empty");
            }
        );
        game.WaitUntil(() => isEntered && VesselManager.multiUserInfo.userMultiInfo.user_status == 0);

        Assert.Equal(STATE.Open, GetState());
        Assert.Equal(TextId.ERROR_BATTLE_ALREADY_FINISHED, VesselManager.multiBattleUserSaveData.errorMsgId);
        Assert.DoesNotContain("battle_room_id", Dump());
    }
}
