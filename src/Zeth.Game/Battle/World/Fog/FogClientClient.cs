using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Fog;

/// <summary>Shows and hides a unit as the authority says that the local team sees it.</summary>
public sealed class FogClientClient : FogClient
{
    protected override void OnChangeVisibleFromServer(TeamType viewer, bool visible)
    {
        // A dying pawn or monster stays in view to the end.
        if (!visible && unit is { IsChampion: false, param.state: UnitParameter.unitState.STATE_DEAD })
            return;
        base.OnChangeVisibleFromServer(viewer, visible);
        if (unit is null || viewer != CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone))
            return;
        unit.param.isVisible = visible;
        unit.param.clientRender?.ActiveRenderers(visible);
    }
}
