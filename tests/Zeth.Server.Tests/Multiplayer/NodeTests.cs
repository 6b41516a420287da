using System.Net.WebSockets;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using Zeth.Server.Multiplayer;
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
            socket.Options.AddSubProtocol(NodeProtocol.Protocol);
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

    [Fact]
    public async Task A_player_who_floods_the_node_and_reads_nothing_is_dropped_while_the_others_are_served()
    {
        var (red, blue, flooder) = (NewPlayer(), NewPlayer(), NewPlayer());
        await using var redNode = await NodeClient.Connect(red);
        await using var blueNode = await NodeClient.Connect(blue);
        red.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        blue.Ask(Endpoint.MultiApplyMatching, new { battle_master_id = FiveOnFive });
        Skip(seconds: 20);
        await blueNode.Next(WS_OP_CODE.MATCHING_DONE);
        long before = GC.GetTotalMemory(forceFullCollection: true);

        // A large frame ends the connection at once; pushes that pile up unread end it once his outbox is full.
        int frames = await FloodUntilDropped(flooder);
        long afterFrames = GC.GetTotalMemory(forceFullCollection: true);
        int changes = await ChangeLanesUntilDropped(flooder);
        long afterChanges = GC.GetTotalMemory(forceFullCollection: true);

        Assert.InRange(frames, 1, 7_999);
        Assert.InRange(changes, NodeOutbox.MostFrames, 20_000);
        Assert.InRange(Math.Max(afterFrames, afterChanges) - before, long.MinValue, 16 << 20);
        await redNode.Send(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, red.ViewerId, [blue.ViewerId], new { time = 2.5 });
        Assert.Equal(2.5, (await blueNode.Next(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME))["v"]["time"].Double);
        red.Ask(Endpoint.MultiSendStamp, new { stamp_idx = 3 });
        Assert.Equal(3, (await blueNode.Next(WS_OP_CODE.SEND_STAMP))["v"]["stamp_idx"].Int);
    }

    [Fact]
    public async Task A_sender_is_relayed_at_most_a_handful_of_frames_at_once_and_more_as_time_passes()
    {
        var player = NewPlayer();
        await using var node = await NodeClient.Connect(player);
        OpenRoomAlone(player);
        async Task<int> Relayed(int sent)
        {
            for (int frame = 0; frame < sent; frame++)
                await node.Send(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, 0, [player.ViewerId], new { time = frame });
            int heard = 0;
            while (await node.Hears(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, seconds: 0.3))
                heard++;
            return heard;
        }

        Assert.Equal(20, await Relayed(100));
        Assert.Equal(0, await Relayed(5));
        Skip(seconds: 1);
        Assert.Equal(5, await Relayed(10));
    }

    const int FiveOnFive = 2;

    /// <summary>
    /// Opens a room alone, and sends the node large frames addressed to himself from a connection that reads nothing,
    /// until the node drops him.
    /// </summary>
    /// <returns>How many frames went out.</returns>
    static async Task<int> FloodUntilDropped(WireClient player)
    {
        await using var node = await NodeClient.ConnectSilent(player);
        OpenRoomAlone(player);
        var values = new { pad = new string('x', 15_000) };
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        for (int sent = 0; sent < 8_000; sent++)
        {
            try
            {
                await node.Send(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, 0, [player.ViewerId], values, patience.Token);
            }
            catch (WebSocketException)
            {
                return sent;
            }
        }
        return 8_000;
    }

    /// <summary>
    /// Opens a room alone, and changes lanes in it, each change pushed to himself on a connection that reads nothing,
    /// until the node drops him and with that takes him out of the room.
    /// </summary>
    /// <returns>How many changes were pushed.</returns>
    static async Task<int> ChangeLanesUntilDropped(WireClient player)
    {
        await using var node = await NodeClient.ConnectSilent(player);
        OpenRoomAlone(player);
        int pushed = 0;
        while (
            pushed < 20_000
            && player.Post(Endpoint.MultiUpdateUser, new { update_type = "lane", lane_idx = pushed % 5 }).resultCode
                == RC_OK
        )
            pushed++;
        return pushed;
    }

    /// <summary>A room of the mode with the player alone in it, as its leader.</summary>
    internal static void OpenRoomAlone(WireClient player, int battleMasterId = FiveOnFive)
    {
        string room = player
            .Ask(
                Endpoint.MultiCreateRoom,
                new
                {
                    battle_master_id = battleMasterId,
                    room_limit_type = 0,
                    x = 0,
                    y = 0,
                }
            )["team_building_room_id"]
            .Text;
        player.Ask(
            Endpoint.MultiJoinRoom,
            new
            {
                team_building_room_id = room,
                champion_id = 1001,
                champion_lv = 1,
                equipment_id_1 = 101,
                player_type = 1,
                player_idx = 0,
                room_limit_type = 0,
                join_room_type = 0,
            }
        );
    }
}
