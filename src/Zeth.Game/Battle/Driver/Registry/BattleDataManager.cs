using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Driver.Registry;

/// <summary>The registry of one battle on one participant: its units, its sides and its players.</summary>
public sealed partial class BattleDataManager : ZethSingleton<BattleDataManager>
{
    /// <summary>A bush is registered without a unit.</summary>
    public readonly record struct GoUnit(SceneObject go, Unit? unit);

    /// <summary>The units and bushes of a battle at once, as a rule; the tables of them are sized for it.</summary>
    const int UsualUnits = 512;

    /// <summary>The pawns of one side at once, as a rule.</summary>
    const int UsualPawns = 128;

    /// <summary>The camps' monsters and the champions' pets at once, as a rule.</summary>
    const int UsualMonsters = 64;

    public List<SceneObject> redChampionList { get; } = [];
    public List<SceneObject> blueChampionList { get; } = [];
    public List<SceneObject> fullChampionList { get; } = [];
    public List<SceneObject> redMinionList { get; } = new(UsualPawns);
    public List<SceneObject> blueMinionList { get; } = new(UsualPawns);
    public List<SceneObject> redTowerList { get; } = [];
    public List<SceneObject> blueTowerList { get; } = [];
    public List<SceneObject> monsterList { get; } = new(UsualMonsters);
    public List<SceneObject> stageItemList { get; } = [];
    public SceneObject? redCore { get; private set; }
    public SceneObject? blueCore { get; private set; }
    public Dictionary<int, GoUnit> allPlayerObjectsTable { get; } = new(UsualUnits);
    public Dictionary<int, GoUnit> allPlayerObjectsTableByInstanceID { get; } = new(UsualUnits);

    /// <summary>Set by the first stage event that turns the camera to the battle's last death, so that it acts once.</summary>
    public bool IsGameSet { get; set; }

    /// <summary>The standing figurines, kept for a player who reconnects.</summary>
    public List<MultiEventEmitter.ParamFigurinesInstantiation> figurinesInstantiationList { get; } = [];

    // The three counters are indexed by team.
    public int[] countTotalKillBaron { get; } = new int[(int)TeamType.TeamTypeNum];
    public int[] countTotalKillDragon { get; } = new int[(int)TeamType.TeamTypeNum];
    public int[] countTotalDestroyTower { get; } = new int[(int)TeamType.TeamTypeNum];
    public StageNeutralMonsterFactoryData? stageMonsterFactoryDataDragon { get; set; }
    public StageNeutralMonsterFactoryData? stageMonsterFactoryDataBaron { get; set; }
    public float rebirthIngameTimeDragon { get; set; }
    public float rebirthIngameTimeBaron { get; set; }

    // Wherever units are split into two sides, every team but blue counts as red.
    public List<SceneObject> ChampionsOf(TeamType side) => IsBlue(side) ? blueChampionList : redChampionList;

    public List<SceneObject> MinionsOf(TeamType side) => IsBlue(side) ? blueMinionList : redMinionList;

    public List<SceneObject> TowersOf(TeamType side) => IsBlue(side) ? blueTowerList : redTowerList;

    public SceneObject? CoreOf(TeamType side) => IsBlue(side) ? blueCore : redCore;

    public Unit? GetUnit(int viewId) => allPlayerObjectsTable.GetValueOrDefault(viewId).unit;

    public Unit? GetUnitByInstanceID(int instanceID) =>
        allPlayerObjectsTableByInstanceID.GetValueOrDefault(instanceID).unit;

    /// <summary>The unit or, failing that, the stage item with a view id.</summary>
    public SceneObject? GetSceneObject(int viewId) =>
        allPlayerObjectsTable.GetValueOrDefault(viewId).go ?? GetStageItem(viewId);

    public void AddStageItem(SceneObject go) => stageItemList.Add(go);

    public SceneObject? GetStageItem(int viewId)
    {
        foreach (var go in stageItemList)
        {
            if (go.Get<StageItem>()?.viewId == viewId)
                return go;
        }
        return null;
    }

    public void Add(int viewId, SceneObject o, CharacterType type, TeamType ttype)
    {
        var unit = o.Get<Unit>() ?? throw new ArgumentException($"{o} is not a unit.", nameof(o));
        allPlayerObjectsTable[viewId] = allPlayerObjectsTableByInstanceID[o.Id] = new(o, unit);
        ListOf(type, ttype)?.Add(o);
        if (type == CharacterTypeChampion)
            fullChampionList.Add(o);
        else if (type == CharacterTypeTower)
            CountTower(unit, ttype);
        else if (type == CharacterTypeCore)
            SetCore(ttype, o);
    }

    public void Remove(int viewId)
    {
        if (!allPlayerObjectsTable.Remove(viewId, out var entry) || entry.unit is null)
            return;
        allPlayerObjectsTableByInstanceID.Remove(entry.go.Id);
        var (type, team) = (entry.unit.param.characterType, entry.unit.param.team);
        ListOf(type, team)?.Remove(entry.go);
        if (type == CharacterTypeChampion)
            fullChampionList.Remove(entry.go);
        else if (type == CharacterTypeCore)
            SetCore(team, null);
    }

    static bool IsBlue(TeamType team) => team == TeamType.TeamTypeBlue;

    List<SceneObject>? ListOf(CharacterType type, TeamType team) =>
        type switch
        {
            CharacterTypeMonster => monsterList,
            CharacterTypeMinion => MinionsOf(team),
            CharacterTypeChampion => ChampionsOf(team),
            CharacterTypeTower => TowersOf(team),
            _ => null,
        };

    void SetCore(TeamType team, SceneObject? core) =>
        (blueCore, redCore) = IsBlue(team) ? (core, redCore) : (blueCore, core);
}
