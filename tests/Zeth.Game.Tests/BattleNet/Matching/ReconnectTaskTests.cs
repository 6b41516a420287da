/*
 * Follows a player who lost the connection as the reconnect task finds out where to return to. The
 * multiplayer status decides the path: 1 rejoins a battle preparation, 2 a running battle, and 3
 * leads home. Start stores that status and runs the task; the test then answers the request if
 * there is one, and checks the task's step and type together with the shared state it filled.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleNet.Matching.Entry;
using Zeth.Game.Core;
using Zeth.Game.Tests.AppServer;
using static Zeth.Game.Core.SceneFlow.ZethTask.PROCESS_STEP;

namespace Zeth.Game.Tests.BattleNet.Matching;

public sealed class ReconnectTaskTests : RequestTest
{
    /// <summary>
    /// Viewer 7 is the returning player; viewer 8 has another player_type, which matters for the
    /// skin.
    /// </summary>
    const string RunningBattle = """
        {
          "user_list": [
            { "viewer_id": 7, "player_idx": 3, "player_type": 1, "champion_id": 1002, "skin_id": 1 },
            { "viewer_id": 8, "player_idx": 4, "player_type": 2, "champion_id": 1003, "skin_id": 1 }
          ],
          "relay_info": { "master_server": "a", "game_server": "b" }
        }
        """;

    [Fact]
    public void A_running_battle_is_restored_from_the_answer()
    {
        // The task picks the player's own entry out of the user list by this id, so it must be set
        // first.
        Certification.ViewerId = 7;
        var task = Start(status: 2);
        NextRequest().Answer(data: RunningBattle);
        AwaitAnswer();

        Assert.Equal(
            (PROCESS_STEP_DONE, RECONNECT_TYPE.RECONNECT_TYPE_INGAME),
            (task.processStep, task.reconnectProcessType)
        );
        Assert.Same(
            PreMatchingDataManager.Instance.GetPlayerMatchingInfoByPlayerIdx(3),
            PreMatchingDataManager.Instance.myMatchingInfo
        );
        // Both entries carry skin_id 1, yet only viewer 7 keeps it and viewer 8 reads 0.
        Assert.Equal((1, 0), (UserBattleDataManager.GetSkinId(7), UserBattleDataManager.GetSkinId(8)));
        // The battle id is not in the answer: 5 comes from the user information stored by Start.
        Assert.Equal(5, VesselManager.challengeGameModeData.battleMasterId);
        Assert.Equal(new("a", "b"), VesselManager.multiUserInfo.realtimeAccessInfo);
        Assert.Equal(
            (USER_PLAYER_MODE.USER_PLAYER_MODEMULTI, RECONNECT_STEP.RECONNECT_STEPPREPARE, false),
            (
                RealtimeNetworkManager.currentPlayMode,
                RealtimeMultiPlayManager.Instance.reconnectStep,
                SharedState.isMaster
            )
        );
    }

    /// <summary>
    /// The server's answer alone does not finish the task. It stays unfinished until the node's
    /// callback delivers the room, and that data is then stored for the home page to open.
    /// </summary>
    [Fact]
    public void A_preparation_is_rejoined_through_the_node_and_kept_for_the_home_page()
    {
        var task = Start(status: 1);
        NextRequest().Answer();
        AwaitAnswer();
        Assert.Equal(
            (PROCESS_STEP_NONE, RECONNECT_TYPE.RECONNECT_TYPE_BATTLE_PREPARE),
            (task.processStep, task.reconnectProcessType)
        );

        // Plays the part of the node's message, with room 9 as data to recognise afterwards.
        PreMatchingJob.Instance.callBackReconnectBattlePrepare!(Payload.Parse("""{ "room": 9 }"""));

        var prepare = VesselManager.multiBattleUserSaveData.battlePrepareData;
        Assert.Equal(PROCESS_STEP_DONE, task.processStep);
        Assert.True(prepare.connectToBattlePrepareContent);
        Assert.Equal(9, prepare.data["room"].Int);
    }

    /// <summary>
    /// Status 2 normally means a running battle, but an answer with single_play turns it into a
    /// return home. Neither way leaves an error message behind.
    /// </summary>
    [Fact]
    public void A_battle_played_alone_or_already_over_leads_home()
    {
        var alone = Start(status: 2);
        NextRequest().Answer(data: """{ "single_play": 1 }""");
        AwaitAnswer();

        Assert.All(
            [alone, Start(status: 3)],
            task =>
                Assert.Equal(
                    (PROCESS_STEP_DONE, RECONNECT_TYPE.RECONNECT_TYPE_NONE),
                    (task.processStep, task.reconnectProcessType)
                )
        );
        Assert.Null(VesselManager.multiBattleUserSaveData.errorMsgId);
        Assert.Equal(
            (USER_PLAYER_MODE.USER_PLAYER_MODEMULTI, RECONNECT_STEP.RECONNECT_STEPNONE),
            (RealtimeNetworkManager.currentPlayMode, RealtimeMultiPlayManager.Instance.reconnectStep)
        );
    }

    /// <summary>
    /// The status must be stored before Excute, which reads it to choose the path.
    /// </summary>
    static ReconnectTask Start(int status)
    {
        VesselManager.multiUserInfo.SetUserMultiInfo(battle_master_id: 5, 0, 0, status, user_disconnected: 1);
        var task = new ReconnectTask();
        task.Excute();
        return task;
    }
}
