/*
 * Brings an authority process from its boot parameters to a loaded battle scene. OnCreate sets the
 * SharedState switches, publishes the parameters in the static masterServerData, then initialises
 * master data and the environment. OnStart changes to master play mode, connects and fetches the
 * team. OnFrame follows the channel and polls SharedState.isAbleToMoveInGameScene, loading the
 * battle scene when that flag is up.
 */
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.Core;
using Zeth.Game.MasterData;

namespace Zeth.Game.BattleNet.MasterServer;

/// <summary>The host of an authority process: it takes the boot parameters, prepares the process and loads the battle.</summary>
public sealed partial class MasterServerBehaviour(MasterServerBootParameters parameters) : Component
{
    public const string NEXT_SCENE_NAME = "InGameScene";

    /// <summary>The boot parameters that the whole process reads; empty in a player's game.</summary>
    public static MasterServerData masterServerData;

    /// <summary>
    /// A reset leaves the string fields null, whereas ToData turns missing strings into "", so a
    /// reader has to accept both, as result_file_enabled and replay_file_enabled do with
    /// IsNullOrEmpty.
    /// </summary>
    static MasterServerBehaviour() => Statics.ResetWith(() => masterServerData = default);

    public MasterServerBootParameters Parameters => parameters;
    public MasterTableType masterTableType { get; private set; } = MasterTableType.MasterTableTypeCsv;
    /// <summary>
    /// Null until OnStart has changed the play mode.
    /// </summary>
    public RealtimeMultiPlayManager? playMng { get; private set; }
    public bool isLoadingNextScene { get; private set; }

    public static void KillMasterServerProcess() { }

    public static void AbortMasterServerProcess() { }

    protected override void OnCreate()
    {
        VesselManager.Init();
        masterTableType = MasterTableType.MasterTableTypeBytes;
        SharedState.disableMasterServerUI = true;
        SharedState.disableFogVisible = true;
        SharedState.masterTableType = MasterTableType.MasterTableTypeBytes;
        masterServerData = parameters.ToData();
        MasterServerUtil.Log(parameters.BootReport());
        MasterDataAccessor.Init();
        setEnvironmentForMasterServer();
    }

    protected override void OnStart()
    {
        playMng = RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEMASTER);
        SharedState.isMaster = true;
        playMng.Connect();
        GC.Collect();
        if (!string.IsNullOrEmpty(parameters.fps_log_path))
            Owner
                .With(new Stats.StatsBehaviour { roomId = parameters.roomId, path = parameters.fps_log_path })
                .StartRecording();
        FetchTeam();
    }

    protected override void OnFrame()
    {
        FollowChannel();
        if (!SharedState.isAbleToMoveInGameScene || isLoadingNextScene)
            return;
        // Set before the load, so that later frames return above instead of loading the scene
        // again; FollowChannel still runs on those frames.
        isLoadingNextScene = true;
        Scenes.Load(NEXT_SCENE_NAME);
    }

    void setEnvironmentForMasterServer() =>
        EnvironmentData.Set(new() { application_server_url = parameters.application_server_url });
}
