using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Achievements;

namespace Zeth.Game.Home.BattleResults.OneOnOne;

// The way off the board: back to the one-on-one lobby, through the quest result page when champions grew.
public sealed partial class HomeResultContentOneOnOne
{
    public const string SceneNameAfter = "OneOnOneBattle";

    public void NextButton()
    {
        Outcome.resultData = default;
        Outcome.battleResultParamList.Clear();
        if (victory.Active && VesselManager.achievementData.Get(OneOnOneWinsRecord) is { } wins)
            AchievementImpl.Instance.CheckAndReleaseOneOnOneCount(wins.count);
        if (Outcome.resultAchivementData.data.Exists)
        {
            Outcome.resultData = Outcome.resultAchivementData;
            if (Outcome.resultData.data["reward_data"] is { Exists: true } rewards && rewards.Count > 0)
                achieveAction = AchivementDraw;
        }
        ReturnOneOnOneMatchingContent();
    }

    public void ReturnOneOnOneMatchingContent()
    {
        SharedState.currentSceneName = SceneNameAfter;
        _nextButton.Interactable = false;
        var data = Outcome.resultData.data;
        if (!data.Exists || !data.Has("grow_characters") || Mode.isCpuBattle)
        {
            Mode.isCpuBattle = false;
            ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
            return;
        }
        int outcome =
            draw.Active ? 2
            : lose.Active ? 1
            : 0;
        QuestResultHandOver.Open(outcome, achieveAction, data);
    }

    /// <summary>The achievement record that counts one-on-one wins.</summary>
    const int OneOnOneWinsRecord = 4001;

    /// <summary>The trophy rewards that the battle reached, one after another, before the sequence goes on.</summary>
    public void AchivementDraw(Action end) => HomeWinAchievementGetDialog.Open(Outcome.resultData.data, end);
}
