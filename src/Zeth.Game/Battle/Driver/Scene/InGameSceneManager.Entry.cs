/*
 * Sets up the battle scene when its manager wakes. OnAwaked clears what an earlier battle left,
 * prepares the shared services, makes the client hub, then loads the stage, the quest's settings
 * and the map. The order matters: LoadStage settles questId, ReadQuest looks the quest up by it
 * and returns a map id, and LoadMap turns that id into the view, the background and the navigation
 * mesh. A battle started directly brings its own parameter, stage and quest id, and its
 * hand-placed base camps are converted at the end.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Combat.Statistics;
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Device;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Core.SharedState.BATTLE_STEP_STATUS;

namespace Zeth.Game.Battle.Driver.Scene;

public abstract partial class InGameSceneManager
{
    /// <summary>
    /// The map used when questId has no row in the quests table.
    /// </summary>
    const int DefaultMapId = 2;
    const int OneOnOneQuestId = 90012;
    const float HalfTurn = 180;

    public InGameSceneManagerFactory.Parameter parameter { get; private set; } = new();
    public int questId { get; private set; }
    public SceneObject stageDataObject { get; private set; } = null!;
    public StageData stageData { get; private set; } = null!;
    /// <summary>
    /// Made before the stage is loaded, so it gets stageData afterwards and is initialised only
    /// once the map is in place.
    /// </summary>
    public IBattleHub clientRender { get; private set; } = null!;

    /// <summary>None without presentation.</summary>
    public Camera? CharacterCamera { get; private set; }

    /// <summary>
    /// From here to isOneOnOne the values are set by ReadQuest, and hold false or 0 until it has
    /// run.
    /// </summary>
    public bool isAnywhereLiberation { get; private set; }
    public bool isDeathrecap { get; private set; }
    public bool isAutoEnabled { get; private set; }
    public bool isForceBoostEnabled { get; private set; }
    public bool isMiniMapEventTriggerEnabled { get; private set; }
    public bool isReturnEnabled { get; private set; }
    public bool isScoreBoardEnabled { get; private set; }
    public bool defaultAutoLiberation { get; private set; }
    public bool isSolmpower { get; private set; }
    public bool useSkillConditionFlag { get; private set; }
    public int naturalIncreaseNum { get; private set; }
    public bool isOneOnOne { get; private set; }
    /// <summary>
    /// Copied from the stage's own data, not from the quest's row.
    /// </summary>
    public CoreDisImmunityType coreDisImmunityType { get; private set; }

    /// <summary>Degrees by which the map is turned on the screen.</summary>
    public float mapRotate { get; private set; }

    /// <summary>The local player is red, and sees the map from the other end.</summary>
    public bool mapReversal { get; private set; }
    public float mapCameraCorrection { get; private set; }

    /// <summary>The real time at which the scene was entered.</summary>
    private protected float ingameStartTime { get; private set; }

    /// <summary>
    /// Relies on the owner having a "Character" child, such as the one InGameScene.CreateRoot
    /// makes.
    /// </summary>
    public SceneObject GetCharacterObject() => Owner.Find("Character")!;

    /// <summary>Gives a base camp that was placed by hand the variant of this process.</summary>
    public static void ConvertEditorCampToServerCamp(BaseCamp camp)
    {
        // The variant goes onto the same object first, because its team and two switches are
        // copied from the hand-placed camp, which is destroyed only after that.
        var variant = ServerClientComponentManager.AddBaseCamp(camp.Owner);
        (variant.team, variant.isHealDisabled, variant.isForceBoostDisabled) = (
            camp.team,
            camp.isHealDisabled,
            camp.isForceBoostDisabled
        );
        camp.DestroyNow();
    }

    /// <summary>
    /// Runs the whole set-up in one pass. Resetting comes before preparing, so that nothing just
    /// prepared is dropped again.
    /// </summary>
    protected override void OnAwaked()
    {
        ingameStartTime = Clock.RealTime;
        // Outside a direct battle the factory must sit on the same object as this manager, since
        // its parameter is read without a null check.
        parameter = DirectBattle.IsDirectIngame
            ? DirectBattle.directInParameter
            : Owner.Get<InGameSceneManagerFactory>()!.parameter;
        ResetServices();
        BattleDataManager.Instance.battle_master_id = Mode.battleMasterId;

        PrepareServices();
        clientRender = BattleHooks.MakeHub!(Owner, IsPresented, IsLandScape, showsPlayers: ShowsPlayersOnLoading);

        // Without a stage the set-up ends here: no quest is read, no map is loaded, and BattleStep
        // is not moved to stage initialisation.
        if (LoadStage() is not { } stage)
            return;
        clientRender.stageData = stageData;
        coreDisImmunityType = stageData.coreDisImmunityType;
        LoadMap(ReadQuest(), stage);
        BattleStep = BATTLE_STEP_STATUSSTAGE_INIT;

        RealtimeCallBackDelegate.callBackMasterClientSwitched = null;
        clientRender.init(this);
        // Needs the stage to be loaded, since the base camps are looked up in the scene by name.
        LocateBases();
        CharacterCamera = IsPresented ? Owner.Find(nameof(CharacterCamera))?.Get<Camera>() : null;
        // The viewer of a replay moves this camera from one champion to another.
        if (Connection.IsReplayMode() && CharacterCamera?.Owner.Get<IFollowCamera>() is { } follow)
            ReplayDatamanager.Instance.SetCharacterCamera(follow);
    }

    /// <summary>Drops all that an earlier battle left, so that each service is made anew in the right variant.</summary>
    static void ResetServices()
    {
        BattleChance.Reseed();
        TimeScaleUtil.ingameTime = 0;
        MasterDataAccessor.GetAssetData().ResetOrder();
        PlayActionData.ClearActionList();
        TransactionPool.Clear();
        SpecialStatePool.Refill();
        Dedovevuz.ReserveLoops();
        Character.Destroy();
        DedovevuzUtil.Destroy();
        UnitFactory.Destroy();
        StageItemFactory.Destroy();
        SpecialState.Destroy();
        DamageEventManager.Destroy();
        BushFactory.Instance.Destroy();
        FigurinesFactory.Instance.Destroy();
    }

    /// <summary>
    /// Sound is muted here and stays so until CloseLoadingWindow turns it on again.
    /// </summary>
    static void PrepareServices()
    {
        BattleLayers.SetUpContacts();
        InGameParameter.Instance.Init();
        BattlePresenters.Sounds?.SetAllMute(true);
        DeviceManager.SetKeepScreenOn(true);
        NavmeshObstacleManager.Instance.Init();
        // Read first when a champion buys at his base, in the middle of a fight.
        MasterDataAccessor.GetEquipmentAbilitySpecialStateMaster().IndexAhead();
    }

    SceneObject? LoadStage()
    {
        // Both ways yield the stage's root. The settings are read from the object at
        // StagePaths.Top beneath it, and a root without them counts as no stage.
        var stage = DirectBattle.IsDirectIngame ? TakeDirectStage() : LoadQuestStage();
        if (stage?.Find(StagePaths.Top)?.Get<StageData>() is not { } settings)
            return null;
        (stageDataObject, stageData) = (settings.Owner, settings);
        // A direct battle learns its quest from the stage, whereas LoadQuestStage has already set
        // questId. Either way it is known before ReadQuest runs.
        if (DirectBattle.IsDirectIngame)
            questId = settings.quest_id;
        return stage;
    }

    /// <summary>
    /// Takes over a stage that was prepared beforehand, and returns null if there is none or it is
    /// already gone.
    /// </summary>
    SceneObject? TakeDirectStage()
    {
        BattlePresenters.Screen?.UseHighQuality(Owner);
        // The stage is switched on and no longer outlives scene loads, so it goes away with this
        // battle's scene.
        if (DirectBattle.stagedata is not { IsGone: false } stage)
            return null;
        (stage.Active, stage.SurvivesSceneLoads) = (true, false);
        return stage;
    }

    SceneObject LoadQuestStage()
    {
        // A multiplayer battle finds its quest through the battle master id. Other modes use the
        // quest the user selected, or 0 when no start data exists.
        questId = Mode.isGameModeMultiBattle()
            ? MasterDataAccessor.GetBattleMasterTable().GetQuestId(Mode.battleMasterId)
            : VesselManager.vesselUserQuestData.GetUserQuestStartData()?.selectQuestId ?? 0;
        return LoadStageObject();
    }

    /// <summary>Takes the battle's settings from the quest's row, and returns the id of its map.</summary>
    int ReadQuest()
    {
        var quest = new questsTable();
        bool known = MasterDataAccessor.GetQuestsMasterTable().GetQuest(questId, ref quest);
        bool isQuest = Mode.isGameModeQuest();
        var options = ClientSaveDataManager.OptionSaveData;

        isAnywhereLiberation = quest.is_anywhere_liberation == 1;
        isDeathrecap = quest.is_deathrecap == 1;
        // The player's option counts only outside quests: with the quest allowing auto play, a
        // quest shows it regardless, while another mode also needs DispAutoButton.
        isAutoEnabled = quest.is_auto_enabled == 1 && (isQuest || options.DispAutoButton);
        // This and the minimap switch do not depend on the quest's row: they are on in quest mode,
        // and follow the player's options elsewhere.
        isForceBoostEnabled = isQuest || options.DispEquipButton;
        isMiniMapEventTriggerEnabled = isQuest || options.battleEnableMinimapOperation;
        isReturnEnabled = quest.is_return_enabled == 1;
        isScoreBoardEnabled = quest.is_score_board_enabled == 1;
        defaultAutoLiberation = quest.is_auto_liberation == 1;
        isSolmpower = quest.is_solmpower == 1;
        useSkillConditionFlag = quest.use_skill_condition_flag == 1;
        naturalIncreaseNum = (int)quest.natural_increase_num;
        isOneOnOne = questId == OneOnOneQuestId;
        return known ? quest.map_prefab_id : DefaultMapId;
    }

    void LoadMap(int mapId, SceneObject stage)
    {
        var map = new map_prefab_dataTable();
        MasterDataAccessor.GetMapPrefabData().Find(mapId, ref map);
        // With no team known from matching, the player counts as blue and the map is not reversed.
        mapReversal = PreMatchingDataManager.Instance.GetMyTeamId(TeamType.TeamTypeBlue) == TeamType.TeamTypeRed;
        // For a map_rotate of 30, a blue player gets 30 degrees and a red one 210.
        mapRotate = map.map_rotate + (mapReversal ? HalfTurn : 0);
        mapCameraCorrection = map.Camera_correction;
        if (IsPresented)
            ShowBackground(map, stage);
        // The navigation mesh is loaded even without presentation. A failure is logged and the
        // set-up carries on.
        if (!NavMeshDLLManager.LoadNavmesh("navimesh/" + map.map_navmesh_name))
            Log.Error($"Map {mapId} has no sound navigation mesh.");
    }

    void ShowBackground(in map_prefab_dataTable map, SceneObject stage)
    {
        // Only a map with is_change_background set to 1 has a background for each side; others
        // share one.
        string path =
            map.is_change_background != 1 ? map.map_background_prefab_name
            : mapReversal ? map.map_background_prefab_name_at_red
            : map.map_background_prefab_name_at_blue;
        // If the template cannot be loaded, there is no background and the turn below is skipped.
        var background = ResourcesUtil.Load<Template>(path)?.Instantiate(stage).Named("BackGround");
        if (mapReversal)
            background?.Rotate(new(0, HalfTurn, 0));
    }

    /// <summary>
    /// Records where each team's base stands and which way it faces. Blue is team 01 and red is
    /// team 02.
    /// </summary>
    static void LocateBases()
    {
        var (blue, red) = (BaseCampOf(TeamType.TeamTypeBlue), BaseCampOf(TeamType.TeamTypeRed));
        var index = StageDataManager.Instance;
        (index.team01Base, index.team01BaseRotationy) = (blue.Position, blue.EulerAngles.Y);
        (index.team02Base, index.team02BaseRotationy) = (red.Position, red.EulerAngles.Y);
        // Positions are read before this point, so converting the camps cannot affect them. Only a
        // direct battle has its camps converted here.
        if (!DirectBattle.IsDirectIngame)
            return;
        ConvertEditorCampToServerCamp(blue.Get<BaseCamp>()!);
        ConvertEditorCampToServerCamp(red.Get<BaseCamp>()!);
    }

    /// <summary>
    /// Any side other than blue yields the red camp. A stage lacking the camp asked for raises an
    /// exception, so callers need no null check.
    /// </summary>
    internal static SceneObject BaseCampOf(TeamType side)
    {
        string name = side == TeamType.TeamTypeBlue ? StagePaths.BlueBaseCamp : StagePaths.RedBaseCamp;
        return Scenes.Find(name) ?? throw new InvalidDataException($"The stage has no {name}.");
    }
}
