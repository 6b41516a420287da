/*
 * Runs the two buttons of a history row from the values that SetUnit has stored in it, so SetUnit
 * must come first. The open button hands id, length text and result to the detail dialog. The
 * replay goes in stages: prepare the log, ask the server for the teams, then let ReplayCharaGet
 * fill the shared replay state and open it.
 */
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.History;

// The row's two ways into its battle: the detail dialog and the replay.
public sealed partial class BattleHistoryUnit
{
    public void PressOpenButton()
    {
        var dialogs = DialogManager.OfScene;
        var dialog = dialogs.CreateDialog<BattleHistoryDetailDialog>(
            DialogManager.DialogType.BattleHistoryDetailDialog
        );
        dialog.Init(team_battle_history_id, timer.Text, winType);
        dialog.OpenDialog();
    }

    public void PressReplayButton()
    {
        ReplayDatamanager.Instance.ResetReplayViewerId();
        var manager = HomeManager.instance;
        // The block and the page flag are both undone when Prepare calls back, before success is
        // checked, so a failed preparation also leaves the page usable.
        manager.EnableBlockScreen();
        var page = Owner.GetInParents<HomeContent>();
        page?.isEvent = true;
        ReplayStart.Prepare(
            replay_log_path,
            success =>
            {
                manager.DisableBlockScreen();
                page?.isEvent = false;
                if (!success)
                {
                    ReplayStart.TellCannotPlay();
                    return;
                }
                NetworkJobManager.Send(
                    new BattleHistoryTeamInfoNetworkJob
                    {
                        id = team_battle_history_id,
                        CallbackOnSuccess = ReplayCharaGet,
                    },
                    showConnectingOverlay: true
                );
            }
        );
    }

    public void ReplayCharaGet(ResponseData response)
    {
        // The players come from the response; path, length and master id come from this row, and
        // are in place before Open is called.
        var replay = VesselManager.replayInfoData;
        replay.replayIDStr = replay_log_path;
        VesselManager.challengeGameModeData.battleMasterId = battleMasterId;
        replay.replayData = ReplayStart.PlayersOf(response.data);
        replay.gamePlayTime = play_time;
        ReplayStart.Open(battlePlayType);
    }
}
