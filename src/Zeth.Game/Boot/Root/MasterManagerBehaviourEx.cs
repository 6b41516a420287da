using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Storage;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Boot.Root;

/// <summary>The application's root: it outlives every scene, starts the services and holds what all scenes share.</summary>
public sealed partial class MasterManagerBehaviourEx
    : ComponentSingleton<MasterManagerBehaviourEx, SingletonDontDestroyPolicy>
{
    ResidentCanvas m_residentCanvas = null!;
    bool m_isFirstInit = true;

    /// <summary>The process's root, which is made on the first call.</summary>
    public static MasterManagerBehaviourEx Create() =>
        Instance ?? new SceneObject("MasterManager").With(new MasterManagerBehaviourEx());

    /// <summary>Shows or hides the overlay that shields the screen while the game waits.</summary>
    /// <param name="captionId">The message id of what the overlay says, in place of its usual word.</param>
    public static void SetConnectiongDisplay(bool show, string? captionId = null) =>
        Instance?.m_residentCanvas.SetConnectiongDisplay(show, captionId);

    public static bool IsShowingConnectiongDisplay() =>
        Instance?.m_residentCanvas.IsShowingConnectiongDisplay() ?? false;

    /// <summary>Loads the tables and sounds, once the downloaded resources are in place.</summary>
    public static void MasterDataLoaderAfter()
    {
        if (AssetBundleResourcesUtil.isAssetBundleMode)
            AssetBundleResourcesUtil.Init();
        MasterDataAccessor.Init();
        SoundManagerEx.Instance.AfterInit();
    }

    /// <summary>Starts a session afresh. It runs at the process's start and on every return to the title.</summary>
    public void Init()
    {
        FileUtil.InitDirectory();
        VesselManager.Init();
        Certification.SessionId = null;
        Certification.GenerateUdid();
        NetworkJobManager.Init();
        ClientSaveDataManager.Init();
        PreMatchingJob.Instance.MessageQue.Clear();
        SharedState.currentSceneName = null;
        if (m_isFirstInit)
            LoadBuiltInResources();
        m_isFirstInit = false;
    }

    protected override void OnAwaked()
    {
        m_residentCanvas = ResidentCanvas.Create();
        Owner.With(new NetworkJobManager());
        Owner.With(new EffectSystemInitializer());
    }

    protected override void OnFrame()
    {
        RealtimeNetworkManager.Relay.Service();
        PreMatchingJob.Instance.PumpMessages();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SoundManagerEx.Instance.PauseAll();
        else
            SoundManagerEx.Instance.ResumeAll();
    }

    static void LoadBuiltInResources()
    {
        if (AssetBundleResourcesUtil.isAssetBundleMode)
            AssetBundleResourcesUtil.Init(disableErrorCheck: true);
        SoundManagerEx.Instance.BuildinInit();
    }
}
