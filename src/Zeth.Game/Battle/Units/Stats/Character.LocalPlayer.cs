/*
 * Tells which player, team and champion are this client's own, taking the viewer id and team from
 * CharacterUtil and finding the champion in BattleDataManager under that same id.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Units.Stats;

public abstract partial class Character
{
    /// <summary>A champion's view id is its player's viewer id.</summary>
    public bool IsMe(int viewId) => viewId == GetMyPlayerId();

    public int GetMyPlayerId() => CharacterUtil.GetMyViewerId();

    public TeamType GetMyTeamId(TeamType defaultTeam) => CharacterUtil.GetMyTeamId(defaultTeam);

    public Unit? GetMyChampionUnit() => BattleDataManager.Instance.GetUnit(GetMyPlayerId());
}
