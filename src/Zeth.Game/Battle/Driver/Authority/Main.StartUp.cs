using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;

namespace Zeth.Game.Battle.Driver.Authority;

public sealed partial class Main
{
    /// <summary>
    /// Real seconds for which a hosted battle waits for its players to load its stage before it creates its units and
    /// starts its clock. A game busy loading may enter the room well after the authority, and would never hear of
    /// units created before; and one that enters and is still loading would find the battle's clock already running
    /// and its foes already in their lanes when it first shows the battle.
    /// </summary>
    const float ArrivalPatience = 30;

    int InitPhase;
    float arrivalWait;
    int objectLevelLimit;
    int objectLevelUpInterval;

    /// <summary>The start-up is over.</summary>
    public bool Init { get; internal set; }
    public bool isDeathPenalty { get; private set; }
    public bool isStartDash { get; private set; }
    public bool isForceBurst { get; private set; }

    /// <summary>Battle seconds after which nobody wins; 0 for none.</summary>
    public float questTimeLimit { get; private set; }

    /// <summary>One for each frame. The pause in the middle lets the loading screen draw between the heavy ones.</summary>
    Action?[] Phases =>
        field ??= [
            PreparePools,
            UnitFactory.Instance.Init,
            null,
            CreatePlayerCharacters,
            setTower,
            CreateStageObjects,
            StartBattle,
        ];

    /// <summary>The components on a group's active children, in order.</summary>
    static IEnumerable<T> ActiveIn<T>(SceneObject group)
        where T : Component => group.Select(child => child.Get<T>()).OfType<T>().Where(data => data.IsRunning);

    static questsTable QuestRow(int questId)
    {
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(questId, ref quest);
        return quest;
    }

    static void PreparePools()
    {
        AdditionalInvocation.Instance.Init();
        BattlePresenters.Effects?.Init();
        BattlePresenters.Effects?.InGameCache();
        BulletFactory.Instance.Init();
        PlayActionData.Reserve();
    }

    /// <summary>Runs this frame's phase, and tells whether none was left.</summary>
    bool RunInitPhase()
    {
        if (InitPhase == Phases.Length)
            return Init = true;
        if (Phases[InitPhase]?.Method.Name == nameof(CreatePlayerCharacters) && !HaveAllLoaded())
            return false;
        if (Phases[InitPhase++] is { } phase)
        {
            phase();
            GiveBackPhasesMemory();
        }
        return false;
    }

    /// <summary>
    /// Whether every human player of a hosted battle has told that his game has loaded the stage, which it tells from
    /// inside the room, or the battle has waited long enough.
    /// </summary>
    bool HaveAllLoaded()
    {
        if (RealtimeMultiPlayManager.Instance.GetPlayMode() != USER_PLAYER_MODE.USER_PLAYER_MODEMASTER)
            return true;
        arrivalWait += Clock.UnscaledDelta;
        return arrivalWait > ArrivalPatience || Registry.CheckPlayerStageLoadStatus();
    }

    void setTower()
    {
        var quest = QuestRow(Stage.stageData.quest_id);
        isDeathPenalty = quest.is_deathpenalty == 1;
        isStartDash = quest.is_start_dash == 1;
        objectLevelLimit = quest.object_level_limit;
        objectLevelUpInterval = quest.object_level_up_interval;
        questTimeLimit = quest.time_limit;

        var buildings = ActiveIn<StageCharacterData>(Stage.MapObjectCore)
            .Concat(ActiveIn<StageCharacterData>(Stage.MapObjectTower));
        foreach (var building in buildings.Where(data => data.CreateAtStart))
            UnitFactory.Instance.CreateInMasterByCharacterData(building);
    }

    void CreateStageObjects()
    {
        CreateBush();
        CreateStageItems();
        ReserveWaves();
        SyncSpecialMonsterRespawn();
        CreateFigurines();
    }

    void StartBattle()
    {
        bool online =
            RealtimeMultiPlayManager.Instance.GetPlayMode()
            is USER_PLAYER_MODE.USER_PLAYER_MODEMULTI
                or USER_PLAYER_MODE.USER_PLAYER_MODEMASTER;
        TimeScaleUtil.SetupIngameTime(useTimeServer: online, isServer: online);
        CheckForceBurst();
        // Only a hosted battle is recorded.
        if (RealtimeMultiPlayManager.Instance.GetPlayMode() == USER_PLAYER_MODE.USER_PLAYER_MODEMASTER)
            ReplayDatamanager.Instance.AddStartTimeBytes(TimeScaleUtil.GetIngameTime());
        Events.InstantiationCommandFinish();
    }

    /// <summary>
    /// What a phase of the loading read and threw away would otherwise hold its pages until the next collection, which
    /// a battle allocates too little to bring about: a participant that presents nothing, such as an authority, one of
    /// many on a machine, gives them back after each phase, so that neither the loading nor the battle holds them.
    /// </summary>
    static void GiveBackPhasesMemory()
    {
        if (SharedState.disableMasterServerUI)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    void CheckForceBurst()
    {
        int questId = Mode.isGameModeQuest()
            ? Mode.questid
            : MasterDataAccessor.GetBattleMasterTable().GetQuestId(Mode.battleMasterId);
        isForceBurst = QuestRow(questId).is_force_burst != 0;
    }
}
