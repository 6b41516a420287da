using System.Net.WebSockets;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using Zeth.Server.Tests.Rooms;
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
        Execute(
            "INSERT INTO battle_statuses (viewer_id, battle_master_id, team_building_room_id, battle_room_id, user_status, disconnect) SELECT viewer_id, 1, 2, 3, 3, 0 FROM accounts"
        );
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
        SkipPastFill();
        await blueNode.Next(WS_OP_CODE.MATCHING_DONE);

        // A large frame ends the connection at once; pushes that pile up unread end it once his outbox is full, so
        // that what the server holds for him stays within the outbox's bounds.
        int frames = await FloodUntilDropped(flooder);
        int changes = await ChangeLanesUntilDropped(flooder);

        Assert.InRange(frames, 1, 7_999);
        Assert.InRange(changes, Rules.Node.OutboxFrames, 20_000);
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
        WireRooms.OpenAlone(player);
        async Task<int> Relayed(int sent)
        {
            for (int frame = 0; frame < sent; frame++)
                await node.Send(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, 0, [player.ViewerId], new { time = frame });
            int heard = 0;
            while (await node.Hears(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, seconds: 0.3))
                heard++;
            return heard;
        }

        var (atOnce, perSecond) = Rules.Relay;
        Assert.Equal(atOnce, await Relayed(5 * atOnce));
        Assert.Equal(0, await Relayed(5));
        Skip(seconds: 1);
        Assert.Equal(perSecond, await Relayed(2 * perSecond));
    }

    [Fact]
    public async Task An_account_keeps_one_connection_and_one_allowance_however_many_it_opens_and_its_room_mate_stays()
    {
        const int Connections = 40;
        int atOnce = Rules.Relay.AtOnce;
        var (red, blue) = (NewPlayer(), NewPlayer());
        await using var blueNode = await NodeClient.Connect(blue);
        List<NodeClient> reds = [await NodeClient.Connect(red)];
        try
        {
            string room = WireRooms.OpenAlone(red);
            blue.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(room));

            // Each connection relays all it can to the room-mate before the next one opens, as older ones would go on.
            for (int i = 0; i < Connections; i++)
            {
                if (i > 0)
                    reds.Add(await NodeClient.Connect(red));
                for (int frame = 0; frame < atOnce + 5; frame++)
                {
                    try
                    {
                        await reds[^1].Send(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, 0, [blue.ViewerId], new { time = i });
                    }
                    catch (WebSocketException)
                    {
                        break;
                    }
                }
            }

            foreach (var replaced in reds[..^1])
            {
                Assert.True(await replaced.Ends(), "A replaced connection stayed open.");
                Assert.Equal(WebSocketCloseStatus.NormalClosure, replaced.CloseStatus);
            }
            Assert.False(await reds[^1].Ends(seconds: 0.5));
            int heard = 0;
            while (await blueNode.Hears(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME, seconds: 0.3))
                heard++;
            Assert.Equal(atOnce, heard);

            // The room-mate is still online and seated: the room's stamps reach him, and the sender still counts as one.
            red.Ask(Endpoint.MultiSendStamp, new { stamp_idx = 3 });
            Assert.Equal(3, (await blueNode.Next(WS_OP_CODE.SEND_STAMP))["v"]["stamp_idx"].Int);
        }
        finally
        {
            foreach (var node in reds)
                await node.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_room_asked_for_the_moment_the_socket_opens_finds_its_player_online_every_time()
    {
        var players = Enumerable.Range(0, 100).Select(_ => NewPlayer()).ToList();
        var grants = players.ConvertAll(NodeClient.Grant);

        var answers = await Task.WhenAll(
            players.Select(
                async (player, at) =>
                {
                    await using var node = await NodeClient.Connect(grants[at]);
                    return player.Post(Endpoint.MultiCreateRoom, WireRooms.Opening()).resultCode;
                }
            )
        );

        Assert.Equal(Enumerable.Repeat(RC_OK, players.Count), answers);
    }

    [Fact]
    public async Task A_connection_that_opens_as_the_one_before_closes_is_the_live_one_every_time() =>
        await CrossedHandshakes.Cross(NewPlayer(), NewPlayer(), [Server.Address], times: 20);

    [Fact]
    public async Task What_others_relay_fills_at_most_half_of_a_players_outbox_and_never_gets_him_dropped()
    {
        await using var room = await OpenReaderRoom();
        var (sender, reader) = (room.Sender, room.Reader);
        // Frames near the largest that a player may send, less room for their header.
        var pad = new { pad = new string('x', Rules.Node.LargestFrame - 124) };

        // Each burst is a whole allowance, and it earns all back between bursts, so that the allowance lets far more
        // through than the outbox holds; the sender's own copies tell when a burst is through.
        var (atOnce, perSecond) = Rules.Relay;
        for (int burst = 0; burst < 3 * Rules.Node.OutboxFrames / atOnce; burst++)
        {
            for (int frame = 0; frame < atOnce; frame++)
                await room.SenderNode.Send(
                    WS_OP_CODE.SYNC_PREPARING_WAIT_TIME,
                    0,
                    [reader.ViewerId, sender.ViewerId],
                    pad
                );
            for (int frame = 0; frame < atOnce; frame++)
                await room.SenderNode.Next(WS_OP_CODE.SYNC_PREPARING_WAIT_TIME);
            Skip(seconds: (atOnce + perSecond - 1) / perSecond);
        }
        // A dropped reader would leave the room, and the others hear so.
        Assert.False(await room.WatcherNode.Hears(WS_OP_CODE.LEAVE_ROOM, seconds: 1));
    }

    [Fact]
    public async Task What_ones_requests_make_the_server_tell_a_room_mate_never_gets_the_room_mate_dropped()
    {
        await using var room = await OpenReaderRoom();
        var sender = room.Sender;

        // Every change of lane is pushed to the reader, who reads nothing: far more than his outbox holds. The changes
        // end well before the node's keep-alive would drop the reader for not answering its pings.
        var keepAlive = System.Diagnostics.Stopwatch.StartNew();
        for (int change = 0; change < 4_000 && keepAlive.Elapsed < TimeSpan.FromSeconds(25); change++)
        {
            var update = new { update_type = "lane", lane_idx = change % 5 };
            Assert.Equal(RC_OK, sender.Post(Endpoint.MultiUpdateUser, update).resultCode);
        }

        // A dropped reader would leave the room, and the others hear so.
        Assert.False(await room.WatcherNode.Hears(WS_OP_CODE.LEAVE_ROOM, seconds: 1));
    }

    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;

    /// <summary>
    /// Opens a room alone, and sends the node large frames addressed to himself from a connection that reads nothing,
    /// until the node drops him.
    /// </summary>
    /// <returns>How many frames went out.</returns>
    static async Task<int> FloodUntilDropped(WireClient player)
    {
        await using var node = await NodeClient.ConnectSilent(player);
        WireRooms.OpenAlone(player);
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
        WireRooms.OpenAlone(player);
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
    async Task<ReaderRoom> OpenReaderRoom()
    {
        var (sender, reader, watcher) = (NewPlayer(), NewPlayer(), NewPlayer());
        var silent = await NodeClient.ConnectSilent(reader);
        var senderNode = await NodeClient.Connect(sender);
        var watcherNode = await NodeClient.Connect(watcher);
        var room = new ReaderRoom(sender, reader, senderNode, watcherNode, silent);
        string id = WireRooms.OpenAlone(sender);
        reader.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(id));
        watcher.Ask(Endpoint.MultiJoinRoom, WireRooms.Join(id));
        return room;
    }
}
