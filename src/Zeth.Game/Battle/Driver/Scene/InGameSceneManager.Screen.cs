using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Shell;

namespace Zeth.Game.Battle.Driver.Scene;

public abstract partial class InGameSceneManager
{
    const float LoadFadeTime = 0.6f;

    /// <summary>Asks for the loading window to close, after <see cref="openWindowDelayTime"/> real seconds.</summary>
    public bool openWindow { get; set; }
    public float openWindowDelayTime { get; set; }
    public bool openWindowComplete { get; private set; }

    public bool IsLandScape => VesselManager.GetIsLandScapeMode();
    public bool IsLeftHand => Mode.isGameModeQuest() ? Options.IsLeftHandByQuest : Options.IsLeftHandByBattle;
    public bool ManualTarget => Mode.isGameModeQuest() ? Options.ManualTargetByQuest : Options.ManualTargetByBattle;

    static OptionSaveData Options => ClientSaveDataManager.OptionSaveData;

    InGameCanvas? BuildCanvas()
    {
        var canvas = Layout("Prefabs/InGameScene/Canvas", Owner).Named("Canvas");
        if ((Mode.isGameModeMultiBattle() && !Relay.IsOffline) || Mode.isCpuBattle)
            ((Widget)Layout("UI/InGame/BattleLoadingPlayer", canvas.Find(nameof(LoadingWindow)))).Fill().MoveToBack();
        return canvas.Get<InGameCanvas>();
    }

    SceneObject Layout(string path, SceneObject? parent) =>
        ResourcesUtil.Load<Template>(IsLandScape ? path + "_Landscape" : path)!.Instantiate(parent);

    void FitHudToMode()
    {
        var direction = clientRender.inGameCanvas.directionManager;
        clientRender.CreateDamageTextFirst();
        if (Mode.isCpuBattle || Mode.isGameModeMultiBattle())
            clientRender.hideTreasureLayer();
        if (Mode.isGameModeMultiBattle())
            direction.hidePauseButton();
        if (Relay.IsOffline)
        {
            clientRender.hideFeelingButton();
            clientRender.hideSignButton();
            if (VesselManager.userData.IsTutorialEnd)
                direction.ShowPressButton();
        }
        if (Connection.IsReplayMode())
            direction.hidePauseButton();
    }

    IEnumerator<Wait> CloseLoadingWindow(float delay)
    {
        yield return Wait.Until(clientRender.inGameCanvas.statusUI.GetStatusUIInit);
        yield return delay > 0 ? Wait.RealSeconds(delay) : Wait.EndOfFrame;
        BattlePresenters.Sounds?.SetAllMute(false);
        BattlePresenters.Sounds?.PlayMusic(stageData.sound_id);
        Connection.reconnectStep = RECONNECT_STEP.RECONNECT_STEPNONE;

        var window = Owner.Find("Canvas")!.GetInChildren<LoadingWindow>(includeInactive: true)!;
        window.FadeOut();
        CallAfter(LoadFadeTime, window.Owner.DestroyChildren);
        openWindowComplete = true;
    }
}
