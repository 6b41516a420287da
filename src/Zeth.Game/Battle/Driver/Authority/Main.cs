using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Battle.World.Scripting;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Driver.Authority;

/// <summary>The authority's battle driver: it starts the battle, runs its duties every frame and decides the result.</summary>
public sealed partial class Main : ComponentSingleton<Main, SingletonDefaultPolicy>
{
    const int FramesPerClockSync = 30;

    int syncTimeFrame;
    float objectLevelUpTimer;

    public AIServer aiServer { get; private set; } = null!;
    public StageEventServer stageEventServer { get; private set; } = null!;
    public bool isGameSet { get; private set; }

    static BattleDataManager Registry => BattleDataManager.Instance;
    static MultiEventEmitter Events => MultiEventEmitter.Instance;
    static StageDataManager Stage => StageDataManager.Instance;
    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;
    static float Now => TimeScaleUtil.GetIngameTime();

    /// <summary>None on a client.</summary>
    public static Main? GetInstance() => IsInstance ? Instance : null;

    /// <summary>Decides the battle, unless it is decided. A neutral winner means that nobody wins.</summary>
    public void BattleResult(TeamType winTeam, int talkID = 0, string talkPath = "")
    {
        if (isGameSet)
            return;
        if (Mode.isGameModeMultiBattle())
        {
            NavMeshDLLManager.Term();
            aiServer.flockingAI.Term();
        }
        InGameSceneManager.instance.clientRender.TalkSet(talkID, talkPath);
        Events.StageEventBattleResult(winTeam);
        isGameSet = true;
        if (RealtimeNetworkManager.Relay.IsOffline && !Mode.isCpuBattle && !DirectBattle.IsDirectIngame)
            NetworkJobManager.Send(new MultiResetBattleInfoNetworkJob(), showConnectingOverlay: true);
    }

    protected override void OnAwaked()
    {
        aiServer = Owner.With(new AIServer());
        aiServer.startAIId = Stage.stageData.managementAI_id;
        stageEventServer = Owner.With(new StageEventServer());
    }

    protected override void OnFrame()
    {
        if (!Init && !RunInitPhase())
            return;
        if (!isGameSet)
            RunDuties();
        if (SharedState.battleStepStatus == SharedState.BATTLE_STEP_STATUS.BATTLE_STEP_STATUSEND)
            stageEventServer.GameEnd();
    }

    protected override void OnLateFrame()
    {
        if (!Init)
            return;
        AdditionalInvocation.Instance.LateUpdate();
        SpecialStatePool.TakeBack();
    }

    void RunDuties()
    {
        LowerTowers();
        CheckMissingAlly();
        CheckPawnSpawners();
        CheckMonsterSpawners();
        AdditionalInvocation.Instance.Update();
        SyncClock();
        LevelTowersUp();
        HandOverChampions();
        aiServer.AIUpdate();
        stageEventServer.EventUpdate();
        if (questTimeLimit > 0 && Now > questTimeLimit)
            BattleResult(TeamType.TeamTypeNeutral);
    }

    void SyncClock()
    {
        // The frame in which the zero point is found broadcasts it at once.
        bool isSetUp = TimeScaleUtil.IsAlreadySetupIngameTime() || TimeScaleUtil.CheckIngameTimeSetup();
        if (isSetUp && TimeScaleUtil.IsSyncIngameTime() && syncTimeFrame++ % FramesPerClockSync == 0)
            Events.SyncIngameTime(Now, TimeScaleUtil.GetServerTickCountOnStartup());
    }

    /// <summary>
    /// Once, through the battle's own heal event, which carries hit points whole: a game handles it once its stage has
    /// loaded, and a player who rejoins and the replay stand at the same hit points.
    /// </summary>
    void LowerTowers()
    {
        int hitPoints = Registry.lowTowerHitPoints;
        if (hitPoints <= 0)
            return;
        Registry.lowTowerHitPoints = 0;
        int lowered = 0;
        foreach (var unit in InGameSceneManager.instance.Units)
        {
            if (!unit.IsStructure || unit.param.hp <= hitPoints)
                continue;
            Events.ProcessHeal(unit.param.id, unit.param.id, hitPoints - unit.param.hp, hitPoints);
            lowered++;
        }
        Log.Info(
            string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{lowered} towers and cores stand at {hitPoints} hit points, as the server asked."
            )
        );
    }

    void LevelTowersUp()
    {
        if (objectLevelUpInterval <= 0 || objectLevelLimit <= 0)
            return;
        objectLevelUpTimer += Clock.Delta;
        if (objectLevelUpTimer <= objectLevelUpInterval)
            return;
        objectLevelUpTimer -= objectLevelUpInterval;
        LevelUp(Registry.redTowerList);
        LevelUp(Registry.blueTowerList);
    }

    void LevelUp(List<SceneObject> towers)
    {
        foreach (var tower in towers)
        {
            if (tower.Get<Unit>()?.param is { reinforcementType: > 0 } record && record.level < objectLevelLimit)
                Events.Reinforcement(record.id);
        }
    }

    /// <summary>Gives the champions of players who left to the computer, and those of players who came back to them.</summary>
    void HandOverChampions()
    {
        foreach (int viewId in Registry.disconnectPlayerIdList)
            HandOver(viewId, GlobalConstPVP.DisconnectAIID, connected: false);
        Registry.ClearDisconnectPlayerIdList();
        foreach (int viewId in Registry.connectPlayerIdList)
            HandOver(viewId, Registry.GetUnit(viewId)?.param.aiId ?? 0, connected: true);
        Registry.ClearConnectPlayerIdList();
    }

    void HandOver(int viewId, int aiId, bool connected)
    {
        // A game that arrives late for the first time has not come back: the others hear nothing of it.
        if (!connected || Registry.IsReturning(viewId))
            Events.ChangeConnectionAnnounce(viewId, connected);
        // A player who left on automatic play comes back to it: the computer keeps the champion. The returning game
        // hears of the switch after its snapshot.
        bool keepsAuto = connected && Registry.GetUnit(viewId)?.param.IsAUTO == true;
        aiServer.SetAIIDwithViewId(viewId, aiId, isInvokeAI: !connected || keepsAuto);
        if (!keepsAuto)
            Events.StopCharacter(viewId, false);
    }
}
