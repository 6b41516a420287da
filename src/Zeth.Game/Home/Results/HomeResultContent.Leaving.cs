using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Quests.Confirm;
using Zeth.Game.Home.Quests.FirstClear;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Results;

// The dialogs after the count, and the ways on: the map, the top page, or home after a battle.
public sealed partial class HomeResultContent
{
    /// <summary>The rewards of the quest's first clear come first; the chapter's open from their dialog's close.</summary>
    public void OpenQuestFirstClearDialog(Payload data)
    {
        if (!data.Has("first_quest_clear_rewards"))
        {
            OpenChapterFirstClearDialog(data);
            return;
        }
        firstFlg = true;
        var dialog = FirstClearDialog();
        dialog.SetDialog(data["first_quest_clear_rewards"], QuestFirstClearType.QuestFirstClearTypeQuest);
        dialog.callBack = _ => OpenChapterFirstClearDialog(data);
        dialog.OpenDialog();
    }

    /// <summary>A chapter's list that holds only its ticket shows nothing, and the chain goes on.</summary>
    public void OpenChapterFirstClearDialog(Payload data)
    {
        if (!data.Has("first_chapter_clear_rewards"))
        {
            OpenFriendDialog(data);
            return;
        }
        var dialog = FirstClearDialog();
        if (!dialog.SetDialog(data["first_chapter_clear_rewards"], QuestFirstClearType.QuestFirstClearTypeChapter))
        {
            dialog.Owner.DestroyNow();
            OpenFriendDialog(data);
            return;
        }
        firstFlg = true;
        dialog.callBack = _ => OpenFriendDialog(data);
        dialog.OpenDialog();
    }

    /// <summary>A supporter who was a stranger is offered a friend request; the chain goes on when that is done.</summary>
    public void OpenFriendDialog(Payload data)
    {
        if (!data.Has("available_friend_request"))
        {
            FinishDialogs(data);
            return;
        }
        var dialog = DialogManager.instance.CreateDialog<HomeFriendRequestDialog>(HomeFriendRequestDialog.Type);
        var s = State;
        dialog.SetDialog(
            new()
            {
                ServerTime = s.questFriendServerTime,
                ViewerId = s.questFriendViewerId,
                PlayerName = s.questFriendName,
                LastLoginTime = s.questFriendLastLoginTime,
                PlayerLevel = s.questFriendLevel,
                CharacterId = s.questFriendCharacterId,
                CharacterLevel = s.questFriendCharacterLevel,
                LimitBreak = s.questFriendLimitBreak,
                EquipmentId1 = s.questFriendEquipmentId1,
                EquipmentId2 = s.questFriendEquipmentId2,
                EquipmentId3 = s.questFriendEquipmentId3,
                Comment = s.questFriendComment,
                Rank = s.questFriendRank,
                RuneId = s.questFriendMasterRune,
                SkinId = s.questFriendSkinID,
            }
        );
        dialog.callBack = () => FinishDialogs(data);
        DialogManager.instance.SetCurrentDialogBackKeyAction(dialog.callBack);
        dialog.OpenDialog();
    }

    /// <summary>The dialog's own backdrop covers the page; it is placed under the dialogs, outside their stack.</summary>
    static HomeQuestFirstClearDialog FirstClearDialog()
    {
        var dialog = ResourcesUtil
            .Load<Template>(HomeQuestFirstClearDialog.TemplatePath)!
            .Instantiate<HomeQuestFirstClearDialog>(DialogManager.instance.Owner);
        ((Widget)dialog.Owner).AnchoredPosition = Vector2.Zero;
        return dialog;
    }

    /// <summary>After a first clear of a story quest, the bar of its group's stars.</summary>
    public void FirstlearCreate()
    {
        var quest = CurrentQuest;
        if (!firstFlg || !MasterDataAccessor.GetChapterMasterTable().Get(quest.chapter_id, out var chapter))
            return;
        if (chapter.quest_type != 1)
            return;
        var stars = ResourcesUtil.Load<Template>(HomeQuestFirstClearStar.TemplatePath)!.Instantiate(Owner);
        (((Widget)stars).AnchoredPosition, stars.LocalScale) = (Vector2.Zero, Vector3.One);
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
        {
            State.latestChapterId = chapter;
            if (firstFlg && chapter != CurrentQuest.chapter_id)
                CheckAndReleaseClearChapter(chapter);
        }
        OpenWorldMap();
    }

    /// <summary>A first clear that opens the next chapter tells the story's achievement which chapter was cleared.</summary>
    static void CheckAndReleaseClearChapter(int unlockedChapterId)
    {
        if (
            MasterDataAccessor.GetChapterMasterTable().Get(unlockedChapterId, out var unlocked)
            && int.TryParse(unlocked.chapter_number, System.Globalization.CultureInfo.InvariantCulture, out int number)
            && number - 1 > 0
        )
            AchievementImpl.Instance.CheckAndReleaseClearChapter(number - 1);
    }

    public void OpenWorldMap()
    {
        Manager.FadeIn();
        StartRoutine(GoToMap());
    }

    public void RetryButton() => ReChallengeQuest();

    public void ReChallengeQuest() =>
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_CONFIRM_RECHALLENGE_QUEST),
            callBack2: ReChallengeQuestYes,
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_NO),
            buttonText2: MasterDataAccessor.GetMessageText(TextId.COMMON_YES)
        );

    public void ReChallengeQuestYes() => StartRoutine(Retry());

    /// <summary>
    /// Starts the same quest through the confirm page's starter, so that it costs and takes along what the confirm page
    /// would; short of stamina, the player goes to the map once the message is closed.
    /// </summary>
    IEnumerator<Wait> Retry()
    {
        yield return Wait.Frame;
        int questId = VesselManager.challengeGameModeData.questid;
        var starter = Owner.Get<QuestStarter>() ?? Owner.With(new QuestStarter());
        starter.AimAt(questId);
        if (starter.StaminaCheck())
        {
            ClearResult();
            yield break;
        }
        while (DialogManager.instance.HasDialog)
            yield return Wait.Frame;
        OpenWorldMap();
    }

    /// <summary>The header comes back too: the page took both bars away when it opened.</summary>
    public void OpenTop()
    {
        ClearResult();
        Manager.footer.FadeIn();
        Manager.header.FadeIn();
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

    /// <summary>The chest of the battle's first bonus; the scene changes when it has opened.</summary>
    public void ShowItemBonus()
    {
        tapGuard = true;
        parts.ItemBonusAnimation.Active = true;
        var chest = ResourcesUtil
            .Load<Template>(BattleBonusChest.TemplatePath)!
            .Instantiate<BattleBonusChest>(parts.ItemBonusAnimation);
        (((Widget)chest.Owner).AnchoredPosition, chest.Owner.LocalScale) = (Vector2.Zero, Vector3.One);
        chest.SetCallBack(FinishedItemBonusAnimation);
        int presentSetId = Data["reward_data"]["battle_bonus"].Items.First()["present_set_id"].Or(0);
        var row = new present_setsTable();
        MasterDataAccessor.GetPresentSetsMasterTable().Get(presentSetId, ref row);
        chest.SetGetItem(row.id, row.present_set_id, row.type, row.object_id, row.num, row.skin_id);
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

    /// <summary>
    /// The world map pushes its page over this one, on the chapter made current. This page, spent by then, leaves the
    /// stack under it, so that going back from the map leads where it would from the quest tab, not to an empty result.
    /// </summary>
    IEnumerator<Wait> GoToMap()
    {
        yield return Wait.Seconds(MapWait);
        ClearResult();
        VesselManager.isBackInGame = true;
        Manager.footer.FadeIn();
        Manager.header.FadeIn();
        Manager.FadeOutReserve(LoadingFadeOutDelay);
        WorldMapManager.Create();
        while (Manager.GetContent(ContentType.QuestWorldMap) is null)
            yield return Wait.Frame;
        Manager.RemoveContent(this);
    }

    static void ClearResult()
    {
        State.resultData = default;
        State.battleResultParamList.Clear();
    }
}
