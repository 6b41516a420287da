using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Results;

// The dialogs after the count, and the ways on: the map, the top page, or home after a battle.
public sealed partial class HomeResultContent
{
    /// <summary>The first-clear dialogs belong to the quest screens; without them the chain goes straight on.</summary>
    public void OpenQuestFirstClearDialog(Payload data)
    {
        firstFlg |= data.Has("first_quest_clear_rewards");
        OpenChapterFirstClearDialog(data);
    }

    public void OpenChapterFirstClearDialog(Payload data)
    {
        firstFlg |= data["first_chapter_clear_rewards"].Count > 0;
        OpenFriendDialog(data);
    }

    /// <summary>The offer of friendship needs the friend screens; without them the chain goes on.</summary>
    public void OpenFriendDialog(Payload data) => FinishDialogs(data);

    public void FirstlearCreate()
    {
        var quest = CurrentQuest;
        if (!firstFlg || !MasterDataAccessor.GetChapterMasterTable().Get(quest.chapter_id, out var chapter))
            return;
        if (chapter.quest_type == 1)
            parts.FirstClearBanner.Active = true;
    }

    public void NextButton()
    {
        if (tapGuard)
            return;
        if (VesselManager.challengeGameModeData.isGameModeMultiBattle())
        {
            CallAchivementAction();
            return;
        }
        parts.Next.Interactable = false;
        if (NextChapterOf(CurrentQuest.next_quest_id) is { } chapter)
            State.latestChapterId = chapter;
        OpenWorldMap();
    }

    public void OpenWorldMap()
    {
        Manager.FadeIn();
        StartRoutine(GoToMap());
    }

    public void OpenTop()
    {
        ClearResult();
        Manager.footer.FadeIn();
        Manager.ChangeContent(ContentType.top);
    }

    public void CallAchivementAction()
    {
        if (parts.ResultMain.achievementAction is not { } action)
        {
            BattleEndSceneChange();
            return;
        }
        tapGuard = true;
        action(() =>
        {
            if (ExistsItemBonus())
                ShowItemBonus();
            else
                BattleEndSceneChange();
        });
    }

    public void ShowItemBonus()
    {
        tapGuard = true;
        FinishedItemBonusAnimation();
    }

    public void FinishedItemBonusAnimation() => BattleEndSceneChange();

    public void BattleEndSceneChange()
    {
        parts.Next.Interactable = false;
        State.resultAchivementData = default;
        State.resultData = default;
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }

    void FinishDialogs(Payload data)
    {
        FirstlearCreate();
        parts.ResultMain.ShowUnitExpGroup(data.Has("drop_rewards"));
        parts.Next.Active = true;
    }

    /// <summary>The world map pushes its page over this one, on the chapter made current.</summary>
    IEnumerator<Wait> GoToMap()
    {
        yield return Wait.Seconds(MapWait);
        ClearResult();
        VesselManager.isBackInGame = true;
        Manager.footer.FadeIn();
        Manager.header.FadeIn();
        Manager.FadeOutReserve(LoadingFadeOutDelay);
        WorldMapManager.Create();
    }

    static void ClearResult()
    {
        State.resultData = default;
        State.battleResultParamList.Clear();
    }
}
