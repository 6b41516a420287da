/*
 * Requests the player's state, stores it through LoadData and decides where the start-up goes
 * next. After a start-up load, CallbackLoadOnSuccess looks at the skip flag and the stored
 * tutorial step: a skip is reported to the server and followed by a second load, an unfinished
 * opening leads into the tutorial, and any other step leads home. The load itself changes no
 * scene; that is left to the callbacks the sender sets.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;

namespace Zeth.Game.AppServer.Jobs.Startup;

/// <summary>Fetches the player's whole state and merges it into the store.</summary>
public class LoadNetworkJob() : NetworkJob(ApiType.Type.Load)
{
    /// <summary>Leads on from the start-up load: to the home scene, or into the tutorial.</summary>
    public static void CallbackLoadOnSuccess(ResponseData response)
    {
        // Comes from the store and not from the response, so the load must be stored before this
        // callback runs. The skip flag is tested first and wins at every step, even at the very
        // start.
        int step = VesselManager.userData.tutorial_flag;
        if (VesselManager.vesselHomeSceneParameter.tutorialSkip)
            NetworkJobManager.Send(
                new TutorialUpdateStepNetworkJob
                {
                    step = step,
                    skip = 1,
                    CallbackOnSuccess = FinishSkippedTutorial,
                }
            );
        else if (step == GlobalConst.TutorialStepStart)
            NetworkJobManager.Send(new TutorialUpdateStepNetworkJob { step = step, CallbackOnSuccess = EnterTutorial });
        else if (IsBeforeHome(step))
            EnterTutorial(response);
        else
            GoHome(response);
    }

    /// <summary>One bonus sheet of the answer, with the days stamped so far.</summary>
    public static LoginBonusInfo setLoginBonusInfo(Payload bonus) =>
        new()
        {
            id = bonus["id"].Int,
            start_time = bonus["start_at"].Text,
            end_time = bonus["end_at"].Text,
            step = bonus["step"].Int,
            present_set_id = bonus["present_set_id"].Int,
            stampList = bonus["stamp_list"].Exists
                ?
                [
                    .. bonus["stamp_list"]
                        .Items.Select(stamp => new StampList(stamp["step"].Int, stamp["present_set_id"].Int)),
                ]
                : [],
        };

    /// <summary>
    /// LoadData reads in its constructor, so a failure there means that Store is never called.
    /// </summary>
    protected override void Apply(Payload data) => new LoadData(data).Store();

    /// <summary>The opening and the three lessons come before the home scene; a restart goes back to the step's start.</summary>
    static bool IsBeforeHome(int step) =>
        step
            is GlobalConst.TutorialStepStory
                or GlobalConst.TutorialStepBattle1
                or GlobalConst.TutorialStepBattle2
                or GlobalConst.TutorialStepBattle3;

    /// <summary>
    /// Runs once the server has accepted the skip: it tracks the cleared tutorial, records the
    /// terms as accepted and saves default options.
    /// </summary>
    static void FinishSkippedTutorial(ResponseData response)
    {
        NetworkJobManager.TrackEvent(
            GlobalConst.ATTRIBUTION_EVENT_NAME_TUTORIALCLEAR,
            GlobalConst.ATTRIBUTION_EVENT_ID_TUTORIALCLEAR
        );
        SavedataManager.SetInt(PlayerPrefKeyWold.ACCEPT_TERMS_OF_USE, 1);

        var options = ClientSaveDataManager.OptionSaveData;
        options.isResolutionHigh = true;
        options.questScreenSetting = OptionSaveData.ScreenSetting.LeftAuto;
        options.Save();

        // Fetches the state again after the skip. Its callback is GoHome and not
        // CallbackLoadOnSuccess, which would test the skip flag once more and could send the skip
        // again.
        NetworkJobManager.Send(new LoadNetworkJob { CallbackOnSuccess = GoHome, CallbackOnFailure = ReportFailure });
    }

    static void GoHome(ResponseData response) => AppServerHooks.Screens?.EnterGame();

    static void EnterTutorial(ResponseData response) => AppServerHooks.Screens?.EnterTutorial();

    /// <summary>
    /// Shows the message that belongs to the result code; closing it loads the master manager
    /// scene.
    /// </summary>
    static void ReportFailure(ResponseData response)
    {
        string text = MasterDataAccessor.GetMessageText(TextId.NETWORK_CALLBACK_ERROR, (int)response.resultCode);
        NetworkJobManager.instance.Show(
            new(text, new(TextId.COMMON_CLOSE, () => Scenes.Load(GlobalConst.SCENE_NAME_MASTER_MANAGER)))
        );
    }
}
