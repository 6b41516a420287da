/*
 * Drives a battle from stage set-up to the return home, one frame at a time. OnFrame carries out a
 * requested clean-up, then retries Initialise until InitInGame succeeds, then steps units and
 * actions until OnGameSet. The shared step status governs the ending: PROCESS_END starts WindDown,
 * whose routine reports PROCESS_END_DONE, and END leads to ReturnHome. The late frame gives the
 * units a second pass and releases retired ones. Subclasses supply OnInit and the hooks for what
 * differs between the authority and a client.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.SceneFlow;
using Zeth.Relay;
using static Zeth.Game.Core.SharedState.BATTLE_STEP_STATUS;

namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>Runs one participant's battle: loads the stage, steps units and skill actions, and returns home.</summary>
public abstract partial class InGameSceneManager
    : ComponentSingleton<InGameSceneManager, SingletonDefaultPolicy>,
        ISceneManager
{
    /// <summary>
    /// Clean moves the step to Run and CleanUp moves it to Already. A request made after that sets
    /// Run again and causes another clean-up.
    /// </summary>
    public enum CleanupStep
    {
        None,
        Run,
        Already,
    }

    /// <summary>A replay starts with the camera so high that the whole map is in view.</summary>
    const float ReplayCameraHeight = 300;

    CleanupStep cleanupStep;

    /// <summary>The clean-up at the end of the battle has begun.</summary>
    public bool runClearDedoveVuz { get; private set; }
    bool hasLeft;

    public bool isInit { get; private set; }

    /// <summary>The battle is decided; units and actions stand still.</summary>
    public bool isGameSet { get; private set; }

    /// <summary>Set by the replay screen once it is ready; until then a replay's units stand still.</summary>
    public bool isReplayLoadEnd { get; set; }

    /// <summary>Draws every unit, whatever the fog says. A replay can be watched so.</summary>
    public bool forceRenderDebugMode { get; set; }

    private protected static RealtimeMultiPlayManager Connection => RealtimeMultiPlayManager.Instance;
    private protected static RelayClient Relay => RealtimeNetworkManager.Relay;
    private protected static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;
    private protected static bool IsPresented => BattlePresenters.IsAttached;

    static SharedState.BATTLE_STEP_STATUS BattleStep
    {
        get => SharedState.battleStepStatus;
        set => SharedState.battleStepStatus = value;
    }

    public void InitInGame(bool reconnectFlg)
    {
        // Until the shared status reaches STAGE_INIT nothing happens and isInit stays false, so
        // Initialise comes back here in the next frame.
        if (BattleStep != BATTLE_STEP_STATUSSTAGE_INIT)
            return;
        if (IsPresented)
            FitHudToMode();
        StageDataManager.Instance.Init();
        OnInit(VesselManager.vesselUserQuestData.GetUserQuestStartData(), reconnectFlg);
        // Means that OnInit has returned, not that its work is finished: the client only schedules
        // its preparation there.
        isInit = true;
    }

    public void OnGameSet()
    {
        ResetDragInfo();
        // From here OnFrame no longer calls StepBattle, and AwaitLastBullet stops waiting for
        // bullets.
        isGameSet = true;
    }

    /// <summary>Asks for the battle's lists to be dropped in the next frame.</summary>
    public void Clean() => cleanupStep = CleanupStep.Run;

    protected abstract SceneObject LoadStageObject();

    protected abstract void OnInit(VesselUserQuestData.UserQuestStartData? questStartData, bool reconnectFlg);

    /// <summary>
    /// Called by RemoveAction for each action removed, after the count of its transaction has been
    /// lowered but before an entry at zero is dropped.
    /// </summary>
    protected virtual void ProcessOnCancelOrEndOfLastCollision(PlayActionData action) { }

    protected virtual void TermNavMeshDLLManager() { }

    protected virtual void CheckClientInitProcessInForceStartTime() { }

    protected override void OnFrame()
    {
        // Comes before the early return below, so that a clean-up is carried out even in frames
        // that end there.
        if (cleanupStep == CleanupStep.Run)
            CleanUp();
        // Binds as a stop by the server, or multi mode together with a false WatchOnlineBattle.
        // Either one skips the ending steps below as well as the stepping.
        if (isEndedByServerStop || Connection.IsMultiMode() && !WatchOnlineBattle())
            return;

        if (!isInit)
            Initialise();
        else if (!isGameSet)
            StepBattle();

        if (BattleStep == BATTLE_STEP_STATUSPROCESS_END && !runClearDedoveVuz)
            WindDown();
        if (BattleStep == BATTLE_STEP_STATUSEND && !hasLeft)
            ReturnHome();
    }

    protected override void OnLateFrame()
    {
        // An index loop tolerates units being added during the pass, where foreach would throw. It
        // has no check of isGameSet, so late updates are still called after the battle is decided.
        for (int i = 0; i < unitList.Count; i++)
            unitList[i].LateUpdateMe();
        ReleaseWaitingUnits();
    }

    protected override void OnDestroyed()
    {
        BattlePresenters.Sounds?.SetAllMute(false);
        DirectBattle.bootSceneTypeStatic = DirectBattle.BootSceneType.TitleScene;
    }

    private protected static void SendStageLoadDone() =>
        MultiEventEmitter.Instance.SendStageLoadDone(Certification.ViewerId, Relay.LocalPlayer.Id);

    void Initialise()
    {
        InitInGame(reconnectFlg: false);
        CheckClientInitProcessInForceStartTime();
        // Repeated with each attempt at initialising; after the successful one the height is no
        // longer forced.
        if (Connection.IsReplayMode() && CharacterCamera is { Owner: var camera })
            camera.Position = camera.Position with { Y = ReplayCameraHeight };
    }

    void StepBattle()
    {
        // Counts every stepped frame, including those in which a pause or an unready replay keeps
        // the units from being updated. UpdateActions is called in those frames too.
        TimeScaleUtil.frameCount++;
        if (!TimeScaleUtil.IsPause() && (!Connection.IsReplayMode() || isReplayLoadEnd))
        {
            for (int i = 0; i < unitList.Count; i++)
                unitList[i].UpdateMe();
        }
        UpdateActions();
        clientRender.updateUI();
        if (openWindow && IsPresented)
        {
            StartRoutine(CloseLoadingWindow(openWindowDelayTime));
            openWindow = false;
        }
    }

    void CleanUp()
    {
        cleanupStep = CleanupStep.Already;
        // Actions must go before the waiting units, because a unit is released only when none of
        // its actions is listed any more.
        ClearActionList();
        ClearWaitRemoveIdList();
        UnitFactory.Instance.GameSet();
        BushFactory.Instance.GameSet();
        NavmeshObstacleManager.Instance.Term();
        unitList.Clear();
    }

    void WindDown()
    {
        // Set first, because the status can still be PROCESS_END in the next frame and would
        // otherwise start a second routine.
        runClearDedoveVuz = true;
        clientRender.StopCharacterVoice();
        disableDedoveVuz();
        UserBattleDataManager.Clear();
        StartRoutine(AwaitLastBullet());
    }

    static IEnumerator<Wait> AwaitLastBullet()
    {
        yield return Wait.Seconds(1);
        // Without an Effects object the search yields null, which counts as no bullet left, so the
        // wait ends at once.
        var effects = Scenes.Find(InGameScene.Characters + "/Effects");
        // Once the battle is decided no action advances, so a bullet still in the air would never end.
        yield return Wait.Until(() => instance.isGameSet || effects?.GetInChildren<NeoBullet>() is null);
        BattleStep = BATTLE_STEP_STATUSPROCESS_END_DONE;
    }

    void ReturnHome()
    {
        // Set before the teardown, so that a further frame with the status END does not run it
        // again while the scene changes.
        hasLeft = true;
        TermNavMeshDLLManager();
        RealtimeRoomPropertiesManager.Instance.Destroy();
        BattleDataManager.Instance.Destroy();
        DamageEventManager.Destroy();
        PreMatchingDataManager.Instance.Destroy();
        UserBattleDataManager.Clear();
        Connection.LeaveBattle();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }
}
