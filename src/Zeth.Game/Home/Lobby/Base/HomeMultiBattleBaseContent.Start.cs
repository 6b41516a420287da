/*
 * Runs the last steps before an online battle and handles the application being paused. StartBatle
 * starts the routine, which shows a countdown, waits for its length, marks the scene change as
 * begun and fades into LoadScene. A pause closes the matching connection, and the return shows a
 * notice whose button leads to the boot scene.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Staging.CountDowns;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Lobby.Base;

// The countdown to the battle, and what leaving the application does to a waiting player.
public abstract partial class HomeMultiBattleBaseContent
{
    IEnumerator<Wait> StartBattleRoutine()
    {
        VesselManager.challengeGameModeData.gameMode = GameMode.GameModeMultiBattle;
        // The mode above is set even when the routine stops here.
        if (inGameScene || leavedRoom)
            yield break;
        var countDown = DialogManager.OfScene.CreateDialog(
            DialogManager.DialogType.BattleStartCountDown,
            isClear: true,
            isBackKey: false,
            blockClosingOnBackKeyPressed: true
        );
        PareparedUISet();
        yield return Wait.Seconds(BattleStartCountDownDialog.Seconds);
        // Set before the fade, so that a start arriving during it ends at the check above.
        inGameScene = true;
        countDown.Destroy();
        Manager.FadeIn(LoadScene);
    }

    /// <summary>A player who leaves while waiting loses the matching connection, and starts again from the boot scene.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        // Runs on pausing and on resuming alike; only resuming goes on to the notice.
        PreMatchingJob.Instance.Close();
        if (paused)
            return;
        DialogManager.OfScene.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.BATTLE_ERR_FAILURE_CONNECTION_RETURN_TITLE),
            callBack1: () =>
            {
                DialogManager.OfScene.CloseDialog();
                ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
            },
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_CLOSE),
            isBackKey: false
        );
    }
}
