/*
 * Exercises the client's side of the node connection: the order in which queued messages are
 * handled, what is dropped, and what the player is told when the connection is missing or fails.
 * The constructor replaces two message handlers with ones that note a number, and Arrive puts
 * numbered messages into the queue, so the list of handled numbers shows what PumpMessages let
 * through and in which order.
 */
using Zeth.Game.AppServer.Jobs.Rooms;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.AppServer;
using static Zeth.Game.BattleNet.Matching.PreMatchingJob;

namespace Zeth.Game.Tests.BattleNet.Matching;

public sealed class NodeClientTests : RequestTest
{
    readonly List<int> handled = [];

    public NodeClientTests()
    {
        foreach (var code in new[] { WS_OP_CODE.SEND_CHAT, WS_OP_CODE.UPDATE_USER_INFO })
            Node.onMethodList[code] = message => handled.Add(message["v"]["n"].Int);
    }

    static PreMatchingJob Node => PreMatchingJob.Instance;

    /// <summary>
    /// Message 1 is handled outside home, but 2 has to wait for it. Message 3 is of the same kind
    /// as 1 and still stays behind 2, so the order of arrival is kept.
    /// </summary>
    [Fact]
    public void Outside_home_a_waiting_message_holds_back_later_ones()
    {
        Arrive(WS_OP_CODE.SEND_CHAT, 1);
        Arrive(WS_OP_CODE.UPDATE_USER_INFO, 2);
        Arrive(WS_OP_CODE.SEND_CHAT, 3);
        Node.PumpMessages();
        Assert.Equal([1], handled);

        Enter(GlobalConst.SCENE_NAME_HOME);
        Node.PumpMessages();
        Assert.Equal([1, 2, 3], handled);
    }

    [Fact]
    public void Malformed_frames_are_dropped_and_so_is_everything_once_the_battle_is_settled()
    {
        Node.MessageQue.Enqueue([0xC1]);
        Node.MessageQue.Enqueue(Packing.Pack(new { c = "no header" }));
        // This frame is well formed, but its number is text; it must add nothing to the list and
        // must not stop the message after it.
        Arrive(WS_OP_CODE.SEND_CHAT, "not a number");
        Arrive(WS_OP_CODE.SEND_CHAT, 1);
        Node.PumpMessages();

        // From here on pumping still empties the queue but calls no handler, so 2 is never noted.
        Node.jobProcessStatus = JOB_PROCESS_STATUS.END;
        Arrive(WS_OP_CODE.SEND_CHAT, 2);
        Node.PumpMessages();

        Assert.Equal([1], handled);
        Assert.Empty(Node.MessageQue);
    }

    /// <summary>
    /// The request fails on the client: the player sees the built-in communication error and the
    /// server has nothing pending. The message that was waiting in the queue is discarded too.
    /// </summary>
    [Fact]
    public void A_request_that_needs_the_node_is_held_back_without_it()
    {
        Arrive(WS_OP_CODE.UPDATE_USER_INFO, 1);
        NetworkJobManager.Send(new AddCpuNetworkJob());
        StepUntil(() => Message is not null);

        Assert.Equal(BuildInTextId.GetMessageText(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD), Message);
        Assert.Empty(Server.Pending);
        Assert.Empty(Node.MessageQue);
    }

    /// <summary>
    /// The server's answer supplies an address and a token, but the connection to that address
    /// fails. The token must not turn up in the warnings logged on the way.
    /// </summary>
    [Fact]
    public void In_a_battle_a_failed_connection_leads_to_the_title()
    {
        MasterDataAccessor.Init();
        Enter(GlobalConst.SCENE_NAME_IN_GAME);
        Node.ConnectToNode(null, showConnectingOverlay: false);
        NextRequest().Answer(data: """{ "node_server_url": "ws://example.org/node", "node_token": "secret" }""");
        StepUntil(() => Message is not null);

        Assert.Equal(MasterDataAccessor.GetMessageText(TextId.BATTLE_ERR_FAILURE_CONNECTION_RETURN_TITLE), Message);
        Assert.DoesNotContain(Errors.Warnings, warning => warning.Contains("secret"));
    }

    /// <summary>
    /// Takes an object so that a test can also send a number of the wrong type.
    /// </summary>
    static void Arrive(WS_OP_CODE code, object n) =>
        Node.MessageQue.Enqueue(Packing.Pack(new { c = new { c = code }, v = new { n } }));

    /// <summary>
    /// The step lets the scene change take effect before messages are pumped.
    /// </summary>
    void Enter(string scene)
    {
        Scenes.Register(scene, () => { });
        Scenes.Load(scene);
        Step();
    }
}
