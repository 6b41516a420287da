/*
 * Keeps the choice of whose side a replay is watched from, and passes each change on to the
 * camera, the fog and the minimap. A chosen viewer id of 0 means that nobody was picked, and the
 * getters then fall back to the local player. Displays that do not exist at the time of a change
 * are skipped, and the choice itself is still stored.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleNet.Replay;

// Whom the viewer of a replay follows, and how much of the battle they see.
public sealed partial class ReplayDatamanager
{
    public IFollowCamera? characterCamera { get; private set; }

    public int DelegatedViewerId => 0;
    public int DebugViewType => -1;
    public bool DebugViewTypeEnabled => false;

    /// <summary>
    /// Only stores the camera; it is aimed by the next SetViewTarget or SetReplayViewerId.
    /// </summary>
    public void SetCharacterCamera(IFollowCamera camera) => characterCamera = camera;

    /// <summary>The followed champion's viewer, or the local player when none was chosen.</summary>
    public int GetReplayMainCharacterViewerId() =>
        replayMainCharacterViewerId != 0 ? replayMainCharacterViewerId : Certification.ViewerId;

    /// <summary>
    /// The team stored with the chosen viewer, else the team in the local player's row of the
    /// replay data, else blue when there is no such row.
    /// </summary>
    public TeamType GetReplayViewerTeamId() =>
        replayMainCharacterViewerId != 0 ? replayViewerTeam
        : VesselManager.replayInfoData.replayData.Find(row => row.viewerId == Certification.ViewerId) is { } row
            ? (TeamType)row.team
        : TeamType.TeamTypeBlue;

    /// <summary>Follows the champion of a viewer; a viewer without a unit changes nothing.</summary>
    public void SetReplayViewerId(int replayViewerId)
    {
        // Looked up before anything is stored, so that the id and the team change together or not
        // at all.
        if (BattleDataManager.Instance.GetUnit(replayViewerId) is not { } unit)
            return;
        (replayMainCharacterViewerId, replayViewerTeam) = (replayViewerId, unit.param.team);
        characterCamera?.SetObserveObj(unit.Owner, unit.param.team);
        FOWSystem.Instance?.myTeam = unit.param.team;
        InGameSceneManager.Instance?.clientRender.FollowOnMinimap(unit);
    }

    /// <summary>Any value but 0 shows everything.</summary>
    public void SetReplayViewType(int viewType)
    {
        replayViewType =
            viewType == 0 ? REPLAY_VEIW_TYPE.REPLAY_VEIW_TYPE_VIEWER_TEAM : REPLAY_VEIW_TYPE.REPLAY_VEIW_TYPE_ALL;
        bool showsAll = replayViewType == REPLAY_VEIW_TYPE.REPLAY_VEIW_TYPE_ALL;
        SharedState.disableFogVisible = showsAll;
        InGameSceneManager.Instance?.forceRenderDebugMode = showsAll;
        FOWSystem.Instance?.SetEnableFogVisible(showsAll);
        InGameSceneManager.Instance?.clientRender.SetMinimapFogShown(showsAll);
    }

    /// <summary>
    /// Aims the camera again at whoever is followed now, leaving the choice, the fog and the
    /// minimap as they are. Without a unit the camera keeps its target.
    /// </summary>
    public void SetViewTarget()
    {
        if (BattleDataManager.Instance.GetUnit(GetReplayMainCharacterViewerId()) is { } unit)
            characterCamera?.SetObserveObj(unit.Owner, unit.param.team);
    }
}
