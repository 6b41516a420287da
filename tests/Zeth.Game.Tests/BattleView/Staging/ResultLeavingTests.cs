using Zeth.Game.AppServer.Jobs.Quests;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.BattleView.Staging;

public sealed class ResultLeavingTests : RequestTest
{
    [Theory]
    [InlineData(2201)]
    [InlineData(2202)]
    public void A_closed_feature_after_a_battle_still_leads_home(int code)
    {
        bool reported = false;
        InGameBattleResult.Send(new QuestRetireNetworkJob { quest_id = 11 }, _ => reported = true);
        NextRequest().Answer(code);
        AwaitAnswer();
        Assert.NotEqual(GlobalConst.SCENE_NAME_HOME, ZethSceneManager.Instance.nextScene);

        Press(TextId.COMMON_CLOSE);
        Assert.Equal(GlobalConst.SCENE_NAME_HOME, ZethSceneManager.Instance.nextScene);
        Assert.False(reported);
    }
}
