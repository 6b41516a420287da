/*
 * Takes the player out of a finished battle. waitFadeOut covers the screen, turns it upright and
 * then chooses: a quest goes to ReportQuest, a battle with a result board shows that board, and
 * anything else goes home through GameEnd. ReportQuest picks the job to send from the tutorial's
 * progress and the outcome, and the job's callback finishes with GameEnd or the next lesson.
 * Callbacks must store what they need before that last call, which clears the battle's data and
 * changes the scene.
 */
using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Jobs.Quests;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.AppServer.Store.Quests.VesselUserQuestStatusData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Staging.Results;

// The way out: the fade, the report to the server and the change of scene.
public sealed partial class InGameBattleResult
{
    /// <summary>
    /// Shorter than the 1 s wait in waitFadeOut, so the cover is complete before anything behind it
    /// changes.
    /// </summary>
    const float CoverFade = 0.8f;

    public static void GameEnd()
    {
        RealtimeMultiPlayManager.Instance.LeaveBattle();
        UserBattleDataManager.Clear();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }

    /// <summary>
    /// Replaces the job's callbacks for success and maintenance. Under maintenance the player still
    /// goes home, without the report's success steps, rather than staying behind the black cover.
    /// </summary>
    internal static void Send(NetworkJob job, Action<ResponseData> onSuccess)
    {
        (job.CallbackOnSuccess, job.CallbackOnMaintenance) = (onSuccess, GameEnd);
        NetworkJobManager.Send(job, showConnectingOverlay: true);
    }

    static void QuestEndSuccess(ResponseData response)
    {
        // Left for the home scene to read, so it is set before GameEnd changes the scene.
        VesselManager.vesselHomeSceneParameter.resultData = response;
        RaiseQuestStatus(STATUS_CLEAR);
        GameEnd();
    }

    static void QuestRetireSuccess(ResponseData response)
    {
        RaiseQuestStatus(STATUS_NOT_CLEAR);
        GameEnd();
    }

    /// <summary>The next lesson follows at once; after the last one the home scene takes the tutorial over.</summary>
    static void TutorialGameEnd(ResponseData response)
    {
        // Reads the stored flag again now that the server has answered, instead of relying on the
        // step that was sent.
        if (TutorialQuests.IsBattleStep(VesselManager.userData.tutorial_flag))
            PlayLesson();
        else
            GameEnd();
    }

    /// <summary>The lesson of the stored step: the next one after a win, the same one again after a loss.</summary>
    static void PlayLesson()
    {
        // The same clearing as in GameEnd, but a new battle follows instead of the home scene.
        RealtimeMultiPlayManager.Instance.LeaveBattle();
        UserBattleDataManager.Clear();
        TutorialQuests.StartTutorialQuest();
    }

    /// <summary>A quest that was cleared stays so.</summary>
    static void RaiseQuestStatus(int status)
    {
        int questId = InGameSceneManager.instance.questId;
        var store = VesselManager.userQuestStatusData;
        var record = store.GetContains(questId) ? store.Get(questId) : new() { quest_id = questId };
        // Retiring from a quest that was cleared earlier leaves it cleared; a quest without a
        // record gets a new one.
        if (record.status != STATUS_CLEAR)
            record.status = status;
        store.Set(questId, record);
    }

    IEnumerator<Wait> waitFadeOut()
    {
        // A closing talk stays on the screen, and has to be covered too.
        Owner.MoveToFront();
        blackImage.FadeIn(CoverFade, 0, 0, 1);
        yield return Wait.RealSeconds(1);
        if (VesselManager.GetIsLandScapeMode())
        {
            // Turns the screen while it is black, and the second wait keeps the turn hidden.
            Screen.Orientation = ScreenOrientation.Portrait;
            yield return Wait.RealSeconds(1);
        }
        if (Mode.isGameModeQuest())
            ReportQuest();
        else if (ClientRenderIngameSceneManager.Of(InGameSceneManager.instance).battleResultBoard is { } board)
            BattleResultApplyFriend(board);
        else
            GameEnd();
    }

    /// <summary>Leaves the room and hands the player to the board of the battle's type.</summary>
    static void BattleResultApplyFriend(IBattleResultBoard board)
    {
        // Unlike GameEnd, this neither clears the battle's data nor changes the scene: the board
        // opens over the battle.
        RealtimeMultiPlayManager.Instance.LeaveBattle();
        if (!board.NeedsFriends)
        {
            Present(board, VesselManager.friendIDList);
            return;
        }
        // The list is read inside the callback, so the board gets it as it stands after the
        // answer.
        NetworkJobManager.Send(
            new FriendViewerIdsNetworkJob { CallbackOnSuccess = _ => Present(board, VesselManager.friendIDList) },
            showConnectingOverlay: true
        );
    }

    static void Present(IBattleResultBoard board, List<int> friendIds)
    {
        // A board has to be a component on a widget, or the casts here throw.
        var owner = ((Component)board).Owner;
        owner.SetParent(DirectionManager.instance.Owner);
        owner.MoveToFront();
        owner.Active = true;
        board.Present(friendIds);
        PressShield.Raise((Widget)owner);
    }

    void ReportQuest()
    {
        var user = VesselManager.userData;
        int selected = VesselManager.vesselUserQuestData.GetUserQuestStartData()?.selectQuestId ?? 0;
        // The battle's own quest id wins unless it is 0, when the selected one stands in. It only
        // serves to recognise a tutorial quest; the jobs below send the selected id.
        int questId = GetBattleMasterTable().GetQuestId(BattleDataManager.Instance.battle_master_id) is not 0 and var id
            ? id
            : selected;
        bool isTutorialQuest = questId is >= GlobalConst.TutorialQuestID1 and <= GlobalConst.TutorialQuestID3;

        // The order of the cases matters. A lost lesson is caught first and replayed unreported,
        // so the next case cannot report its step as done. Tutorial quests played later, and wins
        // before the tutorial has ended, go home without a report; only then do ordinary wins and
        // losses reach the server.
        if (TutorialQuests.IsBattleStep(user.tutorial_flag) && !victoryFlg)
            PlayLesson();
        else if (user.tutorial_flag <= GlobalConst.TutorialStepBattle3)
            Send(new TutorialUpdateStepNetworkJob { step = user.tutorial_flag }, TutorialGameEnd);
        else if (isTutorialQuest || (victoryFlg && !user.IsTutorialEnd))
            GameEnd();
        else if (victoryFlg)
            Send(
                new QuestEndNetworkJob
                {
                    quest_id = selected,
                    defeat_ids = [.. InGameSceneManager.instance.DefeatedObjectIds],
                },
                QuestEndSuccess
            );
        else
            Send(new QuestRetireNetworkJob { quest_id = selected }, QuestRetireSuccess);
    }
}
