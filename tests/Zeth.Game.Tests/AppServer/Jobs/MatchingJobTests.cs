/*
 * Checks how matching jobs end when they cannot go ahead: a room request made without a connection
 * to the matching node, and refusals of applying or cancelling. The refusals skip the server and
 * call the job's own failure callback, then follow the message and its button to the next screen.
 */
using Zeth.Game.AppServer.Jobs.Matching;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Tests.AppServer.Jobs;

public sealed class MatchingJobTests : HomeTest
{
    [Fact]
    public void A_room_request_is_not_posted_while_the_matching_node_is_away()
    {
        NetworkJobManager.Send(new MultiAutoStartNetworkJob());
        // No connection was opened in this test, so the job has to fail by itself; the empty queue
        // shows that the server was not asked.
        StepUntil(() => Message is not null);
        Assert.Equal(MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD), Message);
        Assert.Empty(Server.Pending);
    }

    /// <summary>
    /// Code 4005 is passed over in silence when applying, but explained when cancelling.
    /// </summary>
    [Theory]
    [InlineData(false, 4006, TextId.BATTLE_ERR_ALREADY_DONE_MATCHING, TextId.COMMON_CLOSE)]
    [InlineData(false, 4009, TextId.DIALOG_INVALID_BATTLE, TextId.COMMON_OK)]
    [InlineData(false, 4005, null, null)]
    [InlineData(true, 4006, TextId.BATTLE_ERR_ALREADY_DONE_MATCHING, TextId.COMMON_CLOSE)]
    [InlineData(true, 4005, TextId.BATTLE_ERR_MATCHING_PROCESSING, TextId.COMMON_CLOSE)]
    public void A_refused_match_says_why_and_leads_on(bool cancelling, int code, string? textId, string? button)
    {
        Enter();
        var refusal = new ResponseData((ResultCode)code);
        NetworkJob job = cancelling ? new CancelApplyMatchingNetworkJob() : new ApplyMatchingNetworkJob();
        // The callback is one that the job sets for itself, so assigning another from outside
        // would lose this handling.
        job.CallbackOnFailure!(refusal);
        Settle();
        Assert.Equal(textId is null ? null : MasterDataAccessor.GetMessageText(textId), Message);
        if (button is null)
            return;

        Press(button);
        // An invalid battle returns to the battle page inside home, while the other refusals go
        // back to the master manager scene.
        if (code == 4009)
        {
            StepSeconds(1);
            Assert.Equal(ContentType.battletop, Home.GetCurrentContentType());
        }
        else
            Assert.Equal(GlobalConst.SCENE_NAME_MASTER_MANAGER, ZethSceneManager.Instance.nextScene);
    }
}
