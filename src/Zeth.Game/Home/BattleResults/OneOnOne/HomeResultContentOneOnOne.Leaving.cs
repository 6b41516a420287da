using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.Home.BattleResults.OneOnOne;

// The way off the board: back to the one-on-one lobby, through the quest result page when champions grew.
public sealed partial class HomeResultContentOneOnOne
{
    public const string SceneNameAfter = "OneOnOneBattle";

    public void NextButton()
    {
        Outcome.resultData = default;
        Outcome.battleResultParamList.Clear();
        // The platform's win achievements belong to the achievements screens, which this game does not have yet.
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

    /// <summary>The win rewards' dialog belongs to the shop's screens, which are not built yet: the sequence goes on.</summary>
    public void AchivementDraw(Action end) => end();
}
