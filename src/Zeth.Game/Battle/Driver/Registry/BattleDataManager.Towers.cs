using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Battle.World.Towers;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Driver.Registry;

// A tower of a higher position stands further out from its core.
public sealed partial class BattleDataManager
{
    const int TowerPositions = 5;
    const int BarrierPosition = 2;

    /// <summary>On one stage the real core stands off the mesh, and another unit is fought over in its place.</summary>
    const int ImprovisedCoreCharacterId = 684;
    const int UnreachableCoreCharacterId = 985;

    public List<Vector3> redTowerPosList { get; } = [];
    public List<Vector3> blueTowerPosList { get; } = [];

    /// <summary>The standing towers of each lane, by position.</summary>
    public Dictionary<LaneType, int[]> redTowerCount { get; } = NoTowers();
    public Dictionary<LaneType, int[]> blueTowerCount { get; } = NoTowers();
    public int[] redDestroyTowerPositionCount { get; } = new int[TowerPositions];
    public int[] blueDestroyTowerPositionCount { get; } = new int[TowerPositions];
    public bool redCoreTowerBarrier { get; private set; }
    public bool blueCoreTowerBarrier { get; private set; }

    /// <summary>The towers of a stage, as a rule; the records of the fallen are made with room for them.</summary>
    const int UsualTowers = 32;

    /// <summary>The fallen towers, kept for a player who reconnects.</summary>
    public List<MultiEventEmitter.ParamInstantiationCharacterId> destroyedCoreTowerList { get; } = new(UsualTowers);

    /// <summary>The sight flags of each fallen tower's record, by its place in the list, made before any falls.</summary>
    readonly int[][] fallenSight = MultiEventEmitter.NewSightFlags(UsualTowers);

    public Dictionary<LaneType, int[]> TowerCountOf(TeamType side) => IsBlue(side) ? blueTowerCount : redTowerCount;

    public int[] DestroyedTowersOf(TeamType side) =>
        IsBlue(side) ? blueDestroyTowerPositionCount : redDestroyTowerPositionCount;

    public void TowerPositionCountDown(Unit? unit)
    {
        if (unit?.param is not { characterType: CharacterType.CharacterTypeTower } tower)
            return;
        int fallen = destroyedCoreTowerList.Count;
        destroyedCoreTowerList.Add(
            fallen < fallenSight.Length
                ? MultiEventEmitter.CreateParamInstantiationCharacterId(unit, fallenSight[fallen])
                : MultiEventEmitter.CreateParamInstantiationCharacterId(unit)
        );
        if (tower.team is not (TeamType.TeamTypeBlue or TeamType.TeamTypeRed))
            return;
        SetStanding(tower, tower.team, stands: false);
        DestroyedTowersOf(tower.team)[(int)tower.positionType]++;
    }

    /// <summary>The outermost standing tower of a lane, or else the core that the lane leads to.</summary>
    public Unit? GetForefrontTower(LaneType laneType, TeamType teamType)
    {
        Unit? forefront = null;
        foreach (var go in TowersOf(teamType))
        {
            if (go.IsGone || go.Get<Unit>() is not { } tower || tower.IsDeadOrInactive())
                continue;
            var record = tower.param;
            bool qualifies = record.team == teamType && record.lane == laneType && record.positionType != 0;
            if (qualifies && !(record.positionType < forefront?.param.positionType))
                forefront = tower;
        }
        return forefront ?? GetImprovisedCore() ?? CoreOf(teamType)?.Get<Unit>();
    }

    public Unit? GetImprovisedCore()
    {
        var improvised = InGameSceneManager.Instance?.GetUnitByCharacterID(ImprovisedCoreCharacterId);
        var unreachable = InGameSceneManager.Instance?.GetUnitByCharacterID(UnreachableCoreCharacterId);
        return improvised is not null && unreachable is not null && !IsOnMesh(unreachable) && IsOnMesh(improvised)
            ? improvised
            : null;

        static bool IsOnMesh(Unit unit) =>
            NavMeshDLLManager.IsInMesh(unit.Owner.Position, NavMeshDLLManager.NavMeshLevelType.NavMeshLevelType0);
    }

    /// <summary>Shows the towers' range circles as the given side sees them.</summary>
    public void ReplayTowerActiveChenge(TeamType nowType)
    {
        foreach (var tower in redTowerList.Concat(blueTowerList))
            tower.Get<ClientTowerCircle>()?.myTeam = nowType;
    }

    static Dictionary<LaneType, int[]> NoTowers() =>
        new[] { LaneType.LaneTypeTop, LaneType.LaneTypeMid, LaneType.LaneTypeBot }.ToDictionary(
            lane => lane,
            _ => new int[TowerPositions]
        );

    void CountTower(Unit tower, TeamType side)
    {
        (IsBlue(side) ? blueTowerPosList : redTowerPosList).Add(tower.Owner.Position);
        SetStanding(tower.param, side, stands: true);
    }

    void SetStanding(UnitParameter tower, TeamType side, bool stands)
    {
        if ((int)tower.positionType == BarrierPosition)
            (blueCoreTowerBarrier, redCoreTowerBarrier) = IsBlue(side)
                ? (stands, redCoreTowerBarrier)
                : (blueCoreTowerBarrier, stands);
        if (TowerCountOf(side).TryGetValue(tower.lane, out int[]? counts))
            counts[(int)tower.positionType] += stands ? 1 : -1;
    }
}
