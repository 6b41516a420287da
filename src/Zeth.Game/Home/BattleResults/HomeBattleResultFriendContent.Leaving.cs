/*
 * Handles leaving the result board, either onward or into another game with the same room.
 * Confirming first settles achievements and rewards, then ChengeScene picks the destination from
 * the battle mode. Playing again asks the server, and TakePlayAgain either lets the player retry
 * later or stores the room's data before going to the home scene. Both routes leave the realtime
 * battle first and read the mode and outcome shared through VesselManager.
 */
using Zeth.Game.AppServer.Jobs.Rooms;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Achievements;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.BattleResults;

// The ways off the board: on to the result page or home, or into the same room again.
public sealed partial class HomeBattleResultFriendContent
{
    /// <summary>The scene name that the home scene's entry reads, by the battle that was played; first match wins.</summary>
    public static string SceneNameAfter(bool isNomalBattle, MultiBattleType type) =>
        isNomalBattle ? "NormalBattle"
        : type == MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle ? "ThreeBattle"
        : type == MultiBattleType.MultiBattleTypeOneOnOneBattle ? "OneOnOneBattle"
        : "FreeBattle";

    /// <summary>
    /// Rewards must be settled before ChengeScene, which passes achieveAction and the result data
    /// on.
    /// </summary>
    public void PressButtonConfirme()
    {
        // The active win label serves as the record of victory. With no stored record of wins, the
        // check is skipped.
        if (
            Mode.GetMultBattleType() == MultiBattleType.MultiBattleTypeNormalBattle
            && win.Active
            && VesselManager.achievementData.Get(FiveOnFiveWinsRecord) is { } wins
        )
            AchievementImpl.Instance.CheckAndReleaseFiveOnFiveCount(wins.count);
        if (Mode.isNomalBattle && VesselManager.vesselHomeSceneParameter.resultAchivementData.data.Exists)
        {
            // Copied because both AchivementDraw and the result hand-over read resultData. With an
            // empty reward list the copy still happens, but achieveAction stays null.
            Outcome.resultData = Outcome.resultAchivementData;
            if (Outcome.resultData.data["reward_data"] is { Exists: true } rewards && rewards.Count > 0)
                achieveAction = AchivementDraw;
        }
        ChengeScene();
    }

    /// <summary>
    /// Buttons are disabled before any scene change, so a second tap cannot start another one.
    /// </summary>
    public void ChengeScene()
    {
        RealtimeMultiPlayManager.Instance.LeaveBattle();
        var type = Mode.GetMultBattleType();
        SharedState.currentSceneName = SceneNameAfter(Mode.isNomalBattle, type);
        ButtonDisable();
        // Tested before the battle type, so a CPU battle goes straight home whatever its type, and
        // its flag is cleared for the next battle.
        if (Mode.isCpuBattle)
        {
            Mode.isCpuBattle = false;
            ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
            return;
        }
        if (
            type
            is MultiBattleType.MultiBattleTypeNormalBattle
                or MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
        )
        {
            // Read back from the label on show: 2 for a draw, 1 for a defeat, 0 for a win.
            int outcome =
                draw.Active ? 2
                : lose.Active ? 1
                : 0;
            QuestResultHandOver.Open(outcome, achieveAction, Outcome.resultData.data);
            return;
        }
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }

    /// <summary>
    /// Only a free battle goes on to ask the server; for other types the tap just leaves the
    /// battle.
    /// </summary>
    public void PressButtonPlayAgain()
    {
        RealtimeMultiPlayManager.Instance.LeaveBattle();
        if (Mode.GetMultBattleType() != MultiBattleType.MultiBattleTypeFreeBattle)
            return;
        // Locked while the request is out, so one tap sends one request.
        retryButton.Interactable = false;
        NetworkJobManager.Send(
            new MultiPlayAgainNetworkJob
            {
                last_team_building_room_id = Mode.teamBuildingRoomId,
                CallbackOnSuccess = TakePlayAgain,
            },
            showConnectingOverlay: true
        );
    }

    /// <summary>
    /// A wait answer keeps the player on the board and unlocks the button for another try. Any
    /// other operation is stored with the old room's id, and a missing new room id becomes 0.
    /// </summary>
    void TakePlayAgain(ResponseData response)
    {
        var operation = (RESTART_TEAM_BUILDING_OPERATION_TYPE)response.data["operation_type"].Int;
        if (operation == RESTART_TEAM_BUILDING_OPERATION_TYPE.RESTART_TEAM_BUILDING_OPERATION_TYPE_WAIT)
        {
            DialogManager.OfScene.CreateDialog(
                GetMessageText(TextId.DIALOG_WARINING_RESTART_BATTLE_WAIT),
                buttonText1: GetMessageText(TextId.COMMON_CLOSE)
            );
            retryButton.Interactable = true;
            return;
        }
        VesselManager.multiBattleUserSaveData.lastBattleTeamBuildingData = new()
        {
            restartTeamBuildingOperationType = operation,
            restart = true,
            lastTeamBuildingRoomId = Mode.teamBuildingRoomId,
            restartTeamBuildingId = response.data["restart_team_building_room_id"].Or(0),
            battleMasterId = Mode.battleMasterId,
        };
        // Disables the confirm button too, now that the scene is about to change.
        ButtonDisable();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }

    /// <summary>The achievement record that counts five-on-five wins.</summary>
    const int FiveOnFiveWinsRecord = 5001;

    /// <summary>The trophy rewards that the battle reached, one after another, before the sequence goes on.</summary>
    public void AchivementDraw(Action end) => HomeWinAchievementGetDialog.Open(Outcome.resultData.data, end);
}
