using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Stages.LaneType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.AI.Scheduling;

// The records and the lists that they are filed in. Every team but blue counts as red.
public sealed partial class AIServer
{
    const int MAX_POOL_SIZE = 1800;
    const int MAX_QUEUE_SIZE = 2000;
    const int MAX_TEAM_MINION_SIZE = 900;
    const int MAX_TEAM_TOWER_SIZE = 100;
    const int MAX_TEAM_CHAMPION_SIZE = 100;
    const int MAX_MONSTER_SIZE = 200;

    /// <summary>
    /// The records that a battle holds at once, as a rule: some two hundred units and the twins of its structures. The
    /// pool starts with them, so that none is made while the battle runs.
    /// </summary>
    internal const int UsualRecords = 256;

    /// <summary>The units' records, by the ids of their objects.</summary>
    public readonly Dictionary<int, AIObject> checkList = new(UsualRecords);

    /// <summary>Every record, in the order of thinking.</summary>
    public readonly AISlotList queueList = new(MAX_QUEUE_SIZE);
    public readonly AISlotList monsterArrayList = new(MAX_MONSTER_SIZE);
    public AIObject? blueCore;
    public AIObject? redCore;
    public LaneType lastBrokenBlueTowerLane = LaneTypeNone;
    public LaneType lastBrokenRedTowerLane = LaneTypeNone;

    readonly AISlotList blueMinionArrayList = new(MAX_TEAM_MINION_SIZE);
    readonly AISlotList redMinionArrayList = new(MAX_TEAM_MINION_SIZE);
    readonly AISlotList blueChampionArrayList = new(MAX_TEAM_CHAMPION_SIZE);
    readonly AISlotList redChampionArrayList = new(MAX_TEAM_CHAMPION_SIZE);
    readonly AISlotList blueTowerArrayList = new(MAX_TEAM_TOWER_SIZE);
    readonly AISlotList redTowerArrayList = new(MAX_TEAM_TOWER_SIZE);
    readonly AISlotList blueBrokenTowerArrayList = new(MAX_TEAM_TOWER_SIZE);
    readonly AISlotList redBrokenTowerArrayList = new(MAX_TEAM_TOWER_SIZE);
    readonly List<AIObject> pool = new(MAX_POOL_SIZE);
    int idCounter = 1;

    public AISlotList PawnsOf(TeamType team) => team == TeamTypeBlue ? blueMinionArrayList : redMinionArrayList;

    public AISlotList ChampionsOf(TeamType team) => team == TeamTypeBlue ? blueChampionArrayList : redChampionArrayList;

    public AISlotList TowersOf(TeamType team) => team == TeamTypeBlue ? blueTowerArrayList : redTowerArrayList;

    public AISlotList BrokenTowersOf(TeamType team) =>
        team == TeamTypeBlue ? blueBrokenTowerArrayList : redBrokenTowerArrayList;

    public ref AIObject? CoreOf(TeamType team) => ref team == TeamTypeBlue ? ref blueCore : ref redCore;

    public AIObject? Find(SceneObject? unitObject) =>
        unitObject is not null && checkList.TryGetValue(unitObject.Id, out var record) ? record : null;

    public AIObject? GetAIObjectById(int viewId, CharacterType type) =>
        Find(BattleDataManager.Instance.GetUnit(viewId)?.Owner) is { } record
        && (type == CharacterTypeAll || type == record.type)
            ? record
            : null;

    /// <param name="type">Chooses the AI.</param>
    /// <param name="subType">What the other AIs take the unit for.</param>
    public AIObject Add(SceneObject? o, CharacterType type, CharacterType subType, TeamType ttype, LaneType lt)
    {
        // A summon of the champion type leaves play unannounced; its object coming back from the pool gives it away.
        if (Find(o) is { IsSummon: true })
            Remove(o!);

        // A twin stands for the structure in local avoidance, and outlasts it as its ruin.
        if (type is CharacterTypeTower or CharacterTypeCore)
            queueList.InLoop(NewRecord(o, CharacterTypeObstacle, CharacterTypeObstacle, TeamTypeNeutral, lt));

        var record = NewRecord(o, type, subType, ttype, lt);
        ListOf(record)?.InLoop(record);
        if (subType == CharacterTypeCore)
        {
            CoreOf(ttype) = record;
            InitWayPoints(record.EnemyTeam, o!);
        }
        if (o is not null)
            checkList[o.Id] = record;
        queueList.InLoop(record);
        return record;
    }

    public void Remove(SceneObject o)
    {
        if (Find(o) is not { } record)
            return;
        record.OnDestroy();
        bool isKeptChampion = record.IsChampion && !record.IsSummon;
        if (!isKeptChampion)
            ListOf(record)?.InLoopRem(record);
        NoteLoss(record);

        checkList.Remove(o.Id);
        if (record.IsTower)
            RemoveUnderTower();
        record.isEnable = false;
        record.isDestory = !isKeptChampion && !record.IsTower;
        queueList.InLoopRem(record);
    }

    public void RemoveUnderTower()
    {
        foreach (var record in pool)
        {
            if (record is { isEnable: true, isDestory: false })
                record.underTowerChecker.ForgetRemovedTowers();
        }
    }

    /// <summary>Free records, each with the minds of the units that come and go, as if earlier units had left them.</summary>
    void FillPool()
    {
        while (pool.Count < UsualRecords)
        {
            var record = new AIObject(this) { isDestory = true };
            record.BuildMindsAhead();
            pool.Add(record);
        }
    }

    AIObject NewRecord(SceneObject? o, CharacterType type, CharacterType subType, TeamType team, LaneType lane)
    {
        var record = pool.Find(static record => record.isDestory);
        if (record is null)
            pool.Add(record = new(this));
        record.Init(++idCounter, o, type, subType, team, lane);
        return record;
    }

    AISlotList? ListOf(AIObject record) =>
        record.type switch
        {
            CharacterTypeMinion => PawnsOf(record.etype),
            CharacterTypeChampion => ChampionsOf(record.etype),
            CharacterTypeTower => TowersOf(record.etype),
            CharacterTypeMonster => monsterArrayList,
            _ => null,
        };

    void NoteLoss(AIObject record)
    {
        switch (record.type)
        {
            case CharacterTypeMinion:
                record.underTowerChecker.GetUnderTower(enemy: true)?.chara?.Next();
                break;
            case CharacterTypeTower:
                BrokenTowersOf(record.etype).InLoop(record);
                (record.etype == TeamTypeBlue ? ref lastBrokenBlueTowerLane : ref lastBrokenRedTowerLane) =
                    record.currentLane;
                break;
            case CharacterTypeCore:
                CoreOf(record.etype) = null;
                GameEnd();
                break;
        }
    }
}
